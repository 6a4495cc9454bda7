/*
 * Checks how UIGroup brings a group in and out by Move, Zoom, Fade or Direct, also with delays and
 * with requests that cut each other short. Group builds one that rests in its shown or hidden
 * state; a test then calls OnGroupShow or OnGroupHide with a delay in seconds, steps 1/60 s frames
 * and reads position, scale, colour and the active flag. IsShow follows the request at once, while
 * the object stays active until an animated hide has run. A show lasts 0.5 s, or 30 frames, and a
 * hide 0.25 s, or 15 frames.
 */
namespace Game.Tests.Ui;

public sealed class UIGroupTests
{
    /// <summary>
    /// The two places differ only in Y, by 700, so Y alone tells how far a move has come.
    /// </summary>
    private static readonly Vector3 Shown = new(0f, 100f, 0f);
    private static readonly Vector3 Hidden = new(0f, -600f, 0f);

    /// <summary>
    /// The position and the active flag are set to agree with isShow, as if an earlier show or hide
    /// had finished. With image false the object has no Image for a fade to work on.
    /// </summary>
    private static UIGroup Group(UiRig rig, UIGroup.HideMode show, UIGroup.HideMode hide, bool isShow, bool image = true)
    {
        var go = rig.UiObject("Group");
        if (image)
            go.AddComponent<Image>();
        var g = go.AddComponent<UIGroup>();
        g.GroupShowMode = show;
        g.GroupHideMode = hide;
        g.ShowPos = Shown;
        g.HidePos = Hidden;
        g.ActionShowTime = 0.5f;
        g.ActionHideTime = 0.25f;
        // With linear easing the value at any frame can be worked out from its share of the time.
        g.ShowEaseType = Ease.linear;
        g.HideEaseType = Ease.linear;
        g.IsShow = isShow;
        go.transform.localPosition = isShow ? Shown : Hidden;
        go.SetActive(isShow);
        return g;
    }

