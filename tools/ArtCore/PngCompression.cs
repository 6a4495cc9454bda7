namespace Tarnik.ArtCore;

/// <summary>
/// The zlib level a picture is written at. The same pixels give different bytes at different levels, and the Assets
/// tests compare regenerated files byte for byte, so each tool keeps the level its committed pictures have.
/// </summary>
public enum PngCompression
{
    /// <summary>Skia's default level, which the UI kit has always been written at.</summary>
    SkiaDefault = 6,

    /// <summary>The smallest files: the world art, the contact sheet and the previews.</summary>
    Smallest = 9,
}
