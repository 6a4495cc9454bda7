namespace Tarnik.Platform;

/// <summary>
/// Base of the 3D colliders of the knife show. A collider without a body (or on a kinematic one) is an obstacle that
/// moving bodies hit; a collider on a dynamic body gives that body its shape.
/// </summary>
public abstract class Collider3D : Component
{
    internal int id;
    internal int registryIndex = -1;

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector3 center { get; set; }

    /// <summary>The nearest enabled 3D body on this object or above it.</summary>
    public Rigidbody3D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var list = t.gameObject.Components;
                for (int i = 0; i < list.Count; i++)
                {
                    if (list[i] is Rigidbody3D rb && rb.isActiveAndEnabled && !rb.isDestroyed)
                        return rb;
                }
            }
            return null;
        }
    }

    /// <summary>The shape placed by a world matrix (its object's, or one the body moves it to).</summary>
    internal abstract Shape3D Place(in Matrix4x4 world);

    protected internal override void OnEnable() => scene.Physics3D.AddCollider(this);

    protected internal override void OnDisable() => scene.Physics3D.RemoveCollider(this);

    internal override void Detach() => scene.Physics3D.RemoveCollider(this);
}