    [Fact]
    public void AMoveShowSlidesInAndSettlesAtItsShownPlace()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Move, UIGroup.HideMode.Move, isShow: false);
        g.MoveFromHidePos = true;

        g.OnGroupShow(0f);
        Assert.True(g.IsShow);
        Assert.True(g.gameObject.activeSelf);
        rig.Step(15);
        // Half of the 30 frames is half of the way: -600 + 700 / 2 = -250. The tolerance of 2 is
        // far below the 23 or so units moved in one frame.
        Assert.Equal(-250f, g.transform.localPosition.Y, 2f);
        rig.Step(15);
        Assert.Equal(Shown, g.transform.localPosition);
        Assert.False(Tween.IsTweening(g.gameObject));
    }

    [Fact]
    public void ShowingAShownGroupOnlySnapsItHomeAndHidingAHiddenOneOnlySnapsItAway()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Move, UIGroup.HideMode.Move, isShow: true);
        // The group counts as shown but is out of place. The call must put it right at once,
        // without starting a tween.
        g.transform.localPosition = new Vector3(40f, 40f, 0f);
        g.OnGroupShow(0f);
        Assert.Equal(Shown, g.transform.localPosition);
        Assert.False(Tween.IsTweening(g.gameObject));

        var h = Group(rig, UIGroup.HideMode.Zoom, UIGroup.HideMode.Zoom, isShow: false);
        // IsShow is false although the object is on. The hide goes by IsShow, so it plays no
        // shrinking and sets the hidden state directly.
        h.gameObject.SetActive(true);
        h.OnGroupHide(0f);
        Assert.False(h.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, h.transform.localScale);
        Assert.False(Tween.IsTweening(h.gameObject));
    }

    [Fact]
    public void HidingDuringAShowStartsTheHideFromTheShownRestState()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Move, UIGroup.HideMode.Move, isShow: false);
        g.OnGroupShow(0f);
        rig.Step(10);
        Assert.NotEqual(Shown, g.transform.localPosition);

        // Ten of 30 frames in, the group is about a third of the way. The hide does not go on from
        // there but first jumps to the shown place.
        g.OnGroupHide(0f);
        Assert.Equal(Shown, g.transform.localPosition);
        Assert.False(g.IsShow);
        // The hide takes 8 + 7 = 15 frames, and the object goes off only at the end of them.
        rig.Step(8);
        Assert.True(g.gameObject.activeSelf);
        rig.Step(7);
        Assert.False(g.gameObject.activeSelf);
        Assert.Equal(Hidden, g.transform.localPosition);
    }

    [Fact]
    public void ADelayedDirectShowCancelledByAHideNeverAppears()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Direct, UIGroup.HideMode.Direct, isShow: false);
        g.OnGroupShow(1f);
        Assert.False(g.gameObject.activeSelf);
        rig.StepSeconds(0.5f);
        g.OnGroupHide(0f);
        // Half a second of the delay was left, so these two seconds run well past the moment the
        // show was due. Looking at every frame also catches a short flash.
        for (int i = 0; i < 120; i++)
        {
            rig.Step();
            Assert.False(g.gameObject.activeSelf, $"visible at frame {i}");
        }
    }

    [Fact]
    public void ADelayedDirectShowAppearsWhenItsDelayIsOver()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Direct, UIGroup.HideMode.Direct, isShow: false);
        g.OnGroupShow(0.5f);
        // The delay of 0.5 s is 30 frames: still off after 29, on at the next.
        rig.Step(29);
        Assert.False(g.gameObject.activeSelf);
        rig.Step();
        Assert.True(g.gameObject.activeSelf);
        Assert.Equal(Shown, g.transform.localPosition);
    }

    [Fact]
    public void ADirectHideWithoutDelayLeavesTheGroupOnUntilTheNextFrame()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Direct, UIGroup.HideMode.Direct, isShow: true);
        g.OnGroupHide(0f);
        Assert.True(g.gameObject.activeSelf);
        // For this one frame the object is on while IsShow is already false, so the two must not
        // be taken for the same thing.
        Assert.False(g.IsShow);
        rig.Step();
        Assert.False(g.gameObject.activeSelf);
        Assert.Equal(Hidden, g.transform.localPosition);
    }

    [Fact]
    public void AFadeGroupWithNothingToFadeStillComesAndGoes()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Fade, UIGroup.HideMode.Fade, isShow: false, image: false);
        g.OnGroupShow(0f);
        Assert.True(g.gameObject.activeSelf);
        rig.StepSeconds(0.5f);
        g.OnGroupHide(0f);
        // There is no Image and no CanvasGroup, yet the hide still takes its 15 frames before the
        // object goes off.
        rig.Step(14);
        Assert.True(g.gameObject.activeSelf);
        rig.Step();
        Assert.False(g.gameObject.activeSelf);
    }

    [Fact]
    public void AFadeShowStartsFromHideColourSoTheDefaultWhiteStartsFullyVisible()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Fade, UIGroup.HideMode.Fade, isShow: false);
        var img = g.GetComponent<Image>()!;
        g.InitMe();
        Assert.Equal(new Color(1f, 1f, 1f, 0f), img.color);

        // The show first sets the image to HideColor, replacing the clear white from InitMe. That
        // colour is opaque white until someone changes it, so the group is visible from the start.
        g.OnGroupShow(0f);
        Assert.Equal(Color.White, img.color);

        g.ShowColor = new Color(1f, 0.5f, 0f, 1f);
        // With alpha 0 here the next show begins unseen and ends at ShowColor.
        g.HideColor = new Color(1f, 1f, 1f, 0f);
        g.OnGroupHide(0f);
        rig.StepSeconds(0.25f);
        Assert.False(g.gameObject.activeSelf);
        g.OnGroupShow(0f);
        Assert.Equal(g.HideColor, img.color);
        rig.Step(15);
        Assert.Equal(0.5f, img.color.a, 2f);
        rig.Step(15);
        Assert.Equal(g.ShowColor, img.color);
    }

    [Fact]
    public void AFadeGroupWithOnlyACanvasGroupFadesItsAlpha()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Fade, UIGroup.HideMode.Fade, isShow: true, image: false);
        var can = g.gameObject.AddComponent<CanvasGroup>();
        g.HideColor = new Color(1f, 1f, 1f, 0f);
        g.OnGroupHide(0f);
        Assert.Equal(1f, can.alpha);
        rig.Step(8);
        // After 8 of 15 frames the alpha is 1 - 8 / 15, about 0.47.
        Assert.InRange(can.alpha, 0.4f, 0.5f);
        rig.Step(7);
        Assert.False(g.gameObject.activeSelf);
        Assert.Equal(0f, can.alpha);
    }

    [Fact]
    public void AZoomShowWithDelayWaitsThenGrowsAndAZoomHideShrinksAway()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Zoom, UIGroup.HideMode.Zoom, isShow: false);
        // Unlike a delayed Direct show, this one switches the object on at once and keeps its
        // scale at zero while it waits. The delay is 15 frames and the growth 30, so it is
        // complete after 14 + 16 + 15 = 45.
        g.OnGroupShow(0.25f);
        Assert.True(g.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, g.transform.localScale);
        rig.Step(14);
        Assert.Equal(Vector3.Zero, g.transform.localScale);
        rig.Step(16);
        Assert.Equal(0.5f, g.transform.localScale.X, 2f);
        rig.Step(15);
        Assert.Equal(Vector3.One, g.transform.localScale);
        Assert.Equal(Shown, g.transform.localPosition);

        g.OnGroupHide(0f);
        rig.Step(15);
        Assert.Equal(Vector3.Zero, g.transform.localScale);
        Assert.False(g.gameObject.activeSelf);
    }

    [Fact]
    public void ThePositionOfAConstantGroupIsNeverTouched()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Zoom, UIGroup.HideMode.Direct, isShow: false);
        // Without this flag the Zoom show would end at ShowPos and the Direct hide at HidePos, as
        // other tests here show.
        g.PosConst = true;
        var at = new Vector3(12f, 34f, 0f);
        g.transform.localPosition = at;
        g.OnGroupShow(0f);
        rig.StepSeconds(0.5f);
        g.OnGroupHide(0f);
        rig.Step();
        Assert.False(g.gameObject.activeSelf);
        Assert.Equal(at, g.transform.localPosition);
    }

    [Fact]
    public void TheLastRequestWins()
    {
        var rig = new UiRig();
        var g = Group(rig, UIGroup.HideMode.Move, UIGroup.HideMode.Direct, isShow: true);
        // This hide is due after 30 frames. The show comes at frame 10, and the second that
        // follows runs past the due time to prove the hide was dropped.
        g.OnGroupHide(0.5f);
        rig.Step(10);
        g.OnGroupShow(0f);
        rig.StepSeconds(1f);
        Assert.True(g.gameObject.activeSelf);
        Assert.True(g.IsShow);

        g.OnGroupHide(0.2f);
        // Takes effect within the call, whereas a Direct hide without delay waits for the next
        // frame.
        g.OnHideImm();
        Assert.False(g.gameObject.activeSelf);
        Assert.Equal(Hidden, g.transform.localPosition);
        // The immediate hide leaves the scheduled one alone; it finds the group already hidden.
        rig.StepSeconds(0.5f);
        Assert.False(g.gameObject.activeSelf);
    }
}
