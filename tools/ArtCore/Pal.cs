using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>
/// The palette of assets/STYLE.md, one set of names for both art tools. Where the guide gives a shade or a highlight it
/// is used as given; the others follow the guide's rule (shadow about 22 % darker toward purple, highlight toward white).
/// Shades derived for one picture only are written where they are used.
/// </summary>
public static class Pal
{
    public static readonly SKColor Ink = Col.Hex(0x2B1D2E);
    public static readonly SKColor White = SKColors.White;

    // Core colours (play field and UI).
    public static readonly Tone Snow = Tone.Of(0xFFFFFF, 0xD8DEE9, 0xFFFFFF);
    public static readonly Tone Cream = Tone.Of(0xFFF4DF, 0xEAD3AE, 0xFFFFFF);
    public static readonly Tone Tomato = Tone.Of(0xFF4B3E, 0xC8302F, 0xFF8F7A);
    public static readonly Tone Sunflower = Tone.Of(0xFFC93C, 0xE0961A, 0xFFE89C);
    public static readonly Tone Orange = Tone.Of(0xFF8A2B, 0xD4601A, 0xFFB977);
    public static readonly Tone Leaf = Tone.Of(0x5BD46A, 0x2F9E4C, 0xA8F2A1);
    public static readonly Tone Sky = Tone.Of(0x3EB5FF, 0x1F7CD1, 0x9CDBFF);
    public static readonly Tone Ice = Tone.Of(0x9BEBFF, 0x54B9E0, 0xE6FBFF);
    public static readonly Tone Grape = Tone.Of(0x9B5CFF, 0x6A36C9, 0xCBA8FF);
    public static readonly Tone Rose = Tone.Of(0xFF6FAE, 0xD6458A, 0xFFB3D4);
    public static readonly Tone Slate = Tone.Of(0x8C8497, 0x5F586B, 0xB9B2C4);

    // Wood of the logs: end grain light and mid, ring lines, heart, crack; bark with its dark and light.
    public static readonly SKColor GrainLight = Col.Hex(0xEDC188);
    public static readonly SKColor GrainMid = Col.Hex(0xD9A366);
    public static readonly SKColor Ring = Col.Hex(0xB97C43);
    public static readonly SKColor Heart = Col.Hex(0xA5672F);
    public static readonly SKColor Crack = Col.Hex(0x3A2013);
    public static readonly Tone Bark = Tone.Of(0x7A4A2A, 0x553019, 0x9A6438);

    /// <summary>Light wood as a material: the log's end grain (mid, ring lines as its shadow, light as its highlight).</summary>
    public static readonly Tone Wood = new(GrainMid, Ring, GrainLight);

    // Metal and the knives' materials.
    public static readonly Tone Steel = Tone.Of(0xC9D3DE, 0x8D9AAA, 0xF4F8FC);
    public static readonly SKColor SteelDark = Col.Hex(0x5E6A7A);
    public static readonly Tone DarkSteel = Tone.Of(0x6E7888, 0x4A5262, 0xC2CCD8);
    public static readonly Tone Gold = Tone.Of(0xFFD45A, 0xD9A227, 0xFFF0B0);
    public static readonly SKColor GoldDark = Col.Hex(0xA8761A);
    public static readonly Tone Bronze = Tone.Of(0xD88F4E, 0xA9622E, 0xF5C08C);
    public static readonly Tone Copper = Tone.Of(0xE07B4E, 0xB0502E, 0xFFB592);
    public static readonly Tone HandleWood = Tone.Of(0x8A5530, 0x5E3519, 0xB07A4C);

    /// <summary>Handle black, also the roulette's black: a plum-tinted charcoal that still shows its shading.</summary>
    public static readonly Tone HandleBlack = Tone.Of(0x3A3340, 0x25202B, 0x6A6372);
    public static readonly Tone Leather = Tone.Of(0x9C5B3A, 0x6E3B22, 0xC58560);
    public static readonly Tone Bone = Tone.Of(0xF2E6CC, 0xCDB994, 0xFFFFF4);

    /// <summary>Neutral tone of the tintable boss parts: the scene's tint multiplies it.</summary>
    public static readonly Tone Tintable = Tone.Of(0xEDEDED, 0xA9A9B2, 0xFFFFFF);

    // UI panels.
    public static readonly SKColor Panel = Col.Hex(0x33254A);
    public static readonly SKColor PanelInner = Col.Hex(0x46345F);
    public static readonly SKColor PanelEdge = Col.Hex(0x5E4A7C);
    public static readonly Tone PanelTone = new(Panel, Col.Hex(0x271C39), PanelEdge);

    // Backgrounds of the four scenes (value and saturation kept low).
    public static readonly SKColor CastleDark = Col.Hex(0x3C4262);
    public static readonly SKColor CastleMid = Col.Hex(0x555C80);
    public static readonly SKColor CastleGlow = Col.Hex(0xC7834A);
    public static readonly SKColor ForestDark = Col.Hex(0x1F3B36);
    public static readonly SKColor ForestMid = Col.Hex(0x2F5A4E);
    public static readonly SKColor ForestMist = Col.Hex(0x7FA59A);
    public static readonly SKColor KitchenDark = Col.Hex(0x4E3A33);
    public static readonly SKColor KitchenMid = Col.Hex(0x6E5242);
    public static readonly SKColor KitchenTile = Col.Hex(0x8A7566);
    public static readonly SKColor SeaDark = Col.Hex(0x173A57);
    public static readonly SKColor SeaMid = Col.Hex(0x2A5C80);
    public static readonly SKColor SeaRays = Col.Hex(0x6FA8C8);
}
