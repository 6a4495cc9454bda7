using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

// The body's life in the library world: creation, fixtures and mass, and its part of each fixed step.
public sealed partial class Rigidbody2D
{
    private const float ProxyRadius = 0.5f;
    private Fixture? massProxy;
    private Fixture? spareProxy;

    /// <summary>Makes the library body on first registration, with the settings given so far.</summary>
    internal void EnsureLibraryBody(World world)
    {
        if (aether != null)
            return;
        PhysicsUnits.PlanarPose(transform, out var p, out float angle, out _);
        aether = world.CreateBody(p, angle, ToLibrary(typeValue));
        aether.SleepingAllowed = false;
        aether.IgnoreGravity = true; // the world applies gravity itself, scaled per body
        aether.LinearDamping = dragValue;
        aether.AngularDamping = angularDragValue;
        aether.FixedRotation = (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        aether.LinearVelocity = PhysicsUnits.ToPhysics(velocityValue);
        aether.AngularVelocity = PhysicsUnits.ToRadians(angularVelocityValue);
        aether.Tag = this;
        syncedVersion = transform.version;
        ApplyMass();
    }

    /// <summary>Switches the library body in or out of the simulation; a body out of it keeps its state.</summary>
    internal void SetInWorld(bool value)
    {
        if (aether == null)
            return;
        if (value && !inWorld)
            PullPoseIfMoved();
        inWorld = value;
        aether.Enabled = value;
        stepped = false;
    }

    internal void DestroyLibraryBody(World world)
    {
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].ForgetBody(this);
        colliders.Clear();
        if (aether != null)
        {
            velocityValue = PhysicsUnits.ToScene(aether.LinearVelocity);
            angularVelocityValue = PhysicsUnits.ToDegrees(aether.AngularVelocity);
            world.Remove(aether);
        }
        aether = null;
        massProxy = null;
        spareProxy = null;
        inWorld = false;
    }

    internal void AttachCollider(Collider2D c)
    {
        if (aether == null)
            return;
        colliders.Add(c);
        PhysicsUnits.PlanarPose(transform, out var p, out float angle, out _);
        var rel = ShapeMath.Relative(new(p, angle), c.pose);
        if (c.TakeParkedFixtures(this, rel))
        {
            // The same shapes at the same place on this body as when it last left it: the fixtures go back as they were.
            for (int i = 0; i < c.fixtures.Count; i++)
                aether.Add(c.fixtures[i]);
        }
        else
        {
            for (int i = 0; i < c.pieces.Count; i++)
            {
                var f = aether.CreateFixture(ShapeMath.MovedCopy(c.pieces[i].Shape, rel));
                MakeInert(f);
                c.fixtures.Add(f);
            }
        }
        ApplyMass();
    }

    internal void DetachCollider(Collider2D c)
    {
        colliders.Remove(c);
        if (aether != null)
        {
            for (int i = 0; i < c.fixtures.Count; i++)
                aether.Remove(c.fixtures[i]);
        }
        c.ParkFixtures(this);
        ApplyMass();
    }

