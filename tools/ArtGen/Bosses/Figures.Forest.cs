/*
 * Builds five forest figures, each as a Figure whose callbacks paint one layer when they are
 * invoked; building a figure draws nothing. Figure.Order runs them as Back, Body, Front, Accent,
 * Face, so a shape may hide its joints under a later layer. Ov, Cir and Pt take offsets from the
 * centre C, while Draw, Face and most Shapes calls take canvas positions, which is why those add C
 * themselves. Outlines that several layers must agree on come from small path methods that build a
 * new path per call. The first four layers use neutral greys to be tinted, and fixed colours
 * belong in Face.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Bosses.Figure;

namespace Tarnik.ArtGen.Bosses;

/// <summary>Silent forest bosses 5–9.</summary>
public static partial class Figures
{
    /// <summary>
    /// The eye bumps are centred on (±78, -92), the same points the Face layer uses for the eyes,
    /// so move both together. The union makes one silhouette, with no outline between bumps and
    /// body.
    /// </summary>
    private static SKPath ToadBody() => U(Ov(0, 30, 172, 140), Cir(-78, -92, 54), Cir(78, -92, 54));

    private static Figure Toad() => new()
    {
        About = "Mossback Toad: toad body with eye bumps (0), belly (1), feet (2), moss and warts (3)",
        Back = c =>
        {
            // s is -1 for the left side and 1 for the right; only x offsets are multiplied by it,
            // which mirrors the foot. The toes reach below the body's lowest point at 170, so they
            // still show once the body is painted over this layer.
            for (int s = -1; s <= 1; s += 2)
            {
                using SKPath foot = U(Ov(s * 120, 150, 52, 26), Cir(s * 78, 168, 16), Cir(s * 120, 175, 16), Cir(s * 160, 166, 16));
                Part(c, foot);
            }
        },
        Body = c => Tint(c, ToadBody()),
        Front = c => Tint(c, Ov(0, 92, 120, 72)),
        Accent = c =>
        {
            using SKPath body = ToadBody();
            Clipped(c, body, () =>
            {
                (float, float, float)[] warts = [(-140, 0, 12), (140, 20, 10), (-120, 70, 9), (125, 85, 11), (-30, -70, 9), (40, -60, 8)];
                // The warts sit in this layer rather than in Body so that they take the moss's
                // colour; 0.85 and 0.8 make two darker values of that one tint.
                foreach ((float x, float y, float r) in warts)
                {
                    Tint(c, Cir(x, y, r), 0.85f, 3f);
                }
            });
            using SKPath moss = Shapes.Circles([(C - 30, C - 128, 22f), (C, C - 140, 26f), (C + 32, C - 126, 20f), (C + 8, C - 115, 20f)]);
            Part(c, moss, 0.8f, 4f);
        },
        Face = c =>
        {
            // Inside the callback Face means the static class, not the Figure property being set.
            // Both eyes get the same look direction, unmirrored, so they gaze at one side
            // together.
            Face.Eye(c, C - 78, C - 92, 34, 0.2f, 0.3f, 0.35f, Col.Hex(0xF2C14E));
            Face.Eye(c, C + 78, C - 92, 34, 0.2f, 0.3f, 0.35f, Col.Hex(0xF2C14E));
            using var m = new SKPath();
            m.MoveTo(C - 120, C + 30);
            // The control point at 75 with ends at 30 makes the mouth sag to 52.5, halfway between
            // them.
            m.QuadTo(C, C + 75, C + 120, C + 30);
            Draw.Stroke(c, m, Pal.Ink, 8f);
            Draw.Oval(c, C - 16, C - 5, 6, 4, Pal.Ink);
            Draw.Oval(c, C + 16, C - 5, 6, 4, Pal.Ink);
        },
    };

    /// <summary>
    /// The inner base corners of the ear tufts, (±70, -120), lie inside the body oval, so the union
    /// fuses them without a seam. Moving them outwards would risk detaching the ears.
    /// </summary>
    private static SKPath OwlBody() => U(Ov(0, 20, 150, 165), Shapes.Polygon(Pt(-140, -60), Pt(-150, -190), Pt(-70, -120)), Shapes.Polygon(Pt(140, -60), Pt(150, -190), Pt(70, -120)));

    private static Figure Owl() => new()
    {
        About = "Night Owl: owl body with ear tufts (0), face disc and belly (1), crescent moon behind (2), beak and feet (3)",
        Back = c =>
        {
            using SKPath moon = Cir(110, -95, 105);
            using SKPath bite = Cir(150, -130, 95);
            // Difference must be named, since Cut intersects by default. The centres are about 53
            // apart, so the crescent is thickest, 105 + 53 - 95 = 63, at the lower left, where the
            // body later covers it; the horns at the top and right stay in view.
            Tint(c, Cut(moon, bite, SKPathOp.Difference));
        },
        Body = c =>
        {
            Tint(c, OwlBody());
            for (int s = -1; s <= 1; s += 2)
            {
                using SKPath wing = Smooth(Pt(s * 145, -10), Pt(s * 175, 90), Pt(s * 120, 160), Pt(s * 110, 60));
                // The wings belong to the Body layer and share its tint, so the darker 0.85 is
                // what sets them off from the body.
                Part(c, wing, 0.85f);
            }
        },
        Front = c =>
        {
            // The discs reach 13 past the middle line on each side, so they merge into one mask
            // around the eyes.
            Tint(c, U(Cir(-55, -40, 68), Cir(55, -40, 68)));
            using SKPath belly = Ov(0, 100, 92, 75);
            Part(c, belly);
            Clipped(c, belly, () =>
            {
                for (int row = 0; row < 4; row++)
                {
                    for (int i = -3; i <= 3; i++)
                    {
                        using var arc = new SKPath();
                        // Odd rows shift by 14, half of the 28 column step, so the feathers
                        // interlock like scales. The outer columns reach past the belly's half
                        // width of 92, hence the clip.
                        float x = C + (i * 28) + (row % 2 * 14), y = C + 50 + (row * 26);
                        // Angles run clockwise from the right, so 20 to 160 degrees is the lower
                        // part of the oval and gives a U shape.
                        arc.AddArc(new SKRect(x - 14, y - 10, x + 14, y + 12), 20, 140);
                        Draw.Stroke(c, arc, Col.A(Pal.Ink, 0.45f), 3f);
                    }
                }
            });
        },
        Accent = c =>
        {
            Tint(c, Shapes.Polygon(Pt(-20, -2), Pt(20, -2), Pt(0, 38)), 1f, 4f);
            for (int s = -1; s <= 1; s += 2)
            {
                Tint(c, U(Cir(s * 50, 182, 14), Cir((s * 50) - 20, 178, 11), Cir((s * 50) + 20, 178, 11)), 1f, 4f);
            }
        },
        Face = c =>
        {
            Face.Eye(c, C - 55, C - 42, 40, 0.1f, 0.2f, 0.25f, Col.Hex(0xF2A33A));
            Face.Eye(c, C + 55, C - 42, 40, 0.1f, 0.2f, 0.25f, Col.Hex(0xF2A33A));
        },
    };

    /// <summary>
    /// The cheek fur and ears are part of the silhouette because the Front layer clips the vine to
    /// this same path.
    /// </summary>
    private static SKPath WolfHead() => U(Cir(0, 20, 145), Shapes.Polygon(Pt(-140, -40), Pt(-120, -200), Pt(-40, -120)), Shapes.Polygon(Pt(140, -40), Pt(120, -200), Pt(40, -120)), Shapes.Polygon(Pt(-150, 40), Pt(-185, 110), Pt(-110, 110)), Shapes.Polygon(Pt(150, 40), Pt(185, 110), Pt(110, 110)));

    private static Figure Wolf() => new()
    {
        About = "Thorn Wolf: wolf head with ears (0), thorny vine (1), spiky mane (2), berries (3)",
        Back = c =>
        {
            using SKPath mane = Shapes.Star(C, C + 20, 205, 150, 14, -90);
            // The star shares the head disc's centre (0, 20); if one moves, the other must follow,
            // or the mane shows unevenly.
            Part(c, mane);
        },
        Body = c => Tint(c, WolfHead()),
        Front = c =>
        {
            using SKPath head = WolfHead();
            using var vine = new SKPath();
            vine.MoveTo(C - 170, C - 40);
            vine.CubicTo(C - 80, C - 120, C + 60, C - 60, C + 170, C - 130);
            Clipped(c, head, () =>
            {
                // Three strokes on one path, from wide to narrow: ink at 24 under grey at 17
                // leaves a rim of 3.5 on each side, and the 5 wide shadow runs down the middle.
                // Another order would hide the narrower ones.
                Draw.Stroke(c, vine, Pal.Ink, 24f);
                Draw.Stroke(c, vine, Pal.Tintable.Base, 17f);
                Draw.Stroke(c, vine, Pal.Tintable.Shadow, 5f);
            });
            for (int i = 1; i < 7; i++)
            {
                using var m = new SKPathMeasure(vine);
                // Sevenths of the length for i = 1 to 6 space the thorns evenly and leave the
                // vine's ends bare. The tangent t has length 1, so the base is 14 wide along the
                // vine and the tip stands 22 off it at a right angle. On a level stretch even
                // thorns point up and odd ones down. They are drawn outside the clip and may cross
                // the head's edge.
                m.GetPositionAndTangent(m.Length * i / 7f, out SKPoint p, out SKPoint t);
                float side = i % 2 == 0 ? 1f : -1f;
                using SKPath thorn = Shapes.Polygon(new SKPoint(p.X - (t.X * 7), p.Y - (t.Y * 7)), new SKPoint(p.X + (t.Y * side * 22), p.Y - (t.X * side * 22)), new SKPoint(p.X + (t.X * 7), p.Y + (t.Y * 7)));
                Part(c, thorn, 1f, 3f);
            }
        },
        Accent = c =>
        {
            (float, float)[] berries = [(-110, -80), (-96, -66), (40, -92), (120, -118), (134, -104)];
            foreach ((float x, float y) in berries)
            {
                Tint(c, Cir(x, y, 11), 1f, 3f);
            }
        },
        Face = c =>
        {
            using SKPath muzzle = U(Ov(0, 80, 78, 58), Ov(0, 40, 44, 50));
            // The muzzle is painted in the Face layer with its own tone, so the boss's tint leaves
            // it cream; it must come before the nose and mouth that lie on it.
            Draw.Body(c, muzzle, Tone.From(Col.Hex(0xF3EBDD)), 5f, 8f, 6f, 4f);
            using SKPath nose = Smooth(Pt(-22, 30), Pt(22, 30), Pt(0, 52));
            Draw.Body(c, nose, Pal.HandleBlack, 3f, 3f, 2f, 1.5f);
            Eyes(c, -30, 24, 56, 22, Col.Hex(0xF2C14E));
            Face.MouthAt(c, Mouth.Fangs, C, C + 95, 80, 22);
        },
    };

    /// <summary>
    /// The last point, (0, -10), lifts the underside in the middle. Body paints this shape and
    /// Front clips the spots to it, so both follow a change here.
    /// </summary>
    private static SKPath Cap() => Smooth(Pt(-200, 10), Pt(-150, -130), Pt(0, -185), Pt(150, -130), Pt(200, 10), Pt(0, -10));

    private static Figure Witch() => new()
    {
        About = "Mushroom Witch: mushroom cap (0), stem face and cap spots (1), cloak (2), little witch hat (3)",
        Back = c => Tint(c, Smooth(Pt(-150, 0), Pt(-165, 160), Pt(-60, 190), Pt(0, 150), Pt(60, 190), Pt(165, 160), Pt(150, 0))),
        Body = c => Tint(c, Cap()),
        Front = c =>
        {
            // The stem's top, at -20, overlaps the cap's underside, and being in the later layer
            // it covers that edge.
            Tint(c, Ov(0, 80, 105, 100));
            using SKPath cap = Cap();
            Clipped(c, cap, () =>
            {
                (float, float, float)[] spots = [(-110, -60, 26), (-30, -130, 22), (60, -90, 30), (140, -40, 18), (-170, 0, 16)];
                foreach ((float x, float y, float r) in spots)
                {
                    Tint(c, Cir(x, y, r), 1f, 3.5f);
                }
            });
        },
        Accent = c =>
        {
            c.Save();
            // Tilts the hat about a point near its brim. Without the matching Restore the tilt
            // would carry over to whatever is drawn next on this canvas.
            c.RotateDegrees(-12, C + 20, C - 180);
            using SKPath hat = U(Ov(20, -172, 70, 16), Smooth(Pt(-20, -172), Pt(60, -172), Pt(40, -230), Pt(70, -260), Pt(20, -230)));
            Part(c, hat);
            c.Restore();
        },
        Face = c =>
        {
            Eyes(c, 60, 22, 40, -10, Col.Hex(0x6C4A8E), 0.3f);
            Face.MouthAt(c, Mouth.Smirk, C, C + 120, 70, 22);
            Face.Cheek(c, C - 66, C + 100, 16);
            Face.Cheek(c, C + 66, C + 100, 16);
            Draw.Circle(c, C + 70, C + 125, 6, Col.Hex(0x9AB86A));
        },
    };

    private static SKPath Trunk() => Smooth(Pt(-120, -110), Pt(0, -130), Pt(120, -110), Pt(150, 40), Pt(120, 170), Pt(0, 185), Pt(-120, 170), Pt(-150, 40));

    private static Figure Treant() => new()
    {
        About = "Elder Treant: bark face (0), moss beard (1), leafy crown (2), sprouts (3)",
        Back = c =>
        {
            var rng = new Rng(109);
            var puffs = new List<(float, float, float)>();
            for (int i = 0; i < 11; i++)
            {
                // Runs from 171 to 369 degrees. As y grows downwards, that is from the left over
                // the top to the right, ending slightly below level on both sides. For i = 5 the
                // puff is centred at (0, -180).
                float a = MathF.PI * (0.95f + (1.1f * i / 10f));
                puffs.Add((C + (MathF.Cos(a) * 150), C - 40 + (MathF.Sin(a) * 140), rng.Range(55, 70)));
            }

            using SKPath crown = Shapes.Circles(puffs);
            Part(c, crown);
        },
        Body = c =>
        {
            using SKPath t = Trunk();
            Part(c, t);
            Clipped(c, t, () =>
            {
                var rng = new Rng(9);
                for (int i = 0; i < 9; i++)
                {
                    float x = C - 130 + (i * 32) + rng.Range(-6, 6);
                    using var l = new SKPath();
                    l.MoveTo(x, C - 140);
                    l.CubicTo(x + rng.Range(-15, 15), C - 40, x + rng.Range(-15, 15), C + 60, x + rng.Range(-10, 10), C + 190);
                    Draw.Stroke(c, l, Col.A(Pal.Ink, 0.25f), 4f);
                }
            });
        },
        Front = c =>
        {
            using SKPath beard = Smooth(Pt(-110, 70), Pt(-60, 100), Pt(0, 90), Pt(60, 100), Pt(110, 70), Pt(95, 150), Pt(60, 200), Pt(20, 170), Pt(0, 215), Pt(-25, 170), Pt(-60, 200), Pt(-95, 150));
            Part(c, beard);
        },
        Accent = c =>
        {
            for (int s = -1; s <= 1; s += 2)
            {
                c.Save();
                // The sign of s tips each leaf outwards around its own base. Save and Restore
                // inside the loop keep the first turn from adding to the second.
                c.RotateDegrees(s * 25, C + (s * 60), C - 130);
                using SKPath leaf = Smooth(Pt((s * 60) - 14, -128), Pt(s * 60, -175), Pt((s * 60) + 14, -128), Pt(s * 60, -118));
                Part(c, leaf, 1f, 4f);
                c.Restore();
            }
        },
        Face = c =>
        {
            // The dark hollows go down first. The glow's halo of 1.8 * 12 = 21.6 fits within the
            // hollow's 26 by 30 radii.
            Draw.Fill(c, Ov(-52, -30, 30, 26), Hollow);
            Draw.Fill(c, Ov(52, -30, 30, 26), Hollow);
            Face.GlowEye(c, C - 52, C - 28, 12, Col.Hex(0xB5F26A));
            Face.GlowEye(c, C + 52, C - 28, 12, Col.Hex(0xB5F26A));
            Face.Brow(c, C - 52, C - 66, 70, 14, 14);
            Face.Brow(c, C + 52, C - 66, 70, -14, 14);
            Draw.Fill(c, Ov(0, 20, 14, 22), Col.A(Hollow, 0.8f));
            Face.MouthAt(c, Mouth.Frown, C, C + 72, 80, 18);
        },
    };
}
