/*
 * Replays whole player paths through real button taps, each from a save record prepared in memory.
 * HostWith encodes the record into the files before the host is built, so the game meets it by its
 * ordinary loading. Tests then wait for the main menu, tap through ClickWhenReady and compare the
 * save record with what the screen or the running game shows. Waits are bounded, so a screen that
 * does not come fails the test under the name given to the wait.
 */
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// Faults a player met on paths the other tests did not walk: paying for a stage skip, the gift button, and the hearts of
/// the second game of a session. Each goes through real taps from a record a real save holds.
/// </summary>
public sealed class PlayerPathFaultTests
{
    private const string Menu = "Canvas/Screens/MainMenu/";

    private static SaveData Rec(GameHost h) => h.Game.clsSaveLoadManager.clsSaveData;

    private static bool Showing(GameHost h, AniUI.AniUITag tag) => h.Game.clsUIManager.IsUIShow(tag);

    /// <summary>
    /// The game screen can show before a throw is possible, so tests wait for this as well.
    /// </summary>
    private static bool Ready(GameHost h) => h.Game.canThrowKnife && h.Game.knifes.Count > 0;

    /// <summary>A host whose save file holds the record <paramref name="setUp"/> makes of a fresh one.</summary>
    private static GameHost HostWith(Action<SaveData, DateTime> setUp)
    {
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, StartRecords.Make(TestPaths.Assets, setUp));
        return new GameHost(files: files, now: StartRecords.Now);
    }

    /// <summary>
    /// Polls until the button exists, is active, interactable and shown, and is not being tweened,
    /// then runs ten more frames before the tap. The object is looked up afresh on every poll
    /// because it may not exist yet when waiting starts.
    /// </summary>
    private static void ClickWhenReady(GameHost h, string path, float seconds = 5f)
    {
        h.StepUntil(() =>
        {
            var go = h.Scene.Find(path);
            return go != null && go.activeInHierarchy && go.GetComponent<Button>() is { } b && b.IsInteractable()
                && UiControls.Shown(go) && !Tween.IsTweening(go);
        }, seconds, path);
        h.Step(10);
        h.Click(path);
    }

    [Fact]
    public void PayingForASkipStartsClassicPlayAtTheSkipStage()
    {
        using var h = HostWith((r, now) =>
        {
            r.nApple = 500;
            // The last two fields are what the skip leads to: 10002 comes back below as the boss
            // id and 21 as the stage. The time is set one minute before the record's now.
            r.dicMisc[UIBtnSkip.SkipDataKey] = "0," + SaveLoadManager.DateToStr(now.AddSeconds(-60)) + ",10002,21";
        });
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");
        ClickWhenReady(h, Menu + "BtnSkip", 4f);
        // The skip costs 30 apples: 500 - 30 = 470. The price is already off the record when the
        // tap returns.
        Assert.Equal(470, Rec(h).nApple);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 5f, "classic play after the skip");
        Assert.Equal(21, Rec(h).nStage);
        Assert.Equal(10002, h.Game.nBossID);
        // An error that is only logged would leave the checks above passing, so the log is
        // searched too.
        Assert.DoesNotContain(h.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void TheGiftOpensItsRewardPanelAndPays()
    {
        using var h = HostWith((r, now) => r.dtTimeReward = DateTime.MinValue);
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");
        // Read before the tap, because the test asks only that the gift adds something, not how
        // much.
        int apples = Rec(h).nApple;
        ClickWhenReady(h, Menu + "BottomBtns/BtnTimeReward", 4f);
        var reward = h.Game.clsUIReward;
        Assert.True(reward.gameObject.activeSelf, "the reward panel opens");
        ClickWhenReady(h, "Canvas/Dialogs/Reward/Card/Takes/BtnTake", 10f);
        h.StepUntil(() => Rec(h).nApple > apples, 10f, "the apples of the gift");
        Assert.DoesNotContain(h.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void HeartsShownMatchTheHeartsLeftInTheSecondGameOfASession()
    {
        using var h = HostWith((_, _) => { });
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");
        ClickWhenReady(h, Menu + "Play/BtnPlay");
        h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 3f, "first game");
        // Fetched once and used for all rounds, so the test also relies on the same heart row
        // serving every game of the session.
        var hearts = h.Game.clsUIGame.clsPlayerHeart;
        // Each round loses both hearts, restarts and checks that the row is full again. The later
        // rounds start from a restarted game, where a row still holding the previous game's look
        // would show.
        for (int game = 1; game <= 3; game++)
        {
            // A clash: one heart goes, and the row says so once its animation has played.
            h.Game.KnifeOnKnife(h.Game.knifes[^1], Vector3.Zero);
            h.StepSeconds(1f);
            Assert.Equal(1, Rec(h).nHeart);
            Assert.Equal("Fe", HudWatch.RowLook(hearts.lstHeart));
            h.Game.KnifeOnKnife(h.Game.knifes[^1], Vector3.Zero);
            h.StepUntil(() => Showing(h, AniUI.AniUITag.PLAYLOST), 6f, "lost screen");
            ClickWhenReady(h, "Canvas/Screens/PlayLost/Bottom/BtnRestart");
            h.StepUntil(() => Showing(h, AniUI.AniUITag.GAME) && Ready(h), 3f, "game " + (game + 1));
            h.StepSeconds(1f);
            Assert.Equal("FF", HudWatch.RowLook(hearts.lstHeart));
        }
    }

    [Fact]
    public void BuyingVipShowsTheApplesLeftOnTheCounter()
    {
        using var h = HostWith((r, now) =>
        {
            r.bNewPlayer = false;
            r.nApple = 600;
            r.dicMisc[UIDailyReward.SaveKey] = SaveLoadManager.DateToStr(now.AddHours(-1)) + ",3";
        });
        h.StepUntil(() => Showing(h, AniUI.AniUITag.MAIN), 3f, "main menu");
        ClickWhenReady(h, Menu + "BottomBtns/BtnVip", 4f);
        ClickWhenReady(h, "Canvas/Dialogs/VipOffer/Card/BtnBuy", 4f);
        // The offer takes 500 of the 600 apples. The record changes at once, while the counter
        // gets two seconds to run down before its text is read.
        Assert.Equal(100, Rec(h).nApple);
        h.StepSeconds(2f);
        Assert.Equal("100", h.Game.clsTxtTomato.txtNubmer!.text);
    }
}
