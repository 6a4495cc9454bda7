using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// The 2D bodies and our own trigger pass. Each fixed step: bodies follow transforms that game code moved, gravity and
/// pending moves are applied, the library integrates, poses are written back to transforms, and then the trigger pass
/// reports pairs of colliders that started or stopped overlapping. The library only moves bodies; it makes no contacts.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly World library = new(AetherVector2.Zero);
    private readonly List<Rigidbody2D> bodies = new(32);
    private readonly List<Collider2D> colliders = new(128);
    private int nextColliderId = 1;
    private static readonly RegistrySlot<Rigidbody2D> BodySlot = static b => ref b.registryIndex;
    private static readonly RegistrySlot<Collider2D> ColliderSlot = static c => ref c.registryIndex;

    public PhysicsWorld2D(Scene scene)
    {
        Scene = scene;
    }

    internal Scene Scene { get; }

    /// <summary>The polygon outlines of this world's colliders, each once.</summary>
    internal OutlineCache Outlines { get; } = new();

    /// <summary>
    /// Splits <paramref name="outline"/> into its convex parts and works out their corner orders now, as a collider's first
    /// use of it would: for outlines known before play (a knife look not worn yet), so that their first appearance in play
    /// (a pooled knife given that look) works out nothing.
    /// </summary>
    public void WarmOutline(IReadOnlyList<Vector2> outline)
    {
        if (outline.Count > 0)
            Outlines.Of(Outlines.Intern(outline)).Warm();
    }

    /// <summary>Acceleration of every dynamic body, times its gravity scale (units per second², y up).</summary>
    public Vector2 gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Bumped whenever a body comes or goes, so colliders look again for the body they belong to.</summary>
    internal int AttachEpoch { get; private set; }

    /// <summary>Bodies active in the scene (simulated or not).</summary>
    public int bodyCount => bodies.Count;

    /// <summary>Enabled colliders on active objects.</summary>
    public int colliderCount => colliders.Count;

    internal void Step(float dt)
    {
        if (dt <= 0)
            return;
        // A body whose Destroy was called leaves at once: its object may be parented to the target already.
        for (int i = bodies.Count - 1; i >= 0; i--)
        {
            if (bodies[i].isDestroyed)
                RemoveBody(bodies[i]);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.InWorld)
                b.PrepareStep(dt, gravity);
        }
        library.Step(dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.InWorld)
                b.FinishStep();
        }
        RunTriggerPass();
    }

    /// <summary>Moves every body that the last step moved to its pose <paramref name="alpha"/> of the way through that step, for drawing.</summary>
    internal void ShiftBodiesForDrawing(float alpha)
    {
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].ShiftForDrawing(alpha);
    }

    /// <summary>Puts the bodies back where physics left them, after the render list is built.</summary>
    internal void RestoreBodiesAfterDrawing()
    {
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].RestoreAfterDrawing();
    }

    /// <summary>
    /// Gives the library's own step the room its first solve of a moving body builds (its contact solver's tables), with
    /// one step of a body of its own while every body of ours is switched out: no body of ours moves or changes. The broad
    /// phase and the first time of impact get theirs too. Run before play, so the first steps of a stage build nothing.
    /// </summary>
    internal void ReserveLibraryStep()
    {
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].HoldOutOfStep(true);
        var probe = library.CreateBody(AetherVector2.Zero, 0f, BodyType.Dynamic);
        probe.SleepingAllowed = false;
        probe.IgnoreGravity = true;
        library.Step(1f / 60f);
        library.Remove(probe);
        ReserveBroadPhase();
        ReserveImpactTimes();
        ReservePairMaps();
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].HoldOutOfStep(false);
    }

    /// <summary>
    /// The library's broad phase grows its tree, its list of moved boxes and its list of overlapping pairs as the boxes of
    /// a busy stage come; they are grown here with boxes of its own (some overlapping, the rest apart), then taken away.
    /// The library makes no contacts from those pairs, so which numbers our boxes get later changes nothing.
    /// </summary>
    private void ReserveBroadPhase()
    {
        var broadPhase = library.ContactManager.BroadPhase;
        Span<int> ids = stackalloc int[ReservedBoxes];
        for (int i = 0; i < ids.Length; i++)
        {
            float x = i < OverlappingBoxes ? 0f : 10f * i;
            var box = new AABB(new AetherVector2(x, 0f), new AetherVector2(x + 1f, 1f));
            ids[i] = broadPhase.AddProxy(ref box);
        }
        broadPhase.UpdatePairs(static (_, _) => { });
        for (int i = 0; i < ids.Length; i++)
            broadPhase.RemoveProxy(ids[i]);
    }

    private const int ReservedBoxes = 48;
    private const int OverlappingBoxes = 16;

    // ----- bodies -----

    internal void AddBody(Rigidbody2D body)
    {
        if (!Registry.Add(bodies, body, BodySlot))
            return;
        body.EnsureLibraryBody(library);
        body.SetInWorld(body.simulated);
        AttachEpoch++;
        // Colliders already on the object or below it belong to this body from now on, so its mass is right at once.
        scratchColliders.Clear();
        body.gameObject.GetComponentsInChildren(scratchColliders);
        for (int i = 0; i < scratchColliders.Count; i++)
        {
            if (scratchColliders[i].isActiveAndEnabled)
                scratchColliders[i].RefreshAttachment();
        }
        scratchColliders.Clear();
    }

    /// <summary>
    /// Makes the library body of a body that is not in play yet (on a copy made ahead of play), out of the world, with the
    /// fixtures of the colliders on its own object parked on it as a body switched off keeps them: its first switching on
    /// finds them made. Those sit at the body's origin wherever it is, so they are exactly what switching on would build;
    /// colliders below it are placed by poses worked out then, and build theirs then. Nothing else changes: the body joins
    /// no list and the colliders stay where they are.
    /// </summary>
    internal void ReserveBody(Rigidbody2D body)
    {
        if (body.registryIndex >= 0 || body.HasLibraryBody)
            return;
        body.EnsureLibraryBody(library);
        body.SetInWorld(false);
        var list = body.gameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Collider2D c && !c.isDestroyed)
                c.ReserveFixtures(body);
        }
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        if (!Registry.Remove(bodies, body, BodySlot))
            return;
        body.SetInWorld(false);
        AttachEpoch++;
    }

    internal void DestroyBody(Rigidbody2D body)
    {
        RemoveBody(body);
        body.DestroyLibraryBody(library);
        AttachEpoch++;
    }

    internal void RefreshBody(Rigidbody2D body)
    {
        if (body.registryIndex < 0)
            return;
        body.SetInWorld(body.simulated);
        AttachEpoch++;
    }

    // ----- colliders -----

    internal void AddCollider(Collider2D c)
    {
        if (Registry.Add(colliders, c, ColliderSlot))
            Registry.GiveId(ref c.id, ref nextColliderId);
    }

    internal void RemoveCollider(Collider2D c) => Registry.Remove(colliders, c, ColliderSlot);
}
