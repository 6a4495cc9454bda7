using Tarnik;

namespace Game.Tests;

/// <summary>
/// The full game, headless, for tests: seeded random numbers, a manual clock, a temporary data folder, fixed 1/60 s frames
/// and exceptions thrown instead of logged. Tests step it, click controls by object path and read the live objects and
/// the render list.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = GameApp.FrameTime;

    public GameApp App { get; }
    public Scene Scene => App.Scene;
    /// <summary>The game's hub.</summary>
    public Tarnik.GameManager Game => App.Game;
    public ManualClock Clock { get; }
    public IFiles Files { get; }
    public TestLog Log { get; } = new();
    /// <summary>A fresh folder for this host's persistent data, removed on dispose.</summary>
    public string DataDir { get; }
    /// <summary>The wall clock moves with the frames (1/60 s each) unless switched off.</summary>
    public bool ClockFollowsFrames { get; set; } = true;

    /// <summary>
    /// Object path of the control a tap on the play field goes to (the game's in-game screen sets it); while unset,
    /// <see cref="TapThrowArea"/> taps the lower middle of the canvas, where the throw area lies.
    /// </summary>
    public string? ThrowAreaPath { get; set; } = "Canvas/Screens/Game/ThrowArea";

    /// <param name="assetRoot">The resource root; the repository's assets unless a test brings its own (broken tables, say).</param>
    public GameHost(int seed = 1234, string[]? args = null, DateTime? now = null, IFiles? files = null, string? assetRoot = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "tarnik-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Clock = new ManualClock(now ?? new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local));
        Files = files ?? new DiskFiles(DataDir);
        var options = LaunchOptions.Parse(args ?? ["--headless", "--data-dir", DataDir]);
        var services = new SceneServices
        {
            Rng = new Rng(seed),
            Clock = Clock,
            Files = Files,
            AssetRoot = assetRoot ?? TestPaths.Assets,
            Log = Log,
        };
        // The game manager registers the first one created; every host starts a fresh game.
        Tarnik.GameManager.ResetInstanceForTests();
        App = new GameApp(options, services, s => s.RethrowExceptions = true);
    }

    public RenderList RenderList => Scene.Render.Build();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (ClockFollowsFrames)
                Clock.Advance(TimeSpan.FromSeconds(Frame));
            App.Step(Frame);
        }
    }

    /// <summary>Steps whole frames for <paramref name="seconds"/> (rounded to the nearest frame).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds; fails the test if it does not within <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> done, float maxSeconds, string? what = null)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (done())
                return;
            Step();
        }
        if (!done())
            Assert.Fail($"Not reached within {maxSeconds} s of game frames: {what ?? "condition"}");
    }

    public GameObject Find(string path) =>
        Scene.Find(path) ?? throw new Xunit.Sdk.XunitException($"No object at \"{path}\".");

    /// <summary>Pointer down on the centre of the control at <paramref name="path"/> for one frame, up the next.</summary>
    public void Click(string path)
    {
        var go = Find(path);
        Assert.True(go.activeInHierarchy, $"\"{path}\" is not active, so it cannot be clicked.");
        ClickAt(CanvasCentreOf(go));
    }

    /// <summary>Pointer down at a canvas point for one frame, up the next.</summary>
    public void ClickAt(Vector2 canvas)
    {
        Scene.Input.SetPointer(canvas, true);
        Step();
        Scene.Input.SetPointer(canvas, false);
        Step();
    }

    /// <summary>A tap on the throw area (see <see cref="ThrowAreaPath"/>).</summary>
    public void TapThrowArea()
    {
        if (ThrowAreaPath != null)
            Click(ThrowAreaPath);
        else
            ClickAt(new Vector2(540f, 1500f));
    }

    /// <summary>Presses a key for one frame.</summary>
    public void PressKey(Key key)
    {
        Scene.Input.PressKey(key);
        Step();
        Scene.Input.ReleaseKey(key);
    }

    // A click lands on the centre of the control's rectangle, in canvas pixels (y down), as the pointer reports it.
    private static Vector2 CanvasCentreOf(GameObject go) =>
        go.transform is RectTransform rt ? rt.GetCanvasCenter() : Canvas.WorldToCanvasPoint(go.transform.position);

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
