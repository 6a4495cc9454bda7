using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// Splits a polygon outline into convex pieces of at most <see cref="MaxVertices"/> corners, the most the library's
/// polygon tests take. Concave outlines go through the library's Bayazit partition; ear clipping is the fallback for
/// outlines it rejects.
/// </summary>
internal static class ConvexDecomposition
{
    public const int MaxVertices = 8;
    private const float MinArea = 1e-8f;

    public static List<Vector2[]> Split(IReadOnlyList<Vector2> outline)
    {
        var result = new List<Vector2[]>();
        var path = Clean(outline);
        if (path.Count < 3 || ShapeMath.PolygonArea(path) <= MinArea)
            return result;
        if (!path.IsCounterClockWise())
            path.Reverse();
        if (path.IsConvex())
        {
            AddConvex(path, result);
            return result;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(path, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception)
        {
            parts = [];
        }
        if (parts.Count == 0 || Math.Abs(Area(parts) - ShapeMath.PolygonArea(path)) > 1e-3f * ShapeMath.PolygonArea(path))
            parts = Triangulate.ConvexPartition(Clean(outline), TriangulationAlgorithm.Earclip, true, 0.001f, false);
        foreach (var part in parts)
        {
            if (part.Count < 3 || ShapeMath.PolygonArea(part) <= MinArea)
                continue;
            if (!part.IsCounterClockWise())
                part.Reverse();
            AddConvex(part, result);
        }
        return result;
    }

    /// <summary>A convex piece with too many corners becomes a fan of pieces sharing its first corner.</summary>
    private static void AddConvex(Vertices convex, List<Vector2[]> into)
    {
        if (convex.Count <= MaxVertices)
        {
            into.Add(ToScene(convex, 0, convex.Count));
            return;
        }
        for (int start = 1; start < convex.Count - 1; start += MaxVertices - 2)
        {
            int end = Math.Min(start + MaxVertices - 2, convex.Count - 1);
            var piece = new Vector2[end - start + 2];
            piece[0] = PhysicsUnits.ToScene(convex[0]);
            for (int i = start; i <= end; i++)
                piece[i - start + 1] = PhysicsUnits.ToScene(convex[i]);
            into.Add(piece);
        }
    }

    private static Vector2[] ToScene(Vertices v, int from, int count)
    {
        var a = new Vector2[count];
        for (int i = 0; i < count; i++)
            a[i] = PhysicsUnits.ToScene(v[from + i]);
        return a;
    }

    private static float Area(List<Vertices> parts)
    {
        float sum = 0;
        foreach (var p in parts)
            sum += ShapeMath.PolygonArea(p);
        return sum;
    }

    /// <summary>Drops repeated corners (and a closing corner equal to the first).</summary>
    private static Vertices Clean(IReadOnlyList<Vector2> outline)
    {
        var v = new Vertices(outline.Count);
        for (int i = 0; i < outline.Count; i++)
        {
            var p = PhysicsUnits.ToPhysics(outline[i]);
            if (v.Count > 0 && (v[^1] - p).LengthSquared() < 1e-12f)
                continue;
            v.Add(p);
        }
        while (v.Count > 1 && (v[0] - v[^1]).LengthSquared() < 1e-12f)
            v.RemoveAt(v.Count - 1);
        return v;
    }
}
