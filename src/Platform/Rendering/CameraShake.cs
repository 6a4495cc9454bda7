namespace Tarnik.Platform;

/// <summary>
/// The 2D camera-shake service: a preset moves the main camera's view by a decaying wobble, added at draw time so the
/// camera's transform (and any shake the game does itself) is left alone. Counts real time, so slow motion does not
/// stretch a hit's jolt.
/// </summary>
public sealed class CameraShake
{
    private readonly RenderSystem render;
    private CameraShakePreset? current;
    private double startTime;
    private float phaseX1, phaseX2, phaseY1, phaseY2;

    internal CameraShake(RenderSystem render) => this.render = render;

    /// <summary>The presets, the first a short, strong shake for a decisive hit.</summary>
    public List<CameraShakePreset> presets { get; } =
    [
        new("Strong", 0.3f, 0.3f, 26f),
        new("Light", 0.2f, 0.07f, 30f),
        new("Heavy", 0.6f, 0.45f, 18f),
        new("Rumble", 1.0f, 0.1f, 12f),
    ];

    public bool isShaking => current != null && Elapsed < current.duration;

    private double Now => render.Scene.Time.realtimeAsDouble;
    private float Elapsed => (float)(Now - startTime);

    /// <summary>Starts preset <paramref name="index"/>; a running shake is replaced.</summary>
    public void ShakePreset(int index)
    {
        if ((uint)index >= (uint)presets.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {presets.Count} camera-shake presets.");
        Shake(presets[index]);
    }

    public void Shake(CameraShakePreset preset)
    {
        current = preset;
        startTime = Now;
        var rng = render.EffectsRng;
        phaseX1 = rng.Range(0f, MathF.Tau);
        phaseX2 = rng.Range(0f, MathF.Tau);
        phaseY1 = rng.Range(0f, MathF.Tau);
        phaseY2 = rng.Range(0f, MathF.Tau);
    }

    public void Stop() => current = null;

    /// <summary>The view's offset now, in world units.</summary>
    public Vector2 Offset
    {
        get
        {
            var p = current;
            if (p == null)
                return Vector2.Zero;
            float e = Elapsed;
            if (e >= p.duration || p.duration <= 0f)
            {
                current = null;
                return Vector2.Zero;
            }
            float k = 1f - e / p.duration;
            float amp = p.amplitude * k * k;
            float w = MathF.Tau * p.frequency * e;
            // Two sines at unrelated rates per axis read as noise rather than a regular swing.
            float x = 0.65f * MathF.Sin(w + phaseX1) + 0.35f * MathF.Sin(1.73f * w + phaseX2);
            float y = 0.65f * MathF.Sin(1.11f * w + phaseY1) + 0.35f * MathF.Sin(2.07f * w + phaseY2);
            return new Vector2(x, y) * amp;
        }
    }
}
