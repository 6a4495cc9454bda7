namespace Tarnik.Platform;

public enum RenderKind : byte
{
    /// <summary>A textured quad (texture may be null for a flat colour quad).</summary>
    Quad,
    /// <summary>A run of text on one line (see the text fields of <see cref="RenderItem"/>).</summary>
    Text,
}

public enum RenderSpace : byte
{
    /// <summary>World units, through the main camera.</summary>
    World,
    /// <summary>Canvas pixels of the 1080 × 1920 reference, y down from the top-left, letterboxed into the window.</summary>
    Canvas,
}

/// <summary>
/// One thing to draw. Corners p0..p3 go top-left, top-right, bottom-right, bottom-left of the picture, in the item's space
/// (world: y up; canvas: y down). Vertex colours c0..c3 follow the corners and already include the tint and any group alpha.
/// </summary>
public struct RenderItem
{
    public RenderKind kind;
    public RenderSpace space;
    public Texture? texture;
    /// <summary>Source rectangle in texture pixels (top-left origin).</summary>
    public RectF source;
    public Vector2 p0, p1, p2, p3;
    public Color c0, c1, c2, c3;
    public Material? material;
    /// <summary>Scissor rectangle in canvas pixels (list views and masks); width 0 for none.</summary>
    public RectF clip;

    // Text runs: the characters (valid until the next build of the list: a label's or layout's own buffer), its font (null: the backend's default font) and em size in canvas pixels, the line box's
    // top-left in p0 (the baseline lies ascent × fontSize / unitsPerEm below it), the colour in c0, the run's rotation in
    // degrees (clockwise on screen) about p0.
    public ReadOnlyMemory<char> text;
    public Font? font;
    public float fontSize;
    public float rotation;
    /// <summary>Where p0 sits along the run: 0 at its left end (the default), 0.5 its middle, 1 its right end; the backend measures.</summary>
    public float textAlign;
}
