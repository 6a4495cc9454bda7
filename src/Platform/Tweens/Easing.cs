/*
 * Turns linear progress into eased progress with closed formulas, keeping no state between calls.
 * Evaluate clamps its input, then picks one formula by curve; the bounce curves share OutBounce,
 * and whole-number powers go through Pow. EndOf states the resting value separately, so it has to
 * agree with what Evaluate gives at t = 1: a new curve that does not end on 1 needs a case in
 * both.
 */
namespace Tarnik.Platform;

/// <summary>The easing curves as functions of progress t in [0, 1]; all give 0 at 0 and 1 at 1 except <see cref="Ease.punch"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out form halves each half's output; the larger constant makes up for that, so the
    /// curve still dips to about -0.1, as easeInBack does.
    /// </summary>
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    /// <summary>Eased progress; may leave [0, 1] in between for back, elastic and spring curves.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The formulas rely on this range: outside it the circular roots and the spring's
        // fractional power could take a negative number and give NaN.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.easeInQuad: return t * t;
            case Ease.easeOutQuad: return 1f - (1f - t) * (1f - t);
            // In-out curves join two halves that must meet at 0.5: here t = 0.25 gives 0.125, t =
            // 0.5 gives 0.5 and t = 0.75 gives 0.875.
            case Ease.easeInOutQuad: return t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f;
            case Ease.easeInCubic: return t * t * t;
            case Ease.easeOutCubic: return 1f - Pow(1f - t, 3);
            case Ease.easeInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f;
            case Ease.easeInQuart: return Pow(t, 4);
            case Ease.easeOutQuart: return 1f - Pow(1f - t, 4);
            case Ease.easeInOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f;
            case Ease.easeInQuint: return Pow(t, 5);
            case Ease.easeOutQuint: return 1f - Pow(1f - t, 5);
            case Ease.easeInOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - Pow(-2f * t + 2f, 5) / 2f;
            case Ease.easeInSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.easeOutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.easeInOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // The power alone would give 2^-10, about 0.001, at t = 0, so the start is returned
            // exactly.
            case Ease.easeInExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.easeOutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.easeInOutExpo:
                if (t <= 0f || t >= 1f)
                    return t;
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.easeInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.easeOutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.easeInOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - Pow(-2f * t + 2f, 2)) + 1f) / 2f;
            case Ease.linear: return t;
            case Ease.spring:
                // A damped swing around the end: (1 - t)^2.2 fades the cosine out so the curve lands exactly on 1.
                return 1f - MathF.Pow(1f - t, 2.2f) * MathF.Cos(t * 4.5f * MathF.PI);
            // The out curve turned about its centre: t = 0.25 gives 1 - OutBounce(0.75), about
            // 0.027.
            case Ease.easeInBounce: return 1f - OutBounce(1f - t);
            case Ease.easeOutBounce: return OutBounce(t);
            case Ease.easeInOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.easeInBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.easeOutBack: return 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2);
            case Ease.easeInOutBack:
                return t < 0.5f
                    ? Pow(2f * t, 2) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                    : (Pow(2f * t - 2f, 2) * ((BackOvershootInOut + 1f) * (t * 2f - 2f) + BackOvershootInOut) + 2f) / 2f;
            case Ease.easeInElastic:
                if (t <= 0f || t >= 1f)
                    return t;
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.easeOutElastic:
                // Without this, t = 1 would leave a remainder of about 0.0005 above the end value.
                if (t <= 0f || t >= 1f)
                    return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.easeInOutElastic:
                if (t <= 0f || t >= 1f)
                    return t;
                // At t = 0.5 the sine's angle is -1.125 * c, a quarter turn back, so both halves
                // give 0.5 and join without a jump.
                const float c = 2f * MathF.PI / 4.5f;
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
            // The swings reach about 0.83 at t = 1/6, -0.5 at t = 0.5 and 0.17 at t = 5/6.
            case Ease.punch:
                // Three half-swings that shrink to nothing: out to the target, back past the start, home.
                return MathF.Sin(t * 3f * MathF.PI) * (1f - t);
            default:
                return t;
        }
    }

    /// <summary>The value a finished tween rests at, as a fraction of the way from start to end.</summary>
    public static float EndOf(Ease ease) => ease == Ease.punch ? 0f : 1f;

    /// <summary>
    /// Four arcs of one parabola, each shifted to its own low point; they touch 1 at 1/d, 2/d,
    /// 2.5/d and 1. The low points 0.75, 0.9375 and 0.984375 leave gaps of 1/4, 1/16 and 1/64. For
    /// t = 0.5 the second arc gives 0.765625.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    /// <summary>
    /// Multiplies n times, so a negative x keeps its sign for odd n, which easeOutBack needs:
    /// Pow(-0.5, 3) is -0.125.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
            r *= x;
        return r;
    }
}
