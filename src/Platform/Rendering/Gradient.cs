namespace Tarnik.Platform;

/// <summary>
/// Colour along [0, 1] from separate colour and alpha keys, blended linearly; before the first key and after the last the
/// end keys hold. With no keys it is opaque white.
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];

    public Gradient() { }

    /// <summary>A two-key gradient from one colour (with its alpha) to another.</summary>
    public Gradient(Color from, Color to) =>
        SetKeys([new(from, 0f), new(to, 1f)], [new(from.a, 0f), new(to.a, 1f)]);

    public GradientColorKey[] ColorKeys => colorKeys;
    public GradientAlphaKey[] AlphaKeys => alphaKeys;

    /// <summary>Sets both key lists (each sorted by time here, so callers may pass them in any order).</summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = (GradientColorKey[])colors.Clone();
        alphaKeys = (GradientAlphaKey[])alphas.Clone();
        Array.Sort(colorKeys, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(alphaKeys, static (a, b) => a.time.CompareTo(b.time));
    }

    public Color Evaluate(float t)
    {
        var c = EvaluateColor(t);
        c.a = EvaluateAlpha(t);
        return c;
    }

    private Color EvaluateColor(float t)
    {
        var k = colorKeys;
        if (k.Length == 0)
            return Color.White;
        if (t <= k[0].time)
            return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                return Color.Lerp(k[i - 1].color, k[i].color, span <= 0 ? 1f : (t - k[i - 1].time) / span);
            }
        }
        return k[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var k = alphaKeys;
        if (k.Length == 0)
            return 1f;
        if (t <= k[0].time)
            return k[0].alpha;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                return MathUtil.Lerp(k[i - 1].alpha, k[i].alpha, span <= 0 ? 1f : (t - k[i - 1].time) / span);
            }
        }
        return k[^1].alpha;
    }
}
