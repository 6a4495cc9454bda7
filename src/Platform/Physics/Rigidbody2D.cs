using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// A 2D body moved by the physics library. Its pose is written to the transform after every fixed step; a transform moved
/// by game code between steps carries the body with it. Angles are degrees, angular velocities degrees per second
/// (positive = counter-clockwise with y up); forces, torques and masses are in the library's units (torque turns through
/// radians: Δω = τ / I · dt in rad/s). The body never sleeps.
/// </summary>
public sealed partial class Rigidbody2D : Component
{
    internal readonly List<Collider2D> colliders = new(2);
    private Body? aether;
    private bool inWorld;
    private int syncedVersion = int.MinValue;
    private AetherVector2 stepStartPosition;
    private float stepStartAngle;
    private bool stepped;
    private bool poseSetDirectly;
    private bool hasMoveTarget;
    private Vector2 moveTarget;
    private AetherVector2 velocityBeforeMove;

    private RigidbodyType2D typeValue = RigidbodyType2D.Dynamic;
    private bool simulatedValue = true;
    private float massValue = 1f;
    private float gravityScaleValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private Vector2 velocityValue;
    private float angularVelocityValue;
    private RigidbodyConstraints2D constraintsValue;

    internal int registryIndex = -1;

    public RigidbodyType2D bodyType
    {
        get => typeValue;
        set
        {
            if (typeValue == value)
                return;
            typeValue = value;
            if (aether == null)
                return;
            aether.BodyType = ToLibrary(value);
            ApplyMass();
        }
    }

    /// <summary>Off: the body leaves the world and its colliders take no part in trigger contacts.</summary>
    public bool simulated
    {
        get => simulatedValue;
        set
        {
            if (simulatedValue == value)
                return;
            simulatedValue = value;
            if (aether != null)
                scene.Physics2D.RefreshBody(this);
        }
    }

    /// <summary>Mass in kilograms, spread over the colliders' area so that the turning inertia follows the shape.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>Rotational inertia about the centre of mass (kg·m²), from the colliders' shapes and the mass.</summary>
    public float inertia => aether?.Inertia ?? 0f;

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set => gravityScaleValue = value;
    }

    /// <summary>Linear damping: each step the velocity is multiplied by (1 − drag · dt), clamped at 0 (the library's rule).</summary>
    public float drag
    {
        get => dragValue;
        set
        {
            dragValue = MathF.Max(0, value);
            if (aether != null)
                aether.LinearDamping = dragValue;
        }
    }

    /// <summary>Angular damping, applied as <see cref="drag"/> is.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set
        {
            angularDragValue = MathF.Max(0, value);
            if (aether != null)
                aether.AngularDamping = angularDragValue;
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 velocity
    {
        get => aether != null ? PhysicsUnits.ToScene(aether.LinearVelocity) : velocityValue;
        set
        {
            velocityValue = value;
            if (aether != null)
                aether.LinearVelocity = PhysicsUnits.ToPhysics(value);
        }
    }

    /// <summary>Degrees per second, positive counter-clockwise.</summary>
    public float angularVelocity
    {
        get => aether != null ? PhysicsUnits.ToDegrees(aether.AngularVelocity) : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (aether != null)
                aether.AngularVelocity = PhysicsUnits.ToRadians(value);
        }
    }

    /// <summary>Continuous bodies are swept against triggers through each step.</summary>
    public CollisionDetectionMode2D collisionDetectionMode { get; set; }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            constraintsValue = value;
            if (aether != null)
                aether.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
        }
    }

    /// <summary>World position of the body's origin (its object's position).</summary>
    public Vector2 position
    {
        get
        {
            if (aether == null)
                return new Vector2(transform.position.X, transform.position.Y);
            PullPoseIfMoved();
            return PhysicsUnits.ToScene(aether.Position);
        }
        set
        {
            if (aether == null)
            {
                var p = transform.position;
                transform.position = new Vector3(value.X, value.Y, p.Z);
                return;
            }
            PullPoseIfMoved();
            var target = PhysicsUnits.ToPhysics(value);
            aether.SetTransformIgnoreContacts(ref target, aether.Rotation);
            poseSetDirectly = true;
        }
    }

    /// <summary>World angle in degrees about z; a spinning body's angle keeps counting past 360.</summary>
    public float rotation
    {
        get
        {
            if (aether == null)
                return transform.eulerAngles.Z;
            PullPoseIfMoved();
            return PhysicsUnits.ToDegrees(aether.Rotation);
        }
        set
        {
            if (aether == null)
            {
                transform.rotation = MathUtil.FromZ(value);
                return;
            }
            PullPoseIfMoved();
            var p = aether.Position;
            aether.SetTransformIgnoreContacts(ref p, PhysicsUnits.ToRadians(value));
            poseSetDirectly = true;
        }
    }

    /// <summary>Force: acts through the next fixed step (Δv = F / m · dt). Impulse: changes the velocity now (Δv = J / m).</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!inWorld || typeValue != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            aether!.ApplyLinearImpulse(PhysicsUnits.ToPhysics(force));
        else
            aether!.ApplyForce(PhysicsUnits.ToPhysics(force), aether.WorldCenter); // the library's one-argument form pushes at the origin
    }

    /// <summary>Torque in N·m (turning through radians); the library caps a step's turn at a quarter circle.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!inWorld || typeValue != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            aether!.ApplyAngularImpulse(torque);
        else
            aether!.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next fixed step, sweeping through the way.</summary>
    public void MovePosition(Vector2 target)
    {
        hasMoveTarget = true;
        moveTarget = target;
    }

    /// <summary>A copy made ahead of play makes its library body and its colliders' fixtures now, out of the world.</summary>
    protected internal override void Reserve() => scene.Physics2D.ReserveBody(this);

    protected internal override void OnEnable() => scene.Physics2D.AddBody(this);

    protected internal override void OnDisable() => scene.Physics2D.RemoveBody(this);

    internal override void Detach() => scene.Physics2D.DestroyBody(this);

    internal static BodyType ToLibrary(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    /// <summary>Registered bodies (active, enabled) own their colliders, simulated or not.</summary>
    internal bool IsRegistered => registryIndex >= 0 && aether != null;

    /// <summary>Triggers of this body's colliders are swept when the body is continuous and moved in the last step.</summary>
    internal bool SweepsTriggers => inWorld && stepped && collisionDetectionMode == CollisionDetectionMode2D.Continuous;

    internal bool InWorld => inWorld;

    internal bool HasLibraryBody => aether != null;

    /// <summary>Takes a body in the world out of the library's step for a moment, and back, keeping its state.</summary>
    internal void HoldOutOfStep(bool hold)
    {
        if (aether != null && inWorld)
            aether.Enabled = !hold;
    }

    internal bool TryGetStepMotion(out AetherTransform start, out AetherTransform end)
    {
        start = new AetherTransform(stepStartPosition, stepStartAngle);
        end = default;
        if (aether == null)
            return false;
        end = new AetherTransform(aether.Position, aether.Rotation);
        return true;
    }
}
