/*
 * Drives the gift, the second timed button, the bonus-apples button and the daily ladder through a
 * RewardRig, moving time either by stepping frames or by writing the host's clock. The cool-down
 * tests stamp dtTimeReward relative to the rig's Now and then raise a focus gain, which sets the
 * buttons up again from the record. The ladder tests write its saved string inside the rig's
 * record callback, so it is in place before the menu comes in. Each test owns its rig and disposes
 * it.
 */
using Tarnik;

namespace Game.Tests.Rewards;

/// <summary>The gift's cool-down, the bonus-apples button's rest, and the daily ladder found again after midnight.</summary>
public sealed class RewardButtonTests
{
    /// <summary>
    /// Read from the scene so the stamps below follow a change of the cool-down. It has to be at
    /// least 3661 seconds, or the stamp of the hours-and-minutes case would fall in the future.
    /// </summary>
    private static readonly int CoolDown = MainMenuScene.TimedRewardSeconds;

    [Fact]
    public void TheGiftIsReadyExactlyItsCoolDownAfterTheLastRoulette()
    {
        using var rig = new RewardRig();
        // Zero seconds are left when the focus call sets the button up, so the limit itself has to
        // count as ready.
        rig.Rec.dtTimeReward = rig.Now.AddSeconds(-CoolDown);
        rig.Host.Scene.SetApplicationFocus(true);
        rig.Host.Step();
        Assert.True(rig.Timed.objExclam.activeSelf);
        Assert.False(rig.Timed.txtTime.gameObject.activeSelf);
        rig.Host.Click(RewardRig.Gift);
        Assert.True(rig.Roulette.gameObject.activeSelf);
    }

    [Fact]
    public void OneSecondShortOfItsCoolDownTheGiftCountsTheLastSecondAndATapMeanwhileDoesNothing()
    {
        using var rig = new RewardRig();
        // Keeps the clock from moving with the frames, so the stamp is still one second short
        // after the step; the button must nevertheless turn ready after 1.05 s of frames.
        rig.Host.ClockFollowsFrames = false;
        rig.Rec.dtTimeReward = rig.Now.AddSeconds(-(CoolDown - 1));
        rig.Host.Scene.SetApplicationFocus(true);
        rig.Host.Step();
        Assert.False(rig.Timed.objExclam.activeSelf);
        Assert.Equal("00:00:01", rig.Timed.txtTime.text);
        rig.Host.Click(RewardRig.Gift);
        Assert.False(rig.Roulette.gameObject.activeSelf);
        rig.Host.StepSeconds(1.05f);
        Assert.True(rig.Timed.objExclam.activeSelf);

        // Hours, minutes and seconds: 3 661 seconds left read 01:01:01.
        rig.Rec.dtTimeReward = rig.Now.AddSeconds(-(CoolDown - 3661));
        // The running countdown does not pick up a new stamp by itself; the focus gain makes the
        // button read it.
        rig.Host.Scene.SetApplicationFocus(true);
        rig.Host.Step();
        Assert.Equal("01:01:01", rig.Timed.txtTime.text);
    }

    [Fact]
    public void BothTimedButtonsOpenTheRouletteWithTheirPot()
    {
        using var rig = new RewardRig();
        Assert.Same(rig.Roulette, rig.Gm.clsDailyReward.clsUIReward);
        // The second button is never stamped, so it is ready at every set-up.
        Assert.True(rig.Gm.clsDailyReward.objExclam.activeSelf);
        rig.Gm.clsDailyReward.OnClick(1);
        rig.Host.Step();
        Assert.True(rig.Roulette.gameObject.activeSelf);
        Assert.Equal(rig.Gm.clsDailyReward.nTomato, rig.Roulette.nTomatoCnt);
    }

    [Fact]
    public void TheBonusButtonGrantsThenRestsThirtySecondsShowingTheTimeLeftAndTakesTheNextTapAfter()
    {
        // Starting from zero apples, the record reads directly as the number of grants times
        // BonusApples.
        using var rig = new RewardRig(r => r.nApple = 0);
        var bonus = rig.Gm.clsUIManager.lstUis.OfType<UIMain>().Single().clsBtnAds;
        // A tap before the enabled state grants nothing, so the test waits for it first.
        rig.Host.StepUntil(() => bonus.aniBtnAds.IsInState(BtnAdsForCoin.EnableState), 2f, "bonus enabled");
        rig.Host.Click(RewardRig.Bonus);
        Assert.Equal(MainMenuScene.BonusApples, rig.Rec.nApple);
        Assert.True(bonus.txtRest!.gameObject.activeSelf);
        Assert.Equal("0:30", bonus.txtRest.text);

        // Past the menu's two-second lock, and long past the animator's half-second check: still resting, nothing granted.
        rig.Host.StepSeconds(10f);
        Assert.False(bonus.aniBtnAds.IsInState(BtnAdsForCoin.EnableState));
        // Ten of the thirty seconds are gone; 0:21 is accepted too, as the display may still stand
        // on the second before.
        Assert.Matches("^0:2[01]$", bonus.txtRest.text);
        rig.Host.Click(RewardRig.Bonus);
        // The tap above goes through the pointer, this call straight to the handler: both have to
        // be refused during the rest.
        bonus.OnAdsBtnClick(MainMenuScene.BonusApples);
        Assert.Equal(MainMenuScene.BonusApples, rig.Rec.nApple);

        // With the 10 s above this makes 30.5 s, just past the end of the rest.
        rig.Host.StepSeconds(20.5f);
        Assert.False(bonus.txtRest.gameObject.activeSelf);
        Assert.True(bonus.aniBtnAds.IsInState(BtnAdsForCoin.EnableState));
        rig.Host.Click(RewardRig.Bonus);
        Assert.Equal(2 * MainMenuScene.BonusApples, rig.Rec.nApple);
    }

