namespace Tarnik.Platform;

/// <summary>
/// Discrete bodies meet triggers only where they overlap at the end of a step; continuous ones are also swept through the step,
/// so a fast, thin knife cannot pass through a handle between two steps.
/// </summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
