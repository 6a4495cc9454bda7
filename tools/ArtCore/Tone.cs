using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Base, shadow and highlight of one material: the three values of the two-tone-plus-highlight shading.</summary>
public readonly record struct Tone(SKColor Base, SKColor Shadow, SKColor Highlight)
{
    /// <summary>A tone from three 0xRRGGBB values, as the style guide's palette lists them.</summary>
    public static Tone Of(uint baseRgb, uint shadowRgb, uint highlightRgb) => new(Col.Hex(baseRgb), Col.Hex(shadowRgb), Col.Hex(highlightRgb));

    /// <summary>A tone derived from one colour: shadow multiplied toward purple, highlight mixed with white.</summary>
    public static Tone From(SKColor c, float shadow = 0.76f, float light = 0.45f) =>
        new(c, Col.Darker(c, shadow), Col.Mix(c, SKColors.White, light));

    /// <summary>The same tone a step darker, each colour darkened as <paramref name="how"/> says (see <see cref="Darkening"/>).</summary>
    public Tone Darker(float k, Darkening how = Darkening.TowardPurple) =>
        new(Col.Darker(Base, k, how), Col.Darker(Shadow, k, how), Col.Darker(Highlight, k, how));
}
