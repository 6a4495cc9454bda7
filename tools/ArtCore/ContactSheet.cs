/*
 * Draws a labelled overview picture of all PNG files below a folder. Write first loads the
 * pictures and sorts them into groups, one per atlas and one per folder of single sprites, then
 * sizes the sheet from the group and row counts, and finally paints it cell by cell through
 * DrawCell. The layout sums appear twice, once for the height and once while painting, and have to
 * agree. The loaded bitmaps stay alive until the sheet is painted, because the cells only refer to
 * them.
 */
using SkiaSharp;
namespace Tarnik.ArtCore;

/// <summary>
/// docs/sprites.png: every sprite under assets/Graphic (any tool's), each in a labelled cell, grouped by file.
/// Atlases are cut by their JSON sheets; collider outlines and the pivot are drawn over the picture.
/// </summary>
public static class ContactSheet
{
    private const int Cell = 150;
    private const int LabelH = 34;
    private const int Cols = 16;
    private const int HeaderH = 40;
    private const int Margin = 16;

    /// <summary>
    /// Returns the number of cells drawn. A missing folder gives 0 and leaves the output file
    /// untouched.
    /// </summary>
    public static int Write(string graphicRoot, string file)
    {
        var groups = new List<(string Title, List<(string Label, SKBitmap Pic, SKRectI Rect, SheetEntry? Entry)> Items, SKBitmap Tex)>();
        if (!Directory.Exists(graphicRoot))
        {
            return 0;
        }

        // The trailing separator has to go first, or GetDirectoryName would return the folder
        // itself instead of its parent.
        string assets = Path.GetDirectoryName(Path.GetFullPath(graphicRoot).TrimEnd(Path.DirectorySeparatorChar))!;
        var pngs = new List<string>(Directory.GetFiles(graphicRoot, "*.png", SearchOption.AllDirectories));
        pngs.Sort(StringComparer.Ordinal);
        var disposeLater = new List<SKBitmap>();
        var singles = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string png in pngs)
        {
            // Forward slashes keep titles and folder keys alike on every platform; the last four
            // characters cut are ".png".
            string res = Path.GetRelativePath(assets, png).Replace('\\', '/')[..^4];
            string json = Path.ChangeExtension(png, ".json");
            SKBitmap tex = Png.Load(png);
            bool atlas = false;
            List<SheetEntry>? entries = File.Exists(json) ? SpriteJson.Read(json, out atlas) : null;
            if (entries != null && atlas)
            {
                var items = new List<(string, SKBitmap, SKRectI, SheetEntry?)>();
                foreach (SheetEntry s in entries)
                {
                    items.Add((s.Name, tex, s.Rect!.Value, s));
                }

                // All cells of an atlas share one bitmap, held once as the group's Tex so that it
                // is disposed once.
                groups.Add(($"{res}  (atlas, {items.Count} sprites)", items, tex));
                continue;
            }

            // Single sprites are gathered by folder, labelled with their file name.
            string folder = res.Contains('/', StringComparison.Ordinal) ? res[..res.LastIndexOf('/')] : res;
            // The folder's first picture becomes the group's Tex and later ones go to
            // disposeLater, so each bitmap has exactly one place that frees it.
            if (!singles.TryGetValue(folder, out int gi))
            {
                gi = groups.Count;
                singles[folder] = gi;
                groups.Add(($"{folder}/  (single sprites)", [], tex));
            }
            else
            {
                disposeLater.Add(tex);
            }

            // Without a sidecar the entry is null, and DrawCell then shows the picture without
            // outlines or pivot.
            groups[gi].Items.Add((res[(res.LastIndexOf('/') + 1)..], tex, SKRectI.Create(0, 0, tex.Width, tex.Height), entries?[0]));
        }

        int rows = 0;
        foreach (var g in groups)
        {
            // Rounds up to whole rows: 16 items take 1 row, 17 take (17 + 15) / 16 = 2.
            rows += (g.Items.Count + Cols - 1) / Cols;
        }

