namespace Tarnik.Platform;

/// <summary>A ball; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider3D : Collider3D
{
    public float radius { get; set; } = 0.5f;

    internal override Shape3D Place(in Matrix4x4 world) => Shape3D.Sphere(world, center, radius);
}
