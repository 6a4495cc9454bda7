/*
 * Models a rectangle as one four-corner polygon piece. Changing size marks the geometry dirty, so
 * the base class calls BuildPieces anew; a change of scale alone can move the piece through
 * RescalePieces instead.
 */
namespace Tarnik.Platform;

/// <summary>An axis-aligned rectangle in the object's frame, centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 sizeValue = Vector2.One;
    /// <summary>
    /// Refilled on every Corners call; callers must use it before the next.
    /// </summary>
    private readonly Vector2[] corners = new Vector2[4];

    public Vector2 size
    {
        get => sizeValue;
        set
        {
            // Clamped before comparing: setting 0 twice stores 0.0001 once, and the second call
            // rebuilds nothing.
            value = Vector2.Max(value, new Vector2(1e-4f));
            if (sizeValue == value)
                return;
            sizeValue = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildPieces(Vector2 scale, List<ShapePiece> into)
    {
        var piece = PolygonPiece(Corners(), scale, 0);
        if (piece != null)
            into.Add(piece);
    }

    internal override bool RescalePieces(Vector2 scale, List<ShapePiece> pieces)
    {
        int next = 0;
        return RescalePolygon(Corners(), scale, 0, pieces, ref next) && next == pieces.Count;
    }

    private Vector2[] Corners()
    {
        var h = sizeValue * 0.5f;
        corners[0] = new(-h.X, -h.Y);
        corners[1] = new(h.X, -h.Y);
        corners[2] = new(h.X, h.Y);
        corners[3] = new(-h.X, h.Y);
        return corners;
    }
}
