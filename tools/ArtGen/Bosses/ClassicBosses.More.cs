/*
 * Paints the bosses that ClassicBosses.Paint maps to ids 10005 to 10014, one method per boss, on a
 * canvas of Size by Size. A later call covers an earlier one, so the statement order in a method
 * is its layer order: body first, then surface detail, with the highlight and face near the end.
 * Positions are offsets from the centre C and sizes derive from the body radius R. Clips and
 * transforms are wrapped in Save and Restore so they don't leak into the drawing that follows.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Bosses;

/// <summary>Classic bosses 10005–10014.</summary>
public static partial class ClassicBosses
{
    /// <summary>
    /// Crust, sauce and cheese are nested at nominal radii 172, 152 and 142, so a rim of each lower
    /// layer stays visible.
    /// </summary>
    private static void Pizza(SKCanvas c)
    {
        using SKPath crust = Shapes.Circle(C, C, R);
        Ball(c, crust, T(0xD9A05B));
        using SKPath sauce = Shapes.Blob(C, C, R - 20f, 20, 0.03f, new Rng(51));
        Draw.Fill(c, sauce, Col.Hex(0xD62828));
        using SKPath cheese = Shapes.Blob(C, C, R - 30f, 22, 0.06f, new Rng(52));
        Draw.Body(c, cheese, T(0xF4C27A), 0f, 10f, 10f, 6f);
        (float, float)[] pep = [(-100, -60), (90, -80), (-40, 120), (110, 70), (-120, 60), (20, -125)];
        foreach ((float x, float y) in pep)
        {
            using SKPath p = Shapes.Circle(C + x, C + y, 21);
            Draw.Body(c, p, T(0xC22020), 3.5f, 5f, 4f, 2f);
            Draw.Circle(c, C + x - 5, C + y + 4, 3, Col.A(Col.Hex(0x8A1010), 0.8f));
        }

        (float, float, float)[] basil = [(70, 130, 0.6f), (-130, -10, -0.4f), (40, -90, 1.2f)];
        foreach ((float x, float y, float a) in basil)
        {
            c.Save();
            // Moving before rotating turns each leaf about its own middle; the other order would
            // swing it around the canvas corner.
            c.Translate(C + x, C + y);
            c.RotateRadians(a);
            using SKPath leaf = Shapes.Smooth([new(-16, 0), new(0, -9), new(16, 0), new(0, 9)], true, 1f);
            Draw.Body(c, leaf, T(0x6A994E), 3f, 3f, 2f, 1.5f);
            c.Restore();
        }

        Draw.Outline(c, crust, 5f);
        BigGlint(c);
        StdFace(c, 0f, Mouth.Grin, 10f);
    }

    private static void DragonEye(SKCanvas c)
    {
        using SKPath body = Shapes.Circle(C, C, R);
        Ball(c, body, T(0x2D6A4F));
        c.Save();
        // The scales are laid out as a square grid, so the clip is what keeps them inside the
        // round body.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int row = 0; row < 12; row++)
        {
            for (int col = 0; col < 12; col++)
            {
                // Scales are 32 px apart and rows 28 px; odd rows shift by 16, half a scale, which
                // staggers them like roof tiles.
                float x = C - R + (col * 32) + (row % 2 * 16), y = C - R + (row * 28);
                using var arc = new SKPath();
                // Angles run clockwise from the right because y points down, so 10 to 170 degrees
                // is the lower half of the circle, a U-shaped scale.
                arc.AddArc(new SKRect(x - 16, y - 16, x + 16, y + 16), 10, 160);
                Draw.Stroke(c, arc, Col.A(Col.Hex(0x1B4A36), 0.7f), 3f);
            }
        }

        c.Restore();
        // Horns over the brow.
        for (int s = -1; s <= 1; s += 2)
        {
            using SKPath horn = Shapes.Smooth([new(C + (s * 60), C - R + 30), new(C + (s * 120), C - R - 30), new(C + (s * 110), C - R + 40)], true, 0.8f);
            Draw.Body(c, horn, T(0xF9C74F), 4f, 5f, 4f, 2f);
        }

        using SKPath lid = Shapes.Ellipse(C, C - 10, 112, 82);
        // The lid is 16 px wider and 14 px taller than the eye on each side, which leaves a dark
        // green rim around it.
        Draw.Body(c, lid, T(0x1E5440), 5f, 8f, 6f, 4f);
        using SKPath eye = Shapes.Ellipse(C, C - 10, 96, 68);
        Draw.Fill(c, eye, Col.Hex(0xF3722C));
        Draw.RadialGlow(c, C, C - 10, 90, Col.Hex(0xF9C74F), Col.A(Col.Hex(0xF3722C), 0f));
        using SKPath slit = Shapes.Smooth([new(C, C - 74), new(C + 16, C - 10), new(C, C + 54), new(C - 16, C - 10)], true, 0.7f);
        Draw.Fill(c, slit, Pal.Ink);
        Draw.Glint(c, C - 40, C - 40, 12, 20, 0.95f, 30);
        // Drawn after the glow, whose radius of 90 exceeds the eye's half height of 68, so the ink
        // edge stays on top.
        Draw.Outline(c, eye, 5f);
        // One wide level brow for the single eye; StdFace can't serve here because it draws a
        // pair.
        Face.Brow(c, C, C - 98, 180, 0, 12);
        Face.MouthAt(c, Mouth.Fangs, C, C + 104, 110, 30);
        BigGlint(c);
    }

    private static void Melon(SKCanvas c)
    {
        using SKPath rind = Shapes.Circle(C, C, R);
        Ball(c, rind, T(0x2A9D3F));
        using SKPath white = Shapes.Circle(C, C, R - 14);
        Draw.Fill(c, white, Col.Hex(0xE8F5D0));
        using SKPath flesh = Shapes.Circle(C, C, R - 24);
        Draw.Body(c, flesh, T(0xE63946), 0f, 14f, 14f, 8f);
        var rng = new Rng(7);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps around the circle, alternating between an outer ring at 110 and an
            // inner one at 75.
            float a = i * MathF.Tau / 16f, r = i % 2 == 0 ? 110f : 75f;
            float x = C + (MathF.Cos(a) * r), y = C + (MathF.Sin(a) * r);
            // Leaves out seeds that would fall in the face area. Seed 0 lands at C + 110 across
            // and is kept; seed 1 lands near (C + 69, C + 29) and is skipped.
            if (y > C - 70 && y < C + 110 && MathF.Abs(x - C) < 100)
            {
                continue;
            }

            c.Save();
            c.Translate(x, y);
            // The seed is modelled with its narrow tip up; the extra quarter turn makes that tip
            // point away from the centre.
            c.RotateRadians(a + MathF.PI / 2f);
            using SKPath seed = Shapes.Smooth([new(0, -9), new(6, 2), new(0, 8), new(-6, 2)], true, 1f);
            Draw.Fill(c, seed, Col.Hex(0x1B1B1B));
            Draw.Circle(c, -1.5f, -2, 1.8f, Col.A(SKColors.White, 0.8f));
            c.Restore();
            _ = rng.Next();
        }

        Draw.Outline(c, rind, 5f);
        BigGlint(c);
        StdFace(c, 15f, Mouth.Grin, -8f);
    }

    private static void Stump(SKCanvas c)
    {
        // One generator feeds the bark, the cut face and then the rings, so adding, removing or
        // reordering a blob changes the shapes that come after it.
        var rng = new Rng(10008);
        using SKPath bark = Shapes.Blob(C, C, R, 18, 0.05f, rng);
        Ball(c, bark, T(0x8B5E34));
        using SKPath face = Shapes.Blob(C, C, R - 24, 18, 0.04f, rng);
        Draw.Body(c, face, T(0xC9A36B), 3f, 10f, 10f, 6f);
        c.Save();
        // Ring radii run from 18 to 162 in steps of 16, while the cut face is about 148 across its
        // radius; the clip trims what would spill onto the bark.
        c.ClipPath(face, SKClipOperation.Intersect, true);
        for (float r = 18; r < R; r += 16)
        {
            using SKPath ring = Shapes.Blob(C + 5, C + 5, r, 14, 0.04f, rng);
            Draw.Stroke(c, ring, Col.A(Col.Hex(0x9C7646), 0.7f), 2.5f);
        }

        c.Restore();
        for (int i = 0; i < 3; i++)
        {
            // Angles 3.6, 3.95 and 4.3 radians lie on the upper left, as y points down. The moss
            // is drawn after the clip ends so that it can hang over the rim.
            float a = 3.6f + (i * 0.35f);
            using SKPath moss = Shapes.Circles([(C + (MathF.Cos(a) * (R - 8)), C + (MathF.Sin(a) * (R - 8)), 22f), (C + (MathF.Cos(a + 0.15f) * (R - 14)), C + (MathF.Sin(a + 0.15f) * (R - 14)), 16f)]);
            Draw.Body(c, moss, T(0x4F772D), 4f, 5f, 4f, 2f);
        }

        BigGlint(c);
        StdFace(c, 10f, Mouth.Clench, 16f, 28f, 56f);
    }

    private static void Bullseye(SKCanvas c)
    {
        // Must run from largest to smallest, since each disc is painted over the middle of the one
        // before: 172, 137.6, 103.2, 68.8. Even entries are red and odd ones pale, so the centre
        // is pale.
        float[] radii = [R, R * 0.8f, R * 0.6f, R * 0.4f];
        for (int i = 0; i < radii.Length; i++)
        {
            using SKPath ring = Shapes.Circle(C, C, radii[i]);
            Draw.Body(c, ring, T(i % 2 == 0 ? 0xE63946u : 0xF1FAEEu), i == 0 ? 5f : 3.5f, 12f, 10f, 6f);
        }

        using SKPath frame = Shapes.Circle(C, C, R);
        // The blue frame goes on before the ink line along the same circle; in the reverse order
        // the wider stroke would cover the ink.
        Draw.Stroke(c, frame, Col.Hex(0x1D3557), 10f);
        Draw.Outline(c, frame, 5f);
        using SKPath inner = Shapes.Circle(C, C, R - 8);
        Draw.Outline(c, inner, 3f);
        BigGlint(c);
        StdFace(c, 0f, Mouth.Smirk, 12f, 26f, 42f);
    }

    private static void Compass(SKCanvas c)
    {
        using SKPath bezel = Shapes.Circle(C, C, R);
        Ball(c, bezel, T(0xB08D57));
        using SKPath loop = Shapes.Circle(C, C - R - 10, 22);
        using SKPath hole = Shapes.Circle(C, C - R - 10, 11);
        using SKPath ring = loop.Op(hole, SKPathOp.Difference) ?? new SKPath();
        // The hanging loop is a disc of radius 22 minus one of 11. If the path operation gives
        // null, an empty path is used and the loop is simply missing.
        Draw.Body(c, ring, T(0xB08D57), 4f, 4f, 3f, 2f);
        using SKPath dial = Shapes.Circle(C, C, R - 22);
        Draw.Body(c, dial, T(0xF1E3C8), 4f, 10f, 8f, 5f);
        for (int i = 0; i < 32; i++)
        {
            // Ticks end at R - 26, just inside the dial. Every eighth one, on the four main
            // directions, starts at R - 48 and is 22 px long; the others are 8 px.
            float a = i * MathF.Tau / 32f, r0 = R - (i % 8 == 0 ? 48 : 34), r1 = R - 26;
            Draw.Line(c, C + (MathF.Cos(a) * r0), C + (MathF.Sin(a) * r0), C + (MathF.Cos(a) * r1), C + (MathF.Sin(a) * r1), Col.A(Pal.Ink, 0.7f), i % 8 == 0 ? 4f : 2f);
        }

        using SKPath needleN = Shapes.Polygon(new SKPoint(C, C - R + 50), new SKPoint(C + 14, C - 90), new SKPoint(C - 14, C - 90));
        using SKPath needleS = Shapes.Polygon(new SKPoint(C, C + R - 50), new SKPoint(C + 14, C + 110), new SKPoint(C - 14, C + 110));
        // The needle is two separate tips, blue above and red below, with the middle left free for
        // the face.
        Draw.Body(c, needleN, T(0x2E6F95), 3f, 3f, 3f, 1.5f);
        Draw.Body(c, needleS, T(0xE63946), 3f, 3f, 3f, 1.5f);
        BigGlint(c);
        StdFace(c, 0f, Mouth.Oh, 8f, 26f, 50f);
    }

    /// <summary>
    /// Spokes and handles go first, so the rim and then the hub cover their inner lengths and hide
    /// where they meet.
    /// </summary>
    private static void ShipWheel(SKCanvas c)
    {
        Tone wood = T(0x7F5539);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            c.Save();
            // With the origin at the centre, one upright spoke reaching towards negative y is
            // reused eight times at 45 degree steps.
            c.Translate(C, C);
            c.RotateRadians(a);
            using SKPath spoke = Shapes.RoundRect(-9, -R - 30, 18, R + 30, 8);
            Draw.Body(c, spoke, wood, 4f, 4f, 3f, 2f);
            using SKPath knob = Shapes.Smooth([new(-13, -R - 8), new(13, -R - 8), new(9, -R - 34), new(0, -R - 42), new(-9, -R - 34)], true, 1f);
            Draw.Body(c, knob, T(0xDDB892), 4f, 4f, 3f, 2f);
            c.Restore();
        }

        using SKPath rimOuter = Shapes.Circle(C, C, R - 10);
        using SKPath rimInner = Shapes.Circle(C, C, R - 38);
        using SKPath rim = rimOuter.Op(rimInner, SKPathOp.Difference) ?? new SKPath();
        Draw.Body(c, rim, wood, 5f, 8f, 6f, 4f);
        using SKPath band = Shapes.Circle(C, C, R - 24);
        // R - 24 is midway between the rim's radii of 162 and 134, so the band runs along its
        // middle.
        Draw.Stroke(c, band, Col.Hex(0x264653), 6f);
        using SKPath hub = Shapes.Circle(C, C, 96);
        Draw.Body(c, hub, T(0xDDB892), 5f, 12f, 10f, 6f);
        // The highlight is scaled to the hub's radius of 96; the default would place it for a body
        // of radius R.
        BigGlint(c, 96);
        // The face is placed by hand to fit the hub, because StdFace has a fixed 92 px mouth set
        // lower down.
        Face.Eye(c, C - 36, C - 16, 20, 0.3f, 0.2f);
        Face.Eye(c, C + 36, C - 16, 20, 0.3f, 0.2f);
        Face.Brow(c, C - 36, C - 46, 34, 12, 8);
        Face.Brow(c, C + 36, C - 46, 34, -12, 8);
        Face.MouthAt(c, Mouth.Grin, C, C + 30, 60, 24);
    }

    private static void Urchin(SKCanvas c)
    {
        var rng = new Rng(10012);
        for (int i = 0; i < 40; i++)
        {
            // Spikes are 0.157 radians apart and the jitter is at most 0.04 either way, so
            // neighbours never swap places.
            float a = (i * MathF.Tau / 40f) + rng.Range(-0.04f, 0.04f);
            // Tips end 184 to 206 px from the centre, within the 210 px half canvas; keep the
            // upper limit below that if you change it.
            float len = rng.Range(R + 12, R + 34);
            // Half the spike's base width as an angle, about 8 px at the base radius of R - 30.
            // The body drawn next has radius R - 22 and hides the bases.
            float w = 0.055f;
            using SKPath spike = Shapes.Polygon(
                new SKPoint(C + (MathF.Cos(a - w) * (R - 30)), C + (MathF.Sin(a - w) * (R - 30))),
                new SKPoint(C + (MathF.Cos(a) * len), C + (MathF.Sin(a) * len)),
                new SKPoint(C + (MathF.Cos(a + w) * (R - 30)), C + (MathF.Sin(a + w) * (R - 30))));
            Draw.Body(c, spike, T(i % 2 == 0 ? 0x7D5BA6u : 0x3C1642u), 3f, 2f, 1.5f, 1f);
        }

        using SKPath body = Shapes.Circle(C, C, R - 22);
        Ball(c, body, T(0x5A2A66));
        for (int i = 0; i < 30; i++)
        {
            // Continues the generator used for the spikes, so a different spike count moves these
            // spots too.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(40, R - 40);
            Draw.Circle(c, C + (MathF.Cos(a) * r), C + (MathF.Sin(a) * r), rng.Range(3, 6), Col.A(Col.Hex(0x7D5BA6), 0.8f));
        }

        // The visible body is smaller than R, so its own radius is passed to keep the highlight in
        // proportion.
        BigGlint(c, R - 22);
        StdFace(c, 0f, Mouth.Fangs, 20f, 28f, 46f, Col.Hex(0xF7B801));
    }

    private static void Shield(SKCanvas c)
    {
        using SKPath disc = Shapes.Circle(C, C, R);
        Ball(c, disc, T(0x9C6644));
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        // Plank seams are 50 px apart, starting 125 px left of the centre. They are drawn as
        // full-height lines and cut to the disc by the clip.
        for (int i = -3; i <= 3; i++)
        {
            Draw.Line(c, C + (i * 50) + 25, C - R, C + (i * 50) + 25, C + R, Col.A(Col.Hex(0x5E3A22), 0.8f), 4f);
        }

        c.Restore();
        using SKPath rim = Shapes.Circle(C, C, R - 9);
        Draw.Stroke(c, rim, Col.Hex(0xB0B7BF), 16f);
        Draw.Stroke(c, rim, Col.A(SKColors.White, 0.5f), 3f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            Draw.Circle(c, C + (MathF.Cos(a) * (R - 9)), C + (MathF.Sin(a) * (R - 9)), 5, Pal.Ink);
            // The light dot is smaller and shifted up and left by 1 px, leaving more of the dark
            // one showing at the lower right, as if lit from the upper left.
            Draw.Circle(c, C + (MathF.Cos(a) * (R - 9)) - 1, C + (MathF.Sin(a) * (R - 9)) - 1, 3, Col.Hex(0xE8ECF0));
        }

        // Repeats the outline Ball already drew, because the 16 px steel rim reaches to within 1
        // px of the disc's edge and covers part of it.
        Draw.Outline(c, disc, 5f);
        using SKPath boss = Shapes.Circle(C, C + 18, 34);
        Draw.Body(c, boss, T(0xBC4749), 4.5f, 7f, 6f, 3f);
        BigGlint(c);
        // The central boss spans C - 16 to C + 52, where StdFace would put the mouth, so the eyes
        // are raised above it and the mouth goes below at C + 95.
        Face.Eye(c, C - 58, C - 50, 28, 0.2f, 0.3f);
        Face.Eye(c, C + 58, C - 50, 28, 0.2f, 0.3f);
        Face.Brow(c, C - 58, C - 90, 52, 18, 10);
        Face.Brow(c, C + 58, C - 90, 52, -18, 10);
        Face.MouthAt(c, Mouth.Clench, C, C + 95, 90, 30);
    }

    private static void Moon(SKCanvas c)
    {
        using SKPath disc = Shapes.Circle(C, C, R);
        // The glow comes first and the disc covers its middle, so just the outer 30 px show as a
        // halo.
        Draw.RadialGlow(c, C, C, R + 30, Col.A(Col.Hex(0xF1F1E6), 0.5f), Col.A(Col.Hex(0xF1F1E6), 0f));
        Draw.Body(c, disc, T(0xF1F1E6), 5f, 30f, 16f, 14f);
        (float, float, float)[] craters = [(-90, -90, 26), (100, -60, 18), (-110, 60, 20), (60, 120, 24), (120, 40, 12), (-30, -130, 12)];
        foreach ((float x, float y, float r) in craters)
        {
            using SKPath cr = Shapes.Circle(C + x, C + y, r);
            Draw.Fill(c, cr, Col.Hex(0xB8C0C8));
            Draw.Band(c, cr, Col.Hex(0x8A96A4), -r * 0.3f, -r * 0.35f, 2f);
            Draw.Stroke(c, cr, Col.A(Col.Hex(0x6C7A89), 0.6f), 2.5f);
        }

        BigGlint(c);
        // A brow tilt of 0 drops the brows, and a lid value of 0.55 gives the sleepy look.
        StdFace(c, 10f, Mouth.Smile, 0f, 28f, 52f, null, 0.55f);
        Face.Cheek(c, C - 92, C + 40, 22);
        Face.Cheek(c, C + 92, C + 40, 22);
    }
}
