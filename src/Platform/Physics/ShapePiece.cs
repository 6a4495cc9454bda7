using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// One convex part of a collider: the library shape in the collider's scaled local frame and the distance proxy the
/// overlap and sweep tests read (built once here, because building it allocates). When the object's scale changes the
/// piece is moved to the new scale in place: a log that pulses on every hit would otherwise rebuild the shapes of every
/// knife stuck in it, frame after frame.
/// </summary>
internal sealed class ShapePiece
{
    private DistanceProxy proxy;
    // For a polygon: which of the outline's points each of the shape's vertices is (the library reorders them as it
    // takes their hull), so a new scale writes the same points in the same order as a fresh shape would get them.
    private readonly int[]? hullOrder;

    public ShapePiece(Shape shape, float area, int source = 0, IReadOnlyList<AetherVector2>? outline = null)
    {
        Shape = shape;
        Area = area;
        Source = source;
        proxy = new DistanceProxy(shape, 0);
        if (shape is PolygonShape polygon && outline != null)
            hullOrder = HullOrder(polygon, outline);
    }

    public Shape Shape { get; }

    /// <summary>Area in square units, for the body's density.</summary>
    public float Area { get; private set; }

    /// <summary>The convex part of the collider's outline this piece was made from.</summary>
    public int Source { get; }

    public DistanceProxy Proxy => proxy;

    /// <summary>True for a polygon that can take a new scale in place (every hull vertex is one of the outline's points once).</summary>
    public bool CanRescale => Shape is PolygonShape && hullOrder != null;

    /// <summary>The disc at a new radius and centre.</summary>
    public void MoveCircle(float radius, AetherVector2 centre, float area)
    {
        var circle = (CircleShape)Shape;
        circle.Radius = radius;
        circle.Position = centre;
        ProxyVertices(ref proxy)[0] = centre;
        ProxyRadius(ref proxy) = radius;
        Area = area;
    }

    /// <summary>A copy of which outline point each corner is; null when the piece cannot be moved in place.</summary>
    public int[]? CopyHullOrder() => hullOrder == null ? null : (int[])hullOrder.Clone();

    /// <summary>Number of corners of a polygon piece that can be moved or rewritten in place.</summary>
    public int Corners => hullOrder?.Length ?? 0;

    /// <summary>The polygon with its outline's points at a new scale (<paramref name="outline"/> in the outline's order).</summary>
    public void MovePolygon(IReadOnlyList<AetherVector2> outline, float area)
    {
        var polygon = (PolygonShape)Shape;
        WritePolygon(polygon, outline, hullOrder!);
        var vertices = polygon.Vertices;
        var proxyVertices = ProxyVertices(ref proxy);
        for (int i = 0; i < vertices.Count; i++)
            proxyVertices[i] = vertices[i];
        Area = area;
    }

    /// <summary>
    /// The polygon made from another outline with as many corners, <paramref name="order"/> being the library's order of
    /// them (see <see cref="HullOrder"/>): written in place, as a new piece of that outline would be.
    /// </summary>
    public void Reshape(IReadOnlyList<AetherVector2> outline, float area, int[] order)
    {
        order.AsSpan().CopyTo(hullOrder);
        MovePolygon(outline, area);
    }

    /// <summary>
    /// Writes the corners of <paramref name="polygon"/> from <paramref name="outline"/> in <paramref name="order"/>, and its
    /// normals as the library makes them for a new shape: each edge turned a quarter clockwise, normalised.
    /// </summary>
    public static void WritePolygon(PolygonShape polygon, IReadOnlyList<AetherVector2> outline, int[] order)
    {
        var vertices = polygon.Vertices;
        for (int i = 0; i < vertices.Count; i++)
            vertices[i] = outline[order[i]];
        var normals = polygon.Normals;
        for (int i = 0; i < vertices.Count; i++)
        {
            var edge = vertices[i + 1 < vertices.Count ? i + 1 : 0] - vertices[i];
            var normal = new AetherVector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
    }

    /// <summary>
    /// Which of <paramref name="outline"/>'s points each of the polygon's corners is; null when a corner is no point of it
    /// or a point is there twice.
    /// </summary>
    public static int[]? HullOrder(PolygonShape polygon, IReadOnlyList<AetherVector2> outline)
    {
        var vertices = polygon.Vertices;
        var order = new int[vertices.Count];
        for (int i = 0; i < vertices.Count; i++)
        {
            int found = -1;
            for (int k = 0; k < outline.Count; k++)
            {
                if (outline[k] != vertices[i])
                    continue;
                if (found >= 0)
                    return null; // the same point twice: no telling which
                found = k;
            }
            if (found < 0)
                return null;
            order[i] = found;
        }
        return order;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Vertices")]
    private static extern ref AetherVector2[] ProxyVertices(ref DistanceProxy proxy);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Radius")]
    private static extern ref float ProxyRadius(ref DistanceProxy proxy);
}
