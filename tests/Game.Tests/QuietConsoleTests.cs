namespace Game.Tests;

/// <summary>What a windowed run prints: one line at most without a sound device, everything with --verbose.</summary>
public sealed class QuietConsoleTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tarnik-quiet-" + Guid.NewGuid().ToString("N"));

    public QuietConsoleTests()
    {
        // No sound device: ALSA's default names a card that is not there and no sound server can be reached.
        Directory.CreateDirectory(Path.Combine(dir, "alsa"));
        File.WriteAllText(Path.Combine(dir, "alsa", "asoundrc"), "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
    }

    public void Dispose() => Directory.Delete(dir, true);

    private AppProcess.Result RunWindow(params string[] more) =>
        AppProcess.Run(["--frames", "30", "--data-dir", Path.Combine(dir, "data"), .. more], new Dictionary<string, string?>
        {
            ["XDG_CONFIG_HOME"] = dir,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "no-pulse"),
            ["JACK_NO_START_SERVER"] = "1",
        });

    [WindowFact]
    public void AWindowWithoutASoundDeviceSaysOnlyThatItRunsSilent()
    {
        var r = RunWindow();
        Assert.True(r.ExitCode == 0, r.StdErr);
        var lines = r.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length <= 1, "more than one line:\n" + r.StdErr);
        Assert.All(lines, l => Assert.Equal("No audio device: the game runs silent.", l));
        Assert.Equal("", r.StdOut);
    }

    [WindowFact]
    public void VerboseShowsTheWindowLibrarysLinesAndTheGamesDetails()
    {
        var r = RunWindow("--verbose");
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("INFO: Initializing raylib", r.StdOut); // raylib writes its lines to standard output
        // A detail line the game writes when its logo's light band is set up.
        Assert.Contains(" widthRate", r.StdErr);
    }
}
