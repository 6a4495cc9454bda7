namespace Tarnik.ArtCore;

/// <summary>
/// How one tool writes its atlases and single pictures: one writer (<see cref="AtlasWriter"/>) and one sheet format for
/// both tools, with the three choices that still differ between them named here, each tool's set in one place.
/// </summary>
public sealed record SheetFormat(Packing Packing, PngCompression Compression, Sidecar Sidecar)
{
    /// <summary>tools/ArtGen: shelf-packed, smallest files, sidecars only where a single needs one.</summary>
    public static readonly SheetFormat World = new(Packing.Shelf, PngCompression.Smallest, Sidecar.WhenNeeded);

    /// <summary>tools/UiArtGen: skyline-packed, Skia's default level, a sidecar beside every single.</summary>
    public static readonly SheetFormat UiKit = new(Packing.Skyline, PngCompression.SkiaDefault, Sidecar.Always);
}
