/*
 * Follows the apple pick-up from the tap to the last landing, on simulated time that the rig steps
 * at 60 frames a second. The total is saved at the tap, while the counter on screen catches up as
 * the apples land, so the tests compare rig.Rec and the saved record with Shown separately. Rig
 * prepares the start amount and the administrator's button, which gives 12 apples; a test then
 * clicks, steps to a chosen moment and looks at the panel.
 */
using Tarnik;

namespace Game.Tests.Rewards;

/// <summary>The apple pick-up, opened from the tester panel's button on an administrator device.</summary>
public sealed class GotTomatoTests
{
    private const string ApplesButton = "TesterCanvas/TestLvScript/AdminArea/BtnAPPLES";

    /// <summary>
    /// The device's own id has to be in dicAdminLib before IninMe runs, or it would not pass as an
    /// administrator's and the button could not be used. The counter is set by hand to the same
    /// amount as the record.
    /// </summary>
    private static RewardRig Rig(int apples)
    {
        var rig = new RewardRig(r => r.nApple = apples);
        var tester = rig.Gm.objTestLvScript;
        tester.dicAdminLib = new Dictionary<string, string>(StringComparer.Ordinal) { [tester.Device.UniqueIdentifier] = "Test rig" };
        tester.IninMe(true);
        rig.Gm.clsTxtTomato.InitMe(apples);
        return rig;
    }

