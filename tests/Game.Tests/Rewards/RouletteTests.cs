using Tarnik;

namespace Game.Tests.Rewards;

/// <summary>The gift roulette from the main menu's gift button, with real taps on its bets and takes.</summary>
public sealed class RouletteTests
{
    // Black holds the right half of the ring (lights 0-7), red the left half (8-15).
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(7, false, true)]
    [InlineData(8, false, false)]
    [InlineData(15, false, false)]
    [InlineData(0, true, false)]
    [InlineData(7, true, false)]
    [InlineData(8, true, true)]
    [InlineData(15, true, true)]
    public void ASpinIsJudgedByTheHalfOfTheRingItStopsIn(int stop, bool red, bool wins)
    {
        using var rig = new RewardRig();
        rig.OpenRoulette(10);
        int before = rig.Host.Scene.Time.frameCount;
        rig.BetStoppingAt(red ? RewardRig.Red : RewardRig.Black, stop);
        rig.WaitForStop();
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(stop, rig.LitLight());
        Assert.Equal(stop, rig.Roulette.nLastIdx);
        Assert.Equal(wins ? 20 : 0, rig.Roulette.nTomatoCnt);
        Assert.Equal(wins ? "20" : "0", rig.Roulette.clsTxtTomato.txtNubmer!.text);
        Assert.Equal(wins ? 1 : 0, rig.PlaysOf(Snd.RouletteWon, before));
        Assert.Equal(wins ? 0 : 1, rig.PlaysOf(Snd.RouletteLost, before));
        // A win offers the next choice; a loss leaves only the way out.
        Assert.Equal(wins, rig.Host.Find(RewardRig.Red).activeSelf);
        Assert.Equal(wins, rig.Host.Find("Canvas/Dialogs/Reward/Card/Takes").activeSelf);
        Assert.Equal(!wins, rig.Host.Find(RewardRig.Close).activeSelf);
    }

    [Fact]
    public void TheStopIsDrawnAtTheTapAndTheLightsRunFromTheLastStopThroughThreeFastLapsAndASlowOne()
    {
        using var rig = new RewardRig();
        rig.OpenRoulette(10);
        int last = rig.Roulette.nLastIdx;
        Assert.Equal(last, rig.LitLight());
        int tap = rig.Host.Scene.Time.frameCount;
        int stop = (last + 5) % 16;
        rig.BetStoppingAt(RewardRig.Red, stop);
        // Drawn before any light has moved past the start.
        Assert.True(rig.Roulette.bisRun);
        Assert.Equal(last, rig.LitLight());
        // The bet on red glows while the lights run for it.
        Assert.True(rig.Host.Find("Canvas/Dialogs/Reward/Card/RedBet").activeSelf);
        Assert.False(rig.Host.Find("Canvas/Dialogs/Reward/Card/BlackBet").activeSelf);

        var lit = new List<int> { rig.LitLight() };
        while (rig.Roulette.bisRun)
        {
            rig.Host.Step();
            int now = rig.LitLight();
            if (now != lit[^1])
                lit.Add(now);
        }
        float seconds = (rig.Host.Scene.Time.frameCount - tap) / 60f;
        // Catch-up of six lights, 48 fast steps, 16 slowing ones: each step one light with the light sound.
        Assert.Equal(6 + 48 + 16, rig.PlaysOf(Snd.RouletteTick, tap - 1));
        Assert.Equal(Enumerable.Range(0, 6).Select(k => (last + k) % 16), lit.Take(6));
        Assert.Equal(stop, lit[^1]);
        Assert.False(rig.Host.Find("Canvas/Dialogs/Reward/Card/RedBet").activeSelf);
        // The slowing lap waits 0.03 s × 1 … 16 (4.08 s) after the catch-up (0.25 s) and the fast laps (48 × 0.03 s, frame-rounded).
        Assert.InRange(seconds, 0.25f + 1.44f + 4.08f, 0.25f + 1.6f + 4.08f + 0.6f);
    }

    [Fact]
    public void ThreeWinsMakeTenApplesEightyAndTheLossAfterThemRestartsTheGift()
    {
        using var rig = new RewardRig(r => r.nApple = 5);
        rig.OpenRoulette(10);
        int start = rig.Host.Scene.Time.frameCount;
        foreach (var (button, stop, pot) in new[] { (RewardRig.Red, 12, 20), (RewardRig.Black, 3, 40), (RewardRig.Red, 8, 80) })
        {
            rig.BetStoppingAt(button, stop);
            rig.WaitForStop();
            Assert.Equal(pot, rig.Roulette.nTomatoCnt);
            // The pot pops on every win.
            Assert.Equal("Touch", rig.Roulette.aniTomato.GetCurrentStateName());
            Assert.True(rig.Roulette.aniTomato.stateTimeSeconds < 0.05f);
            // The pot slides to its new number.
            rig.Host.StepSeconds(0.8f);
        }
        Assert.Equal(3, rig.PlaysOf(Snd.RouletteWon, start));
        Assert.Equal("80", rig.Roulette.clsTxtTomato.txtNubmer!.text);
        Assert.Equal(DateTime.MinValue, rig.Rec.dtTimeReward);

        rig.BetStoppingAt(RewardRig.Black, 9);
        rig.WaitForStop();
        var lostAt = rig.Now;
        Assert.Equal(0, rig.Roulette.nTomatoCnt);
        Assert.Equal(1, rig.PlaysOf(Snd.RouletteLost, start));
        Assert.Equal(5, rig.Rec.nApple);
        Assert.InRange((lostAt - rig.Rec.dtTimeReward).TotalSeconds, 0, 0.05);
        Assert.Equal(rig.Rec.dtTimeReward, rig.SavedRecord().dtTimeReward);
        // The close button is the way out; the gift counts down from its next set-up.
        rig.Host.Click(RewardRig.Close);
        Assert.False(rig.Roulette.gameObject.activeSelf);
        rig.Host.Scene.SetApplicationFocus(true);
        rig.Host.Step();
        Assert.False(rig.Timed.objExclam.activeSelf);
        Assert.Equal("04:00:00", rig.Timed.txtTime.text);
    }

    [Fact]
    public void ATapOnAColourWhileTheLightsRunSettlesTheSpinAndBetsTheDoubledPotAgain()
    {
        using var rig = new RewardRig();
        rig.OpenRoulette(10);
        rig.BetStoppingAt(RewardRig.Red, 10);
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Roulette.bisRun);
        rig.BetStoppingAt(RewardRig.Black, 2);
        // Settled at once as a win on red (light 10), and already running again on black with the pot of 20.
        Assert.Equal(20, rig.Roulette.nTomatoCnt);
        Assert.Equal(10, rig.Roulette.nLastIdx);
        Assert.True(rig.Roulette.bisRun);
        Assert.False(rig.Roulette.bIsRed);
        rig.WaitForStop();
        Assert.Equal(40, rig.Roulette.nTomatoCnt);
    }

    [Fact]
    public void ThreeTimesTakeOfTwentyAddsSixtyAtThreeTenthsOfASecondAndRestartsTheGift()
    {
        using var rig = new RewardRig(r => r.nApple = 7);
        rig.OpenRoulette(20);
        Assert.True(rig.Roulette.btnTake3.interactable);
        int tap = rig.Host.Scene.Time.frameCount;
        rig.Host.Click(RewardRig.Take3);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(7, rig.Rec.nApple);
        rig.Host.StepSeconds(0.15f);
        Assert.Equal(67, rig.Rec.nApple);
        Assert.Equal(67, rig.SavedRecord().nApple);
        Assert.Equal(0, rig.Roulette.nTomatoCnt);
        Assert.Equal(1, rig.PlaysOf(Snd.CounterReward, tap));
        // Taken: the gift's cool-down starts again from now, and only close is left.
        Assert.False(rig.Timed.objExclam.activeSelf);
        Assert.Equal(rig.Rec.dtTimeReward, rig.SavedRecord().dtTimeReward);
        Assert.InRange((rig.Now - rig.Rec.dtTimeReward).TotalSeconds, 0, 0.2);
        Assert.True(rig.Host.Find(RewardRig.Close).activeSelf);
        Assert.False(rig.Host.Find(RewardRig.Take).activeInHierarchy);
    }

    [Fact]
    public void TheThreeTimesTakePaysThePotAsItStandsWhenItPays()
    {
        using var rig = new RewardRig(r => r.nApple = 0);
        rig.OpenRoulette(20);
        rig.Host.Click(RewardRig.Take3);
        // The plain take lands first and empties the pot: the late three-times payout has nothing left to triple.
        rig.Host.Click(RewardRig.Take);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(20, rig.Rec.nApple);
    }

    [Fact]
    public void CloseDoesNothingWhileAPotIsOnTheTableAndTheNextOpeningStartsWhereTheLastSpinStopped()
    {
        using var rig = new RewardRig();
        rig.OpenRoulette(10);
        rig.BetStoppingAt(RewardRig.Red, 13);
        rig.WaitForStop();
        // Won: the pot is 20, the close button is away, and backing out with Esc leaves the panel up.
        Assert.False(rig.Host.Find(RewardRig.Close).activeSelf);
        rig.Host.PressKey(Key.Escape);
        rig.Host.Step();
        Assert.True(rig.Roulette.gameObject.activeSelf);
        Assert.Equal(20, rig.Roulette.nTomatoCnt);

        rig.Host.Click(RewardRig.Take);
        rig.Host.Click(RewardRig.Close);
        Assert.False(rig.Roulette.gameObject.activeSelf);

        // The gift is made ready again (the tester's cool-down reset) and opened: the ring shows light 13 and runs from it.
        rig.Timed.ClearCD();
        rig.Host.StepSeconds(1.1f);
        Assert.True(rig.Timed.objExclam.activeSelf);
        rig.OpenRoulette(10);
        Assert.Equal(13, rig.LitLight());
        rig.BetStoppingAt(RewardRig.Black, 1);
        Assert.Equal(13, rig.LitLight());
        rig.Host.StepSeconds(0.07f);
        Assert.Equal(14, rig.LitLight());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WinningsOnTheTableArePaidAndSavedWhenTheWindowLosesFocusOrTheGameQuits(bool quit)
    {
        using var rig = new RewardRig(r => r.nApple = 3);
        rig.OpenRoulette(10);
        rig.BetStoppingAt(RewardRig.Red, 11);
        rig.WaitForStop();
        if (quit)
            rig.Host.App.OnQuit();
        else
            rig.Host.Scene.SetApplicationFocus(false);
        Assert.Equal(23, rig.Rec.nApple);
        Assert.Equal(23, rig.SavedRecord().nApple);
        Assert.Equal(0, rig.Roulette.nTomatoCnt);
        Assert.NotEqual(DateTime.MinValue, rig.SavedRecord().dtTimeReward);
    }

    [Fact]
    public void AThreeTimesTakeTappedJustBeforeTheWindowLosesFocusIsPaidThreeTimes()
    {
        using var rig = new RewardRig(r => r.nApple = 0);
        rig.OpenRoulette(10);
        rig.Host.Click(RewardRig.Take3);
        rig.Host.Scene.SetApplicationFocus(false);
        Assert.Equal(30, rig.SavedRecord().nApple);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(30, rig.Rec.nApple);
    }
}
