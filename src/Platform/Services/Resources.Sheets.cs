/*
 * Turns the JSON beside a picture into sprites, for the loaders in the other part of the class.
 * ParseAtlas reads a sheet of many sprites and finds its texture through LoadTexture; ParseSingle
 * reads the sidecar of a picture already loaded. Both end in MakeSprite, which reads the pivot,
 * border and shapes common to the two forms. Bad data throws InvalidDataException naming the file
 * and the entry, and since the loaders cache only after parsing returns, a sheet that failed is
 * parsed again at the next request.
 */
using System.Text.Json;

namespace Tarnik.Platform;

// Sprite sheets: an atlas "X.json" beside "X.png", or the sidecar of a single picture. Pixel rectangles have their origin
// at the texture's top-left, y down; pivots are fractions from the bottom-left; shapes become units around the pivot, y up.
public sealed partial class Resources
{
    private const float DefaultPixelsPerUnit = 100f;

    private Sprite[] ParseAtlas(string jsonFile, string path)
    {
        using var doc = ParseJson(jsonFile);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw Bad(jsonFile, "the sheet is not a JSON object");
        string textureName = root.TryGetProperty("texture", out var t) && t.ValueKind == JsonValueKind.String
            ? t.GetString()!
            : Path.GetFileName(path) + ".png";
        // A plain name keeps the texture in the sheet's own folder, and the checked ending makes
        // it right to cut four characters below.
        if (!DiskFiles.IsPlainName(textureName) || !textureName.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw Bad(jsonFile, $"texture \"{textureName}\" is not a PNG beside the sheet");
        var dir = Path.GetDirectoryName(path.Replace('\\', '/'));
        // LoadTexture wants a path under the root without extension: sheet "Graphic/Atlas_Knife"
        // with texture "Blades.png" gives "Graphic/Blades".
        var texPath = string.IsNullOrEmpty(dir) ? textureName[..^4] : dir.Replace('\\', '/') + "/" + textureName[..^4];
        var tex = LoadTexture(texPath) ?? throw Bad(jsonFile, $"texture \"{textureName}\" is missing");
        // The sheet's scale is the fallback for sprites that give none of their own.
        float ppu = Number(root, "pixelsPerUnit", DefaultPixelsPerUnit, jsonFile, "sheet");
        if (!root.TryGetProperty("sprites", out var arr) || arr.ValueKind != JsonValueKind.Array)
            throw Bad(jsonFile, "no \"sprites\" array");
        var list = new List<Sprite>(arr.GetArrayLength());
        var names = new HashSet<string>();
        int index = 0;
        foreach (var e in arr.EnumerateArray())
        {
            var where = $"sprite {index}";
            if (e.ValueKind != JsonValueKind.Object)
                throw Bad(jsonFile, $"{where} is not an object");
            if (!e.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(n.GetString()))
                throw Bad(jsonFile, $"{where} has no name");
            var name = n.GetString()!;
            where = $"sprite {index} \"{name}\"";
            // Lookup by name returns the first match, so a second sprite of the same name could
            // not be reached that way.
            if (!names.Add(name))
                throw Bad(jsonFile, $"{where}: the name is used twice");
            var rect = new RectF(Required(e, "x", jsonFile, where), Required(e, "y", jsonFile, where),
                Required(e, "w", jsonFile, where), Required(e, "h", jsonFile, where));
            // Touching the far edge is allowed: x 96 with w 32 fits a texture 128 wide, x 97 does
            // not.
            if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > tex.width || rect.yMax > tex.height)
                throw Bad(jsonFile, $"{where}: rectangle {rect} lies outside the {tex.width} x {tex.height} texture");
            list.Add(MakeSprite(e, name, tex, rect, Number(e, "pixelsPerUnit", ppu, jsonFile, where), jsonFile, where));
            index++;
        }
        return list.ToArray();
    }

    /// <summary>
    /// The sprite covers the whole picture, so any x, y, w or h in the sidecar is ignored.
    /// </summary>
    private static Sprite ParseSingle(string jsonFile, string defaultName, Texture tex)
    {
        using var doc = ParseJson(jsonFile);
        var e = doc.RootElement;
        if (e.ValueKind != JsonValueKind.Object)
            throw Bad(jsonFile, "the sidecar is not a JSON object");
        // Read before e may move to the inner entry, so a scale at the top level still serves as
        // that entry's fallback.
        float ppu = Number(e, "pixelsPerUnit", DefaultPixelsPerUnit, jsonFile, "sidecar");
        // A sidecar written in the atlas form holds its one entry in "sprites".
        if (e.TryGetProperty("sprites", out var arr) && arr.ValueKind == JsonValueKind.Array && arr.GetArrayLength() > 0)
            e = arr[0];
        var name = e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : defaultName;
        var rect = new RectF(0, 0, tex.width, tex.height);
        return MakeSprite(e, name, tex, rect, Number(e, "pixelsPerUnit", ppu, jsonFile, "sidecar"), jsonFile, "sidecar");
    }

