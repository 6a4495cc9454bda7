/*
 * Turns a painted path into a small convex polygon: ConvexOutline samples points along the path,
 * wraps them in a hull and trims the hull to a vertex limit. Each step returns a new list and
 * leaves its input unchanged. Hull and Circle both start at the top and run clockwise on screen,
 * and Reduce keeps the order it is given.
 */
using SkiaSharp;

namespace Tarnik.ArtGen.Core;

/// <summary>Collider outlines: points sampled from painted paths, reduced to small convex polygons.</summary>
public static class Geom
{
    /// <summary>
    /// Walks each contour by arc length. The step must be above zero or the inner loop never ends;
    /// a length of 5 with step 2 gives points at 0, 2 and 4, so the last stretch can go unsampled.
    /// </summary>
    public static List<SKPoint> Sample(SKPath path, float step = 2f)
    {
        var pts = new List<SKPoint>();
        using var measure = new SKPathMeasure(path, false);
        do
        {
            float len = measure.Length;
            for (float d = 0; d <= len; d += step)
            {
                if (measure.GetPosition(d, out SKPoint p))
                {
                    pts.Add(p);
                }
            }
        }
        while (measure.NextContour());

        return pts;
    }

    /// <summary>Convex hull, clockwise on screen (y down), starting at the topmost point.</summary>
    public static List<SKPoint> Hull(List<SKPoint> input)
    {
        var pts = new List<SKPoint>(input);
        pts.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        // Too few points for a hull come back sorted by X, not rotated to the topmost.
        if (pts.Count < 3)
        {
            return pts;
        }

        static float Cross(SKPoint o, SKPoint a, SKPoint b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
        var lower = new List<SKPoint>();
        foreach (SKPoint p in pts)
        {
            // With y down, a positive cross product is a clockwise turn, so this chain follows the
            // upper edge on screen. Zero is popped too, which drops collinear points.
            while (lower.Count >= 2 && Cross(lower[^2], lower[^1], p) <= 0)
            {
                lower.RemoveAt(lower.Count - 1);
            }

            lower.Add(p);
        }

        var upper = new List<SKPoint>();
        for (int i = pts.Count - 1; i >= 0; i--)
        {
            SKPoint p = pts[i];
            while (upper.Count >= 2 && Cross(upper[^2], upper[^1], p) <= 0)
            {
                upper.RemoveAt(upper.Count - 1);
            }

            upper.Add(p);
        }

        // Each chain ends on the point where the other begins, so one copy of each must go.
        lower.RemoveAt(lower.Count - 1);
        upper.RemoveAt(upper.Count - 1);
        lower.AddRange(upper);
        int top = 0;
        for (int i = 1; i < lower.Count; i++)
        {
            if (lower[i].Y < lower[top].Y)
            {
                top = i;
            }
        }

        var res = new List<SKPoint>();
        for (int i = 0; i < lower.Count; i++)
        {
            res.Add(lower[(top + i) % lower.Count]);
        }

        return res;
    }

    /// <summary>Drops the hull vertex that costs the least area until at most <paramref name="max"/> remain (the topmost stays).</summary>
    public static List<SKPoint> Reduce(List<SKPoint> hull, int max)
    {
        var h = new List<SKPoint>(hull);
        while (h.Count > max)
        {
            int best = -1;
            float bestArea = float.MaxValue;
            // Index 0 is no candidate, which keeps the topmost point; max must therefore be at
            // least 1.
            for (int i = 1; i < h.Count; i++)
            {
                SKPoint a = h[i - 1], b = h[i], c = h[(i + 1) % h.Count];
                // Twice the triangle's area; the factor does not change which one is smallest.
                float area = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)));
                if (area < bestArea)
                {
                    bestArea = area;
                    best = i;
                }
            }

            h.RemoveAt(best);
        }

        return h;
    }

    public static SKPoint[] ConvexOutline(SKPath path, int max = 8) => Reduce(Hull(Sample(path)), max).ToArray();

    public static SKPoint[] Circle(float cx, float cy, float r, int n = 8)
    {
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            // With n = 8 the first point is (cx, cy - r) and i = 2 gives (cx + r, cy).
            float a = (-MathF.PI / 2f) + (i * MathF.Tau / n);
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return pts;
    }
}
