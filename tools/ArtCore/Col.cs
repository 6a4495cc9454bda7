using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Colour arithmetic used by every painter of both art tools.</summary>
public static class Col
{
    /// <summary>An opaque colour from 0xRRGGBB (a top byte, if any, is ignored).</summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, 255);

    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        static byte L(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + ((y - x) * t)), 0, 255);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>Darkens by the factor <paramref name="k"/>, toward purple as the shadow tone asks unless told to keep the hue.</summary>
    public static SKColor Darker(SKColor c, float k, Darkening how = Darkening.TowardPurple)
    {
        if (how == Darkening.KeepHue)
        {
            return new SKColor(B(c.Red * k), B(c.Green * k), B(c.Blue * k), c.Alpha);
        }

        float r = c.Red * k, g = c.Green * k * 0.97f, b = c.Blue * MathF.Min(1f, k * 1.06f);
        return new SKColor(B(r), B(g), B(b), c.Alpha);
    }

    public static SKColor Lift(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>Desaturates toward the colour's own grey and scales its value: how backgrounds are toned down.</summary>
    public static SKColor Mute(SKColor c, float sat, float val)
    {
        float grey = (c.Red * 0.3f) + (c.Green * 0.59f) + (c.Blue * 0.11f);
        float r = (grey + ((c.Red - grey) * sat)) * val;
        float g = (grey + ((c.Green - grey) * sat)) * val;
        float b = (grey + ((c.Blue - grey) * sat)) * val;
        return new SKColor(B(r), B(g), B(b), c.Alpha);
    }

    public static SKColor Hsv(float h, float s, float v) => SKColor.FromHsv(((h % 360f) + 360f) % 360f, s * 100f, v * 100f);

    private static byte B(float x) => (byte)Math.Clamp(MathF.Round(x), 0, 255);
}
