/*
 * Checks when coroutines step, wait, nest and stop. The Runner's iterators ping into w.Calls at
 * their stages, and the tests start them, step the world and read the log or the returned handle's
 * isDone. The code before the first yield runs inside StartCoroutine, so a log can hold entries
 * before any frame has been stepped. Frames last a sixtieth of a second.
 */
using System.Collections;
using Platform.Tests.Core;

namespace Platform.Tests.Timing;

public class RoutineTests
{
    private sealed class Runner : Probe
    {
        public IEnumerator Steps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Ping("step" + i);
                yield return null;
            }
            Ping("end");
        }

        public IEnumerator Wait(float s)
        {
            yield return new WaitForSeconds(s);
            Ping("waited");
        }

        public IEnumerator WaitReal(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Ping("waitedReal");
        }

        /// <summary>
        /// Waits in two ways: by yielding a bare iterator, which is run as part of this routine,
        /// and by yielding the handle of a routine started on its own.
        /// </summary>
        public IEnumerator Outer()
        {
            Ping("outer");
            yield return Steps(2);
            Ping("afterNested");
            yield return StartCoroutine(Wait(0.1f));
            Ping("afterWait");
        }
    }

    private static (TestWorld w, Runner r) Make()
    {
        var w = new TestWorld();
        var r = w.Add<Runner>(w.Make("runner"), "r");
        // Steps past the first frame and clears its log, so that the tests can compare whole
        // lists.
        w.Step();
        w.Calls.Clear();
        return (w, r);
    }

    [Fact]
    public void TheFirstStepRunsInsideStartCoroutineAndTheRestOnceAFrameAfterTheUpdates()
    {
        var (w, r) = Make();
        r.StartCoroutine(r.Steps(2));
        Assert.Equal(["r.step0"], w.Calls);
        w.Step();
        Assert.Equal(["r.step0", "r.Update", "r.step1"], w.Calls);
        w.Step();
        Assert.Equal("r.end", w.Calls[^1]);
    }

    [Fact]
    public void RoutinesStopWhenTheObjectGoesInactiveAndDoNotComeBack()
    {
        var (w, r) = Make();
        var co = r.StartCoroutine(r.Steps(5));
        w.Step();
        r.gameObject.SetActive(false);
        // Deactivation ends the routine at once, with no frame in between. Reactivation does not
        // resume it, yet a new routine can start on the same object.
        Assert.True(co.isDone);
        r.gameObject.SetActive(true);
        w.Step(5);
        Assert.DoesNotContain("r.step2", w.Calls);
        Assert.False(r.StartCoroutine(r.Steps(1)).isDone);
    }

    /// <summary>
    /// Frames are seconds / scale × 60: 0.5 s at half speed takes 60, and 1 s at double speed takes
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(2f, 1f, 30)]
    public void WaitForSecondsCountsScaledTime(float scale, float seconds, int frames)
    {
        var (w, r) = Make();
        w.Scene.Time.timeScale = scale;
        r.StartCoroutine(r.Wait(seconds));
        Assert.Equal(frames, w.StepUntil(() => w.Calls.Contains("r.waited")));
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresTheTimeScale()
    {
        var (w, r) = Make();
        w.Scene.Time.timeScale = 0f;
        r.StartCoroutine(r.WaitReal(0.5f));
        Assert.Equal(30, w.StepUntil(() => w.Calls.Contains("r.waitedReal")));
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParentAndARoutineCanWaitForAnother()
    {
        var (w, r) = Make();
        r.StartCoroutine(r.Outer());
        w.StepUntil(() => w.Calls.Contains("r.afterWait"));
        // Update pings come in once a frame and would bury the order under test, so they are
        // filtered out.
        var order = w.Calls.Where(s => !s.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        Assert.Equal(["r.outer", "r.step0", "r.step1", "r.end", "r.afterNested", "r.waited", "r.afterWait"], order);
    }

    [Fact]
    public void StopCoroutineEndsOneRoutineAndStopAllCoroutinesTheRest()
    {
        var (w, r) = Make();
        var a = r.StartCoroutine(r.Steps(10));
        var b = r.StartCoroutine(r.Wait(0.2f));
        // step0 was already logged by StartCoroutine, so step1 is the first entry that must be
        // missing. The wait of b needs 12 frames. It is stopped after 3, and the 20 that follow
        // would have shown "waited" had it lived on.
        r.StopCoroutine(a);
        w.Step(3);
        Assert.DoesNotContain("r.step1", w.Calls);
        r.StopAllCoroutines();
        w.Step(20);
        Assert.True(b.isDone);
        Assert.DoesNotContain("r.waited", w.Calls);
    }
}
