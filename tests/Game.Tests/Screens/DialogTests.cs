/*
 * Checks the small windows that lie over the game: the question dialog, the boss warning, the logo
 * and the rating prompt. The question dialog takes its text and button row from the table
 * lstDlgTxtData by kind, and reports the button's value to the callback given to ShowMe. The
 * others are driven through their own handlers, with time stepped where they hide by themselves.
 * The rating prompt keeps the player's answer in the record's misc table, where later calls
 * replace it.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class DialogTests
{
    /// <summary>
    /// Language 1 gives the Chinese text, while 0 and 2 both give the English one.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "Leave this game and go back to the main menu?")]
    [InlineData(8, 1, "要离开本局，返回主菜单吗？")]
    [InlineData(8, 2, "Leave this game and go back to the main menu?")]
    [InlineData(2, 1, "苹果不够啦！去经典模式多收集一些吧？")]
    [InlineData(10, 0, "Leave this game and go to the shop? This game's progress will be lost.")]
    public void DialogShowsItsKindInThePlayersLanguage(int kind, int language, string text)
    {
        var rig = new ScreenRig(record: r => r.nLanguageSel = language);
        rig.Dlg.ShowMe(kind, null);
        Assert.True(rig.Dlg.gameObject.activeSelf);
        Assert.Equal(text, rig.Dlg.txtComment!.text);
        // Every kind of the table asks yes or no.
        Assert.True(rig.Dlg.objBtns!.activeSelf);
        Assert.False(rig.Dlg.objBtnGo!.activeSelf);
    }

    [Fact]
    public void OneButtonKindShowsTheSingleRow()
    {
        var rig = new ScreenRig();
        // The tables have no one-button kind, so the test adds a row: type 1 selects the single
        // button in objBtnGo instead of the yes and no pair.
        rig.Gm.clsDBTabs.lstDlgTxtData.Add(new DlgTxtData { id = 42, type = 1, en_comment = "Done!", cn_comment = "好了！" });
        rig.Dlg.ShowMe(42, null);
        Assert.True(rig.Dlg.objBtnGo!.activeSelf);
        Assert.False(rig.Dlg.objBtns!.activeSelf);
        Assert.Equal("Done!", rig.Dlg.txtComment!.text);
    }

    [Fact]
    public void KindWithoutARowKeepsThePreviousTextAndButtons()
    {
        var rig = new ScreenRig();
        rig.Dlg.ShowMe(4, null);
        rig.Dlg.HideMe();
        // Kind 99 has no row to copy from, so the dialog opens with whatever kind 4 left in it. A
        // caller with a wrong kind therefore gets an old question, not an empty one.
        rig.Dlg.ShowMe(99, null);
        Assert.True(rig.Dlg.gameObject.activeSelf);
        Assert.StartsWith("Beat this boss's challenge", rig.Dlg.txtComment!.text, StringComparison.Ordinal);
        Assert.True(rig.Dlg.objBtns!.activeSelf);
    }

    [Fact]
    public void ButtonReportsItsValueAndCloses()
    {
        var rig = new ScreenRig();
        var got = new List<int>();
        // The list collects the values passed back, so it shows both what was reported and how
        // many times.
        rig.Dlg.ShowMe(8, got.Add);
        rig.Dlg.OnClickOK(0);
        Assert.Equal([0], got);
        Assert.False(rig.Dlg.gameObject.activeSelf);
        // The callback stays until the next showing replaces it.
        rig.Dlg.OnClickOK(1);
        Assert.Equal([0, 1], got);
        // Showing with null replaces the old callback; the tap after it adds nothing to the list
        // and does not fail.
        rig.Dlg.ShowMe(10, null);
        rig.Dlg.OnClickOK(1);
        Assert.Equal([0, 1], got);
    }

    [Fact]
    public void WarningHidesItselfAfterTwoSecondsOrATap()
    {
        var rig = new ScreenRig();
        // The warning is built by hand with the two animator states it needs, and is switched off
        // so that ShowMe has to bring it up.
        var w = new GameObject(rig.Scene, "Warning").AddComponent<UIWarning>();
        w.aniBossFight = w.gameObject.AddComponent<Animator>();
        w.aniBossFight.controller = ScreenRig.Triggers("Idle", "bossfightin");
        w.gameObject.SetActive(false);
        int f = rig.FrameNow;
        w.ShowMe();
        rig.Step();
        Assert.Contains(ScreenRig.Clip(Snd.Warning), rig.PlaysSince(f));
        Assert.True(w.aniBossFight.IsInState("bossfightin"));
        // With the single frame before it this is just under two seconds, and the next 0.15 s goes
        // past them.
        rig.StepSeconds(1.9f);
        Assert.True(w.gameObject.activeSelf);
        rig.StepSeconds(0.15f);
        Assert.False(w.gameObject.activeSelf);

        w.ShowMe();
        // No time passes between showing and tap, so it is the tap that hides the warning and not
        // the timer.
        w.OnClick();
        Assert.False(w.gameObject.activeSelf);
    }

    [Fact]
    public void LogoGoesAwayAMomentAfterTheTablesAreReady()
    {
        var rig = new ScreenRig();
        // Start-up has asked it to hide already; 0.3 s later it is gone.
        rig.StepSeconds(0.35f);
        Assert.False(rig.Gm.clsLogoUI.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RateNowOpensTheStoreAndSaves(bool hasKey)
    {
        var rig = new ScreenRig(record: r =>
        {
            // Without the key, rating must still open the store, but it must not create the entry.
            // With the key, the answer becomes "yes".
            if (!hasKey)
                r.dicMisc.Remove(InGameRating.RatingKey);
        });
        var rating = rig.Gm.clsInGameRating;
        rating.gameObject.SetActive(true);
        rating.OnRateItNow();
        Assert.False(rating.gameObject.activeSelf);
        Assert.Single(rig.OpenedLinks);
        Assert.Equal(GameLinks.Get(rig.Scene.Resources, GameLinks.StoreKey), rig.OpenedLinks[0]);
        Assert.True(rig.Files.Exists(SaveLoadManager.SaveFileName));
        if (hasKey)
            Assert.Equal("yes", rig.Misc[InGameRating.RatingKey]);
        else
            Assert.False(rig.Misc.ContainsKey(InGameRating.RatingKey));
    }

    [Fact]
    public void NoThanksEndsThePromptsAndLaterOnlyRestartsTheCount()
    {
        var rig = new ScreenRig();
        var rating = rig.Gm.clsInGameRating;
        // Any count other than 0 would do; 7 makes the reset by OnRemindMeLate visible.
        rig.Gm.nGameTimes = 7;
        rating.OnRemindMeLate();
        Assert.Equal(0, rig.Gm.nGameTimes);
        Assert.Equal("no", rig.Misc[InGameRating.RatingKey]);
        // The stored answer goes from "no", which asking for later leaves as it is, to "deny".
        // Neither button opens a link.
        rating.OnNoThanks();
        Assert.Equal("deny", rig.Misc[InGameRating.RatingKey]);
        Assert.Empty(rig.OpenedLinks);
    }
}