    private static int Shown(RewardRig rig) => int.Parse(rig.Gm.clsTxtTomato.txtNubmer!.text, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void TwelveApplesAreSavedAtOnceFlyOutOneByOneOntoASpiralAndEachLandsOnTheCounter()
    {
        using var rig = Rig(100);
        var panel = rig.Gm.clsUIGotTomato;
        // The frame of the tap is the zero point for the flight time and for the sounds counted
        // below.
        int tap = rig.Host.Scene.Time.frameCount;
        rig.Host.Click(ApplesButton);
        Assert.True(panel.gameObject.activeSelf);
        // 100 + 12 is in the record and on disk at once, while the counter still reads 100.
        Assert.Equal(112, rig.Rec.nApple);
        Assert.Equal(112, rig.SavedRecord().nApple);
        Assert.Equal(100, Shown(rig));
        Assert.Equal("12", panel.txtCount.text);

        // Twelve places on one turn, each one step further out and a twelfth of a turn further round.
        rig.Host.StepSeconds(0.25f);
        Assert.Equal(12, panel.lstPosInfo.Count);
        var centre = panel.txtCount.transform.position;
        float first = Vector3.Distance(panel.lstPosInfo[0].pos, centre);
        for (int i = 0; i < 12; i++)
        {
            var d = panel.lstPosInfo[i].pos - centre;
            Assert.Equal(first + panel.fDetaY * i, d.Length(), 2);
            // With X given first, Atan2 measures from the upward axis towards the right, so apple
            // 3 lies at 90 degrees. Apple 9 comes out as -90, and -90 - 270 = -360; IEEERemainder
            // brings such whole turns back to 0.
            float angle = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
            Assert.Equal(0f, Math.Abs(Math.IEEERemainder(angle - 30f * i, 360.0)), 2);
        }

        // One apple a tenth of a second; the count of apples to come goes down with each.
        rig.Host.StepSeconds(0.55f);
        int out6 = panel.lstTomatoFly.Count(t => t.gameObject.activeSelf);
        Assert.InRange(out6, 6, 7);
        Assert.Equal((12 - out6).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.txtCount.text);
        Assert.Equal(100, Shown(rig));

        // The first lands 3.2 s after the tap, the last 1.1 s later; the counter counts up with each landing.
        rig.Host.StepSeconds(2.6f);
        Assert.InRange(Shown(rig), 101, 104);
        rig.Host.StepUntil(() => !panel.gameObject.activeSelf, 2f, "the panel closes after the last apple");
        float took = (rig.Host.Scene.Time.frameCount - tap) / 60f;
        Assert.InRange(took, 4.2f, 4.6f);
        // The counter may still be running up when the panel closes, so it gets a second to reach
        // the total.
        rig.Host.StepSeconds(1f);
        Assert.Equal(112, Shown(rig));
        Assert.Equal(12, rig.PlaysOf(Snd.TargetIn, tap));
        Assert.Equal(12, rig.PlaysOf(Snd.Whoosh, tap));

        // The apples are reused the next time: no new ones are made.
        rig.Host.Click(ApplesButton);
        rig.Host.StepSeconds(2f);
        // The first list holds the apples in use and the second those waiting to be used again; an
        // apple made anew would push the sum past 12.
        Assert.Equal(12, panel.lstTomatoFly.Count + panel.lstTomatoFlyLib.Count);
        Assert.Equal(12, panel.txtCount.transform.childCount);
    }

    [Fact]
    public void ClosingEarlyShowsTheSavedTotalAndApplesStillInTheAirDoNotCountItBackDown()
    {
        using var rig = Rig(50);
        var panel = rig.Gm.clsUIGotTomato;
        rig.Host.Click(ApplesButton);
        // Lies between the first landing at about 3.2 s and the last at about 4.3 s, so some
        // apples are counted and others still fly when the panel is closed.
        rig.Host.StepSeconds(3.5f);
        Assert.InRange(Shown(rig), 51, 60);
        rig.Host.Click("Canvas/Dialogs/GotApples/Dim");
        Assert.False(panel.gameObject.activeSelf);
        rig.Host.StepSeconds(1f);
        Assert.Equal(62, Shown(rig));
        // Long enough for the remaining flights to have ended, so a late landing that changed the
        // counter would show.
        rig.Host.StepSeconds(3f);
        Assert.Equal(62, Shown(rig));
        Assert.Equal(62, rig.Rec.nApple);
        Assert.Empty(panel.lstTomatoFly);
    }

    [Fact]
    public void EscClosesThePickUpLikeATapAndLeavesTheMenuShowing()
    {
        using var rig = Rig(5);
        rig.Host.Click(ApplesButton);
        rig.Host.StepSeconds(1f);
        // After one second no apple has landed yet, so the 17 below, 5 + 12, can come only from
        // closing the panel.
        rig.Host.PressKey(Key.Escape);
        rig.Host.StepSeconds(1f);
        Assert.False(rig.Gm.clsUIGotTomato.gameObject.activeSelf);
        Assert.Equal(17, Shown(rig));
        Assert.True(rig.Gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void NoApplesOrANegativeAmountShowZeroAndLaunchNothing(int amount)
    {
        using var rig = Rig(30);
        var panel = rig.Gm.clsUIGotTomato;
        // Called directly because the button has a fixed amount. The panel opens even with nothing
        // to launch and stays open until it is clicked.
        rig.Gm.ShowGotTomatoUI(amount);
        rig.Host.StepSeconds(2f);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal("0", panel.txtCount.text);
        Assert.Empty(panel.lstTomatoFly);
        Assert.Equal(30, rig.Rec.nApple);
        panel.OnClickMe();
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(30, rig.Rec.nApple);
    }

    [Fact]
    public void ASingleAppleSpinsOnItsWayAndIsGoneWhenItArrives()
    {
        using var rig = Rig(0);
        var go = new GameObject(rig.Host.Scene, "Apple", rig.Host.Find("Canvas/Dialogs").transform, ui: true);
        var add = go.AddComponent<TomatoAdd>();
        // A flight of 0.5 s takes 30 frames: after 15 the apple is halfway and still there, after
        // 35 it must have destroyed itself.
        add.InitMe(new Vector3(100f, 100f, 0f), new Vector3(500f, 900f, 0f), 0.5f);
        // The spin may go either way but is never zero, which is why the rotation must differ from
        // the identity in mid-flight.
        Assert.InRange(Math.Abs(add.fRotate), 2f, 8f);
        rig.Host.Step(15);
        Assert.False(go.isDestroyed);
        Assert.NotEqual(Quaternion.Identity, go.transform.localRotation);
        rig.Host.Step(20);
        Assert.True(go.isDestroyed);
    }
}
