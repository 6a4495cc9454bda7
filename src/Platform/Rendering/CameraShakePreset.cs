namespace Tarnik.Platform;

/// <summary>One kind of camera shake: how long, how far (world units at the start, easing out) and how fast.</summary>
public sealed record CameraShakePreset(string name, float duration, float amplitude, float frequency);
