/*
 * Checks tweens from start to completion, stop or destruction. A test starts them on an object,
 * steps the world by whole frames of a sixtieth of a second and reads the transform, the values
 * passed to callbacks or the completion count. Handles, the scene's tween count and its pool show
 * whether finished state is released and reused. Exact comparisons of end values are deliberate: a
 * tween has to land on its target itself, not near it.
 */
using Platform.Tests.Core;

namespace Platform.Tests.Tweens;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. This class shares
/// the collection of the allocation checks because one of its tests measures allocated bytes.
/// </summary>
[Collection(AllocationChecks.Name)]
public class TweenTests
{
    /// <summary>
    /// The object has lived through one frame before a test touches it, so the frame counts below
    /// start at the tween's creation.
    /// </summary>
    private static (TestWorld w, GameObject go) Make()
    {
        var w = new TestWorld();
        var go = w.Make("thing");
        w.Step();
        return (w, go);
    }

    [Theory]
    [InlineData(Ease.linear)]
    [InlineData(Ease.easeOutExpo)]
    [InlineData(Ease.easeOutElastic)]
    [InlineData(Ease.easeInOutBack)]
    [InlineData(Ease.spring)]
    public void AMoveLandsExactlyOnItsEndAtItsDurationAndCompletesOnce(Ease ease)
    {
        var (w, go) = Make();
        // Start and end are uneven fractions, so an end reached by interpolation alone could miss
        // by a rounding error and fail the exact comparison. The 0.5 s take 30 frames: 29 must not
        // complete it, and the next one must.
        go.transform.localPosition = new Vector3(0.1f, 0.2f, 0f);
        var end = new Vector3(1.234567f, -7.654321f, 0.3f);
        int completions = 0;
        Tween.MoveLocal(go, end, 0.5f, ease).OnComplete(() => completions++);
        w.Step(29);
        Assert.Equal(0, completions);
        Assert.NotEqual(end, go.transform.localPosition);
        w.Step();
        Assert.Equal(end, go.transform.localPosition);
        Assert.Equal(1, completions);
        w.Step(30);
        Assert.Equal(1, completions);
        Assert.Equal(end, go.transform.localPosition);
        Assert.Equal(0, w.Scene.Tweens.Count);
    }

    [Fact]
    public void ValuesPassThroughTheEasingOnTheWay()
    {
        var (w, go) = Make();
        var seen = new List<float>();
        // At half time easeInQuad gives 0.5² = 0.25, so the value is 10 + 0.25 × 10 = 12.5. The
        // count of 60 also shows that the setter runs once a frame and not at creation.
        Tween.Value(go, 10f, 20f, 1f, Ease.easeInQuad, seen.Add);
        w.Step(30);
        Assert.Equal(12.5f, seen[^1], 3); // half way in time, a quarter of the way in value
        w.Step(30);
        Assert.Equal(20f, seen[^1]);
        Assert.Equal(30 + 30, seen.Count);
    }