        int width = (Margin * 2) + (Cols * Cell);
        // The 60 is the title strip, matching the Margin + 60 where the first group starts below.
        int height = (Margin * 2) + (groups.Count * HeaderH) + (rows * (Cell + LabelH)) + 60;
        using SKTypeface face = LoadFace(Path.Combine(assets, "Fonts", Fonts.DejaVuBold));
        using var font = new SKFont(face, 12f);
        using var headFont = new SKFont(face, 18f);
        using var titleFont = new SKFont(face, 26f);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var dim = new SKPaint { IsAntialias = true, Color = Pal.Slate.Highlight };
        int count = 0;
        using SKBitmap sheet = Sprite.Paint(width, height, c =>
        {
            c.Clear(Col.Hex(0x241B2E));
            c.DrawText("Tarnik Knives: every sprite under assets/Graphic", Margin, Margin + 26, SKTextAlign.Left, titleFont, text);
            float y = Margin + 60;
            foreach (var g in groups)
            {
                c.DrawText(g.Title, Margin, y + 26, SKTextAlign.Left, headFont, text);
                y += HeaderH;
                for (int i = 0; i < g.Items.Count; i++)
                {
                    var (label, pic, rect, entry) = g.Items[i];
                    // Item 17 lands in column 1 of row 1: x = 16 + 150 = 166, and cy is 184 below
                    // the group's first row.
                    float x = Margin + (i % Cols * Cell);
                    float cy = y + (i / Cols * (Cell + LabelH));
                    DrawCell(c, x, cy, pic, rect, entry);
                    // Long names keep their last 24 characters.
                    string shown = label.Length > 24 ? label[^24..] : label;
                    c.DrawText(shown, x + (Cell / 2f), cy + Cell + 14, SKTextAlign.Center, font, text);
                    c.DrawText($"{rect.Width}×{rect.Height}", x + (Cell / 2f), cy + Cell + 28, SKTextAlign.Center, font, dim);
                    count++;
                }

                // Uses the same rounding as the row count above; if the two differ, groups overlap
                // or run off the sheet.
                y += (g.Items.Count + Cols - 1) / Cols * (Cell + LabelH);
            }
        }, true);
        Png.Save(sheet, file);
        foreach (var g in groups)
        {
            g.Tex.Dispose();
        }

        foreach (SKBitmap b in disposeLater)
        {
            b.Dispose();
        }

        return count;
    }

    /// <summary>Labels use the repository's DejaVu Sans Bold, so the sheet looks the same on every machine.</summary>
    private static SKTypeface LoadFace(string dejaVu) => File.Exists(dejaVu) ? Fonts.Load(dejaVu) : SKTypeface.Default;

    private static void DrawCell(SKCanvas c, float x, float y, SKBitmap pic, SKRectI rect, SheetEntry? entry)
    {
        var box = new SKRect(x + 3, y + 3, x + Cell - 3, y + Cell - 3);
        using (var bg = new SKPaint { Color = Col.Hex(0x3E3452) })
        {
            c.DrawRoundRect(box, 8, 8, bg);
        }

        // Shrinks to fit but never enlarges. The box is 144 wide, 136 inside its padding, so a
        // 272×100 sprite gets scale 0.5 and is drawn 136×50.
        float scale = MathF.Min(1f, MathF.Min((box.Width - 8) / rect.Width, (box.Height - 8) / rect.Height));
        float w = rect.Width * scale, h = rect.Height * scale;
        var dst = new SKRect(box.MidX - (w / 2), box.MidY - (h / 2), box.MidX + (w / 2), box.MidY + (h / 2));
        using (SKImage img = SKImage.FromBitmap(pic))
        {
            c.DrawImage(img, rect, dst, new SKSamplingOptions(SKCubicResampler.Mitchell), null);
        }

        if (entry is not SheetEntry e)
        {
            return;
        }

        int k = 0;
        foreach (KeyValuePair<string, SKPoint[]> shape in e.Shapes)
        {
            using var path = new SKPath();
            bool first = true;
            foreach (SKPoint pt in shape.Value)
            {
                // Shape points are sprite pixels measured from the top left, so the picture's own
                // scale and corner place them.
                var p = new SKPoint(dst.Left + (pt.X * scale), dst.Top + (pt.Y * scale));
                if (first)
                {
                    path.MoveTo(p);
                    first = false;
                }
                else
                {
                    path.LineTo(p);
                }
            }

            path.Close();
            // The counter moves on once per shape: the first outline is red, all later ones blue.
            Draw.Stroke(c, path, Col.A(k++ == 0 ? Col.Hex(0xFF5A6A) : Col.Hex(0x5AD0FF), 0.8f), 1.2f);
        }

        // The pivot is a fraction of the size with y pointing up, hence measured from the bottom
        // edge: PivotY 0 lies on it, 1 on the top.
        float pxv = dst.Left + (e.PivotX * w), pyv = dst.Bottom - (e.PivotY * h);
        // The larger disc goes first and leaves a rim around the green one.
        Draw.Circle(c, pxv, pyv, 3.5f, Pal.Ink);
        Draw.Circle(c, pxv, pyv, 2.2f, Col.Hex(0x9AF08A));
    }
}
