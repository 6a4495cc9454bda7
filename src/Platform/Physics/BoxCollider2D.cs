using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tarnik.Platform;

/// <summary>An axis-aligned rectangle in the object's frame, centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            value = Vector2.Max(value, new Vector2(1e-4f));
            if (sizeValue == value)
                return;
            sizeValue = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildPieces(Vector2 scale, List<ShapePiece> into)
    {
        var h = sizeValue * 0.5f;
        Vector2[] corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        var vertices = ScaledVertices(corners, scale);
        float area = ShapeMath.PolygonArea(vertices);
        if (area <= 1e-10f)
            return;
        into.Add(new ShapePiece(new PolygonShape(vertices, 0f), area));
    }
}
