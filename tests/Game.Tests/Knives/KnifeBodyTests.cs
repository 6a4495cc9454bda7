using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// A knife carries the body it flies on from its making, switched off: the pool's knives, made before play, fly their
/// first throw on it, so no throw makes a body.
/// </summary>
public class KnifeBodyTests
{
    private static Rigidbody2D BodyOf(Knife k) => Assert.Single(k.gameObject.GetComponents<Rigidbody2D>());

    [Fact]
    public void EveryThrowOfTwoStagesFliesOnTheBodyTheKnifeWasMadeWith()
    {
        GameManager.ResetInstanceForTests();
        using var host = new GameHost(args: ["--headless", "--play", "classic:1"]);
        var gm = GameManager.Inst;
        host.StepUntil(() => gm.canThrowKnife && gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME), 10f, "the first stage");
        var rec = gm.clsSaveLoadManager.clsSaveData;
        var made = host.Scene.FindObjectsOfType<Knife>(includeInactive: true);
        var bodies = made.ToDictionary(k => k, BodyOf);
        // At rest, in the pool or at the spawn point, the body is off and the knife is placed by its transform.
        Assert.All(made, k => Assert.False(bodies[k].enabled));
        var flew = new HashSet<Knife>();
        host.StepUntil(() =>
        {
            if (gm.clsCurKnife is { knifeRig: { } rb } flying && flying.bladeCol.enabled)
            {
                Assert.Same(bodies[flying], rb);
                flew.Add(flying);
            }
            if (rec.nStage == 3)
                return true;
            var waiting = gm.transKnifeSpawn.gameObject.GetComponentInChildren<Knife>();
            if (gm.canThrowKnife && waiting != null && KnifeStageByTapsTests.LandingClear(gm, 20f))
                host.TapThrowArea();
            return false;
        }, 120f, "stages 1 and 2 won by taps");
        Assert.True(flew.Count > 5, $"{flew.Count} knives flew");
        // No knife was made in play, and each still has the one body it was made with.
        var now = host.Scene.FindObjectsOfType<Knife>(includeInactive: true);
        Assert.Equal(made.Count, now.Count);
        Assert.All(now, k => Assert.Same(bodies[k], BodyOf(k)));
    }
}
