/*
 * Parses a font file's raw bytes into the set of code points that have a glyph. Read loads the
 * file, and the constructor finds the character map through the table directory. ReadCmap then
 * hands each Unicode subtable to the reader for its format, and both readers add to one shared
 * set, so the result is their union. An instance is complete once constructed; a font that yields
 * no characters throws instead of reporting empty coverage.
 */
using System.Buffers.Binary;

namespace Tests.Shared;

/// <summary>
/// The characters a TrueType or OpenType font maps to glyphs, read from its character map (the Unicode subtables of
/// formats 4 and 12; of a collection, the first face), independently of the tools and the backend that use the font.
/// </summary>
internal sealed class FontCoverage
{
    private readonly HashSet<int> chars = [];

    private FontCoverage(string file, byte[] data)
    {
        File = file;
        SfntVersion = BinaryPrimitives.ReadUInt32BigEndian(data);
        // A collection stores the offset of its first face at byte 12; a plain font's directory
        // starts at 0. Table offsets count from the start of the file in both cases, so cmap is
        // used below without adding face.
        int face = SfntVersion == Collection ? (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)) : 0;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(face + 4));
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = face + 12 + (i * 16);
            if (data.AsSpan(rec, 4).SequenceEqual("cmap"u8))
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
        }
        if (cmap < 0)
            throw new InvalidDataException($"{file}: no cmap table");
        ReadCmap(data, cmap);
        if (chars.Count == 0)
            throw new InvalidDataException($"{file}: no Unicode cmap subtable of format 4 or 12");
    }

    /// <summary>The tag of a font collection (.ttc), which raylib cannot load.</summary>
    public const uint Collection = 0x74746366;

    /// <summary>0x00010000 for TrueType outlines, "OTTO" for CFF, <see cref="Collection"/> for a collection.</summary>
    public uint SfntVersion { get; }

    public string File { get; }

    public IReadOnlySet<int> CodePoints => chars;

    public bool Contains(int codepoint) => chars.Contains(codepoint);

    public static FontCoverage Read(string file) => new(file, System.IO.File.ReadAllBytes(file));

    /// <summary>Every font file under assets/Fonts.</summary>
    public static List<FontCoverage> BundledFonts(string assetRoot)
    {
        var dir = Path.Combine(assetRoot, "Fonts");
        var list = new List<FontCoverage>();
        if (!Directory.Exists(dir))
            return list;
        // The file system promises no order, so sorting by ordinal keeps the list the same on
        // every machine.
        foreach (var f in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
        {
            if (Path.GetExtension(f).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc")
                list.Add(Read(f));
        }
        return list;
    }

    private void ReadCmap(byte[] d, int cmap)
    {
        int n = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(cmap + 2));
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + (i * 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(rec));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(rec + 2));
            // Platform 0 is Unicode, and platform 3 only with encoding 1 or 10. Other subtables
            // use other character codes, which would put wrong code points in the set.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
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
        // Four parallel arrays, one 16-bit entry per segment; the extra 2 skips a padding word
        // after the end codes. With 3 segments they start at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + (segs * 2) + 2, deltas = starts + (segs * 2), offsets = deltas + (segs * 2);
        for (int s = 0; s < segs; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(ends + (s * 2)));
            int start = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(starts + (s * 2)));
            int delta = BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(deltas + (s * 2)));
            int roff = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(offsets + (s * 2)));
            // 0xFFFF belongs to the closing segment and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (roff == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts in bytes from this segment's own slot in the offsets
                    // array, not from the start of the subtable.
                    int at = offsets + (s * 2) + roff + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
                    // Zero means no glyph and must be tested before the delta is added, or a
                    // missing character would look mapped.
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
        long groups = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(sub + 12));
        for (long g = 0; g < groups; g++)
        {
            int rec = sub + 16 + (int)(g * 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec));
            uint end = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 4));
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(rec + 8));
            for (uint c = start; c <= end; c++)
            {
                // Glyph numbers run on through a group, so one starting at glyph 0 loses only its
                // first character: with start 0x20, 0x20 is skipped and 0x21 gets glyph 1.
                if (glyph + (c - start) != 0)
                    chars.Add((int)c);
            }
        }
    }
}
