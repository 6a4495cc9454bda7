/*
 * Draws the stretchable bars, switch parts and counter pills, and the repeating stripe strips, and
 * adds each to a sheet with its size, purpose and drawing method. Most pieces carry a slice
 * border, the part that keeps its size when the sprite is stretched, so the border has to reach
 * past the rounded corners. AddTo holds the sizes, and the small methods below it turn a rectangle
 * and colours into a picture, which lets variants of a piece share one shape. The strips are built
 * on StripePeriod, and the same constant sets their width and their spacing.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Target bar, progress bars, slide switches, counter pills and the scrolling stripes.</summary>
internal static class BarArt
{
    /// <summary>Period of the stripe strips: the scroller's default cell width.</summary>
    public const int StripePeriod = 57;

    /// <summary>
    /// Size, drawn rectangle, corner radius and slice border belong together and must change
    /// together. The upright frame starts at 3 px with a radius of 35, so its corners end at 38,
    /// inside the border of 44; its fill ends at 2 + 22 = 24, inside 26.
    /// </summary>
    public static void AddTo(Sheet s)
    {
        // The in-game target bar stands upright beside the play field; its fill shrinks downward (height = hits left).
        s.Add("hp_bar_frame", 76, 300, "target bar frame, upright; stretch up and down (the fill sits 14 px inside)",
            SliceBorder.Vertical(44), c => Well(c, new SKRect(3, 3, 73, 297), 35));
        // The frame is 76 px wide and the fill 48, which leaves 14 px on each side. The pivot at
        // the bottom keeps that end in place while the height changes.
        s.Add("hp_bar_fill", 48, 120, "target bar fill (hits left), stretch up and down; pivot at the bottom",
            SliceBorder.Vertical(26), 0.5f, 0f, c => Fill(c, new SKRect(2, 2, 46, 118), 22, Pal.Orange));
        // Same size, rectangle and pivot as the main fill, so the two line up exactly when laid
        // over each other.
        s.Add("hp_bar_fill_delta", 48, 120, "the trailing bar behind the fill (lags on smooth changes)",
            SliceBorder.Vertical(26), 0.5f, 0f, c => Fill(c, new SKRect(2, 2, 46, 118), 22, Pal.Cream));
        s.Add("hp_bar_fill_white", 48, 120, "the fill's white flash: lay it over the fill with alpha = _HeatValue, or "
            + "whiten the fill toward it", SliceBorder.Vertical(26), 0.5f, 0f, c => Flat(c, new SKRect(2, 2, 46, 118), 22, SKColors.White));

        s.Add("bar_frame", 200, 64, "horizontal progress frame (boss-defeated chest bar, shop page progress)",
            SliceBorder.Horizontal(34), c => Well(c, new SKRect(3, 3, 197, 61), 29));
        // The pivot sits at the left end, so a change of width moves only the right end.
        s.Add("bar_fill", 120, 40, "horizontal progress fill, green; pivot left, stretch sideways",
            SliceBorder.Horizontal(22), 0f, 0.5f, c => Fill(c, new SKRect(2, 2, 118, 38), 18, Pal.Leaf));
        s.Add("bar_fill_gold", 120, 40, "horizontal progress fill, gold (the sweep to full when the chest is won)",
            SliceBorder.Horizontal(22), 0f, 0.5f, c => Fill(c, new SKRect(2, 2, 118, 38), 18, Pal.Sunflower));

        s.Add("switch_track", 200, 96, "slide switch track, white: tint with cBkOnColor / cBkOffColor",
            SliceBorder.Horizontal(48), c => Track(c, Pal.Snow));
        s.Add("switch_track_on", 200, 96, "slide switch track, on (green)", SliceBorder.Horizontal(48), c => Track(c, Pal.Leaf));
        s.Add("switch_track_off", 200, 96, "slide switch track, off (grey)", SliceBorder.Horizontal(48), c => Track(c, Pal.Slate));
        s.Add("switch_knob", 88, 88, "slide switch handle", c =>
        {
            using var knob = Shapes.Circle(44, 44, 38);
            Look.Body(c, knob, Pal.Snow, Look.Button, glint: true);
        });

        s.Add("counter_bg", 200, 84, "dark pill behind counters (apples at the top right, stage and score); icon on its left end",
            SliceBorder.Horizontal(42), c => Pill(c, new SKRect(3, 3, 197, 81), Pal.Panel, Pal.PanelEdge));
        s.Add("counter_bg_light", 200, 84, "cream pill for counters on dark panels (prices, fees)",
            SliceBorder.Horizontal(42), c => Pill(c, new SKRect(3, 3, 197, 81), Pal.Cream.Base, Pal.White));

        // The width is 21 whole periods, 1197 px, so the pattern at the right edge continues at
        // the left edge without a jump.
        s.Add("stripes", StripePeriod * 21, 48, $"scrolling stripes (white, translucent) with a period of {StripePeriod} px "
            + "for the sideways scroller; mask it to a narrower window", c => Stripes(c, StripePeriod * 21, 48));
        s.Add("warning_band", StripePeriod * 21, 120, "boss-fight warning band: red and ink hazard stripes, "
            + $"period {StripePeriod} px (scrolls like the stripes)", c => Hazard(c, StripePeriod * 21, 120));
        s.Add("flow_light", 120, 240, "soft diagonal light band swept across buttons (objFlowLight); additive or alpha",
            c => FlowLight(c, 120, 240));
    }

    private static void Well(SKCanvas c, SKRect r, float radius) => PanelArt.InnerWell(c, r, radius);

    /// <summary>
    /// The shading is sized from the shorter side, so upright and sideways bars get the same look:
    /// a 44 px wide fill gives about 12.3 and 9.7, a 36 px high one about 10.1 and 7.9.
    /// </summary>
    private static void Fill(SKCanvas c, SKRect r, float radius, Tone tone)
    {
        using var shape = Shapes.RoundRect(r, radius);
        Draw.Fill(c, shape, tone.Base);
        Shading.SliceCrescents(c, shape, tone, 2, Math.Min(r.Height, r.Width) * 0.28f, Math.Min(r.Height, r.Width) * 0.22f);
        Draw.Outline(c, shape, 2, Col.A(Pal.Ink, 0.8f));
    }

    /// <summary>
    /// No shading and no outline, so the shape is one even colour right up to its edge.
    /// </summary>
    private static void Flat(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        using var shape = Shapes.RoundRect(r, radius);
        Draw.Fill(c, shape, color);
    }

    private static void Track(SKCanvas c, Tone tone)
    {
        // A radius of 45 on a height of 90 makes both ends half circles. They end at x = 48,
        // exactly where the slice border does.
        using var shape = Shapes.RoundRect(new SKRect(3, 3, 197, 93), 45);
        Draw.Fill(c, shape, tone.Base);
        // A track is sunk into the panel: shadow along its top inside edge.
        c.Save();
        // The clip keeps the inner shadow from spilling outside the track; it is lifted again
        // before the outline is drawn.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Shading.Uncovered(c, shape, 2, 11, tone.Shadow, 3);
        c.Restore();
        Draw.Outline(c, shape, Look.Button);
    }

    private static void Pill(SKCanvas c, SKRect r, SKColor fill, SKColor rim)
    {
        using var shape = Shapes.RoundRect(r, r.Height / 2);
        Draw.Fill(c, shape, fill);
        // Rectangle and radius shrink by the same 6 px, so the rim keeps an even distance around
        // the round ends: a pill 78 px high has radii of 39 and 33.
        using (var inner = Shapes.RoundRect(SKRect.Inflate(r, -6, -6), r.Height / 2 - 6))
        using (var p = Draw.StrokePaint(Col.A(rim, 0.8f), 3))
            c.DrawPath(inner, p);
        Draw.Outline(c, shape, Look.Button);
    }

    private static void Stripes(SKCanvas c, int w, int h)
    {
        using var p = Draw.FillPaint(Col.A(SKColors.White, 0.35f));
        // Starts one period before the left edge because the bands lean to the right. At a height
        // of 48 the lean is 28.8 px, so the band at −57 ends at −0.2 and no earlier one is needed.
        for (var x = -StripePeriod; x < w + StripePeriod; x += StripePeriod)
        {
            using var band = Shapes.Polygon(new SKPoint(x, h), new SKPoint(x + 28, h), new SKPoint(x + 28 + h * 0.6f, 0),
                new SKPoint(x + h * 0.6f, 0));
            c.DrawPath(band, p);
        }
    }

    private static void Hazard(SKCanvas c, int w, int h)
    {
        // Leaves 10 px free above and below for the ink borders, which are drawn last and overlap
        // the body by 2 px to hide its edges.
        var body = new SKRect(0, 10, w, h - 10);
        using (var p = Draw.FillPaint(Pal.Tomato.Base))
            c.DrawRect(body, p);
        c.Save();
        c.ClipRect(body);
        using (var p = Draw.FillPaint(Pal.Ink))
        {
            // The lean is larger here: with a body 100 px high it is 55 px, so the band starting
            // at −57 still reaches x = 24 at the top. Starting two periods early leaves no gap in
            // the left corner.
            for (var x = -StripePeriod * 2; x < w + StripePeriod; x += StripePeriod)
            {
                using var band = Shapes.Polygon(new SKPoint(x, body.Bottom), new SKPoint(x + 26, body.Bottom),
                    new SKPoint(x + 26 + body.Height * 0.55f, body.Top), new SKPoint(x + body.Height * 0.55f, body.Top));
                c.DrawPath(band, p);
            }
        }
        // The light strip goes over the stripes, so it brightens red and ink alike.
        using (var p = Draw.FillPaint(Col.A(SKColors.White, 0.25f)))
            c.DrawRect(new SKRect(0, body.Top, w, body.Top + 14), p);
        c.Restore();
        using (var p = Draw.FillPaint(Pal.Ink))
        {
            c.DrawRect(new SKRect(0, 4, w, 12), p);
            c.DrawRect(new SKRect(0, h - 12, w, h - 4), p);
        }
    }

    private static void FlowLight(SKCanvas c, int w, int h)
    {
        // The gradient runs straight across and is brightest in the middle; the slant comes only
        // from the band's shape.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(150),
                SKColors.White.WithAlpha(0)], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        // Top and bottom are both 65% of the width: at 120 px the band runs from 42 to 120 at the
        // top and from 0 to 78 at the bottom.
        using var band = Shapes.Polygon(new SKPoint(w * 0.35f, 0), new SKPoint(w, 0), new SKPoint(w * 0.65f, h), new SKPoint(0, h));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawPath(band, p);
    }
}
