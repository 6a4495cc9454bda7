/*
 * Checks the main menu: the staged entry of its groups, the lock after a tap, the paid stage skip,
 * the VIP marks and the bonus button. A tap sets bAction for two seconds and puts off its action
 * by Invoke, so the screen changes about 0.75 s later while further taps are ignored. Enter builds
 * a rig stopped at the menu's first frame, and the waits in a test count from there. The skip
 * offer is read from the record's ClassicSkipData, four fields split by commas: uses, date, an id
 * and a stage.
 */
using Tarnik;

namespace Game.Tests.Screens;

/// <summary>
/// xUnit does not run test classes of one collection at the same time, which keeps this class from
/// running beside others in the allocation collection.
/// </summary>
[Collection(AllocationChecks.Name)]
public class MainMenuTests
{
    // The rig stops on the frame the menu comes in, with the record as the test set it.
    private static ScreenRig Enter(Action<SaveData>? record = null) => new(record: record);

    private static string Offer(ScreenRig rig, int uses, DateTime when, int stage) =>
        uses + "," + SaveLoadManager.DateToStr(when) + ",10003," + stage;

    [Fact]
    public void EntryWritesTheLastRunAndStagesItsGroups()
    {
        var rig = Enter(r =>
        {
            r.nStage = 12;
            r.nScore = 87;
        });
        Assert.Equal("STAGE 12 - SCORE 87", rig.Main.txtStageNScore.text);
        Assert.True(rig.Main.clsKnife.IsShow);
        // The logo and the two big buttons pop in 0.6 s after the knife, the bottom bar slides up after a second.
        rig.StepSeconds(0.55f);
        Assert.Equal(0f, rig.Main.clsLogo.transform.localScale.X);
        Assert.Equal(0f, rig.Main.clsBtnPlay.transform.localScale.X);
        // At 0.55 s nothing but the knife has come in. At 1.1 s the logo and the play button have
        // full size, and at 1.6 s the bottom bar has reached its place.
        Assert.Equal(rig.Main.clsBottomBtns.HidePos, rig.Main.clsBottomBtns.transform.localPosition);
        rig.StepSeconds(0.55f);
        Assert.Equal(1f, rig.Main.clsLogo.transform.localScale.X, 3);
        Assert.Equal(1f, rig.Main.clsBtnPlay.transform.localScale.X, 3);
        rig.StepSeconds(0.5f);
        Assert.Equal(rig.Main.clsBottomBtns.ShowPos, rig.Main.clsBottomBtns.transform.localPosition);
    }

