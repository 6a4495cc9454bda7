using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// The polygon outlines of a world, each kept once however many colliders use it: the copy they share, its convex parts
/// and, for each part, the order the library puts its corners in. Twenty knives of one look share one blade outline, and
/// a knife given another look rewrites its shapes from here in place instead of building them.
/// </summary>
internal sealed class OutlineCache
{
    private readonly Dictionary<Vector2[], Outline> byPoints = new(64, PointsComparer.Instance);

    /// <summary>The shared copy of <paramref name="points"/>, made the first time these points are seen.</summary>
    public Vector2[] Intern(IReadOnlyList<Vector2> points)
    {
        if (points is Vector2[] array && byPoints.TryGetValue(array, out var known))
            return known.Points;
        var copy = new Vector2[points.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = points[i];
        if (byPoints.TryGetValue(copy, out known))
            return known.Points;
        byPoints[copy] = new Outline(copy);
        return copy;
    }

    /// <summary>What is known of an outline (one <see cref="Intern"/> gave out, or any other array of points, kept as given).</summary>
    public Outline Of(Vector2[] points)
    {
        if (!byPoints.TryGetValue(points, out var known))
            byPoints[points] = known = new Outline(points);
        return known;
    }

    internal sealed class Outline(Vector2[] points)
    {
        private List<Vector2[]>? convex;
        private int[]?[]? hullOrders;
        // The corner orders worked out from the points ahead of play, each taken up the first time it is asked for as it
        // would have been worked out then: an order learned from a piece built before that still comes first.
        private int[]?[]? foreseen;

        public Vector2[] Points { get; } = points;

        /// <summary>The convex parts, split once.</summary>
        public List<Vector2[]> Convex => convex ??= ConvexDecomposition.Split(Points);

        /// <summary>Splits the outline and works out its parts' corner orders now, before play, changing no answer.</summary>
        public void Warm()
        {
            int parts = Convex.Count;
            hullOrders ??= new int[]?[parts];
            foreseen ??= new int[]?[parts];
            for (int part = 0; part < parts; part++)
                foreseen[part] ??= WorkOutOrder(part);
        }

        /// <summary>Keeps the corner order of <paramref name="piece"/>, just built from part <paramref name="part"/>, unless known.</summary>
        public void Learn(int part, ShapePiece piece)
        {
            hullOrders ??= new int[]?[Convex.Count];
            hullOrders[part] ??= piece.CopyHullOrder() ?? [];
        }

        /// <summary>
        /// For part <paramref name="part"/>, which of its points each of the library's polygon corners is; null when the
        /// library's polygon does not take every point once (the part cannot be written in place).
        /// </summary>
        public int[]? HullOrder(int part)
        {
            hullOrders ??= new int[]?[Convex.Count];
            var order = hullOrders[part] ??= foreseen?[part] ?? WorkOutOrder(part);
            return order.Length == 0 ? null : order;
        }

        private int[] WorkOutOrder(int part)
        {
            var points = Convex[part];
            var v = new Vertices(points.Length);
            for (int i = 0; i < points.Length; i++)
                v.Add(PhysicsUnits.ToPhysics(points[i]));
            return ShapePiece.HullOrder(new PolygonShape(v, 0f), v) ?? [];
        }
    }

    private sealed class PointsComparer : IEqualityComparer<Vector2[]>
    {
        public static readonly PointsComparer Instance = new();

        public bool Equals(Vector2[]? a, Vector2[]? b) =>
            ReferenceEquals(a, b) || a != null && b != null && a.AsSpan().SequenceEqual(b);

        public int GetHashCode(Vector2[] points)
        {
            var hash = new HashCode();
            for (int i = 0; i < points.Length; i++)
                hash.Add(points[i]);
            return hash.ToHashCode();
        }
    }
}
