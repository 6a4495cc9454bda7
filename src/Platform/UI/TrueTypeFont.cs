using System.Buffers.Binary;

namespace Tarnik.Platform;

/// <summary>
/// The metrics text layout needs, read from a TrueType file itself (head, hhea, hmtx, maxp and cmap formats 4 and 12; a
/// collection gives one face), so headless layout and the window's drawing agree. Glyphs the font lacks measure as '?'.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly ushort[] advances;
    // cmap format 4 segments, or format 12 groups (start, end, first glyph) when the font has them.
    private readonly ushort[] segEnd = [], segStart = [], segRangeOffset = [];
    private readonly short[] segDelta = [];
    private readonly ushort[] glyphIds = [];
    private readonly uint[] groups = [];
    private readonly int fallbackGlyph;

    public int unitsPerEm { get; }
    /// <summary>Height above the baseline, font units (hhea).</summary>
    public int ascender { get; }
    /// <summary>Depth below the baseline, negative, font units (hhea).</summary>
    public int descender { get; }
    public int lineGap { get; }

    private TrueTypeFont(int upem, int asc, int desc, int gap, ushort[] advances)
    {
        unitsPerEm = upem;
        ascender = asc;
        descender = desc;
        lineGap = gap;
        this.advances = advances;
    }

    private TrueTypeFont(int upem, int asc, int desc, int gap, ushort[] advances, ushort[] end, ushort[] start, short[] delta,
        ushort[] rangeOffset, ushort[] glyphIds, uint[] groups) : this(upem, asc, desc, gap, advances)
    {
        segEnd = end;
        segStart = start;
        segDelta = delta;
        segRangeOffset = rangeOffset;
        this.glyphIds = glyphIds;
        this.groups = groups;
        fallbackGlyph = GlyphIndex('?');
    }

    /// <summary>Reads face <paramref name="face"/> of a .ttf, .otf (TrueType outlines or not) or .ttc file.</summary>
    public static TrueTypeFont Load(string path, int face = 0) => Parse(File.ReadAllBytes(path), face);

    public static TrueTypeFont Parse(ReadOnlySpan<byte> file, int face = 0) => Parse(file, face, true);

    /// <summary>Reads a face; without <paramref name="useFormat12"/> only the 16-bit character map is read (tests compare the two).</summary>
    internal static TrueTypeFont Parse(ReadOnlySpan<byte> file, int face, bool useFormat12)
    {
        int dir = 0;
        if (file.Length >= 12 && file[..4].SequenceEqual("ttcf"u8))
        {
            int count = (int)U32(file, 8);
            if (face < 0 || face >= count)
                throw new InvalidDataException($"The collection has {count} faces, not face {face}.");
            dir = (int)U32(file, 12 + 4 * face);
        }
        int tables = U16(file, dir + 4);
        int head = -1, hhea = -1, hmtx = -1, maxp = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = dir + 12 + 16 * i;
            var tag = file.Slice(rec, 4);
            int off = (int)U32(file, rec + 8);
            if (tag.SequenceEqual("head"u8))
                head = off;
            else if (tag.SequenceEqual("hhea"u8))
                hhea = off;
            else if (tag.SequenceEqual("hmtx"u8))
                hmtx = off;
            else if (tag.SequenceEqual("maxp"u8))
                maxp = off;
            else if (tag.SequenceEqual("cmap"u8))
                cmap = off;
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || maxp < 0 || cmap < 0)
            throw new InvalidDataException("A TrueType font needs head, hhea, hmtx, maxp and cmap tables.");
        int upem = U16(file, head + 18);
        int asc = S16(file, hhea + 4), desc = S16(file, hhea + 6), gap = S16(file, hhea + 8);
        int metrics = U16(file, hhea + 34);
        int glyphs = U16(file, maxp + 4);
        if (upem <= 0 || metrics <= 0)
            throw new InvalidDataException("The font's head or hhea table is empty.");
        var adv = new ushort[Math.Max(glyphs, metrics)];
        ushort last = 0;
        for (int g = 0; g < adv.Length; g++)
        {
            if (g < metrics)
                last = U16(file, hmtx + 4 * g);
            adv[g] = last;
        }
        return ReadCmap(file, cmap, upem, asc, desc, gap, adv, useFormat12);
    }

    private static TrueTypeFont ReadCmap(ReadOnlySpan<byte> file, int cmap, int upem, int asc, int desc, int gap, ushort[] adv,
        bool useFormat12)
    {
        int n = U16(file, cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(file, rec), encoding = U16(file, rec + 2);
            int sub = cmap + (int)U32(file, rec + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode)
                continue;
            int format = U16(file, sub);
            if (format == 12 && best12 < 0 && useFormat12)
                best12 = sub;
            else if (format == 4 && best4 < 0)
                best4 = sub;
        }
        if (best12 >= 0)
        {
            int count = (int)U32(file, best12 + 12);
            var groups = new uint[count * 3];
            for (int i = 0; i < count * 3; i++)
                groups[i] = U32(file, best12 + 16 + 4 * i);
            return new TrueTypeFont(upem, asc, desc, gap, adv, [], [], [], [], [], groups);
        }
        if (best4 < 0)
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12.");
        int length = U16(file, best4 + 2);
        int segs = U16(file, best4 + 6) / 2;
        int endAt = best4 + 14, startAt = endAt + 2 * segs + 2, deltaAt = startAt + 2 * segs, rangeAt = deltaAt + 2 * segs;
        var end = new ushort[segs];
        var start = new ushort[segs];
        var delta = new short[segs];
        var range = new ushort[segs];
        for (int i = 0; i < segs; i++)
        {
            end[i] = U16(file, endAt + 2 * i);
            start[i] = U16(file, startAt + 2 * i);
            delta[i] = S16(file, deltaAt + 2 * i);
            range[i] = U16(file, rangeAt + 2 * i);
        }
        int idsAt = rangeAt + 2 * segs;
        int idCount = Math.Max(0, (best4 + length - idsAt) / 2);
        var ids = new ushort[idCount];
        for (int i = 0; i < idCount; i++)
            ids[i] = U16(file, idsAt + 2 * i);
        return new TrueTypeFont(upem, asc, desc, gap, adv, end, start, delta, range, ids, []);
    }

    /// <summary>The glyph of a code point, 0 when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (groups.Length > 0)
        {
            int lo = 0, hi = groups.Length / 3 - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                uint s = groups[mid * 3], e = groups[mid * 3 + 1];
                if (codepoint < s)
                    hi = mid - 1;
                else if (codepoint > e)
                    lo = mid + 1;
                else
                    return (int)(groups[mid * 3 + 2] + (uint)codepoint - s);
            }
            return 0;
        }
        if (codepoint > 0xFFFF || segEnd.Length == 0)
            return 0;
        int a = 0, b = segEnd.Length - 1;
        while (a < b)
        {
            int m = (a + b) >> 1;
            if (segEnd[m] < codepoint)
                a = m + 1;
            else
                b = m;
        }
        if (codepoint < segStart[a] || codepoint > segEnd[a])
            return 0;
        if (segRangeOffset[a] == 0)
            return (codepoint + segDelta[a]) & 0xFFFF;
        // The offset counts from the segment's own idRangeOffset entry into the glyph id array that follows the segments.
        int index = segRangeOffset[a] / 2 + (codepoint - segStart[a]) - (segEnd.Length - a);
        if (index < 0 || index >= glyphIds.Length)
            return 0;
        int g = glyphIds[index];
        return g == 0 ? 0 : (g + segDelta[a]) & 0xFFFF;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width of a code point in font units; a missing glyph advances as '?'.</summary>
    public int Advance(int codepoint)
    {
        int g = GlyphIndex(codepoint);
        if (g == 0)
            g = fallbackGlyph;
        return g < advances.Length ? advances[g] : 0;
    }

    /// <summary>Advance of a code point in pixels at an em size of <paramref name="fontSize"/> pixels.</summary>
    public float AdvancePixels(int codepoint, float fontSize) => Advance(codepoint) * fontSize / unitsPerEm;

    /// <summary>Width of a line of plain text at an em size, in pixels (no kerning, as the backend draws it).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        long units = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            units += Advance(cp);
        }
        return units * fontSize / unitsPerEm;
    }

    /// <summary>Ascent in pixels at an em size: the baseline's depth below a line's top.</summary>
    public float AscentPixels(float fontSize) => ascender * fontSize / unitsPerEm;

    /// <summary>Distance between baselines at an em size (ascent + descent + gap).</summary>
    public float LineHeightPixels(float fontSize) => (ascender - descender + lineGap) * fontSize / unitsPerEm;

    /// <summary>
    /// The metrics of a game font, read once and kept on it; a font that cannot be read measures with a plain stand-in
    /// (half an em per character) after one log line.
    /// </summary>
    public static TrueTypeFont For(Font? font, ILog? log)
    {
        if (font == null)
            return Fallback;
        if (font.MetricsCache is TrueTypeFont known)
            return known;
        TrueTypeFont result;
        try
        {
            result = Load(font.path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or IndexOutOfRangeException
            or ArgumentOutOfRangeException)
        {
            log?.Error($"Font {font.path} cannot be measured ({ex.Message}); text is laid out with plain widths.");
            result = Fallback;
        }
        font.MetricsCache = result;
        return result;
    }

    /// <summary>Stand-in metrics: every character half an em wide, ascent 0.8 em, descent 0.2 em.</summary>
    public static TrueTypeFont Fallback { get; } = new(1000, 800, -200, 0, [500]);

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);
    private static short S16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
}
