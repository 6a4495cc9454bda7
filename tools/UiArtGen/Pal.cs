/*
 * Holds the colours the drawing code shares, so one change here reaches each picture that reads
 * the field. A Tone carries three steps of one colour, in the order base, shadow, highlight:
 * shapes are filled with the base, lips take the shadow, and bright edges take the highlight.
 * Single SKColor fields serve where no steps are needed, such as ink, panel fills and backdrops.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>The style guide's palette (assets/STYLE.md). Shades derived for one picture only are written where they are used.</summary>
internal static class Pal
{
    public static readonly SKColor Ink = Tone.Rgb(0x2B1D2E);
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Base and highlight are the same white, so only the shadow step shows up on a Snow shape.
    /// </summary>
    public static readonly Tone Snow = Tone.Of(0xFFFFFF, 0xD8DEE9, 0xFFFFFF);
    public static readonly Tone Cream = Tone.Of(0xFFF4DF, 0xEAD3AE, 0xFFFFFF);
    public static readonly Tone Tomato = Tone.Of(0xFF4B3E, 0xC8302F, 0xFF8F7A);
    public static readonly Tone Sunflower = Tone.Of(0xFFC93C, 0xE0961A, 0xFFE89C);
    /// <summary>
    /// The shadow step is also read alone, as the extrusion under the first word of the logo.
    /// </summary>
    public static readonly Tone Orange = Tone.Of(0xFF8A2B, 0xD4601A, 0xFFB977);
    public static readonly Tone Leaf = Tone.Of(0x5BD46A, 0x2F9E4C, 0xA8F2A1);
    public static readonly Tone Sky = Tone.Of(0x3EB5FF, 0x1F7CD1, 0x9CDBFF);
    public static readonly Tone Ice = Tone.Of(0x9BEBFF, 0x54B9E0, 0xE6FBFF);
    public static readonly Tone Grape = Tone.Of(0x9B5CFF, 0x6A36C9, 0xCBA8FF);
    public static readonly Tone Rose = Tone.Of(0xFF6FAE, 0xD6458A, 0xFFB3D4);
    /// <summary>
    /// The locked list row writes this highlight and base out as its own base and shadow, so a new
    /// grey has to be entered there too.
    /// </summary>
    public static readonly Tone Slate = Tone.Of(0x8C8497, 0x5F586B, 0xB9B2C4);

    /// <summary>The roulette's black and the black bet button: a plum-tinted charcoal that still shows its shading.</summary>
    public static readonly Tone Coal = Tone.Of(0x3A3340, 0x25202B, 0x6A6275);

    public static readonly Tone Gold = Tone.Of(0xFFD45A, 0xD9A227, 0xFFF0B8);
    public static readonly SKColor GoldDark = Tone.Rgb(0xA8761A);
    public static readonly Tone Bronze = Tone.Of(0xD88F4E, 0xA9622E, 0xF0C08E);
    public static readonly Tone Steel = Tone.Of(0xC9D3DE, 0x8D9AAA, 0xF4F8FC);
    public static readonly SKColor SteelDark = Tone.Rgb(0x5E6A7A);
    public static readonly Tone HandleWood = Tone.Of(0x8A5530, 0x5E3519, 0xB07A50);
    public static readonly Tone Leather = Tone.Of(0x9C5B3A, 0x7A4128, 0xC48A68);
    public static readonly Tone Wood = Tone.Of(0xD9A366, 0xB97C43, 0xEDC188);
    public static readonly Tone Bark = Tone.Of(0x7A4A2A, 0x553019, 0x9A6438);

    /// <summary>Dark UI panel colours.</summary>
    public static readonly SKColor Panel = Tone.Rgb(0x33254A);
    /// <summary>
    /// Doubles as the face of an unselected shop tab, with Panel as its shadow and PanelEdge as its
    /// highlight.
    /// </summary>
    public static readonly SKColor PanelInner = Tone.Rgb(0x46345F);
    public static readonly SKColor PanelEdge = Tone.Rgb(0x5E4A7C);
    /// <summary>
    /// Static fields are set from top to bottom, so this must stay below Panel and PanelEdge; above
    /// them it would pick up transparent defaults.
    /// </summary>
    public static readonly Tone PanelTone = new(Panel, Tone.Rgb(0x271C39), PanelEdge);

    /// <summary>Backgrounds of the four challenge groups (value and saturation kept low like the play-field backdrops).</summary>
    public static readonly SKColor CastleDark = Tone.Rgb(0x3C4262);
    public static readonly SKColor CastleMid = Tone.Rgb(0x555C80);
    public static readonly SKColor CastleGlow = Tone.Rgb(0xC7834A);
    public static readonly SKColor ForestDark = Tone.Rgb(0x1F3B36);
    public static readonly SKColor ForestMid = Tone.Rgb(0x2F5A4E);
    public static readonly SKColor ForestMist = Tone.Rgb(0x7FA59A);
    public static readonly SKColor KitchenDark = Tone.Rgb(0x4E3A33);
    public static readonly SKColor KitchenMid = Tone.Rgb(0x6E5242);
    public static readonly SKColor KitchenTile = Tone.Rgb(0x8A7566);
    public static readonly SKColor SeaDark = Tone.Rgb(0x173A57);
    public static readonly SKColor SeaMid = Tone.Rgb(0x2A5C80);
    public static readonly SKColor SeaRays = Tone.Rgb(0x6FA8C8);
}
