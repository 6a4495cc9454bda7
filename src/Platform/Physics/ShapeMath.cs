using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tarnik.Platform;

/// <summary>Small planar helpers for colliders and bodies: relative poses, shape copies and areas.</summary>
internal static class ShapeMath
{
    /// <summary>The pose of <paramref name="b"/> seen from <paramref name="a"/>: a⁻¹ ∘ b.</summary>
    public static AetherTransform Relative(in AetherTransform a, in AetherTransform b)
    {
        var d = b.p - a.p;
        float c = a.q.R, s = a.q.i;
        var p = new AetherVector2(c * d.X + s * d.Y, -s * d.X + c * d.Y);
        return new AetherTransform(p, PhysicsUnits.Angle(b) - PhysicsUnits.Angle(a));
    }

    /// <summary>a ∘ rel: where a frame placed at <paramref name="rel"/> inside <paramref name="a"/> sits in the world.</summary>
    public static AetherTransform Compose(in AetherTransform a, in AetherTransform rel)
    {
        var p = Apply(a, rel.p);
        return new AetherTransform(p, PhysicsUnits.Angle(a) + PhysicsUnits.Angle(rel));
    }

    /// <summary>A local point placed by a pose: R·v + p.</summary>
    public static AetherVector2 Apply(in AetherTransform xf, AetherVector2 v) =>
        new(xf.q.R * v.X - xf.q.i * v.Y + xf.p.X, xf.q.i * v.X + xf.q.R * v.Y + xf.p.Y);

    /// <summary>A copy of a shape moved into another frame (a collider's shape expressed in its body's frame).</summary>
    public static Shape MovedCopy(Shape shape, in AetherTransform rel)
    {
        if (shape is CircleShape circle)
        {
            var copy = new CircleShape(circle.Radius, 0f)
            {
                Position = Apply(rel, circle.Position),
            };
            return copy;
        }
        var poly = (PolygonShape)shape;
        var vertices = new Vertices(poly.Vertices.Count);
        for (int i = 0; i < poly.Vertices.Count; i++)
            vertices.Add(Apply(rel, poly.Vertices[i]));
        return new PolygonShape(vertices, 0f);
    }

    /// <summary>Absolute area of a simple polygon (shoelace).</summary>
    public static float PolygonArea(IReadOnlyList<AetherVector2> points)
    {
        float twice = 0;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            twice += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return MathF.Abs(twice) * 0.5f;
    }
}
