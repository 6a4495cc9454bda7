/*
 * Paints the building blocks of a portrait background straight onto the canvas it is handed, and
 * keeps no state between calls. A scene is layered back to front: sky, light and clouds, hills
 * with things standing on them, and Finish last, because it tints whatever is already there.
 * Hills, FillHills and HillY describe one curve and agree only when given the same baseY, amp,
 * freq and seed. Methods that take an Rng advance the caller's sequence, so adding, removing or
 * reordering calls changes everything random painted afterwards. Muted stands apart: it takes a
 * finished bitmap and returns a new one.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Backgrounds;

/// <summary>Painting kit for the 1080 × 1920 backgrounds: skies, layered hills, tree lines, clouds, stars, light.</summary>
public static class Scenery
{
    public const int W = 1080;
    public const int H = 1920;

    /// <summary>Where the target sits on screen: the backgrounds open up a little light behind it.</summary>
    public const float TargetY = 710f;

    /// <summary>A vertical gradient from y0 to y1 that also fills everything below y1, so no gap can show under a hill line.</summary>
    public static void Sky(SKCanvas c, uint top, uint bottom, float y0 = 0, float y1 = H)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), [Col.Hex(top), Col.Hex(bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(new SKRect(0, y0, W, H), paint);
    }

    /// <summary>
    /// The outer stop keeps the same colour at zero alpha, so only the opacity falls off towards
    /// the rim and the hue stays put.
    /// </summary>
    public static void Glow(SKCanvas c, float x, float y, float r, uint rgb, float alpha) => Draw.RadialGlow(c, x, y, r, Col.A(Col.Hex(rgb), alpha), Col.A(Col.Hex(rgb), 0f));

    /// <summary>A band of hills: the top edge is a sum of sines, filled with a vertical gradient down to the bottom of the picture.</summary>
    public static SKPath Hills(float baseY, float amp, float freq, ulong seed)
    {
        var rng = new Rng(seed);
        // HillY draws these three phases in the same order from the same seed; change one method
        // without the other and trees leave the ground.
        float p1 = rng.Range(0, 6.28f), p2 = rng.Range(0, 6.28f), p3 = rng.Range(0, 6.28f);
        var p = new SKPath();
        p.MoveTo(-10, H + 10);
        for (int x = -10; x <= W + 10; x += 10)
        {
            float t = x / (float)W;
            // The weights 0.6, 0.3 and 0.1 add up to 1, so the edge stays within baseY ± amp:
            // baseY 1250 and amp 60 give 1190 to 1310. The main wave runs freq times across the
            // width.
            float y = baseY - (amp * ((0.6f * MathF.Sin((t * freq * MathF.Tau) + p1)) + (0.3f * MathF.Sin((t * freq * 2.3f * MathF.Tau) + p2)) + (0.1f * MathF.Sin((t * freq * 5.1f * MathF.Tau) + p3))));
            p.LineTo(x, y);
        }

        p.LineTo(W + 10, H + 10);
        p.Close();
        // The caller owns the path and has to dispose it, as FillHills does.
        return p;
    }

    public static void FillHills(SKCanvas c, float baseY, float amp, float freq, ulong seed, uint top, uint bottom)
    {
        using SKPath p = Hills(baseY, amp, freq, seed);
        // The gradient starts at the highest possible crest and ends 500 below the base line or at
        // the picture's bottom, whichever comes first: base 1250 ends at 1750, base 1700 at 1920.
        Draw.PathGradient(c, p, new SKPoint(0, baseY - amp), new SKPoint(0, MathF.Min(H, baseY + 500)), Col.Hex(top), Col.Hex(bottom));
        // A lit crest and a soft shade just under it give each layer its own edge, as in the play field's shading.
        Draw.InsetBand(c, p, Col.A(Col.Lift(Col.Hex(top), 0.35f), 0.55f), 0f, -1f, 0f, 5f, 2f);
        Draw.InsetBand(c, p, Col.A(Col.Darker(Col.Hex(top), 0.85f), 0.5f), 0f, -1f, 14f, 40f, 14f);
    }

    /// <summary>
    /// Height of the Hills edge at any x, for standing things on it. It makes its own Rng from the
    /// seed, so the caller's sequence does not move. Hills joins samples 10 pixels apart with
    /// straight lines, so between them the two can differ slightly.
    /// </summary>
    public static float HillY(float x, float baseY, float amp, float freq, ulong seed)
    {
        var rng = new Rng(seed);
        float p1 = rng.Range(0, 6.28f), p2 = rng.Range(0, 6.28f), p3 = rng.Range(0, 6.28f);
        float t = x / W;
        return baseY - (amp * ((0.6f * MathF.Sin((t * freq * MathF.Tau) + p1)) + (0.3f * MathF.Sin((t * freq * 2.3f * MathF.Tau) + p2)) + (0.1f * MathF.Sin((t * freq * 5.1f * MathF.Tau) + p3))));
    }

    /// <summary>
    /// x, y is the foot of the trunk and h the full height. The outline runs down the right side
    /// tier by tier, round the trunk and back up the left in mirrored order.
    /// </summary>
    public static void Pine(SKCanvas c, float x, float y, float h, SKColor col, SKColor? shade = null)
    {
        float w = h * 0.42f;
        using var p = new SKPath();
        p.MoveTo(x, y - h);
        for (int i = 1; i <= 4; i++)
        {
            float ty = y - h + (h * 0.82f * i / 4f);
            // Half-width of the tier: with h = 400, w is 168, so the first tier reaches about 86
            // to each side and the fourth the full 168. The next point steps back in and up to
            // notch the branches.
            float tw = w * (0.35f + (0.65f * i / 4f));
            p.LineTo(x + tw, ty);
            p.LineTo(x + (tw * 0.45f), ty - (h * 0.05f));
        }

        p.LineTo(x + (w * 0.08f), y - (h * 0.18f));
        p.LineTo(x + (w * 0.08f), y);
        p.LineTo(x - (w * 0.08f), y);
        p.LineTo(x - (w * 0.08f), y - (h * 0.18f));
        for (int i = 4; i >= 1; i--)
        {
            float ty = y - h + (h * 0.82f * i / 4f);
            float tw = w * (0.35f + (0.65f * i / 4f));
            p.LineTo(x - (tw * 0.45f), ty - (h * 0.05f));
            p.LineTo(x - tw, ty);
        }

        p.Close();
        Draw.Fill(c, p, col);
        if (shade is SKColor s)
        {
            c.Save();
            // The shade is a plain rectangle over the right half; clipping to the tree gives it
            // the tree's outline, and Restore lifts the clip again.
            c.ClipPath(p, SKClipOperation.Intersect, true);
            using var half = new SKPath();
            half.AddRect(new SKRect(x, y - h, x + w, y));
            Draw.Fill(c, half, s);
            c.Restore();
        }
    }

    public static void RoundTree(SKCanvas c, float x, float y, float h, SKColor col, SKColor trunk, Rng rng)
    {
        Draw.Line(c, x, y, x, y - (h * 0.45f), trunk, h * 0.08f);
        var puffs = new List<(float, float, float)>();
        for (int i = 0; i < 5; i++)
        {
            // Centres lie 0.5 to 0.8 h above the foot and radii are at least 0.18 h, so the crown,
            // painted after the trunk, hangs lower than the trunk's top at 0.45 h.
            puffs.Add((x + rng.Range(-h * 0.22f, h * 0.22f), y - (h * 0.62f) + rng.Range(-h * 0.18f, h * 0.12f), h * rng.Range(0.18f, 0.26f)));
        }

        using SKPath crown = Shapes.Circles(puffs);
        Draw.Fill(c, crown, col);
        Draw.Band(c, crown, Col.Darker(col, 0.82f), h * 0.06f, h * 0.08f, h * 0.03f);
    }

    public static void Clouds(SKCanvas c, int count, float y0, float y1, float size, SKColor col, Rng rng)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres may fall 100 pixels outside either side, so some clouds are cut by the
            // picture's edge.
            float x = rng.Range(-100, W + 100), y = rng.Range(y0, y1), s = size * rng.Range(0.7f, 1.3f);
            using SKPath cloud = Shapes.Circles([(x - s, y, s * 0.6f), (x, y - (s * 0.35f), s * 0.8f), (x + s, y, s * 0.6f), (x, y + (s * 0.1f), s * 0.7f)]);
            Draw.Fill(c, cloud, col);
            // Shade and highlight scale with the cloud's own alpha; a cloud at 0.6 gets a
            // highlight of about 0.3 instead of a solid white rim.
            Draw.Band(c, cloud, Col.A(Col.Darker(col, 0.85f), col.Alpha / 255f), s * 0.1f, s * 0.2f, s * 0.1f);
            Draw.InsetBand(c, cloud, Col.A(SKColors.White, col.Alpha / 255f * 0.5f), -0.5f, -0.87f, s * 0.04f, s * 0.12f, s * 0.05f);
        }
    }

    public static void Stars(SKCanvas c, int count, float y1, Rng rng, float alpha = 0.8f)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, y1), r = rng.Range(1.2f, 3.2f);
            Draw.Circle(c, x, y, r, Col.A(SKColors.White, alpha * rng.Range(0.4f, 1f)));
            // Stars 0, 11, 22 and so on also get a four-pointed sparkle, so 120 stars carry 11. It
            // draws nothing more from rng.
            if (i % 11 == 0)
            {
                using SKPath s = Shapes.Star(x, y, r * 4f, r * 0.8f, 4, 0);
                Draw.Fill(c, s, Col.A(SKColors.White, alpha * 0.7f));
            }
        }
    }

    public static void Moon(SKCanvas c, float x, float y, float r, uint rgb)
    {
        Glow(c, x, y, r * 3f, rgb, 0.25f);
        Draw.Circle(c, x, y, r, Col.Hex(rgb));
        Draw.Circle(c, x + (r * 0.3f), y + (r * 0.2f), r * 0.22f, Col.A(Col.Darker(Col.Hex(rgb), 0.85f), 0.8f));
        Draw.Circle(c, x - (r * 0.35f), y - (r * 0.1f), r * 0.14f, Col.A(Col.Darker(Col.Hex(rgb), 0.85f), 0.8f));
    }

    public static void Rays(SKCanvas c, float x, float y, int count, float spread, float len, SKColor col, Rng rng)
    {
        for (int i = 0; i < count; i++)
        {
            // Canvas y grows downwards, so π/2 points straight down and spread is the largest tilt
            // either way, in radians. w is half the ray's opening angle.
            float a = (MathF.PI / 2f) + rng.Range(-spread, spread);
            float w = rng.Range(0.02f, 0.05f);
            using SKPath ray = Shapes.Polygon(new SKPoint(x, y), new SKPoint(x + (MathF.Cos(a - w) * len), y + (MathF.Sin(a - w) * len)), new SKPoint(x + (MathF.Cos(a + w) * len), y + (MathF.Sin(a + w) * len)));
            Draw.Fill(c, ray, col, 12f);
        }
    }

    /// <summary>Finishing pass every background shares: a clearing of light behind the target, then the vignette.</summary>
    public static void Finish(SKCanvas c)
    {
        Draw.RadialGlow(c, W / 2f, TargetY, 620, Col.A(SKColors.White, 0.10f), Col.A(SKColors.White, 0f));
        // Centred at y 860, the vignette stays at or under 0.05 out to about 742 pixels, then
        // climbs. The top corners, some 1015 away, get about 0.25 and the bottom ones, some 1190
        // away, about 0.38.
        using var sh = SKShader.CreateRadialGradient(new SKPoint(W / 2f, TargetY + 150), 1350, [Col.A(Pal.Ink, 0f), Col.A(Pal.Ink, 0.05f), Col.A(Pal.Ink, 0.5f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = sh };
        c.DrawRect(0, 0, W, H, p);
    }

    /// <summary>Tones a finished picture down: saturation and value scaled, so the play field always reads in front.</summary>
    public static SKBitmap Muted(SKBitmap src, float sat, float val)
    {
        // Luma weights that add up to 1. With sat 1 and val 1 the matrix changes nothing; with sat
        // 0 all three colour rows are equal, giving grey. Each row sums to val, so greys only
        // change in brightness; at sat 0.5 and val 1 the red row is 0.65, 0.295, 0.055.
        float lr = 0.3f, lg = 0.59f, lb = 0.11f;
        float[] m =
        [
            val * (lr + (sat * (1 - lr))), val * (lg - (sat * lg)), val * (lb - (sat * lb)), 0, 0,
            val * (lr - (sat * lr)), val * (lg + (sat * (1 - lg))), val * (lb - (sat * lb)), 0, 0,
            val * (lr - (sat * lr)), val * (lg - (sat * lg)), val * (lb + (sat * (1 - lb))), 0, 0,
            0, 0, 0, 1, 0,
        ];
        // src is only read and stays the caller's to dispose, as does the new bitmap.
        SKBitmap dst = Sprite.NewBitmap(src.Width, src.Height, true);
        using var canvas = new SKCanvas(dst);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(m) };
        canvas.DrawBitmap(src, 0, 0, paint);
        return dst;
    }
}
