/*
 * Describes the knives that the main switch of KnifeBook does not list itself: fixed designs for
 * single ids and a computed family for the gem chain. Get falls through to Special, which looks
 * the id up in GemChain first; a hit gives the level that GemBlade turns into sizes, colours and
 * ornaments, and a miss goes on to the switch. The small drawing methods below are stored in a
 * design's Extra as delegates, so they do not run while a design is being built. They take their
 * positions from the KnifeFrame they receive.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>Classes 1 to 4: challenge trophies, progress rewards, the gem chain and the premium blades.</summary>
public static partial class KnifeBook
{
    /// <summary>The gem chain in buying order.</summary>
    public static readonly int[] GemChain = [27, 28, 29, 30, 31, 32, 33, 34, 35, 160, 161];

    /// <summary>
    /// GemChain, GemColors and GemShapes are read with the same index, the level, and each holds
    /// eleven entries. Adding a knife to the chain means adding an entry at the same place in all
    /// of them; a shorter colour or shape table would make GemBlade throw for the last levels.
    /// Inserting in the middle also raises the level of the knives after it, which changes their
    /// size, guard and glow.
    /// </summary>
    private static readonly uint[] GemColors =
    [
        0xE0245E, 0xFF9F1C, 0xFFD23F, 0x4FB286, 0x1FBF5F, 0x30D5C8, 0x2C5BE0, 0x9B4DE0, 0xF0D8FF, 0x3A3444, 0xEAF8FF,
    ];

    // Each step of the chain has a blade of its own, so the knives tell apart even as the shop's grey silhouettes.
    private static readonly BladeShape[] GemShapes =
    [
        BladeShape.Dagger, BladeShape.Leaf, BladeShape.Drop, BladeShape.Gladius, BladeShape.Spike, BladeShape.Clip,
        BladeShape.Sabre, BladeShape.Feather, BladeShape.Tanto, BladeShape.Seax, BladeShape.Crystal,
    ];

    /// <summary>
    /// The colours of each tone run middle, dark, light. These fields must not be built from tones
    /// declared in the other half of this partial class, such as Silver or Olive: C# does not
    /// define in which order the static fields of separate files are initialised, so such a tone
    /// could still be unset. Using them inside methods, as Special does, is fine because the fields
    /// are set by then.
    /// </summary>
    private static readonly Tone Navy = Tone.Of(0x3A3F8F, 0x262A66, 0x8C92E8);
    private static readonly Tone Royal = Tone.Of(0x3456C8, 0x223A8E, 0x7F9CF0);
    private static readonly Tone Thorn = Tone.Of(0xA8925A, 0x7A6838, 0xD4C28C);
    private static readonly Tone Purple = Tone.Of(0x8E4FB8, 0x633487, 0xC08FE4);
    private static readonly Tone Ivory = Tone.Of(0xF3E8D0, 0xCDBB98, 0xFFFFF6);
    private static readonly Tone GreenGrip = Tone.Of(0x3F9A5A, 0x2A6E3E, 0x7FD08F);
    private static readonly Tone BlueSteel = Tone.Of(0x9DBCDD, 0x5F82AC, 0xE6F2FF);
    private static readonly Tone Ember = Tone.Of(0x5A4A52, 0x3A2E36, 0x8E7A84);
    private static readonly Tone Onyx = Tone.Of(0x3E3848, 0x27222F, 0x7A7088);
    private static readonly Tone StormGrey = Tone.Of(0x8F97A6, 0x646B7A, 0xC8CED8);
    private static readonly Tone DragonGreen = Tone.Of(0x3E8A4E, 0x285E34, 0x7CC28A);
    private static readonly Tone DragonRed = Tone.Of(0xB8322E, 0x80201E, 0xE8726A);
    private static readonly Tone PaleBlue = Tone.Of(0xBFE2F5, 0x86B8D8, 0xF2FBFF);

    /// <summary>
    /// Builds a new design on each call, so a caller that changes one does not affect the next. Ids
    /// that neither the chain nor the switch knows get a plain KnifeDesign with its default look
    /// instead of an exception, so a forgotten id shows up as a plain knife rather than a failed
    /// run.
    /// </summary>
    private static KnifeDesign Special(int id)
    {
        // The chain's ids are not consecutive, so the level comes from the position in the array
        // and not from arithmetic on the id: 27 gives 0, 35 gives 8, 160 gives 9 and 161 gives 10.
        // IndexOf returns -1 for a knife outside the chain.
        int chain = Array.IndexOf(GemChain, id);
        if (chain >= 0)
        {
            return GemBlade(id, chain);
        }

        // Properties left out of an arm keep the defaults of KnifeDesign. The meaning of Bend
        // depends on the shape, as BladeProfiles applies it: 7 on the Katana of knife 44 moves its
        // middle 7 sideways, 11 on the Tooth of knife 48 moves its middle 8.8, and -9 on knife 17
        // bows it the other way by 7.2. On the Zigzag of knife 50 a Bend of 11 swings the blade
        // between -5.5 and 5.5, so there it sets how deep the bolt's legs are.
        return id switch
        {
            13 => new KnifeDesign(13) { Shape = BladeShape.Leaf, BladeLen = 106, BladeW = 30, Blade = Navy, EdgeGlow = Col.Hex(0xB58CFF), Sparkles = 3, GlowColor = Col.Hex(0xC9A6FF), Guard = GuardShape.Crescent, GuardW = 38, GuardH = 7, GuardTone = Purple, HandleLen = 56, HandleW = 14, HandleTone = Navy, Deco = HandleDeco.Wire, HandleAccent = Pal.Grape, Pommel = PommelShape.Spiral, PommelTone = Purple, PommelSize = 8, Extra = StarryBlade },
            14 => new KnifeDesign(14) { Shape = BladeShape.Sabre, BladeLen = 118, BladeW = 28, Bend = 8, Fuller = true, Guard = GuardShape.Basket, GuardW = 36, GuardH = 7, GuardTone = Pal.Gold, HandleLen = 54, HandleW = 14, HandleTone = Royal, Deco = HandleDeco.Wire, HandleAccent = Pal.Gold, Pommel = PommelShape.Crown, PommelTone = Pal.Gold, PommelSize = 8, PommelGem = Pal.Tomato.Base },
            15 => new KnifeDesign(15) { Shape = BladeShape.Leaf, BladeLen = 104, BladeW = 28, Blade = Thorn, WoodGrain = true, Thorns = true, Guard = GuardShape.Leaves, GuardW = 40, GuardH = 7, GuardTone = Pal.Leaf, HandleLen = 56, HandleW = 15, HandleTone = Pal.HandleWood, Deco = HandleDeco.Vine, Pommel = PommelShape.Acorn, PommelTone = Pal.Wood, PommelSize = 7 },
            16 => new KnifeDesign(16) { Shape = BladeShape.Chef, BladeLen = 116, BladeW = 38, Damascus = true, Guard = GuardShape.Bolster, GuardH = 9, GuardTone = Pal.Copper, HandleLen = 60, HandleW = 18, HandleTone = Rosewood, Rivets = 3, HandleAccent = Pal.Gold, Pommel = PommelShape.Cap, PommelTone = Pal.Copper, PommelSize = 8, Extra = ChefHat },
            17 => new KnifeDesign(17) { Shape = BladeShape.Tooth, BladeLen = 104, BladeW = 32, Bend = -9, Blade = Ivory, Guard = GuardShape.Crescent, GuardW = 36, GuardH = 7, GuardTone = Tone.Of(0x5FC8C0, 0x3A948E, 0xA8F0EA), HandleLen = 58, HandleW = 17, HandleTone = Purple, Deco = HandleDeco.Tentacle, HandleAccent = Pal.Rose, Pommel = PommelShape.Pearl, PommelSize = 8 },
            18 => new KnifeDesign(18) { Shape = BladeShape.Drop, BladeLen = 102, BladeW = 30, Guard = GuardShape.Bar, GuardW = 32, GuardH = 6, GuardTone = Pal.Copper, HandleLen = 60, HandleW = 16, HandleTone = GreenGrip, Deco = HandleDeco.Bands, HandleAccent = Pal.Cream, Pommel = PommelShape.Ball, PommelTone = Pal.Copper, PommelSize = 7, Extra = StarMark },
            19 => new KnifeDesign(19) { Shape = BladeShape.Wedge, BladeLen = 98, BladeW = 40, Blade = Pal.DarkSteel, Guard = GuardShape.Bar, GuardW = 34, GuardH = 8, GuardTone = Pal.HandleBlack, HandleLen = 68, HandleW = 19, HandleTone = Pal.Wood, Deco = HandleDeco.Grain, Pommel = PommelShape.Cap, PommelTone = Pal.DarkSteel, PommelSize = 8, Extra = SpineRivets },
            20 => new KnifeDesign(20) { Shape = BladeShape.Dagger, BladeLen = 104, BladeW = 32, Guard = GuardShape.Leaves, GuardW = 42, GuardH = 7, GuardTone = Olive, HandleLen = 54, HandleW = 16, HandleTone = Pal.Wood, Deco = HandleDeco.Grain, Pommel = PommelShape.Heart, PommelTone = Pal.Tomato, PommelSize = 7, Extra = HeartInlay },
            21 => new KnifeDesign(21) { Shape = BladeShape.Dagger, BladeLen = 112, BladeW = 22, Blade = Silver, Guard = GuardShape.Wings, GuardW = 50, GuardH = 7, GuardTone = WhiteGrip, HandleLen = 54, HandleW = 13, HandleTone = PaleBlue, Deco = HandleDeco.Wire, HandleAccent = Silver, Pommel = PommelShape.Pearl, PommelSize = 7 },
            22 => new KnifeDesign(22) { Shape = BladeShape.Clip, BladeLen = 108, BladeW = 34, Blade = BlueSteel, Etch = Pal.Sunflower.Base, Guard = GuardShape.Cloud, GuardW = 40, GuardH = 9, GuardTone = StormGrey, HandleLen = 56, HandleW = 16, HandleTone = Pal.HandleBlack, Deco = HandleDeco.Bands, HandleAccent = Pal.Sky, Pommel = PommelShape.Ball, PommelTone = StormGrey, PommelSize = 7, PommelGem = Pal.Sky.Base },
            23 => new KnifeDesign(23) { Shape = BladeShape.Leaf, BladeLen = 106, BladeW = 32, Blade = Ember, EdgeGlow = Pal.Orange.Base, Guard = GuardShape.Flame, GuardW = 40, GuardH = 7, GuardTone = Pal.Orange, HandleLen = 56, HandleW = 16, HandleTone = Pal.HandleBlack, Deco = HandleDeco.Cracks, HandleAccent = Pal.Orange, Pommel = PommelShape.Spike, PommelTone = Ember, PommelSize = 7 },
            24 => new KnifeDesign(24) { Shape = BladeShape.Gladius, BladeLen = 106, BladeW = 36, Fuller = true, Guard = GuardShape.Disc, GuardW = 42, GuardH = 11, GuardTone = Pal.Gold, HandleLen = 50, HandleW = 16, HandleTone = Rosewood, Deco = HandleDeco.Ridges, Pommel = PommelShape.Ball, PommelTone = Pal.Gold, PommelSize = 10 },
            25 => new KnifeDesign(25) { Shape = BladeShape.Dagger, BladeLen = 106, BladeW = 28, Blade = Onyx, Inlay = Pal.Gold.Base, Guard = GuardShape.Disc, GuardW = 40, GuardH = 10, GuardTone = Pal.Gold, GuardGem = Col.Hex(0x3A2A55), HandleLen = 54, HandleW = 15, HandleTone = Purple.Darker(0.7f), Deco = HandleDeco.Wire, HandleAccent = Pal.Gold, Pommel = PommelShape.Sun, PommelTone = Pal.Gold, PommelSize = 7 },
            26 => new KnifeDesign(26) { Shape = BladeShape.Dagger, BladeLen = 118, BladeW = 36, Inlay = Pal.Gold.Base, Glow = true, GlowColor = Pal.Sunflower.Base, Sparkles = 4, Guard = GuardShape.Cross, GuardW = 58, GuardH = 9, GuardTone = Pal.Gold, GuardGem = Pal.Tomato.Base, SideGems = 2, HandleLen = 56, HandleW = 15, HandleTone = Royal, Deco = HandleDeco.Wire, HandleAccent = Pal.Gold, Pommel = PommelShape.Gem, PommelTone = Pal.Gold, PommelSize = 9, PommelGem = Pal.Sky.Base },
            44 => new KnifeDesign(44) { Shape = BladeShape.Katana, BladeLen = 126, BladeW = 22, Bend = 7, Hamon = true, Guard = GuardShape.Disc, GuardW = 32, GuardH = 8, GuardTone = Pal.HandleBlack, HandleLen = 60, HandleW = 14, HandleTone = WhiteGrip, Deco = HandleDeco.Cord, HandleAccent = Pal.HandleBlack, Pommel = PommelShape.Cap, PommelTone = Pal.HandleBlack, PommelSize = 6, Extra = Habaki },
            45 => new KnifeDesign(45) { Shape = BladeShape.Rapier, BladeLen = 128, BladeW = 10, Guard = GuardShape.Cup, GuardW = 40, GuardH = 10, GuardTone = Pal.Gold, HandleLen = 46, HandleW = 12, HandleTone = Pal.HandleBlack, Deco = HandleDeco.Wire, HandleAccent = Pal.Gold, Pommel = PommelShape.Ball, PommelTone = Pal.Gold, PommelSize = 8 },
            46 => new KnifeDesign(46) { Shape = BladeShape.Scimitar, BladeLen = 118, BladeW = 40, Bend = 10, Guard = GuardShape.Crescent, GuardW = 44, GuardH = 7, GuardTone = Pal.Gold, HandleLen = 54, HandleW = 15, HandleTone = Rosewood, Deco = HandleDeco.Bands, HandleAccent = Pal.Gold, Pommel = PommelShape.Ball, PommelTone = Pal.Gold, PommelSize = 8, PommelGem = Pal.Tomato.Base },
            47 => new KnifeDesign(47) { Shape = BladeShape.Seax, BladeLen = 108, BladeW = 34, Damascus = true, Guard = GuardShape.Bar, GuardW = 32, GuardH = 7, GuardTone = Pal.Bronze, HandleLen = 62, HandleW = 17, HandleTone = Pal.Bone, Deco = HandleDeco.Knots, HandleAccent = Pal.Bronze, Pommel = PommelShape.Cap, PommelTone = Pal.Bronze, PommelSize = 8 },
            48 => new KnifeDesign(48) { Shape = BladeShape.Tooth, BladeLen = 112, BladeW = 38, Bend = 11, Blade = Ivory, EdgeGlow = Pal.Tomato.Base, Guard = GuardShape.Claw, GuardW = 46, GuardH = 8, GuardTone = DragonRed, HandleLen = 56, HandleW = 16, HandleTone = DragonGreen, Deco = HandleDeco.Scales, Pommel = PommelShape.Spike, PommelTone = DragonRed, PommelSize = 8 },
            49 => new KnifeDesign(49) { Shape = BladeShape.Feather, BladeLen = 118, BladeW = 32, Bend = 5, Blade = Pal.Orange, Vanes = true, EdgeGlow = Pal.Sunflower.Base, Glow = true, GlowColor = Pal.Orange.Base, Sparkles = 3, Guard = GuardShape.Flame, GuardW = 42, GuardH = 7, GuardTone = Pal.Tomato, HandleLen = 54, HandleW = 15, HandleTone = Pal.Gold, Deco = HandleDeco.Wire, HandleAccent = Pal.Tomato, Pommel = PommelShape.Gem, PommelTone = Pal.Gold, PommelSize = 8, PommelGem = Pal.Orange.Base },
            50 => new KnifeDesign(50) { Shape = BladeShape.Zigzag, BladeLen = 118, BladeW = 36, Bend = 11, Blade = Pal.Sunflower, EdgeGlow = Pal.Sky.Base, Glow = true, GlowColor = Pal.Sky.Base, Sparkles = 2, Guard = GuardShape.Cloud, GuardW = 42, GuardH = 9, GuardTone = StormGrey, HandleLen = 56, HandleW = 16, HandleTone = Pal.DarkSteel, Deco = HandleDeco.Bands, HandleAccent = Pal.Sunflower, Pommel = PommelShape.Ball, PommelTone = Pal.Sky, PommelSize = 7 },
            51 => new KnifeDesign(51) { Shape = BladeShape.Crystal, BladeLen = 118, BladeW = 40, Blade = Pal.Ice, Facets = true, Glow = true, GlowColor = Pal.Ice.Base, Sparkles = 3, Guard = GuardShape.Claw, GuardW = 46, GuardH = 8, GuardTone = Silver, HandleLen = 56, HandleW = 16, HandleTone = PaleBlue, Deco = HandleDeco.Frost, Pommel = PommelShape.Gem, PommelTone = Silver, PommelSize = 8, PommelGem = Pal.Ice.Base },
            _ => new KnifeDesign(id),
        };
    }

    /// <summary>One family, eleven steps: the guard, gems, pommel and glow grow with each knife of the chain.</summary>
    private static KnifeDesign GemBlade(int id, int level)
    {
        // The level must lie between 0 and 10. It comes from the position in GemChain, which keeps
        // it in range as long as the tables have equal length.
        SKColor gem = Col.Hex(GemColors[level]);
        // Silver fittings for levels 0 to 3 (ids 27 to 30), gold from level 4 (id 31) on. The same
        // metal goes to guard, pommel and handle accent, so they change together.
        Tone metal = level >= 4 ? Pal.Gold : Silver;
        // The arms are tested from the top, so each upper limit also needs the ones before it:
        // levels 0 to 2 get Cross, 3 to 5 Crescent, 6 to 8 Claw, and 9 and 10 Wings.
        GuardShape guard = level switch { <= 2 => GuardShape.Cross, <= 5 => GuardShape.Crescent, <= 8 => GuardShape.Claw, _ => GuardShape.Wings };
        // Sizes grow in a straight line while ornaments arrive at thresholds. Level 0 has a 102 by
        // 28 blade with no inlay, side gems or sparkles; level 6 has 109.8 by 31, two side gems (6
        // / 3 in whole numbers) and two sparkles; level 10 has 115 by 33, three side gems, six
        // sparkles and a glow. Level 9 is a special case because its gem colour is nearly black:
        // the handle takes less ink, and the glow uses a pale violet, since a glow in the gem's
        // own colour would hardly show.
        var d = new KnifeDesign(id)
        {
            Shape = GemShapes[level],
            Bend = GemShapes[level] is BladeShape.Sabre or BladeShape.Feather ? 6f : 0f,
            Facets = GemShapes[level] == BladeShape.Crystal,
            BladeLen = 102 + (level * 1.3f),
            BladeW = 28 + (level * 0.5f),
            Blade = new Tone(Col.Mix(Pal.Steel.Base, gem, 0.14f), Col.Mix(Pal.Steel.Shadow, gem, 0.2f), Pal.Steel.Highlight),
            Inlay = level >= 1 ? gem : null,
            Guard = guard,
            GuardW = 36 + (level * 1.6f),
            GuardH = 7 + (level * 0.2f),
            GuardTone = metal,
            GuardGem = gem,
            SideGems = level / 3,
            HandleLen = 56,
            HandleW = 15,
            HandleTone = Tone.From(Col.Mix(gem, Pal.Ink, level == 9 ? 0.2f : 0.55f)),
            Deco = HandleDeco.Wire,
            HandleAccent = metal,
            Pommel = level >= 2 ? PommelShape.Gem : PommelShape.Ball,
            PommelTone = metal,
            PommelSize = 7 + (level * 0.25f),
            PommelGem = gem,
            Glow = level >= 7,
            GlowColor = level == 9 ? Col.Hex(0xB8A8FF) : gem,
            Sparkles = level >= 5 ? level - 4 : 0,
        };
        // Only id 35, the pale opal-coloured step, has an extra drawing; the other levels leave
        // Extra at its default.
        if (level == 8)
        {
            d.Extra = OpalSheen;
        }

        return d;
    }

    /// <summary>
    /// Four small four-pointed stars along the blade, from near the tip towards the guard. The
    /// sideways value switches between 0.4 and 0.6 by even and odd index, which staggers them
    /// instead of lining them up. The loop follows the length of fs, so another position is enough
    /// to add a star.
    /// </summary>
    private static void StarryBlade(SKCanvas c, KnifeFrame k)
    {
        float[] fs = [0.3f, 0.48f, 0.62f, 0.8f];
        for (int i = 0; i < fs.Length; i++)
        {
            using SKPath star = Shapes.Star(k.X(fs[i], i % 2 == 0 ? 0.4f : 0.6f), k.Y(fs[i]), 3f, 1f, 4, 0f);
            Draw.Fill(c, star, Col.A(SKColors.White, 0.9f));
        }
    }

    private static void ChefHat(SKCanvas c, KnifeFrame k)
    {
        // This point is the anchor for the whole hat; the sizes below are fixed offsets from it
        // and do not scale with the blade.
        float x = k.X(0.78f, 0.55f), y = k.Y(0.78f);
        using var hat = new SKPath();
        // Two side puffs, a higher middle one and a band overlap on purpose. Simplify then merges
        // them into one outline, so an edge drawn around the path follows the outside and does not
        // cut across the hat. If the merge fails it returns null, and a copy of the raw path is
        // used; a copy, so that each using disposes an object of its own.
        hat.AddCircle(x - 3.5f, y - 2f, 3.4f);
        hat.AddCircle(x + 3.5f, y - 2f, 3.4f);
        hat.AddCircle(x, y - 4f, 3.8f);
        hat.AddRect(new SKRect(x - 4f, y - 1f, x + 4f, y + 4f));
        using SKPath u = hat.Simplify() ?? new SKPath(hat);
        Draw.Body(c, u, Pal.Cream, 1.6f, 1.2f, 1f, 0.4f);
    }

    /// <summary>
    /// Draws a five-pointed star at 0.7 of the way from tip to guard, in the broad part of knife
    /// 18's Drop blade, where both edges have already reached their full offset.
    /// </summary>
    private static void StarMark(SKCanvas c, KnifeFrame k)
    {
        using SKPath star = Shapes.Star(k.X(0.7f, 0.5f), k.Y(0.7f), 6f, 2.6f, 5);
        Draw.Body(c, star, Pal.Sunflower, 1.6f, 1f, 1f, 0.4f);
    }

    private static void SpineRivets(SKCanvas c, KnifeFrame k)
    {
        for (int i = 0; i < 3; i++)
        {
            // Rivets sit at 0.62, 0.75 and 0.88 of the blade's length; a fifth one at this spacing
            // would fall beyond the guard.
            float f = 0.62f + (i * 0.13f);
            float x = k.X(f, 0.72f), y = k.Y(f);
            // The dark disc must come first: the steel disc is 0.9 smaller in radius and leaves a
            // dark rim around it.
            Draw.Circle(c, x, y, 2.6f, Pal.Ink);
            Draw.Circle(c, x, y, 1.7f, Pal.Steel.Base);
        }
    }

    private static void HeartInlay(SKCanvas c, KnifeFrame k)
    {
        float x = k.X(0.72f, 0.5f), y = k.Y(0.72f), r = 4.5f;
        using var p = new SKPath();
        // The outline starts at the bottom point, curves up the left side to the notch and returns
        // down the right side with mirrored control points. With r = 4.5 the point lies 5.85 below
        // the centre and the notch about 1.6 above it. A change to one curve must be mirrored in
        // the other or the heart turns lopsided.
        p.MoveTo(x, y + (r * 1.3f));
        p.CubicTo(x - (r * 1.6f), y + (r * 0.3f), x - (r * 1.1f), y - (r * 1.1f), x, y - (r * 0.35f));
        p.CubicTo(x + (r * 1.1f), y - (r * 1.1f), x + (r * 1.6f), y + (r * 0.3f), x, y + (r * 1.3f));
        p.Close();
        Draw.Body(c, p, Pal.Tomato, 1.6f, 1.2f, 1f, 0.4f);
    }

    private static void Habaki(SKCanvas c, KnifeFrame k)
    {
        // The collar is 7 high and starts 7 above the guard, so its lower edge lies exactly on
        // GuardTop. Both sevens must change together, or a gap or an overlap appears. It takes the
        // blade's edges at f = 1 and adds 1 on each side: edges at -11 and 11 give a collar 24
        // wide.
        float y = k.GuardTop - 7f;
        using SKPath collar = Shapes.RoundRect(k.Cx + k.Left(1f) - 1f, y, k.Right(1f) - k.Left(1f) + 2f, 7f, 1.5f);
        Draw.Body(c, collar, Pal.Gold, 2f, 1.5f, 1f, 0.4f);
    }

    private static void OpalSheen(SKCanvas c, KnifeFrame k)
    {
        uint[] hues = [0x9CF0FF, 0xFFB3E6, 0xC9FFB3];
        for (int i = 0; i < hues.Length; i++)
        {
            // One dot for each hue, at 0.3, 0.5 and 0.7 along the blade. A fourth hue would land
            // at 0.9, and a fifth at 1.1, past the guard.
            float f = 0.3f + (i * 0.2f);
            Draw.Circle(c, k.X(f, 0.5f), k.Y(f), 2.4f, Col.A(Col.Hex(hues[i]), 0.9f));
        }
    }
}
