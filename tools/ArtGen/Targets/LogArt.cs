/*
 * Paints one log per LogStyle entry and registers it in the catalog twice, as a whole picture and
 * as an atlas of pieces cut from the same bitmap. PieceTable formats the offsets of those pieces
 * as text.
 */
using System.Globalization;
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Targets;

/// <summary>Log pictures "Graphic/Target/log_i" and their piece atlases "Graphic/Target/Atlas_LogPieces_i".</summary>
public static class LogArt
{
    public static void Build(Catalog cat, int section)
    {
        // The index becomes part of the asset names, so reordering LogStyle.All changes which log
        // each name shows.
        for (int i = 0; i < LogStyle.All.Length; i++)
        {
            LogStyle style = LogStyle.All[i];
            SKBitmap bmp = LogPainter.Paint(style);
            List<Sprite> pieces = LogPieces.Cut(bmp, i);
            var s = new Sprite("log_" + i, bmp, $"log picture {i}, {style.About}; rim radius 165 px (1.65 units), centre pivot");
            cat.Atlas(section, "Graphic/Target/Atlas_LogPieces_" + i, $"the four break-up pieces of log {i} (same rectangles in every piece atlas)", pieces);
            cat.Single(section, "Graphic/Target/log_" + i, s);
        }
    }

    public static string PieceTable()
    {
        var lines = new List<string>();
        for (int k = 0; k < LogPieces.Count; k++)
        {
            (float x, float y) = LogPieces.Offset(k);
            // Invariant culture keeps the decimal point whatever the machine's locale, as in
            // (-0.500, 0.250).
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"piece_{k}: ({x:0.000}, {y:0.000})"));
        }

        return "Piece offsets from the log centre (world units, y up), the same for every log: " + string.Join("; ", lines);
    }
}