    [Fact]
    public void ADelayHoldsTheStartAndTheStartValueIsReadWhenItStarts()
    {
        var (w, go) = Make();
        int done = 0;
        // The delay takes 30 frames and the tween another 30. The scale is set to 0 in frame 10,
        // so the middle of the run, at frame 45, must be 1, halfway from 0 to 2.
        Tween.Scale(go, new Vector3(2f), 0.5f, Ease.linear).SetDelay(0.5f).OnComplete(() => done++);
        w.Step(10);
        go.transform.localScale = new Vector3(0f); // changed while the tween waits
        w.Step(20);
        TransformTests.AssertNear(new Vector3(0f), go.transform.localScale);
        w.Step(15);
        TransformTests.AssertNear(new Vector3(1f), go.transform.localScale);
        w.Step(15);
        Assert.Equal(new Vector3(2f), go.transform.localScale);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// SetSpeedBased turns the third argument of Move from a duration into a speed: 5 units at 10
    /// per second take 0.5 s, or 30 frames. A distance of 0 still completes, in the first frame.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 30)]
    [InlineData(50f, 5f, 6)]
    [InlineData(1f, 0f, 1)]
    public void ASpeedBasedMoveTakesDistanceOverSpeed(float speed, float distance, int frames)
    {
        var (w, go) = Make();
        go.transform.position = new Vector3(1f, 1f, 0f);
        var end = new Vector3(1f, 1f + distance, 0f);
        bool done = false;
        Tween.Move(go, end, speed, Ease.easeOutQuad).SetSpeedBased().OnComplete(() => done = true);
        Assert.Equal(frames, w.StepUntil(() => done));
        Assert.Equal(end, go.transform.position);
    }

    [Fact]
    public void StopAllEndsEveryTweenOfTheObjectWithoutCompletionAndSparesOthers()
    {
        var (w, go) = Make();
        var other = w.Make("other");
        int completions = 0;
        Tween.MoveLocal(go, Vector3.One, 1f, Ease.linear).OnComplete(() => completions++);
        Tween.Value(go, 0f, 1f, 1f, Ease.linear, _ => { }).OnComplete(() => completions++);
        var kept = Tween.Scale(other, Vector3.Zero, 1f, Ease.linear);
        w.Step(10);
        // Stopping leaves the object where it stands, neither back at the start nor moved to the
        // end. The 60 frames that follow are enough for the other object's tween to finish, after
        // which its handle is no longer active.
        var where = go.transform.localPosition;
        Tween.StopAll(go);
        w.Step(60);
        Assert.Equal(where, go.transform.localPosition);
        Assert.Equal(0, completions);
        Assert.False(Tween.IsTweening(go));
        Assert.Equal(Vector3.Zero, other.transform.localScale);
        Assert.False(kept.isActive);
    }

    [Fact]
    public void TweensOfADestroyedObjectStopAndWaitWhileItIsInactive()
    {
        var (w, go) = Make();
        int done = 0;
        Tween.MoveLocal(go, new Vector3(6f, 0f, 0f), 1f, Ease.linear).OnComplete(() => done++);
        // Half of the second has passed, so x is 3 of 6. The 60 inactive frames must not count,
        // which leaves exactly 30 to run after reactivation.
        w.Step(30);
        go.SetActive(false);
        w.Step(60);
        Assert.Equal(3f, go.transform.localPosition.X, 3);
        go.SetActive(true);
        w.Step(30);
        Assert.Equal(1, done);

        // This callback adds 10 per frame, so one frame brings done from 1 to 11. A further call
        // after the destruction would raise it again.
        Tween.Value(go, 0f, 1f, 1f, Ease.linear, _ => done += 10);
        w.Step();
        go.scene.Destroy(go);
        w.Step(100);
        Assert.Equal(11, done);
        Assert.Equal(0, w.Scene.Tweens.Count);
    }

    [Fact]
    public void ANewMoveReplacesTheRunningOneOnTheSameObject()
    {
        var (w, go) = Make();
        bool firstDone = false;
        Tween.MoveLocal(go, new Vector3(10f, 0f, 0f), 1f, Ease.linear).OnComplete(() => firstDone = true);
        // The scale tween runs alongside to show that a new move replaces only the running move,
        // not the object's other tweens.
        Tween.Scale(go, new Vector3(3f), 1f, Ease.linear);
        w.Step(10);
        Tween.MoveLocal(go, new Vector3(0f, 5f, 0f), 0.5f, Ease.linear);
        // By now 70 frames have passed since the first move began, more than its 60, so it would
        // have completed had it still been running.
        w.Step(60);
        Assert.False(firstDone);
        Assert.Equal(new Vector3(0f, 5f, 0f), go.transform.localPosition);
        Assert.Equal(new Vector3(3f), go.transform.localScale);
    }

    [Fact]
    public void RotateTakesTheShorterWayAndRotateByTurnsTheFullAngle()
    {
        var (w, go) = Make();
        // 330° is -30° once wrapped, so the shorter way to 0 stays within -30 to 0. The longer way
        // would leave that range.
        go.transform.localRotation = MathUtil.FromZ(330f);
        var zs = new List<float>();
        Tween.Rotate(go, Vector3.Zero, 0.5f, Ease.linear).OnUpdate(() => zs.Add(MathUtil.WrapSigned(go.transform.localEulerAngles.Z)));
        w.Step(30);
        Assert.All(zs, z => Assert.InRange(z, -30.01f, 0.01f));
        Assert.Equal(0f, MathUtil.WrapSigned(go.transform.localEulerAngles.Z), 3);

        var seen = new List<float>();
        // A quarter of 720° is 180° after 15 of 60 frames. Taking the shorter way would not turn
        // at all, as 720° ends where it began.
        Tween.RotateBy(go, new Vector3(0f, 0f, 720f), 1f, Ease.linear).OnUpdate(() => seen.Add(go.transform.localEulerAngles.Z));
        w.Step(15);
        Assert.Equal(180f, seen[^1], 1);
    }

    [Fact]
    public void ColourAndVectorValuesReachTheirEnds()
    {
        var (w, go) = Make();
        Color c = default;
        Vector3 v = default;
        // An alpha of 0 makes the fourth channel change too, since white starts at 1.
        var to = new Color(0.2f, 0.4f, 0.6f, 0f);
        Tween.Value(go, Color.White, to, 0.25f, Ease.easeOutCubic, x => c = x);
        Tween.Value(go, Vector3.Zero, new Vector3(1, 2, 3), 0.25f, Ease.linear, x => v = x);
        w.Step(15);
        Assert.Equal(to, c);
        Assert.Equal(new Vector3(1, 2, 3), v);
    }

    [Fact]
    public void TweensCountScaledTimeUnlessToldToIgnoreIt()
    {
        var (w, go) = Make();
        var other = w.Make("other");
        // 30 frames are 0.5 s of real time but only 0.25 s of scaled time, so just the tween that
        // ignores the scale is done.
        w.Scene.Time.timeScale = 0.5f;
        bool scaledDone = false, realDone = false;
        Tween.Value(go, 0f, 1f, 0.5f, Ease.linear, _ => { }).OnComplete(() => scaledDone = true);
        Tween.Value(other, 0f, 1f, 0.5f, Ease.linear, _ => { }).SetIgnoreTimeScale().OnComplete(() => realDone = true);
        w.Step(30);
        Assert.True(realDone);
        Assert.False(scaledDone);
        w.Step(30);
        Assert.True(scaledDone);
    }

    [Fact]
    public void PingPongLoopsRunBackAndCompleteAfterTheirCount()
    {
        var (w, go) = Make();
        int done = 0;
        // A loop is one pass in one direction. Of the 45 frames 30 go out and 15 come back, which
        // gives 0.5. The second pass ends at the start, and completion is reported once for both.
        Tween.MoveLocal(go, new Vector3(1f, 0f, 0f), 0.5f, Ease.linear).SetLoops(2, LoopType.PingPong).OnComplete(() => done++);
        w.Step(45);
        Assert.Equal(0.5f, go.transform.localPosition.X, 3);
        w.Step(15);
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ACompletionMayStartTheNextTweenOfTheSameObject()
    {
        var (w, go) = Make();
        var end = new Vector3(0f, 4f, 0f);
        // The completion callback adds a tween while the finished one is being dealt with.
        // Cleaning up the old one must not take the new one with it, and the new one still gets
        // its full 15 frames.
        Tween.Scale(go, new Vector3(1f), 0.25f, Ease.easeOutExpo).OnComplete(() => Tween.Move(go, end, 0.25f, Ease.easeOutExpo));
        w.Step(15);
        Assert.True(Tween.IsTweening(go));
        w.Step(15);
        Assert.Equal(end, go.transform.position);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void AStaleHandleDoesNotTouchTheTweenThatReusesItsState()
    {
        var (w, go) = Make();
        // This tween is over after 6 frames, so its state is free when the next one starts. Stop
        // and SetDelay through the old handle must then do nothing: either would keep the fresh
        // tween from reaching 1 in its 30 frames.
        var old = Tween.Value(go, 0f, 1f, 0.1f, Ease.linear, _ => { });
        w.Step(10);
        float last = 0f;
        var fresh = Tween.Value(go, 0f, 1f, 0.5f, Ease.linear, x => last = x);
        old.Stop();
        old.SetDelay(5f);
        w.Step(30);
        Assert.False(old.isActive);
        Assert.Equal(1f, last);
        Assert.False(fresh.isActive);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var (w, go) = Make();
        Action<float> sink = _ => { };
        var objects = new List<GameObject>();
        for (int i = 0; i < 20; i++)
            objects.Add(w.Make("t" + i));
        foreach (var o in objects)
        {
            // 10 s outlast the 365 frames stepped below, about 6 s, so no tween starts or
            // completes while bytes are counted.
            Tween.MoveLocal(o, Vector3.One, 10f, Ease.easeInOutElastic);
            Tween.Value(o, 0f, 1f, 10f, Ease.easeOutBounce, sink);
        }
        w.Step(125); // as long as the measured run, so every path it takes has been through the JIT first
        // Two measured runs: a steady cost shows in both, a one-off of the runtime (type loading) in one at most.
        long first = Measure(() => w.Step(120));
        long second = Measure(() => w.Step(120));
        Assert.Equal(0, Math.Min(first, second));
        _ = go;
    }

    [Fact]
    public void FinishedTweensGoBackToThePoolAndAreReused()
    {
        var (w, go) = Make();
        // Value tweens on one object run side by side, unlike moves, so five separate states are
        // in use and five return to the pool. The next tween must take one of them, which leaves
        // four.
        for (int i = 0; i < 5; i++)
            Tween.Value(go, 0f, 1f, 0.1f, Ease.linear, _ => { });
        w.Step(10);
        Assert.Equal(5, w.Scene.Tweens.PooledCount);
        Tween.Value(go, 0f, 1f, 0.1f, Ease.linear, _ => { });
        Assert.Equal(4, w.Scene.Tweens.PooledCount);
    }

    /// <summary>
    /// The counter covers the calling thread only, so the frames have to run on it. The caller
    /// creates the delegate before the first reading, and its own allocation is therefore not
    /// counted.
    /// </summary>
    private static long Measure(Action frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