    [Fact]
    public void TwoTapsWithinTwoSecondsOnlyTheFirstActs()
    {
        var rig = Enter();
        int f = rig.FrameNow;
        rig.Main.OnBtnPlay();
        rig.StepSeconds(0.5f);
        // The second tap comes 0.5 s after the first, inside the two-second lock and before DoPlay
        // has run, so both calls could be pending if the lock failed.
        rig.Main.OnBtnShop();
        Assert.True(rig.Main.IsInvoking(nameof(UIMain.DoPlay)));
        Assert.False(rig.Main.IsInvoking(nameof(UIMain.DoShop)));
        // With a value as its second argument, Single counts how often that value occurs, so other
        // sounds in the list do not matter. The ignored tap makes no click.
        Assert.Single(rig.PlaysSince(f), ScreenRig.Clip(Snd.Click));
        Assert.False(rig.Main.clsBtnPlay.IsShow);
        rig.StepSeconds(0.3f);
        // Play went on to a classic game at stage 1.
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.GAME));
        Assert.False(rig.Main.gameObject.activeSelf);
        Assert.Equal(1, rig.Rec.nStage);
        Assert.True(rig.Gm.IsClassic);
    }

    [Fact]
    public void ActionFlagClearsTwoSecondsAfterTheTap()
    {
        var rig = Enter(r => r.nApple = 0);
        // This tap comes on the first frame, before the bonus button is enabled.
        rig.Main.OnAdsBtnClick(0);
        rig.StepSeconds(0.6f);
        // Not enabled yet when tapped: nothing taken. Once it breathes, a tap locks the menu.
        rig.Main.OnAdsBtnClick(0);
        Assert.True(rig.Main.bAction);
        // The lock holds at 1.95 s and is gone at 2.05 s.
        rig.StepSeconds(1.95f);
        Assert.True(rig.Main.bAction);
        rig.StepSeconds(0.1f);
        Assert.False(rig.Main.bAction);
        // A pending DoConfig shows that the menu takes taps again.
        rig.Main.OnBtnConfig();
        Assert.True(rig.Main.IsInvoking(nameof(UIMain.DoConfig)));
    }

    [Fact]
    public void ContinuationRunsThreeQuartersOfASecondAfterTheTap()
    {
        var rig = Enter();
        rig.Main.OnBtnChallenges();
        // At 0.7 s the call is still waiting and the menu is up; at 0.8 s the list has replaced
        // it.
        rig.StepSeconds(0.7f);
        Assert.True(rig.Main.IsInvoking(nameof(UIMain.DoChallenges)));
        Assert.True(rig.Main.gameObject.activeSelf);
        rig.StepSeconds(0.1f);
        Assert.False(rig.Main.IsInvoking(nameof(UIMain.DoChallenges)));
        Assert.True(rig.Ui.IsUIShow(AniUI.AniUITag.CHALLENGES_SEL));
        Assert.False(rig.Main.gameObject.activeSelf);
    }

    [Fact]
    public void RefusedSkipStillLocksTheMenu()
    {
        var rig = Enter(r =>
        {
            // The first use costs 30, so 29 apples are one short.
            r.nApple = 29;
            r.dicMisc["ClassicSkipData"] = "0," + SaveLoadManager.DateToStr(ScreenRig.Start) + ",10003,16";
        });
        rig.StepSeconds(1.1f);
        Assert.True(rig.Skip.gameObject.activeSelf);
        Assert.Equal(30, rig.Skip.nPrice);
        int f = rig.FrameNow;
        rig.Main.OnSkipBtnClick();
        rig.Step();
        Assert.Contains(ScreenRig.Clip(Snd.SkipRefused), rig.PlaysSince(f));
        Assert.Equal(29, rig.Rec.nApple);
        // The refused skip has set the lock all the same, so Play does nothing until it runs out.
        // A player who taps at once has to wait.
        rig.Main.OnBtnPlay();
        Assert.False(rig.Main.IsInvoking(nameof(UIMain.DoPlay)));
        Assert.True(rig.Skip.gameObject.activeSelf);
    }

    [Fact]
    public void PaidSkipRecordsTheUseAndPays()
    {
        // One use is already recorded, which brings the price to 60 and leaves 40 of the 100
        // apples.
        var rig = Enter(r =>
        {
            r.nApple = 100;
            r.dicMisc["ClassicSkipData"] = "1," + SaveLoadManager.DateToStr(ScreenRig.Start) + ",10003,21";
        });
        rig.StepSeconds(1.1f);
        Assert.Equal(60, rig.Skip.nPrice);
        rig.Main.OnSkipBtnClick();
        Assert.Equal(40, rig.Rec.nApple);
        Assert.False(rig.Skip.gameObject.activeSelf);
        var f = rig.Misc["ClassicSkipData"].Split(',');
        // The use count goes up by one and the date becomes the present one, while the id and the
        // stage stay as they were.
        Assert.Equal(["2", SaveLoadManager.DateToStr(rig.Clock.Now), "10003", "21"], f);
        Assert.False(rig.Main.clsBtnPlay.IsShow);
    }

    /// <summary>
    /// Stage 15 is the last without the offer and 16 the first with it; null stands for a record
    /// without the entry.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void SkipButtonComesOneSecondAfterEntryOnlyPastTheThreshold(int? stage, bool shown)
    {
        var rig = Enter(r =>
        {
            if (stage is int s)
                r.dicMisc["ClassicSkipData"] = "0," + SaveLoadManager.DateToStr(ScreenRig.Start.AddSeconds(-10)) + ",10003," + s;
            else
                r.dicMisc.Remove("ClassicSkipData");
        });
        // Looking just before and just after one second separates a button that comes late from
        // one that does not come.
        rig.StepSeconds(0.95f);
        Assert.False(rig.Skip.gameObject.activeSelf);
        rig.StepSeconds(0.1f);
        Assert.Equal(shown, rig.Skip.gameObject.activeSelf);
    }

    /// <summary>
    /// Only the exact text "1" makes a VIP. "true", "0" and a missing entry all count as no.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData(null, false)]
    public void VipButtonIsAlwaysOutAndTheCornerShowsOnlyForVip(string? stored, bool vip)
    {
        var rig = Enter(r =>
        {
            if (stored != null)
                r.dicMisc[IAPMgr.VipKey] = stored;
        });
        rig.Step();
        Assert.False(rig.Main.clsBtnVip.IsShow);
        Assert.Equal(vip, rig.Main.clsVIPCorner.IsShow);
        Assert.Equal(vip, rig.Gm.bIsVIP1);
        // VIP raises the maximum from 2 hearts to 4.
        Assert.Equal(vip ? 4 : 2, rig.Gm.nPlayerMaxHeart);
    }

    [Fact]
    public void BonusButtonGrantsOnlyWhenEnabledAndNotDuringAnAction()
    {
        var rig = Enter(r => r.nApple = 5);
        // The repeated check brings the button's animator to its enabled state.
        rig.StepSeconds(0.6f);
        Assert.True(rig.Main.aniBtnAds.IsInState(UIMain.AdsEnableState));
        // The 20 apples bring 5 to 25. The balance must still be 25 after the second tap, which
        // meets both the disabled button and the lock.
        rig.Main.OnAdsBtnClick(20);
        Assert.Equal(25, rig.Rec.nApple);
        rig.Step();
        Assert.False(rig.Main.aniBtnAds.IsInState(UIMain.AdsEnableState));
        // Disabled now, and the menu is locked: a second tap grants nothing.
        rig.Main.OnAdsBtnClick(20);
        Assert.Equal(25, rig.Rec.nApple);
    }

    [Fact]
    public void BonusButtonWithNoApplesStillDisablesItself()
    {
        var rig = Enter(r => r.nApple = 5);
        rig.StepSeconds(0.6f);
        // Zero apples is a valid grant: the balance stays at 5, yet the button is used up and the
        // menu locked as with a real one.
        rig.Main.OnAdsBtnClick(0);
        rig.Step();
        Assert.Equal(5, rig.Rec.nApple);
        Assert.False(rig.Main.aniBtnAds.IsInState(UIMain.AdsEnableState));
        Assert.True(rig.Main.bAction);
    }

    [Fact]
    public void HideMeDirectSendsTheGroupsOutAndCancelsTheSkipButton()
    {
        // This offer would bring the skip button out after one second, so hiding at 0.5 s has a
        // pending call to cancel.
        var rig = Enter(r => r.dicMisc["ClassicSkipData"] = "0," + SaveLoadManager.DateToStr(ScreenRig.Start) + ",10003,16");
        rig.StepSeconds(0.5f);
        rig.Main.HideMeDirect();
        // Without a name, IsInvoking asks about any pending call of the menu, not just the skip
        // button's.
        Assert.False(rig.Main.IsInvoking());
        // This reaches 1.5 s after entry, past the moment at which the skip button would have
        // come.
        rig.StepSeconds(1f);
        Assert.False(rig.Skip.gameObject.activeSelf);
        Assert.False(rig.Main.clsLogo.IsShow);
        Assert.False(rig.Main.clsBottomBtns.IsShow);
    }

    [Fact]
    public void TheMenuAtRestAllocatesNothingFromFrameToFrame()
    {
        var rig = Enter();
        // These frames run before measuring so that the entry animations and first-time work are
        // over and only the resting menu is measured.
        for (int i = 0; i < 240; i++)
        {
            rig.Step();
            rig.Scene.Render.Build();
        }
        // The measured part repeats the same pair as the warm-up, a step and a render build, so
        // both halves of a frame must be free of allocations.
        AllocationPasses.AssertNoneInOneOfThree(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                rig.Step();
                rig.Scene.Render.Build();
            }
        });
    }
}
