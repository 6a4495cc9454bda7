/*
 * Collects the code points that a font maps to a real glyph; Contains answers from that set.
 * BundledFonts reads each font file, finds where its face starts and hands the bytes to the
 * private constructor, which walks the table directory to the character map. ReadCmap then passes
 * each subtable it accepts to ReadFormat4 or ReadFormat12, and both add to the one set, so the
 * result is the union of those subtables. Numbers are big-endian and positions are indexes into
 * the whole file; data cut short ends in an exception.
 */
using System.Buffers.Binary;

namespace Game.Tests.Data;

/// <summary>The characters a TrueType or OpenType font maps to glyphs, read from its character map (formats 4 and 12).</summary>
internal sealed class FontCoverage
{
    private readonly HashSet<int> chars = new();

    public string File { get; }

    private FontCoverage(string file, byte[] data, int faceOffset)
    {
        File = file;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(faceOffset + 4));
        for (int i = 0; i < tables; i++)
        {
            // Records are 16 bytes each and start 12 bytes into the face. The table offset at rec
            // + 8 counts from the start of the file, even in a collection, so faceOffset is not
            // added to it.
            int rec = faceOffset + 12 + i * 16;
            if (data[rec] == 'c' && data[rec + 1] == 'm' && data[rec + 2] == 'a' && data[rec + 3] == 'p')
                ReadCmap(data, (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8)));
        }
    }

    public bool Contains(int codepoint) => chars.Contains(codepoint);

    /// <summary>Every font file under assets/Fonts (the first face of a collection).</summary>
    public static List<FontCoverage> BundledFonts(string assetRoot)
    {
        var dir = Path.Combine(assetRoot, "Fonts");
        var list = new List<FontCoverage>();
        if (!Directory.Exists(dir))
            return list;
        foreach (var f in Directory.EnumerateFiles(dir))
        {
            string ext = Path.GetExtension(f).ToLowerInvariant();
            if (ext is not (".ttf" or ".otf" or ".ttc"))
                continue;
            var data = System.IO.File.ReadAllBytes(f);
            int face = ext == ".ttc" ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)) : 0;
            list.Add(new FontCoverage(f, data, face));
        }
        return list;
    }

    private void ReadCmap(byte[] d, int cmap)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(cmap + 2));
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(rec));
            // Platforms 0 (Unicode) and 3 (Windows) are read; platform 1 (Macintosh) uses its own
            // character codes, which would enter the set as wrong code points.
            if (platform is not (0 or 3))
                continue;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(sub));
            if (format == 4)
                ReadFormat4(d, sub);
            else if (format == 12)
                ReadFormat12(d, sub);
        }
    }

    private void ReadFormat4(byte[] d, int sub)
    {
        int segs = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(sub + 6)) / 2;
        // Two padding bytes follow the end codes, hence the + 2. With 3 segments the arrays start
        // at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, offsets = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(deltas + s * 2));
            int roff = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(offsets + s * 2));
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (roff == 0)
                {
                    // The sum wraps at 16 bits: c = 65 with delta = -36 gives glyph 29.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own place in the offsets array. A stored 0
                    // means no glyph, so delta must not be added to it.
                    int at = offsets + s * 2 + roff + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    chars.Add(c);
            }
        }
    }

    private void ReadFormat12(byte[] d, int sub)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(sub + 12));
        for (int g = 0; g < groups; g++)
        {
            int rec = sub + 16 + g * 12;
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec));
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4));
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8));
            for (int c = start; c <= end; c++)
            {
                // Glyph numbers rise with the codes, and glyph 0 is the missing-character glyph.
                if (glyph + (c - start) != 0)
                    chars.Add(c);
            }
        }
    }
}
