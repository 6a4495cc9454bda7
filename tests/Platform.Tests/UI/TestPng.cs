/*
 * Builds a PNG in memory from a size and an alpha function, with the colour channels computed from
 * x and y. Rgba filters the rows, compresses them and passes the header, pixel data and end marker
 * to Chunk, which adds length and checksum. The filter type is the row number modulo 5, so an
 * image needs at least five rows to contain them all.
 */
using System.IO.Compression;

namespace Platform.Tests.UI;

/// <summary>Writes small RGBA PNG files, each row with another filter type, so the reader meets all five.</summary>
internal static class TestPng
{
    public static byte[] Rgba(int w, int h, Func<int, int, byte> alpha)
    {
        var raw = new byte[h * (w * 4 + 1)];
        var prev = new byte[w * 4];
        for (int y = 0; y < h; y++)
        {
            var line = new byte[w * 4];
            for (int x = 0; x < w; x++)
            {
                line[x * 4] = (byte)(x * 40);
                line[x * 4 + 1] = (byte)(y * 30);
                line[x * 4 + 2] = (byte)(x ^ y);
                line[x * 4 + 3] = alpha(x, y);
            }
            int filter = y % 5;
            int o = y * (w * 4 + 1);
            raw[o] = (byte)filter;
            for (int i = 0; i < line.Length; i++)
            {
                // Left, above and upper-left are taken four bytes apart, one pixel, from
                // unfiltered rows; neighbours outside the image count as 0.
                int a = i >= 4 ? line[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
                int pred = filter switch { 1 => a, 2 => b, 3 => (a + b) >> 1, 4 => Paeth(a, b, c), _ => 0 };
                // The difference wraps modulo 256: 10 - 20 is stored as 246, and adding 20 back
                // gives 10.
                raw[o + 1 + i] = (byte)(line[i] - pred);
            }
            prev = line;
        }
        using var z = new MemoryStream();
        // The inner block closes the compressor, which writes its last bytes, before z is read;
        // the true keeps z open.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, true))
            zs.Write(raw);
        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BE(ihdr, 0, w);
        BE(ihdr, 4, h);
        // Eight bits per channel, colour type 6 (RGBA); the three bytes left at 0 include "no
        // interlacing".
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void BE(byte[] d, int at, int v)
    {
        d[at] = (byte)(v >> 24);
        d[at + 1] = (byte)(v >> 16);
        d[at + 2] = (byte)(v >> 8);
        d[at + 3] = (byte)v;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BE(head, 0, data.Length);
        for (int i = 0; i < 4; i++)
            head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers the type and the data but not the length.
        var crcIn = new byte[4 + data.Length];
        Array.Copy(head, 4, crcIn, 0, 4);
        Array.Copy(data, 0, crcIn, 4, data.Length);
        var crc = new byte[4];
        BE(crc, 0, (int)Crc(crcIn));
        s.Write(crc);
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
