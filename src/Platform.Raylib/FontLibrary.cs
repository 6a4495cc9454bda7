using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Loads TrueType fonts on first use with only the game's characters, bilinear and mipmapped so canvas text drawn at
/// window scale stays smooth. A font that raylib cannot read falls back to the default font, with one log line.
/// </summary>
internal sealed unsafe class FontLibrary(string assetRoot, ILog log) : IDisposable
{
    /// <summary>Raster size of the glyph atlases; text is scaled from it.</summary>
    private const int BaseSize = 56;

    private readonly Dictionary<string, LoadedFont> byPath = new();
    private int[]? codepoints;
    private LoadedFont? fallback;

    /// <summary>The font for a run: its own, or the default (the first TrueType file under Fonts/, else raylib's own).</summary>
    public LoadedFont Get(Font? font)
    {
        if (font == null)
            return Default;
        if (font.BackendHandle is LoadedFont lf)
            return lf;
        lf = Load(font.path) ?? Default;
        font.BackendHandle = lf;
        return lf;
    }

    public LoadedFont Default
    {
        get
        {
            if (fallback != null)
                return fallback;
            var dir = Path.Combine(assetRoot, "Fonts");
            if (Directory.Exists(dir))
            {
                var files = Directory.GetFiles(dir, "*.ttf");
                Array.Sort(files, StringComparer.Ordinal);
                // A bold face reads best for titles and read-outs when the game names no font.
                string? pick = Array.Find(files, f => Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase));
                pick ??= files.Length > 0 ? files[0] : null;
                if (pick != null)
                    fallback = Load(pick);
            }
            fallback ??= new LoadedFont(RL.Raylib.GetFontDefault(), 1f, 0.8f);
            return fallback;
        }
    }

    private LoadedFont? Load(string path)
    {
        if (byPath.TryGetValue(path, out var known))
            return known;
        LoadedFont? result = null;
        if (File.Exists(path))
        {
            var bytes = File.ReadAllBytes(path);
            var metrics = TrueTypeMetrics.Read(bytes);
            codepoints ??= FontCharset.Gather(assetRoot);
            RL.Font f;
            fixed (byte* data = bytes)
            fixed (int* cps = codepoints)
            fixed (byte* ext = ".ttf\0"u8)
                f = RL.Raylib.LoadFontFromMemory((sbyte*)ext, data, bytes.Length, BaseSize, cps, codepoints.Length);
            if (f.Texture.Id == 0 || f.Texture.Id == RL.Raylib.GetFontDefault().Texture.Id || metrics == null)
            {
                log.Error($"Font could not be loaded, using the default font: {path}");
            }
            else
            {
                RL.Raylib.GenTextureMipmaps(ref f.Texture);
                RL.Raylib.SetTextureFilter(f.Texture, RL.TextureFilter.Trilinear);
                var m = metrics.Value;
                result = new LoadedFont(f, m.PixelHeightForEm, m.AscentPerEm);
            }
        }
        else
        {
            log.Error($"Font file not found, using the default font: {path}");
        }

        if (result != null)
            byPath[path] = result;
        return result;
    }

    /// <summary>Font files loaded so far, and the characters each was rasterised with.</summary>
    public IEnumerable<string> LoadedPaths => byPath.Keys;

    public IReadOnlyList<int> Codepoints => codepoints ?? [];

    public void Dispose()
    {
        foreach (var f in byPath.Values)
            RL.Raylib.UnloadFont(f.font);
        byPath.Clear();
    }
}
