using System.Buffers.Binary;

namespace Tarnik.Platform.Raylib;

/// <summary>The vertical metrics of a TrueType file (head and hhea tables), to size raylib's glyphs to an em size.</summary>
internal readonly record struct TrueTypeMetrics(int unitsPerEm, int ascender, int descender)
{
    public static TrueTypeMetrics? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
            return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        int upem = 0, asc = 0, desc = 0;
        bool head = false, hhea = false;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            if (rec + 16 > file.Length)
                return null;
            var tag = file.Slice(rec, 4);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(file[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8) && off + 20 <= file.Length)
            {
                upem = BinaryPrimitives.ReadUInt16BigEndian(file[(off + 18)..]);
                head = true;
            }
            else if (tag.SequenceEqual("hhea"u8) && off + 8 <= file.Length)
            {
                asc = BinaryPrimitives.ReadInt16BigEndian(file[(off + 4)..]);
                desc = BinaryPrimitives.ReadInt16BigEndian(file[(off + 6)..]);
                hhea = true;
            }
        }
        return head && hhea && upem > 0 && asc - desc > 0 ? new TrueTypeMetrics(upem, asc, desc) : null;
    }

    /// <summary>Raylib sizes a font by ascent − descent; this turns an em size into that.</summary>
    public float PixelHeightForEm => (float)(ascender - descender) / unitsPerEm;

    public float AscentPerEm => (float)ascender / unitsPerEm;
}
