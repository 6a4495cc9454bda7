namespace Tarnik.Platform;

/// <summary>
/// Text assets, pictures, sprites, atlases and fonts by path under the resource root, without extension
/// ("DBTab/knives", "Graphic/Atlas_Knife"). Everything is cached; a missing file gives null and nothing else.
/// </summary>
public sealed partial class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];
    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly Dictionary<string, string?> texts = new();
    private readonly Dictionary<string, Texture?> textures = new();
    private readonly Dictionary<string, Sprite?> sprites = new();
    private readonly Dictionary<string, Sprite[]?> atlases = new();
    private readonly Dictionary<string, Font?> fonts = new();

    public Resources(string root) => Root = Path.GetFullPath(root);

    /// <summary>Absolute path of the resource root (the <c>assets/</c> folder).</summary>
    public string Root { get; }

    /// <summary>
    /// The <c>assets/</c> folder found by walking up from <paramref name="start"/> (default: the program's folder), or null.
    /// The app and the tests run from build folders below the repository, so the first such folder is the right one.
    /// </summary>
    public static string? FindAssetRoot(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// The absolute file of <paramref name="path"/> + <paramref name="extension"/> when it exists under the root, else null.
    /// Paths that would leave the root (rooted, "..") count as missing.
    /// </summary>
    public string? FindFile(string path, string extension)
    {
        if (!IsSafePath(path))
            return null;
        var f = Path.Combine(Root, path + extension);
        return File.Exists(f) ? f : null;
    }

    /// <summary>The text of "path.json", "path.txt" or "path" itself.</summary>
    public string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out var cached))
            return cached;
        string? text = null;
        foreach (var ext in TextExtensions)
        {
            var f = FindFile(path, ext);
            if (f != null)
            {
                text = File.ReadAllText(f);
                break;
            }
        }
        texts[path] = text;
        return text;
    }

    /// <summary>The picture "path.png", with its size read from the file's header.</summary>
    public Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out var cached))
            return cached;
        var f = FindFile(path, ".png");
        var tex = f == null ? null : ReadTexture(f);
        textures[path] = tex;
        return tex;
    }

    /// <summary>
    /// A single sprite: the whole of "path.png", with pivot, border and shapes from an optional "path.json" sidecar.
    /// Without the sidecar the pivot is the centre.
    /// </summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var cached))
            return cached;
        Sprite? sprite = null;
        var tex = LoadTexture(path);
        if (tex != null)
        {
            var json = FindFile(path, ".json");
            sprite = json == null
                ? new Sprite(Path.GetFileName(path), tex, new RectF(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f))
                : ParseSingle(json, Path.GetFileName(path), tex);
        }
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Every sprite of the atlas "path.png" + "path.json", in sheet order.</summary>
    public Sprite[]? LoadAllSprites(string path)
    {
        if (atlases.TryGetValue(path, out var cached))
            return cached;
        Sprite[]? list = null;
        var json = FindFile(path, ".json");
        if (json != null)
            list = ParseAtlas(json, path);
        atlases[path] = list;
        return list;
    }

    /// <summary>One sprite of an atlas by name, or null when the atlas or the name is missing.</summary>
    public Sprite? LoadSprite(string atlasPath, string spriteName)
    {
        var all = LoadAllSprites(atlasPath);
        if (all == null)
            return null;
        foreach (var s in all)
        {
            if (s.name == spriteName)
                return s;
        }
        return null;
    }

    /// <summary>The font file "path.ttf" (or ".otf"); the backend loads its glyphs.</summary>
    public Font? LoadFont(string path)
    {
        if (fonts.TryGetValue(path, out var cached))
            return cached;
        Font? font = null;
        foreach (var ext in FontExtensions)
        {
            var f = FindFile(path, ext);
            if (f != null)
            {
                font = new Font(f);
                break;
            }
        }
        fonts[path] = font;
        return font;
    }

    private static bool IsSafePath(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0'))
            return false;
        foreach (var part in path.Split('/'))
        {
            if (part == ".." || part == ".")
                return false;
        }
        return true;
    }

    /// <summary>Width and height from the PNG's IHDR chunk (bytes 16..23, big-endian), so no image library is needed.</summary>
    internal static Texture ReadTexture(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using (var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (fs.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24)
                throw new InvalidDataException($"{file}: too short for a PNG.");
        }
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new InvalidDataException($"{file}: not a PNG picture.");
        int w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        int h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (w <= 0 || h <= 0)
            throw new InvalidDataException($"{file}: picture size {w} x {h}.");
        return new Texture(file, w, h);
    }
}
