namespace Tarnik.Platform;

/// <summary>
/// A rectangle of a texture with a pivot. Sizes in world units are pixels / <see cref="pixelsPerUnit"/> (100: a 1080-pixel-wide
/// canvas matches the camera's 10.8 units). Optional outlines (for colliders) are in units relative to the pivot, y up.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    public Texture texture { get; }
    /// <summary>Pixel rectangle in the texture, origin at the texture's top-left.</summary>
    public RectF rect { get; }
    /// <summary>Pivot as a fraction of the rectangle, (0, 0) bottom-left, (0.5, 0.5) centre.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero for none.</summary>
    public Vector4 border { get; }
    /// <summary>Named outlines such as "blade" and "handle", in units relative to the pivot, y up.</summary>
    public IReadOnlyDictionary<string, Vector2[]> shapes { get; }

    public Sprite(string name, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f,
        Vector4 border = default, IReadOnlyDictionary<string, Vector2[]>? shapes = null)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.shapes = shapes ?? new Dictionary<string, Vector2[]>();
    }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public override string ToString() => name;
}
