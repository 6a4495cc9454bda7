/*
 * Checks the screen that follows a beaten boss: its progress bar with the treasure chest, the
 * buttons that sell or give hearts, and the two ways of leaving. Rig builds a game with given
 * apples, counter and hearts; the tests call the screen's own handlers, step the time, and read
 * back the record and the screen's objects. The counter is text stored under ProgressKey and goes
 * back to 0 after 19, so one boss is a twentieth of the bar. Waits within a test add up, so
 * changing one step shifts the moments checked after it.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class BossDefeatedTests
{
    /// <summary>
    /// The screen is switched off here so that a test decides when it appears. Both maxima are set
    /// to 3, so the default of 2 hearts leaves one missing and a refill has something to do.
    /// </summary>
    private static ScreenRig Rig(int apples, string counter, int hearts = 2)
    {
        var rig = new ScreenRig(record: r =>
        {
            r.nApple = apples;
            r.dicMisc[UIBossDefeated.ProgressKey] = counter;
        });
        rig.Boss.gameObject.SetActive(false);
        rig.Gm.nPlayerMaxHeart = 3;
        rig.Rec.nMaxHeart = 3;
        rig.Gm.SetHeart(hearts);
        return rig;
    }

    private static float Width(ScreenRig rig) => rig.Boss.rectProgressMask.sizeDelta.X;

    [Fact]
    public void EachShowingMovesTheBarOneBossOnWithoutGarbage()
    {
        // Two warm-up showings take the counter from 3 to 5, and the measured third one takes it
        // to 6, which is 6/20 of the bar.
        var rig = Rig(0, "3");
        rig.Boss.gameObject.SetActive(true);
        // The first showings meet the chest's animator and the bar's layout for the first time.
        for (int i = 0; i < 2; i++)
        {
            rig.Boss.UpdateProgress();
            rig.StepSeconds(0.5f);
        }
        Assert.Equal("5", rig.Misc[UIBossDefeated.ProgressKey]);
        // The runtime counts the bytes for this thread only, so work on other threads does not
        // disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Boss.UpdateProgress();
        rig.StepSeconds(0.5f);
        // The difference is taken before the asserts, because their own allocations would
        // otherwise be counted.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("6", rig.Misc[UIBossDefeated.ProgressKey]);
        Assert.Equal(Width(rig) * 6f / 20f, rig.Boss.rectProgress0.sizeDelta.X, 3);
        Assert.True(bytes == 0, $"{bytes} bytes in a showing's bar");
    }

    [Fact]
    public void CounterAtZeroMovesTheBarOneTwentiethAndOpensNoChest()
    {
        var rig = Rig(0, "0");
        rig.Boss.ShowMe();
        // The counter is still 0 at 0.45 s and reads 1 at 0.7 s, so the bar's move falls between
        // the two. Slower or faster timing on the screen breaks one of the two checks.
        rig.StepSeconds(0.45f);
        Assert.Equal("0", rig.Misc[UIBossDefeated.ProgressKey]);
        rig.StepSeconds(0.25f);
        Assert.Equal("1", rig.Misc[UIBossDefeated.ProgressKey]);
        Assert.Equal(Width(rig) / 20f, rig.Boss.rectProgress0.sizeDelta.X, 3);
        Assert.Equal(0f, rig.Boss.rectProgress1.sizeDelta.X);
        // Three more seconds cover the time in which the chest would open, as the test of the
        // nineteenth boss shows, so the closed chest is not merely a late one.
        rig.StepSeconds(3f);
        Assert.Equal(0, rig.Rec.nApple);
        Assert.True(rig.Boss.aniTreasureChest.IsInState("Closed"));
        Assert.False(rig.Boss.txtReward.gameObject.activeSelf);
    }

    [Fact]
    public void NineteenthBossPaysTheChestOnceAndEmptiesTheBar()
    {
        // With 19 stored, this showing is the twentieth step. Ten apples are there from the start,
        // so the payment is the balance less 10.
        var rig = Rig(10, "19");
        int f = rig.FrameNow;
        rig.Boss.ShowMe();
        Assert.Equal("+???", rig.Boss.txtReward.text);
        rig.StepSeconds(0.4f);
        // The bar starts at nineteen twentieths; the apples are in the record (and saved) before it moves.
        Assert.Equal(Width(rig) * 19f / 20f, rig.Boss.rectProgress1.sizeDelta.X, 3);
        // The amount varies from run to run within 200 to 399, so it is read from the record once
        // and the later checks compare with it.
        int paid = rig.Rec.nApple - 10;
        Assert.InRange(paid, 200, 399);
        // At about 0.65 s the counter has wrapped from 19 to 0 and the reward text holds the
        // amount, but its object stays hidden until the chest is open.
        rig.StepSeconds(0.25f);
        Assert.Equal("0", rig.Misc[UIBossDefeated.ProgressKey]);
        Assert.Equal("+" + paid, rig.Boss.txtReward.text);
        Assert.False(rig.Boss.txtReward.gameObject.activeSelf);
        rig.StepSeconds(0.5f);
        // The stored counter is already 0 while the bar on screen still fills up to its whole
        // width, so the two must not be compared at this point.
        Assert.Equal(Width(rig), rig.Boss.rectProgress1.sizeDelta.X, 3);
        rig.Step();
        Assert.True(rig.Boss.aniTreasureChest.IsInState("Open"));
        rig.StepSeconds(1.05f);
        Assert.True(rig.Boss.txtReward.gameObject.activeSelf);
        rig.StepSeconds(1.05f);
        Assert.True(rig.Boss.aniTreasureChest.IsInState("Shut"));
        var plays = rig.PlaysSince(f);
        Assert.Contains(ScreenRig.Clip(Snd.ChestOpen), plays);
        Assert.Contains(ScreenRig.Clip(Snd.ChestApples), plays);
        Assert.Contains(ScreenRig.Clip(Snd.ChestClose), plays);
        Assert.Equal(10 + paid, rig.Rec.nApple);

        // The next boss starts the bar again from empty and pays nothing.
        rig.Boss.OnNext();
        // Leaving takes one second, so 1.1 s lets the screen close before it is shown again.
        rig.StepSeconds(1.1f);
        rig.Boss.ShowMe();
        rig.StepSeconds(1f);
        Assert.Equal("1", rig.Misc[UIBossDefeated.ProgressKey]);
        Assert.Equal(10 + paid, rig.Rec.nApple);
    }

    [Fact]
    public void WithoutACounterTheBarStartsFromZero()
    {
        var rig = Rig(0, "0");
        // Rig has written a counter, so it is taken out again to get a record that lacks the key.
        rig.Misc.Remove(UIBossDefeated.ProgressKey);
        rig.Boss.ShowMe();
        rig.StepSeconds(0.7f);
        Assert.Equal("1", rig.Misc[UIBossDefeated.ProgressKey]);
    }

    /// <summary>
    /// One case per condition: 29 apples are one short of the fee of 30, 3 hearts are already the
    /// maximum, and 30 apples with 2 hearts meet both.
    /// </summary>
    [Theory]
    [InlineData(29, 2, false)]
    [InlineData(30, 3, false)]
    [InlineData(30, 2, true)]
    public void RefillIsOfferedWithEnoughApplesAndHeartsMissing(int apples, int hearts, bool active)
    {
        var rig = Rig(apples, "0", hearts);
        rig.Boss.ShowMe();
        Assert.Equal(active, rig.Boss.lstBtns[2].interactable);
        Assert.Equal(active ? Color.White : rig.Boss.cGray, rig.Boss.lstBtnName[2].color);
        Assert.Equal(active ? rig.Boss.lstColorBtnBk[2] : rig.Boss.cGrayBtnBk, rig.Boss.lstImgBtnBk[2].color);
        // The free bonus is there whatever the apples.
        Assert.True(rig.Boss.lstBtns[3].interactable);
        Assert.Equal(rig.Boss.cAdsBtnName, rig.Boss.lstBtnName[3].color);
        Assert.Equal("30", rig.Boss.lstTextFee[2].text);
    }

    [Fact]
    public void ButtonsAreGreyFromTheFeesThePlayerCannotPay()
    {
        // 60 apples are below the first fee of 100, exactly the second of 60, and above the
        // refill's 30. The second button shows that having just the fee is enough.
        var rig = Rig(60, "0");
        rig.Boss.ShowMe();
        Assert.False(rig.Boss.lstBtns[0].interactable);
        Assert.True(rig.Boss.lstBtns[1].interactable);
        Assert.True(rig.Boss.lstBtns[2].interactable);
        Assert.Equal("100", rig.Boss.lstTextFee[0].text);
        Assert.Equal("60", rig.Boss.lstTextFee[1].text);
    }

    [Fact]
    public void OneHeartButtonPerShowingGreysThemAllAndTicksItself()
    {
        var rig = Rig(200, "0");
        rig.Boss.ShowMe();
        rig.Boss.OnBuyHeartTwo();
        // The fee of 100 leaves 100 of the 200 apples. The hearts go to 5, the maximum of 3 plus
        // 2, although the player had only 2: the purchase fills up the missing heart as well.
        Assert.Equal(100, rig.Rec.nApple);
        Assert.Equal(5, rig.Rec.nHeart);
        Assert.True(rig.Boss.lstObjTick[0].activeSelf);
        // The remaining 100 apples would still pay the second fee of 60, so that button is grey
        // because a choice was made and not for lack of apples.
        for (int i = 0; i < 4; i++)
        {
            Assert.False(rig.Boss.lstBtns[i].interactable);
            Assert.Equal(rig.Boss.cGray, rig.Boss.lstBtnName[i].color);
        }
        Assert.False(rig.Boss.lstObjTick[1].activeSelf);
    }

    [Fact]
    public void ExtraHeartsEndAtTheNextBoss()
    {
        var rig = Rig(200, "0");
        rig.Boss.ShowMe();
        rig.Boss.OnBuyHeartOne();
        // One extra heart raises both the hearts and the cap to 4, one above the maximum of 3.
        Assert.Equal(4, rig.Rec.nHeart);
        Assert.Equal(4, rig.Gm.HeartCap);
        rig.Boss.OnNext();
        rig.StepSeconds(1.1f);
        Assert.False(rig.Boss.gameObject.activeSelf);
        Assert.True(rig.Gm.objHandDir.activeSelf);

        // The hearts and the cap are read after the next showing, and both are back at 3.
        rig.Boss.ShowMe();
        Assert.Equal(3, rig.Rec.nHeart);
        Assert.Equal(3, rig.Gm.HeartCap);
    }

    [Fact]
    public void FreeBonusRefillsWithoutPaying()
    {
        // With no apples and 1 of 3 hearts, a refill that charged its fee could not pass.
        var rig = Rig(0, "0", hearts: 1);
        rig.Boss.ShowMe();
        rig.Boss.OnAdsHeartFull();
        Assert.Equal(3, rig.Rec.nHeart);
        Assert.Equal(0, rig.Rec.nApple);
        Assert.True(rig.Boss.lstObjTick[3].activeSelf);
    }

    [Fact]
    public void LeavingTakesASecondAndATapAfterTheFirstReplacesIt()
    {
        var rig = Rig(0, "0");
        rig.Boss.ShowMe();
        rig.Boss.OnNext();
        Assert.False(rig.Boss.aniTreasureChest.gameObject.activeSelf);
        rig.StepSeconds(0.5f);
        // This tap comes 0.5 s into the first one's wait. It cancels DoNext and starts a new full
        // second for DoBackToUIMain.
        rig.Boss.BackToUIMain();
        Assert.False(rig.Boss.IsInvoking(nameof(UIBossDefeated.DoNext)));
        Assert.True(rig.Boss.IsInvoking(nameof(UIBossDefeated.DoBackToUIMain)));
        // Now 1.45 s after the first tap and 0.95 s after the second, the screen is still up, so
        // the wait counts from the second tap. The next 0.1 s completes it.
        rig.StepSeconds(0.95f);
        Assert.True(rig.Boss.gameObject.activeSelf);
        rig.StepSeconds(0.1f);
        Assert.False(rig.Boss.gameObject.activeSelf);
    }
}
