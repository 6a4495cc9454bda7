using System.Text;
using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Writes packed atlases (texture and JSON sheet) and single sprites (picture and sidecar) in the game's sheet format.</summary>
public static class AtlasWriter
{
    public const int PixelsPerUnit = 100;

    /// <summary>
    /// Packs the sprites and writes "path.png" and "path.json" under <paramref name="root"/>; the sheet lists the sprites
    /// in the given order. Returns where each sprite went.
    /// </summary>
    public static PackedAtlas Write(string root, string resourcePath, IReadOnlyList<Sprite> sprites, SheetFormat format)
    {
        PackedAtlas packed = PackedAtlas.Pack(sprites, format.Packing);
        using SKBitmap tex = Sprite.NewBitmap(packed.Width, packed.Height);
        using (var canvas = new SKCanvas(tex))
        {
            canvas.Clear(SKColors.Transparent);
            using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
            foreach (Placement p in packed.Placements)
            {
                canvas.DrawBitmap(p.Sprite.Bitmap, p.X, p.Y, copy);
            }
        }

        string png = Path.Combine(root, resourcePath + ".png");
        Png.Save(tex, png, format.Compression);

        var at = new Dictionary<Sprite, Placement>(ReferenceEqualityComparer.Instance);
        foreach (Placement p in packed.Placements)
        {
            at[p.Sprite] = p;
        }

        var sb = new StringBuilder();
        sb.Append("{\n  \"texture\": \"").Append(Path.GetFileName(png)).Append("\",\n  \"pixelsPerUnit\": ").Append(PixelsPerUnit).Append(",\n  \"sprites\": [\n");
        for (int i = 0; i < sprites.Count; i++)
        {
            Sprite s = sprites[i];
            Placement p = at[s];
            sb.Append("    ");
            SpriteJson.Entry(sb, s, SKRectI.Create(p.X, p.Y, s.Width, s.Height));
            sb.Append(i + 1 < sprites.Count ? ",\n" : "\n");
        }

        sb.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(root, resourcePath + ".json"), sb.ToString());
        return packed;
    }

    /// <summary>A single sprite: the picture, and its sidecar as the format's <see cref="Sidecar"/> choice says.</summary>
    public static void WriteSingle(string root, string resourcePath, Sprite s, SheetFormat format)
    {
        Png.Save(s.Bitmap, Path.Combine(root, resourcePath + ".png"), format.Compression);
        bool plain = MathF.Abs(s.PivotX - 0.5f) < 1e-4f && MathF.Abs(s.PivotY - 0.5f) < 1e-4f && s.Border.IsNone && s.Shapes.Count == 0;
        if (plain && format.Sidecar == Sidecar.WhenNeeded)
        {
            return;
        }

        var sb = new StringBuilder();
        SpriteJson.Entry(sb, s, null);
        sb.Append('\n');
        File.WriteAllText(Path.Combine(root, resourcePath + ".json"), sb.ToString());
    }
}
