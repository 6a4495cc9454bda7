using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarnik.Platform;

/// <summary>
/// Reads the alpha channel of a PNG file, for images that let taps through their transparent pixels. Handles the
/// non-interlaced colour types at 8 and 16 bits (and palettes with transparency); pictures without alpha read as opaque.
/// </summary>
internal static class PngAlpha
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes <paramref name="png"/>; null when it is not a PNG this reader understands.</summary>
    public static AlphaMap? Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 33 || !png[..8].SequenceEqual(Signature))
            return null;
        int pos = 8;
        int width = 0, height = 0, bitDepth = 0, colorType = -1, interlace = 0;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        while (pos + 8 <= png.Length)
        {
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            var type = png.Slice(pos + 4, 4);
            if (len < 0 || pos + 12 + len > png.Length)
                return null;
            var data = png.Slice(pos + 8, len);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                bitDepth = data[8];
                colorType = data[9];
                interlace = data[12];
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                paletteAlpha = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                idat.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0 || interlace != 0 || (long)width * height > 64L * 1024 * 1024)
            return null;
        int channels = colorType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => 0,
        };
        if (channels == 0 || (bitDepth != 8 && bitDepth != 16 && !(colorType is 0 or 3 && bitDepth < 8)))
            return null;
        int bitsPerPixel = channels * bitDepth;
        int stride = (width * bitsPerPixel + 7) / 8;
        int bpp = Math.Max(1, bitsPerPixel / 8);
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n <= 0)
                    return null;
                read += n;
            }
        }
        var alpha = new byte[width * height];
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            Unfilter(filter, line, prev, bpp);
            for (int x = 0; x < width; x++)
                alpha[y * width + x] = AlphaOf(line, x, colorType, bitDepth, paletteAlpha);
            (prev, line) = (line, prev);
        }
        return new AlphaMap(width, height, alpha);
    }

    private static void Unfilter(int filter, byte[] line, byte[] prev, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            int add = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            line[i] = (byte)(line[i] + add);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte AlphaOf(byte[] line, int x, int colorType, int bitDepth, byte[]? trns)
    {
        switch (colorType)
        {
            case 6:
                return bitDepth == 8 ? line[x * 4 + 3] : line[x * 8 + 6];
            case 4:
                return bitDepth == 8 ? line[x * 2 + 1] : line[x * 4 + 2];
            case 3:
                int index = bitDepth == 8 ? line[x] : (line[x * bitDepth / 8] >> (8 - bitDepth - x * bitDepth % 8)) & ((1 << bitDepth) - 1);
                return trns != null && index < trns.Length ? trns[index] : (byte)255;
            default:
                return 255;
        }
    }
}
