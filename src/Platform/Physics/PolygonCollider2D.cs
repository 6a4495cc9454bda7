using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tarnik.Platform;

/// <summary>
/// One or more outlines in the object's local units. Concave outlines are split into convex pieces once per world; the
/// pieces are scaled with the object. New outlines of the same make-up are written over the pieces in place, and the
/// last few sets of outlines of another make-up are kept with their pieces, so a pooled knife changes look without
/// building anything.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    // The outlines as set: the world's shared copies (OutlineCache), never changed once made.
    private readonly List<Vector2[]> paths = [];

    /// <summary>Number of outlines; a new outline starts empty, and a shorter count drops the last ones.</summary>
    public int pathCount
    {
        get => paths.Count;
        set
        {
            value = Math.Max(0, value);
            if (value == paths.Count)
                return;
            while (paths.Count > value)
                paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value)
                paths.Add([]);
            MarkGeometryDirty();
        }
    }

    /// <summary>The first outline (the usual single one).</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : [];
        set => SetPath(0, value);
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>
    /// Sets outline <paramref name="index"/>, adding outlines up to it when needed. The points are copied; the same points
    /// as now change nothing.
    /// </summary>
    public void SetPath(int index, IReadOnlyList<Vector2> outline)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index < paths.Count && SamePoints(paths[index], outline))
            return;
        while (paths.Count <= index)
            paths.Add([]);
        paths[index] = scene.Physics2D.Outlines.Intern(outline);
        MarkGeometryDirty();
    }

    /// <summary>
    /// True when outline <paramref name="index"/> set to <paramref name="outline"/> would take back a shape this collider
    /// kept (or has now), so that setting it builds nothing.
    /// </summary>
    public bool KeepsPath(int index, IReadOnlyList<Vector2> outline) =>
        index < paths.Count && SamePoints(paths[index], outline) || KeptCopy(index, outline) != null;

    private protected override bool KeepsShapes => true;

    private protected override bool IsShapeOf(ColliderShape kept)
    {
        if (kept.offset != offset || kept.paths.Count != paths.Count)
            return false;
        for (int i = 0; i < paths.Count; i++)
        {
            if (!ReferenceEquals(kept.paths[i], paths[i]))
                return false;
        }
        return true;
    }

    private protected override void CaptureSource(ColliderShape into)
    {
        into.paths.Clear();
        into.paths.AddRange(paths);
        into.convex.Clear();
        into.convexDirty = true;
    }

    internal override void BuildPieces(Vector2 scale, List<ShapePiece> into)
    {
        var shape = CurrentShape;
        if (shape.convexDirty)
            FillConvex(shape);
        var outlines = scene.Physics2D.Outlines;
        int part = 0;
        for (int i = 0; i < shape.paths.Count; i++)
        {
            var outline = outlines.Of(shape.paths[i]);
            for (int k = 0; k < outline.Convex.Count; k++, part++)
            {
                var piece = PolygonPiece(outline.Convex[k], scale, part);
                if (piece == null)
                    continue;
                into.Add(piece);
                // The library's order of this part's corners, for the next collider that takes this outline on in place.
                outline.Learn(k, piece);
            }
        }
    }

    private protected override bool RewriteShape(ColliderShape current)
    {
        var outlines = scene.Physics2D.Outlines;
        var pieces = current.pieces;
        // Same make-up: part k of the new outlines becomes piece k, with as many corners, at the pieces' scale.
        int part = 0;
        for (int i = 0; i < paths.Count; i++)
        {
            var outline = outlines.Of(paths[i]);
            for (int k = 0; k < outline.Convex.Count; k++, part++)
            {
                var order = outline.HullOrder(k);
                if (part >= pieces.Count || order == null || pieces[part].Source != part || pieces[part].Corners != order.Length)
                    return false;
                ScaledPart(outline.Convex[k], current.piecesScale, out float area);
                if (area <= 1e-10f)
                    return false;
            }
        }
        if (part != pieces.Count)
            return false;
        var parked = current.parkedFixtures;
        bool keepParked = parked.Count == pieces.Count && IsIdentity(current.parkedPose);
        part = 0;
        for (int i = 0; i < paths.Count; i++)
        {
            var outline = outlines.Of(paths[i]);
            for (int k = 0; k < outline.Convex.Count; k++, part++)
            {
                var order = outline.HullOrder(k)!;
                var scaled = ScaledPart(outline.Convex[k], current.piecesScale, out float area);
                pieces[part].Reshape(scaled, area, order);
                if (!keepParked)
                    continue;
                // A parked fixture is the piece at its own scale, on the body it left (here at the body's origin).
                scaled = ScaledPart(outline.Convex[k], current.parkedScale, out area);
                if (area <= 1e-10f || parked[part].Shape is not PolygonShape fixtureShape || fixtureShape.Vertices.Count != order.Length)
                {
                    keepParked = false;
                    continue;
                }
                ShapePiece.WritePolygon(fixtureShape, scaled, order);
                // The library works the shape's mass out again when its density changes.
                float density = fixtureShape.Density;
                fixtureShape.Density = density + 1f;
                fixtureShape.Density = density;
            }
        }
        if (!keepParked)
            current.ForgetParked();
        CaptureSource(current);
        FillConvex(current);
        return true;
    }

    /// <summary>The convex parts of the shape's outlines, in order, from the world's outlines.</summary>
    private void FillConvex(ColliderShape shape)
    {
        var outlines = scene.Physics2D.Outlines;
        shape.convex.Clear();
        for (int i = 0; i < shape.paths.Count; i++)
            shape.convex.AddRange(outlines.Of(shape.paths[i]).Convex);
        shape.convexDirty = false;
    }

    private static bool IsIdentity(in AetherTransform pose) =>
        pose.p.X == 0f && pose.p.Y == 0f && pose.q.R == 1f && pose.q.i == 0f;

    internal override bool RescalePieces(Vector2 scale, List<ShapePiece> pieces)
    {
        var shape = CurrentShape;
        if (shape.convexDirty)
            return false;
        int next = 0;
        for (int k = 0; k < shape.convex.Count; k++)
        {
            if (!RescalePolygon(shape.convex[k], scale, k, pieces, ref next))
                return false;
        }
        return next == pieces.Count;
    }

    /// <summary>The outline a kept shape already holds at <paramref name="index"/> with these very points, if any.</summary>
    private Vector2[]? KeptCopy(int index, IReadOnlyList<Vector2> outline)
    {
        var kept = KeptShapes;
        for (int i = 0; i < kept.Count; i++)
        {
            var keptPaths = kept[i].paths;
            if (index < keptPaths.Count && SamePoints(keptPaths[index], outline))
                return keptPaths[index];
        }
        return null;
    }

    private static bool SamePoints(Vector2[] a, IReadOnlyList<Vector2> b)
    {
        if (a.Length != b.Count)
            return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                return false;
        }
        return true;
    }
}
