/*
 * Holds the fixed palette and markings of eight logs as immutable records in one static table. An
 * entry combines seven colours with ring spacing, crack and knot counts, one optional extra and a
 * seed. The oak and winter entries share all seven colours and differ in ring spacing, cracks,
 * extra and seed.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Targets;

/// <summary>The wood of one log picture.</summary>
public sealed record LogStyle(
    string About,
    SKColor FaceLight,
    SKColor FaceMid,
    SKColor RingColor,
    SKColor HeartColor,
    SKColor BarkBase,
    SKColor BarkDark,
    SKColor BarkLight,
    float RingSpacing,
    int Cracks,
    int Knots,
    LogExtra Extra,
    ulong Seed)
{
    /// <summary>
    /// The arguments are positional and the seven colours have one type, so swapping two of them
    /// still compiles and silently recolours the log. The seeds are all different, so entries that
    /// share colours still have their own seed.
    /// </summary>
    public static readonly LogStyle[] All =
    [
        new("oak: golden end grain, brown bark", Pal.GrainLight, Pal.GrainMid, Pal.Ring, Pal.Heart, Pal.Bark.Base, Pal.Bark.Shadow, Pal.Bark.Highlight, 13f, 2, 1, LogExtra.None, 11),
        new("birch: pale cream wood, white bark with dark dashes", Col.Hex(0xF5E2BE), Col.Hex(0xE8CB98), Col.Hex(0xCFA56C), Col.Hex(0xC49560), Col.Hex(0xF2EEE6), Col.Hex(0xB9B2A8), Col.Hex(0xFFFFFF), 11f, 1, 0, LogExtra.Birch, 23),
        new("cherry: red-orange wood, dark red bark", Col.Hex(0xF2A877), Col.Hex(0xDE8757), Col.Hex(0xB85F3A), Col.Hex(0xA24A2C), Col.Hex(0x6E3328), Col.Hex(0x4A1F1A), Col.Hex(0x8E4A3A), 12f, 2, 1, LogExtra.None, 37),
        new("walnut: deep brown wood, rough grey-brown bark", Col.Hex(0xD49A62), Col.Hex(0xB97A48), Col.Hex(0x8E5630), Col.Hex(0x7A4526), Col.Hex(0x675548), Col.Hex(0x463830), Col.Hex(0x8A7464), 15f, 3, 2, LogExtra.None, 41),
        new("pine: bright yellow wood with many rings and resin, flaky red-brown bark", Col.Hex(0xFAD58E), Col.Hex(0xF0C070), Col.Hex(0xD29A4E), Col.Hex(0xC98A3C), Col.Hex(0x9A5230), Col.Hex(0x6A3420), Col.Hex(0xC07450), 8.5f, 1, 1, LogExtra.Resin, 53),
        new("old stump: weathered wood, mossy bark", Col.Hex(0xE3C591), Col.Hex(0xCCA872), Col.Hex(0xA88150), Col.Hex(0x96703F), Col.Hex(0x6E5A3E), Col.Hex(0x4C3E2A), Col.Hex(0x8E7852), 14f, 2, 1, LogExtra.Moss, 67),
        new("winter log: oak with a cap of snow on the bark", Pal.GrainLight, Pal.GrainMid, Pal.Ring, Pal.Heart, Pal.Bark.Base, Pal.Bark.Shadow, Pal.Bark.Highlight, 12f, 1, 1, LogExtra.Snow, 79),
        new("ash: pale honey wood with a dark heart, grey ridged bark", Col.Hex(0xF3D6A4), Col.Hex(0xE2BC84), Col.Hex(0xBE9460), Col.Hex(0x8E6A44), Col.Hex(0x7C766E), Col.Hex(0x55504A), Col.Hex(0xA49E94), 10f, 2, 0, LogExtra.DarkHeart, 83),
    ];
}

/// <summary>
/// A style carries exactly one value, so extras cannot be combined without changing the type. Oak,
/// cherry and walnut use None.
/// </summary>
public enum LogExtra { None, Birch, Resin, Moss, Snow, DarkHeart }
