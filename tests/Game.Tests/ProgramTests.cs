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
        if (code == 2)
            Assert.Contains("--help", r.StdErr);
        else
            Assert.Contains("--dump-state FILE", r.StdOut);
    }

    [Fact]
    public void HeadlessRunQuitsAfterItsFramesAndDumpsTheState()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-prog-" + Guid.NewGuid().ToString("N"));
        var dump = Path.Combine(dir, "state.json");
        try
        {
            var started = DateTime.UtcNow;
            // No display at all: headless must never touch the window system.
            var r = AppProcess.Run(["--headless", "--frames", "600", "--data-dir", dir, "--dump-state", dump, "--seed", "3"],
                new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
            Assert.True(r.ExitCode == 0, r.StdErr);
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(20));
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Equal("MAIN", doc.RootElement.GetProperty("screen").GetString());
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
        var r = AppProcess.Run(["--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = ":12345", ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, r.ExitCode);
        var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }
}
