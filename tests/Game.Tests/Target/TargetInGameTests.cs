using Tarnik;

namespace Game.Tests.Target;

/// <summary>The target through the whole game: stage after stage, obstacles come from the pool and nothing piles up.</summary>
public sealed class TargetInGameTests
{
    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    private static void StepUntilClosingPopUps(GameHost h, Func<bool> done, float seconds, string what) =>
        h.StepUntil(() =>
        {
            var popUp = h.Game.clsWeaponGetManager.clsWeaponUnlock;
            if (popUp.gameObject.activeInHierarchy)
                h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
            return done();
        }, seconds, what);

    [Fact]
    public void StageAfterStageObstaclesAreReusedMarksGoAndNothingIsLeftLyingAbout()
    {
        using var h = new GameHost(seed: 11, args: ["--headless", "--play", "classic:6"]);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && Ready(h), 4f, "a game ready to throw");
        var rec = h.Game.clsSaveLoadManager.clsSaveData;
        var spin = h.Game.clsCircleSpin;
        var lib = h.Game.clsHinderLib;
        var most = new Dictionary<int, int>();
        for (int stage = 6; stage <= 14; stage++)
        {
            Assert.Equal(stage, rec.nStage);
            Assert.Empty(spin.lstCrack);
            Assert.Empty(spin.lstExplosion);
            var on = new List<HinderBase>();
            spin.transApples.gameObject.GetComponentsInChildren(on);
            // Everything the pool handed out since the last layout sits on this target.
            Assert.Equal(lib.lstHinder!.Count, on.Count);
            Assert.All(on, o => Assert.Null(o.appleRig));
            foreach (var g in on.GroupBy(o => o.nID))
                most[g.Key] = Math.Max(most.GetValueOrDefault(g.Key), g.Count());
            var all = h.Scene.FindObjectsOfType<HinderBase>(includeInactive: true);
            // As many as were made before play, or the most a target has held at once, whichever is more.
            foreach (var g in all.GroupBy(o => o.nID))
                Assert.Equal(Math.Max(most.GetValueOrDefault(g.Key), PoolScene.ObstaclesAhead(g.Key)), g.Count());
            Assert.All(all, o => Assert.NotNull(o.transform.parent));

            // A hit or two leaves cracks on a log; the win breaks the target and sends its obstacles flying.
            var hit = spin.transform.position - new Vector3(0f, 1.4f, 0f);
            if (h.Game.IsClassicLogStage)
                spin.AddCrack(hit, Quaternion.Identity, false);
            h.Game.AdminKill();
            Assert.All(on.Where(o => o.gameObject.activeSelf), o => Assert.Null(o.transform.parent));
            if (stage % 5 == 0)
            {
                h.StepUntil(() => h.Game.clsUIBossDefeated.gameObject.activeSelf, 4f, "boss defeated");
                h.Game.clsUIBossDefeated.gameObject.SetActive(false);
                h.Game.DoNextStageFromBossDefeated();
            }
            StepUntilClosingPopUps(h, () => rec.nStage == stage + 1 && Ready(h), 15f, $"stage {stage + 1}");
        }
        Assert.NotEmpty(most);
    }
}
