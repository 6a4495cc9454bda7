namespace Tarnik.UiArtGen;

/// <summary>The result of packing: texture size and every sprite's place.</summary>
internal sealed class PackedAtlas(int width, int height, IReadOnlyList<Placement> placements)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public IReadOnlyList<Placement> Placements { get; } = placements;
}
