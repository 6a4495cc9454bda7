/*
 * Turns a knife design into two functions that give the left and right edge of its blade at a
 * position f. Get picks an unbent pair of edges by shape, then adds the same sideways bend to
 * both, which moves the outline without changing its width. Sym, ClipPoint and Crystal supply
 * edges or half-widths for some shapes, Ease supplies the rounded ramps, and Zig supplies the bend
 * of the zigzag blade.
 */
namespace Tarnik.ArtGen.Knives;

/// <summary>
/// Blade silhouettes as two edge curves, offsets from the knife's centre line along the blade: f = 0 at the tip,
/// 1 at the guard. Left is the cutting edge of single-edged blades, right the spine.
/// </summary>
public static class BladeProfiles
{
    private static float C(float x) => Math.Clamp(x, 0f, 1f);

    /// <summary>
    /// Rises from 0 at f = 0 to 1 at f = span and stays there; a power above 1 makes the rise steep
    /// at first and flat at the end. Ease(0.275, 0.55, 2) is 1 - 0.5² = 0.75.
    /// </summary>
    private static float Ease(float f, float span, float pow) => 1f - MathF.Pow(1f - C(f / span), pow);

    public static (Func<float, float> Left, Func<float, float> Right) Get(KnifeDesign d)
    {
        // Left offsets are mostly negative and right ones positive, both measured against h. Where
        // the two edges agree at f = 0 the blade has a point: Drop starts both at 0.1h and ends at
        // -h and h. Machete swells to 1.9h at f = 0.14 and narrows to 1.3h at the guard, so BladeW
        // is a scale rather than an exact width.
        float w = d.BladeW, h = w / 2f, bend = d.Bend;
        (Func<float, float> l, Func<float, float> r) = d.Shape switch
        {
            BladeShape.Dagger => Sym(f => h * (f < 0.62f ? MathF.Pow(f / 0.62f, 0.72f) : 1f - (0.12f * (f - 0.62f) / 0.38f))),
            BladeShape.Leaf => Sym(f => h * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(C(f), 0.8f) * 0.78f), 0.9f) * (f < 0.1f ? C(f / 0.1f) * 0.6f + 0.4f : 1f)),
            BladeShape.Gladius => Sym(f => h * (f < 0.3f ? f / 0.3f : 1f - (0.1f * MathF.Sin(MathF.PI * (f - 0.3f) / 0.7f)))),
            BladeShape.Drop => (f => (h * 0.1f) - (h * 1.1f * Ease(f, 0.55f, 2f)), f => (h * 0.1f) + (h * 0.9f * Ease(f, 0.32f, 1.6f))),
            BladeShape.Chef => (f => (h * 0.45f) - (h * 1.45f * Ease(f, 0.7f, 2.2f)), f => (h * 0.45f) + (h * 0.55f * Ease(f, 0.3f, 1.7f))),
            BladeShape.Santoku => (f => -h + (2f * (1f - C(f))), f => -h + 2f + ((w - 2f) * Ease(f, 0.42f, 2f))),
            BladeShape.Cleaver => (f => -h + (2.5f * (1f - Ease(f, 0.05f, 2f))), f => h - (2.5f * (1f - Ease(f, 0.05f, 2f)))),
            BladeShape.Butter => Sym(f => h * MathF.Sqrt(C(f / 0.24f) * (2f - C(f / 0.24f))) * (1f - (0.18f * C(f)))),
            BladeShape.Bread => (f => (h * 0.2f) - (h * 1.2f * Ease(f, 0.16f, 2.2f)), f => (h * 0.2f) + (h * 0.8f * Ease(f, 0.1f, 2f))),
            BladeShape.Tanto => (f => f < 0.2f ? h - 1f - ((w - 1f) * f / 0.2f) : -h, f => h - 1f + C(f / 0.02f)),
            BladeShape.Clip => ClipPoint(h),
            BladeShape.Machete => (f => f < 0.14f ? (h * 0.55f) - (h * 1.9f * f / 0.14f) : (-h * 1.35f) + (h * 0.6f * (f - 0.14f) / 0.86f), f => h * 0.55f),
            BladeShape.Kukri => (f => (h * 0.1f) - (h * 1.2f * Ease(f, 0.35f, 2f)) + (h * 0.35f * C((f - 0.35f) / 0.65f)), f => (h * 0.1f) + (h * 0.7f * Ease(f, 0.25f, 1.5f))),
            BladeShape.Scimitar => (f => (h * 0.3f) - (h * 1.7f * Ease(f, 0.25f, 2f)) + (h * 0.9f * C((f - 0.25f) / 0.75f)), f => (h * 0.3f) + (h * 0.45f * Ease(f, 0.2f, 1.5f))),
            BladeShape.Katana or BladeShape.Sabre => (f => (h * 0.6f) - (h * 1.6f * Ease(f, 0.13f, 2.4f)), f => (h * 0.6f) + (h * 0.4f * Ease(f, 0.04f, 1.5f))),
            BladeShape.Rapier => Sym(f => MathF.Max(0.6f, h * (0.25f + (0.75f * C(f)))) * (f < 0.05f ? C(f / 0.05f) : 1f)),
            BladeShape.Seax => (f => f < 0.16f ? (-h + 2f) - (1.5f * f / 0.16f) : -h - 1.5f, f => f < 0.34f ? (-h + 2f) + ((w - 2f) * f / 0.34f) : h - (1.5f * (f - 0.34f))),
            BladeShape.Spike => Sym(f => h * MathF.Pow(C(f), 0.85f)),
            BladeShape.Tooth => Sym(f => h * MathF.Pow(C(f), 0.7f)),
            BladeShape.Feather => Sym(f => h * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(C(f), 0.75f) * 0.82f), 0.75f)),
            BladeShape.Zigzag => Sym(f => h * 0.62f * (f < 0.12f ? f / 0.12f : 1f)),
            BladeShape.Crystal => Sym(Crystal(h)),
            BladeShape.Wedge => (f => -h * MathF.Pow(C(f / 0.8f), 0.8f), f => h * 0.6f * MathF.Pow(C(f / 0.5f), 0.7f)),
            _ => Sym(f => h * C(f)),
        };

        // Curved blades bow: the shift is zero at tip and guard and equals bend at f = 0.5, or 0.8
        // of it for Tooth, whose bow leans towards the tip. Other shapes apart from Zigzag lean:
        // full bend at the tip, fading to zero at the guard. Each case reaches zero at f = 1, so
        // the blade meets the guard unshifted.
        Func<float, float> bendAt = d.Shape switch
        {
            BladeShape.Kukri or BladeShape.Scimitar or BladeShape.Katana or BladeShape.Sabre or BladeShape.Tooth or BladeShape.Feather =>
                f => bend * 4f * f * (1f - f) * (d.Shape == BladeShape.Tooth ? (1f - f) * 1.6f : 1f),
            BladeShape.Zigzag => f => bend * Zig(f),
            _ => f => bend * (1f - f) * (1f - f),
        };

        return (f => l(f) + bendAt(f), f => r(f) + bendAt(f));
    }

    private static (Func<float, float>, Func<float, float>) Sym(Func<float, float> hw) => (f => -hw(f), hw);

    private static (Func<float, float>, Func<float, float>) ClipPoint(float h)
    {
        // Both edges start at a quarter of h. The power of 1.7 keeps the right edge low at first,
        // which hollows out the clip before it reaches h at f = 0.36.
        float tip = h * 0.25f;
        return (f => tip - ((tip + h) * Ease(f, 0.5f, 2.2f)), f => tip + ((h - tip) * MathF.Pow(C(f / 0.36f), 1.7f)));
    }

    private static Func<float, float> Crystal(float h)
    {
        // Positions and width factors are paired by index, and positions must strictly increase
        // because the code divides by their gaps. Halfway from 0.13 to 0.28, at f = 0.205, the
        // factor is halfway from 0.45 to 0.9, so 0.675. The short drops between longer rises make
        // the facet steps.
        float[] fs = [0f, 0.1f, 0.13f, 0.28f, 0.31f, 0.5f, 0.54f, 0.75f, 0.79f, 1f];
        float[] ws = [0f, 0.55f, 0.45f, 0.9f, 0.78f, 1f, 0.86f, 0.95f, 0.8f, 0.7f];
        return f =>
        {
            for (int i = 1; i < fs.Length; i++)
            {
                if (f <= fs[i])
                {
                    float t = (f - fs[i - 1]) / (fs[i] - fs[i - 1]);
                    return h * (ws[i - 1] + ((ws[i] - ws[i - 1]) * t));
                }
            }

            return h * ws[^1];
        };
    }

    private static float Zig(float f)
    {
        // Three straight legs, like a drawn bolt.
        if (f < 0.34f)
        {
            return -0.5f + (f / 0.34f);
        }

        if (f < 0.67f)
        {
            return 0.5f - ((f - 0.34f) / 0.33f);
        }

        // The last leg covers only half the swing, from -0.5 back to 0, so the blade ends centred
        // on the guard.
        return -0.5f + (0.5f * (f - 0.67f) / 0.33f);
    }
}
