/*
 * Exercises DiskFiles on a real temporary folder where the tests put entries that it did not write
 * itself: a pipe, a device, a folder and leftover temporaries. Every test makes its own TempDir
 * and DiskFiles, so they share no state. The special entries need mkfifo and /dev/zero, and so a
 * Unix-like system.
 */
using System.Diagnostics;

namespace Platform.Tests.Services;

/// <summary>What the data folder refuses to read, how far it reads, and the housekeeping of the save's neighbours.</summary>
public class DiskFilesSafetyTests
{
    [Theory]
    [InlineData("fifo")]
    [InlineData("zero-device")]
    [InlineData("folder")]
    public async Task OnlyRegularFilesAreReadAndTheRefusalIsImmediate(string kind)
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        string path = dir.Sub("save.dat");
        // Each kind would harm a plain read differently: a pipe blocks, /dev/zero never ends, and
        // a folder has no bytes to give.
        switch (kind)
        {
            case "fifo":
                using (var p = Process.Start("mkfifo", [path]))
                    p.WaitForExit();
                break;
            case "zero-device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
        // Exists is true for all three, so the refusal below cannot be mistaken for a missing
        // file.
        Assert.True(files.Exists("save.dat"));
        // A pipe opened to read would wait for a writer for ever; the read must not even start.
        var read = Task.Run(() => files.ReadAllBytes("save.dat", 1024));
        var first = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(first == read, "the read did not come back");
        // WhenAny does not rethrow; awaiting the read itself brings out its exception.
        await Assert.ThrowsAsync<NotAFileException>(() => read);
    }

    /// <summary>
    /// The limit of 1000 is inclusive: 1000 bytes are read, 1001 are refused, and an empty file
    /// gives an empty array.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    [InlineData(5_000_000, false)]
    public void AReadTakesUpToItsLimitAndRefusesWhatIsLonger(int size, bool taken)
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        var data = new byte[size];
        new Random(size).NextBytes(data);
        files.WriteAllBytesAtomic("f", data);
        if (taken)
            Assert.Equal(data, files.ReadAllBytes("f", 1000));
        else
            Assert.Throws<FileTooLargeException>(() => files.ReadAllBytes("f", 1000));
    }

    [Fact]
    public void LeftoversOfCutWritesGoAndNothingElseDoes()
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        files.WriteAllBytesAtomic("save.dat", [1]);
        // A leftover is the file's name, a dot, 32 hex digits and .tmp. Among the others, "notes"
        // is not hex, and the last one belongs to a different file.
        string[] leftovers = ["save.dat.0123456789abcdef0123456789abcdef.tmp", "save.dat.ffffffffffffffffffffffffffffffff.tmp"];
        string[] others = ["save.dat.bak", "save.dat.damaged-20261224-101010", "save.dat.notes.tmp", "other.0123456789abcdef0123456789abcdef.tmp"];
        foreach (var n in leftovers.Concat(others))
            File.WriteAllBytes(dir.Sub(n), [2]);

        Assert.Equal(2, files.DeleteTemporaries("save.dat"));
        Assert.Equal(others.Append("save.dat").Order(StringComparer.Ordinal), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // List gives the names that begin with the one asked for, in order, so other.*.tmp is
        // absent though it is still in the folder.
        Assert.Equal(["save.dat", "save.dat.bak", "save.dat.damaged-20261224-101010", "save.dat.notes.tmp"], files.List("save.dat"));
    }

    [Fact]
    public void AMoveNeverReplacesWhatIsThere()
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        files.WriteAllBytesAtomic("a", [1]);
        files.WriteAllBytesAtomic("b", [2]);
        Assert.Throws<IOException>(() => files.Move("a", "b"));
        Assert.Equal([2], files.ReadAllBytes("b"));
        files.Move("a", "c");
        Assert.False(files.Exists("a"));
        Assert.Equal([1], files.ReadAllBytes("c"));
    }
}
