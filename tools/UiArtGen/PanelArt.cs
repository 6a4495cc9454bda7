/*
 * Paints the kit's stretchable panels, bars and ribbons and registers them in a Sheet. AddTo is
 * the entry: it pairs each sprite's size and slice border with a callback that paints it. A border
 * has to enclose the corners, bands and tails on its side, because what lies between the borders
 * stretches; enlarge a radius or a band and its border must keep up. Shapes are filled, shaded and
 * then outlined, so the ink covers the fill's edge.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Panels, dialogs, top and bottom bars and title ribbons: all nine-slices, borders inside the sheet.</summary>
internal static class PanelArt
{
    /// <summary>
    /// Gap between a shape and the sheet's edge: half of the 5 px Look.Big outline falls outside
    /// the shape, so 3 px leaves 0.5 px clear.
    /// </summary>
    private const float E = 3f;

    public static void AddTo(Sheet s)
    {
        s.Add("panel_dark", 200, 200, "dark screen panel (shop body, settings body, leaderboard body)",
            SliceBorder.All(60), c => DarkPanel(c, new SKRect(E, E, 200 - E, 200 - E), 40));
        s.Add("panel_inner", 160, 160, "inset well inside a dark panel (lists, the roulette pot, text boxes)",
            SliceBorder.All(44), c => InnerWell(c, new SKRect(2, 2, 158, 158), 32));
        s.Add("panel_cream", 180, 180, "light card (dialog body, reward cards); Ink text on it",
            SliceBorder.All(52), c => Card(c, new SKRect(E, E, 180 - E, 180 - E), 32, Pal.Cream));
        s.Add("dialog", 260, 340, "confirmation dialog: dark card with a purple title band (top border holds the band)",
            new SliceBorder(60, 60, 60, 150), c => Dialog(c, 260, 340));
        // The second border value is the bottom edge and the last one the top, so the lip's side
        // gets 64 px; the bottom bar swaps the two.
        s.Add("topbar", 200, 170, "full-width top bar (stretch sideways; the top runs off the screen)",
            new SliceBorder(48, 64, 48, 40), c => Bar(c, 200, 170, top: true));
        s.Add("bottombar", 200, 170, "full-width bottom bar (stretch sideways; the bottom runs off the screen)",
            new SliceBorder(48, 40, 48, 64), c => Bar(c, 200, 170, top: false));
        s.Add("dim", 16, 16, "plain white square for dimmers and flat fills (tint it; nine-slice keeps edges crisp)",
            SliceBorder.All(4), c => c.Clear(SKColors.White));

        Ribbon(s, "ribbon_red", Pal.Tomato, "title ribbon, red (screen and dialog titles)");
        Ribbon(s, "ribbon_blue", Pal.Sky, "title ribbon, blue");
        Ribbon(s, "ribbon_gold", Pal.Sunflower, "title ribbon, gold (victory, rewards, VIP)");
        Ribbon(s, "ribbon_purple", Pal.Grape, "title ribbon, purple");
        Ribbon(s, "ribbon_green", Pal.Leaf, "title ribbon, green");
    }

    /// <summary>
    /// The rim's radius shrinks by the same 7 px as its inset, which keeps its gap to the outline
    /// even round the corners; radius must therefore be more than 7.
    /// </summary>
    public static void DarkPanel(SKCanvas c, SKRect r, float radius)
    {
        using var shape = Shapes.RoundRect(r, radius);
        Draw.Fill(c, shape, Pal.Panel);
        // A lighter rim just inside the ink: the panel's "light edge", brighter at the top where the light falls.
        using (var rim = Shapes.RoundRect(SKRect.Inflate(r, -7, -7), radius - 7))
        using (var p = Draw.StrokePaint(Pal.PanelEdge, 4))
            c.DrawPath(rim, p);
        // These are the three colours of Pal.PanelTone written out, so a change to one has to be
        // made in both.
        Shading.SliceCrescents(c, shape, new Tone(Pal.Panel, Col.Hex(0x271C39), Pal.PanelEdge), Look.Big, 16, 10);
        Draw.Outline(c, shape, Look.Big);
    }

    public static void InnerWell(SKCanvas c, SKRect r, float radius)
    {
        using var shape = Shapes.RoundRect(r, radius);
        Draw.Fill(c, shape, Pal.PanelInner);
        // An inset reads as lit from the top left: its shadow falls on the top edge, its light on the bottom.
        c.Save();
        // The clip keeps the shadow inside the well and is lifted before the outline, whose outer
        // half lies beyond the shape.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Shading.Uncovered(c, shape, 3, 9, Col.A(Pal.Ink, 0.45f), 2.5f);
        c.Restore();
        Draw.Outline(c, shape, 3, Col.A(Pal.Ink, 0.7f));
    }

    public static void Card(SKCanvas c, SKRect r, float radius, Tone tone)
    {
        using var shape = Shapes.RoundRect(r, radius);
        Draw.Fill(c, shape, tone.Base);
        Shading.SliceCrescents(c, shape, tone, Look.Big, 14, 10);
        Draw.Outline(c, shape, Look.Big);
    }

    private static void Dialog(SKCanvas c, int w, int h)
    {
        var r = new SKRect(E, E, w - E, h - E);
        DarkPanel(c, r, 36);
        // Title band: purple, clipped to the card, with its own shade and an ink line under it.
        using var card = Shapes.RoundRect(r, 36);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        using (var band = new SKPath())
        {
            band.AddRect(new SKRect(0, 0, w, 124));
            using var p = Draw.FillPaint(Pal.Grape.Base);
            c.DrawPath(band, p);
            // The band is cut to the card before shading, so that the crescents get a path with
            // the card's rounded top corners and not the plain rectangle's square ones.
            using var clipped = band.Op(card, SKPathOp.Intersect)!;
            Shading.SliceCrescents(c, clipped, Pal.Grape, Look.Big, 14, 10);
        }
        using (var p = Draw.StrokePaint(Pal.Ink, Look.Big))
            c.DrawLine(0, 124, w, 124, p);
        c.Restore();
        // DarkPanel has already drawn this outline, but the band painted over its inner half, so
        // it is drawn again once the clip is lifted.
        Draw.Outline(c, card, Look.Big);
    }

    private static void Bar(SKCanvas c, int w, int h, bool top)
    {
        // Drawn as a top bar; the bottom bar is the same picture mirrored, so their light stays from above.
        const float lip = 10;
        // The face runs 40 px past the left, right and top, more than its 36 px corners, so only a
        // straight lower edge shows on the sheet. At h = 170 it ends at 157 and the lip at 167.
        var face = new SKRect(-40, -40, w + 40, h - E - lip);
        if (!top)
        {
            c.Save();
            // Maps y to h - y, so the lip's edge at 167 lands at 3. The Restore under the same
            // test undoes it.
            c.Scale(1, -1, 0, h / 2f);
        }
        using (var under = Shapes.RoundRect(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), 36))
            Look.Flat(c, under, Col.Hex(0x1E1530), Look.Big);
        using var shape = Shapes.RoundRect(face, 36);
        Draw.Fill(c, shape, Pal.Panel);
        using (var p = Draw.StrokePaint(Pal.PanelEdge, 4))
            c.DrawLine(0, face.Bottom - 10, w, face.Bottom - 10, p);
        Draw.Outline(c, shape, Look.Big);
        if (!top)
            c.Restore();
    }

    /// <summary>A title ribbon: a straight band in front, two folded tails behind it at the ends.</summary>
    private static void Ribbon(Sheet s, string name, Tone tone, string purpose)
    {
        const int w = 420, h = 150;
        s.Add(name, w, h, purpose + "; stretch sideways, the tails stay in the borders", new SliceBorder(130, 0, 130, 0), c =>
        {
            // The tails take the tone one step darker: its shadow as their base, this colour as
            // their shadow, its base as their highlight.
            var dark = Col.Darker(tone.Shadow, 0.85f, Darkening.KeepHue);
            // Tails: notched ends, lower than the band.
            using (var tl = Shapes.RoundPolygon(4, new SKPoint(E, 44), new SKPoint(112, 44), new SKPoint(112, h - E - 6),
                new SKPoint(E, h - E - 6), new SKPoint(34, (44 + h - E - 6) / 2f)))
            {
                Look.Body(c, tl, new Tone(tone.Shadow, dark, tone.Base), Look.Button);
            }
            using (var tr = Shapes.RoundPolygon(4, new SKPoint(w - E, 44), new SKPoint(w - 112, 44), new SKPoint(w - 112, h - E - 6),
                new SKPoint(w - E, h - E - 6), new SKPoint(w - 34, (44 + h - E - 6) / 2f)))
            {
                Look.Body(c, tr, new Tone(tone.Shadow, dark, tone.Base), Look.Button);
            }
            // Folds: the small dark triangles where the band turns behind.
            using (var fl = Shapes.Polygon(new SKPoint(70, h - E - 22), new SKPoint(112, h - E - 22), new SKPoint(112, h - E - 6)))
                Look.Flat(c, fl, dark, Look.Button);
            using (var fr = Shapes.Polygon(new SKPoint(w - 70, h - E - 22), new SKPoint(w - 112, h - E - 22), new SKPoint(w - 112, h - E - 6)))
                Look.Flat(c, fr, dark, Look.Button);
            // Drawn last to cover the tails' inner ends: the band starts at x = 70, while the left
            // tail runs to 112, still inside the 130 px border. It ends at y = 125 and the tails
            // at 141, and the folds fill that 16 px step.
            using var band = Shapes.RoundRect(new SKRect(70, E + 4, w - 70, h - E - 22), 14);
            Draw.Fill(c, band, tone.Base);
            Shading.SliceCrescents(c, band, tone, Look.Button, 18, 12);
            Draw.Outline(c, band, Look.Button);
        });
    }
}
