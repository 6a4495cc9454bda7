using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tarnik.Platform;

/// <summary>
/// One convex part of a collider: the library shape in the collider's scaled local frame and the distance proxy the
/// overlap and sweep tests read (built once here, because building it allocates).
/// </summary>
internal sealed class ShapePiece
{
    public ShapePiece(Shape shape, float area)
    {
        Shape = shape;
        Area = area;
        Proxy = new DistanceProxy(shape, 0);
    }

    public Shape Shape { get; }

    /// <summary>Area in square units, for the body's density.</summary>
    public float Area { get; }

    public DistanceProxy Proxy { get; }
}
