using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tarnik.Platform;

// The collider's shapes: which one is current, the scales its pieces were kept for, and building polygon pieces.
public abstract partial class Collider2D
{
    /// <summary>
    /// The shape changed: a kept one made from the same source comes back as it was; otherwise the current one is kept
    /// (when this collider keeps shapes) and an empty one takes its place, to be built from the new source.
    /// </summary>
    private void TakeShape()
    {
        var kept = keptShapes;
        if (kept != null)
        {
            for (int i = 0; i < kept.Count; i++)
            {
                var k = kept[i];
                if (!IsShapeOf(k))
                    continue;
                kept.RemoveAt(i);
                Keep(shape);
                shape = k;
                return;
            }
        }
        if (KeepsShapes && shape.Built && shape.offset == offsetValue && RewriteShape(shape))
        {
            // Fixtures on a body now were made from the old source: they must never come back as this one's.
            if (fixturesShape == shape)
                fixturesSlot = -1;
            return;
        }
        if (!KeepsShapes || !shape.Built)
        {
            shape.Clear();
        }
        else
        {
            var old = shape;
            kept = keptShapes ??= new List<ColliderShape>(ShapesKept);
            if (kept.Count >= ShapesKept)
            {
                shape = kept[^1];
                kept.RemoveAt(kept.Count - 1);
                shape.Clear();
            }
            else
            {
                shape = new ColliderShape();
            }
            Keep(old);
        }
        shape.offset = offsetValue;
        CaptureSource(shape);
    }

    private void Keep(ColliderShape s)
    {
        if (!s.Built)
            return;
        var kept = keptShapes ??= new List<ColliderShape>(ShapesKept);
        kept.Insert(0, s);
    }

    /// <summary>True for colliders whose sources can be told apart, so that given-up shapes are worth keeping.</summary>
    private protected virtual bool KeepsShapes => false;

    /// <summary>True when <paramref name="kept"/> was made from what this collider is set to now (offset included).</summary>
    private protected virtual bool IsShapeOf(ColliderShape kept) => false;

    /// <summary>
    /// Writes the new source into <paramref name="current"/> in place (its pieces at the scale they are at, its parked
    /// fixtures at theirs), as building it anew would have made it; false, changing nothing, when it has not the same
    /// make-up (as many parts, each with as many corners).
    /// </summary>
    private protected virtual bool RewriteShape(ColliderShape current) => false;

    /// <summary>
    /// Points of a part with this collider's offset and <paramref name="scale"/> applied, in library units, and their
    /// area: a scratch list, good until the next call.
    /// </summary>
    private protected List<AetherVector2> ScaledPart(IReadOnlyList<Vector2> points, Vector2 scale, out float area)
    {
        var scaled = Scratch();
        scaled.Clear();
        AddScaled(points, scale, scaled);
        area = ShapeMath.PolygonArea(scaled);
        return scaled;
    }

    // One convex part's corners at most: the library's polygons have eight.
    private static List<AetherVector2> Scratch() => ScaledScratch ??= new List<AetherVector2>(8);

    /// <summary>Records in a new shape what it is made from.</summary>
    private protected virtual void CaptureSource(ColliderShape into)
    {
    }


    /// <summary>
    /// The kept scale that <paramref name="scale"/> counts as, most recent first; a scale not seen lately takes the place
    /// of the one seen longest ago. Sets the shape's slot.
    /// </summary>
    private Vector2 KeptScale(Vector2 scale)
    {
        var s = shape;
        var byScale = s.byScale;
        for (int i = 0; i < byScale.Count; i++)
        {
            var kept = byScale[i];
            if (!SameScale(kept.Scale, scale))
                continue;
            if (i > 0)
            {
                byScale.RemoveAt(i);
                byScale.Insert(0, kept);
            }
            s.slot = kept.Id;
            return kept.Scale;
        }
        int id;
        if (byScale.Count < ColliderShape.ScalesKept)
        {
            id = nextSlot++;
        }
        else
        {
            id = byScale[^1].Id;
            byScale.RemoveAt(byScale.Count - 1);
        }
        byScale.Insert(0, new ScaleSlot(scale, id));
        s.slot = id;
        return scale;
    }

    private void MeasurePieces()
    {
        width = 0;
        reach = 0;
        if (pieces.Count == 0)
            return;
        var identity = AetherTransform.Identity;
        ComputeAabb(identity, out var local);
        width = MathF.Min(local.UpperBound.X - local.LowerBound.X, local.UpperBound.Y - local.LowerBound.Y);
        float r2 = 0;
        r2 = MathF.Max(r2, local.LowerBound.LengthSquared());
        r2 = MathF.Max(r2, local.UpperBound.LengthSquared());
        r2 = MathF.Max(r2, new AetherVector2(local.LowerBound.X, local.UpperBound.Y).LengthSquared());
        r2 = MathF.Max(r2, new AetherVector2(local.UpperBound.X, local.LowerBound.Y).LengthSquared());
        reach = MathF.Sqrt(r2);
    }

    private static bool SameSides(Vector2 a, Vector2 b) => a.X > 0 == b.X > 0 && a.Y > 0 == b.Y > 0;

    private static bool SameScale(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Y - b.Y) < 1e-6f;

    /// <summary>Turns scene points into library vertices with the object's scale and this collider's offset applied.</summary>
    private protected Vertices ScaledVertices(IReadOnlyList<Vector2> points, Vector2 scale)
    {
        var v = new Vertices(points.Count);
        AddScaled(points, scale, v);
        return v;
    }

    private void AddScaled(IReadOnlyList<Vector2> points, Vector2 scale, List<AetherVector2> into)
    {
        for (int i = 0; i < points.Count; i++)
            into.Add(PhysicsUnits.ToPhysics((points[i] + offsetValue) * scale));
    }

    /// <summary>
    /// The polygon piece made from outline <paramref name="points"/> (part <paramref name="source"/> of the collider's
    /// shape) at <paramref name="scale"/>, or null when it is too thin to count.
    /// </summary>
    private protected ShapePiece? PolygonPiece(IReadOnlyList<Vector2> points, Vector2 scale, int source)
    {
        var vertices = ScaledVertices(points, scale);
        float area = ShapeMath.PolygonArea(vertices);
        if (area <= 1e-10f)
            return null;
        return new ShapePiece(new PolygonShape(vertices, 0f), area, source, vertices);
    }

    /// <summary>
    /// Moves the polygon piece made from part <paramref name="source"/> of the shape to <paramref name="scale"/>.
    /// <paramref name="next"/> is the index of the piece that part should be; false when the part would become a piece or
    /// stop being one, or the piece cannot be moved.
    /// </summary>
    private protected bool RescalePolygon(IReadOnlyList<Vector2> points, Vector2 scale, int source, List<ShapePiece> pieces, ref int next)
    {
        var scaled = ScaledPart(points, scale, out float area);
        bool isPiece = next < pieces.Count && pieces[next].Source == source;
        if (area <= 1e-10f)
            return !isPiece;
        if (!isPiece || !pieces[next].CanRescale)
            return false;
        pieces[next++].MovePolygon(scaled, area);
        return true;
    }
}
