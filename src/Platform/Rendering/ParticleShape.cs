namespace Tarnik.Platform;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a circle in the object's x-y plane, flying outward from its centre.</summary>
    Circle,
    /// <summary>Along a base line of the given radius, flying up the object's +y axis, spread by the cone angle.</summary>
    Cone,
    /// <summary>Inside a sphere, flying in a random direction (seen flat, so speeds vary on screen as in a 3D burst).</summary>
    Sphere,
}
