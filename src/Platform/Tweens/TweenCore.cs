namespace Tarnik.Platform;

/// <summary>The pooled state of one tween. Handles refer to it with a version, so a recycled core ignores stale handles.</summary>
internal sealed class TweenCore
{
    public int version;
    public GameObject owner = null!;
    public TweenKind kind;
    public Ease ease;
    public Vector4 from;
    public Vector4 to;
    /// <summary>Seconds, or units per second when <see cref="speedBased"/>.</summary>
    public float time;
    public float duration;
    public bool speedBased;
    public double delayLeft;
    public double elapsed;
    public bool started;
    public bool stopped;
    public int createdFrame;
    public LoopType loop;
    /// <summary>Cycles still to play after the current one; -1 without end.</summary>
    public int loopsLeft;
    public bool backward;
    public bool ignoreTimeScale;
    public bool ignorePause;
    public Action? onComplete;
    public Action? onUpdate;
    public Action<float>? onFloat;
    public Action<Color>? onColor;
    public Action<Vector3>? onVector;

    public int Channel => kind switch
    {
        TweenKind.Move or TweenKind.MoveLocal => 1,
        TweenKind.Scale => 2,
        TweenKind.Rotate or TweenKind.RotateBy => 3,
        _ => 0,
    };

    public void Clear()
    {
        version++;
        owner = null!;
        onComplete = null;
        onUpdate = null;
        onFloat = null;
        onColor = null;
        onVector = null;
    }
}
