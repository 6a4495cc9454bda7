using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Targets;

/// <summary>
/// The break-up of a log: four pieces cut along jagged lines from a point near the centre. The cut is the same for every
/// log, so the piece rectangles and pivots are identical in every piece atlas and only the texture changes.
/// </summary>
public static class LogPieces
{
    public const int Count = 4;
    private static readonly float[] CutAngles = [-72f, 18f, 118f, 205f];
    private static readonly SKPoint Hub = new(LogPainter.C + 9f, LogPainter.C - 7f);

    private static List<SKPoint> CutLine(int k)
    {
        var rng = new Rng(900 + (ulong)k);
        float a = CutAngles[k] * MathF.PI / 180f;
        var pts = new List<SKPoint> { Hub };
        const int Steps = 9;
        float reach = LogPainter.Rim + 24f;
        for (int i = 1; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float r = reach * t;
            float off = i == Steps ? 0f : ((i % 2 == 0 ? 1f : -1f) * rng.Range(3f, 7f));
            float x = Hub.X + (MathF.Cos(a) * r) - (MathF.Sin(a) * off);
            float y = Hub.Y + (MathF.Sin(a) * r) + (MathF.Cos(a) * off);
            pts.Add(new SKPoint(x, y));
        }

        return pts;
    }

    /// <summary>Piece k: between cut k and cut k + 1 (clockwise on screen), inside the rim.</summary>
    public static SKPath PiecePath(int k)
    {
        List<SKPoint> a = CutLine(k), b = CutLine((k + 1) % Count);
        var pts = new List<SKPoint>(a);
        float a0 = CutAngles[k], a1 = CutAngles[(k + 1) % Count];
        if (a1 < a0)
        {
            a1 += 360f;
        }

        for (float ang = a0 + 5f; ang < a1; ang += 5f)
        {
            float r = (ang * MathF.PI) / 180f;
            pts.Add(new SKPoint(Hub.X + (MathF.Cos(r) * 400f), Hub.Y + (MathF.Sin(r) * 400f)));
        }

        for (int i = b.Count - 1; i >= 1; i--)
        {
            pts.Add(b[i]);
        }

        using SKPath wedge = Shapes.Polygon([.. pts]);
        using SKPath disc = Shapes.Circle(LogPainter.C, LogPainter.C, LogPainter.Rim + 12f);
        return wedge.Op(disc, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>The part of a piece that is wood (the piece outline runs past the rim to keep strokes off it).</summary>
    public static SKPath Wood(SKPath piece)
    {
        using SKPath disc = Shapes.Circle(LogPainter.C, LogPainter.C, LogPainter.Rim);
        return piece.Op(disc, SKPathOp.Intersect) ?? new SKPath();
    }

    public static SKPoint Centroid(SKPath p)
    {
        List<SKPoint> pts = Geom.Sample(p, 1.5f);
        double area = 0, cx = 0, cy = 0;
        for (int i = 0; i < pts.Count; i++)
        {
            SKPoint u = pts[i], v = pts[(i + 1) % pts.Count];
            double cross = ((double)u.X * v.Y) - ((double)v.X * u.Y);
            area += cross;
            cx += (u.X + v.X) * cross;
            cy += (u.Y + v.Y) * cross;
        }

        area *= 0.5;
        return new SKPoint((float)(cx / (6 * area)), (float)(cy / (6 * area)));
    }

    public static SKRectI Rect(SKPath p)
    {
        // The outer arc runs outside the log, so the rectangle is cut back to the log's own square.
        SKRect b = p.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.Left) - 2), y0 = Math.Max(0, (int)MathF.Floor(b.Top) - 2);
        int x1 = Math.Min(LogPainter.Size, (int)MathF.Ceiling(b.Right) + 2), y1 = Math.Min(LogPainter.Size, (int)MathF.Ceiling(b.Bottom) + 2);
        return new SKRectI(x0, y0, x1, y1);
    }

    public static List<Sprite> Cut(SKBitmap log, int logIndex)
    {
        var list = new List<Sprite>();
        for (int k = 0; k < Count; k++)
        {
            using SKPath piece = PiecePath(k);
            SKBitmap bmp = Sprite.Paint(LogPainter.Size, LogPainter.Size, c =>
            {
                c.Save();
                c.ClipPath(piece, SKClipOperation.Intersect, true);
                c.DrawBitmap(log, 0, 0);
                // Fresh wood shows along the break, then the ink edge.
                using (SKPaint fresh = Draw.StrokePaint(Col.A(Col.Hex(0xF6DDB0), 0.95f), 10f))
                using (SKPaint ink = Draw.StrokePaint(Pal.Ink, 4.5f))
                {
                    // Only where there is wood: the rim side keeps the log's own outline.
                    fresh.BlendMode = SKBlendMode.SrcATop;
                    ink.BlendMode = SKBlendMode.SrcATop;
                    c.DrawPath(piece, fresh);
                    c.DrawPath(piece, ink);
                }

                c.Restore();
            });
            var s = new Sprite("piece_" + k, bmp, $"break-up piece {k} of log {logIndex}; pivot at the piece's centre of area");
            using SKPath wood = Wood(piece);
            SKPoint centroid = Centroid(wood);
            s.CropTo(Rect(wood), centroid.X, centroid.Y);
            list.Add(s);
        }

        return list;
    }

    /// <summary>Offset of piece k's pivot from the log's centre, in world units (x right, y up).</summary>
    public static (float X, float Y) Offset(int k)
    {
        using SKPath piece = PiecePath(k);
        using SKPath wood = Wood(piece);
        SKPoint c = Centroid(wood);
        return ((c.X - LogPainter.C) / 100f, -(c.Y - LogPainter.C) / 100f);
    }
}
