using System.Text.Json;

namespace Game.Tests;

/// <summary>`--perf FILE`: the program reports its own figures at quit, headless and in a window.</summary>
public class PerfOptionTests
{
    private static JsonElement RunWithPerf(bool window, params string[] extra) => RunWithPerf(window, 60_000, extra);

    private static JsonElement RunWithPerf(bool window, int timeoutMs, params string[] extra)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-perf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var alsa = AppProcess.NullAudioConfigHome();
        try
        {
            var file = Path.Combine(dir, "perf.json");
            var args = new List<string> { "--data-dir", Path.Combine(dir, "data"), "--seed", "2", "--perf", file };
            if (!window)
                args.Insert(0, "--headless");
            args.AddRange(extra);
            var r = AppProcess.Run(args, new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = alsa }, timeoutMs);
            Assert.True(r.ExitCode == 0, r.StdErr);
            return JsonDocument.Parse(File.ReadAllBytes(file)).RootElement.Clone();
        }
        finally
        {
            Directory.Delete(dir, true);
            Directory.Delete(alsa, true);
        }
    }

    [Fact]
    public void AHeadlessRunReportsItsStartItsFramesAndWhatTheyDraw()
    {
        var perf = RunWithPerf(false, "--frames", "400");
        Assert.Equal(400, perf.GetProperty("frames").GetInt32());
        double first = perf.GetProperty("firstFrameMs").GetDouble();
        double menu = perf.GetProperty("menuReadyMs").GetDouble();
        Assert.InRange(first, 1, 60_000);
        Assert.InRange(menu, first, 60_000);
        Assert.True(perf.GetProperty("cpuMs").GetProperty("median").GetDouble() > 0);
        // The menu: a background, the title, buttons and their texts.
        Assert.InRange(perf.GetProperty("quadsPerFrame").GetDouble(), 10, 2000);
        Assert.InRange(perf.GetProperty("textsPerFrame").GetDouble(), 1, 500);
        Assert.InRange(perf.GetProperty("screensPerFrame").GetDouble(), 1.0, 2.5);
        Assert.True(perf.GetProperty("peakMemoryMiB").GetDouble() > 10);
    }

    [WindowFact]
    public void AWindowReportsItsRenderTimesAndWhatItLoaded()
    {
        var perf = RunWithPerf(true, "--frames", "240", "--play", "classic");
        Assert.True(perf.GetProperty("renderMs").GetProperty("median").GetDouble() > 0);
        Assert.False(perf.GetProperty("msaa").GetBoolean());
        var textures = perf.GetProperty("textures").EnumerateArray().Select(t => t.GetString()!).ToList();
        Assert.Contains(textures, t => t.Contains("/Bg/", StringComparison.Ordinal));
        Assert.NotEmpty(perf.GetProperty("fonts").EnumerateArray());
        Assert.True(perf.GetProperty("fontCodepoints").GetArrayLength() > 100);
    }

    [WindowFact]
    public void InAWindowNoPictureIsUploadedWhileAStageIsUnderWayAndANewGroupsReplaceTheLastOnes()
    {
        // Past the boss of stage 5 into the next group (about 800 frames in), on a busy machine too.
        var perf = RunWithPerf(true, 240_000, "--frames", "1500", "--play", "classic:5", "--autoplay");
        var uploads = perf.GetProperty("textureUploads").EnumerateArray()
            .Select(u => (frame: u.GetProperty("frame").GetInt32(), inPlay: u.GetProperty("inPlay").GetBoolean(), path: u.GetProperty("path").GetString()!))
            .ToList();
        Assert.Equal(0, perf.GetProperty("uploadsInPlay").GetInt32());
        Assert.DoesNotContain(uploads, u => u.inPlay);
        Assert.Contains(uploads, u => u.path.Contains("/Boss/", StringComparison.Ordinal));
        var unloads = perf.GetProperty("textureUnloads").EnumerateArray().Select(u => u.GetProperty("path").GetString()!).ToList();
        // A later boss (the next group, or a new game after a loss) takes the place of the one before.
        if (uploads.Count(u => u.path.Contains("/Boss/", StringComparison.Ordinal)) > 1)
            Assert.Contains(unloads, p => p.Contains("/Boss/", StringComparison.Ordinal));
        var held = perf.GetProperty("texturesAtEnd").EnumerateArray().Select(t => t.GetString()!).ToList();
        // At most the boss of the group under way is still held (none when the run ended on a screen).
        Assert.InRange(held.Count(t => t.Contains("/Boss/", StringComparison.Ordinal)), 0, 1);
    }
}
