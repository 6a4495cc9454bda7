using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>PNG output at one fixed encoder setting, so the same pixels always give the same bytes.</summary>
public static class Png
{
    /// <summary>zlib level of the world art (the smallest files).</summary>
    public const int Smallest = 9;

    /// <summary>zlib level the UI kit has always been written at (Skia's default).</summary>
    public const int SkiaDefault = 6;

    public static void Save(SKBitmap bmp, string path, int zlibLevel = Smallest)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using SKPixmap pix = bmp.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zlibLevel);
        using SKData data = pix.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static SKBitmap Load(string path)
    {
        using var stream = File.OpenRead(path);
        return SKBitmap.Decode(stream) ?? throw new InvalidDataException("Not a picture: " + path);
    }
}
