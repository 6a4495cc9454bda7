/*
 * Registers the reward effects and confetti on a sheet, each as a name, a size, a purpose and a
 * drawing callback. AddTo is the entry point; Rays and Sparkle build the larger effects, and Piece
 * draws the confetti from a shape number and a tone. A confetti sprite's size is chosen in AddTo
 * but its outline is worked out in Piece from the canvas, so the two have to agree on what each
 * shape number means.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Reward flourishes: rays, glows, sparkles and the confetti pieces of the victory screen.</summary>
internal static class FxArt
{
    public static void AddTo(Sheet s)
    {
        s.Add("fx_rays", 512, 512, "sunburst behind rewards (chest, new knife, victory): white, spin it slowly and tint it",
            c => Rays(c, 256, 14));
        s.Add("fx_glow", 256, 256, "soft round white glow (tint it)", c => Look.Glow(c, 128, 128, 126, SKColors.White));
        s.Add("fx_sparkle", 64, 64, "four-pointed sparkle for twinkles on rewards", c =>
        {
            using var sp = Sparkle(32, 32, 28, 7);
            Look.Flat(c, sp, SKColors.White, 0);
        });

        // White pieces take the particle system's start colour; the coloured ones are for fixed bursts.
        s.Add("confetti_rect", 24, 36, "confetti piece: rectangle, white (tint)", c => Piece(c, 0, Pal.Snow));
        s.Add("confetti_circle", 28, 28, "confetti piece: disc, white (tint)", c => Piece(c, 1, Pal.Snow));
        s.Add("confetti_tri", 32, 30, "confetti piece: triangle, white (tint)", c => Piece(c, 2, Pal.Snow));
        s.Add("confetti_strip", 16, 44, "confetti piece: curled strip, white (tint)", c => Piece(c, 3, Pal.Snow));
        s.Add("confetti_star", 34, 34, "confetti piece: star, white (tint)", c => Piece(c, 4, Pal.Snow));
        Tone[] colours = [Pal.Tomato, Pal.Sunflower, Pal.Leaf, Pal.Sky, Pal.Rose, Pal.Grape];
        string[] names = ["red", "yellow", "green", "blue", "pink", "purple"];
        for (var i = 0; i < colours.Length; i++)
        {
            // The callback needs its own copy: a for loop has one shared variable, so a callback
            // run after the loop would see i = 6 and index past both arrays.
            var k = i;
            // Shapes repeat after four, so red and pink are rectangles, yellow and purple discs,
            // green a triangle and blue a strip; the star is not reached here.
            var shape = k % 4;
            // These sizes repeat the ones given to the white pieces above; change both together.
            var (w, h) = shape switch { 0 => (24, 36), 1 => (28, 28), 2 => (32, 30), _ => (16, 44) };
            s.Add($"confetti_{names[k]}", w, h, $"confetti piece, {names[k]}", c => Piece(c, shape, colours[k]));
        }
    }

    /// <summary>
    /// Draws count wedges, each 12° wide, from the centre (m, m) out to radius m. With 14 rays the
    /// step is about 25.7°, leaving gaps of about 13.7°; above 30 rays the wedges would overlap and
    /// their half-clear white would add up.
    /// </summary>
    public static void Rays(SKCanvas c, float m, int count)
    {
        // The gradient reaches zero alpha at radius m, which hides the straight outer edge of each
        // wedge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(m, m), m,
            [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var a0 = (i * 360f / count - 6) * MathF.PI / 180;
            var a1 = (i * 360f / count + 6) * MathF.PI / 180;
            using var ray = Shapes.Polygon(new SKPoint(m, m), new SKPoint(m + m * MathF.Cos(a0), m + m * MathF.Sin(a0)),
                new SKPoint(m + m * MathF.Cos(a1), m + m * MathF.Sin(a1)));
            c.DrawPath(ray, p);
        }
    }

    /// <summary>
    /// Joins four tips at distance r with curves pulled towards the centre; a smaller waist gives
    /// thinner points. With waist 7 the control points lie 2.8 px from the centre on both axes. The
    /// caller disposes the path.
    /// </summary>
    public static SKPath Sparkle(float cx, float cy, float r, float waist)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + waist * 0.4f, cy - waist * 0.4f, cx + r, cy);
        p.QuadTo(cx + waist * 0.4f, cy + waist * 0.4f, cx, cy + r);
        p.QuadTo(cx - waist * 0.4f, cy + waist * 0.4f, cx - r, cy);
        p.QuadTo(cx - waist * 0.4f, cy - waist * 0.4f, cx, cy - r);
        p.Close();
        return p;
    }

    private static void Piece(SKCanvas c, int shape, Tone tone)
    {
        // The size comes from the clip in device pixels, which does not follow a scale set on the
        // canvas. The shapes then keep about 3 px free for the outline, so a 24 × 36 rectangle is
        // drawn as 18 × 30.
        var b = c.DeviceClipBounds;
        float w = b.Width, h = b.Height;
        using var path = shape switch
        {
            0 => Shapes.RoundRect(3, 3, w - 6, h - 6, 3),
            1 => Shapes.Circle(w / 2, h / 2, w / 2 - 3),
            2 => Shapes.RoundPolygon(2, new SKPoint(w / 2, 3), new SKPoint(w - 3, h - 3), new SKPoint(3, h - 3)),
            3 => Shapes.Stroke(CurlLine(w, h), 7),
            _ => Shapes.Star(w / 2, h / 2 + 1, w / 2 - 3, (w / 2 - 3) * 0.5f, round: 2),
        };
        Look.Body(c, path, tone, Look.Small);
    }

    /// <summary>
    /// An open S-shaped centre line that becomes a strip only once it is stroked.
    /// </summary>
    private static SKPath CurlLine(float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(w / 2 - 2, 6);
        p.CubicTo(w - 2, h * 0.3f, 2, h * 0.6f, w / 2 + 2, h - 6);
        return p;
    }
}
