/*
 * Models a disc as one circle piece, which BuildPieces makes after a radius change and
 * RescalePieces can move when only the scale changes.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Tarnik.Platform;

/// <summary>A disc; the radius grows with the larger of the object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set
        {
            value = MathF.Max(value, 1e-4f);
            if (radiusValue == value)
                return;
            radiusValue = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildPieces(Vector2 scale, List<ShapePiece> into)
    {
        // A disc cannot become an ellipse, so the larger absolute scale wins: radius 0.5 at scale
        // (2, -3) gives 1.5.
        float r = radiusValue * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (r <= 0)
            return;
        var shape = new CircleShape(r, 0f) { Position = PhysicsUnits.ToPhysics(offset * scale) };
        into.Add(new ShapePiece(shape, MathF.PI * r * r));
    }

    internal override bool RescalePieces(Vector2 scale, List<ShapePiece> pieces)
    {
        float r = radiusValue * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // False makes the base class clear the list and call BuildPieces, which adds nothing at
        // zero scale.
        if (r <= 0 || pieces.Count != 1)
            return false;
        pieces[0].MoveCircle(r, PhysicsUnits.ToPhysics(offset * scale), MathF.PI * r * r);
        return true;
    }
}
