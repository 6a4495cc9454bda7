/*
 * Covers the everyday rules of DiskFiles: which names it takes, when its folder appears, how files
 * are replaced and deleted, and where data goes by default. The tests that touch the disk work
 * inside their own TempDir. The default folder test changes environment variables of the whole
 * process instead, and restores them when it ends.
 */
using System.Text;

namespace Platform.Tests.Services;

public class DiskFilesTests
{
    /// <summary>
    /// Separators of both kinds, a drive-like colon, control characters and blank names are
    /// refused. Two dots inside a name, as in a..b, are no step to a parent folder and are
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("save.dat", true)]
    [InlineData("device_id", true)]
    [InlineData("a..b", true)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../save.dat", false)]
    [InlineData("sub/save.dat", false)]
    [InlineData("sub\\save.dat", false)]
    [InlineData("/elsewhere/save.dat", false)]
    [InlineData("/save.dat", false)]
    [InlineData("C:save.dat", false)]
    [InlineData("save\0.dat", false)]
    [InlineData("save\n.dat", false)]
    public void OnlyPlainFileNamesAreAccepted(string name, bool ok)
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Sub("data"));
        Assert.Equal(ok, DiskFiles.IsPlainName(name));
        if (ok)
        {
            files.WriteAllBytesAtomic(name, [1]);
            Assert.True(files.Exists(name));
        }
        else
        {
            // Reading, deleting and asking for existence check the name just as writing does, so a
            // caller need not ask IsPlainName first.
            Assert.Throws<ArgumentException>(() => files.WriteAllBytesAtomic(name, [1]));
            Assert.Throws<ArgumentException>(() => files.Exists(name));
            Assert.Throws<ArgumentException>(() => files.ReadAllBytes(name));
            Assert.Throws<ArgumentException>(() => files.Delete(name));
        }
    }

    [Fact]
    public void TheFolderIsMadeOnTheFirstWriteAndAnAtomicWriteReplacesTheFileLeavingNothingElse()
    {
        using var dir = new TempDir();
        var folder = dir.Sub("nested", "data");
        var files = new DiskFiles(folder);
        // Building the object makes no folder, and Exists answers false rather than failing while
        // the folder is missing.
        Assert.False(Directory.Exists(folder));
        Assert.False(files.Exists("save.dat"));

        files.WriteAllBytesAtomic("save.dat", Encoding.UTF8.GetBytes("first, and longer than the second"));
        files.WriteAllBytesAtomic("save.dat", Encoding.UTF8.GetBytes("second"));
        Assert.Equal("second", Encoding.UTF8.GetString(files.ReadAllBytes("save.dat")));
        Assert.Equal(["save.dat"], Directory.GetFiles(folder).Select(Path.GetFileName));

        files.Delete("save.dat");
        // Deleting a file that is already gone must not throw.
        files.Delete("save.dat");
        Assert.False(files.Exists("save.dat"));
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndRemovesItsTemporary()
    {
        using var dir = new TempDir();
        var files = new DiskFiles(dir.Path);
        files.WriteAllBytesAtomic("save.dat", [1, 2, 3]);
        // A folder in the way of the target makes the final rename fail.
        Directory.CreateDirectory(dir.Sub("blocked"));
        Assert.ThrowsAny<IOException>(() => files.WriteAllBytesAtomic("blocked", [9]));
        Assert.Equal([1, 2, 3], files.ReadAllBytes("save.dat"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME is passed over: relative/data gives the home folder
    /// followed by .local/share.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", null, "/xdg/data/tarnik-knives")]
    [InlineData("", "/home/someone", "/home/someone/.local/share/tarnik-knives")]
    [InlineData("relative/data", "/home/someone", "/home/someone/.local/share/tarnik-knives")]
    public void TheDefaultFolderFollowsXDGDATAHOMEElseTheHomeFolder(string xdg, string? home, string expected)
    {
        // Both values are kept for the finally block, since a changed HOME would reach other code
        // in the process.
        var oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            // The first case gives no home: an absolute XDG_DATA_HOME decides alone, so HOME keeps
            // its value.
            if (home != null)
                Environment.SetEnvironmentVariable("HOME", home);
            Assert.Equal(expected, DiskFiles.DefaultFolder("tarnik-knives"));
        }
        finally
        {
            // A variable that was not set was read as null, and setting null removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }

    [Fact]
    public void AnExplicitFolderWins()
    {
        using var dir = new TempDir();
        Assert.Equal(dir.Sub("x"), new DiskFiles(dir.Sub("x")).DataPath);
    }
}
