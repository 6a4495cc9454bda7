namespace Tarnik.ArtCore;

/// <summary>The result of packing: texture size and every sprite's place.</summary>
public sealed class PackedAtlas(int width, int height, IReadOnlyList<Placement> placements)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public IReadOnlyList<Placement> Placements { get; } = placements;
}
