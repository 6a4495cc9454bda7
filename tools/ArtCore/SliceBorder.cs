namespace Tarnik.ArtCore;

/// <summary>Nine-slice borders in pixels, in the sheet's order: left, bottom, right, top.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static SliceBorder None => default;

    public bool IsNone => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;

    /// <summary>The same border on all four sides.</summary>
    public static SliceBorder All(int b) => new(b, b, b, b);

    /// <summary>Left and right only, for pieces that stretch sideways.</summary>
    public static SliceBorder Horizontal(int b) => new(b, 0, b, 0);

    /// <summary>Bottom and top only, for pieces that stretch up and down.</summary>
    public static SliceBorder Vertical(int b) => new(0, b, 0, b);
}
