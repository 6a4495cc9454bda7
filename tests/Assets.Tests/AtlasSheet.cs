using System.Text.Json;

namespace Assets.Tests;

/// <summary>
/// An atlas's JSON sheet as the game reads it, with the size of its texture (read from the PNG header); read with the
/// plain JSON reader, independently of the generators' own types. One reader for the world art and the UI kit.
/// </summary>
public sealed class AtlasSheet
{
    public required string Texture { get; init; }

    public required int PixelsPerUnit { get; init; }

    public required int TexWidth { get; init; }

    public required int TexHeight { get; init; }

    public required List<SpriteRect> Sprites { get; init; }

    public SpriteRect? Find(string name) => Sprites.Find(s => s.Name == name);

    /// <summary>The sheet of <paramref name="resourcePath"/> (no extension) under the resource root <paramref name="assets"/>.</summary>
    public static AtlasSheet Load(string assets, string resourcePath)
    {
        string json = Path.Combine(assets, resourcePath + ".json");
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(json));
        JsonElement root = doc.RootElement;
        string texture = root.GetProperty("texture").GetString()!;
        (int w, int h) = PngSize(Path.Combine(Path.GetDirectoryName(json)!, texture));
        var sprites = new List<SpriteRect>();
        foreach (JsonElement s in root.GetProperty("sprites").EnumerateArray())
        {
            var shapes = new Dictionary<string, List<(float X, float Y)>>();
            if (s.TryGetProperty("shapes", out JsonElement sh))
            {
                foreach (JsonProperty p in sh.EnumerateObject())
                {
                    var pts = new List<(float, float)>();
                    foreach (JsonElement pt in p.Value.EnumerateArray())
                    {
                        pts.Add((pt[0].GetSingle(), pt[1].GetSingle()));
                    }

                    shapes[p.Name] = pts;
                }
            }

            int[] border = s.TryGetProperty("border", out JsonElement b) ? [.. b.EnumerateArray().Select(e => e.GetInt32())] : [0, 0, 0, 0];
            sprites.Add(new SpriteRect(
                s.GetProperty("name").GetString()!,
                s.GetProperty("x").GetInt32(),
                s.GetProperty("y").GetInt32(),
                s.GetProperty("w").GetInt32(),
                s.GetProperty("h").GetInt32(),
                s.GetProperty("pivotX").GetSingle(),
                s.GetProperty("pivotY").GetSingle(),
                border,
                shapes));
        }

        return new AtlasSheet { Texture = texture, PixelsPerUnit = root.GetProperty("pixelsPerUnit").GetInt32(), TexWidth = w, TexHeight = h, Sprites = sprites };
    }

    public static (int W, int H) PngSize(string file)
    {
        byte[] head = new byte[24];
        using (FileStream f = File.OpenRead(file))
        {
            f.ReadExactly(head);
        }

        static int Be(byte[] b, int o) => (b[o] << 24) | (b[o + 1] << 16) | (b[o + 2] << 8) | b[o + 3];
        return (Be(head, 16), Be(head, 20));
    }
}

/// <summary>One sprite entry of a sheet: its rectangle in the texture, pivot, nine-slice border (left, bottom, right, top) and collider outlines.</summary>
public sealed record SpriteRect(string Name, int X, int Y, int W, int H, float PivotX, float PivotY, int[] Border, Dictionary<string, List<(float X, float Y)>> Shapes);
