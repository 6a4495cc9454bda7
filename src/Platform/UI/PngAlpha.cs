using StbImageSharp;

namespace Tarnik.Platform;

/// <summary>
/// Reads the alpha channel of a PNG file, for images that let taps through their transparent pixels. Any PNG the image
/// decoder reads will do (interlaced, palettes with transparency, 16 bits); pictures without alpha read as opaque.
/// </summary>
internal static class PngAlpha
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Largest picture read for hit tests, in pixels.</summary>
    private const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>Decodes <paramref name="png"/>; null when it is not a PNG the decoder understands.</summary>
    public static AlphaMap? Decode(byte[] png)
    {
        if (png.Length < 33 || !png.AsSpan(0, 8).SequenceEqual(Signature))
            return null;
        try
        {
            using var stream = new MemoryStream(png, writable: false);
            var info = ImageInfo.FromStream(stream);
            if (info is not { Width: > 0, Height: > 0 } size || (long)size.Width * size.Height > MaxPixels)
                return null;
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            var alpha = new byte[image.Width * image.Height];
            for (int i = 0; i < alpha.Length; i++)
                alpha[i] = image.Data[i * 4 + 3];
            return new AlphaMap(image.Width, image.Height, alpha);
        }
        catch (Exception)
        {
            // The decoder reports a damaged or unsupported file with a bare exception carrying its reason.
            return null;
        }
    }
}
