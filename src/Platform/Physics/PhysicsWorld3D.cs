/*
 * Runs a fixed step in passes: place the obstacles once, move each body against them, then report
 * new contacts. The lists and key sets are reused from step to step, and own holds the colliders
 * of just the body being moved. Contacts found while moving wait in entered until Dispatch, so
 * handlers run after the last pose is written. AddBody and AddCollider must have listed an item,
 * and given it an id, before it can take part.
 */
namespace Tarnik.Platform;

/// <summary>
/// The small 3D bodies of the knife show. Each fixed step every dynamic body integrates its velocity, moves in sub-steps
/// short enough not to pass through the thinnest shape, stops at obstacles (pushed out, no bounce) and, once per new
/// contact, both sides hear <c>OnCollisionEnter</c> with the first contact point. Dynamic bodies do not meet each other.
/// </summary>
public sealed class PhysicsWorld3D(Scene scene)
{
    private const int MaxSubSteps = 32;

    private readonly List<Rigidbody3D> bodies = new(8);
    private readonly List<Collider3D> colliders = new(16);
    private readonly List<(Collider3D collider, Shape3D shape)> obstacles = new(16);
    private readonly List<(Collider3D collider, Matrix4x4 relative)> own = new(4);
    private readonly List<Contact3D> entered = new(8);
    private readonly List<Behaviour> receivers = new(8);
    /// <summary>
    /// Pairs that touched in the last completed step; touchingNext collects the current step's, and
    /// Step swaps the two.
    /// </summary>
    private HashSet<long> touching = new(32);
    private HashSet<long> touchingNext = new(32);
    /// <summary>
    /// Shared by bodies and colliders; starts at 1 because an id of 0 means none given yet.
    /// </summary>
    private int nextId = 1;
    private static readonly RegistrySlot<Rigidbody3D> BodySlot = static b => ref b.registryIndex;
    private static readonly RegistrySlot<Collider3D> ColliderSlot = static c => ref c.registryIndex;

    internal Scene Scene { get; } = scene;

    /// <summary>Acceleration of bodies that use gravity (units per second², y up).</summary>
    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Step(float dt)
    {
        // Leaving here keeps touching as it is, so a step of zero length does not make a resting
        // contact count as new.
        if (dt <= 0 || bodies.Count == 0)
            return;
        GatherObstacles();
        for (int i = 0; i < bodies.Count; i++)
            StepBody(bodies[i], dt);
        (touching, touchingNext) = (touchingNext, touching);
        // After the swap this holds the older pairs. A pair that did not overlap this step is thus
        // forgotten and reports again when it next touches.
        touchingNext.Clear();
        obstacles.Clear();
        Dispatch();
    }

