using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>Outlines both art tools build pictures from. All coordinates in pixels of the sprite, y down.</summary>
public static class Shapes
{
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
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var a = Towards(cur, prev, r);
            var b = Towards(cur, next, r);
            if (i == 0)
                p.MoveTo(a);
            else
                p.LineTo(a);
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
        var d = Math.Min(dist, len * 0.45f);
        return new SKPoint(from.X + dx / len * d, from.Y + dy / len * d);
    }

    /// <summary>A star with <paramref name="n"/> points (outer radius <paramref name="r1"/>, inner <paramref name="r2"/>), the first point at
    /// <paramref name="rot"/> degrees (straight up by default); <paramref name="round"/> rounds its corners.</summary>
    public static SKPath Star(float cx, float cy, float r1, float r2, int n = 5, float rot = -90f, float round = 0f)
    {
        var pts = new SKPoint[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = (rot * MathF.PI / 180f) + (i * MathF.PI / n);
            float r = (i % 2 == 0) ? r1 : r2;
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return round > 0 ? RoundPolygon(round, pts) : Polygon(pts);
    }

    /// <summary>A heart filling a box of width <paramref name="w"/> centred on <paramref name="cx"/>, top at <paramref name="top"/>.</summary>
    public static SKPath Heart(float cx, float top, float w)
    {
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
        return outp.Simplify() ?? outp;
    }

    public static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++)
            p.LineTo(pts[i]);
        return p;
    }

    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return p;
    }

    /// <summary>The shape shrunk by <paramref name="d"/> pixels on every side.</summary>
    public static SKPath Inset(SKPath shape, float d)
    {
        using var ring = Stroke(shape, 2 * d);
        return shape.Op(ring, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>A moved copy of the path (the original stays where it is).</summary>
    public static SKPath Shifted(SKPath p, float dx, float dy)
    {
        var s = new SKPath(p);
        s.Transform(SKMatrix.CreateTranslation(dx, dy));
        return s;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true, float tension = 1f)
    {
        var path = new SKPath();
        int n = pts.Count;
        if (n < 3)
        {
            return path;
        }

        path.MoveTo(pts[0]);
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            float k = tension / 6f;
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) * k), p1.Y + ((p2.Y - p0.Y) * k));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) * k), p2.Y - ((p3.Y - p1.Y) * k));
            path.CubicTo(c1, c2, p2);
        }

        if (closed)
        {
            path.Close();
        }

        return path;
    }

    /// <summary>A wobbly closed blob around a centre: rocks, bushes, clouds, splats.</summary>
    public static SKPath Blob(float cx, float cy, float r, int points, float wobble, Rng rng, float squashY = 1f)
    {
        var pts = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            float a = (i / (float)points * MathF.Tau) + rng.Range(-0.15f, 0.15f);
            float rr = r * (1f + rng.Range(-wobble, wobble));
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr * squashY));
        }

        return Smooth(pts);
    }

    /// <summary>Combines <paramref name="other"/> into the path in place (left as it was when the operation fails); returns the path.</summary>
    public static SKPath Combine(this SKPath p, SKPath other, SKPathOp op)
    {
        using SKPath? r = p.Op(other, op);
        if (r != null)
        {
            p.Reset();
            p.AddPath(r);
        }

        return p;
    }

    /// <summary>The union of several shapes as one outline (for blobs made of circles).</summary>
    public static SKPath Union(IEnumerable<SKPath> parts)
    {
        var acc = new SKPath();
        foreach (SKPath part in parts)
        {
            acc.Combine(part, SKPathOp.Union);
            part.Dispose();
        }

        return acc;
    }

    /// <summary>Union of circles given as (x, y, r).</summary>
    public static SKPath Circles(IEnumerable<(float X, float Y, float R)> circles)
    {
        var list = new List<SKPath>();
        foreach ((float x, float y, float r) in circles)
        {
            list.Add(Circle(x, y, r));
        }

        return Union(list);
    }
}
