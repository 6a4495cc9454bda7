/*
 * Drives the slide switch, the scrolling stripes, a world object tied to a HUD icon and the two
 * alpha buttons by stepping frames by hand. Each test builds its own UiRig, so no scene state
 * passes between them. The slide tests get a wired SlideBtn from Switch, put it at a known end
 * with SetOn or SetOff, then start slides and read the list that its events write to.
 */
namespace Game.Tests.Ui;

public sealed class WidgetTests
{
    private static readonly Color On = Color.Hex("#5BD46A");
    private static readonly Color Off = Color.Hex("#8C8497");

    /// <summary>
    /// The knob starts at -52, the left end of a range 104 wide. The parts are assigned before the
    /// step, so they are in place when the frame runs. Events land in the caller's list in the
    /// order they are raised.
    /// </summary>
    private static SlideBtn Switch(UiRig rig, List<string> events)
    {
        var go = rig.UiObject("Switch");
        var s = go.AddComponent<SlideBtn>();
        s.imgBk = go.AddComponent<Image>();
        var range = (RectTransform)rig.UiObject("Range", go.transform).transform;
        range.sizeDelta = new Vector2(104f, 88f);
        s.SideRange = range;
        s.rctHandle = (RectTransform)rig.UiObject("Knob", go.transform).transform;
        s.rctHandle.localPosition = new Vector3(-52f, 0f, 0f);
        s.txtOn = rig.UiObject("On", go.transform).AddComponent<Text>();
        s.txtOff = rig.UiObject("Off", go.transform).AddComponent<Text>();
        s.cBkOnColor = On;
        s.cBkOffColor = Off;
        s.onSlideOnEvent.AddListener(() => events.Add("on"));
        s.onSlideOffEvent.AddListener(() => events.Add("off"));
        rig.Step();
        return s;
    }

    /// <summary>
    /// On is the left end and off the right: -52 + 104 = 52. SetOff and SetOn place the handle at
    /// once, with no frame stepped.
    /// </summary>
    [Fact]
    public void TheFirstSetOffMeasuresTheEndsFromTheHandlesPlaceAndRaisesNothing()
    {
        var rig = new UiRig();
        var events = new List<string>();
        var s = Switch(rig, events);
        s.SetOff();
        Assert.True(s.isReady);
        Assert.Equal(new Vector3(-52f, 0f, 0f), s.leftPos);
        Assert.Equal(new Vector3(52f, 0f, 0f), s.rightPos);
        Assert.Equal(s.rightPos, s.rctHandle.localPosition);
        Assert.Equal(Off, s.imgBk.color);
        Assert.False(s.txtOn!.gameObject.activeSelf);
        Assert.True(s.txtOff!.gameObject.activeSelf);
        s.SetOn();
        Assert.Equal(s.leftPos, s.rctHandle.localPosition);
        Assert.Empty(events);
    }

    /// <summary>
    /// A full slide takes 12 frames, so after 6 the handle is near x = 0 and isOn still has its old
    /// value.
    /// </summary>
    [Fact]
    public void ATapSlidesOverTheFullTimeAndFlipsTheStateOnlyAtTheEnd()
    {
        var rig = new UiRig();
        var events = new List<string>();
        var s = Switch(rig, events);
        s.SetOn();
        s.OnClickUp();
        Assert.True(rig.Log.Contains("OnClickUp"));
        rig.Step(6);
        Assert.True(s.isOn);
        Assert.Equal(0f, s.rctHandle.localPosition.X, 1f);
        rig.Step(6);
        Assert.False(s.isOn);
        Assert.Equal(["off"], events);
        Assert.Equal(Off, s.imgBk.color);
    }

