namespace Game.Tests.Fx;

/// <summary>
/// A bare scene for the effect components: seeded numbers, the repository's assets, a device whose tilt the test sets,
/// fixed 1/60 s frames and exceptions thrown instead of logged.
/// </summary>
public sealed class FxWorld
{
    public const float Frame = 1f / 60f;

    public FxWorld(int seed = 11)
    {
        Log = new MemoryLog();
        Device = new TiltDevice();
        Scene = new Scene(new SceneServices
        {
            Rng = new Rng(seed),
            Log = Log,
            Files = new MemoryFiles(),
            AssetRoot = TestPaths.Assets,
            Device = Device,
        })
        {
            RethrowExceptions = true,
        };
    }

    public Scene Scene { get; }
    public MemoryLog Log { get; }
    public TiltDevice Device { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

    /// <summary>Builds inside the scene's build phase, so hooks see every field the builder set, as the scene code does.</summary>
    public T Build<T>(Func<Scene, T> build)
    {
        Scene.BeginBuild();
        try
        {
            return build(Scene);
        }
        finally
        {
            Scene.EndBuild();
        }
    }

    public GameObject Make(string name, Transform? parent = null) => new(Scene, name, parent);
}

/// <summary>A device whose acceleration the test sets; everything else as a desktop without a screen.</summary>
public sealed class TiltDevice : IDevice
{
    public Vector3 Acceleration { get; set; }
    public List<int> Vibrations { get; } = new();
    public string UniqueIdentifier => "test-device";
    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);
    public int ScreenWidth => 540;
    public int ScreenHeight => 960;
    public int SleepTimeout { get; set; }
    public int VSyncCount { get; set; }
    public string Platform => "Test";
    public bool IsDesktop => true;
    public string AppVersion { get; set; } = "1.2.3";
    public bool OpenUrl(string url) => false;
}
