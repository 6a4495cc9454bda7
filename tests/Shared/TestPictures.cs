using StbImageWriteSharp;

namespace Tests.Shared;

/// <summary>Small real PNG files for the tests, written by the image writer library.</summary>
internal static class TestPictures
{
    /// <summary>An RGBA picture whose alpha comes from <paramref name="alpha"/>; its colours vary so no two rows match.</summary>
    public static byte[] Rgba(int w, int h, Func<int, int, byte> alpha)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                pixels[o] = (byte)(x * 40);
                pixels[o + 1] = (byte)(y * 30);
                pixels[o + 2] = (byte)(x ^ y);
                pixels[o + 3] = alpha(x, y);
            }
        }
        using var png = new MemoryStream();
        new ImageWriter().WritePng(pixels, w, h, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>An opaque picture of the given size in <paramref name="file"/>.</summary>
    public static void Write(string file, int w, int h) => File.WriteAllBytes(file, Rgba(w, h, (_, _) => 255));
}
