namespace Tarnik.ArtCore;

/// <summary>
/// How an atlas lays out its sprites. Both tools keep the packing their committed atlases were made with: changing either
/// would move every sprite of its atlases, so new texture bytes and new sheet rectangles for the same pictures.
/// </summary>
public enum Packing
{
    /// <summary>Rows of sprites, tallest first, on a power-of-two width: the world art's atlases (few, large sprites).</summary>
    Shelf,

    /// <summary>Each sprite where its top edge ends lowest, best of a few orders and widths: the UI kit's many small pieces.</summary>
    Skyline,
}
