/*
 * Draws the daily reward cards, the two tintable halves of a card background and the apple heaps.
 * AddTo picks sizes and tones: Item paints a whole card at any width, Half paints a left half
 * which a flipped canvas turns into the right one, and Heap places apples with ColorIcons.Apple.
 * No state is kept between calls, but Item and Half both rely on the height ItemH, and the sizes
 * are repeated in DocText.Notes.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The daily reward's day items: a card per day with a header band for "DAY n", in four looks (normal, claimed, today,
/// and the wide seventh day), the two white halves the glow tints, and apple heaps that grow with the day.
/// </summary>
internal static class DailyArt
{
    public const int ItemW = 220, ItemH = 270, BigW = 460;
    /// <summary>
    /// Height of the band, counted from the card's top edge and not from the canvas: 6 + 62 puts
    /// the divider at y 68.
    /// </summary>
    private const float Header = 62;

    public static void AddTo(Sheet s)
    {
        s.Add("daily_item", ItemW, ItemH, "day item, normal (a day still to come; the mark icon_clock goes on it)",
            c => Item(c, ItemW, Pal.Cream, Pal.Sky, false));
        // These three claimed tones are written out again for daily_item_big_claimed; change both
        // or the two claimed cards will differ.
        s.Add("daily_item_claimed", ItemW, ItemH, "day item, claimed (muted; the mark icon_tick goes on it)",
            c => Item(c, ItemW, Tone.Of(0xD6D1DE, 0xB9B2C4, 0xEDEAF2), Pal.Slate, false));
        s.Add("daily_item_today", ItemW, ItemH, "day item, today: gold rim and glow", c => Item(c, ItemW, Pal.Cream, Pal.Sunflower, true));
        s.Add("daily_item_big", BigW, ItemH, "day 7 item, wide, normal", c => Item(c, BigW, Pal.Cream, Pal.Grape, false));
        s.Add("daily_item_big_claimed", BigW, ItemH, "day 7 item, claimed",
            c => Item(c, BigW, Tone.Of(0xD6D1DE, 0xB9B2C4, 0xEDEAF2), Pal.Slate, false));
        s.Add("daily_item_big_today", BigW, ItemH, "day 7 item, today", c => Item(c, BigW, Pal.Cream, Pal.Sunflower, true));

        // The left border of 44 covers the 4 px margin and the 28 px corner. The right side has no
        // corner and needs only 4 px; daily_half_right swaps the two.
        var halfBorder = new SliceBorder(44, 44, 4, 44);
        s.Add("daily_half_left", 110, ItemH, "left half of a day item's background, white: tint with cItemColor / "
            + "cItemLightColor (imgLeftBk); nine-slice", halfBorder, c => Half(c));
        s.Add("daily_half_right", 110, ItemH, "right half (imgRightBk), the mirror of daily_half_left",
            new SliceBorder(4, 44, 44, 44), c =>
            {
                // Flips about x = 55, the middle of the 110 px canvas, so x becomes 110 − x and
                // the straight seam moves to the left edge.
                c.Scale(-1, 1, 55, 0);
                Half(c);
            });

        s.Add("daily_apples_1", 160, 120, "apple reward picture, small (days 1–2)", c => Heap(c, 160, 120, 1));
        s.Add("daily_apples_2", 160, 120, "apple reward picture, medium (days 3–6)", c => Heap(c, 160, 120, 2));
        s.Add("daily_apples_3", 300, 150, "apple reward picture, big heap (day 7)", c => Heap(c, 300, 150, 3));
    }

    private static void Item(SKCanvas c, int w, Tone card, Tone band, bool today)
    {
        // The bottom stops 12 px short: 6 for the shadow card, which is shifted down by that much,
        // and 6 of clear margin.
        var r = new SKRect(6, 6, w - 6, ItemH - 12);
        if (today)
            Look.Glow(c, w / 2f, ItemH / 2f, w / 2f + 20, Col.A(Pal.Sunflower.Highlight, 0.6f));
        using (var under = Shapes.RoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), 28))
            Look.Flat(c, under, card.Shadow, Look.Button);
        using var shape = Shapes.RoundRect(r, 28);
        Draw.Fill(c, shape, card.Base);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The head is a plain rectangle over the full canvas width; the clip set above gives it
        // the card's rounded top corners.
        using (var head = new SKPath())
        {
            head.AddRect(new SKRect(0, 0, w, r.Top + Header));
            Draw.Fill(c, head, band.Base);
            // A fresh intersection is needed because the shading follows the path it is given, not
            // the canvas clip.
            using var clipped = head.Op(shape, SKPathOp.Intersect)!;
            Shading.SliceCrescents(c, clipped, band, Look.Button, 12, 8);
        }
        using (var p = Draw.StrokePaint(Pal.Ink, Look.Button))
            c.DrawLine(0, r.Top + Header, w, r.Top + Header, p);
        c.Restore();
        Shading.SliceCrescents(c, shape, card, Look.Button, 12, 0);
        if (today)
        {
            // The 8 px stroke is centred 7 px inside the card, so it covers 3 to 11 px from the
            // edge and leaves room for the outline.
            using var ring = Shapes.RoundRect(SKRect.Inflate(r, -7, -7), 22);
            using var p = Draw.StrokePaint(Pal.Sunflower.Base, 8);
            c.DrawPath(ring, p);
        }
        // Last, so that no fill, shading or ring covers the outline.
        Draw.Outline(c, shape, Look.Button);
    }

    private static void Half(SKCanvas c)
    {
        // The seam is on the right edge: the card's rounded corners only on the left.
        using var shape = Shapes.RoundRect(new SKRect(4, 4, 150, ItemH - 4), 28);
        using var clip = new SKPath();
        clip.AddRect(new SKRect(0, 0, 110, ItemH));
        // The shape runs on to x 150, where its right corners start at 122. Cutting at 110
        // therefore leaves a straight edge.
        using var half = shape.Op(clip, SKPathOp.Intersect)!;
        Draw.Fill(c, half, SKColors.White);
        Shading.SliceCrescents(c, half, Pal.Snow, Look.Button, 12, 8);
        // The uncut shape is outlined under a clip. Outlining the half itself would draw a line
        // down the seam, visible once the two halves meet.
        using var outline = Shapes.RoundRect(new SKRect(4, 4, 150, ItemH - 4), 28);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 110, ItemH));
        Draw.Outline(c, outline, Look.Button);
        c.Restore();
    }

    private static void Heap(SKCanvas c, int w, int h, int level)
    {
        // Apples stacked in rows from the back; more rows and apples for bigger rewards.
        (float X, float Y)[] spots = level switch
        {
            1 => [(0, 0), (-34, 10), (34, 10)],
            2 => [(-34, -18), (34, -18), (0, -28), (-60, 10), (0, 10), (60, 10)],
            _ => [(-40, -52), (40, -52), (0, -60), (-80, -22), (0, -24), (80, -22), (-110, 12), (-40, 10), (40, 10), (110, 12)],
        };
        // Any level other than 1 or 2 gets the ten-apple layout, but only level 3 gets the larger
        // apples.
        var size = level == 3 ? 64f : 56f;
        // List order is paint order, so later apples overlap earlier ones. For level 3 the base
        // line is 150 − 38.4 − 6 = 105.6, and a y of −60 puts the top apple at 45.6.
        foreach (var (x, y) in spots)
            ColorIcons.Apple(c, w / 2f + x, h - size * 0.6f - 6 + y, size, Look.Small + 0.5f);
    }
}
