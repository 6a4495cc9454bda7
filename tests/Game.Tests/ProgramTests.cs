/*
 * Starts the built program as a separate process through AppProcess and judges it by exit code,
 * output, running time and the files it leaves. Code 2 stands for a bad option, 1 for a start that
 * fails for another reason, and 0 for a normal end or --help. The tests steer the process through
 * its arguments and through environment variables for the display and the data folder. Those that
 * need a scratch folder delete it in a finally block, so a failed assertion leaves nothing behind.
 */
using System.Text.Json;

namespace Game.Tests;

/// <summary>The built program: exit codes and what it writes, run as a user would run it.</summary>
public class ProgramTests
{
    [Theory]
    [InlineData("--bogus", 2)]
    [InlineData("--frames 0", 2)]
    [InlineData("--play challenge:x", 2)]
    [InlineData("--help", 0)]
    public void ExitCodes(string line, int code)
    {
        var r = AppProcess.Run(line.Split(' '));
        Assert.Equal(code, r.ExitCode);
        // Errors go to standard error and point to --help, while the help text that was asked for
        // goes to standard output.
        if (code == 2)
            Assert.Contains("--help", r.StdErr);
        else
            Assert.Contains("--dump-state FILE", r.StdOut);
    }

    [Theory]
    [InlineData("--data-dir /proc/tarnik-none", 2, "\"/proc/tarnik-none\" cannot be used")]
    [InlineData("--data-dir {tmp}/data --dump-state {tmp}/missing/state.json", 2, "\"{tmp}/missing\" does not exist")]
    [InlineData("--data-dir {tmp}/data --play challenge:20", 2, "challenge bosses are 0 to 19")]
    [InlineData("--play challenge:x", 2, "whole number")]
    public void BadPathsAndIdsExitAtOnceWithOneSentenceAndNoTrace(string line, int code, string words)
    {
        var tmp = Path.Combine(Path.GetTempPath(), "tarnik-prog-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(tmp);
        try
        {
            var started = DateTime.UtcNow;
            // A long headless run: a check left for the quit would show as a slow run or a trace at the end.
            var args = ("--headless --frames 100000 " + line.Replace("{tmp}", tmp)).Split(' ');
            var r = AppProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null });
            Assert.Equal(code, r.ExitCode);
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(15), "the check did not come at start");
            var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("TarnikKnives: ", lines[0]);
            Assert.Contains(words.Replace("{tmp}", tmp), lines[0]);
            // Lines of a .NET stack trace begin with "   at ", so this and the next check catch an
            // exception that was printed instead of a sentence.
            Assert.DoesNotContain("   at ", r.StdErr);
            Assert.DoesNotContain("Exception", r.StdErr);
            // A refused start must end before a save is written, even in the rows whose data
            // folder itself is usable.
            Assert.False(File.Exists(Path.Combine(tmp, "data", "save.dat")));
        }
        finally
        {
            Directory.Delete(tmp, true);
        }
    }

    [ReadOnlyMountFact]
    public void FoldersOnAReadOnlyMountAreRefusedAtStart()
    {
        // An ordinary folder on this side: the read-only file system covers it only inside the
        // mount namespace of the program being run, so the finally block can delete it as usual.
        var mount = Path.Combine(Path.GetTempPath(), "tarnik-ro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(mount);
        try
        {
            foreach (var (args, words) in new[]
            {
                ($"--data-dir {mount}/data",
                    $"Option --data-dir: the folder \"{mount}/data\" cannot be used: no folder can be made inside \"{mount}\" (the file system is read-only)."),
                ($"--data-dir {mount}", $"Option --data-dir: the folder \"{mount}\" cannot be used: no file can be written in it (the file system is read-only)."),
                ($"--dump-state {mount}/state.json",
                    $"Option --dump-state: cannot write \"{mount}/state.json\": no file can be written in \"{mount}\" (the file system is read-only)."),
            })
            {
                var r = ReadOnlyMountFactAttribute.RunWithReadOnly(mount, $"--headless --frames 100000 {args}".Split(' '));
                Assert.Equal(2, r.ExitCode);
                // The whole of standard error is compared, so any second line would fail the test
                // too.
                Assert.Equal("TarnikKnives: " + words, r.StdErr.Trim());
            }
        }
        finally
        {
            Directory.Delete(mount, true);
        }
    }

    [Fact]
    public void ADefaultDataFolderThatCannotBeMadeSaysSoAndPointsToTheOption()
    {
        // Without --data-dir the folder comes from XDG_DATA_HOME with tarnik-knives below it, here
        // in a place where no folder can be made. The user named no bad option, hence exit code 1
        // and not 2.
        var r = AppProcess.Run(["--headless", "--frames", "5"], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/proc/tarnik-none" });
        Assert.Equal(1, r.ExitCode);
        var line = Assert.Single(r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(
            "TarnikKnives: The default data folder cannot be used (the folder \"/proc/tarnik-none/tarnik-knives\" cannot be used: "
            + "no folder can be made inside \"/proc\"", line);
        // Only the start and the end are fixed, which leaves room for a further reason between
        // them.
        Assert.EndsWith("; choose one with --data-dir DIR.", line);
    }

    [Fact]
    public void HeadlessRunQuitsAfterItsFramesAndDumpsTheState()
    {
        // The folder is not made here: the program creates it as its data folder. The dump file
        // lies in it and its folder is not made for it, so the data folder has to come first. The
        // cleanup asks whether the folder exists because a failed start may never have made it.
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-prog-" + Guid.NewGuid().ToString("N"));
        var dump = Path.Combine(dir, "state.json");
        try
        {
            var started = DateTime.UtcNow;
            // No display at all: headless must never touch the window system.
            var r = AppProcess.Run(["--headless", "--frames", "600", "--data-dir", dir, "--dump-state", dump, "--seed", "3"],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
            Assert.True(r.ExitCode == 0, r.StdErr);
            // A normal run prints only warnings and errors, and a headless one has none.
            Assert.Equal("", r.StdErr);
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(20));
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Equal("MAIN", doc.RootElement.GetProperty("screen").GetString());
            // The dump is taken after the last frame, so its number equals the --frames value.
            Assert.Equal(600, doc.RootElement.GetProperty("frame").GetInt32());
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void WindowWithoutADisplayFailsWithOneClearSentence()
    {
        // Names an X display that is not expected to exist and takes Wayland away, so the window
        // library has nothing to fall back on.
        var r = AppProcess.Run(["--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = ":12345", ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.ExitCode);
        var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }
}
