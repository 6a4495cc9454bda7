using Tarnik;

namespace Game.Tests.Knives;

public class KnifeStageByTapsTests
{
    /// <summary>True when no stuck knife lies within <paramref name="degrees"/> of the landing point at the bottom.</summary>
    internal static bool LandingClear(GameManager gm, float degrees)
    {
        var holder = gm.transKnivesOnTarget;
        var centre = holder.position;
        for (int i = 0; i < holder.childCount; i++)
        {
            var k = holder.GetChild(i);
            if (!k.gameObject.activeInHierarchy)
                continue;
            var d = k.position - centre;
            float fromBottom = MathF.Abs(MathUtil.WrapSigned(MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg + 90f));
            if (fromBottom < degrees)
                return false;
        }
        return true;
    }

    [Fact]
    public void AClassicStagePlayedByTapsSticksEveryKnifeAndTheNextStageReusesThem()
    {
        GameManager.ResetInstanceForTests();
        using var host = new GameHost(args: ["--headless", "--play", "classic:1"]);
        var gm = GameManager.Inst;
        host.StepUntil(() => gm.canThrowKnife && gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME), 10f, "the first stage");
        int hearts = gm.clsSaveLoadManager.clsSaveData.nHeart;
        int hp = gm.clsUIGame.GetHP();
        Assert.True(hp > 0);
        int throws = 0;
        host.StepUntil(() =>
        {
            if (gm.clsSaveLoadManager.clsSaveData.nStage != 1)
                return true;
            var waiting = gm.transKnifeSpawn.gameObject.GetComponentInChildren<Knife>();
            if (gm.canThrowKnife && waiting != null && LandingClear(gm, 20f))
            {
                host.TapThrowArea();
                throws++;
            }
            return false;
        }, 60f, "stage 1 won by taps");
        // Every tap threw a knife that stuck: no heart lost, one throw per hit the target asked for.
        Assert.Equal(hearts, gm.clsSaveLoadManager.clsSaveData.nHeart);
        Assert.Equal(hp, throws);
        int made = host.Scene.FindObjectsOfType<Knife>(includeInactive: true).Count;
        host.StepUntil(() => gm.canThrowKnife, 5f, "the second stage's first knife");
        // Stage 2 makes knives only where the pool of stage 1's knives falls short.
        int inScene = host.Scene.FindObjectsOfType<Knife>(includeInactive: true).Count;
        Assert.Equal(Math.Max(made, gm.knifes.Count), inScene);
        int pooled = 0;
        foreach (var list in gm.clsKnifeLib.dicKnifeLib.Values)
            pooled += list.Count;
        Assert.Equal(inScene, pooled + gm.knifes.Count);
    }
}
