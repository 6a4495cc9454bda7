/*
 * Builds the vector outlines that the drawing code fills, strokes, shades or clips with. The
 * builders and the Boolean helpers return a new SKPath that the caller must dispose, while Moved,
 * Scaled and Rotated change the path they are given and return that same object, so a chain still
 * has one owner. Line and Arc give open paths, which Stroke can turn into a fillable band. Angles
 * for Arc and Rotated are in degrees and grow clockwise, because y points down.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Basic outlines shared by panels, buttons and icons. All coordinates in pixels of the sprite, y down.</summary>
internal static class Shapes
{
    /// <summary>
    /// Skia scales down radii that do not fit, so an r above half the shorter side gives a pill
    /// shape.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius) => RoundRect(r.Left, r.Top, r.Width, r.Height, radius);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>
    /// rx and ry are half-axes: Ellipse(180, 50, 150, 40) covers x 30 to 330 and y 10 to 90.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    /// <summary>A polygon whose corners are rounded by <paramref name="r"/> (arcs tangent to both edges).</summary>
    public static SKPath RoundPolygon(float r, params SKPoint[] pts)
    {
        var p = new SKPath();
        var n = pts.Length;
        for (var i = 0; i < n; i++)
        {
            // Adding n before the modulo keeps the index of the first corner's predecessor from
            // going negative: with i = 0 it is n - 1.
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var a = Towards(cur, prev, r);
            var b = Towards(cur, next, r);
            if (i == 0)
                p.MoveTo(a);
            else
                p.LineTo(a);
            // The corner is the control point of a quadratic curve, which makes it tangent to both
            // edges. So r is the length cut from each edge, not a circle's radius.
            p.QuadTo(cur, b);
        }
        p.Close();
        return p;
    }

    private static SKPoint Towards(SKPoint from, SKPoint to, float dist)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        // Each corner takes at most 45 % of an edge, so the two cuts on one edge never meet: on a
        // 100 px edge, r = 60 becomes 45 and 10 px stay straight. The two points must differ,
        // since the direction is divided by their distance.
        var d = Math.Min(dist, len * 0.45f);
        return new SKPoint(from.X + dx / len * d, from.Y + dy / len * d);
    }

    /// <summary>A five-pointed star, point up, with slightly rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float innerRatio = 0.48f, float round = 0f, int points = 5)
    {
        var pts = new SKPoint[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Outer and inner vertices alternate, starting straight up. Five points give ten
            // vertices 36° apart; with outer 100 and the default ratio the inner ones lie at
            // radius 48.
            var ang = -MathF.PI / 2 + i * MathF.PI / points;
            var rad = i % 2 == 0 ? outer : outer * innerRatio;
            pts[i] = new SKPoint(cx + rad * MathF.Cos(ang), cy + rad * MathF.Sin(ang));
        }
        return round > 0 ? RoundPolygon(round, pts) : Polygon(pts);
    }

    /// <summary>A heart filling a box of width <paramref name="w"/> centred on <paramref name="cx"/>, top at <paramref name="top"/>.</summary>
    public static SKPath Heart(float cx, float top, float w)
    {
        // The curves are laid out on a grid 100 units wide: notch at 26, lower tip at 90, sides at
        // ±50. The control points only pull the curve, so the lobes peak about 8 units below top.
        var s = w / 100f;
        var p = new SKPath();
        p.MoveTo(cx, top + 26 * s);
        p.CubicTo(cx - 8 * s, top + 6 * s, cx - 50 * s, top - 2 * s, cx - 50 * s, top + 30 * s);
        p.CubicTo(cx - 50 * s, top + 56 * s, cx - 22 * s, top + 70 * s, cx, top + 90 * s);
        p.CubicTo(cx + 22 * s, top + 70 * s, cx + 50 * s, top + 56 * s, cx + 50 * s, top + 30 * s);
        p.CubicTo(cx + 50 * s, top - 2 * s, cx + 8 * s, top + 6 * s, cx, top + 26 * s);
        p.Close();
        return p;
    }

    /// <summary>Transforms a path in place and returns it (for building shapes by moving a unit drawing).</summary>
    public static SKPath Moved(this SKPath p, float dx, float dy)
    {
        p.Transform(SKMatrix.CreateTranslation(dx, dy));
        return p;
    }

    /// <summary>
    /// (cx, cy) is the point that stays in place.
    /// </summary>
    public static SKPath Scaled(this SKPath p, float s, float cx, float cy)
    {
        p.Transform(SKMatrix.CreateScale(s, s, cx, cy));
        return p;
    }

    public static SKPath Rotated(this SKPath p, float degrees, float cx, float cy)
    {
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return p;
    }

    /// <summary>
    /// The three Boolean helpers leave a and b untouched, and the caller still owns both.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union);

    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect);

    /// <summary>A thick stroked line turned into a fillable outline with round caps.</summary>
    public static SKPath Stroke(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round, SKStrokeJoin join = SKStrokeJoin.Round)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = join,
            IsAntialias = true,
        };
        var outp = new SKPath();
        paint.GetFillPath(line, outp);
        // Simplify merges places where the stroke overlaps itself, so a later outline does not
        // trace inner seams. If it gives null, the raw stroke outline is used.
        return outp.Simplify() ?? outp;
    }

    /// <summary>
    /// Needs at least one point, because the first is read unconditionally.
    /// </summary>
    public static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
            p.LineTo(pts[i]);
        return p;
    }

    /// <summary>
    /// A bare curve without lines to the centre; filling it directly would close it along the
    /// chord.
    /// </summary>
    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return p;
    }
}
