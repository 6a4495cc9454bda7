/*
 * Converts between sprites and sheet JSON. Entry appends one object to the caller's StringBuilder
 * and adds no comma or line break after it, so the caller joins entries. Read parses a file and
 * turns each object into a SheetEntry through ReadEntry. The round trip is partial: borders are
 * written but not read back, and coordinates come back rounded.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Writes sprite entries in the game's sheet format, one compact entry per line, numbers in invariant form, and reads committed sheets back.</summary>
public static class SpriteJson
{
    /// <summary>
    /// Four decimals at most, trailing zeros dropped: 0.5 gives "0.5" and 0.33333 gives "0.3333".
    /// The invariant culture keeps the decimal point a point, which JSON requires.
    /// </summary>
    public static string Num(float v) => MathF.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    public static void Entry(StringBuilder sb, Sprite s, SKRectI? rect)
    {
        sb.Append("{ \"name\": \"").Append(s.Name).Append('"');
        if (rect is SKRectI r)
        {
            sb.Append(CultureInfo.InvariantCulture, $", \"x\": {r.Left}, \"y\": {r.Top}, \"w\": {r.Width}, \"h\": {r.Height}");
        }

        sb.Append(", \"pivotX\": ").Append(Num(s.PivotX)).Append(", \"pivotY\": ").Append(Num(s.PivotY));
        SliceBorder b = s.Border;
        sb.Append(CultureInfo.InvariantCulture, $", \"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]");
        if (s.Shapes.Count > 0)
        {
            sb.Append(", \"shapes\": { ");
            for (int i = 0; i < s.Shapes.Count; i++)
            {
                if (i > 0)
                {
                    sb.Append(", ");
                }

                sb.Append('"').Append(s.Shapes[i].Key).Append("\": [");
                SKPoint[] pts = s.Shapes[i].Value;
                for (int k = 0; k < pts.Length; k++)
                {
                    if (k > 0)
                    {
                        sb.Append(',');
                    }

                    // Outline points are cut to a tenth of a pixel before Num formats them, so
                    // 12.34 is written as 12.3.
                    sb.Append('[').Append(Num(MathF.Round(pts[k].X, 1))).Append(',').Append(Num(MathF.Round(pts[k].Y, 1))).Append(']');
                }

                sb.Append(']');
            }

            sb.Append(" }");
        }

        sb.Append(" }");
    }

    /// <summary>
    /// The entries of a sheet file: an atlas sheet's sprites (<paramref name="atlas"/> true), or the one entry of a single's sidecar.
    /// </summary>
    public static List<SheetEntry> Read(string jsonPath, out bool atlas)
    {
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
        JsonElement root = doc.RootElement;
        // The presence of a "sprites" property alone tells an atlas from a sidecar, whose root
        // object is itself the entry.
        atlas = root.TryGetProperty("sprites", out JsonElement sprites);
        if (!atlas)
        {
            return [ReadEntry(root)];
        }

        var list = new List<SheetEntry>();
        foreach (JsonElement s in sprites.EnumerateArray())
        {
            list.Add(ReadEntry(s));
        }

        return list;
    }

    private static SheetEntry ReadEntry(JsonElement e)
    {
        // "x" decides whether there is a rectangle. Once it is present, y, w and h are required,
        // and GetProperty throws if one is absent.
        SKRectI? rect = e.TryGetProperty("x", out JsonElement x)
            ? SKRectI.Create(x.GetInt32(), e.GetProperty("y").GetInt32(), e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32())
            : null;
        var shapes = new List<KeyValuePair<string, SKPoint[]>>();
        if (e.TryGetProperty("shapes", out JsonElement sh))
        {
            foreach (JsonProperty shape in sh.EnumerateObject())
            {
                var pts = new List<SKPoint>();
                foreach (JsonElement pt in shape.Value.EnumerateArray())
                {
                    pts.Add(new SKPoint(pt[0].GetSingle(), pt[1].GetSingle()));
                }

                shapes.Add(new KeyValuePair<string, SKPoint[]>(shape.Name, [.. pts]));
            }
        }

        // A missing pivot means the centre, the same default that Sprite starts with.
        float px = e.TryGetProperty("pivotX", out JsonElement p) ? p.GetSingle() : 0.5f;
        float py = e.TryGetProperty("pivotY", out JsonElement q) ? q.GetSingle() : 0.5f;
        return new SheetEntry(e.TryGetProperty("name", out JsonElement n) ? n.GetString() ?? "?" : "?", rect, px, py, shapes);
    }
}
