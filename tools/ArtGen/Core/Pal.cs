/*
 * Holds the shared colours: single SKColor values for flat fills and strokes, and Tones for bodies
 * shaded with a base, a shadow and a highlight. The fields are set once and none is derived from
 * another, so changing one leaves the rest alone. The painters in Effects and Pickups read them
 * while drawing, but they also contain literal colour numbers, which do not follow a change made
 * here.
 */
using SkiaSharp;

namespace Tarnik.ArtGen.Core;

/// <summary>The palette of assets/STYLE.md.</summary>
public static class Pal
{
    public static readonly SKColor Ink = Col.Hex(0x2B1D2E);
    public static readonly SKColor Snow = Col.Hex(0xFFFFFF);

    /// <summary>
    /// The order is base, shadow, highlight. Tone.Of hands each number to SKColor's uint
    /// constructor, which reads 0xAARRGGBB, so the leading FF makes the colour opaque.
    /// </summary>
    public static readonly Tone Cream = Tone.Of(0xFFFFF4DF, 0xFFEAD3AE, 0xFFFFFFFF);
    public static readonly Tone Tomato = Tone.Of(0xFFFF4B3E, 0xFFC8302F, 0xFFFF8F7A);
    public static readonly Tone Sunflower = Tone.Of(0xFFFFC93C, 0xFFE0961A, 0xFFFFE89C);
    public static readonly Tone Orange = Tone.Of(0xFFFF8A2B, 0xFFD4601A, 0xFFFFB977);
    public static readonly Tone Leaf = Tone.Of(0xFF5BD46A, 0xFF2F9E4C, 0xFFA8F2A1);
    public static readonly Tone Sky = Tone.Of(0xFF3EB5FF, 0xFF1F7CD1, 0xFF9CDBFF);
    public static readonly Tone Ice = Tone.Of(0xFF9BEBFF, 0xFF54B9E0, 0xFFE6FBFF);
    public static readonly Tone Grape = Tone.Of(0xFF9B5CFF, 0xFF6A36C9, 0xFFCBA8FF);
    public static readonly Tone Rose = Tone.Of(0xFFFF6FAE, 0xFFD6458A, 0xFFFFB3D4);
    public static readonly Tone Slate = Tone.Of(0xFF8C8497, 0xFF5F586B, 0xFFB9B2C4);

    public static readonly Tone Steel = Tone.Of(0xFFC9D3DE, 0xFF8D9AAA, 0xFFF4F8FC);
    public static readonly Tone DarkSteel = Tone.Of(0xFF6E7888, 0xFF4A5262, 0xFFC2CCD8);
    public static readonly Tone Gold = Tone.Of(0xFFFFD45A, 0xFFD9A227, 0xFFFFF0B0);
    public static readonly Tone Bronze = Tone.Of(0xFFD88F4E, 0xFFA9622E, 0xFFF5C08C);
    public static readonly Tone Copper = Tone.Of(0xFFE07B4E, 0xFFB0502E, 0xFFFFB592);
    public static readonly Tone HandleWood = Tone.Of(0xFF8A5530, 0xFF5E3519, 0xFFB07A4C);
    public static readonly Tone LightWood = Tone.Of(0xFFD9A366, 0xFFB37A43, 0xFFF0C890);
    public static readonly Tone Black = Tone.Of(0xFF3A3340, 0xFF25202B, 0xFF6A6372);
    public static readonly Tone Leather = Tone.Of(0xFF9C5B3A, 0xFF6E3B22, 0xFFC58560);
    public static readonly Tone Bone = Tone.Of(0xFFF2E6CC, 0xFFCDB994, 0xFFFFFFF4);

    // Wood of the logs.
    public static readonly SKColor GrainLight = Col.Hex(0xEDC188);
    /// <summary>
    /// Same value as the base of LightWood, but stored separately: a change to one does not reach
    /// the other.
    /// </summary>
    public static readonly SKColor GrainMid = Col.Hex(0xD9A366);
    public static readonly SKColor Ring = Col.Hex(0xB97C43);
    public static readonly SKColor Heart = Col.Hex(0xA5672F);
    public static readonly SKColor Bark = Col.Hex(0x7A4A2A);
    public static readonly SKColor BarkDark = Col.Hex(0x553019);
    public static readonly SKColor BarkLight = Col.Hex(0x9A6438);
    /// <summary>
    /// Fills the splits and the entry dent of the crack marks, over a lighter lip that makes them
    /// look sunken.
    /// </summary>
    public static readonly SKColor Crack = Col.Hex(0x3A2013);

    /// <summary>Neutral tone of the tintable boss parts: the scene's tint multiplies it.</summary>
    public static readonly Tone Tintable = Tone.Of(0xFFEDEDED, 0xFFA9A9B2, 0xFFFFFFFF);
}
