namespace Tarnik.Platform;

/// <summary>A contact of a 3D body: the other collider's object and the first contact point.</summary>
public sealed class Collision3D(GameObject other, Vector3 point)
{
    public GameObject gameObject { get; } = other;
    public Vector3 point { get; } = point;
}
