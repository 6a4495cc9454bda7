using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>One drawn sprite before packing: its picture, pivot, nine-slice border and what the screens use it for.</summary>
internal sealed class SpriteArt(string name, SKBitmap bitmap, float pivotX, float pivotY, SliceBorder border, string purpose)
{
    public string Name { get; } = name;
    public SKBitmap Bitmap { get; } = bitmap;
    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;
    /// <summary>Pivot as a fraction of the picture, (0, 0) bottom-left.</summary>
    public float PivotX { get; } = pivotX;
    public float PivotY { get; } = pivotY;
    public SliceBorder Border { get; } = border;
    public string Purpose { get; } = purpose;
}
