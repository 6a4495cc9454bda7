namespace Tarnik.Platform;

/// <summary>
/// A small 3D body for the knife show: gravity, drag, forces and torques, integrated once per fixed step; it stops at the
/// obstacles it meets (colliders without a body, or on a kinematic one) and reports the first contact. A kinematic body
/// does not move by itself. Angular velocity is in degrees per second.
/// </summary>
public sealed class Rigidbody3D : Component
{
    private float massValue = 1f;
    private bool kinematic;
    private Vector3 stepAcceleration;
    private Vector3 stepTorque;
    private Vector3 stepAngularAcceleration;
    private Vector3 angularImpulse;
    private Vector3 angularRadians;
    private int syncedVersion = int.MinValue;

    internal int id;
    internal int registryIndex = -1;
    internal Vector3 pose;
    internal Quaternion turn = Quaternion.Identity;

    /// <summary>Kilograms.</summary>
    public float mass
    {
        get => massValue;
        set => massValue = MathF.Max(value, 1e-4f);
    }

    public bool useGravity { get; set; } = true;

    /// <summary>On: the body stays where it is, forces are dropped, and it becomes an obstacle for others.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            ClearPending();
        }
    }

    /// <summary>Off: the body moves through everything without contacts.</summary>
    public bool detectCollisions { get; set; } = true;

    /// <summary>Each step the velocity is divided by (1 + drag · dt).</summary>
    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Units per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => angularRadians * MathUtil.Rad2Deg;
        set => angularRadians = value * MathUtil.Deg2Rad;
    }

    public Vector3 position => transform.position;

    public Quaternion rotation => transform.rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                stepAcceleration += force / massValue;
                break;
            case ForceMode.Acceleration:
                stepAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                break;
            default:
                velocity += force;
                break;
        }
    }

    /// <summary>Torque in N·m about world axes; the inertia comes from the body's first collider (a ball of diameter 1 without one).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                stepTorque += torque;
                break;
            case ForceMode.Acceleration:
                stepAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                angularImpulse += torque;
                break;
            default:
                angularRadians += torque;
                break;
        }
    }

    protected internal override void OnEnable() => scene.Physics3D.AddBody(this);

    protected internal override void OnDisable() => scene.Physics3D.RemoveBody(this);

    internal override void Detach() => scene.Physics3D.RemoveBody(this);

    /// <summary>Game code moved the transform since the last step: start from there.</summary>
    internal void PullPose()
    {
        var t = transform;
        if (t.version == syncedVersion)
            return;
        pose = t.position;
        turn = t.rotation;
        syncedVersion = t.version;
    }

    internal void WritePose()
    {
        var t = transform;
        t.SetPositionAndRotation(pose, turn);
        syncedVersion = t.version;
    }

    /// <summary>Velocities after this step's forces, gravity and drag (semi-implicit Euler).</summary>
    internal void IntegrateVelocities(float dt, Vector3 gravity, in Shape3D shape, bool hasShape)
    {
        var v = velocity + (stepAcceleration + (useGravity ? gravity : Vector3.Zero)) * dt;
        velocity = v / (1 + drag * dt);
        var inverse = InverseInertia(shape, hasShape);
        var torque = stepTorque * dt + angularImpulse;
        var local = Vector3.Transform(torque, Quaternion.Inverse(turn)) * inverse;
        var w = angularRadians + Vector3.Transform(local, turn) + stepAngularAcceleration * dt;
        angularRadians = w / (1 + angularDrag * dt);
        ClearPending();
    }

    /// <summary>Advances the pose by a part of the step.</summary>
    internal void Advance(float h)
    {
        pose += velocity * h;
        float speed = angularRadians.Length();
        if (speed > 1e-7f)
            turn = Quaternion.Normalize(Quaternion.Concatenate(turn, Quaternion.CreateFromAxisAngle(angularRadians / speed, speed * h)));
    }

    /// <summary>Pushed out of an obstacle: moved along the normal and no longer moving into it.</summary>
    internal void Resolve(Vector3 normal, float depth)
    {
        if (depth > 0)
            pose += normal * depth;
        float into = Vector3.Dot(velocity, normal);
        if (into < 0)
            velocity -= normal * into;
    }

    private void ClearPending()
    {
        stepAcceleration = Vector3.Zero;
        stepTorque = Vector3.Zero;
        stepAngularAcceleration = Vector3.Zero;
        angularImpulse = Vector3.Zero;
    }

    /// <summary>Inverse principal inertia in the body's frame: a solid box (I = m/3 · (b² + c²) for half sizes) or ball.</summary>
    private Vector3 InverseInertia(in Shape3D shape, bool hasShape)
    {
        if (hasShape && !shape.IsSphere)
        {
            var h2 = shape.Half * shape.Half;
            var i = new Vector3(h2.Y + h2.Z, h2.X + h2.Z, h2.X + h2.Y) * (massValue / 3f);
            return new Vector3(Inv(i.X), Inv(i.Y), Inv(i.Z));
        }
        float r = hasShape ? shape.Radius : 0.5f;
        return new Vector3(Inv(0.4f * massValue * r * r));
    }

    private static float Inv(float x) => x > 1e-12f ? 1f / x : 0f;
}
