using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>PNG output at a fixed encoder setting per level (<see cref="PngCompression"/>), so the same pixels always give the same bytes.</summary>
public static class Png
{
    public static void Save(SKBitmap bmp, string path, PngCompression level = PngCompression.Smallest)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using SKPixmap pix = bmp.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, (int)level);
        using SKData data = pix.Encode(options) ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static SKBitmap Load(string path)
    {
        using var stream = File.OpenRead(path);
        return SKBitmap.Decode(stream) ?? throw new InvalidDataException("Not a picture: " + path);
    }
}