    [Fact]
    public void TheBonusButtonSOwnTapGrantsOnlyInItsEnabledStateAndZeroApplesStillGreysIt()
    {
        using var rig = new RewardRig(r => r.nApple = 0);
        var bonus = rig.Gm.clsUIManager.lstUis.OfType<UIMain>().Single().clsBtnAds;
        rig.Host.StepUntil(() => bonus.aniBtnAds.IsInState(BtnAdsForCoin.EnableState), 2f, "bonus enabled");
        bonus.OnAdsBtnClick(0);
        rig.Host.Step();
        Assert.Equal(0, rig.Rec.nApple);
        Assert.False(bonus.aniBtnAds.IsInState(BtnAdsForCoin.EnableState));
        // The zero grant has already taken the button out of its enabled state, so these five
        // apples must not arrive.
        bonus.OnAdsBtnClick(5);
        Assert.Equal(0, rig.Rec.nApple);
    }

    // A record that took day 2 a few minutes ago; the start-up check runs again on it (the fresh record it replaced had
    // asked for a new player's delayed showing).
    private static void ClaimedToday(SaveData r, DateTime claimed)
    {
        // Runs inside the rig's constructor, when the test's own rig variable is not yet assigned,
        // hence the game's static instance.
        var gm = GameManager.Inst;
        // The value is a date, a comma and the index of the day to offer next: 2 here comes back
        // as nIdx 2, and as 3 after one more claim.
        r.dicMisc![UIDailyReward.SaveKey] = SaveLoadManager.DateToStr(claimed) + ",2";
        gm.CancelInvoke(gm.CheckShowDailyRewardForNewPlayer);
        gm.clsUIDailyReward.CheckShowDailyReward();
    }

    [Fact]
    public void ASessionThatCrossesMidnightGetsTheLadderBackOnTheMenuAfterAGameAndOnRegainingFocus()
    {
        // Two minutes to midnight: the claim five minutes earlier (23:53) is still today's, while
        // three minutes on (00:01) is already the next day.
        var late = new DateTime(2026, 12, 24, 23, 58, 0, DateTimeKind.Local);
        using var rig = new RewardRig(r => ClaimedToday(r, late.AddMinutes(-5)), now: late);
        var ladder = rig.Gm.clsUIDailyReward;
        Assert.False(ladder.gameObject.activeSelf);
        rig.Host.Scene.SetApplicationFocus(true);
        Assert.False(ladder.gameObject.activeSelf);

        // Past midnight in a game, then home.
        rig.Host.Click("Canvas/Screens/MainMenu/Play/BtnPlay");
        rig.Host.StepUntil(() => rig.Gm.clsUIManager.IsUIShow(AniUI.AniUITag.GAME), 3f, "game");
        // Only the clock jumps; the few seconds stepped here would not reach midnight.
        rig.Host.Clock.Now = late.AddMinutes(3);
        rig.Gm.clsUIManager.OnShowUIMain();
        rig.Host.StepUntil(() => rig.Gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 3f, "menu");
        Assert.True(ladder.gameObject.activeSelf);
        Assert.Equal(2, ladder.nIdx);
        // Claiming stamps the new day, which is what keeps the ladder shut on the next focus gain.
        ladder.OnClaimClick();
        Assert.False(ladder.gameObject.activeSelf);

        // Claimed today: another return to the window does not bring it back.
        rig.Host.Scene.SetApplicationFocus(true);
        Assert.False(ladder.gameObject.activeSelf);
        // The next midnight passes while the window is away.
        rig.Host.Clock.Now = late.AddDays(1).AddMinutes(3);
        rig.Host.Scene.SetApplicationFocus(true);
        Assert.True(ladder.gameObject.activeSelf);
        Assert.Equal(3, ladder.nIdx);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("2026-12-01 10:00:00")]
    [InlineData(",3")]
    [InlineData("")]
    public void ALadderValueThatDoesNotParseStartsTheLadderAfresh(string stored)
    {
        using var rig = new RewardRig(r =>
        {
            // A new player's showing is delayed; with the mark cleared the check below can open
            // the ladder directly.
            r.bNewPlayer = false;
            r.dicMisc![UIDailyReward.SaveKey] = stored;
            GameManager.Inst.clsUIDailyReward.CheckShowDailyReward();
        });
        var ladder = rig.Gm.clsUIDailyReward;
        Assert.True(ladder.gameObject.activeSelf);
        Assert.Equal(0, ladder.nIdx);
        // The unreadable value is also replaced in the record, by the earliest date and index 0. A
        // date without an index and an index without a date both count as unreadable: the 3 in
        // ",3" is not kept.
        Assert.Equal(SaveLoadManager.DateToStr(DateTime.MinValue) + ",0", rig.Gm.clsSaveLoadManager.GetDicMisc()[UIDailyReward.SaveKey]);
    }
}
