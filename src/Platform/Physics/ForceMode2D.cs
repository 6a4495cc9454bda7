namespace Tarnik.Platform;

/// <summary>A force acts over the next fixed step (Δv = F / m · dt); an impulse changes the velocity at once (Δv = J / m).</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
