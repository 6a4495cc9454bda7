namespace Tarnik.ArtCore;

/// <summary>The result of packing: texture size and every sprite's place.</summary>
public sealed class PackedAtlas(int width, int height, IReadOnlyList<Placement> placements)
{
    /// <summary>Transparent pixels around every sprite in an atlas (the style guide's rule; keeps filtering from bleeding).</summary>
    public const int Padding = 2;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public IReadOnlyList<Placement> Placements { get; } = placements;

    /// <summary>Places the sprites by the given packing; the same sprites always land on the same pixels.</summary>
    public static PackedAtlas Pack(IReadOnlyList<Sprite> sprites, Packing packing) => packing switch
    {
        Packing.Shelf => ShelfPacker.Pack(sprites),
        Packing.Skyline => SkylinePacker.Pack(sprites),
        _ => throw new ArgumentOutOfRangeException(nameof(packing), packing, "no such packing"),
    };
}