    /// <summary>
    /// Density = mass / total area on every fixture, so the library derives mass and inertia together (setting its mass
    /// directly leaves the inertia wrong). A body without colliders turns like a disc of diameter 1.
    /// </summary>
    private void ApplyMass()
    {
        if (aether == null)
            return;
        float area = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var pieces = colliders[i].pieces;
            for (int k = 0; k < pieces.Count; k++)
                area += pieces[k].Area;
        }
        if (area <= 1e-9f)
        {
            if (massProxy == null)
            {
                if (spareProxy != null)
                {
                    // The proxy this body had before: put back rather than made anew.
                    massProxy = spareProxy;
                    spareProxy = null;
                    aether.Add(massProxy);
                }
                else
                {
                    massProxy = aether.CreateFixture(new CircleShape(ProxyRadius, 0f));
                    MakeInert(massProxy);
                }
            }
            area = MathF.PI * ProxyRadius * ProxyRadius;
        }
        else if (massProxy != null)
        {
            aether.Remove(massProxy);
            spareProxy = massProxy;
            massProxy = null;
        }
        float density = massValue / area;
        var list = aether.FixtureList;
        for (int i = 0; i < list.Count; i++)
            list[i].Shape.Density = density;
        aether.ResetMassData();
    }

    /// <summary>Our fixtures only carry mass: the library makes no contacts of its own.</summary>
    private static void MakeInert(Fixture f)
    {
        f.IsSensor = true;
        f.CollisionCategories = Category.None;
        f.CollidesWith = Category.None;
    }

    /// <summary>Game code moved the transform (or a parent) since the last step: the body follows, keeping its velocity.</summary>
    internal void PullPoseIfMoved()
    {
        if (aether == null || transform.version == syncedVersion)
            return;
        PhysicsUnits.PlanarPose(transform, out var p, out float angle, out _);
        aether.SetTransformIgnoreContacts(ref p, angle);
        syncedVersion = transform.version;
    }

    /// <summary>Before the library step: follow the transform, add scaled gravity, honour frozen axes and a pending move.</summary>
    internal void PrepareStep(float dt, Vector2 gravity)
    {
        var b = aether!;
        PullPoseIfMoved();
        if (typeValue == RigidbodyType2D.Dynamic && gravityScaleValue != 0)
            b.ApplyForce(PhysicsUnits.ToPhysics(gravity * (gravityScaleValue * b.Mass)), b.WorldCenter);
        if (hasMoveTarget && typeValue != RigidbodyType2D.Static)
        {
            velocityBeforeMove = b.LinearVelocity;
            b.LinearVelocity = (PhysicsUnits.ToPhysics(moveTarget) - b.Position) * (1f / dt);
        }
        if ((constraintsValue & RigidbodyConstraints2D.FreezePosition) != 0)
            b.LinearVelocity = Frozen(b.LinearVelocity);
        stepStartPosition = b.Position;
        stepStartAngle = b.Rotation;
        stepped = true;
    }

    /// <summary>After the library step, the one place that writes a body's pose to its transform.</summary>
    internal void FinishStep()
    {
        var b = aether!;
        if (hasMoveTarget)
        {
            hasMoveTarget = false;
            if (typeValue != RigidbodyType2D.Static)
            {
                var target = PhysicsUnits.ToPhysics(moveTarget);
                b.SetTransformIgnoreContacts(ref target, b.Rotation);
                b.LinearVelocity = velocityBeforeMove;
            }
        }
        if ((constraintsValue & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = b.Position;
            if ((constraintsValue & RigidbodyConstraints2D.FreezePositionX) != 0)
                p.X = stepStartPosition.X;
            if ((constraintsValue & RigidbodyConstraints2D.FreezePositionY) != 0)
                p.Y = stepStartPosition.Y;
            b.SetTransformIgnoreContacts(ref p, b.Rotation);
            b.LinearVelocity = Frozen(b.LinearVelocity);
        }
        var pos = b.Position;
        float angle = b.Rotation;
        drawBlends = false;
        if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(angle))
            return;
        bool moved = typeValue != RigidbodyType2D.Static
            && (pos != stepStartPosition || angle != stepStartAngle || transform.version != syncedVersion);
        if (!moved && !poseSetDirectly)
            return;
        poseSetDirectly = false;
        PhysicsUnits.WritePose(transform, pos, angle);
        syncedVersion = transform.version;
        if (moved)
            RecordStepForDrawing(pos, angle);
    }

    private AetherVector2 Frozen(AetherVector2 v)
    {
        if ((constraintsValue & RigidbodyConstraints2D.FreezePositionX) != 0)
            v.X = 0;
        if ((constraintsValue & RigidbodyConstraints2D.FreezePositionY) != 0)
            v.Y = 0;
        return v;
    }
}
