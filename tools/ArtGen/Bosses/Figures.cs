/*
 * Builds the challenge boss figures as sets of drawing callbacks, here the selector, the shared
 * helpers and the castle group. A factory returns a Figure whose Back, Body, Front, Accent and
 * Face delegates paint on the canvas they are handed; in the castle figures the numbers in About
 * stand for Body (0), Front (1), Back (2) and Accent (3), while Face uses fixed colours. Pt, Ov
 * and Cir take offsets from the figure's centre, but Draw, Shapes and Face calls take canvas
 * coordinates, hence the added C. Parts that must line up across delegates repeat the same numbers
 * or share a path helper.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Bosses.Figure;

namespace Tarnik.ArtGen.Bosses;

/// <summary>The twenty challenge boss figures; groups of five: castle, silent forest, kitchen, sea.</summary>
public static partial class Figures
{
    /// <summary>
    /// The default arm takes 19 and also any id outside 0 to 18, negatives included, so an unknown
    /// id yields the Kraken instead of an exception.
    /// </summary>
    public static Figure Get(int id) => id switch
    {
        0 => RustyKnight(),
        1 => Gargoyle(),
        2 => Jester(),
        3 => Keeper(),
        4 => IronKing(),
        5 => Toad(),
        6 => Owl(),
        7 => Wolf(),
        8 => Witch(),
        9 => Treant(),
        10 => Teapot(),
        11 => Pancakes(),
        12 => Pepper(),
        13 => Onion(),
        14 => Chef(),
        15 => Puffer(),
        16 => Crab(),
        17 => Jelly(),
        18 => Ghost(),
        _ => Kraken(),
    };

    private static readonly SKColor Skin = Col.Hex(0xFFD9B8);
    /// <summary>
    /// Shared dark colour for openings such as visor slits, eye sockets, nostrils and the inside of
    /// the hood, so a change here shows on several bosses.
    /// </summary>
    private static readonly SKColor Hollow = Col.Hex(0x1E1626);

    /// <summary>
    /// Draws a mirrored pair at C - gap and C + gap, dy below the centre. Brows sit 1.4 r above the
    /// eyes and get the angle with opposite signs so they mirror too: r = 20 puts them 28 higher
    /// with a size of 36. A brow of 0 leaves both out.
    /// </summary>
    private static void Eyes(SKCanvas c, float dy, float r, float gap, float brow = 14f, SKColor? iris = null, float lid = 0f)
    {
        Face.Eye(c, C - gap, C + dy, r, 0.25f, 0.2f, lid, iris);
        Face.Eye(c, C + gap, C + dy, r, 0.25f, 0.2f, lid, iris);
        if (brow != 0f)
        {
            Face.Brow(c, C - gap, C + dy - (r * 1.4f), r * 1.8f, brow, 10f);
            Face.Brow(c, C + gap, C + dy - (r * 1.4f), r * 1.8f, -brow, 10f);
        }
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so pass a fresh path or a copy, never one that
    /// is needed afterwards. An outline of 0 draws no ink line.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath p, SKColor col, float outline = 0f)
    {
        Draw.Fill(c, p, col);
        if (outline > 0f)
        {
            Draw.Outline(c, p, outline);
        }

        p.Dispose();
    }

    /// <summary>
    /// Passes the path to Part and then disposes it, which lets callers build shapes inline. Where
    /// a path already has its own using, or is needed again, the figures call Part directly.
    /// </summary>
    private static void Tint(SKCanvas c, SKPath p, float k = 1f, float outline = 5f)
    {
        Part(c, p, k, outline);
        p.Dispose();
    }

    /// <summary>
    /// The clip holds only while draw runs, because Restore drops it again. The callback must
    /// balance its own Save and Restore calls, or this Restore would pop the wrong state.
    /// </summary>
    private static void Clipped(SKCanvas c, SKPath clip, Action draw)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }

    // ---------------------------------------------------------------- castle

    private static SKPath Helmet() => Ov(0, 5, 158, 168);

    private static Figure RustyKnight() => new()
    {
        About = "Rusty Knight: helmet (0), leather chin guard and hinges (1), plume (2), rust patches (3)",
        Back = c => Tint(c, Smooth(Pt(-30, -140), Pt(0, -205), Pt(80, -212), Pt(150, -170), Pt(105, -150), Pt(60, -170), Pt(20, -128))),
        Body = c =>
        {
            using SKPath h = Helmet();
            Part(c, h);
            Draw.Line(c, C, C - 160, C, C - 40, Col.A(Pal.Ink, 0.35f), 5f);
        },
        Front = c =>
        {
            using SKPath h = Helmet();
            using SKPath low = Shapes.RoundRect(C - 200, C + 92, 400, 200, 0);
            // The rectangle's top edge at C + 92 sets where the chin guard meets the helmet. The
            // helmet ends at 5 + 168 = 173 below the centre, well within the rectangle's reach of
            // 292.
            Tint(c, Cut(h, low));
            Tint(c, Cir(-150, -8, 18));
            Tint(c, Cir(150, -8, 18));
            // Seven studs, 30 apart, run from C - 90 to C + 90 along the guard.
            for (int i = -3; i <= 3; i++)
            {
                Draw.Circle(c, C + (i * 30), C + 122, 4.5f, Col.A(Pal.Ink, 0.6f));
            }
        },
        Accent = c =>
        {
            using SKPath h = Helmet();
            // Created inside the delegate with a fixed seed, so repeated calls start from the same
            // state. The four patches share the generator, so reordering the spots changes their
            // outlines.
            var rng = new Rng(100);
            // The clip is needed because the patch at (-95, -95) with radius 26 reaches the
            // helmet's rim and would otherwise spill past the silhouette.
            Clipped(c, h, () =>
            {
                (float, float, float)[] spots = [(-95, -95, 26), (110, 40, 22), (-120, 60, 16), (60, -130, 14)];
                foreach ((float x, float y, float r) in spots)
                {
                    using SKPath b = Shapes.Blob(C + x, C + y, r, 9, 0.35f, rng);
                    Part(c, b, 0.9f, 2.5f);
                }
            });
        },
        Face = c =>
        {
            using SKPath slit = Smooth(Pt(-118, -40), Pt(0, -8), Pt(118, -40), Pt(112, 12), Pt(0, 24), Pt(-112, 12));
            // Fill disposes what it is given, so it gets a copy and slit stays with its own using.
            Fill(c, new SKPath(slit), Hollow, 5f);
            Face.GlowEye(c, C - 52, C - 2, 16, Col.Hex(0xFFE27A));
            Face.GlowEye(c, C + 52, C - 2, 16, Col.Hex(0xFFE27A));
            for (int i = 0; i < 3; i++)
            {
                for (int j = 0; j < 2; j++)
                {
                    Draw.Circle(c, C + 50 + (i * 18), C + 50 + (j * 18), 4.5f, Hollow);
                }
            }
        },
    };

    private static Figure Gargoyle() => new()
    {
        About = "Gargoyle: stone head (0), horns, brow, snout and ears (1), patina wings (2), glowing eye sockets (3)",
        Back = c =>
        {
            using SKPath wing = Smooth(Pt(-90, -30), Pt(-215, -150), Pt(-200, -60), Pt(-215, 10), Pt(-175, 0), Pt(-180, 70), Pt(-120, 60));
            // Part rather than Tint, because the wing must still be alive to be mirrored on the
            // next step.
            Part(c, wing);
            using SKPath right = Mirror(wing);
            Part(c, right);
        },
        Body = c => Tint(c, Cir(0, 10, 158)),
        Front = c =>
        {
            using SKPath horn = Smooth(Pt(-70, -120), Pt(-120, -205), Pt(-95, -200), Pt(-40, -140));
            // Both horns are joined into one path and painted in a single call. The copy keeps
            // horn itself under its using; the ears below are handled the same way.
            Tint(c, U(new SKPath(horn), Mirror(horn)), 0.95f);
            using SKPath ear = Shapes.Polygon(Pt(-140, -40), Pt(-205, -95), Pt(-150, 10));
            Tint(c, U(new SKPath(ear), Mirror(ear)), 0.95f);
            Tint(c, Smooth(Pt(-125, -72), Pt(0, -48), Pt(125, -72), Pt(110, -40), Pt(0, -25), Pt(-110, -40)), 0.9f);
            Tint(c, Ov(0, 55, 70, 48), 0.95f);
        },
        Accent = c =>
        {
            // The socket centres at (-58, -10) and (58, -10) are repeated by the pupils in Face,
            // so move both together.
            Tint(c, Ov(-58, -10, 30, 22), 1f, 4f);
            Tint(c, Ov(58, -10, 30, 22), 1f, 4f);
        },
        Face = c =>
        {
            // s takes the values -1 and 1, one pass for each side.
            for (int s = -1; s <= 1; s += 2)
            {
                Draw.Oval(c, C + (s * 58), C - 10, 6, 17, Hollow);
                // The offset of -8 is not multiplied by s, so both glints lie to the upper left of
                // their pupil, as if lit from one side, instead of mirroring.
                Draw.Circle(c, C + (s * 58) - 8, C - 18, 4, SKColors.White);
            }

            Draw.Oval(c, C - 22, C + 45, 9, 7, Hollow);
            Draw.Oval(c, C + 22, C + 45, 9, 7, Hollow);
            Face.MouthAt(c, Mouth.Fangs, C, C + 110, 110, 30);
            // A fixed seed repeats the same three cracks. Each crack uses four draws in the order
            // x, y, first bend, second bend, so an extra draw would move the ones after it.
            var rng = new Rng(101);
            for (int i = 0; i < 3; i++)
            {
                using var cr = new SKPath();
                float x = C + rng.Range(-120, 120), y = C + rng.Range(-130, 100);
                cr.MoveTo(x, y);
                cr.LineTo(x + rng.Range(-20, 20), y + 20);
                cr.LineTo(x + rng.Range(-20, 20), y + 38);
                Draw.Stroke(c, cr, Col.A(Pal.Ink, 0.55f), 3f);
            }
        },
    };

    private static Figure Jester() => new()
    {
        About = "Court Jester: cap (0), harlequin diamonds and ruffled collar (1), three floppy hat points (2), bells (3)",
        Back = c =>
        {
            // The outer hat points are mirrored by hand: a change to one list of points needs the
            // same change, with x negated, in the other.
            Tint(c, Smooth(Pt(-40, -120), Pt(-150, -190), Pt(-215, -120), Pt(-185, -110), Pt(-140, -140), Pt(-90, -70)));
            Tint(c, Smooth(Pt(40, -120), Pt(150, -190), Pt(215, -120), Pt(185, -110), Pt(140, -140), Pt(90, -70)));
            Tint(c, Smooth(Pt(-40, -130), Pt(-10, -210), Pt(40, -205), Pt(25, -190), Pt(10, -175), Pt(40, -120)));
        },
        Body = c => Tint(c, Cir(0, 10, 150)),
        Front = c =>
        {
            using SKPath cap = Cir(0, 10, 150);
            // The clip circle repeats the numbers of the Body circle, so diamonds at the border
            // are cut exactly at the cap's edge.
            Clipped(c, cap, () =>
            {
                for (int i = -3; i <= 3; i++)
                {
                    for (int j = -3; j <= 3; j++)
                    {
                        // Keeps a checkerboard, 25 of the 49 cells. Comparing with 0 matters
                        // because the remainder of a negative odd number is -1 in C#: i = -3, j =
                        // 0 gives -1 and is skipped correctly.
                        if ((i + j) % 2 != 0)
                        {
                            continue;
                        }

                        using SKPath d = Shapes.Polygon(Pt(i * 50, (j * 60) - 40), Pt((i * 50) + 25, j * 60), Pt(i * 50, (j * 60) + 40), Pt((i * 50) - 25, j * 60));
                        Part(c, d, 1f, 3f);
                    }
                }
            });
            var scallops = new List<(float, float, float)>();
            for (int i = 0; i < 11; i++)
            {
                // Angles run from 0.1 to 0.9 of pi, and y grows downward, so the scallops follow
                // the lower side of the head. At i = 5 the angle is half of pi and the circle
                // lands at (C, C + 160). Neighbours are less than 40 apart with radius 30, so they
                // overlap into one ruff.
                float a = MathF.PI * (0.1f + (0.8f * i / 10f));
                scallops.Add((C + (MathF.Cos(a) * 150), C + 30 + (MathF.Sin(a) * 130), 30f));
            }

            using SKPath ruff = Shapes.Circles(scallops);
            Part(c, ruff);
        },
        Accent = c =>
        {
            (float, float)[] bells = [(-205, -112), (205, -112), (36, -200), (-70, 165), (0, 182), (70, 165)];
            foreach ((float x, float y) in bells)
            {
                Tint(c, Cir(x, y, 16), 1f, 4f);
                Draw.Line(c, C + x - 7, C + y + 4, C + x + 7, C + y + 4, Col.A(Pal.Ink, 0.8f), 3f);
            }
        },
        Face = c =>
        {
            using SKPath f = Ov(0, 22, 112, 100);
            Draw.Body(c, f, Tone.From(Skin), 5f, 12f, 10f, 6f);
            // The brow argument of 0 suppresses the brows. The gap of 44 is used again for the
            // painted diamonds, which start 8 below the lower edge of the eyes.
            Eyes(c, 0, 24, 44, 0);
            for (int s = -1; s <= 1; s += 2)
            {
                using SKPath d = Shapes.Polygon(Pt(s * 44, 32), Pt((s * 44) + 7, 48), Pt(s * 44, 64), Pt((s * 44) - 7, 48));
                Draw.Fill(c, d, Col.Hex(0x4C8BF5));
            }

            Face.Cheek(c, C - 78, C + 55, 18);
            Face.Cheek(c, C + 78, C + 55, 18);
            Face.MouthAt(c, Mouth.Grin, C, C + 82, 96, 32);
        },
    };

    /// <summary>
    /// Returns a new path on each call, which the caller must dispose. Body paints it whole, and
    /// Front uses a second one to shape the belt to the cloak.
    /// </summary>
    private static SKPath Hood() => Smooth(Pt(0, -205), Pt(95, -130), Pt(160, -20), Pt(150, 110), Pt(0, 170), Pt(-150, 110), Pt(-160, -20), Pt(-95, -130));

    private static Figure Keeper() => new()
    {
        About = "Dungeon Keeper: hooded cloak (0), hood rim and belt (1), key ring with keys (2), buckle and studs (3)",
        Back = c =>
        {
            using SKPath ringO = Cir(150, 90, 52);
            using SKPath ringI = Cir(150, 90, 38);
            // Subtracting the inner circle leaves a ring 52 - 38 = 14 thick.
            Tint(c, Cut(ringO, ringI, SKPathOp.Difference));
            for (int i = 0; i < 3; i++)
            {
                // The keys fan out at 0.3, 0.85 and 1.4 radians, with their heads 60 from the
                // ring's centre, just outside its radius of 52.
                float a = 0.3f + (i * 0.55f);
                float x = 150 + (MathF.Cos(a) * 60), y = 90 + (MathF.Sin(a) * 60);
                c.Save();
                c.Translate(C + x, C + y);
                // Turning by a less a quarter circle makes local +Y point away from the ring's
                // centre, so a key drawn straight down in local coordinates hangs outward.
                c.RotateRadians(a - (MathF.PI / 2f));
                using SKPath key = U(Shapes.Circle(0, 0, 13), Shapes.RoundRect(-5, 5, 10, 52, 3), Shapes.RoundRect(0, 38, 16, 8, 2), Shapes.RoundRect(0, 50, 12, 7, 2));
                Part(c, key, 1f, 3.5f);
                // Without this the next key's translation and rotation would add to this one's.
                c.Restore();
            }
        },
        Body = c => Tint(c, Hood()),
        Front = c =>
        {
            using SKPath rim = Ov(0, 0, 112, 108);
            using SKPath rimIn = Ov(0, 4, 94, 92);
            // The inner oval sits 4 lower than the outer, so the rim is 20 thick at the top, 18 at
            // the sides and 12 at the bottom. Face fills the same inner oval, so keep the two
            // equal.
            Tint(c, Cut(rim, rimIn, SKPathOp.Difference));
            using SKPath hood = Hood();
            using SKPath belt = Shapes.Polygon(Pt(-170, 110), Pt(170, 70), Pt(170, 100), Pt(-170, 140));
            Tint(c, Cut(hood, belt));
        },
        Accent = c =>
        {
            // The buckle covers the middle of the slanted belt, and the studs at y 112 on the left
            // and 88 on the right follow its slope.
            Tint(c, Shapes.RoundRect(C - 24, C + 80, 48, 42, 8), 1f, 4f);
            Draw.Fill(c, Shapes.RoundRect(C - 12, C + 92, 24, 18, 4), Col.A(Pal.Ink, 0.6f));
            Tint(c, Cir(-120, 112, 8), 1f, 3f);
            Tint(c, Cir(120, 88, 8), 1f, 3f);
        },
        Face = c =>
        {
            using SKPath hole = Ov(0, 4, 94, 92);
            Draw.Fill(c, hole, Hollow);
            // The outer colour has alpha 0, so the glow fades into the dark hood without a visible
            // edge.
            Draw.RadialGlow(c, C, C + 10, 80, Col.A(Col.Hex(0x5A3A6A), 0.8f), Col.A(Hollow, 0f));
            Face.GlowEye(c, C - 38, C - 10, 17, Col.Hex(0xFFD23F));
            Face.GlowEye(c, C + 38, C - 10, 17, Col.Hex(0xFFD23F));
            Face.MouthAt(c, Mouth.Clench, C, C + 48, 70, 22);
        },
    };

    private static Figure IronKing() => new()
    {
        About = "Iron King: iron helm face (0), crown (1), royal collar (2), rivets (3)",
        Back = c =>
        {
            var pts = new List<SKPoint>();
            for (int i = 0; i <= 12; i++)
            {
                // Thirteen points sweep from -0.05 to 1.05 of pi, and the radius switches between
                // 200 and 178 to give a zigzag hem. The factor 0.8 flattens the arc: i = 6 lands
                // at (0, 200).
                float a = MathF.PI * (-0.05f + (1.1f * i / 12f));
                float r = i % 2 == 0 ? 200f : 178f;
                pts.Add(Pt(MathF.Cos(a) * r, 40 + (MathF.Sin(a) * r * 0.8f)));
            }

            // The arc ends on the left, so the left shoulder comes first and the right one closes
            // the shape; swapped, the outline would cross itself.
            pts.Add(Pt(-150, -20));
            pts.Add(Pt(150, -20));
            using SKPath col = Shapes.Polygon([.. pts]);
            Tint(c, new SKPath(col));
        },
        Body = c =>
        {
            using SKPath h = Cir(0, 20, 150);
            Part(c, h);
            Draw.Line(c, C, C - 60, C, C + 30, Col.A(Pal.Ink, 0.6f), 10f);
        },
        Front = c =>
        {
            using SKPath crown = Shapes.Polygon(Pt(-120, -90), Pt(-135, -200), Pt(-70, -140), Pt(0, -215), Pt(70, -140), Pt(135, -200), Pt(120, -90));
            Part(c, crown);
            using SKPath band = Shapes.RoundRect(C - 128, C - 112, 256, 32, 10);
            // Painted after the crown so that it hides the crown's lower edge at y -90; the band
            // covers -112 to -80.
            Part(c, band, 0.95f);
        },
        Accent = c =>
        {
            (float, float)[] rivets = [(-100, 70), (100, 70), (-60, 120), (60, 120), (-135, 10), (135, 10)];
            foreach ((float x, float y) in rivets)
            {
                Tint(c, Cir(x, y, 9), 1f, 3f);
            }

            // The centre stone lies on the middle of the band, and the next three sit on the
            // crown's tips. Their coordinates copy the crown's points in Front.
            Tint(c, Cir(0, -96, 12), 0.95f, 3.5f);
            Tint(c, Cir(-135, -200, 10), 0.95f, 3.5f);
            Tint(c, Cir(135, -200, 10), 0.95f, 3.5f);
            Tint(c, Cir(0, -215, 11), 0.95f, 3.5f);
        },
        Face = c =>
        {
            Draw.Fill(c, Ov(-55, 0, 34, 22), Hollow);
            Draw.Fill(c, Ov(55, 0, 34, 22), Hollow);
            Face.GlowEye(c, C - 55, C + 2, 13, Col.Hex(0xFF5A4A));
            Face.GlowEye(c, C + 55, C + 2, 13, Col.Hex(0xFF5A4A));
            Face.Brow(c, C - 55, C - 30, 64, 16, 12);
            Face.Brow(c, C + 55, C - 30, 64, -16, 12);
            // Seven bars of width 7 stand 16 apart, which leaves gaps of 9 for the grille.
            for (int i = -3; i <= 3; i++)
            {
                Draw.Line(c, C + (i * 16), C + 62, C + (i * 16), C + 100, Hollow, 7f);
            }
        },
    };
}
