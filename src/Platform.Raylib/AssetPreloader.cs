using System.Collections.Concurrent;
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Decodes pictures and rasterises fonts on worker threads, from the program's start on, so the first frames only upload
/// them: reading a PNG, making its mipmaps and packing a font's glyphs are CPU work that raylib can do off the render
/// thread. The window takes each result when it first needs it; what was never taken is freed at the end.
/// </summary>
public sealed unsafe class AssetPreloader : IDisposable
{
    private readonly ConcurrentDictionary<string, Task<RL.Image>> images = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Task<FontRaster?>> fonts = new(StringComparer.Ordinal);
    private readonly string assetRoot;
    private int[]? codepoints;

    /// <summary>A font's glyphs and their atlas (with mipmaps), ready for upload.</summary>
    internal sealed class FontRaster
    {
        public RL.GlyphInfo* glyphs;
        public RL.Rectangle* recs;
        public int count;
        public RL.Image atlas;
        public TrueTypeMetrics metrics;
    }

    private AssetPreloader(string assetRoot) => this.assetRoot = assetRoot;

    /// <summary>
    /// Starts the work for the default font and for <paramref name="pictures"/> (paths under the resource root, as the game
    /// names them: "Graphic/UI/Logo.png").
    /// </summary>
    public static AssetPreloader Start(string assetRoot, IEnumerable<string> pictures)
    {
        // The workers' image and font calls print as the window's would: the level applies from here on.
        RaylibLog.Apply();
        NativeHeap.KeepBigBlocksMapped();
        var p = new AssetPreloader(assetRoot);
        if (FontLibrary.DefaultFontPath(assetRoot) is string font)
            p.fonts[font] = Task.Run(() => p.Rasterise(font));
        // One after the other, in the order given (the order they are needed in): several decoded at once would only hold
        // more memory before the window takes them, and the first one would be ready later.
        Task previous = Task.CompletedTask;
        foreach (var rel in pictures)
        {
            var path = Path.Combine(assetRoot, rel);
            if (!File.Exists(path))
                continue;
            var next = previous.ContinueWith(_ => Decode(path), TaskScheduler.Default);
            p.images[path] = next;
            previous = next;
        }
        return p;
    }

    /// <summary>The characters every font is rasterised with (gathered once, on whichever thread asks first).</summary>
    internal int[] Codepoints
    {
        get
        {
            var cps = Volatile.Read(ref codepoints);
            if (cps != null)
                return cps;
            cps = FontCharset.Gather(assetRoot);
            return Interlocked.CompareExchange(ref codepoints, cps, null) ?? cps;
        }
    }

    /// <summary>A picture read with its mipmaps; an image with no data when the file could not be read.</summary>
    internal static RL.Image Decode(string path)
    {
        var img = RL.Raylib.LoadImage(path);
        if (img.Data != null)
            RL.Raylib.ImageMipmaps(ref img);
        return img;
    }

    /// <summary>Waits for the decoded picture of <paramref name="path"/> if one was started; the caller then owns it.</summary>
    internal bool TryTakeImage(string path, out RL.Image image)
    {
        image = default;
        if (!images.TryRemove(path, out var task))
            return false;
        image = task.Result;
        return true;
    }

    /// <summary>Whether <paramref name="path"/> was started here and not taken yet.</summary>
    internal bool Has(string path) => images.ContainsKey(path);

    /// <summary>A picture whose decoding has finished, if any; the caller then owns it.</summary>
    internal bool TryTakeFinished(out string path, out RL.Image image)
    {
        path = "";
        image = default;
        if (images.IsEmpty)
            return false;
        foreach (var kv in images)
        {
            if (!kv.Value.IsCompleted || !images.TryRemove(kv.Key, out var task))
                continue;
            path = kv.Key;
            image = task.Result;
            return true;
        }
        return false;
    }

    internal bool TryTakeFont(string path, out FontRaster? raster)
    {
        raster = null;
        if (!fonts.TryRemove(path, out var task))
            return false;
        raster = task.Result;
        return true;
    }

    /// <summary>Glyphs at <see cref="FontLibrary.BaseSize"/> pixels, packed as raylib's own font loading packs them.</summary>
    internal FontRaster? Rasterise(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (TrueTypeMetrics.Read(bytes) is not TrueTypeMetrics metrics)
            return null;
        var cps = Codepoints;
        RL.GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cp = cps)
            glyphs = RL.Raylib.LoadFontData(data, bytes.Length, FontLibrary.BaseSize, cp, cps.Length, RL.FontType.Default);
        if (glyphs == null)
            return null;
        RL.Rectangle* recs = null;
        var atlas = RL.Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, FontLibrary.BaseSize, FontLibrary.GlyphPadding, 0);
        RL.Raylib.ImageMipmaps(ref atlas);
        return new FontRaster { glyphs = glyphs, recs = recs, count = cps.Length, atlas = atlas, metrics = metrics };
    }

    public void Dispose()
    {
        foreach (var t in images.Values)
        {
            var img = t.Result;
            if (img.Data != null)
                RL.Raylib.UnloadImage(img);
        }
        images.Clear();
        foreach (var t in fonts.Values)
        {
            if (t.Result is FontRaster r)
            {
                RL.Raylib.UnloadFontData(r.glyphs, r.count);
                RL.Raylib.MemFree(r.recs);
                RL.Raylib.UnloadImage(r.atlas);
            }
        }
        fonts.Clear();
    }
}
