namespace Tarnik.ArtCore;

/// <summary>Where a sprite sits in its atlas texture (pixels, origin top-left).</summary>
public readonly record struct Placement(Sprite Sprite, int X, int Y);
