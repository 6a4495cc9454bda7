namespace Tests.Shared;

/// <summary>
/// Bytes a piece of code allocates on this thread, measured over several passes. Garbage the code makes shows in every pass;
/// the runtime's own tables (its cast cache, grown when code reaches its optimised tier, at a moment of the runtime's
/// choosing) in one at most — so a check for none takes the least.
/// </summary>
public static class AllocationPasses
{
    /// <summary>The bytes of each of <paramref name="passes"/> runs of <paramref name="pass"/>.</summary>
    public static long[] Measure(int passes, Action pass)
    {
        var bytes = new long[passes];
        for (int p = 0; p < passes; p++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            pass();
            bytes[p] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    /// <summary>Fails unless one of three passes allocated nothing, telling all three.</summary>
    public static void AssertNoneInOneOfThree(Action pass)
    {
        var bytes = Measure(3, pass);
        Xunit.Assert.True(bytes.Min() == 0, "bytes per pass: " + string.Join(", ", bytes));
    }

    /// <summary>
    /// Fails unless one of three passes allocated nothing; each pass runs on a fresh <paramref name="arrange"/>, made before
    /// the bytes are read, so a first time can be measured three times.
    /// </summary>
    public static void AssertNoneInOneOfThree<T>(Func<T> arrange, Action<T> pass)
    {
        var bytes = new long[3];
        for (int p = 0; p < bytes.Length; p++)
        {
            var state = arrange();
            long before = GC.GetAllocatedBytesForCurrentThread();
            pass(state);
            bytes[p] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Xunit.Assert.True(bytes.Min() == 0, "bytes per pass: " + string.Join(", ", bytes));
    }
}
