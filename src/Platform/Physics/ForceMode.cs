namespace Tarnik.Platform;

/// <summary>
/// How a 3D push acts: a force or an acceleration through the next fixed step (the first divided by the mass), an impulse
/// or a velocity change at once (the first divided by the mass).
/// </summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
