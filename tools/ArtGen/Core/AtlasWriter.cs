/*
 * Turns sprites into files: Write packs a list into one texture with a JSON sheet, and WriteSingle
 * saves one picture on its own. Write sorts indices rather than the sprites, chooses a width,
 * places the rectangles, and only then creates the bitmap, since its height depends on the
 * placement. Rectangles are stored by the caller's index, so drawing and JSON keep the caller's
 * order.
 */
using System.Text;
using SkiaSharp;

namespace Tarnik.ArtGen.Core;

/// <summary>Packs sprites into one texture on shelves (tallest first, 2 px padding) and writes the PNG and its JSON sheet.</summary>
public static class AtlasWriter
{
    /// <summary>
    /// Applied on all sides of a sprite, so neighbours on a shelf are 4 pixels apart.
    /// </summary>
    private const int Pad = 2;

    public static void Write(string assetsRoot, string resourcePath, IReadOnlyList<Sprite> sprites)
    {
        var order = new List<int>();
        for (int i = 0; i < sprites.Count; i++)
        {
            order.Add(i);
        }

        order.Sort((a, b) =>
        {
            int c = sprites[b].Height.CompareTo(sprites[a].Height);
            if (c == 0)
            {
                c = sprites[b].Width.CompareTo(sprites[a].Width);
            }

            // The ordinal name comparison settles equal sizes without regard to culture, which
            // keeps the layout repeatable when names differ.
            return c != 0 ? c : string.CompareOrdinal(sprites[a].Name, sprites[b].Name);
        });

        long area = 0;
        int widest = 0;
        foreach (Sprite s in sprites)
        {
            area += (long)(s.Width + (Pad * 2)) * (s.Height + (Pad * 2));
            widest = Math.Max(widest, s.Width + (Pad * 2));
        }

        int width = 256;
        // Doubles until the widest sprite fits and a square of this width holds the padded area
        // plus 15 percent for shelf waste, stopping at 4096. An area of 100000 needs 115000, so
        // 256 (65536) fails and 512 is taken.
        while (width < 4096 && (width < widest || (long)width * width < area * 1.15))
        {
            width *= 2;
        }

        var rects = new SKRectI[sprites.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            Sprite s = sprites[i];
            int w = s.Width + (Pad * 2), h = s.Height + (Pad * 2);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            rects[i] = new SKRectI(x + Pad, y + Pad, x + Pad + s.Width, y + Pad + s.Height);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        // Rounds up to a multiple of 4: 101 becomes 104, and 104 stays.
        int height = (y + shelf + 3) / 4 * 4;
        using SKBitmap tex = Sprite.NewBitmap(width, height);
        using (var canvas = new SKCanvas(tex))
        {
            canvas.Clear(SKColors.Transparent);
            // Src copies pixels with their alpha instead of blending them into the texture.
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            for (int i = 0; i < sprites.Count; i++)
            {
                canvas.DrawBitmap(sprites[i].Bitmap, rects[i].Left, rects[i].Top, paint);
            }
        }

        string png = Path.Combine(assetsRoot, resourcePath + ".png");
        Png.Save(tex, png);

        var sb = new StringBuilder();
        sb.Append("{\n  \"texture\": \"").Append(Path.GetFileName(png)).Append("\",\n  \"pixelsPerUnit\": 100,\n  \"sprites\": [\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            sb.Append("    ");
            Json.SpriteEntry(sb, sprites[i], rects[i]);
            sb.Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }

        sb.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(assetsRoot, resourcePath + ".json"), sb.ToString());
    }

    /// <summary>A single sprite: the picture, and a sidecar when pivot, border or shapes differ from the defaults.</summary>
    public static void WriteSingle(string assetsRoot, string resourcePath, Sprite s)
    {
        Png.Save(s.Bitmap, Path.Combine(assetsRoot, resourcePath + ".png"));
        string json = Path.Combine(assetsRoot, resourcePath + ".json");
        // Pivots are compared with a small tolerance because they are floats.
        bool plain = MathF.Abs(s.PivotX - 0.5f) < 1e-4f && MathF.Abs(s.PivotY - 0.5f) < 1e-4f && s.Border == null && s.Shapes.Count == 0;
        if (plain)
        {
            return;
        }

        var sb = new StringBuilder();
        // A lone picture has no atlas rectangle, hence null.
        Json.SpriteEntry(sb, s, null);
        sb.Append('\n');
        File.WriteAllText(json, sb.ToString());
    }
}
