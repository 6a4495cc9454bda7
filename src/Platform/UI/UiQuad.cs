namespace Tarnik.Platform;

/// <summary>
/// A quad of a graphic's cached geometry in its local space (y up): corners top-left, top-right, bottom-right, bottom-left
/// of the source picture, and the source rectangle in texture pixels.
/// </summary>
internal struct UiQuad
{
    public Vector2 p0, p1, p2, p3;
    public RectF source;
}
