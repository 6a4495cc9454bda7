/*
 * Builds the five kitchen figures as sets of layer callbacks, drawn later in Figure.Order. Joints
 * such as a spout's root sit in the Back layer, where the Body painted next covers them. Bands
 * that wrap a body are wide plain shapes cut to that body's outline, so the cutting shape has to
 * match the one Body paints. Moustaches, butter, skin and drops use fixed tones in the Face layer,
 * because the other four layers are recoloured.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Bosses.Figure;

namespace Tarnik.ArtGen.Bosses;

/// <summary>Kitchen bosses 10–14.</summary>
public static partial class Figures
{
    private static Figure Teapot() => new()
    {
        About = "Grumpy Teapot: porcelain pot (0), lid and painted band (1), spout and handle (2), lid knob and dots (3)",
        Back = c =>
        {
            // The spout's root at x = -120 to -130 lies inside the pot, whose edge is at -165, so
            // the pot hides the joint.
            Tint(c, Smooth(Pt(-130, 40), Pt(-190, -10), Pt(-215, -90), Pt(-195, -95), Pt(-170, -40), Pt(-120, -10)));
            using SKPath hO = Ov(150, 20, 70, 80);
            using SKPath hI = Ov(150, 20, 42, 52);
            // Subtracting the smaller oval leaves a ring 28 thick at its sides, top and bottom.
            // Its left part vanishes behind the pot.
            Tint(c, Cut(hO, hI, SKPathOp.Difference));
        },
        Body = c => Tint(c, Ov(0, 35, 165, 140)),
        Front = c =>
        {
            Tint(c, U(Ov(0, -102, 105, 38), Shapes.RoundRect(C - 120, C - 108, 240, 22, 11)));
            using SKPath pot = Ov(0, 35, 165, 140);
            using SKPath band = Shapes.RoundRect(C - 200, C + 80, 400, 34, 0);
            // The rectangle is wider than the pot; intersecting them gives the band ends that
            // follow the pot's curve. The oval repeats the one in Body, so change both.
            Tint(c, Cut(pot, band), 1f, 4f);
        },
        Accent = c =>
        {
            Tint(c, Cir(0, -150, 20), 1f, 4f);
            for (int i = -4; i <= 4; i++)
            {
                // The row sits at 97, the middle of the band from 80 to 114. There the pot is
                // about 148 wide to each side and the outer dots end at 136 + 8 = 144, so a tenth
                // and eleventh dot would not fit.
                Tint(c, Cir(i * 34, 97, 8), 1f, 2.5f);
            }
        },
        Face = c =>
        {
            Eyes(c, -10, 26, 52, 20, null, 0.45f);
            using var mous = new SKPath();
            mous.MoveTo(C, C + 35);
            // Goes out along the top to the left tip, back under to the middle, then the same on
            // the right, ending at the start point so the shape is closed. The x offsets mirror
            // each other, so an edit on one side needs its twin on the other.
            mous.CubicTo(C - 30, C + 20, C - 70, C + 40, C - 80, C + 60);
            mous.CubicTo(C - 50, C + 52, C - 20, C + 50, C, C + 45);
            mous.CubicTo(C + 20, C + 50, C + 50, C + 52, C + 80, C + 60);
            mous.CubicTo(C + 70, C + 40, C + 30, C + 20, C, C + 35);
            Draw.Body(c, mous, Tone.From(Col.Hex(0x6B4A3A)), 4f, 4f, 3f, 2f);
            using SKPath steam = Shapes.Circles([(C - 190, C - 128, 14f), (C - 172, C - 148, 11f), (C - 192, C - 158, 9f)]);
            Draw.Fill(c, steam, Col.A(SKColors.White, 0.9f));
            Draw.Stroke(c, steam, Col.A(Pal.Ink, 0.4f), 3f);
        },
    };

    private static SKPath Stack()
    {
        // Listed from the bottom up. Neighbours overlap by 7 or 8, for example 60 to 130 and -5 to
        // 67, so the union is one solid block without gaps.
        return U(Shapes.RoundRect(C - 165, C + 60, 330, 70, 35), Shapes.RoundRect(C - 158, C - 5, 316, 72, 36), Shapes.RoundRect(C - 150, C - 70, 300, 72, 36), Shapes.RoundRect(C - 138, C - 132, 276, 70, 35));
    }

    private static Figure Pancakes() => new()
    {
        About = "Pancake Stack: four pancakes (0), syrup (1), plate (2), toasty crumbs (3)",
        Back = c => Tint(c, Ov(0, 140, 205, 48)),
        Body = c =>
        {
            using SKPath s = Stack();
            Part(c, s);
            // The union leaves no lines between pancakes, so the seams are drawn back in. The
            // values fall inside the three overlaps; if Stack changes, these must move with it.
            float[] seams = [-68, -4, 60];
            foreach (float y in seams)
            {
                Draw.Line(c, C - 150, C + y, C + 150, C + y, Col.A(Pal.Ink, 0.8f), 4f);
            }
        },
        Front = c => Tint(c, Smooth(Pt(-120, -120), Pt(0, -142), Pt(120, -120), Pt(130, -80), Pt(110, -40), Pt(96, -70), Pt(70, -80), Pt(40, -20), Pt(20, -76), Pt(-40, -80), Pt(-70, -10), Pt(-90, -76), Pt(-128, -80))),
        Accent = c =>
        {
            var rng = new Rng(111);
            for (int i = 0; i < 14; i++)
            {
                // Arguments are evaluated from left to right, so the random values are used as x,
                // y and then radius. Crumbs come after the syrup layer and may lie on top of it.
                Tint(c, Cir(rng.Range(-140, 140), rng.Range(-60, 120), rng.Range(4, 7)), 0.7f, 0f);
            }
        },
        Face = c =>
        {
            using SKPath butter = Shapes.RoundRect(C - 34, C - 168, 68, 40, 8);
            // The butter spans -168 to -128 and so straddles the top of the stack at -132.
            Draw.Body(c, butter, Tone.From(Col.Hex(0xFFE58A)), 4f, 5f, 4f, 2f);
            Eyes(c, 30, 24, 54, -8);
            Face.MouthAt(c, Mouth.Grin, C, C + 88, 80, 26);
        },
    };

    private static SKPath PepperBody() => Smooth(Pt(-110, -120), Pt(0, -105), Pt(110, -120), Pt(165, -20), Pt(140, 110), Pt(60, 185), Pt(0, 170), Pt(-60, 185), Pt(-140, 110), Pt(-165, -20));

    private static Figure Pepper() => new()
    {
        About = "Hot Pepper: pepper body (0), stem and calyx (1), flames (2), headband (3)",
        Back = c =>
        {
            for (int i = 0; i < 7; i++)
            {
                // Spreads seven flames from 189 to 351 degrees, which is over the top because y
                // grows downwards.
                float a = MathF.PI * (1.05f + (0.9f * i / 6f));
                float x = MathF.Cos(a) * 150, y = -20 + (MathF.Sin(a) * 150);
                float lx = MathF.Cos(a) * 215, ly = -20 + (MathF.Sin(a) * 215);
                // The two base points lie 40 to either side of (x, y), along the tangent of the
                // circle, and the tip is 65 further out. Bases are 80 wide and about 70 apart, so
                // neighbouring flames overlap into a closed fringe.
                Tint(c, Smooth(Pt(x - (MathF.Sin(a) * 40), y + (MathF.Cos(a) * 40)), Pt(lx, ly), Pt(x + (MathF.Sin(a) * 40), y - (MathF.Cos(a) * 40))));
            }
        },
        Body = c => Tint(c, PepperBody()),
        Front = c =>
        {
            Tint(c, Smooth(Pt(-95, -112), Pt(-40, -150), Pt(0, -128), Pt(40, -150), Pt(95, -112), Pt(40, -100), Pt(0, -92), Pt(-40, -100)));
            Tint(c, Smooth(Pt(-12, -130), Pt(-6, -190), Pt(30, -215), Pt(40, -200), Pt(14, -185), Pt(12, -130)));
        },
        Accent = c =>
        {
            using SKPath body = PepperBody();
            using SKPath band = Shapes.Polygon(Pt(-180, -70), Pt(180, -95), Pt(180, -60), Pt(-180, -35));
            // The slanted strip reaches beyond the pepper on both sides, and the cut trims it to
            // the outline that Body paints. The two loose ends below are separate shapes starting
            // near its right end.
            Tint(c, Cut(body, band), 1f);
            Tint(c, Smooth(Pt(150, -75), Pt(205, -110), Pt(215, -70), Pt(190, -60)), 1f, 4f);
            Tint(c, Smooth(Pt(150, -70), Pt(210, -40), Pt(190, -15), Pt(170, -45)), 1f, 4f);
        },
        Face = c =>
        {
            Eyes(c, 10, 26, 50, 24);
            Face.MouthAt(c, Mouth.Fangs, C, C + 84, 92, 30);
            using SKPath drop = Smooth(Pt(-128, -20), Pt(-118, 10), Pt(-128, 20), Pt(-138, 10));
            Draw.Body(c, drop, Pal.Ice, 3f, 3f, 2f, 1.5f);
        },
    };

    private static SKPath Bulb() => Smooth(Pt(0, -175), Pt(70, -110), Pt(158, -10), Pt(140, 110), Pt(0, 175), Pt(-140, 110), Pt(-158, -10), Pt(-70, -110));

    private static Figure Onion() => new()
    {
        About = "Onion Knight: onion bulb (0), helmet band with nose guard (1), sprout leaves (2), plume (3)",
        Back = c =>
        {
            Tint(c, Smooth(Pt(-20, -150), Pt(-90, -215), Pt(-70, -215), Pt(-5, -160)));
            Tint(c, Smooth(Pt(20, -150), Pt(90, -215), Pt(70, -215), Pt(5, -160)));
        },
        Body = c =>
        {
            using SKPath b = Bulb();
            Part(c, b);
            Clipped(c, b, () =>
            {
                for (int s = -1; s <= 1; s += 2)
                {
                    using var l = new SKPath();
                    l.MoveTo(C + (s * 10), C - 165);
                    // The control point at 140 pulls the rib out to about 80 at mid height, as the
                    // curve covers half the distance from its ends at 10 and 30.
                    l.QuadTo(C + (s * 140), C, C + (s * 30), C + 170);
                    Draw.Stroke(c, l, Col.A(Pal.Ink, 0.3f), 4f);
                }
            });
        },
        Front = c =>
        {
            using SKPath b = Bulb();
            using SKPath band = Shapes.RoundRect(C - 180, C - 95, 360, 52, 0);
            // The nose guard is joined after the cut, so the bulb does not trim it. It starts at
            // -60, above the band's lower edge at -43, and that overlap makes band and guard one
            // piece.
            Tint(c, U(Cut(b, band), Shapes.RoundRect(C - 14, C - 60, 28, 70, 10)));
        },
        Accent = c => Tint(c, Smooth(Pt(-10, -95), Pt(-30, -150), Pt(30, -200), Pt(20, -150), Pt(12, -95)), 1f, 4f),
        Face = c =>
        {
            Eyes(c, -10, 24, 56, 18);
            using SKPath tear = Smooth(Pt(-92, 20), Pt(-82, 50), Pt(-92, 62), Pt(-102, 50));
            Draw.Body(c, tear, Pal.Ice, 3f, 3f, 2f, 1.5f);
            Face.MouthAt(c, Mouth.Clench, C, C + 78, 84, 26);
        },
    };

    /// <summary>
    /// Hat and coat do not touch: the hat ends at -80 and the coat starts at -5. The face oval,
    /// from -110 to 70 in the Face layer, covers the gap, so shrinking it would open a hole.
    /// </summary>
    private static SKPath ChefBody() => U(Ov(0, 95, 165, 100), Shapes.Circles([(C - 70, C - 150, 52f), (C, C - 175, 58f), (C + 70, C - 150, 52f)]), Shapes.RoundRect(C - 95, C - 150, 190, 70, 10));

    private static Figure Chef() => new()
    {
        About = "Mad Chef: chef's hat and coat (0), neckerchief (1), crossed ladle and cleaver (2), buttons (3)",
        Back = c =>
        {
            c.Save();
            c.RotateDegrees(-35, C, C);
            using SKPath ladle = U(Shapes.RoundRect(C - 10, C - 210, 20, 300, 10), Shapes.Circle(C, C + 100, 38));
            Part(c, ladle);
            // Rotations add up: -35 followed by 70 leaves +35, so the tools cross evenly. One
            // Restore undoes both.
            c.RotateDegrees(70, C, C);
            using SKPath cleaver = U(Shapes.RoundRect(C - 12, C + 20, 24, 110, 8), Shapes.RoundRect(C - 50, C - 215, 100, 130, 10));
            Part(c, cleaver);
            c.Restore();
        },
        Body = c => Tint(c, ChefBody()),
        Front = c => Tint(c, Smooth(Pt(-90, 30), Pt(0, 70), Pt(90, 30), Pt(40, 110), Pt(0, 130), Pt(-40, 110))),
        Accent = c =>
        {
            Tint(c, Cir(-40, 150, 11), 1f, 3f);
            Tint(c, Cir(40, 150, 11), 1f, 3f);
        },
        Face = c =>
        {
            using SKPath f = Ov(0, -20, 110, 90);
            // The skin goes first in this layer, since eyes, moustache and mouth are painted onto
            // it.
            Draw.Body(c, f, Tone.From(Skin), 5f, 12f, 10f, 6f);
            Eyes(c, -40, 22, 44, 24);
            using var m = new SKPath();
            m.MoveTo(C, C + 2);
            m.CubicTo(C - 40, C - 20, C - 90, C, C - 100, C + 24);
            m.CubicTo(C - 60, C + 14, C - 30, C + 22, C, C + 16);
            m.CubicTo(C + 30, C + 22, C + 60, C + 14, C + 100, C + 24);
            m.CubicTo(C + 90, C, C + 40, C - 20, C, C + 2);
            Draw.Body(c, m, Tone.From(Col.Hex(0x4A3228)), 4f, 3f, 3f, 1.5f);
            Face.MouthAt(c, Mouth.Oh, C, C + 44, 44, 26);
        },
    };
}
