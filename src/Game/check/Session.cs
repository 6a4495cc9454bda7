using System.Diagnostics;

namespace Tarnik;

/// <summary>
/// One game run for the crawler and the watch: built headless over a save file in memory, with a seeded random source, a
/// manual clock that follows the frames, links recorded instead of opened and the log kept. Taps and keys go through the
/// real input, as a player's would.
/// </summary>
public sealed class Session : IDisposable
{
    public GameApp App { get; }
    public GameManager Game => App.Game;
    public Scene Scene => App.Scene;
    public ManualClock Clock { get; }
    public MemoryFiles Files { get; } = new();
    public MemoryLog Log { get; } = new();
    public List<string> OpenedLinks { get; } = new();
    /// <summary>When set, looks at every frame the session runs.</summary>
    public HudWatch? Watch { get; set; }
    /// <summary>Called after every frame (the crawler counts them).</summary>
    public Action? Stepped { get; set; }

    /// <param name="save">The save file to start from; null starts a new player.</param>
    public Session(string assetRoot, byte[]? save, int seed, IReadOnlyList<string>? args = null)
    {
        if (save != null)
            Files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, save);
        Clock = new ManualClock(StartRecords.Now);
        var device = new DesktopDevice(Files, Log) { Launcher = Open };
        var services = new SceneServices
        {
            Rng = new Rng(seed),
            Clock = Clock,
            Files = Files,
            AssetRoot = assetRoot,
            Log = Log,
            Device = device,
        };
        GameManager.ResetInstanceForTests();
        App = new GameApp(LaunchOptions.Parse(args ?? ["--headless"]), services);
    }

    private bool Open(ProcessStartInfo psi)
    {
        OpenedLinks.Add(psi.ArgumentList.Count > 0 ? psi.ArgumentList[0] : psi.FileName);
        return true;
    }

    public int Frame => App.Frame;

    /// <summary>One frame of 1/60 s, the wall clock moving with it.</summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(GameApp.FrameTime));
        App.Step(GameApp.FrameTime);
        Watch?.AfterFrame();
        Stepped?.Invoke();
    }

    /// <summary>The pointer goes down on a canvas point for one frame and comes up the next.</summary>
    public void Tap(Vector2 canvas)
    {
        Scene.Input.SetPointer(canvas, true);
        Step();
        Scene.Input.SetPointer(canvas, false);
        Step();
    }

    /// <summary>A key pressed for one frame.</summary>
    public void Key(Key key)
    {
        Scene.Input.PressKey(key);
        Step();
        Scene.Input.ReleaseKey(key);
        Step();
    }

    public void Dispose() => GameManager.ResetInstanceForTests();
}
