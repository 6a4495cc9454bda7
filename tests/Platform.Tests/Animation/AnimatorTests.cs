/*
 * Runs one small heart state machine through triggers, clip ends, looping, disabling and time
 * scaling. Make builds a fresh world with the heart, its "fill" child and the controller, and
 * steps one frame so that the animator rests in "full". Tests then set triggers and step frames of
 * 1/60 s. A trigger takes effect in the next step, which enters the new state at time 0, so a clip
 * time of t seconds is reached 60 × t steps after that one.
 */
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Written by the "fill" track of the "hide" clip through its callback. xUnit makes a new
    /// instance for each test, so tests do not share it.
    /// </summary>
    private float alpha;

    // A heart icon: "full" at rest, "hide" shrinks the icon and fades its fill, "show" pops it back; "OnTouch" from anywhere
    // plays a bounce that returns to "full" at its end.
    private AnimatorController HeartController()
    {
        // Keys are (time, value) pairs. The path "" means the animator's own object, and "fill"
        // the child of that name, so renaming the child in Make would break these tracks.
        var hide = new AnimationClip("hide")
            .UniformScale("", (0f, 1f), (0.5f, 0f))
            .FloatValue("fill", (_, a) => alpha = a, (0f, 1f), (0.25f, 0f));
        var show = new AnimationClip("show")
            .UniformScale("", (0f, 0f), (0.25f, 1.2f, Ease.easeOutQuad), (0.5f, 1f))
            .Active("fill", (0f, true));
        var bounce = new AnimationClip("bounce").LocalPosition("", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 1f, 0f)), (0.4f, Vector3.Zero));
        var spin = new AnimationClip("spin", loop: true).RotationZ("fill", (0f, 0f), (1f, 360f));

        var c = new AnimatorController("heart");
        // The first state added is the one the animator starts in, and it has no clip.
        var full = c.AddState("full");
        var hidden = c.AddState("hidden", hide);
        var shown = c.AddState("shown", show);
        var touch = c.AddState("touch", bounce);
        var spinning = c.AddState("spinning", spin);
        c.AddTransition(full, hidden, "hide");
        c.AddTransition(hidden, shown, "show");
        // An exit transition needs no trigger: it is taken when the state's clip ends.
        c.AddExitTransition(shown, full);
        c.AddAnyStateTransition(touch, "OnTouch");
        c.AddExitTransition(touch, full);
        c.AddTransition(full, spinning, "spin");
        c.AddTransition(spinning, full, "stop", atEnd: true);
        return c;
    }

    private (TestWorld w, Animator a, GameObject fill) Make()
    {
        var w = new TestWorld();
        var go = w.Make("heart");
        var fill = w.Make("fill", go.transform);
        var a = go.AddComponent<Animator>();
        a.controller = HeartController();
        w.Step();
        return (w, a, fill);
    }

    [Fact]
    public void AnAnimatorStartsInTheFirstStateAndATriggerMovesItInTheSameFrame()
    {
        var (w, a, _) = Make();
        Assert.Equal("full", a.GetCurrentStateName(0));
        a.SetTrigger("hide");
        w.Step();
        Assert.True(a.IsInState("hidden"));
        Assert.False(a.IsTriggerSet("hide"));
    }

    /// <summary>
    /// The scale runs from 1 to 0 in 0.5 s, so it is 0.5 at 0.25 s, where the fill has already
    /// reached 0. At 0.75 s the last key still holds, because "hidden" has no exit transition.
    /// </summary>
    [Fact]
    public void ClipsSampleTheirKeysOnTheObjectAndOnChildrenByPath()
    {
        var (w, a, _) = Make();
        a.SetTrigger("hide");
        w.Step();          // entered at 0
        Assert.Equal(1f, a.transform.localScale.X, 4);
        w.Step(15);        // 0.25 s
        Assert.Equal(0.5f, a.transform.localScale.X, 3);
        Assert.Equal(0f, alpha, 3);
        w.Step(30);        // past the end: holds the last key
        Assert.Equal(Vector3.Zero, a.transform.localScale);
        Assert.True(a.IsInState("hidden"));
    }

    /// <summary>
    /// The entering step plus 30 more bring "hide" to its end. For "show", 15 steps reach the 1.2
    /// peak, 29 steps (0.483 s) are still inside the clip, and the 30th takes the exit transition.
    /// </summary>
    [Fact]
    public void AClipEndLeadsOnThroughItsExitTransitionAtTheRightFrame()
    {
        var (w, a, fill) = Make();
        a.SetTrigger("hide");
        w.Step(31);
        fill.SetActive(false);
        a.SetTrigger("show");
        w.Step();
        Assert.True(fill.activeSelf);
        w.Step(15);
        Assert.Equal(1.2f, a.transform.localScale.X, 3);
        w.Step(14);
        Assert.True(a.IsInState("shown"));
        w.Step();          // 0.5 s: the end
        Assert.True(a.IsInState("full"));
        Assert.Equal(Vector3.One, a.transform.localScale);
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("show")]   // known, but "full" has no way out on it
    public void ATriggerWithoutAWayOutOfTheCurrentStateChangesNothing(string trigger)
    {
        var (w, a, _) = Make();
        a.SetTrigger(trigger);
        w.Step(5);
        Assert.True(a.IsInState("full"));
    }

    /// <summary>
    /// A trigger with no matching transition stays set. One step can take several transitions: full
    /// to hidden on "hide", then hidden to shown on the stored "show".
    /// </summary>
    [Fact]
    public void ASetTriggerWaitsForAStateThatUsesItUnlessReset()
    {
        var (w, a, _) = Make();
        a.SetTrigger("show");
        a.SetTrigger("hide");
        w.Step();
        // "hide" led to "hidden", where the waiting "show" applies at once.
        Assert.True(a.IsInState("shown"));

        var (w2, b, _) = Make();
        b.SetTrigger("show");
        b.ResetTrigger("show");
        b.SetTrigger("hide");
        w2.Step(3);
        Assert.True(b.IsInState("hidden"));
        _ = w;
    }

    /// <summary>
    /// After 7 steps the bounce is 0.1 s in. The second trigger sends it back to time 0, and from
    /// there 24 steps make up the full 0.4 s.
    /// </summary>
    [Fact]
    public void AnAnyStateTransitionRestartsItsState()
    {
        var (w, a, _) = Make();
        a.SetTrigger("OnTouch");
        w.Step(7);
        Assert.True(a.IsInState("touch"));
        a.SetTrigger("OnTouch");
        w.Step();
        Assert.Equal(0f, a.stateTimeSeconds);
        Assert.Equal(0f, a.transform.localPosition.Y, 4);
        w.Step(24);
        Assert.True(a.IsInState("full"));
    }

    /// <summary>
    /// 1.25 turns are 450 degrees, read back as 90. "stop" is set after the first cycle has ended,
    /// so the next step leaves without waiting for the second cycle to finish.
    /// </summary>
    [Fact]
    public void ALoopingClipWrapsAndATriggerWithExitTimeWaitsForTheCycleEnd()
    {
        var (w, a, fill) = Make();
        a.SetTrigger("spin");
        w.Step();
        w.Step(75);        // 1.25 s
        Assert.Equal(90f, fill.transform.localEulerAngles.Z, 1);
        a.SetTrigger("stop");
        w.Step();
        Assert.True(a.IsInState("full"), "a looping clip is past its first end, so the exit-time condition holds");
    }

    [Fact]
    public void ADisabledAnimatorHoldsAndRestartsFromTheDefaultStateWhenEnabled()
    {
        var (w, a, _) = Make();
        a.SetTrigger("hide");
        w.Step(10);
        var held = a.transform.localScale;
        a.enabled = false;
        w.Step(30);
        Assert.Equal(held, a.transform.localScale);
        a.SetTrigger("show"); // ignored while disabled
        a.enabled = true;
        // Enabling resets the state at once, before a step is taken.
        Assert.True(a.IsInState("full"));
        Assert.False(a.IsTriggerSet("show"));

        // Switching the object off and on also drops a trigger that is still waiting, so "hide"
        // has no effect here.
        a.SetTrigger("hide");
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        w.Step();
        Assert.True(a.IsInState("full"));
    }

    /// <summary>
    /// At half speed 30 steps advance the clip by 0.25 s, to scale 0.5. With unscaled time 15 steps
    /// add another 0.25 s and reach the end.
    /// </summary>
    [Fact]
    public void AnimatorsAdvanceInScaledTime()
    {
        var (w, a, _) = Make();
        w.Scene.Time.timeScale = 0.5f;
        a.SetTrigger("hide");
        w.Step();
        w.Step(30);
        Assert.Equal(0.5f, a.transform.localScale.X, 3);
        a.useUnscaledTime = true;
        w.Step(15);
        Assert.Equal(0f, a.transform.localScale.X, 3);
    }

    [Fact]
    public void KeysOutOfOrderAreRefusedWhenTheClipIsBuilt() =>
        Assert.Throws<ArgumentException>(() => new AnimationClip("bad").UniformScale("", (0.5f, 1f), (0.1f, 0f)));
}
