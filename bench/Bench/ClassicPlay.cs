using Tarnik;
using Tarnik.Platform;

namespace Tarnik.Bench;

/// <summary>
/// Real classic play, headless: the autoplayer throws, hits, clears stages, loses hearts and the game saves as it goes.
/// Counts the bytes allocated over a run of frames after a warm-up, and the render list's cover (screens of pixels per frame).
/// </summary>
public sealed class ClassicPlay : IDisposable
{
    private readonly string dataDir;

    public GameApp App { get; }

    public ClassicPlay(int seed = 7, int stage = 1)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "tarnik-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var options = LaunchOptions.Parse(["--headless", "--data-dir", dataDir, "--play", $"classic:{stage}", "--autoplay"]);
        var services = new SceneServices
        {
            Rng = new Rng(seed),
            Clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            Files = new DiskFiles(dataDir),
            AssetRoot = FindAssets(),
            Log = new MemoryLog(),
        };
        GameManager.ResetInstanceForTests();
        App = new GameApp(options, services);
    }

    /// <summary>Steps <paramref name="frames"/> frames, building the render list after each as the window would.</summary>
    public void Run(int frames)
    {
        var clock = (ManualClock)App.Scene.Clock;
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(GameApp.FrameTime));
            App.Step(GameApp.FrameTime);
            if (AllocationProbe.Enabled)
                AllocationProbe.Enter("render list");
            App.Scene.Render.Build();
            if (AllocationProbe.Enabled)
                AllocationProbe.Exit();
        }
    }

    /// <summary>Bytes allocated on this thread per frame over <paramref name="frames"/> frames.</summary>
    public double BytesPerFrame(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static string FindAssets()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var a = Path.Combine(d.FullName, "assets");
            if (File.Exists(Path.Combine(a, "DBTab", "knives.json")))
                return a;
        }
        throw new DirectoryNotFoundException("assets folder not found above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }
}
