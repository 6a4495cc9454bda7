/*
 * Gives tests a scene that advances only when they step it, and a way to record the hooks it runs.
 * TestWorld holds the scene and the Calls list; Add attaches a Probe writing to that list, so the
 * entries of different probes stand in the order the hooks ran.
 */
namespace Platform.Tests.Core;

/// <summary>A headless scene with fixed 1/60 s frames, a seeded generator and a log kept in memory.</summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 7)
    {
        Log = new MemoryLog();
        Scene = new Scene(new SceneServices { Rng = new Rng(seed), Log = Log, Files = new MemoryFiles() })
        {
            RethrowExceptions = true,
        };
    }

    public Scene Scene { get; }
    public MemoryLog Log { get; }
    public List<string> Calls { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds and returns how many frames that took (at most 10 000).</summary>
    public int StepUntil(Func<bool> done)
    {
        for (int i = 1; i <= 10_000; i++)
        {
            Scene.Step(Frame);
            // Tested after the step, so at least one frame runs and the smallest result is 1, even
            // if the condition held beforehand.
            if (done())
                return i;
        }
        throw new InvalidOperationException("Condition never held.");
    }

    public GameObject Make(string name, Transform? parent = null) => new(Scene, name, parent);

    public T Add<T>(GameObject go, string label) where T : Probe, new()
    {
        // Label and list are set before attaching because Awake and OnEnable can run inside
        // AttachComponent; set later, those entries would go unlabelled into the Probe's own list.
        var p = new T { label = label, calls = Calls };
        go.AttachComponent(p);
        return p;
    }
}

/// <summary>Writes every hook it gets into a shared list as "label.Hook".</summary>
public class Probe : Behaviour
{
    public string label = "";
    public List<string> calls = new();
    public int setting;
    /// <summary>
    /// -1 means Awake has not run, as against 0, the default of setting.
    /// </summary>
    public int settingSeenInAwake = -1;
    public Action? onUpdate;
    public Action? onEnable;

    protected internal override void Awake()
    {
        settingSeenInAwake = setting;
        calls.Add(label + ".Awake");
    }

    protected internal override void OnEnable()
    {
        calls.Add(label + ".OnEnable");
        onEnable?.Invoke();
    }

    protected internal override void Start() => calls.Add(label + ".Start");

    protected internal override void Update()
    {
        calls.Add(label + ".Update");
        // Called after the entry is logged, so hooks it sets off are listed behind this one. The
        // callback may set onUpdate to null while it runs.
        onUpdate?.Invoke();
    }

    protected internal override void OnDisable() => calls.Add(label + ".OnDisable");

    protected internal override void OnDestroy() => calls.Add(label + ".OnDestroy");

    public void Ping(string what) => calls.Add(label + "." + what);
}
