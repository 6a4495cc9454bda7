/*
 * Checks SlidingNumber, which counts a label from the shown value to a wanted one, in exact 1/60 s
 * frames. Counter builds a label resting at a start value; the tests then set, add to or reset the
 * number and step on. The call that starts a count already does its first frame, so a count of 40
 * frames is over after 39 steps.
 */
using Tarnik;

namespace Game.Tests.Ui;

public sealed class SlidingNumberTests
{
    private static SlidingNumber Counter(UiRig rig, double start)
    {
        var go = rig.UiObject("Apples");
        var txt = go.AddComponent<Text>();
        var n = go.AddComponent<SlidingNumber>();
        n.InitMe(start);
        // Nobody assigns the label here; the counter has to find the Text on its own object.
        Assert.Same(txt, n.txtNubmer);
        // Counting starts inside the call with the last frame's duration, as it would in play.
        rig.Step();
        return n;
    }

    /// <summary>
    /// Counts from the building of the rig onwards, so it is compared with a running total.
    /// </summary>
    private static int Ticks(UiRig rig) => rig.Plays().Count(p => p.clip == CueFile.Of(Snd.CounterDing));

    [Fact]
    public void AnyChangeTakesTwoThirdsOfASecondAtTheDefaultPace()
    {
        var rig = new UiRig();
        var n = Counter(rig, 100);
        Assert.Equal("100", n.txtNubmer!.text);
        Assert.True(n.SetNumber(1300, false));
        // The rise of 1200 over 40 frames is 30 a frame. With the one done in the call, 38 steps
        // lead to 100 + 39 * 30 = 1270, and the next one ends at 1300.
        rig.Step(38);
        Assert.InRange(n.fCurrentNumber, 1200, 1299);
        rig.Step();
        Assert.Equal("1300", n.txtNubmer.text);
        Assert.Equal(1300, n.fCurrentNumber);
    }

    [Fact]
    public void SettingTheShownValueChangesNothing()
    {
        var rig = new UiRig();
        var n = Counter(rig, 25);
        Assert.False(n.SetNumber(25, true));
        rig.Step(60);
        Assert.Equal("25", n.txtNubmer!.text);
        Assert.Empty(rig.Plays());
    }

    [Fact]
    public void CountingUpTicksEachTimeTheValueRoseByMoreThanOneAndCountingDownIsSilent()
    {
        var rig = new UiRig();
        var n = Counter(rig, 0);
        // 30 apples over 40 frames: 0.75 a frame, so a tick on every second frame or so.
        n.SetNumber(30, true);
        double last = 0;
        int expected = 0;
        for (int i = 0; i < 45; i++)
        {
            rig.Step();
            // Works out the expected ticks on its own: one whenever the value is more than 1 above
            // where it last ticked.
            if (n.fCurrentNumber - last > 1)
            {
                expected++;
                last = n.fCurrentNumber;
            }
            Assert.Equal(expected, Ticks(rig));
        }
        // A tick for every 1.5 apples makes 30 / 1.5 = 20, with some room for rounding.
        Assert.InRange(expected, 18, 22);

        n.SetNumber(0, true);
        rig.StepSeconds(1f);
        Assert.Equal("0", n.txtNubmer!.text);
        Assert.Equal(expected, Ticks(rig));

        // Without the sound flag a rise is silent too.
        n.SetNumber(50, false);
        rig.StepSeconds(1f);
        Assert.Equal(expected, Ticks(rig));
    }

    [Fact]
    public void AddingDuringACountGoesOnFromTheShownValueToTheOldTargetPlusTheAmount()
    {
        var rig = new UiRig();
        var n = Counter(rig, 0);
        n.SetNumber(120, false);
        rig.Step(20);
        // At 3 a frame this is about 21 * 3 = 63. The count to 150 starts there and takes its full
        // time anew.
        double shown = n.fCurrentNumber;
        Assert.InRange(shown, 50, 70);
        n.AddToNumber(30, false);
        Assert.Equal(150, n.fDesiredNumber);
        Assert.Equal(shown, n.fInitialNumber);
        rig.Step(40);
        Assert.Equal("150", n.txtNubmer!.text);
    }

    [Fact]
    public void AResetShowsTheNewValueAtOnceAndEndsTheCount()
    {
        var rig = new UiRig();
        var n = Counter(rig, 0);
        n.SetNumber(500, false);
        rig.Step(10);
        n.InitMe(7);
        Assert.Equal("7", n.txtNubmer!.text);
        // Long enough for the old count to have reached 500 if the reset had not ended it.
        rig.Step(60);
        Assert.Equal("7", n.txtNubmer.text);
    }
}