    private static Sprite MakeSprite(JsonElement e, string name, Texture tex, RectF rect, float ppu, string file, string where)
    {
        // The scale is a divisor in PixelToUnits. Checking it here covers both callers, whether it
        // came from the sheet, the entry or the default.
        if (ppu <= 0)
            throw Bad(file, $"{where}: pixelsPerUnit must be positive");
        var pivot = new Vector2(Number(e, "pivotX", 0.5f, file, where), Number(e, "pivotY", 0.5f, file, where));
        var border = Vector4.Zero;
        if (e.TryGetProperty("border", out var b) && b.ValueKind != JsonValueKind.Null)
        {
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4)
                throw Bad(file, $"{where}: border must be [left, bottom, right, top]");
            border = new Vector4(Float(b[0], file, where), Float(b[1], file, where), Float(b[2], file, where), Float(b[3], file, where));
        }
        // Stays null when "shapes" is absent or null, while an empty object gives an empty
        // dictionary. If an outline name repeats, the last one wins.
        Dictionary<string, Vector2[]>? shapes = null;
        if (e.TryGetProperty("shapes", out var sh) && sh.ValueKind != JsonValueKind.Null)
        {
            if (sh.ValueKind != JsonValueKind.Object)
                throw Bad(file, $"{where}: shapes must be an object of outlines");
            shapes = new Dictionary<string, Vector2[]>();
            foreach (var shape in sh.EnumerateObject())
                shapes[shape.Name] = Outline(shape.Value, rect, pivot, ppu, file, $"{where} shape \"{shape.Name}\"");
        }
        return new Sprite(name, tex, rect, pivot, ppu, border, shapes);
    }

    /// <summary>Pixel points of the sprite rectangle (top-left origin, y down) to units around the pivot, y up.</summary>
    internal static Vector2 PixelToUnits(float px, float py, RectF rect, Vector2 pivot, float ppu) =>
        new((px - pivot.X * rect.width) / ppu, (rect.height - py - pivot.Y * rect.height) / ppu);

    private static Vector2[] Outline(JsonElement pts, RectF rect, Vector2 pivot, float ppu, string file, string where)
    {
        if (pts.ValueKind != JsonValueKind.Array || pts.GetArrayLength() < 3)
            throw Bad(file, $"{where}: an outline needs at least three [x, y] points");
        var result = new Vector2[pts.GetArrayLength()];
        int i = 0;
        foreach (var p in pts.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2)
                throw Bad(file, $"{where}: point {i} is not [x, y]");
            // Points count from the sprite rectangle's own corner, not the texture's, so rect.x
            // and rect.y play no part. With a 200 x 100 rectangle, a centred pivot and 100 pixels
            // per unit, point (0, 0) becomes (-1, 0.5) and (200, 100) becomes (1, -0.5).
            result[i++] = PixelToUnits(Float(p[0], file, where), Float(p[1], file, where), rect, pivot, ppu);
        }
        return result;
    }

    /// <summary>
    /// The caller must dispose the document, and its elements are unusable after that, so the
    /// parsers copy out strings and numbers first. Only syntax errors are turned into
    /// InvalidDataException; a failed file read passes through unchanged.
    /// </summary>
    private static JsonDocument ParseJson(string file)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw Bad(file, $"not valid JSON ({ex.Message})");
        }
    }

    /// <summary>
    /// Unlike Number, an explicit null is an error here, because Float accepts nothing but a JSON
    /// number.
    /// </summary>
    private static float Required(JsonElement e, string prop, string file, string where) =>
        e.TryGetProperty(prop, out var v) ? Float(v, file, $"{where} {prop}") : throw Bad(file, $"{where}: \"{prop}\" is missing");

    /// <summary>
    /// Only a missing or null property takes the fallback; a value of the wrong type, such as "100"
    /// in quotes, throws.
    /// </summary>
    private static float Number(JsonElement e, string prop, float fallback, string file, string where) =>
        e.TryGetProperty(prop, out var v) && v.ValueKind != JsonValueKind.Null ? Float(v, file, $"{where} {prop}") : fallback;

    private static float Float(JsonElement v, string file, string where) =>
        v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw Bad(file, $"{where}: a number was expected");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in throw expressions
    /// after ?? or in a conditional. The full stop is added here, so problem texts come without
    /// one.
    /// </summary>
    private static InvalidDataException Bad(string file, string problem) => new($"{file}: {problem}.");
}
