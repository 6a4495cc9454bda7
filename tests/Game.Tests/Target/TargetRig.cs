using Tarnik;

namespace Game.Tests.Target;

/// <summary>
/// A scene with just the target's interpreter on it, under a holder and a stage node (its grandparent), stepped in fixed
/// 1/60 s frames. Placement calls and throw counts are recorded in order.
/// </summary>
internal sealed class TargetRig
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; }
    public GameObject Stage { get; }
    public GameObject Holder { get; }
    public CircleRun Run { get; }
    public List<string> Calls { get; } = new();

    /// <summary>Degrees turned clockwise by each step of the program since the last <see cref="Start"/> (index 0 = the step inside it).</summary>
    public List<float> Turns { get; } = new();

    /// <summary>The node current after each recorded step (-1 = none).</summary>
    public List<int> Nodes { get; } = new();

    public TargetRig(int seed = 1)
    {
        Scene = new Scene(new SceneServices { Rng = new Rng(seed), Log = new MemoryLog() }) { RethrowExceptions = true };
        Scene.BeginBuild();
        Stage = new GameObject(Scene, "GameScene");
        Holder = new GameObject(Scene, "CircleHolder", Stage.transform);
        var target = new GameObject(Scene, "Circle", Holder.transform);
        target.transform.localPosition = new Vector3(0f, 2.5f, 0f);
        Run = target.AddComponent<CircleRun>();
        Scene.EndBuild();
        Run.aSetCircleHP = n => Calls.Add($"cc {n}");
        // One frame first, so a script starts mid-game with a real frame time, as it does when the game builds a stage.
        Scene.Step(Frame);
    }

    /// <summary>Clockwise angle of the target from its front, in (-180, 180].</summary>
    public float Angle => AngleOf(Run.transform.localRotation);

    public static float AngleOf(Quaternion q) => MathUtil.WrapSigned(-2f * MathF.Atan2(q.Z, q.W) * MathUtil.Rad2Deg);

    public void Start(string script, float drate = 1f)
    {
        Calls.Clear();
        Run.RunLan(drate, script,
            (n, rand) => Calls.Add($"knife {n} {(rand ? "rand" : "fixed")}"),
            (id, n, rand) => Calls.Add($"hinder {id} {n} {(rand ? "rand" : "fixed")}"),
            () => Calls.Add("end"));
        Turns.Clear();
        Nodes.Clear();
        Record(0f); // the script starts from the front orientation
    }

    /// <summary>Makes a call that restarts the program and records turns afresh from it (index 0 = the step inside it).</summary>
    public void Restart(Action call)
    {
        float before = Angle;
        call();
        Turns.Clear();
        Nodes.Clear();
        Record(before);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float before = Angle;
            Scene.Step(Frame);
            Record(before);
        }
    }

    private void Record(float before)
    {
        Turns.Add(MathUtil.WrapSigned(Angle - before));
        Nodes.Add(Run.CurrentNode?.nIdx ?? -1);
    }

    /// <summary>Speed in degrees per second shown by recorded step <paramref name="i"/>.</summary>
    public float SpeedAt(int i) => Turns[i] / Frame;
}
