/*
 * Holds the settings for one knife picture and the geometry used while drawing it. A KnifeDesign
 * starts from an Id plus defaults, and its creator overrides what should differ. KnifePainter's
 * path builders and paint methods read it together with a KnifeFrame, which carries resolved
 * positions and two functions describing the blade's edges. Y grows downwards in the frame, from
 * blade tip through guard and handle to pommel.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

public enum BladeShape
{
    Dagger, Leaf, Chef, Santoku, Cleaver, Butter, Bread, Tanto, Clip, Machete, Kukri, Scimitar, Katana, Rapier, Seax,
    Spike, Tooth, Feather, Zigzag, Crystal, Gladius, Wedge, Sabre, Drop,
}

public enum GuardShape { None, Bolster, Bar, Cross, Disc, Crescent, Wings, Finger, Flame, Leaves, Basket, Cup, Claw, Cloud }

public enum HandleShape { Slab, Round, Contoured, Flared, Folding }

public enum HandleDeco { None, Rivets, Bands, Cord, Ridges, Stacked, Grain, Wire, Tentacle, Vine, Scales, Cracks, Frost, Knots, Spots }

public enum PommelShape { None, Ball, Ring, Cap, Gem, Crown, Spike, Hook, Acorn, Heart, Spiral, Pearl, Sun, Disc }

/// <summary>Everything that makes one knife picture: blade, guard, handle and pommel with their materials and marks.</summary>
public sealed class KnifeDesign(int id)
{
    /// <summary>
    /// Seeds the random jitter of the handle decoration as well as identifying the knife, so a
    /// changed Id moves those marks.
    /// </summary>
    public int Id { get; } = id;

    public BladeShape Shape { get; set; } = BladeShape.Drop;

    public float BladeLen { get; set; } = 108;

    public float BladeW { get; set; } = 28;

    public float Bend { get; set; }

    public Tone Blade { get; set; } = Pal.Steel;

    public bool Serrated { get; set; }

    public int Holes { get; set; }

    public bool Fuller { get; set; }

    public bool Dimples { get; set; }

    public bool Hamon { get; set; }

    public bool Damascus { get; set; }

    public bool WoodGrain { get; set; }

    public bool Thorns { get; set; }

    public bool Patina { get; set; }

    public bool Vanes { get; set; }

    public bool Facets { get; set; }

    public SKColor? Inlay { get; set; }

    public SKColor? EdgeGlow { get; set; }

    public SKColor? Etch { get; set; }

    public int Sparkles { get; set; }

    public GuardShape Guard { get; set; } = GuardShape.Bolster;

    /// <summary>
    /// Full width, not half. The Bolster guard ignores it and takes its width from the blade base
    /// and the handle.
    /// </summary>
    public float GuardW { get; set; } = 34;

    public float GuardH { get; set; } = 8;

    public Tone GuardTone { get; set; } = Pal.Steel;

    public SKColor? GuardGem { get; set; }

    /// <summary>
    /// Counts mirrored pairs, so 2 adds four small gems. They take the GuardGem colour and are
    /// skipped when that is null.
    /// </summary>
    public int SideGems { get; set; }

    public HandleShape Handle { get; set; } = HandleShape.Slab;

    public HandleDeco Deco { get; set; } = HandleDeco.Rivets;

    public float HandleLen { get; set; } = 60;

    public float HandleW { get; set; } = 16;

    public Tone HandleTone { get; set; } = Pal.HandleWood;

    public Tone HandleAccent { get; set; } = Pal.Steel;

    public int Rivets { get; set; } = 2;

    public PommelShape Pommel { get; set; } = PommelShape.None;

    public Tone PommelTone { get; set; } = Pal.Steel;

    public float PommelSize { get; set; } = 9;

    /// <summary>
    /// Drawn on Gem, Ball, Crown, Disc and Sun pommels; other shapes ignore it.
    /// </summary>
    public SKColor? PommelGem { get; set; }

    public bool Glow { get; set; }

    public SKColor GlowColor { get; set; } = SKColors.White;

    /// <summary>Bespoke marks painted over the finished knife.</summary>
    public Action<SKCanvas, KnifeFrame>? Extra { get; set; }
}

/// <summary>Where the parts of a knife ended up in its picture.</summary>
public sealed class KnifeFrame
{
    public float Cx { get; init; }

    public float TipX { get; set; }

    public float TipY { get; init; }

    public float BladeBase { get; init; }

    public float GuardTop { get; init; }

    public float GuardBottom { get; init; }

    public float HandleTop { get; init; }

    public float HandleBottom { get; init; }

    public float BladeLen { get; init; }

    public float BladeW { get; init; }

    /// <summary>
    /// Takes a fraction along the blade, 0 at the tip and 1 at the base, and returns an x offset
    /// from Cx rather than an absolute x.
    /// </summary>
    public required Func<float, float> Left { get; init; }

    public required Func<float, float> Right { get; init; }

    /// <summary>
    /// Interpolates between the two edges, with side 0 on the left and 1 on the right. With Left
    /// -10, Right 18 and Cx 100, side 0.5 gives 104, so a bent or lopsided blade keeps its own
    /// middle.
    /// </summary>
    public float X(float f, float side) => Cx + Left(f) + ((Right(f) - Left(f)) * side);

    public float Y(float f) => TipY + (f * BladeLen);
}
