using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Loads TrueType fonts on first use with only the game's characters, bilinear and mipmapped so canvas text drawn at
/// window scale stays smooth. A font that raylib cannot read falls back to the default font, with one log line.
/// </summary>
internal sealed unsafe class FontLibrary(string assetRoot, ILog log, AssetPreloader? preload = null) : IDisposable
{
    /// <summary>Raster size of the glyph atlases; text is scaled from it.</summary>
    internal const int BaseSize = 56;
    /// <summary>Space around each glyph in the atlas, as raylib's own font loading leaves it.</summary>
    internal const int GlyphPadding = 4;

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
            if (DefaultFontPath(assetRoot) is string pick)
                fallback = Load(pick);
            fallback ??= new LoadedFont(RL.Raylib.GetFontDefault(), 1f, 0.8f);
            return fallback;
        }
    }

    /// <summary>The font used where the game names none: the first bold TrueType file under Fonts/, else the first one.</summary>
    internal static string? DefaultFontPath(string assetRoot)
    {
        var dir = Path.Combine(assetRoot, "Fonts");
        if (!Directory.Exists(dir))
            return null;
        var files = Directory.GetFiles(dir, "*.ttf");
        Array.Sort(files, StringComparer.Ordinal);
        // A bold face reads best for titles and read-outs when the game names no font.
        string? pick = Array.Find(files, f => Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase));
        return pick ?? (files.Length > 0 ? files[0] : null);
    }

    private LoadedFont? Load(string path)
    {
        if (byPath.TryGetValue(path, out var known))
            return known;
        LoadedFont? result = null;
        if (preload != null && preload.TryTakeFont(path, out var raster))
        {
            result = raster == null ? null : Upload(raster);
            if (result == null)
                log.Error($"Font could not be loaded, using the default font: {path}");
        }
        else if (File.Exists(path))
        {
            var bytes = File.ReadAllBytes(path);
            var metrics = TrueTypeMetrics.Read(bytes);
            codepoints ??= preload?.Codepoints ?? FontCharset.Gather(assetRoot);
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

    /// <summary>A font rasterised on a worker: only its atlas goes to the graphics card here.</summary>
    private static LoadedFont? Upload(AssetPreloader.FontRaster r)
    {
        var tex = RL.Raylib.LoadTextureFromImage(r.atlas);
        RL.Raylib.UnloadImage(r.atlas);
        if (tex.Id == 0)
        {
            RL.Raylib.UnloadFontData(r.glyphs, r.count);
            RL.Raylib.MemFree(r.recs);
            return null;
        }
        RL.Raylib.SetTextureFilter(tex, RL.TextureFilter.Trilinear);
        var f = new RL.Font
        {
            BaseSize = BaseSize,
            GlyphCount = r.count,
            GlyphPadding = GlyphPadding,
            Texture = tex,
            Recs = r.recs,
            Glyphs = r.glyphs,
        };
        return new LoadedFont(f, r.metrics.PixelHeightForEm, r.metrics.AscentPerEm);
    }

    /// <summary>Font files loaded so far, and the characters each was rasterised with.</summary>
    public IEnumerable<string> LoadedPaths => byPath.Keys;

    public IReadOnlyList<int> Codepoints => codepoints ?? preload?.Codepoints ?? [];

    public void Dispose()
    {
        foreach (var f in byPath.Values)
            RL.Raylib.UnloadFont(f.font);
        byPath.Clear();
    }
}
