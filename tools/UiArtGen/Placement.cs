namespace Tarnik.UiArtGen;

/// <summary>Where a sprite sits in its atlas texture (pixels, origin top-left).</summary>
internal readonly record struct Placement(SpriteArt Sprite, int X, int Y);
