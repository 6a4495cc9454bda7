namespace Tarnik.Platform;

/// <summary>
/// One or more outlines in the object's local units. Concave outlines are split into convex pieces once, when set;
/// the pieces are scaled with the object.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = [];
    private readonly List<Vector2[]> convex = [];
    private bool convexDirty;

    /// <summary>Number of outlines; a new outline starts empty, and a shorter count drops the last ones.</summary>
    public int pathCount
    {
        get => paths.Count;
        set
        {
            value = Math.Max(0, value);
            while (paths.Count > value)
                paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value)
                paths.Add([]);
            Changed();
        }
    }

    /// <summary>The first outline (the usual single one).</summary>
    public Vector2[] points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : [];
        set => SetPath(0, value);
    }

    public Vector2[] GetPath(int index) => (Vector2[])paths[index].Clone();

    /// <summary>Sets outline <paramref name="index"/>, adding outlines up to it when needed. The points are copied.</summary>
    public void SetPath(int index, IReadOnlyList<Vector2> outline)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (paths.Count <= index)
            paths.Add([]);
        var copy = new Vector2[outline.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = outline[i];
        paths[index] = copy;
        Changed();
    }

    private void Changed()
    {
        convexDirty = true;
        MarkGeometryDirty();
    }

    internal override void BuildPieces(Vector2 scale, List<ShapePiece> into)
    {
        if (convexDirty)
        {
            convex.Clear();
            foreach (var path in paths)
                convex.AddRange(ConvexDecomposition.Split(path));
            convexDirty = false;
        }
        for (int k = 0; k < convex.Count; k++)
        {
            var piece = PolygonPiece(convex[k], scale, k);
            if (piece != null)
                into.Add(piece);
        }
    }

    internal override bool RescalePieces(Vector2 scale, List<ShapePiece> pieces)
    {
        if (convexDirty)
            return false;
        int next = 0;
        for (int k = 0; k < convex.Count; k++)
        {
            if (!RescalePolygon(convex[k], scale, k, pieces, ref next))
                return false;
        }
        return next == pieces.Count;
    }
}
