using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// The screens that come in the middle of play, the lost screen after a loss and the new-knife panel after a won stage,
/// show the run's figures and the knife's line as always, and showing them makes no garbage, the first time in a session
/// included.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class ScreensInPlayTests
{
    private const string LostBottom = "Canvas/Screens/PlayLost/Bottom/";

    internal static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    internal static bool Playing(GameHost h) =>
        h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    private static void WinStages(GameHost h, int count, bool closePopUps = true)
    {
        for (int i = 0; i < count; i++)
        {
            int next = Rec(h).nStage + 1;
            h.Game.AdminKill();
            h.StepUntil(() =>
            {
                if (closePopUps && h.Game.clsWeaponGetManager.clsWeaponUnlock.gameObject.activeInHierarchy)
                    h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
                return Rec(h).nStage == next && Playing(h);
            }, 15f, $"stage {next}");
        }
    }

    private static (string Score, string Stage, string Beat) LostTexts(GameHost h)
    {
        var lost = h.Game.clsUIManager.lstUis.OfType<UIPlayLost>().Single();
        return (lost.txtScore.text, lost.txtStage.text, lost.txtTitle.text);
    }

    [Theory]
    [InlineData(0, 1, "SCORE ", "STAGE 3", "BEAT 1% PLAYER", "STAGE 1", "BEAT 0% PLAYER")]
    [InlineData(1, 6, "得分 ", "第8关", "击败了 8% 的玩家", "第1关", "击败了 0% 的玩家")]
    public void TheLostScreenComesInWithoutGarbageAndShowsEachRunAfterARestart(int language, int startStage, string score,
        string stage, string beat, string restartedStage, string restartedBeat)
    {
        // A game of its own for each pass, so each measures the screen's first coming: the runtime growing a table of its
        // own shows in one pass at most, the screens' garbage in all three.
        var hosts = new List<GameHost>(3);
        try
        {
            AllocationPasses.AssertNoneInOneOfThree(() => Lost(language, startStage, hosts),
                h => h.Game.clsUIManager.OnShowUIPlayLost());
            var h = hosts[^1];
            Assert.Equal((score + Rec(h).nScore, stage, beat), LostTexts(h));
            Restarted(h, (score + "0", restartedStage, restartedBeat));
        }
        finally
        {
            foreach (var h in hosts)
                h.Dispose();
        }
    }

    // A run of two won stages ended, everything the game does at its end done but the switch to the lost screen.
    private static GameHost Lost(int language, int startStage, List<GameHost> hosts)
    {
        var h = new GameHost(seed: 3, args: ["--headless", "--play", $"classic:{startStage}"]);
        hosts.Add(h);
        h.StepUntil(() => Playing(h), 5f, "game");
        h.Game.SetLanguage(language);
        WinStages(h, 2);
        h.Game.GameOver(false);
        h.Game.CancelInvoke(h.Game.DoLeaveGame);
        h.Game.ClearKnife();
        h.Game.clsSaveLoadManager.Save();
        return h;
    }

    private static void Restarted(GameHost h, (string Score, string Stage, string Beat) expected)
    {
        // A tap on restart, a new run lost the usual way: the screen shows that run.
        RoundTripTests.ClickWhenReady(h, LostBottom + "BtnRestart");
        h.StepUntil(() => Playing(h) && Rec(h).nStage == 1, 5f, "restarted game");
        h.Game.GameOver(false);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.PLAYLOST), 5f, "lost screen again");
        Assert.Equal(expected, LostTexts(h));
        Assert.False(h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME));
    }

    [Fact]
    public void TheNewKnifePanelShowsTheKnifesLineInEitherLanguageWithoutMakingIt()
    {
        using var h = new GameHost(seed: 3, args: ["--headless", "--play", "classic:1"]);
        h.StepUntil(() => Playing(h), 5f, "game");
        WinStages(h, 4);
        h.Game.AdminKill(); // the boss of stage 5 brings the stage knife
        h.StepUntil(() => h.Game.clsUIBossDefeated.gameObject.activeInHierarchy, 5f, "boss-defeated screen");
        RoundTripTests.ClickWhenReady(h, "Canvas/Dialogs/BossDefeated/Group/BtnNext", 8f);
        var panel = h.Game.clsWeaponGetManager.clsWeaponUnlock;
        h.StepUntil(() => panel.gameObject.activeInHierarchy, 8f, "new-knife panel");
        int knife = panel.nKnifeID;
        var tabs = h.Game.clsDBTabs;
        Assert.Equal(tabs.GetKnifeInfo(knife, 0), panel.txtInfo.text);

        // The same panel again in the other language and back: the line a fresh one would make, none made now.
        foreach (int language in new[] { 1, 0 })
        {
            h.Game.SetLanguage(language);
            AllocationPasses.AssertNoneInOneOfThree(() => panel.ShowWeapon(knife));
            Assert.Equal(tabs.GetKnifeInfo(knife, language), panel.txtInfo.text);
        }
        Assert.Contains("<color=", panel.txtInfo.text);

        // The player takes the knife and plays on with it.
        RoundTripTests.ClickWhenReady(h, "Canvas/Dialogs/WeaponUnlock/BtnUse");
        h.StepUntil(() => Playing(h) && Rec(h).nStage == 6, 15f, "stage 6");
        Assert.Equal(knife, Rec(h).nCurKnifeID);
        Assert.False(panel.gameObject.activeInHierarchy);
    }
}
