using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// The first boss of a session falls: the boss-defeated screen comes in, its bar counts the boss, the player taps Next and
/// the new-knife panel shows the stage knife. None of it makes garbage, though every screen of it shows for the first time
/// in the session, and each shows what it always does.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class FirstBossOfSessionTests
{
    private const string Next = "Canvas/Dialogs/BossDefeated/Group/BtnNext";

    private static SaveData Rec(GameHost h) => ScreensInPlayTests.Rec(h);

    private static bool Playing(GameHost h) => ScreensInPlayTests.Playing(h);

    // Frames as the window runs them: a step, then the render list built (where labels lay themselves out).
    private static void Frames(GameHost h, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            h.Step();
            _ = h.RenderList;
        }
    }

    [Theory]
    // A new player's first boss, in English; a late record in Chinese whose bar already holds twelve bosses.
    [InlineData(0, 1, null, "1")]
    [InlineData(1, 16, "12", "13")]
    public void TheScreensAfterTheFirstBossComeInWithoutGarbage(int language, int startStage, string? bossesBefore,
        string bossesAfter)
    {
        // A game of its own for each pass, so each measures the screens' first showing: the runtime growing a table of its
        // own shows in one pass at most, the screens' garbage in all three.
        var hosts = new List<GameHost>(3);
        try
        {
            AllocationPasses.AssertNoneInOneOfThree(() => BossDown(language, startStage, bossesBefore, hosts), game =>
            {
                var (h, next) = game;
                h.Game.DoShowBossDefeatedUI();
                Frames(h, 90); // the bar moves on by one boss and the count is saved
                h.Scene.Input.SetPointer(RectCentre(next), true);
                Frames(h, 1);
                h.Scene.Input.SetPointer(RectCentre(next), false);
                Frames(h, 90); // the screen leaves, the panel comes in
            });
            var h = hosts[^1];
            var panel = h.Game.clsWeaponGetManager.clsWeaponUnlock;
            Assert.True(panel.gameObject.activeInHierarchy, "the new-knife panel shows");
            Assert.False(h.Game.clsUIBossDefeated.gameObject.activeInHierarchy);
            Assert.Equal(h.Game.clsDBTabs.GetKnifeInfo(panel.nKnifeID, language), panel.txtInfo.text);
            Assert.Equal(bossesAfter, Rec(h).dicMisc[UIBossDefeated.ProgressKey]);

            // The player takes the knife and plays on with it.
            int knife = panel.nKnifeID;
            RoundTripTests.ClickWhenReady(h, "Canvas/Dialogs/WeaponUnlock/BtnUse");
            h.StepUntil(() => Playing(h) && Rec(h).nStage == startStage + 5, 15f, "the stage after the boss");
            Assert.Equal(knife, Rec(h).nCurKnifeID);
        }
        finally
        {
            foreach (var h in hosts)
                h.Dispose();
        }
    }

    private static Vector2 RectCentre(GameObject go) => ((RectTransform)go.transform).GetCanvasCenter();

    // A game from the given stage to its group's boss, every stage won, the boss beaten and its fall played, everything
    // done but the boss-defeated screen's coming.
    private static (GameHost Host, GameObject Next) BossDown(int language, int startStage, string? bossesBefore, List<GameHost> hosts)
    {
        var h = new GameHost(seed: 3, args: ["--headless", "--play", $"classic:{startStage}"]);
        hosts.Add(h);
        h.StepUntil(() => Playing(h), 5f, "game");
        h.Game.SetLanguage(language);
        if (bossesBefore != null)
            Rec(h).dicMisc[UIBossDefeated.ProgressKey] = bossesBefore;
        for (int i = 0; i < 4; i++)
        {
            int next = Rec(h).nStage + 1;
            h.Game.AdminKill();
            h.StepUntil(() =>
            {
                // A knife won on the way comes with its panel, and some with the rating question: closed, "later".
                if (h.Game.clsWeaponGetManager.clsWeaponUnlock.gameObject.activeInHierarchy)
                    h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
                if (h.Game.clsInGameRating.gameObject.activeInHierarchy)
                    h.Game.clsInGameRating.OnRemindMeLate();
                _ = h.RenderList;
                return Rec(h).nStage == next && Playing(h);
            }, 15f, $"stage {next}");
        }
        Frames(h, 60);
        h.Game.AdminKill();
        h.Game.CancelInvoke(h.Game.DoShowBossDefeatedUI);
        Frames(h, 60);
        return (h, h.Find(Next));
    }
}
