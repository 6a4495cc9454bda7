/*
 * Checks delayed and repeating calls by name against a log that the test component writes. Make
 * builds a world with one Caller, whose methods ping their own names into w.Calls. A test then
 * schedules calls, steps the world frame by frame and compares the log. Frames last a sixtieth of
 * a second here, so the expected frame counts are the delays times 60, as long as the time scale
 * is 1.
 */
using Platform.Tests.Core;

namespace Platform.Tests.Timing;

public class InvokeTests
{
    private sealed class Caller : Probe
    {
        public void A() => Ping("A");
        public void B() => Ping("B");
        public void C() => Ping("C");
        public void Tick() => Ping("Tick");
        public void StopSelf()
        {
            Ping("StopSelf");
            CancelInvoke(StopSelf);
        }
    }

    /// <summary>
    /// The first frame is stepped and its log entries dropped, so that exact comparisons of w.Calls
    /// see only what the test itself sets off.
    /// </summary>
    private static (TestWorld w, Caller c) Make()
    {
        var w = new TestWorld();
        var c = w.Add<Caller>(w.Make("caller"), "c");
        w.Step();
        w.Calls.Clear();
        return (w, c);
    }

    [Fact]
    public void CallsDueInOneFrameRunByDueTimeThenBySchedulingOrderAfterTheUpdates()
    {
        var (w, c) = Make();
        // C is scheduled first but due last, so it must run last. A and B share a due time, which
        // leaves their scheduling order to decide.
        c.Invoke(c.C, 0.03f);
        c.Invoke(c.A, 0.02f);
        c.Invoke(c.B, 0.02f);
        w.Step(2); // 0.033 s: all three are due in the second frame
        Assert.Equal(["c.Update", "c.Update", "c.A", "c.B", "c.C"], w.Calls);
    }

    /// <summary>
    /// A delay of 0 still waits for the next frame instead of running inside Invoke, hence frame 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void ADelayedCallRunsInTheFrameItsTimeIsReached(float delay, int frame)
    {
        var (w, c) = Make();
        c.Invoke(c.A, delay);
        Assert.Equal(frame, w.StepUntil(() => w.Calls.Contains("c.A")));
    }

    [Fact]
    public void CancelByNameCancelsEveryPendingCallOfThatNameOnly()
    {
        var (w, c) = Make();
        c.Invoke(c.A, 0.1f);
        c.Invoke(c.A, 0.2f);
        c.InvokeRepeating(c.A, 0.3f, 0.1f);
        c.Invoke(c.B, 0.2f);
        Assert.True(c.IsInvoking(c.A));
        c.CancelInvoke(c.A);
        Assert.False(c.IsInvoking(c.A));
        Assert.True(c.IsInvoking(c.B));
        // One second is well past every due time above, so a call to A that outlived the cancel
        // would show in the log.
        w.Step(60);
        Assert.DoesNotContain("c.A", w.Calls);
        Assert.Single(w.Calls, "c.B");
    }

    [Fact]
    public void ARepeatingCallKeepsItsPhaseAndStopsWhenItCancelsItself()
    {
        var (w, c) = Make();
        c.InvokeRepeating(c.Tick, 0.5f, 0.25f);
        w.Step(60); // 1 s: 0.5, 0.75, 1.0
        Assert.Equal(3, w.Calls.Count(s => s == "c.Tick"));
        // StopSelf cancels its own repeat while it is being run. Left alone it would ping several
        // times in these 30 frames, at one call per 0.1 s.
        c.InvokeRepeating(c.StopSelf, 0f, 0.1f);
        w.Step(30);
        Assert.Single(w.Calls, "c.StopSelf");
        Assert.False(c.IsInvoking(c.StopSelf));
    }

    [Fact]
    public void DelayedCallsCountScaledTime()
    {
        var (w, c) = Make();
        // At half speed 0.5 s of scaled time takes 1 s of frames, so 60. At scale 0 the clock
        // stands still and even 0.01 s is never reached.
        w.Scene.Time.timeScale = 0.5f;
        c.Invoke(c.A, 0.5f);
        Assert.Equal(60, w.StepUntil(() => w.Calls.Contains("c.A")));
        w.Scene.Time.timeScale = 0f;
        c.Invoke(c.B, 0.01f);
        w.Step(100);
        Assert.DoesNotContain("c.B", w.Calls);
    }

    [Fact]
    public void DelayedCallsSurviveDeactivationAndDieWithDestruction()
    {
        var (w, c) = Make();
        c.Invoke(c.A, 0.1f);
        c.gameObject.SetActive(false);
        w.Step(10);
        Assert.Contains("c.A", w.Calls);

        c.gameObject.SetActive(true);
        c.Invoke(c.B, 0.1f);
        c.Destroy(c.gameObject);
        w.Step(10);
        Assert.DoesNotContain("c.B", w.Calls);
        // The pending call must also leave the scene's list, not merely be skipped when it falls
        // due.
        Assert.Equal(0, w.Scene.Invokes.Count);
    }
}
