using SkiaSharp;

namespace Tarnik.ArtGen.Core;

/// <summary>Base, shadow and highlight of one material: the three values of the two-tone-plus-highlight shading.</summary>
public readonly record struct Tone(SKColor Base, SKColor Shadow, SKColor Highlight)
{
    public static Tone Of(uint baseArgb, uint shadowArgb, uint highlightArgb) =>
        new(new SKColor(baseArgb), new SKColor(shadowArgb), new SKColor(highlightArgb));

    /// <summary>A tone derived from one colour: shadow multiplied toward purple, highlight mixed with white.</summary>
    public static Tone From(SKColor c, float shadow = 0.76f, float light = 0.45f) =>
        new(c, Col.Shade(c, shadow), Col.Mix(c, SKColors.White, light));

    public Tone Darker(float k) => new(Col.Shade(Base, k), Col.Shade(Shadow, k), Col.Shade(Highlight, k));
}
