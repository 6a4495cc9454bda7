namespace Tarnik.Platform;

/// <summary>An alpha at a position in [0, 1] along a gradient.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);
