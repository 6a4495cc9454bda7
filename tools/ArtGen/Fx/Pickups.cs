/*
 * Paints the rim obstacles and the two flying coins and returns them as a list of sprites. All
 * pairs each painter with a box size and a hit radius, and Make turns that into a sprite, adding a
 * collider and a rim pivot only when the radius is above zero. The painters use fixed pixel
 * coordinates, so box, painter and radius must change together. Within a painter the order of
 * layers matters, and where contents are clipped to a body the clip is lifted before the outline
 * and outer parts go on.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Fx;

/// <summary>The obstacles that sit on the target's rim: apple, coin, poison, time-scale, snow, grenade. Drawn upright:
/// "up" is away from the target when placed on a slot, the pivot sits near the bottom so the picture rests on the rim.</summary>
public static class Pickups
{
    /// <summary>
    /// A share of the height, counted from the bottom: for a 104 px picture the pivot is about 14.6
    /// px above the lower edge, so the part below it overlaps the target.
    /// </summary>
    private const float PivotInset = 0.14f;

    /// <summary>
    /// Paints a new set on each call. The flying coins reuse the rim painters on a canvas scaled by
    /// 0.72, so their boxes follow from the full-size ones: 100 by 104 becomes 72 by 74.9, which
    /// fits 72 by 76, and 96 becomes 69.1, which fits 70.
    /// </summary>
    public static List<Sprite> All() =>
    [
        Make("hinder_apple", 100, 104, Apple, "apple on the target (obstacle id 3): one apple coin flies to the counter", 46),
        Make("hinder_coin", 96, 96, Coin, "gold coin on the target (obstacle id 0, drawn in front of the target)", 42),
        Make("hinder_poison", 96, 112, Poison, "poison bottle on the target (obstacle id 4): costs two hearts", 44),
        Make("hinder_timescale", 92, 112, Hourglass, "hourglass on the target (obstacle id 5): slows the game", 44),
        Make("hinder_snow", 104, 104, Snowflake, "snowflake in ice on the target (obstacle id 2): slows the target, cold tint", 46),
        Make("hinder_grenade", 100, 112, Grenade, "grenade on the target (obstacle id 1): explodes and scorches the log", 44),
        Make("coin_apple", 72, 76, c => { c.Scale(0.72f); Apple(c); }, "flying apple coin (burst from a hit apple, flies to the apple counter)", 0),
        Make("coin_gold", 70, 70, c => { c.Scale(0.72f); Coin(c); }, "flying gold coin (second coin template)", 0),
    ];

    /// <summary>
    /// The hit radius also serves as a switch: above zero means an obstacle with a collider and a
    /// rim pivot, while 0 leaves the sprite without a shape and with the pivot it was created with.
    /// </summary>
    private static Sprite Make(string name, int w, int h, Action<SKCanvas> paint, string meaning, float hitR)
    {
        SKBitmap bmp = Sprite.Paint(w, h, paint);
        var s = new Sprite(name, bmp, hitR > 0 ? meaning + $"; pivot near the bottom (rests on the rim, up points outward); shape \"hit\"" : meaning + "; centre pivot");
        if (hitR > 0)
        {
            // The collider is an eight-sided polygon in picture pixels, centred slightly below the
            // middle. For the apple it is (50, 54.1) with radius 46, so it spans y from about 8 to
            // 100, close to the painted body.
            s.AddShape("hit", Geom.Circle(w / 2f, h * 0.52f, hitR));
            s.PivotX = 0.5f;
            s.PivotY = PivotInset;
        }

        return s;
    }

    public static void Apple(SKCanvas c)
    {
        using SKPath body = Shapes.Smooth([new(50, 30), new(72, 20), new(92, 42), new(86, 82), new(66, 100), new(50, 94), new(34, 100), new(14, 82), new(8, 42), new(28, 20)], true, 1f);
        // The body goes first so that the stem and the leaf, painted afterwards, cover its top
        // edge and appear to grow out of the dip.
        Draw.Body(c, body, Pal.Tomato, 4f, 10f, 9f, 5f);
        using SKPath stem = Shapes.Polygon(new SKPoint(48, 32), new SKPoint(52, 8), new SKPoint(57, 9), new SKPoint(54, 32));
        Draw.Body(c, stem, Pal.HandleWood, 3f, 2f, 1f, 1f);
        using SKPath leaf = Shapes.Smooth([new(56, 18), new(74, 4), new(90, 10), new(72, 22)], true, 1f);
        Draw.Body(c, leaf, Pal.Leaf, 3f, 3f, 2f, 1.5f);
        Draw.Glint(c, 28, 44, 6, 11, 0.95f, 30);
        Draw.Circle(c, 38, 30, 3, Col.A(SKColors.White, 0.9f));
    }

    public static void Coin(SKCanvas c)
    {
        using SKPath edge = Shapes.Circle(48, 52, 42);
        // The edge disc has the face's radius but sits 6 px lower, so a crescent of it remains
        // visible below the face and reads as the coin's thickness.
        Draw.Fill(c, edge, Pal.Sunflower.Shadow);
        Draw.Outline(c, edge, 4f);
        using SKPath face = Shapes.Circle(48, 46, 42);
        Draw.Body(c, face, Pal.Sunflower, 4f, 8f, 7f, 4f);
        using SKPath inner = Shapes.Circle(48, 46, 31);
        // The darker line at radius 31 sets off a raised border from the field that holds the
        // star.
        Draw.Stroke(c, inner, Col.A(Pal.Sunflower.Shadow, 0.9f), 4f);
        using SKPath star = Shapes.Star(48, 46, 20, 9, 5);
        Draw.Body(c, star, Tone.Of(0xFFE07A, 0xE0A020, 0xFFF6C8), 3f, 3f, 2f, 1.5f);
        Draw.Glint(c, 28, 26, 5, 10, 0.9f, 40);
    }

    private static void Poison(SKCanvas c)
    {
        using SKPath flask = Shapes.Union([Shapes.Circle(48, 70, 36), Shapes.RoundRect(36, 18, 24, 40, 6)]);
        // Bulb and neck were merged into one path, so a single fill, clip and outline serve both
        // and no seam shows where they meet.
        Draw.Fill(c, flask, Col.Hex(0xD8E8F4));
        c.Save();
        // The liquid and its wave are drawn wider than the flask and rely on this clip to take the
        // shape of the glass.
        c.ClipPath(flask, SKClipOperation.Intersect, true);
        using SKPath liquid = Shapes.RoundRect(0, 56, 100, 60, 0);
        Draw.Fill(c, liquid, Col.Hex(0x7BD04A));
        using var wave = new SKPath();
        wave.MoveTo(0, 58);
        for (int x = 0; x <= 100; x += 10)
        {
            // Multiples of 20 go to y = 61 and the tens between them to y = 55, which makes a
            // zigzag surface around the liquid's top.
            wave.LineTo(x, 58 + (x % 20 == 0 ? 3 : -3));
        }

        Draw.Stroke(c, wave, Col.Hex(0xB6F07A), 4f);
        Draw.Band(c, flask, Col.A(Col.Hex(0x3E8A2A), 0.7f), 10f, 12f, 5f);
        Draw.Circle(c, 60, 86, 5, Col.A(SKColors.White, 0.6f));
        Draw.Circle(c, 40, 96, 3.5f, Col.A(SKColors.White, 0.6f));
        Draw.Circle(c, 66, 70, 3, Col.A(SKColors.White, 0.6f));
        // Ends the clip before the outline and the cork, which reach outside the flask and would
        // be cut off.
        c.Restore();
        Draw.Outline(c, flask, 4f);
        using SKPath cork = Shapes.RoundRect(33, 8, 30, 16, 5);
        Draw.Body(c, cork, Pal.HandleWood, 3.5f, 3f, 2f, 1.5f);
        // Skull label.
        using SKPath skull = Shapes.Union([Shapes.Circle(48, 74, 14), Shapes.RoundRect(40, 80, 16, 12, 3)]);
        // The label comes after the liquid and the outline, so it looks stuck on the outside; eyes
        // and teeth follow on top of it.
        Draw.Body(c, skull, Pal.Cream, 3f, 3f, 2f, 1.5f);
        Draw.Circle(c, 43, 74, 3.5f, Pal.Ink);
        Draw.Circle(c, 53, 74, 3.5f, Pal.Ink);
        Draw.Line(c, 45, 87, 45, 91, Pal.Ink, 2f);
        Draw.Line(c, 51, 87, 51, 91, Pal.Ink, 2f);
        Draw.Glint(c, 26, 56, 4, 12, 0.9f, 20);
    }

    private static void Hourglass(SKCanvas c)
    {
        using SKPath glass = Shapes.Smooth([new(22, 20), new(70, 20), new(66, 42), new(50, 56), new(66, 70), new(70, 92), new(22, 92), new(26, 70), new(42, 56), new(26, 42)], true, 0.7f);
        Draw.Fill(c, glass, Col.A(Pal.Ice.Highlight, 0.95f));
        c.Save();
        // The sand shapes are wider than the glass; the clip fits them to its curved walls.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using SKPath top = Shapes.Polygon(new SKPoint(20, 34), new SKPoint(72, 34), new SKPoint(46, 58));
        Draw.Fill(c, top, Pal.Orange.Base);
        using SKPath pile = Shapes.Smooth([new(20, 94), new(46, 68), new(72, 94)], true, 0.8f);
        Draw.Fill(c, pile, Pal.Orange.Base);
        // The stream starts in the neck and runs down into the pile, linking the two bodies of
        // sand.
        Draw.Line(c, 46, 56, 46, 80, Pal.Orange.Base, 3f);
        Draw.Band(c, glass, Col.A(Pal.Sky.Shadow, 0.45f), 8f, 6f, 3f);
        c.Restore();
        Draw.Outline(c, glass, 4f);
        Draw.Line(c, 30, 28, 34, 44, Col.A(SKColors.White, 0.9f), 3f);
        using SKPath capTop = Shapes.RoundRect(12, 8, 68, 16, 7);
        using SKPath capBottom = Shapes.RoundRect(12, 88, 68, 16, 7);
        // The caps are painted after the glass because they cover its flat ends at y = 20 and y =
        // 92.
        Draw.Body(c, capTop, Pal.Gold, 4f, 3f, 2f, 1.5f);
        Draw.Body(c, capBottom, Pal.Gold, 4f, 3f, 2f, 1.5f);
    }

    private static void Snowflake(SKCanvas c)
    {
        using SKPath bubble = Shapes.Circle(52, 52, 44);
        // The ice is only partly opaque, so the target shows through it.
        Draw.Fill(c, bubble, Col.A(Pal.Ice.Base, 0.55f));
        Draw.Band(c, bubble, Col.A(Pal.Ice.Shadow, 0.6f), 8f, 10f, 5f);
        Draw.Outline(c, bubble, 4f);
        using var flake = new SKPath();
        for (int i = 0; i < 6; i++)
        {
            // Subtracting a quarter turn points the first spoke straight up; the others follow
            // every 60 degrees.
            float a = (i * MathF.PI / 3f) - (MathF.PI / 2f);
            float ex = 52 + (MathF.Cos(a) * 34), ey = 52 + (MathF.Sin(a) * 34);
            flake.MoveTo(52, 52);
            flake.LineTo(ex, ey);
            // Runs twice, with s = -1 and s = 1, for one twig on each side. Both start 20 px out
            // on the 34 px spoke.
            for (int s = -1; s <= 1; s += 2)
            {
                float bx = 52 + (MathF.Cos(a) * 20), by = 52 + (MathF.Sin(a) * 20);
                float ba = a + (s * 0.8f);
                flake.MoveTo(bx, by);
                flake.LineTo(bx + (MathF.Cos(ba) * 11), by + (MathF.Sin(ba) * 11));
            }
        }

        // The dark stroke lies beneath the narrower one that follows, leaving a dark border of
        // 2.25 px on each side.
        Draw.Stroke(c, flake, Pal.Ink, 10f);
        Draw.Stroke(c, flake, Pal.White, 5.5f);
        Draw.Circle(c, 52, 52, 6, Pal.Ink);
        Draw.Circle(c, 52, 52, 3.5f, Pal.White);
        Draw.Glint(c, 30, 28, 5, 10, 0.9f, 40);
    }

    private static void Grenade(SKCanvas c)
    {
        using SKPath body = Shapes.Ellipse(50, 68, 38, 40);
        Draw.Body(c, body, Tone.Of(0x5E8A3C, 0x3E6226, 0x98C270), 4f, 9f, 7f, 4f);
        c.Save();
        // The grooves are straight lines across the whole body; the clip ends them at its curved
        // edge.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (int i = -2; i <= 2; i++)
        {
            // Vertical grooves fall at x = 18, 34, 50, 66 and 82, symmetrical about the body's
            // centre at 50.
            Draw.Line(c, 50 + (i * 16), 20, 50 + (i * 16), 110, Col.A(Col.Hex(0x2E4A1C), 0.7f), 3f);
        }

        for (int j = 0; j < 4; j++)
        {
            // Horizontal grooves use the same 16 px spacing, at y = 44, 60, 76 and 92, so the
            // cells are square.
            Draw.Line(c, 0, 44 + (j * 16), 100, 44 + (j * 16), Col.A(Col.Hex(0x2E4A1C), 0.7f), 3f);
        }

        c.Restore();
        // Goes on after the grooves because they run right up to the edge and would otherwise mark
        // the outline.
        Draw.Outline(c, body, 4f);
        using SKPath cap = Shapes.RoundRect(38, 20, 24, 14, 3);
        Draw.Body(c, cap, Pal.Steel, 3.5f, 3f, 2f, 1.5f);
        using SKPath lever = Shapes.Smooth([new(56, 22), new(80, 14), new(84, 40), new(78, 44), new(74, 24)], true, 0.5f);
        Draw.Body(c, lever, Pal.Steel, 3.5f, 3f, 2f, 1.5f);
        using SKPath ringO = Shapes.Circle(30, 20, 11);
        using SKPath ringI = Shapes.Circle(30, 20, 6.5f);
        using SKPath ring = ringO.Op(ringI, SKPathOp.Difference) ?? new SKPath();
        // The ring is the larger circle with the smaller cut out, so its hole shows what lies
        // behind. Op returns null when it fails; the empty path then stands in and Body gets a
        // valid path.
        Draw.Body(c, ring, Pal.Gold, 3f, 2f, 1.5f, 1f);
        Draw.Glint(c, 32, 52, 5, 9, 0.85f, 30);
    }
}
