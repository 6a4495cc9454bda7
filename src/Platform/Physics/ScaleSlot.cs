namespace Tarnik.Platform;

/// <summary>A scale a collider kept, and the number of its place in the list (a place given to another scale keeps it).</summary>
internal readonly record struct ScaleSlot(Vector2 Scale, int Id);
