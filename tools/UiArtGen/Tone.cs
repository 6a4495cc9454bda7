using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>A colour with its shadow and highlight, as the style guide's palette lists them.</summary>
internal readonly record struct Tone(SKColor Base, SKColor Shadow, SKColor Highlight)
{
    public static Tone Of(uint baseRgb, uint shadowRgb, uint highlightRgb) =>
        new(Rgb(baseRgb), Rgb(shadowRgb), Rgb(highlightRgb));

    /// <summary>A tone from a base alone: shadow about 22 % darker, highlight mixed 45 % toward white.</summary>
    public static Tone From(SKColor c) => new(c, Darken(c, 0.78f), Mix(c, SKColors.White, 0.45f));

    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Darken(SKColor c, float k) =>
        new((byte)MathF.Round(c.Red * k), (byte)MathF.Round(c.Green * k), (byte)MathF.Round(c.Blue * k), c.Alpha);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));

    /// <summary>The same tone a step darker (for lips of pressed-looking parts and dark variants).</summary>
    public Tone Darker(float k) => new(Darken(Base, k), Darken(Shadow, k), Darken(Highlight, k));
}
