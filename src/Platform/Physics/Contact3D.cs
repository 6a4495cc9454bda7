namespace Tarnik.Platform;

/// <summary>A new 3D contact found during a step, told to both sides after every body has moved.</summary>
internal readonly record struct Contact3D(Rigidbody3D Body, Collider3D Mine, Collider3D Other, Vector3 Point, Vector3 Normal, Vector3 Velocity);
