namespace Tarnik.Platform;

/// <summary>A box in the object's frame; also serves as a floor or a pane of glass.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 size { get; set; } = Vector3.One;

    internal override Shape3D Place(in Matrix4x4 world) => Shape3D.Box(world, center, size);
}
