/*
 * Draws the leaderboard's header, its two row backgrounds and three medals, and adds them to a
 * sheet. The pieces are layered from back to front with the shared shape and shading helpers. Both
 * rows use the same rectangle, radius and slice border, so one can take the other's place without
 * a shift in layout, and the medals share one method that varies only in name, purpose and metal.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Leaderboard panel art: header with a trophy, rows, and the three medals.</summary>
internal static class BoardArt
{
    public static void AddTo(Sheet s)
    {
        s.Add("leaderboard_header", 600, 240, "leaderboard header: gold trophy on rays over a blue ribbon (title by the game)", c =>
        {
            c.Save();
            // Widens the rays and flattens them to about half their height around the point (300,
            // 100). Save and Restore confine this to the rays; the ribbon and the trophy keep
            // their proportions.
            c.Scale(1.1f, 0.55f, 300, 100);
            FxArt.Rays(c, 256, 12);
            c.Restore();
            using var band = Shapes.RoundRect(80, 150, 440, 80, 24);
            Look.Body(c, band, Pal.Sky, Look.Big);
            using var trophy = IconShapes.Trophy(300, 96, 180);
            Look.Body(c, trophy, Pal.Gold, Look.Big, glint: true);
        });
        // The corners end at 3 + 22 = 25 px, well inside the 40 px border, so stretching leaves
        // them round.
        s.Add("leaderboard_row", 200, 120, "leaderboard row, dark (stretch sideways)", SliceBorder.All(40), c =>
        {
            using var r = Shapes.RoundRect(3, 3, 194, 114, 22);
            Draw.Fill(c, r, Pal.PanelInner);
            Shading.SliceCrescents(c, r, new Tone(Pal.PanelInner, Pal.Panel, Pal.PanelEdge), Look.Button, 10, 8);
            Draw.Outline(c, r, Look.Button);
        });
        s.Add("leaderboard_row_self", 200, 120, "leaderboard row of the player (gold)", SliceBorder.All(40), c =>
        {
            using var r = Shapes.RoundRect(3, 3, 194, 114, 22);
            Draw.Fill(c, r, Pal.Sunflower.Base);
            Shading.SliceCrescents(c, r, Pal.Sunflower, Look.Button, 10, 8);
            Draw.Outline(c, r, Look.Button);
        });
        Medal(s, "medal_1", Pal.Gold, "first place medal");
        Medal(s, "medal_2", Pal.Steel, "second place medal");
        Medal(s, "medal_3", Pal.Bronze, "third place medal");
    }

    private static void Medal(Sheet s, string name, Tone tone, string purpose)
    {
        s.Add(name, IconArt.Grid, IconArt.Grid, purpose, c =>
        {
            // The two ribbons cross towards the bottom, the right one on top. Their ends at y = 46
            // vanish under the disc, whose top is at 60 − 28 = 32, so the disc has to be drawn
            // after them.
            using var left = Shapes.Polygon(new SKPoint(26, 6), new SKPoint(44, 6), new SKPoint(56, 46), new SKPoint(38, 46));
            using var right = Shapes.Polygon(new SKPoint(52, 6), new SKPoint(70, 6), new SKPoint(58, 46), new SKPoint(40, 46));
            Look.Body(c, left, Pal.Tomato, Look.Small);
            Look.Body(c, right, Pal.Sky, Look.Small);
            using var disc = Shapes.Circle(48, 60, 28);
            Look.Body(c, disc, tone, Look.Icon, glint: true);
            // Drawn in the medal's own highlight colour, so the star matches each metal.
            using var star = Shapes.Star(48, 61, 14, 7f, round: 1.5f);
            Look.Flat(c, star, tone.Highlight, Look.Small);
        });
    }
}