    /// <summary>
    /// Slide time follows the distance left: 52 of 104 takes 6 of the 12 frames. The 5 + 1 split
    /// pins the event to the sixth frame, and the abandoned slide to on raises nothing.
    /// </summary>
    [Fact]
    public void TurningBackFromHalfwayTakesHalfTheTime()
    {
        var rig = new UiRig();
        var events = new List<string>();
        var s = Switch(rig, events);
        s.SetOff();
        s.TurnOn();
        rig.Step(6);
        Assert.Equal(0f, s.rctHandle.localPosition.X, 1f);
        s.TurnOff();
        rig.Step(5);
        Assert.Empty(events);
        rig.Step();
        Assert.Equal(["off"], events);
        Assert.Equal(s.rightPos, s.rctHandle.localPosition);
    }

    /// <summary>
    /// isOn stays true until the slide ends, so the second tap picks off again. The single event
    /// shows that the first slide does not also finish on its own.
    /// </summary>
    [Fact]
    public void ASecondTapDuringASlideHeadsForTheSameEndAgain()
    {
        var rig = new UiRig();
        var events = new List<string>();
        var s = Switch(rig, events);
        s.SetOn();
        s.OnClickUp();
        rig.Step(3);
        s.OnClickUp();
        rig.StepSeconds(0.5f);
        Assert.Equal(["off"], events);
        Assert.False(s.isOn);
    }

    /// <summary>
    /// No frame is stepped after TurnOn, so the event has to come from inside the call.
    /// </summary>
    [Fact]
    public void AHandleAlreadyAtItsEndStillRaisesTheEvent()
    {
        var rig = new UiRig();
        var events = new List<string>();
        var s = Switch(rig, events);
        s.SetOn();
        s.TurnOn();
        Assert.Equal(["on"], events);
    }

    [Fact]
    public void TheStripesScrollOneCellAndStartOver()
    {
        var rig = new UiRig();
        var go = rig.UiObject("Stripes");
        go.transform.localPosition = new Vector3(0f, 30f, 0f);
        var bar = go.AddComponent<AniBar>();
        Assert.Same(go.transform, bar.rect);
        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            xs.Add(go.transform.localPosition.X);
            Assert.Equal(30f, go.transform.localPosition.Y);
        }
        // 114 px a second over a 57 px cell: a new cycle every half second.
        Assert.Equal(-1.9f, xs[0], 3f);
        Assert.All(xs, x => Assert.InRange(x, -57f, 0f));
        // At 1.9 px a step, 29 steps give about -55.1; 32 steps give -60.8, which wraps by 57 to
        // about -3.8.
        Assert.True(xs[31] > xs[28], "the strip never started over");
    }

    [Fact]
    public void AWorldObjectIsPutWhereTheApplesCounterIsOnScreen()
    {
        var rig = new UiRig();
        var target = new GameObject(rig.Scene, "CoinTarget");
        var move = target.AddComponent<MoveToUIPos>();
        move.transTargetUIPos = rig.HudParts.appleCounterIcon;
        move.clsCanvas = rig.MainCanvas.root;
        rig.Step();
        // The check runs backwards: the object's world position is projected through the main
        // camera and must land within 2 canvas points of the icon's centre.
        var canvasPoint = rig.HudParts.appleCounterIcon.GetCanvasCenter();
        var cam = rig.Scene.Render.mainCamera!;
        var seen = cam.WorldToCanvasPoint(target.transform.position);
        Assert.Equal(canvasPoint.X, seen.X, 2f);
        Assert.Equal(canvasPoint.Y, seen.Y, 2f);
        Assert.Equal(0f, target.transform.position.Z, 4f);
    }

    [Fact]
    public void BothAlphaButtonsMakeTheirImageIgnoreTapsOnClearPixels()
    {
        var rig = new UiRig();
        var a = rig.UiObject("A");
        var ia = a.AddComponent<Image>();
        a.AddComponent<AlphaBtn>();
        var b = rig.UiObject("B");
        var ib = b.AddComponent<Image>();
        b.AddComponent<AophaBtn>().alphaThreshold = 0.4f;
        rig.Step();
        Assert.Equal(0.1f, ia.alphaHitTestMinimumThreshold);
        Assert.Equal(0.4f, ib.alphaHitTestMinimumThreshold);
    }
}
