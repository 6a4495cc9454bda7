/*
 * Turns an atlas sheet's JSON into objects without setters. The static Load parses the file,
 * collects the sprites in file order and passes them to the private constructor, so a UiSheet
 * exists only once every required property has been read.
 */
using System.Text.Json;

namespace Assets.Tests;

/// <summary>One sprite entry of a sheet as the game reads it.</summary>
public sealed record UiSheetSprite(string Name, int X, int Y, int W, int H, double PivotX, double PivotY, int[] Border);

/// <summary>An atlas sheet (X.json) read with the plain JSON reader, independent of the generator's own types.</summary>
public sealed class UiSheet
{
    public string Texture { get; }
    public int PixelsPerUnit { get; }
    public IReadOnlyList<UiSheetSprite> Sprites { get; }

    private UiSheet(string texture, int ppu, IReadOnlyList<UiSheetSprite> sprites)
    {
        Texture = texture;
        PixelsPerUnit = ppu;
        Sprites = sprites;
    }

    public static UiSheet Load(string jsonPath)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
        var root = doc.RootElement;
        var sprites = new List<UiSheetSprite>();
        foreach (var s in root.GetProperty("sprites").EnumerateArray())
        {
            // Border is the one optional property: a sprite without it gets four zeros, while a
            // missing name, x or pivotX makes GetProperty throw KeyNotFoundException and the load
            // fail.
            var border = s.TryGetProperty("border", out var b) ? b.EnumerateArray().Select(e => e.GetInt32()).ToArray() : [0, 0, 0, 0];
            sprites.Add(new UiSheetSprite(s.GetProperty("name").GetString()!, s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(),
                s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32(), s.GetProperty("pivotX").GetDouble(),
                s.GetProperty("pivotY").GetDouble(), border));
        }
        return new UiSheet(root.GetProperty("texture").GetString()!, root.GetProperty("pixelsPerUnit").GetInt32(), sprites);
    }
}
