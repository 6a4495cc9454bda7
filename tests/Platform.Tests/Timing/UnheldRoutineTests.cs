using System.Collections;
using Platform.Tests.Core;
using Tarnik.Platform;

namespace Platform.Tests.Timing;

/// <summary>
/// Routines started without a handle (a spawned knife's fade-in, started for every spawn): they run as handled ones do,
/// and started again and again with the same routine object they make no garbage.
/// </summary>
[Collection(AllocationChecks.Name)]
public class UnheldRoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly CountDown Routine = new();

        public void Go(int steps)
        {
            StopAllCoroutines();
            Routine.Begin(this, steps);
            RunCoroutine(Routine);
        }
    }

    /// <summary>Pings once a step for a number of steps, then once more at its end.</summary>
    private sealed class CountDown : IEnumerator
    {
        private Runner owner = null!;
        private int left;

        public int Steps { get; private set; }
        public bool Ended { get; private set; }
        public object? Current => null;

        public void Begin(Runner by, int steps)
        {
            owner = by;
            left = steps;
            Ended = false;
        }

        public bool MoveNext()
        {
            if (left-- > 0)
            {
                Steps++;
                return true;
            }
            Ended = true;
            return false;
        }

        public void Reset() { }
    }

    [Fact]
    public void AnUnheldRoutineStepsLikeAnyOtherStopsWithItsOwnerAndIsReusedWithoutGarbage()
    {
        var w = new TestWorld();
        var r = w.Make("runner").AddComponent<Runner>();
        w.Step();

        // First step at once, then one a frame after the updates; it ends after its last step.
        r.Go(3);
        Assert.Equal(1, r.Routine.Steps);
        w.Step();
        Assert.Equal(2, r.Routine.Steps);
        w.Step(3);
        Assert.Equal(3, r.Routine.Steps);
        Assert.True(r.Routine.Ended);

        // Stopped by StopAllCoroutines and by its object going inactive.
        r.Go(10);
        int steps = r.Routine.Steps;
        r.StopAllCoroutines();
        w.Step(3);
        Assert.Equal(steps, r.Routine.Steps);
        r.Go(10);
        steps = r.Routine.Steps;
        r.gameObject.SetActive(false);
        w.Step(3);
        r.gameObject.SetActive(true);
        w.Step(3);
        Assert.Equal(steps, r.Routine.Steps);

        // Warm: restarts stopping a routine still under way need two of them at once.
        for (int i = 0; i < 20; i++)
        {
            r.Go(i % 4);
            w.Step(i % 3 + 1);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            r.Go(i % 4);
            w.Step(i % 3 + 1);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes for 50 starts of a reused routine");
    }

    [Fact]
    public void ARoutineThatEndsInItsOwnCallOrCannotStartGoesBackToBeUsedAgain()
    {
        var w = new TestWorld();
        var r = w.Make("runner").AddComponent<Runner>();
        var other = w.Make("other").AddComponent<Runner>();
        w.Step();

        // Done at its first step, inside the call: it steps no more and is gone from the list after the frame.
        r.Go(0);
        Assert.True(r.Routine.Ended);
        w.Step();
        Assert.Equal(0, w.Scene.Routines.Count);

        // Its owner switched off: it never starts, and joins no list.
        r.gameObject.SetActive(false);
        r.Go(3);
        Assert.False(r.Routine.Ended);
        Assert.Equal(0, r.Routine.Steps);
        Assert.Equal(0, w.Scene.Routines.Count);
        r.gameObject.SetActive(true);

        // One started right after one that ended in its call has bookkeeping of its own: it takes all its steps, once a frame.
        r.Go(0);
        other.Go(3);
        Assert.Equal(1, other.Routine.Steps);
        w.Step(5);
        Assert.Equal(3, other.Routine.Steps);
        Assert.True(other.Routine.Ended);
        Assert.Equal(0, w.Scene.Routines.Count);

        // Over and over, each goes back to the spares: starting them makes no garbage.
        w.Scene.Routines.Reserve(4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            r.gameObject.SetActive(i % 3 != 0);
            r.Go(0);
            other.Go(i % 2);
            w.Step();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{bytes} bytes for 100 starts of routines that ended at once or could not start");
        Assert.Equal(0, w.Scene.Routines.Count);
    }
}
