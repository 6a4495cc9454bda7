using Game.Tests.Data;
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>Scripts that set no count, or absurd ones, still make a stage a player can play and win.</summary>
public sealed class ScriptBoundsTests
{
    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    /// <summary>True when no stuck knife lies within <paramref name="degrees"/> of the landing point at the bottom.</summary>
    private static bool LandingClear(GameManager gm, float degrees)
    {
        var holder = gm.transKnivesOnTarget;
        for (int i = 0; i < holder.childCount; i++)
        {
            var k = holder.GetChild(i);
            var d = k.position - holder.position;
            if (k.gameObject.activeInHierarchy && MathF.Abs(MathUtil.WrapSigned(MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg + 90f)) < degrees)
                return false;
        }
        return true;
    }

    [Theory]
    [InlineData("+c,2,90;r,0")]
    [InlineData("-c,2,100;+c,2,80;r,0;hc,3,2")]
    public void AChallengeBossWhoseScriptSetsNoCountIsPlayedAndWonByTaps(string script)
    {
        using var t = new BrokenTables();
        t.Edit("boss", rows => rows[0]!["lv_script"] = script);
        using var h = new GameHost(args: ["--headless", "--play", "challenge:0"], assetRoot: t.Assets);
        var gm = h.Game;
        h.StepUntil(() => gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && Ready(h), 6f, "challenge boss 0 ready");
        Assert.Equal(0, gm.nBossID);
        // No count in the script: the stage's usual ten, shown as ten knives in hand.
        Assert.Equal(DBTabs.DefaultThrowCount(0), gm.clsUIGame.GetHP());
        Assert.Equal(DBTabs.DefaultThrowCount(0), gm.clsUIGame.clsPlayerKnives.nCur);
        h.StepUntil(() =>
        {
            if (gm.nBossID != 0)
                return true;
            if (Ready(h) && LandingClear(gm, 24f))
                h.TapThrowArea();
            return false;
        }, 60f, "the boss won by taps and the next one on");
        Assert.Equal(1, gm.nBossID);
        Assert.Equal(1, gm.clsSaveLoadManager.clsSaveData.lstBossLastKilledStar[0]);
    }

    [Fact]
    public void ATypedScriptWithHugeCountsGivesABoundedTargetThatStillPlays()
    {
        using var h = new GameHost(args: ["--headless", "--play", "classic:1"]);
        var gm = h.Game;
        h.StepUntil(() => gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && Ready(h), 6f, "a classic stage");
        long before = GC.GetTotalAllocatedBytes(true);
        gm.OnTestLvScript("+c,2,90;r,0;k,0,2147483647;h,3,0,2147483647;cc,2147483647");
        h.StepUntil(() => Ready(h), 3f, "the typed target");
        Assert.True(GC.GetTotalAllocatedBytes(true) - before < 64L << 20, "a huge count built a huge target");
        Assert.Equal(ScriptRules.MaxThrows, gm.clsUIGame.GetHP());
        Assert.Equal(ScriptRules.MaxThrows, gm.clsUIGame.clsPlayerKnives.nCur);
        int onTarget = gm.transKnivesOnTarget.childCount + gm.clsCircleSpin.transApples.childCount;
        Assert.InRange(onTarget, 0, ScriptRules.SlotCount);

        // And it is a target like any other: a throw that sticks lowers the count by one; winning moves the stage on.
        h.StepUntil(() => Ready(h) && LandingClear(gm, 24f) || gm.clsCircleSpin.lstPosUsed!.Count == 0, 5f, "a clear landing");
        if (gm.clsCircleSpin.lstPosUsed!.Count > 0)
        {
            h.TapThrowArea();
            h.StepSeconds(0.5f);
            Assert.InRange(gm.clsUIGame.GetHP(), ScriptRules.MaxThrows - 1, ScriptRules.MaxThrows);
        }
        gm.AdminKill();
        h.StepSeconds(3.5f);
        Assert.False(gm.clsCircleSpin.clsCircleRun.IsRunning && gm.clsUIGame.GetHP() == ScriptRules.MaxThrows);
    }
}
