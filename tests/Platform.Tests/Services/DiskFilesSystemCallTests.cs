/*
 * Sends the same writes through two DiskFiles, one on the runtime's file handles and one on system
 * calls, each in its own folder, and compares the outcomes with the runtime's as the reference.
 * Error codes that a test cannot bring about go straight to PosixWrite.ErrorOf. A separate class
 * measures what repeated writes allocate.
 */
namespace Platform.Tests.Services;

/// <summary>
/// The atomic write made with the system's own calls against the same write made with the runtime's file handles: the same
/// file, the same failures in the same words, and no garbage.
/// </summary>
public class DiskFilesSystemCallTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7574)]
    [InlineData(300_000)]
    public void BothWaysWriteTheSameFileWithTheSameModeAndLeaveNothingElse(int size)
    {
        using var dir = new TempDir();
        var data = new byte[size];
        new Random(size).NextBytes(data);
        var written = new List<(byte[] Bytes, UnixFileMode Mode, string[] Names)>();
        // The runtime's way runs first, so index 0 below is the reference and index 1 the system
        // calls.
        foreach (bool systemCalls in new[] { false, true })
        {
            var folder = dir.Sub(systemCalls ? "system" : "runtime");
            var files = new DiskFiles(folder, systemCalls);
            // A longer record first: the second must replace it whole, not write over its start.
            files.WriteAllBytesAtomic("save.dat", new byte[size + 100]);
            files.WriteAllBytesAtomic("save.dat", data.AsSpan());
            var path = Path.Combine(folder, "save.dat");
            written.Add((File.ReadAllBytes(path), new FileInfo(path).UnixFileMode, Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).ToArray()));
        }
        // Comparing with the data itself comes first, since two equal files could both be wrong.
        Assert.Equal(data, written[1].Bytes);
        Assert.Equal(written[0].Bytes, written[1].Bytes);
        Assert.Equal(written[0].Mode, written[1].Mode);
        Assert.Equal(["save.dat"], written[1].Names);
    }

    [Theory]
    [InlineData("a folder in the target's place")]
    [InlineData("a name too long for the file system")]
    [InlineData("a file in the temporary's place")]
    [InlineData("a file in the data folder's place")]
    public void AFailedWriteThrowsWhatTheRuntimesCallsThrowKeepsTheOldFileAndLeavesNoTemporary(string fault)
    {
        using var dir = new TempDir();
        var seen = new List<(Type Type, string Message, int HResult, Type? Inner)>();
        foreach (bool systemCalls in new[] { false, true })
        {
            var folder = dir.Sub(systemCalls ? "system" : "runtime");
            var files = new DiskFiles(folder, systemCalls);
            string name = "save.dat";
            // This good write makes the folder and leaves the old content that must survive the
            // failure.
            files.WriteAllBytesAtomic(name, [1, 2, 3]);
            switch (fault)
            {
                case "a folder in the target's place":
                    name = "blocked";
                    // A rename cannot put a file over a folder, so the write fails at its last
                    // step.
                    Directory.CreateDirectory(Path.Combine(folder, name, "inside"));
                    break;
                case "a name too long for the file system":
                    // 250 characters fit the 255-byte limit usual on Linux, but the temporary's
                    // suffix of a dot, 32 digits and .tmp makes 287, so creating the temporary
                    // already fails.
                    name = new string('n', 250);
                    break;
                case "a file in the temporary's place":
                    // This file also has to be gone afterwards, since the check for *.tmp covers
                    // this case too.
                    File.WriteAllBytes(files.TemporaryOf(name), [7]);
                    break;
                default:
                    // The new data folder's path runs through save.dat, which is a file, so the
                    // folder cannot be made.
                    files = new DiskFiles(Path.Combine(folder, "save.dat", "data"), systemCalls);
                    break;
            }
            var ex = Assert.ThrowsAny<Exception>(() => files.WriteAllBytesAtomic(name, [9, 9]));
            // Each folder object has its own temporary name; the rest of the words must be the same.
            string message = ex.Message.Replace(files.TemporaryOf(name), "<temporary>").Replace(folder, "<folder>");
            seen.Add((ex.GetType(), message, ex.HResult, ex.InnerException?.GetType()));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder, "save.dat")));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        Assert.True(typeof(IOException).IsAssignableFrom(seen[0].Type), seen[0].Type.Name);
        // Tuple equality compares type, message, HResult and inner type at once.
        Assert.Equal(seen[0], seen[1]);
    }

    [Theory]
    [InlineData(2, true, typeof(DirectoryNotFoundException), "Could not find a part of the path '/d/f'.")]
    [InlineData(13, false, typeof(UnauthorizedAccessException), "Access to the path '/d/f' is denied.")]
    [InlineData(30, false, typeof(IOException), "Read-only file system : '/d/f'")]
    [InlineData(28, false, typeof(IOException), "No space left on device : '/d/f'")]
    public void ErrorsTheTestsCannotCauseAreReportedInTheRuntimesWords(int errno, bool creating, Type type, string message)
    {
        // Kinds and words as the runtime's file calls gave them on this machine for a folder missing when a file is made in
        // it, a folder without write permission (run as another user), a read-only mount and a full one.
        var ex = PosixWrite.ErrorOf(errno, "/d/f", creating);
        Assert.IsType(type, ex);
        Assert.Equal(message, ex.Message);
        // For a denied access the error number sits on the inner IOException. The exact type test
        // below leaves out DirectoryNotFoundException, a subclass of IOException, so its number is
        // not checked.
        if (ex is UnauthorizedAccessException)
            Assert.Equal(errno, Assert.IsType<IOException>(ex.InnerException).HResult);
        else if (type == typeof(IOException))
            Assert.Equal(errno, ex.HResult);
    }
}

/// <summary>
/// The count over all threads covers the whole process, so a test running alongside could add to
/// it. Sharing a collection keeps its tests from running at the same time as one another.
/// </summary>
[Collection(AllocationChecks.Name)]
public class DiskFilesWriteAllocationTests
{
    [Fact]
    public void ARepeatedWriteMakesNoGarbageOnAnyThread()
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        var data = new byte[7574];
        new Random(5).NextBytes(data);
        // These writes take the one-time costs, such as compiling methods and filling caches,
        // before measuring starts.
        for (int i = 0; i < 20; i++)
            files.WriteAllBytesAtomic("save.dat", data.AsSpan());
        var thread = new long[3];
        var all = new long[3];
        // Three passes are made and the smallest counts. Garbage made by the write itself would
        // show in every pass, while a stray allocation elsewhere spoils one: 0, 120, 0 still
        // passes.
        for (int p = 0; p < 3; p++)
        {
            long t0 = GC.GetAllocatedBytesForCurrentThread(), a0 = GC.GetTotalAllocatedBytes(true);
            for (int i = 0; i < 10; i++)
                files.WriteAllBytesAtomic("save.dat", data.AsSpan());
            thread[p] = GC.GetAllocatedBytesForCurrentThread() - t0;
            all[p] = GC.GetTotalAllocatedBytes(true) - a0;
        }
        Assert.True(thread.Min() == 0 && all.Min() == 0, $"this thread: {string.Join(", ", thread)}; all threads: {string.Join(", ", all)}");
        // Reading the file back shows that the measured writes really wrote.
        Assert.Equal(data, File.ReadAllBytes(dir.Sub("save.dat")));
    }
}
