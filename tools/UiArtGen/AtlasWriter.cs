/*
 * Writes finished sprites to disk as PNG pictures with JSON descriptions beside them. WriteAtlas
 * lets AtlasPacker place the sprites, copies them into one texture and then lists the rectangle,
 * pivot and border of each; WriteSingle saves one bitmap with a description that has no rectangle.
 * Both build their JSON by hand through the same helpers, so pivots, borders and number formats
 * come out alike in the two.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Writes atlases (texture + sheet) and single sprites (picture + optional sidecar) in the game's sheet format.</summary>
internal static class AtlasWriter
{
    public const int PixelsPerUnit = 100;

    /// <summary>Packs the sheet, writes "path.png" and "path.json" under <paramref name="root"/> and returns the packing.</summary>
    public static PackedAtlas WriteAtlas(string root, Sheet sheet)
    {
        var packed = AtlasPacker.Pack(sheet.Sprites);
        var png = FullPath(root, sheet.Path + ".png");
        using (var tex = new SKBitmap(new SKImageInfo(packed.Width, packed.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            // The gaps between sprites are not painted later, so the whole texture has to start
            // out clear.
            tex.Erase(SKColors.Transparent);
            // Src replaces the pixels, alpha included, instead of blending, so soft edges arrive
            // as they were drawn.
            using (var canvas = new SKCanvas(tex))
            using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            {
                foreach (var p in packed.Placements)
                    canvas.DrawBitmap(p.Sprite.Bitmap, p.X, p.Y, copy);
                canvas.Flush();
            }
            WritePng(png, tex);
        }

        // The list below follows the sheet's order, not the packer's, so placements are looked up
        // by name. Names must be unique within a sheet: ToDictionary throws on a repeated one.
        var byName = packed.Placements.ToDictionary(p => p.Sprite.Name, StringComparer.Ordinal);
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"texture\": \"").Append(System.IO.Path.GetFileName(png)).Append("\",\n");
        sb.Append("  \"pixelsPerUnit\": ").Append(PixelsPerUnit).Append(",\n");
        sb.Append("  \"sprites\": [\n");
        for (var i = 0; i < sheet.Sprites.Count; i++)
        {
            var s = sheet.Sprites[i];
            var p = byName[s.Name];
            sb.Append("    { \"name\": \"").Append(s.Name).Append("\", ");
            sb.Append(Inv($"\"x\": {p.X}, \"y\": {p.Y}, \"w\": {s.Width}, \"h\": {s.Height}, "));
            AppendPivotAndBorder(sb, s);
            // JSON allows no comma after the last entry.
            sb.Append(i + 1 < sheet.Sprites.Count ? " },\n" : " }\n");
        }
        sb.Append("  ]\n}\n");
        WriteText(FullPath(root, sheet.Path + ".json"), sb.ToString());
        return packed;
    }

    /// <summary>Writes a single sprite as "path.png" plus a sidecar with its pivot and border.</summary>
    public static void WriteSingle(string root, string path, SpriteArt sprite)
    {
        WritePng(FullPath(root, path + ".png"), sprite.Bitmap);
        var sb = new StringBuilder();
        sb.Append("{ \"name\": \"").Append(sprite.Name).Append("\", ");
        AppendPivotAndBorder(sb, sprite);
        sb.Append(" }\n");
        WriteText(FullPath(root, path + ".json"), sb.ToString());
    }

    private static void AppendPivotAndBorder(StringBuilder sb, SpriteArt s)
    {
        sb.Append(Inv($"\"pivotX\": {Num(s.PivotX)}, \"pivotY\": {Num(s.PivotY)}, "));
        var b = s.Border;
        // The order is left, bottom, right, top; a reader of the file has to take the four numbers
        // in that order.
        sb.Append(Inv($"\"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]"));
    }

    /// <summary>
    /// Keeps at most four decimals and drops trailing zeros: 0.5 gives "0.5" and a third gives
    /// "0.3333".
    /// </summary>
    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Formats with the invariant culture, so the JSON does not change with the machine's language
    /// settings.
    /// </summary>
    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static string FullPath(string root, string relative)
    {
        var full = System.IO.Path.Combine(root, relative);
        // The relative path may name subfolders; missing ones are made here, and existing ones are
        // left alone.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }

    private static void WritePng(string file, SKBitmap bmp)
    {
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// The encoding is created without a byte order mark, so the file starts directly with the
    /// brace.
    /// </summary>
    private static void WriteText(string file, string text) => File.WriteAllText(file, text, new UTF8Encoding(false));
}
