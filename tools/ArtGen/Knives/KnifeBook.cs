/*
 * Holds the list of knife ids to paint and turns an id into the design that describes its look.
 * KnifeArt walks Ids and calls Get for each; Get answers the everyday knives itself and passes
 * other ids to Special. A design is plain data plus an optional Extra delegate, and the drawing
 * methods at the end are such delegates for single knives. The tones declared here are shared with
 * the designs in Special.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>The look of every knife id. Class 0: everyday and kitchen blades.</summary>
public static partial class KnifeBook
{
    /// <summary>
    /// Only ids listed here are painted, even if Get knows more, and their order is the order of
    /// the sprites in the atlases. The list runs from 0 to 54 without a gap and then jumps to 160
    /// and 161, so an id is not a safe index into it beyond 54: position 55 holds id 160.
    /// </summary>
    public static readonly int[] Ids =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 160, 161,
    ];

    /// <summary>
    /// This tone and OrangeGrip are other names for palette entries, so changing the palette
    /// changes these grips too. The tones written out with Tone.Of stand on their own.
    /// </summary>
    private static readonly Tone BlackGrip = Pal.HandleBlack;
    /// <summary>
    /// The values are given as middle, dark and light colour. Several knives share each tone, and
    /// so do designs in Special: Silver, for example, is also the metal of the first four gem
    /// knives. A change here therefore reaches beyond the everyday blades.
    /// </summary>
    private static readonly Tone Brass = Tone.Of(0xE8B84A, 0xB98522, 0xFFE59A);
    private static readonly Tone Olive = Tone.Of(0x6F8A3A, 0x4A6126, 0x9FBA66);
    private static readonly Tone RedGrip = Tone.Of(0xE0413A, 0xA82A2A, 0xFF8A7E);
    private static readonly Tone ButterGrip = Tone.Of(0xFFE07A, 0xE0B040, 0xFFF4C4);
    private static readonly Tone OrangeGrip = Pal.Orange;
    private static readonly Tone BlueGrip = Tone.Of(0x4E8FC8, 0x2F6296, 0x8CC4F0);
    private static readonly Tone WhiteGrip = Tone.Of(0xF1F1EC, 0xC4C8CC, 0xFFFFFF);
    private static readonly Tone StagHorn = Tone.Of(0xD8C2A0, 0xA88E68, 0xF2E4CC);
    private static readonly Tone Rosewood = Tone.Of(0x9E3B2E, 0x6E241C, 0xCC6C5A);
    private static readonly Tone Silver = Tone.Of(0xDDE3EA, 0xA3ADBA, 0xFFFFFF);

    /// <summary>
    /// Returns a fresh design on each call, with unset properties left at the defaults of
    /// KnifeDesign. The id is written twice in each arm, once as the case and once for the
    /// constructor, and the two must match. BladeW is the scale that BladeProfiles works from: the
    /// Cleaver of knife 12, with 44, has a blunt end 39 wide that widens to 44. On the shapes used
    /// here other than Kukri, Bend shifts the tip most: -5 on knife 4 moves the tip by 5 and leaves
    /// the guard end in place.
    /// </summary>
    public static KnifeDesign Get(int id) => id switch
    {
        0 => new KnifeDesign(0) { Shape = BladeShape.Drop, BladeLen = 104, BladeW = 30, Guard = GuardShape.Bolster, GuardH = 7, HandleLen = 62, HandleW = 17, HandleTone = Pal.HandleWood, Rivets = 2, Pommel = PommelShape.Cap, PommelSize = 8 },
        1 => new KnifeDesign(1) { Shape = BladeShape.Chef, BladeLen = 78, BladeW = 22, Guard = GuardShape.None, HandleLen = 66, HandleW = 16, HandleTone = BlackGrip, Handle = HandleShape.Round, Deco = HandleDeco.None },
        2 => new KnifeDesign(2) { Shape = BladeShape.Butter, BladeLen = 96, BladeW = 26, Guard = GuardShape.Bolster, GuardH = 6, Handle = HandleShape.Round, HandleLen = 66, HandleW = 17, HandleTone = ButterGrip, Deco = HandleDeco.None, Pommel = PommelShape.Ball, PommelTone = ButterGrip, PommelSize = 7 },
        3 => new KnifeDesign(3) { Shape = BladeShape.Bread, BladeLen = 118, BladeW = 24, Serrated = true, Guard = GuardShape.Bolster, GuardH = 6, HandleLen = 60, HandleW = 16, HandleTone = BlackGrip, Rivets = 3, HandleAccent = Pal.Steel },
        4 => new KnifeDesign(4) { Shape = BladeShape.Chef, BladeLen = 124, BladeW = 17, Bend = -5, Guard = GuardShape.Bar, GuardW = 22, GuardH = 5, GuardTone = Pal.DarkSteel, HandleLen = 58, HandleW = 15, HandleTone = BlueGrip, Deco = HandleDeco.Ridges, Handle = HandleShape.Round },
        5 => new KnifeDesign(5) { Shape = BladeShape.Chef, BladeLen = 112, BladeW = 36, Guard = GuardShape.Bolster, GuardH = 8, HandleLen = 62, HandleW = 17, HandleTone = BlackGrip, Rivets = 3, Pommel = PommelShape.Cap, PommelSize = 7 },
        6 => new KnifeDesign(6) { Shape = BladeShape.Drop, BladeLen = 92, BladeW = 22, Serrated = true, Guard = GuardShape.Bolster, GuardH = 6, HandleLen = 64, HandleW = 17, HandleTone = Rosewood, Rivets = 3, HandleAccent = Brass },
        7 => new KnifeDesign(7) { Shape = BladeShape.Santoku, BladeLen = 104, BladeW = 34, Dimples = true, Guard = GuardShape.Bolster, GuardH = 8, HandleLen = 64, HandleW = 17, HandleTone = Pal.Wood, Deco = HandleDeco.Grain, Handle = HandleShape.Round, Pommel = PommelShape.Cap, PommelSize = 7, PommelTone = BlackGrip },
        8 => new KnifeDesign(8) { Shape = BladeShape.Clip, BladeLen = 90, BladeW = 24, Guard = GuardShape.Bar, GuardW = 22, GuardH = 6, GuardTone = Silver, Handle = HandleShape.Folding, HandleLen = 74, HandleW = 20, HandleTone = RedGrip, Deco = HandleDeco.None, Pommel = PommelShape.Cap, PommelTone = Silver, PommelSize = 7, Extra = PocketShield },
        9 => new KnifeDesign(9) { Shape = BladeShape.Drop, BladeLen = 100, BladeW = 32, Holes = 3, Guard = GuardShape.None, HandleLen = 66, HandleW = 18, HandleTone = OrangeGrip, Deco = HandleDeco.None, Handle = HandleShape.Round, Pommel = PommelShape.Ring, PommelTone = Pal.Steel, PommelSize = 6 },
        10 => new KnifeDesign(10) { Shape = BladeShape.Drop, BladeLen = 102, BladeW = 34, Fuller = true, Guard = GuardShape.Finger, GuardW = 30, GuardH = 7, GuardTone = Brass, Handle = HandleShape.Contoured, HandleLen = 60, HandleW = 18, HandleTone = Pal.Leather, Deco = HandleDeco.Stacked, HandleAccent = Tone.Of(0x3A2A22, 0x221814, 0x5A4438), Pommel = PommelShape.Cap, PommelTone = Brass, PommelSize = 8 },
        11 => new KnifeDesign(11) { Shape = BladeShape.Chef, BladeLen = 108, BladeW = 20, Bend = 4, Guard = GuardShape.Bolster, GuardH = 6, HandleLen = 66, HandleW = 16, HandleTone = WhiteGrip, Deco = HandleDeco.Ridges, Handle = HandleShape.Contoured },
        12 => new KnifeDesign(12) { Shape = BladeShape.Cleaver, BladeLen = 96, BladeW = 44, Holes = 1, Guard = GuardShape.Bolster, GuardH = 7, HandleLen = 68, HandleW = 19, HandleTone = Pal.HandleWood, Rivets = 3, Pommel = PommelShape.Cap, PommelSize = 7, Extra = CleaverHoleRing },
        36 => new KnifeDesign(36) { Shape = BladeShape.Chef, BladeLen = 124, BladeW = 26, Guard = GuardShape.Bolster, GuardH = 8, HandleLen = 56, HandleW = 17, HandleTone = StagHorn, Deco = HandleDeco.Spots, Handle = HandleShape.Round, Pommel = PommelShape.Cap, PommelSize = 7 },
        37 => new KnifeDesign(37) { Shape = BladeShape.Leaf, BladeLen = 58, BladeW = 26, Guard = GuardShape.Disc, GuardW = 40, GuardH = 12, GuardTone = Pal.Steel, Handle = HandleShape.Round, HandleLen = 70, HandleW = 26, HandleTone = Pal.Wood, Deco = HandleDeco.Grain },
        38 => new KnifeDesign(38) { Shape = BladeShape.Machete, BladeLen = 124, BladeW = 36, Blade = Pal.DarkSteel.Darker(1.1f), Guard = GuardShape.None, HandleLen = 58, HandleW = 18, HandleTone = Olive, Deco = HandleDeco.Ridges, Pommel = PommelShape.Hook, PommelTone = Olive, PommelSize = 7 },
        39 => new KnifeDesign(39) { Shape = BladeShape.Leaf, BladeLen = 88, BladeW = 28, Blade = Pal.DarkSteel, Guard = GuardShape.None, HandleLen = 62, HandleW = 12, HandleTone = Pal.DarkSteel, Deco = HandleDeco.Cord, HandleAccent = Pal.Tomato, Pommel = PommelShape.Ring, PommelTone = Pal.DarkSteel, PommelSize = 10 },
        40 => new KnifeDesign(40) { Shape = BladeShape.Leaf, BladeLen = 100, BladeW = 30, Blade = Pal.Bronze, Patina = true, Fuller = true, Guard = GuardShape.Crescent, GuardW = 34, GuardH = 7, GuardTone = Pal.Bronze, HandleLen = 52, HandleW = 14, HandleTone = Pal.Bronze, Deco = HandleDeco.Bands, HandleAccent = Tone.Of(0x5FA88A, 0x3E7A62, 0x94D4B8), Pommel = PommelShape.Disc, PommelTone = Pal.Bronze, PommelSize = 12 },
        41 => new KnifeDesign(41) { Shape = BladeShape.Clip, BladeLen = 108, BladeW = 38, Fuller = true, Guard = GuardShape.Cross, GuardW = 44, GuardH = 7, GuardTone = Brass, Handle = HandleShape.Contoured, HandleLen = 60, HandleW = 18, HandleTone = Pal.HandleWood, Deco = HandleDeco.Grain, Pommel = PommelShape.Cap, PommelTone = Brass, PommelSize = 8 },
        42 => new KnifeDesign(42) { Shape = BladeShape.Kukri, BladeLen = 106, BladeW = 38, Bend = 9, Guard = GuardShape.Bolster, GuardH = 6, GuardTone = Brass, Handle = HandleShape.Flared, HandleLen = 62, HandleW = 18, HandleTone = Pal.HandleWood, Deco = HandleDeco.Bands, HandleAccent = Brass, Pommel = PommelShape.Cap, PommelTone = Brass, PommelSize = 6 },
        43 => new KnifeDesign(43) { Shape = BladeShape.Tanto, BladeLen = 96, BladeW = 26, Hamon = true, Guard = GuardShape.Disc, GuardW = 32, GuardH = 8, GuardTone = Pal.HandleBlack, HandleLen = 68, HandleW = 15, HandleTone = Tone.Of(0xEDE6D6, 0xC4B9A0, 0xFFFFFF), Deco = HandleDeco.Cord, HandleAccent = Pal.HandleBlack, Pommel = PommelShape.Cap, PommelTone = Pal.Gold, PommelSize = 6 },
        52 => new KnifeDesign(52) { Shape = BladeShape.Dagger, BladeLen = 98, BladeW = 16, Blade = Silver, Inlay = Pal.Gold.Base, Guard = GuardShape.Cross, GuardW = 28, GuardH = 5, GuardTone = Pal.Gold, HandleLen = 58, HandleW = 12, HandleTone = Silver, Deco = HandleDeco.Wire, HandleAccent = Pal.Gold, Pommel = PommelShape.Ball, PommelTone = Pal.Gold, PommelSize = 6 },
        53 => new KnifeDesign(53) { Shape = BladeShape.Butter, BladeLen = 100, BladeW = 30, Blade = Pal.Wood, WoodGrain = true, Guard = GuardShape.Bar, GuardW = 34, GuardH = 8, GuardTone = Pal.HandleWood, HandleLen = 62, HandleW = 17, HandleTone = Pal.Wood, Deco = HandleDeco.Grain, Pommel = PommelShape.Ball, PommelTone = Pal.HandleWood, PommelSize = 7, Extra = PracticeMark },
        54 => new KnifeDesign(54) { Shape = BladeShape.Spike, BladeLen = 110, BladeW = 8, Guard = GuardShape.Bolster, GuardH = 9, GuardTone = Silver, Handle = HandleShape.Round, HandleLen = 62, HandleW = 22, HandleTone = Pal.HandleWood, Deco = HandleDeco.Grain },
        _ => Special(id),
    };

    /// <summary>
    /// Adds the inlaid shield and the two pins to the folding handle of knife 8. It measures from
    /// the handle and not from the blade, so changing the blade's length or shape does not move the
    /// parts along the handle.
    /// </summary>
    private static void PocketShield(SKCanvas c, KnifeFrame k)
    {
        // The anchor is 26 below the top of the handle. The shield's points reach from 5 above to
        // 7 below it, which is 21 to 33 below the top, and so leave the pin at 8 free.
        float y = k.HandleTop + 26f;
        using SKPath shield = Shapes.Smooth([new SKPoint(k.Cx - 5f, y - 5f), new SKPoint(k.Cx + 5f, y - 5f), new SKPoint(k.Cx + 5f, y + 1f), new SKPoint(k.Cx, y + 7f), new SKPoint(k.Cx - 5f, y + 1f)], true, 0.5f);
        Draw.Body(c, shield, Silver, 2f, 1.5f, 1.2f, 0.5f);
        // Each pin is a dark disc with a smaller silver one over it, leaving a rim of 1; the order
        // matters, since the dark disc would hide the silver.
        Draw.Circle(c, k.Cx, k.HandleTop + 8f, 2.6f, Pal.Ink);
        Draw.Circle(c, k.Cx, k.HandleTop + 8f, 1.6f, Silver.Base);
        // The second pin is measured from the bottom, so the pins stay 8 from their ends when
        // HandleLen changes. On a handle 74 long they are 58 apart.
        Draw.Circle(c, k.Cx, k.HandleBottom - 8f, 2.6f, Pal.Ink);
        Draw.Circle(c, k.Cx, k.HandleBottom - 8f, 1.6f, Silver.Base);
    }

    /// <summary>
    /// Draws only the highlight around the hole; the hole itself comes from Holes = 1 in the design
    /// of knife 12.
    /// </summary>
    private static void CleaverHoleRing(SKCanvas c, KnifeFrame k)
    {
        // The cleaver's hanging hole gets a bevel so it reads as punched steel.
        float f = 0.3f;
        // The radius is the smaller of two limits, so that the ring also fits where the blade is
        // narrow. With a blade width of 44 and edges 44 apart at this place they are 7.48 and
        // 9.68, so the first one counts.
        float x = k.X(f, 0.48f), y = k.Y(f), r = MathF.Min(k.BladeW * 0.17f, (k.Right(f) - k.Left(f)) * 0.22f);
        using var arc = new SKPath();
        // The rectangle is 2 larger than r on each side, which puts the arc just outside that
        // radius. Skia measures angles clockwise from the right, so 135° plus a sweep of 180° runs
        // from the lower left over the upper left to the upper right. Only that half is lit, which
        // gives the look of a raised edge.
        arc.AddArc(new SKRect(x - r - 2f, y - r - 2f, x + r + 2f, y + r + 2f), 135f, 180f);
        Draw.Stroke(c, arc, Col.A(SKColors.White, 0.85f), 1.4f);
    }

    private static void PracticeMark(SKCanvas c, KnifeFrame k)
    {
        // Painted training stripes on the wooden blade.
        for (int i = 0; i < 2; i++)
        {
            // The stripes lie at 0.55 and 0.71 of the blade's length.
            float f = 0.55f + (i * 0.16f);
            // Both ends are taken from the blade's edges at the same f and pulled in by 2, so the
            // stripe follows the blade's width and stays off its outline. The right end is 4
            // higher, which gives the slant. On the Butter blade of knife 53 the first stripe
            // spans about 23 of a width of 27.
            Draw.Line(c, k.Cx + k.Left(f) + 2f, k.Y(f), k.Cx + k.Right(f) - 2f, k.Y(f) - 4f, Pal.Tomato.Base, 3.2f);
        }
    }
}
