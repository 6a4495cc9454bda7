namespace Tarnik.Platform;

/// <summary>
/// A contact of a 3D body, told to the Behaviours on each side: the other collider and the first contact point. A value,
/// so that telling it makes no garbage.
/// </summary>
public readonly struct Collision3D
{
    internal Collision3D(Collider3D collider, Rigidbody3D? rigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.rigidbody = rigidbody;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other side's collider.</summary>
    public Collider3D collider { get; }

    public GameObject gameObject => collider.gameObject;

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody3D? rigidbody { get; }

    /// <summary>World point where the two first touched.</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal at the contact, pointing toward the receiver's side.</summary>
    public Vector3 normal { get; }

    /// <summary>Velocity of the receiver relative to the other side when they met.</summary>
    public Vector3 relativeVelocity { get; }
}
