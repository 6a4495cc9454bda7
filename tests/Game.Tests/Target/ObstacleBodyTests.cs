using Tarnik;

namespace Game.Tests.Target;

/// <summary>
/// Obstacles carry the body they fly off with from the pool's making: switched off while they sit on the target, on at
/// the break-up, off again when they come back. Play makes no obstacle body, stage after stage.
/// </summary>
public sealed class ObstacleBodyTests
{
    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    private static Rigidbody2D BodyOf(HinderBase o) => Assert.Single(o.gameObject.GetComponents<Rigidbody2D>());

    [Fact]
    public void ObstaclesFlyOffOnTheBodiesTheyWereMadeWithStageAfterStage()
    {
        using var h = new GameHost(seed: 11, args: ["--headless", "--play", "classic:6"]);
        var gm = h.Game;
        h.StepUntil(() => gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && Ready(h), 4f, "a game ready to throw");
        var rec = gm.clsSaveLoadManager.clsSaveData;
        var made = h.Scene.FindObjectsOfType<HinderBase>(includeInactive: true);
        var bodies = made.ToDictionary(o => o, BodyOf);
        int flown = 0;
        for (int stage = 6; stage < 9; stage++)
        {
            var on = new List<HinderBase>();
            gm.clsCircleSpin.transApples.gameObject.GetComponentsInChildren(on);
            foreach (var o in on)
            {
                // On the target the body is off: the obstacle turns with the log and a knife meets it as a resting one.
                Assert.False(bodies[o].enabled);
                Assert.Null(o.GetComponent<Collider2D>()!.attachedRigidbody);
            }
            // The win breaks the target, and what is still on it flies off.
            gm.AdminKill();
            var flying = on.FindAll(o => o.gameObject.activeInHierarchy && o.transform.parent == null);
            var from = flying.ConvertAll(o => (o.transform.position, o.transform.eulerAngles.Z));
            foreach (var o in flying)
            {
                Assert.Same(bodies[o], o.appleRig);
                Assert.True(o.appleRig!.isActiveAndEnabled && o.appleRig.simulated);
                Assert.Same(o.appleRig, o.GetComponent<Collider2D>()!.attachedRigidbody);
            }
            h.Step(20);
            for (int i = 0; i < flying.Count; i++)
            {
                var t = flying[i].transform;
                Assert.True(t.position != from[i].position && t.eulerAngles.Z != from[i].Z, $"{t.name} flies and turns on its body");
            }
            flown += flying.Count;
            h.StepUntil(() =>
            {
                var popUp = gm.clsWeaponGetManager.clsWeaponUnlock;
                if (popUp.gameObject.activeInHierarchy)
                    gm.clsWeaponGetManager.OnWeaponUnlockClick();
                return rec.nStage == stage + 1 && Ready(h);
            }, 15f, $"stage {stage + 1}");
        }
        Assert.True(flown > 0, "some obstacle flew off");
        // Every obstacle there is now was made before play, each with the one body it was made with.
        var now = h.Scene.FindObjectsOfType<HinderBase>(includeInactive: true);
        Assert.Equal(made.Count, now.Count);
        Assert.All(now, o => Assert.Same(bodies[o], BodyOf(o)));
    }
}
