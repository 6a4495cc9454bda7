/*
 * Paints four wide banner pictures and adds them to a sheet, each under its own name. Every one
 * goes through Frame, which clips to a rounded card, runs the scene's drawing method, darkens the
 * left side and the edges, and puts a rim and an outline on top. The scene methods paint from back
 * to front, starting with Sky, and use fixed coordinates on the 1000 by 260 canvas. They may draw
 * past the card, because Frame cuts off the excess. No state is kept between banners, and no
 * random source is used, so the shapes land in the same places on every run.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The four challenge group banners (castle, silent forest, kitchen, sea), one per challenge row. The scene sits on the
/// right; the left keeps darker, quieter ground for the boss name, the head and the stars drawn by the game. Painted like
/// the backgrounds (low value and saturation, no ink inside), framed like the UI (ink outline).
/// </summary>
internal static class BannerArt
{
    public const int W = 1000, H = 260;
    private const float R = 32;

    public static void AddTo(Sheet s)
    {
        s.Add("banner_castle", W, H, "challenge group 1 banner: castle at night", c => Frame(c, Castle));
        s.Add("banner_forest", W, H, "challenge group 2 banner: the silent forest", c => Frame(c, Forest));
        s.Add("banner_kitchen", W, H, "challenge group 3 banner: the kitchen", c => Frame(c, Kitchen));
        s.Add("banner_sea", W, H, "challenge group 4 banner: the sea", c => Frame(c, Sea));
    }

    /// <summary>
    /// The order matters here: the scene and both dark veils are drawn under the clip, while the
    /// rim and the outline come after it is lifted. The left veil goes from 55% ink at x = 0 to 35%
    /// at x = 372 and fades out at x = 620, so detail meant to be seen clearly belongs to the right
    /// of that.
    /// </summary>
    private static void Frame(SKCanvas c, Action<SKCanvas> scene)
    {
        // The 3 px margin leaves room for the outline, which would otherwise be cut by the edge of
        // the picture.
        var r = new SKRect(3, 3, W - 3, H - 3);
        using var card = Shapes.RoundRect(r, R);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        scene(c);
        // Quiet ground on the left for the texts.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W * 0.62f, 0),
            [Col.A(Pal.Ink, 0.55f), Col.A(Pal.Ink, 0.35f), Col.A(Pal.Ink, 0f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader })
            c.DrawRect(new SKRect(0, 0, W, H), p);
        // Soft vignette at the top and bottom.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H),
            [Col.A(Pal.Ink, 0.25f), Col.A(Pal.Ink, 0f), Col.A(Pal.Ink, 0f), Col.A(Pal.Ink, 0.35f)],
            [0f, 0.2f, 0.75f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader })
            c.DrawRect(new SKRect(0, 0, W, H), p);
        // Lifts the clip, so the strokes that follow are not trimmed at the card's edge.
        c.Restore();
        // The radius shrinks by the same 7 px as the rectangle, which keeps the rim's corners
        // parallel to the card's.
        using (var rim = Shapes.RoundRect(SKRect.Inflate(r, -7, -7), R - 7))
        using (var p = Draw.StrokePaint(Col.A(SKColors.White, 0.22f), 3))
            c.DrawPath(rim, p);
        Draw.Outline(c, card, Look.Big);
    }

    /// <summary>
    /// Covers the full canvas, so a scene has to call it before anything else.
    /// </summary>
    private static void Sky(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader };
        c.DrawRect(new SKRect(0, 0, W, H), p);
    }

    private static void Castle(SKCanvas c)
    {
        Sky(c, Col.Darker(Pal.CastleDark, 0.8f, Darkening.KeepHue), Pal.CastleMid);
        // The moon is painted before the castle, and the right tower then hides part of it.
        Look.Glow(c, 880, 60, 70, Col.A(Col.Hex(0xE8E4D0), 0.35f));
        using (var moon = Shapes.Circle(880, 60, 30))
            Draw.Fill(c, moon, Col.Hex(0xD8D4C0));
        var far = Col.Mix(Pal.CastleDark, Pal.CastleMid, 0.45f);
        using (var hills = new SKPath())
        {
            // The ridge line is closed down through both bottom corners, so the hills fill
            // everything below it.
            hills.MoveTo(0, 210);
            hills.CubicTo(250, 170, 450, 230, 650, 190);
            hills.CubicTo(800, 160, 900, 200, W, 180);
            hills.LineTo(W, H);
            hills.LineTo(0, H);
            hills.Close();
            Draw.Fill(c, hills, far);
        }
        var wall = Col.Darker(Pal.CastleDark, 0.7f, Darkening.KeepHue);
        // Walls, towers, battlements and roofs are gathered in one path and filled once, which
        // makes them a single silhouette with no seams in tone. The towers reach down to y = 130,
        // 10 px into the main wall that starts at 120.
        using var keep = new SKPath();
        keep.AddRect(new SKRect(560, 120, 940, H));
        keep.AddRect(new SKRect(600, 60, 690, 130));
        keep.AddRect(new SKRect(800, 40, 890, 130));
        keep.AddRect(new SKRect(700, 90, 790, 130));
        foreach (var (x0, x1, top) in new[] { (600f, 690f, 60f), (800f, 890f, 40f), (560f, 940f, 120f), (700f, 790f, 90f) })
        {
            // Teeth are 12 px wide with 10 px gaps. The limit of x1 − 4 drops a tooth that would
            // start right at the end: from 600 to 690 they stand at 600, 622, 644 and 666, and the
            // one at 688 is left out.
            for (var x = x0; x < x1 - 4; x += 22)
                keep.AddRect(new SKRect(x, top - 16, x + 12, top));
        }
        using (var roofL = Shapes.Polygon(new SKPoint(594, 46), new SKPoint(696, 46), new SKPoint(645, -4)))
            keep.AddPath(roofL);
        // The tip lies at y = −30, above the canvas, so this roof is cropped at the top.
        using (var roofR = Shapes.Polygon(new SKPoint(794, 26), new SKPoint(896, 26), new SKPoint(845, -30)))
            keep.AddPath(roofR);
        Draw.Fill(c, keep, wall);
        // A radius of half the width rounds the top into an arch; the rounded bottom ends at y =
        // 270, below the canvas, and is not seen.
        using (var gate = Shapes.RoundRect(715, 180, 70, 90, 35))
            Draw.Fill(c, gate, Col.Darker(wall, 0.6f, Darkening.KeepHue));
        foreach (var (x, y) in new[] { (635f, 80f), (835f, 62f), (845f, 150f), (625f, 160f), (740f, 110f) })
        {
            // The offset of 7 and 11 is half the window's 14 by 22 size, which centres the glow on
            // it. The glow goes first so that the pane stays crisp.
            Look.Glow(c, x + 7, y + 11, 26, Col.A(Pal.CastleGlow, 0.5f));
            using var win = Shapes.RoundRect(x, y, 14, 22, 7);
            Draw.Fill(c, win, Col.Mix(Pal.CastleGlow, SKColors.White, 0.25f));
        }
        using var p = Draw.FillPaint(Col.A(SKColors.White, 0.5f));
        // The stars are drawn last, so their places must avoid the scene: all of them lie above
        // the hills and to the left or right of the castle.
        foreach (var (x, y) in new[] { (420f, 40f), (520f, 90f), (300f, 70f), (960f, 140f), (470f, 150f), (380f, 120f) })
            c.DrawCircle(x, y, 2.5f, p);
    }

    /// <summary>
    /// Three rows of trees from far to near, each nearer row taller, wider and more densely set
    /// than the one behind it. The nearest row has its base at y = 270, just below the canvas.
    /// </summary>
    private static void Forest(SKCanvas c)
    {
        Sky(c, Col.Darker(Pal.ForestDark, 0.8f, Darkening.KeepHue), Pal.ForestMid);
        Look.Glow(c, 760, 120, 200, Col.A(Pal.ForestMist, 0.35f));
        var layers = new[] { Col.Mix(Pal.ForestMid, Pal.ForestMist, 0.35f), Pal.ForestMid, Col.Darker(Pal.ForestDark, 0.75f, Darkening.KeepHue) };
        var bases = new[] { 200f, 230f, 270f };
        var heights = new[] { 120f, 150f, 190f };
        for (var l = 0; l < 3; l++)
        {
            using var trees = new SKPath();
            var step = 70 - l * 10;
            // Runs on past the right edge, since the rows start at about x = 300 to 340; trees
            // outside the card are clipped.
            for (var i = 0; i * step < W + step; i++)
            {
                // Remainders stand in for random numbers: the sideways shift is 0 to 30 px and the
                // height factor 0.75 to 1.07. For l = 0 and i = 1 the shift is 53 % 31 = 22, so x
                // = 432, and the height is 120 × 0.91, about 109.
                var x = 340 + i * step + (l * 37 + i * 53) % 31 - l * 20;
                var h = heights[l] * (0.75f + ((i * 7 + l * 3) % 5) * 0.08f);
                trees.AddPoly([new SKPoint(x, bases[l] - h), new SKPoint(x + 34 + l * 6, bases[l]), new SKPoint(x - 34 - l * 6, bases[l])]);
                trees.AddRect(new SKRect(x - 5, bases[l] - 4, x + 5, H));
            }
            Draw.Fill(c, trees, layers[l]);
            using var mist = Draw.FillPaint(Col.A(Pal.ForestMist, 0.18f));
            mist.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            // Each row gets its mist before the next row is painted, which sets the rows apart in
            // depth. The band runs 40 px past both sides to keep its blurred ends out of the
            // picture.
            c.DrawRect(new SKRect(-40, bases[l] - 30, W + 40, bases[l] + 10), mist);
        }
        foreach (var (x, y) in new[] { (520f, 150f), (610f, 100f), (700f, 170f), (860f, 130f), (930f, 190f), (450f, 200f) })
            Look.Glow(c, x, y, 12, Col.A(Col.Hex(0xE8F2A0), 0.85f));
    }

    private static void Kitchen(SKCanvas c)
    {
        Sky(c, Pal.KitchenDark, Pal.KitchenMid);
        using (var grout = Draw.StrokePaint(Col.A(Pal.KitchenDark, 0.7f), 3))
        using (var tile = Draw.FillPaint(Col.A(Pal.KitchenTile, 0.35f)))
        {
            // Three rows of 56 px tiles end at y = 168, just above the counter's edge.
            // Neighbouring cells stroke their shared border twice, so inner grout lines come out
            // darker than the outermost ones.
            for (var y = 0; y < 170; y += 56)
            {
                for (var x = 0; x < W; x += 56)
                {
                    c.DrawRect(new SKRect(x + 2, y + 2, x + 54, y + 54), tile);
                    c.DrawRect(new SKRect(x, y, x + 56, y + 56), grout);
                }
            }
        }
        var wood = Col.Mix(Pal.KitchenMid, Pal.HandleWood.Base, 0.5f);
        using (var counter = Draw.FillPaint(Col.Darker(wood, 0.85f, Darkening.KeepHue)))
            c.DrawRect(new SKRect(0, 190, W, H), counter);
        // Painted after the counter, because it overlaps the counter's top 8 px.
        using (var edge = Draw.FillPaint(wood))
            c.DrawRect(new SKRect(0, 182, W, 198), edge);
        // A rail of hanging knives and a pot on the counter.
        using (var rail = Draw.FillPaint(Pal.Steel.Shadow.WithAlpha(200)))
            c.DrawRect(new SKRect(520, 28, 960, 38), rail);
        var steel = Col.Mix(Pal.Steel.Base, Pal.KitchenMid, 0.35f);
        for (var i = 0; i < 5; i++)
        {
            var x = 560 + i * 90f;
            // The lengths run 90, 108, 126, 90, 108. The longest blade reaches y = 76 + 126 = 202,
            // so it hangs in front of the counter's edge.
            var len = 90 + (i % 3) * 18;
            using var handle = Shapes.RoundRect(x - 8, 36, 16, 40, 6);
            Draw.Fill(c, handle, Col.Darker(wood, 0.7f, Darkening.KeepHue));
            // The right side is 20 px shorter than the left, which gives the blade its slanted
            // tip.
            using var blade = Shapes.Polygon(new SKPoint(x - 12, 76), new SKPoint(x + 12, 76), new SKPoint(x + 12, 76 + len - 20),
                new SKPoint(x - 12, 76 + len));
            Draw.Fill(c, blade, steel);
        }
        var pot = Col.Mix(Pal.Bronze.Shadow, Pal.KitchenMid, 0.3f);
        using (var body = Shapes.RoundRect(400, 120, 150, 74, 20))
            Draw.Fill(c, body, pot);
        using (var lid = Shapes.Ellipse(475, 120, 84, 14))
            Draw.Fill(c, lid, Col.Mix(pot, SKColors.White, 0.15f));
        using (var steam = Draw.StrokePaint(Col.A(SKColors.White, 0.2f), 8))
        {
            foreach (var x in new[] { 450f, 490f })
            {
                using var wisp = new SKPath();
                wisp.MoveTo(x, 100);
                // The control points pull first left and then right, which bends the wisp into an
                // S.
                wisp.CubicTo(x - 20, 80, x + 20, 60, x, 36);
                c.DrawPath(wisp, steam);
            }
        }
    }

    private static void Sea(SKCanvas c)
    {
        Sky(c, Col.Darker(Pal.SeaDark, 0.85f, Darkening.KeepHue), Pal.SeaMid);
        using (var rays = Draw.FillPaint(Col.A(Pal.SeaRays, 0.16f)))
        {
            foreach (var x in new[] { 520f, 660f, 800f, 930f })
            {
                // Each ray leans to the left on its way down and widens from 60 px to 80 px.
                using var ray = Shapes.Polygon(new SKPoint(x, 0), new SKPoint(x + 60, 0), new SKPoint(x - 30, H), new SKPoint(x - 110, H));
                c.DrawPath(ray, rays);
            }
        }
        // A ship far off on the horizon line of the upper sea.
        var hull = Col.Darker(Pal.SeaDark, 0.7f, Darkening.KeepHue);
        using (var ship = new SKPath())
        {
            // The hull's bottom at y = 146 lies below the first wave's top line at 140, so the
            // waves painted next cover it and the ship seems to sit in the water.
            ship.AddPoly([new SKPoint(700, 118), new SKPoint(860, 118), new SKPoint(835, 146), new SKPoint(724, 146)]);
            ship.AddRect(new SKRect(776, 40, 784, 118));
            ship.AddPoly([new SKPoint(786, 46), new SKPoint(846, 100), new SKPoint(786, 108)]);
            ship.AddPoly([new SKPoint(774, 52), new SKPoint(724, 106), new SKPoint(774, 110)]);
            Draw.Fill(c, ship, hull);
        }
        var waves = new[] { Col.Mix(Pal.SeaMid, Pal.SeaRays, 0.3f), Pal.SeaMid, Col.Darker(Pal.SeaDark, 0.9f, Darkening.KeepHue) };
        var tops = new[] { 140f, 180f, 220f };
        for (var l = 0; l < 3; l++)
        {
            using var wave = new SKPath();
            wave.MoveTo(0, H);
            wave.LineTo(0, tops[l]);
            // A curve rises only half as far as its control point, so the crests stand 9, 7.5 and
            // 6 px high from back to front. The last arc ends at x = 1040, past the right edge.
            for (var x = 0f; x < W; x += 80)
                wave.QuadTo(x + 40, tops[l] - 18 + l * 3, x + 80, tops[l]);
            wave.LineTo(W, H);
            wave.Close();
            Draw.Fill(c, wave, waves[l]);
            using var foam = Draw.StrokePaint(Col.A(SKColors.White, 0.18f), 4);
            // This strokes the closed shape, but its sides and bottom fall outside the card and
            // are clipped, so the foam shows along the crests only.
            c.DrawPath(wave, foam);
        }
        using var bubble = Draw.StrokePaint(Col.A(SKColors.White, 0.35f), 2.5f);
        foreach (var (x, y, r) in new[] { (560f, 200f, 7f), (590f, 175f, 4f), (900f, 210f, 6f), (930f, 190f, 3.5f) })
            c.DrawCircle(x, y, r, bubble);
    }
}
