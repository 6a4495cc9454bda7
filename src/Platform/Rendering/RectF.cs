/*
 * Keeps a rectangle as one corner and a size and works out edges and centre on each read, so they
 * follow changes to the mutable fields, but a negative size is never normalised.
 */
namespace Tarnik.Platform;

/// <summary>An axis-aligned rectangle: x, y of one corner and a size.</summary>
public struct RectF : IEquatable<RectF>
{
    public float x, y, width, height;

    public RectF(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width / 2, y + height / 2);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 size => new(width, height);

    /// <summary>
    /// Edges count as inside, so a zero-size rectangle still contains its corner; width -2 at x 5
    /// would need 5 &lt;= X &lt;= 3, which no point meets.
    /// </summary>
    public readonly bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    /// <summary>
    /// Pass the lower value first on each axis: 2 and 10 give width 8, swapped they give -8.
    /// </summary>
    public static RectF MinMax(float x0, float y0, float x1, float y1) => new(x0, y0, x1 - x0, y1 - y0);

    /// <summary>
    /// Touching is enough: spans 0 to 10 and 10 to 20 overlap.
    /// </summary>
    public readonly bool Overlaps(RectF o) => o.xMax >= xMin && o.xMin <= xMax && o.yMax >= yMin && o.yMin <= yMax;

    /// <summary>
    /// Exact comparison with no tolerance, so rounding differences make rectangles unequal.
    /// </summary>
    public readonly bool Equals(RectF o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is RectF r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(RectF a, RectF b) => a.Equals(b);
    public static bool operator !=(RectF a, RectF b) => !a.Equals(b);
    public override readonly string ToString() => $"({x}, {y}, {width}, {height})";
}
