/*
 * Paints the rows, separator and tabs of the shop and challenges lists and registers them in a
 * Sheet, each with a name, a size, a slice border and a paint callback. AddTo is the entry; Row,
 * Split and Tab do the drawing from back to front. A class number from 0 to 4 ties ClassTones,
 * ClassMeaning and ClassIcon together, so the three must keep the same order.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>List rows for the shop and the challenges list, the list separator, and the shop's five class tabs.</summary>
internal static class ListArt
{
    /// <summary>Key colour of each knife class (0 apples, 1 boss trophies, 2 stages, 3 the chain, 4 premium).</summary>
    public static readonly Tone[] ClassTones = [Pal.Tomato, Pal.Grape, Pal.Sky, Pal.Leaf, Pal.Sunflower];

    /// <summary>
    /// AddTo puts these words in the tabs' purpose text and reads indexes 0 to 4, so a shorter
    /// array would throw.
    /// </summary>
    public static readonly string[] ClassMeaning =
        ["apples", "boss trophies", "stages cleared", "the knife chain", "premium"];

    public static void AddTo(Sheet s)
    {
        var border = SliceBorder.All(44);
        s.Add("row_normal", 200, 180, "list row, normal (shop and challenges); Ink text on it", border,
            c => Row(c, Pal.Cream, null));
        s.Add("row_selected", 200, 180, "list row, selected / in use: gold rim", border,
            c => Row(c, Pal.Cream, Pal.Sunflower));
        s.Add("row_locked", 200, 180, "list row, locked: grey; pair with icon_lock", border,
            c => Row(c, Tone.Of(0xB9B2C4, 0x8C8497, 0xD6D1DE), null));
        s.Add("row_split", 200, 40, "separator between list sections (stretch sideways)", SliceBorder.Horizontal(40), c => Split(c, 200, 40));

        for (var i = 0; i < 5; i++)
        {
            // The callbacks need their own copy: a for loop has a single i, which stands at 5 once
            // the loop ends, past the last class.
            var k = i;
            s.Add($"tab_{k}", 200, 150, $"shop tab for knife class {k} ({ClassMeaning[k]}), not selected", SliceBorder.None, 0.5f, 0f,
                c => Tab(c, k, false));
            s.Add($"tab_{k}_sel", 200, 150, $"shop tab for knife class {k} ({ClassMeaning[k]}), selected (taller, key colour)",
                SliceBorder.None, 0.5f, 0f, c => Tab(c, k, true));
        }
    }

    private static void Row(SKCanvas c, Tone tone, Tone? rim)
    {
        // The lip sits 6 px lower, at 177, and its 4 px outline reaches 179, just inside the 180
        // px sheet.
        var r = new SKRect(3, 3, 197, 171);
        using (var under = Shapes.RoundRect(new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), 28))
            Look.Flat(c, under, tone.Shadow, Look.Button);
        using var shape = Shapes.RoundRect(r, 28);
        Draw.Fill(c, shape, tone.Base);
        Shading.SliceCrescents(c, shape, tone, Look.Button, 12, 10);
        if (rim is Tone g)
        {
            // Inset by 8 px, the 10 px stroke covers 3 to 13 px inside the edge, clear of the
            // outline, which reaches 2 px in.
            using var ring = Shapes.RoundRect(SKRect.Inflate(r, -8, -8), 21);
            using (var p = Draw.StrokePaint(g.Base, 10))
                c.DrawPath(ring, p);
            using (var p = Draw.StrokePaint(g.Highlight, 3))
                c.DrawPath(ring, p);
        }
        Draw.Outline(c, shape, Look.Button);
    }

    private static void Split(SKCanvas c, int w, int h)
    {
        var y = h / 2f;
        using (var p = Draw.StrokePaint(Pal.PanelEdge, 6))
            c.DrawLine(8, y, w - 8, y, p);
        using var dot = Shapes.RoundPolygon(2, new SKPoint(w / 2f, y - 12), new SKPoint(w / 2f + 12, y), new SKPoint(w / 2f, y + 12),
            new SKPoint(w / 2f - 12, y));
        Look.Body(c, dot, Pal.Sunflower, Look.Small);
    }

    private static void Tab(SKCanvas c, int cls, bool selected)
    {
        var tone = selected ? ClassTones[cls] : new Tone(Pal.PanelInner, Pal.Panel, Pal.PanelEdge);
        var top = selected ? 4f : 26f;
        // The bottom edge at 160 lies below the 150 px sheet, so no outline closes the tab's foot,
        // whichever top is chosen.
        var r = new SKRect(6, top, 194, 160);
        using var shape = Shapes.RoundRect(r, 28);
        Draw.Fill(c, shape, tone.Base);
        Shading.SliceCrescents(c, shape, tone, Look.Button, 0, 14);
        Draw.Outline(c, shape, Look.Button);
        // Centres the icon between the tab's top and 146, then 2 px lower: 77 when selected, 88
        // when not.
        var cy = top + (146 - top) / 2f + 2;
        using var icon = ClassIcon(cls, 100, cy, selected ? 92 : 76);
        var iconTone = selected ? Pal.Snow : ClassTones[cls];
        if (cls == 0)
            ColorIcons.Apple(c, 100, cy, selected ? 92 : 76, Look.Icon);
        else
            Look.Body(c, icon, iconTone, Look.Icon, glint: cls == 4);
        if (!selected)
        {
            // Unselected tabs sit back: a veil of the panel colour dims the icon.
            using var veil = Draw.FillPaint(Col.A(Pal.Panel, 0.35f));
            c.DrawPath(shape, veil);
        }
    }

    /// <summary>
    /// The caller owns the returned path and disposes it. Numbers outside 0 to 3 fall through to
    /// the diamond.
    /// </summary>
    public static SKPath ClassIcon(int cls, float cx, float cy, float size) => cls switch
    {
        0 => IconShapes.Apple(cx, cy, size),
        1 => IconShapes.Skull(cx, cy, size),
        2 => IconShapes.Flag(cx, cy, size),
        3 => IconShapes.Chain(cx, cy, size),
        _ => IconShapes.Diamond(cx, cy, size),
    };
}
