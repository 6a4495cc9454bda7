/*
 * Holds the list of classic bosses, the entry point Paint and the drawing helpers they share,
 * together with the painters for ids 10000 to 10004. Paint opens a square canvas and its switch
 * hands it to one painter, which layers shapes from back to front. Painters take their measures
 * from C and R and usually go through Ball for the shaded body, BigGlint for the highlight and
 * StdFace for the features. Random detail comes from generators with fixed seeds, so the order of
 * draws from them is part of the picture.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Bosses;

/// <summary>The classic bosses 10000–10014: round characters drawn whole, in the colours of the boss table.</summary>
public static partial class ClassicBosses
{
    public const int Size = 420;
    /// <summary>
    /// Centre of the canvas on both axes, 210 px.
    /// </summary>
    private const float C = Size / 2f;
    /// <summary>
    /// Body radius in pixels. It leaves 38 px to each edge for stems, horns and spikes, and matches
    /// the 1.72 units BossArt writes in the catalog at 100 px to a unit.
    /// </summary>
    private const float R = 172f;

    /// <summary>
    /// BossArt.BuildClassic walks this list, and the id goes into the sprite's name. A new entry
    /// also needs a case in Paint.
    /// </summary>
    public static readonly (int Id, string About)[] All =
    [
        (10000, "Cheese Wheel: a yellow wheel with holes and a cut wedge"),
        (10001, "Tomato King: a red tomato with a leafy crown"),
        (10002, "Lemon Slice: a lemon slice with segments"),
        (10003, "Sushi Roll: seaweed ring, rice and a salmon heart"),
        (10004, "Frosted Donut: pink icing with sprinkles"),
        (10005, "Pizza Pie: crust, cheese, pepperoni and basil"),
        (10006, "Dragon Eye: a scaly green ball with one great eye"),
        (10007, "Watermelon: a round slice with seeds"),
        (10008, "Old Stump: a mossy stump seen from above"),
        (10009, "Bullseye: red and white rings"),
        (10010, "Brass Compass: brass case, cream dial, blue needle"),
        (10011, "Ship's Wheel: spokes and handles around a hub"),
        (10012, "Sea Urchin: a spiny purple ball"),
        (10013, "Round Shield: planks, steel rim and a red boss"),
        (10014, "Full Moon: a pale cratered moon, sleepy"),
    ];

    /// <summary>
    /// An id without its own case doesn't fail: it falls to the default and comes out as the moon,
    /// which is also how 10014 is reached.
    /// </summary>
    public static SKBitmap Paint(int id) => Sprite.Paint(Size, Size, c =>
    {
        switch (id)
        {
            case 10000: Cheese(c); break;
            case 10001: Tomato(c); break;
            case 10002: Lemon(c); break;
            case 10003: Sushi(c); break;
            case 10004: Donut(c); break;
            case 10005: Pizza(c); break;
            case 10006: DragonEye(c); break;
            case 10007: Melon(c); break;
            case 10008: Stump(c); break;
            case 10009: Bullseye(c); break;
            case 10010: Compass(c); break;
            case 10011: ShipWheel(c); break;
            case 10012: Urchin(c); break;
            case 10013: Shield(c); break;
            default: Moon(c); break;
        }
    });

    private static Tone T(uint rgb) => Tone.From(Col.Hex(rgb));

    /// <summary>
    /// Body shading shared by the large round shapes; small parts call Draw.Body themselves with
    /// lower values.
    /// </summary>
    private static void Ball(SKCanvas c, SKPath p, Tone t, float outline = 5f) => Draw.Body(c, p, t, outline, 20f, 16f, 9f);

    /// <summary>
    /// Sits up and left at about 0.81 of the radius, inside the circle. With the default R that is
    /// near (115, 107); pass the radius of the visible body when it is smaller than R.
    /// </summary>
    private static void BigGlint(SKCanvas c, float r = R) => Draw.Glint(c, C - (r * 0.55f), C - (r * 0.6f), r * 0.1f, r * 0.2f, 0.85f, 40f);

    /// <summary>The usual face: two eyes, brows, a mouth; dy moves it down from the centre.</summary>
    private static void StdFace(SKCanvas c, float dy, Mouth mouth, float browTilt = 14f, float eyeR = 30f, float gap = 52f, SKColor? iris = null, float lid = 0f)
    {
        Face.Eye(c, C - gap, C - 20f + dy, eyeR, 0.3f, 0.2f, lid, iris);
        Face.Eye(c, C + gap, C - 20f + dy, eyeR, 0.3f, 0.2f, lid, iris);
        // Exactly 0 means no brows at all, not level ones.
        if (browTilt != 0f)
        {
            // Height and width follow the eye: a radius of 30 puts the brow 40.5 px above the
            // eye's centre and makes it 51 px wide. The right brow takes the negated tilt, so the
            // pair is mirrored.
            Face.Brow(c, C - gap, C - 20f + dy - (eyeR * 1.35f), eyeR * 1.7f, browTilt, 10f);
            Face.Brow(c, C + gap, C - 20f + dy - (eyeR * 1.35f), eyeR * 1.7f, -browTilt, 10f);
        }

        // The mouth depends on dy alone; larger eyes or a wider gap don't move or widen it.
        Face.MouthAt(c, mouth, C, C + 52f + dy, 92f, 34f);
    }

    /// <summary>
    /// The body is the wheel minus a four-sided wedge at the upper right. If the path operation
    /// gives null, the uncut wheel is used instead.
    /// </summary>
    private static void Cheese(SKCanvas c)
    {
        using SKPath wheel = Shapes.Circle(C, C, R);
        using SKPath wedge = Shapes.Polygon(new SKPoint(C + (R * 0.5f), C - (R * 0.45f)), new SKPoint(C + (R * 1.2f), C - (R * 0.3f)), new SKPoint(C + (R * 1.2f), C - (R * 1.2f)), new SKPoint(C + (R * 0.75f), C - (R * 1.2f)));
        using SKPath body = wheel.Op(wedge, SKPathOp.Difference) ?? new SKPath(wheel);
        Ball(c, body, T(0xF6C85F));
        using SKPath rind = Shapes.Circle(C, C, R - 10f);
        c.Save();
        // The rind is stroked as a full circle; without the clip it would run across the cut
        // wedge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        Draw.Stroke(c, rind, Col.A(Col.Hex(0xE09F3E), 0.9f), 8f);
        var rng = new Rng(10000);
        (float, float, float)[] holes = [(-110, 40, 18), (-60, 110, 14), (90, 100, 22), (120, 20, 12), (-20, -120, 16), (-125, -50, 11), (40, 140, 9)];
        foreach ((float hx, float hy, float hr) in holes)
        {
            using SKPath h = Shapes.Ellipse(C + hx, C + hy, hr, hr * 0.85f);
            Draw.Fill(c, h, Col.Hex(0xD98E2E));
            Draw.Band(c, h, Col.Hex(0xFFF1C1), -hr * 0.3f, -hr * 0.35f, 2f);
            Draw.Stroke(c, h, Col.A(Pal.Ink, 0.6f), 2.5f);
            _ = rng.Next();
        }

        c.Restore();
        BigGlint(c);
        StdFace(c, 10f, Mouth.Grin);
    }

    private static void Tomato(SKCanvas c)
    {
        using SKPath body = Shapes.Smooth([new(C, C - R + 18), new(C + R * 0.75f, C - R * 0.82f), new(C + R, C), new(C + R * 0.7f, C + R * 0.75f), new(C, C + R), new(C - R * 0.7f, C + R * 0.75f), new(C - R, C), new(C - R * 0.75f, C - R * 0.82f)], true, 1f);
        Ball(c, body, T(0xE63946));
        // Runs for -1 and 1 to draw the left seam and its mirror image.
        for (int s = -1; s <= 1; s += 2)
        {
            using var seam = new SKPath();
            seam.MoveTo(C + (s * 30), C - R + 30);
            seam.QuadTo(C + (s * 90), C, C + (s * 40), C + R - 20);
            Draw.Stroke(c, seam, Col.A(Col.Hex(0xB0202C), 0.45f), 6f);
        }

        // The leafy crown, points up like a king's.
        var leaves = new List<SKPoint>();
        for (int i = 0; i < 10; i++)
        {
            // Fans ten points from 1.35 radians left of straight up to 1.35 right of it; up is
            // -π/2 because y points down.
            float a = -MathF.PI / 2f + ((i - 4.5f) * 0.3f);
            // Even points are leaf tips at 78 and odd ones are notches at 30, which also sit 10 px
            // lower. The result is five leaves in one outline.
            float r = i % 2 == 0 ? 78f : 30f;
            leaves.Add(new SKPoint(C + (MathF.Cos(a) * r * 1.2f), C - R + 20 + (MathF.Sin(a) * r * 0.9f) + (i % 2 == 0 ? 0 : 10)));
        }

        using SKPath crown = Shapes.Polygon([.. leaves]);
        Draw.Body(c, crown, T(0x2A9D3F), 4.5f, 6f, 5f, 3f);
        using SKPath stem = Shapes.RoundRect(C - 8, C - R - 24, 16, 36, 7);
        Draw.Body(c, stem, T(0x2A9D3F), 4f, 4f, 3f, 2f);
        BigGlint(c);
        StdFace(c, 20f, Mouth.Smirk, 18f);
        Face.Cheek(c, C - 100, C + 55, 26);
        Face.Cheek(c, C + 100, C + 55, 26);
    }

    private static void Lemon(SKCanvas c)
    {
        using SKPath rind = Shapes.Circle(C, C, R);
        Ball(c, rind, T(0xF9E04B));
        using SKPath pith = Shapes.Circle(C, C, R - 16f);
        Draw.Fill(c, pith, Col.Hex(0xFFFBE0));
        for (int i = 0; i < 9; i++)
        {
            // Each segment gives up 0.08 radians at both ends, so its 40 degrees shrink to about
            // 31 and the pith shows between neighbours.
            float a0 = (i * MathF.Tau / 9f) + 0.08f, a1 = ((i + 1) * MathF.Tau / 9f) - 0.08f;
            using var seg = new SKPath();
            // Starts 16 px out along the segment's middle angle, so the nine tips stop short of
            // the centre.
            seg.MoveTo(C + (MathF.Cos((a0 + a1) / 2f) * 16f), C + (MathF.Sin((a0 + a1) / 2f) * 16f));
            // ArcTo wants degrees, hence the conversion. With false as the last argument it joins
            // the tip to the arc by a line, and Close adds the other side.
            seg.ArcTo(new SKRect(C - R + 26, C - R + 26, C + R - 26, C + R - 26), a0 * 180f / MathF.PI, (a1 - a0) * 180f / MathF.PI, false);
            seg.Close();
            Draw.Body(c, seg, Tone.Of(0xFFE36A, 0xF2C530, 0xFFF6B8), 0f, 6f, 6f, 4f);
        }

        using SKPath leaf = Shapes.Smooth([new(C + 60, C - R + 4), new(C + 130, C - R - 30), new(C + 150, C - R + 10), new(C + 90, C - R + 24)], true, 1f);
        Draw.Body(c, leaf, T(0x8AC926), 4f, 5f, 4f, 2f);
        // Inked again after the leaf, so the rind's edge runs over the leaf where they cross.
        Draw.Outline(c, rind, 5f);
        BigGlint(c);
        StdFace(c, 5f, Mouth.Oh, -10f);
    }

    private static void Sushi(SKCanvas c)
    {
        using SKPath nori = Shapes.Circle(C, C, R);
        Ball(c, nori, T(0x2B2D42));
        using SKPath rice = Shapes.Blob(C, C, R - 22f, 28, 0.025f, new Rng(10003));
        Draw.Body(c, rice, T(0xF8F9FA), 4f, 10f, 8f, 5f);
        var rng = new Rng(3);
        for (int i = 0; i < 40; i++)
        {
            // Grains start 80 px out, around the salmon of radius 78, and stop at 142, short of
            // the rice's nominal edge at 150. The salmon is painted later and covers any it
            // overlaps.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(80, R - 30);
            Draw.Oval(c, C + (MathF.Cos(a) * r), C + (MathF.Sin(a) * r), 6, 3.5f, Col.A(Col.Hex(0xD8DCE4), 0.9f));
        }

        using SKPath salmon = Shapes.Blob(C, C + 10, 78f, 12, 0.06f, new Rng(31));
        Draw.Body(c, salmon, T(0xEF476F), 4f, 8f, 6f, 4f);
        // Five parallel stripes, each 24 px lower and 10 px further right than the last, falling
        // 30 px over a run of 120.
        for (int i = -2; i <= 2; i++)
        {
            Draw.Line(c, C - 60 + (i * 10), C - 40 + (i * 24), C + 60 + (i * 10), C - 10 + (i * 24), Col.A(SKColors.White, 0.45f), 4f);
        }

        BigGlint(c);
        StdFace(c, 5f, Mouth.Smile, 0f, 24f, 40f);
    }

    private static void Donut(SKCanvas c)
    {
        using SKPath dough = Shapes.Circle(C, C, R);
        Ball(c, dough, T(0xC68B59));
        using SKPath icing = Shapes.Blob(C, C, R - 18f, 16, 0.07f, new Rng(10004));
        Draw.Body(c, icing, T(0xF4A7B9), 4f, 12f, 12f, 6f);
        var rng = new Rng(4);
        uint[] cols = [0x7BDFF2, 0xFFFFFF, 0xFFE066, 0x7BDFF2];
        for (int i = 0; i < 34; i++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(60, R - 40);
            // Half a turn is enough for the angle, as a sprinkle looks the same from either end.
            float x = C + (MathF.Cos(a) * r), y = C + (MathF.Sin(a) * r), ang = rng.Range(0, 3.1f);
            // Keeps sprinkles off the face. The test comes after the three random draws, so
            // changing the box shows or hides sprinkles without moving the rest.
            if (MathF.Abs(y - C) < 70 && MathF.Abs(x - C) < 110)
            {
                continue;
            }

            Draw.Line(c, x - (MathF.Cos(ang) * 8), y - (MathF.Sin(ang) * 8), x + (MathF.Cos(ang) * 8), y + (MathF.Sin(ang) * 8), Pal.Ink, 8f);
            Draw.Line(c, x - (MathF.Cos(ang) * 8), y - (MathF.Sin(ang) * 8), x + (MathF.Cos(ang) * 8), y + (MathF.Sin(ang) * 8), Col.Hex(cols[i % cols.Length]), 5f);
        }

        BigGlint(c);
        StdFace(c, 0f, Mouth.Grin, 0f);
        Face.Cheek(c, C - 95, C + 40, 22);
        Face.Cheek(c, C + 95, C + 40, 22);
    }
}
