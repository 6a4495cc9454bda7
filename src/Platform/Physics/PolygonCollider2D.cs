namespace Tarnik.Platform;

/// <summary>
/// One or more outlines in the object's local units. Concave outlines are split into convex pieces once, when first
/// built; the pieces are scaled with the object. The last few sets of outlines given up are kept with their pieces, so
/// switching back to one of them (a pooled knife given the look it had before) builds nothing.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    // The outlines as set: each array is a private copy, never changed once made, so kept shapes may share them.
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
        paths[index] = KeptCopy(index, outline) ?? Copy(outline);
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
        {
            shape.convex.Clear();
            foreach (var path in shape.paths)
                shape.convex.AddRange(ConvexDecomposition.Split(path));
            shape.convexDirty = false;
        }
        var convex = shape.convex;
        for (int k = 0; k < convex.Count; k++)
        {
            var piece = PolygonPiece(convex[k], scale, k);
            if (piece != null)
                into.Add(piece);
        }
    }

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

    private static Vector2[] Copy(IReadOnlyList<Vector2> outline)
    {
        var copy = new Vector2[outline.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = outline[i];
        return copy;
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
