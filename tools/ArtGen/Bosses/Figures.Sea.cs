/*
 * Builds the five sea figures, whose callbacks paint their layers when Figure.Order calls for
 * them. Legs and tentacles start as a centre line, which a stroke paint turns into a closed
 * outline; Part can then shade and rim them like the other shapes. Their roots overlap the body,
 * and the layer decides whether they come out from behind it or lie on top. Left and right pairs
 * often come from a loop where s is -1 and then 1.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Bosses.Figure;

namespace Tarnik.ArtGen.Bosses;

/// <summary>Sea bosses 15–19.</summary>
public static partial class Figures
{
    private static Figure Puffer() => new()
    {
        About = "Pufferfish: round body (0), spots and side fin (1), spines and tail (2), small fin (3)",
        Back = c =>
        {
            // The star has the same centre as the body, (0, 5), and lies under it, so just the
            // parts reaching past the body's radius of 158 show as spines.
            Tint(c, Shapes.Star(C, C + 5, 205, 155, 18, -90));
            Tint(c, Smooth(Pt(140, 0), Pt(215, -60), Pt(205, 10), Pt(215, 70)));
        },
        Body = c => Tint(c, Cir(0, 5, 158)),
        Front = c =>
        {
            using SKPath body = Cir(0, 5, 158);
            Clipped(c, body, () =>
            {
                (float, float, float)[] spots = [(-90, -100, 18), (-20, -130, 14), (50, -110, 20), (110, -60, 14), (-130, -40, 12), (120, 40, 10)];
                foreach ((float x, float y, float r) in spots)
                {
                    Tint(c, Cir(x, y, r), 1f, 3f);
                }
            });
        },
        Accent = c => Tint(c, Smooth(Pt(-120, 40), Pt(-190, 20), Pt(-180, 80), Pt(-130, 80)), 1f, 4f),
        Face = c =>
        {
            Eyes(c, -20, 32, 56, 0);
            using SKPath lips = U(Ov(0, 68, 30, 20), Ov(0, 84, 26, 16));
            Draw.Body(c, lips, Pal.Rose, 4f, 4f, 3f, 2f);
            // The dark slit is centred at 76, between the lip ovals at 68 and 84, and must follow
            // them to stay on top.
            Draw.Oval(c, C, C + 76, 12, 5, Col.Hex(0x7A2440));
            Face.Cheek(c, C - 96, C + 40, 22);
            Face.Cheek(c, C + 96, C + 40, 22);
        },
    };

    private static Figure Crab() => new()
    {
        About = "Hermit Crab: crab body (0), spiral shell (1), legs (2), claws (3)",
        Back = c =>
        {
            for (int s = -1; s <= 1; s += 2)
            {
                for (int i = 0; i < 3; i++)
                {
                    // Gives hip heights of 60, 98 and 136. At x = 100 these points are inside the
                    // body oval, so the hips are hidden when Body is painted over them.
                    float y = 60 + (i * 38);
                    using var leg = new SKPath();
                    leg.MoveTo(C + (s * 100), C + y);
                    leg.LineTo(C + (s * 180), C + y - 20);
                    leg.LineTo(C + (s * 200), C + y + 40);
                    using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                    using var fill = new SKPath();
                    // Turns the 20 wide stroke, with its round ends and joints, into a closed
                    // shape. Passing the bare line to Part would fill the area between hip, knee
                    // and foot instead of drawing a limb.
                    stroke.GetFillPath(leg, fill);
                    Part(c, fill, 1f, 4f);
                }
            }
        },
        Body = c => Tint(c, Ov(0, 85, 150, 95)),
        Front = c =>
        {
            using SKPath shell = Ov(0, -45, 150, 135);
            Part(c, shell);
            using var spiral = new SKPath();
            spiral.MoveTo(C + 10, C - 45);
            for (int i = 0; i < 60; i++)
            {
                // The radius grows by 2.1 per step of 0.2 radians, from 6 to about 130 at i = 59.
                // That is nearly two turns, some 66 apart.
                float a = i * 0.2f, r = 6 + (i * 2.1f);
                // The factor 0.9 flattens the spiral in the same proportion as the shell, 135 to
                // 150.
                spiral.LineTo(C + 10 + (MathF.Cos(a) * r), C - 45 + (MathF.Sin(a) * r * 0.9f));
            }

            Clipped(c, shell, () => Draw.Stroke(c, spiral, Col.A(Pal.Ink, 0.55f), 5f));
        },
        Accent = c =>
        {
            for (int s = -1; s <= 1; s += 2)
            {
                using SKPath claw = Smooth(Pt(s * 95, 110), Pt(s * 165, 60), Pt(s * 205, 110), Pt(s * 190, 140), Pt(s * 160, 115), Pt(s * 170, 160), Pt(s * 120, 160));
                Part(c, claw);
            }
        },
        Face = c =>
        {
            for (int s = -1; s <= 1; s += 2)
            {
                // A 12 wide ink line under a 6 wide coloured one leaves a rim of 3 on each side.
                // The stalk ends at 20, inside the eye centred at 10, so the eye has to be drawn
                // afterwards to cover the tip.
                Draw.Line(c, C + (s * 40), C + 80, C + (s * 55), C + 20, Pal.Ink, 12f);
                Draw.Line(c, C + (s * 40), C + 80, C + (s * 55), C + 20, Col.Hex(0xE4572E), 6f);
                Face.Eye(c, C + (s * 55), C + 10, 24, 0.2f, 0.2f);
            }

            Face.MouthAt(c, Mouth.Smile, C, C + 110, 60, 16);
        },
    };

    /// <summary>
    /// The lower points alternate between about 70 and 50, which makes the scalloped edge. Front
    /// cuts the frill from this same path, so the scallops match.
    /// </summary>
    private static SKPath Bell() => Smooth(Pt(-170, 40), Pt(-150, -90), Pt(0, -165), Pt(150, -90), Pt(170, 40), Pt(110, 70), Pt(60, 50), Pt(0, 72), Pt(-60, 50), Pt(-110, 70));

    private static Figure Jelly() => new()
    {
        About = "Jellyfish Queen: bell (0), crown and frill (1), tentacles (2), spots (3)",
        Back = c =>
        {
            for (int i = -3; i <= 3; i++)
            {
                using var t = new SKPath();
                float x = C + (i * 44);
                t.MoveTo(x, C + 40);
                // The tip swings 18 right for even i and 18 left for odd. The test against 0 also
                // works for negative i, where the remainder is -1. The tip's centre at 205 plus
                // the cap's 9 gives 214, within the 220 from centre to edge.
                t.CubicTo(x + 30, C + 90, x - 30, C + 140, x + (i % 2 == 0 ? 18 : -18), C + 205);
                using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round };
                using var fill = new SKPath();
                stroke.GetFillPath(t, fill);
                Part(c, fill, 1f, 4f);
            }
        },
        Body = c => Tint(c, Bell()),
        Front = c =>
        {
            Tint(c, Shapes.Polygon(Pt(-60, -150), Pt(-72, -215), Pt(-30, -180), Pt(0, -225), Pt(30, -180), Pt(72, -215), Pt(60, -150)));
            using SKPath bell = Bell();
            using SKPath hem = Shapes.RoundRect(C - 200, C + 20, 400, 80, 0);
            // The strip from 20 to 100 reaches below the bell, so the cut keeps the scallops as
            // the frill's lower edge and gives it a straight top.
            Tint(c, Cut(bell, hem), 1f, 4f);
        },
        Accent = c =>
        {
            (float, float, float)[] spots = [(-100, -60, 14), (100, -60, 14), (-130, 0, 10), (130, 0, 10), (0, -185, 12)];
            foreach ((float x, float y, float r) in spots)
            {
                Tint(c, Cir(x, y, r), 1f, 3f);
            }
        },
        Face = c =>
        {
            Eyes(c, -50, 28, 54, 0);
            for (int s = -1; s <= 1; s += 2)
            {
                for (int k = 0; k < 3; k++)
                {
                    // The 54 repeats the spacing passed to Eyes above, so the lashes must be
                    // changed along with it. They start at 68, 76 and 84 from the middle, each 4
                    // higher than the last, and slant up and outwards.
                    float x = C + (s * (54 + 14 + (k * 8))), y = C - 78 - (k * 4);
                    Draw.Line(c, x, y, x + (s * 10), y - 12, Pal.Ink, 4f);
                }
            }

            Face.MouthAt(c, Mouth.Smile, C, C + 8, 70, 22);
            Face.Cheek(c, C - 96, C - 8, 20);
            Face.Cheek(c, C + 96, C - 8, 20);
        },
    };

    private static SKPath GhostBody() => Smooth(Pt(-150, 0), Pt(-120, -130), Pt(0, -165), Pt(120, -130), Pt(150, 0), Pt(165, 160), Pt(110, 130), Pt(55, 180), Pt(0, 140), Pt(-55, 180), Pt(-110, 130), Pt(-165, 160));

    private static Figure Ghost() => new()
    {
        About = "Ghost Captain: ghost body (0), tricorn hat and coat collar (1), ship's wheel behind (2), wisps (3)",
        Back = c =>
        {
            for (int i = 0; i < 8; i++)
            {
                c.Save();
                // The half step of 22.5 degrees keeps spokes off the axes. A knob then reaches 205
                // * cos 22.5° + 15, about 204 from the centre, where an upright spoke would touch
                // the canvas edge at 220. Save and Restore keep the turns from adding up.
                c.RotateDegrees((i * 45) + 22.5f, C, C);
                using SKPath spoke = U(Shapes.RoundRect(C - 9, C - 212, 18, 212, 8), Shapes.Circle(C, C - 205, 15));
                Part(c, spoke, 1f, 4f);
                c.Restore();
            }

            using SKPath o = Cir(0, 0, 185);
            using SKPath i2 = Cir(0, 0, 160);
            // The rim, 185 - 160 = 25 thick, is painted after the spokes and so crosses over them.
            Tint(c, Cut(o, i2, SKPathOp.Difference));
        },
        Body = c => Tint(c, GhostBody()),
        Front = c =>
        {
            Tint(c, Smooth(Pt(-190, -90), Pt(-100, -150), Pt(-60, -215), Pt(0, -190), Pt(60, -215), Pt(100, -150), Pt(190, -90), Pt(0, -115)));
            Tint(c, Smooth(Pt(-120, 70), Pt(-40, 80), Pt(0, 130), Pt(40, 80), Pt(120, 70), Pt(90, 140), Pt(0, 175), Pt(-90, 140)));
        },
        Accent = c =>
        {
            Tint(c, Smooth(Pt(-185, 20), Pt(-215, -20), Pt(-195, -30), Pt(-170, 0)), 1f, 3.5f);
            Tint(c, Smooth(Pt(185, 40), Pt(215, 0), Pt(200, -10), Pt(170, 20)), 1f, 3.5f);
        },
        Face = c =>
        {
            Draw.Fill(c, Ov(-50, -30, 26, 34), Hollow);
            Draw.Circle(c, C - 58, C - 40, 7, SKColors.White);
            // The strap comes before the patch, which then covers the stretch where it passes
            // behind.
            Draw.Line(c, C - 20, C - 95, C + 115, C - 20, Pal.Ink, 8f);
            Draw.Fill(c, Ov(52, -30, 32, 30), Pal.Ink);
            Face.MouthAt(c, Mouth.Oh, C, C + 40, 52, 34);
            using SKPath skull = U(Cir(0, -150, 16), Shapes.RoundRect(C - 10, C - 142, 20, 14, 4));
            // The badge sits at the height of the hat but is painted here, so it stays white
            // whatever tint the hat gets.
            Draw.Fill(c, skull, SKColors.White);
            Draw.Circle(c, C - 6, C - 152, 4, Pal.Ink);
            Draw.Circle(c, C + 6, C - 152, 4, Pal.Ink);
        },
    };

    private static SKPath Mantle() => Smooth(Pt(0, -195), Pt(115, -130), Pt(150, 10), Pt(100, 110), Pt(0, 125), Pt(-100, 110), Pt(-150, 10), Pt(-115, -130));

    private static Figure Kraken() => new()
    {
        About = "Kraken: mantle head (0), front tentacles (1), wave splash behind (2), spots (3)",
        Back = c =>
        {
            var puffs = new List<(float, float, float)>();
            for (int i = 0; i < 9; i++)
            {
                // Runs from 9 to 171 degrees, which with y growing downwards is the lower half,
                // from right to left. For i = 4 the puff is centred at 170 and ends at 215, just
                // inside the canvas.
                float a = MathF.PI * (0.05f + (0.9f * i / 8f));
                puffs.Add((C + (MathF.Cos(a) * 175), C + 60 + (MathF.Sin(a) * 110), 45f));
            }

            using SKPath wave = Shapes.Circles(puffs);
            Part(c, wave);
        },
        Body = c => Tint(c, Mantle()),
        Front = c =>
        {
            float[] xs = [-110, -40, 40, 110];
            for (int i = 0; i < xs.Length; i++)
            {
                // Unlike the values in xs, x is a canvas position. dir is the side of the middle
                // the arm is on, so arms curl outwards.
                float x = C + xs[i], dir = xs[i] < 0 ? -1 : 1;
                using var t = new SKPath();
                // Pulls the root a tenth of the way to the centre line: -110 gives x = 110 and a
                // start at 121, which is 99 left of centre. At C + 90 it lies on the mantle, and
                // as Front follows Body the arm shows in front.
                t.MoveTo(x * 0.9f + (C * 0.1f), C + 90);
                t.CubicTo(x, C + 160, x + (dir * 60), C + 200, x + (dir * 80), C + 150);
                using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 34, StrokeCap = SKStrokeCap.Round };
                using var fill = new SKPath();
                stroke.GetFillPath(t, fill);
                Part(c, fill);
            }
        },
        Accent = c =>
        {
            (float, float, float)[] spots = [(-70, -120, 16), (50, -140, 12), (100, -70, 14), (-115, -40, 11), (0, -165, 9)];
            foreach ((float x, float y, float r) in spots)
            {
                Tint(c, Cir(x, y, r), 1f, 3f);
            }
        },
        Face = c =>
        {
            Eyes(c, -10, 32, 56, 22, Col.Hex(0xF2C14E));
            using SKPath beak = Shapes.Polygon(Pt(-22, 62), Pt(22, 62), Pt(0, 92));
            // Uses a fixed dark tone in the Face layer, so the beak keeps its colour and lies over
            // mantle and tentacles.
            Draw.Body(c, beak, Tone.From(Col.Hex(0x3A2A3A)), 4f, 3f, 2f, 1.5f);
        },
    };
}
