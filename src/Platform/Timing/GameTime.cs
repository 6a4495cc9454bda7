namespace Tarnik.Platform;

/// <summary>The scene's clock for game code: frame durations, the time scale and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Longest real frame time taken into account, so a stall does not turn into one huge step.</summary>
    public const float MaxFrameTime = 0.1f;

    private float scale = 1f;

    /// <summary>Real frame time × <see cref="timeScale"/>.</summary>
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; internal set; }
    /// <summary>The frame's real time (capped like the others), which runs on through a pause: for the pause's own pop-ups.</summary>
    public float realDeltaTime { get; internal set; }
    public float fixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Scaled seconds since the scene started.</summary>
    public float time { get; internal set; }
    /// <summary>Scaled time as a double, for schedulers that must not drift.</summary>
    public double timeAsDouble { get; internal set; }
    public float unscaledTime { get; internal set; }
    public float realtimeSinceStartup { get; internal set; }
    public double realtimeAsDouble { get; internal set; }
    public int frameCount { get; internal set; }
    /// <summary>Frame rate the window aims for.</summary>
    public int targetFrameRate { get; set; } = 60;
    /// <summary>True while fixed steps run (inside FixedUpdate and trigger callbacks).</summary>
    public bool inFixedStep { get; internal set; }

    /// <summary>
    /// While true every clock of the game stands still (scaled, unscaled and real-time seconds, so delayed calls, routines,
    /// tweens, physics and animations all wait); only <see cref="frameCount"/> goes on. The pause panel sets it.
    /// </summary>
    public bool paused { get; set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDt)
    {
        frameCount++;
        realDeltaTime = Math.Clamp(realDt, 0f, MaxFrameTime);
        if (paused)
        {
            unscaledDeltaTime = 0f;
            deltaTime = 0f;
            return;
        }
        float dt = Math.Clamp(realDt, 0f, MaxFrameTime);
        unscaledDeltaTime = dt;
        deltaTime = dt * scale;
        timeAsDouble += deltaTime;
        time = (float)timeAsDouble;
        unscaledTime += dt;
        realtimeAsDouble += realDt;
        realtimeSinceStartup = (float)realtimeAsDouble;
    }
}