    private void GatherObstacles()
    {
        obstacles.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.isActiveAndEnabled || c.isDestroyed)
                continue;
            var rb = c.attachedRigidbody;
            // Colliders without a body or on a kinematic one are obstacles; those on dynamic
            // bodies are left out.
            if (rb != null && !rb.isKinematic)
                continue;
            obstacles.Add((c, c.Place(c.transform.localToWorldMatrix)));
        }
    }

    private void StepBody(Rigidbody3D body, float dt)
    {
        if (body.isDestroyed)
            return;
        body.PullPose();
        if (body.isKinematic)
            return;
        var bodyFrame = Matrix4x4.CreateFromQuaternion(body.turn) * Matrix4x4.CreateTranslation(body.pose);
        Matrix4x4.Invert(bodyFrame, out var toBody);
        own.Clear();
        float thickness = float.MaxValue;
        Shape3D first = default;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.isActiveAndEnabled || c.isDestroyed || c.attachedRigidbody != body)
                continue;
            var world = c.transform.localToWorldMatrix;
            var shape = c.Place(world);
            if (own.Count == 0)
                first = shape;
            thickness = MathF.Min(thickness, shape.Thickness);
            // The collider's place relative to the body, so Collide can put it at each sub-step's
            // pose while the transform still waits for WritePose.
            own.Add((c, world * toBody));
        }
        body.IntegrateVelocities(dt, gravity, first, own.Count > 0);
        int steps = 1;
        // A sub-step covers at most half the thinnest shape until the cap is reached: speed 9, dt
        // 0.02 and thickness 0.1 give 0.18 / 0.05 = 3.6, so 4 steps. A body at rest still gets 1.
        if (own.Count > 0 && body.detectCollisions && thickness > 1e-6f)
            steps = Math.Clamp((int)MathF.Ceiling(body.velocity.Length() * dt / (0.5f * thickness)), 1, MaxSubSteps);
        float h = dt / steps;
        for (int s = 0; s < steps; s++)
        {
            body.Advance(h);
            if (body.detectCollisions)
                Collide(body);
        }
        body.WritePose();
    }

    private void Collide(Rigidbody3D body)
    {
        var frame = Matrix4x4.CreateFromQuaternion(body.turn) * Matrix4x4.CreateTranslation(body.pose);
        for (int i = 0; i < own.Count; i++)
        {
            var (mine, relative) = own[i];
            var shape = mine.Place(relative * frame);
            for (int k = 0; k < obstacles.Count; k++)
            {
                var (other, placed) = obstacles[k];
                if (other.transform.IsChildOf(body.transform))
                    continue;
                if (!Overlap3D.Test(shape, placed, out var point, out var normal, out float depth))
                    continue;
                // Body id in the high 32 bits, obstacle id in the low: 3 and 7 give 3 * 2^32 + 7.
                // The body's own collider is not in the key, so two of them on one obstacle make
                // one contact.
                long key = ((long)body.id << 32) | (uint)other.id;
                // Add comes first so that a lasting contact is also carried into the next step.
                // The velocity is taken before Resolve.
                if (touchingNext.Add(key) && !touching.Contains(key))
                    entered.Add(new Contact3D(body, mine, other, point, normal, body.velocity));
                body.Resolve(normal, depth);
                // Resolve works on the body, so the shape is placed again before the next obstacle
                // is tested.
                frame = Matrix4x4.CreateFromQuaternion(body.turn) * Matrix4x4.CreateTranslation(body.pose);
                shape = mine.Place(relative * frame);
            }
        }
    }

    /// <summary>After all bodies moved, so handlers may switch bodies to kinematic, move or remove them.</summary>
    private void Dispatch()
    {
        try
        {
            for (int i = 0; i < entered.Count; i++)
            {
                var c = entered[i];
                // An earlier handler in this loop may have destroyed either side.
                if (c.Body.isDestroyed || c.Other.isDestroyed)
                    continue;
                var otherBody = c.Other.attachedRigidbody;
                var relative = c.Velocity - (otherBody?.velocity ?? Vector3.Zero);
                Notify(c.Body.gameObject, new Collision3D(c.Other, otherBody, c.Point, c.Normal, relative));
                if (c.Other.isDestroyed || c.Mine.isDestroyed)
                    continue;
                Notify(c.Other.gameObject, new Collision3D(c.Mine, c.Body, c.Point, -c.Normal, -relative));
            }
        }
        finally
        {
            entered.Clear();
        }
    }

    private static readonly Action<Behaviour, Collision3D> CollisionHook = static (b, c) => b.OnCollisionEnter(c);

    private void Notify(GameObject go, Collision3D collision) =>
        Receivers.Notify(Scene, go, receivers, CollisionHook, collision, nameof(Behaviour.OnCollisionEnter));

    // ----- registration -----

    internal void AddBody(Rigidbody3D body)
    {
        if (Registry.Add(bodies, body, BodySlot))
            Registry.GiveId(ref body.id, ref nextId);
    }

    internal void RemoveBody(Rigidbody3D body) => Registry.Remove(bodies, body, BodySlot);

    internal void AddCollider(Collider3D c)
    {
        // A collider added again keeps its id, since GiveId only fills in a zero.
        if (Registry.Add(colliders, c, ColliderSlot))
            Registry.GiveId(ref c.id, ref nextId);
    }

    internal void RemoveCollider(Collider3D c) => Registry.Remove(colliders, c, ColliderSlot);
}
