/*
 * Lists the characters a TrueType font can show, straight from its bytes. CodePoints follows the
 * table directory to the cmap table, chooses one Unicode subtable there and passes the slice that
 * begins at it to the decoder of its format, so offsets inside Format12 and Format4 count from the
 * subtable. Numbers are big-endian, and a read past the end of the data throws.
 */
using System.Buffers.Binary;

namespace Assets.Tests;

/// <summary>Reads which code points a TrueType file maps to glyphs (cmap formats 4 and 12), independently of the tools that made it.</summary>
public static class CmapReader
{
    public static uint SfntVersion(ReadOnlySpan<byte> font) => BinaryPrimitives.ReadUInt32BigEndian(font);

    public static HashSet<int> CodePoints(ReadOnlySpan<byte> font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            // The directory starts at byte 12 with 16 bytes per table: tag, checksum, offset,
            // length. Hence the offset is read at 8.
            var rec = font[(12 + 16 * i)..];
            if (rec[..4].SequenceEqual("cmap"u8))
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
        }
        if (cmap < 0)
            throw new InvalidDataException("no cmap table");

        int count = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            var rec = font[(cmap + 4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(font[offset..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 wins in either order, since it also reaches code points above U+FFFF.
            // Between two of the same format, the later record wins.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
            throw new InvalidDataException("no Unicode cmap subtable of format 4 or 12");
        return bestFormat == 12 ? Format12(font[best..]) : Format4(font[best..]);
    }

    private static HashSet<int> Format12(ReadOnlySpan<byte> t)
    {
        var set = new HashSet<int>();
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (int g = 0; g < groups; g++)
        {
            var grp = t[(16 + 12 * g)..];
            uint start = BinaryPrimitives.ReadUInt32BigEndian(grp);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(grp[4..]);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(grp[8..]);
            for (uint c = start; c <= end; c++)
            {
                // Glyph 0 means "missing": a group 0x41..0x43 starting at glyph 0 adds only 0x42
                // and 0x43.
                if (glyph + (c - start) != 0)
                    set.Add((int)c);
            }
        }
        return set;
    }

    private static HashSet<int> Format4(ReadOnlySpan<byte> t)
    {
        var set = new HashSet<int>();
        int segs = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        // Four parallel arrays, with two padding bytes after the first. For 3 segments they start
        // at 14, 22, 28 and 34.
        int ends = 14, starts = 16 + 2 * segs, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        for (int s = 0; s < segs; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + 2 * s)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + 2 * s)..]);
            int rangeAt = ranges + 2 * s;
            int range = BinaryPrimitives.ReadUInt16BigEndian(t[rangeAt..]);
            // 0xFFFF only closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0)
                {
                    // The sum wraps at 16 bits: 0x41 with delta -29 gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own entry: entry at 34, offset 6, third
                    // character of the segment gives 34 + 6 + 4 = 44.
                    int at = rangeAt + range + 2 * (c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
                    // Zero must stay "missing", so the delta is added only to a real glyph.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    set.Add(c);
            }
        }
        return set;
    }
}
