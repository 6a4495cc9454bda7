using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tarnik.Platform;

/// <summary>
/// Base of the 2D colliders. A collider holds convex library shapes placed by its object's world transform (scale included)
/// and meets other colliders in the world's trigger pass; on an object with a body (or under one) it also gives that body
/// its shape and mass. Every contact in this game is a trigger contact.
/// </summary>
public abstract partial class Collider2D : Component
{
    // Pieces for the object's current world scale. A scale within a millionth of one of the last few seen takes that
    // scale's pieces, exactly as they were made for it; objects that pulse or pop in change scale all the time, so the
    // pieces are moved between scales in place and only made anew when the shape itself changes. A collider that can
    // tell its shapes apart (a polygon's outlines) keeps the last few, pieces and parked fixtures with them, so a knife
    // given another look and back again builds nothing.
    private ColliderShape shape = new();
    private List<ColliderShape>? keptShapes;
    private const int ShapesKept = 3;
    // Numbers of kept scales run on across shapes, so parked fixtures never pass for those of another shape.
    private int nextSlot;
    [ThreadStatic]
    private static List<AetherVector2>? ScaledScratch;
    internal readonly List<Fixture> fixtures = new(1);
    private Vector2 offsetValue;
    private bool geometryDirty = true;
    private bool fixturesStale;
    private int poseVersion = int.MinValue;
    private int attachVersion = int.MinValue;
    private int attachEpoch = -1;
    private Rigidbody2D? body;
    private AetherTransform fixturesRelative;
    private int fixturesSlot = -1;
    private Vector2 fixturesScale;
    // The shape the attached fixtures were made for (the collider's may have changed since).
    private ColliderShape? fixturesShape;

    /// <summary>The convex pieces of the current shape at the current scale.</summary>
    internal List<ShapePiece> pieces => shape.pieces;

    /// <summary>The shape the pieces come from now.</summary>
    private protected ColliderShape CurrentShape => shape;

    /// <summary>Shapes given up lately, most recent first (empty for a collider that keeps none).</summary>
    private protected IReadOnlyList<ColliderShape> KeptShapes => (IReadOnlyList<ColliderShape>?)keptShapes ?? [];

    // Filled by the world for the pass that is running; see PhysicsWorld2D.
    internal int id;
    internal int registryIndex = -1;
    internal int layerCache;
    internal bool takesPart;
    internal AetherTransform pose;
    internal AABB aabb; // the box of this pass: the pose's, widened over the step when swept
    private AABB poseBox;
    internal float width;
    internal float reach;
    internal bool swept;
    internal Sweep sweep;
    internal float travel;

    /// <summary>Shift of the shape in the object's local units (scaled with the object).</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value)
                return;
            offsetValue = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Kept for the scene's sake: every collider reports trigger contacts, and none pushes another.</summary>
    public bool isTrigger { get; set; } = true;

    /// <summary>
    /// The nearest enabled body on this object or above it, which moves this collider; null when it is placed by its
    /// transform. A body counts as gone from its Destroy call on.
    /// </summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            if (isActiveAndEnabled)
                RefreshAttachment();
            return body;
        }
    }

    /// <summary>World-space box around the shape; empty while the collider takes no part.</summary>
    public RectF bounds
    {
        get
        {
            if (!isActiveAndEnabled)
                return default;
            UpdatePose();
            if (pieces.Count == 0)
                return default;
            return RectF.MinMax(poseBox.LowerBound.X, poseBox.LowerBound.Y, poseBox.UpperBound.X, poseBox.UpperBound.Y);
        }
    }

    /// <summary>Number of convex library shapes the collider is made of.</summary>
    public int shapeCount
    {
        get
        {
            UpdatePose();
            return pieces.Count;
        }
    }

    /// <summary>True when the world point lies inside the shape (with the library's thin polygon skin).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        if (!isActiveAndEnabled)
            return false;
        UpdatePose();
        var p = PhysicsUnits.ToPhysics(point);
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Shape.TestPoint(ref pose, ref p))
                return true;
        }
        return false;
    }

    /// <summary>True while this collider and <paramref name="other"/> are an overlapping pair of the last trigger pass.</summary>
    public bool IsTouching(Collider2D other) => scene.Physics2D.IsTouching(this, other);

    /// <summary>Builds the convex pieces for the object's current world scale.</summary>
    internal abstract void BuildPieces(Vector2 scale, List<ShapePiece> into);

    /// <summary>
    /// Moves the pieces built for another scale to <paramref name="scale"/> in place, as <see cref="BuildPieces"/> would
    /// have made them; false when that cannot be done (a piece would appear or vanish), and they are built anew.
    /// </summary>
    internal abstract bool RescalePieces(Vector2 scale, List<ShapePiece> pieces);

    /// <summary>Subclasses call this when a shape parameter changes; the pieces are rebuilt when next needed.</summary>
    protected void MarkGeometryDirty()
    {
        geometryDirty = true;
        // A body's inertia follows its shapes at once, so a push right after a shape change turns the body correctly.
        if (body != null && isActiveAndEnabled)
            RefreshAttachment();
    }

    /// <summary>
    /// A copy made ahead of play builds its pieces now, at the scale it has, so its first switching on in play finds them
    /// made; they are what the first look at the pose would have built, and the collider still joins no world or body.
    /// </summary>
    protected internal override void Reserve()
    {
        if (geometryDirty)
            UpdatePose();
        // The scratch list a first rescale in play (a knife in a pulsing target) would make, made on the game's thread now.
        Scratch();
    }

    protected internal override void OnEnable()
    {
        scene.Physics2D.AddCollider(this);
        RefreshAttachment();
    }

    protected internal override void OnDisable()
    {
        scene.Physics2D.RemoveCollider(this);
        LeaveBody();
    }

    internal override void Detach()
    {
        scene.Physics2D.RemoveCollider(this);
        LeaveBody();
    }

    /// <summary>A collider that takes no part gives its body no shape either.</summary>
    private void LeaveBody()
    {
        body?.DetachCollider(this);
        body = null;
        attachEpoch = -1;
    }

    /// <summary>Recomputes the world pose and box when the transform (or the shape) changed since the last look.</summary>
    internal void UpdatePose()
    {
        var t = transform;
        if (t.version == poseVersion && !geometryDirty)
            return;
        PhysicsUnits.PlanarPose(t, out var p, out float angle, out var scale);
        bool newShape = geometryDirty;
        if (geometryDirty)
        {
            TakeShape();
            geometryDirty = false;
        }
        var s = shape;
        if (newShape || !SameScale(scale, s.builtScale))
        {
            var at = KeptScale(scale);
            // A mirrored scale turns the outline over, and the library orders its vertices anew: made anew, then.
            bool moved = s.pieces.Count > 0
                && (at == s.piecesScale || SameSides(at, s.piecesScale) && RescalePieces(at, s.pieces));
            if (!moved)
            {
                s.pieces.Clear();
                BuildPieces(at, s.pieces);
            }
            s.Built = true;
            s.piecesScale = at;
            s.builtScale = scale;
            fixturesStale = true;
            MeasurePieces();
        }
        pose = new AetherTransform(p, angle);
        poseVersion = t.version;
        ComputeAabb(pose, out poseBox);
        aabb = poseBox;
    }

    /// <summary>Finds the body this collider belongs to and moves its fixtures there when that changed.</summary>
    internal void RefreshAttachment()
    {
        var world = scene.Physics2D;
        var t = transform;
        bool current = attachEpoch == world.AttachEpoch && attachVersion == t.version && !fixturesStale && !geometryDirty;
        if (current && (body == null || !body.isDestroyed))
            return;
        UpdatePose();
        attachEpoch = world.AttachEpoch;
        attachVersion = t.version;
        var found = FindBody();
        if (found == body && !fixturesStale)
            return;
        body?.DetachCollider(this);
        body = found;
        fixturesStale = false;
        body?.AttachCollider(this);
    }

    /// <summary>
    /// Keeps the fixtures a body just took off, with the pose they had on it: a knife whose body is switched off after a
    /// flight and on again for the next gets them back instead of new ones.
    /// </summary>
    internal void ParkFixtures(Rigidbody2D from)
    {
        var into = fixturesShape ?? shape;
        fixturesShape = null;
        into.parkedFixtures.Clear();
        into.parkedFixtures.AddRange(fixtures);
        fixtures.Clear();
        into.parkedBody = from;
        into.parkedSlot = fixturesSlot;
        into.parkedScale = fixturesScale;
        into.parkedPose = fixturesRelative;
    }

    /// <summary>True when the parked fixtures fit <paramref name="to"/> at <paramref name="relative"/>; they are then this collider's fixtures again.</summary>
    internal bool TakeParkedFixtures(Rigidbody2D to, AetherTransform relative)
    {
        var s = shape;
        fixturesShape = s;
        fixturesRelative = relative;
        fixturesSlot = s.slot;
        fixturesScale = s.piecesScale;
        // The place of a kept scale passes to another scale when the list is full: the scale itself must match too.
        bool fits = s.parkedBody == to && s.parkedSlot == s.slot && SameScale(s.parkedScale, s.piecesScale)
            && s.parkedFixtures.Count > 0 && SamePose(s.parkedPose, relative);
        fixtures.Clear();
        if (fits)
            fixtures.AddRange(s.parkedFixtures);
        s.ForgetParked();
        return fits;
    }

    private static bool SamePose(in AetherTransform a, in AetherTransform b) =>
        MathF.Abs(a.p.X - b.p.X) < 1e-6f && MathF.Abs(a.p.Y - b.p.Y) < 1e-6f
        && MathF.Abs(a.q.R - b.q.R) < 1e-6f && MathF.Abs(a.q.i - b.q.i) < 1e-6f;

    /// <summary>The body was destroyed: its fixtures went with it.</summary>
    internal void ForgetBody(Rigidbody2D gone)
    {
        if (shape.parkedBody == gone)
            shape.ForgetParked();
        if (keptShapes != null)
        {
            for (int i = 0; i < keptShapes.Count; i++)
            {
                if (keptShapes[i].parkedBody == gone)
                    keptShapes[i].ForgetParked();
            }
        }
        if (body != gone)
            return;
        fixtures.Clear();
        fixturesShape = null;
        body = null;
        attachEpoch = -1;
    }

    internal Rigidbody2D? CurrentBody => body;

    /// <summary>Sets up the swept pose for this step when the collider rides a continuous body that moved.</summary>
    internal void PrepareSweep()
    {
        swept = false;
        travel = 0;
        aabb = poseBox;
        if (body == null || !body.SweepsTriggers || !body.TryGetStepMotion(out var start, out var end))
            return;
        var rel = ShapeMath.Relative(end, pose);
        var from = ShapeMath.Compose(start, rel);
        float turn = PhysicsUnits.Angle(end) - PhysicsUnits.Angle(start);
        travel = (pose.p - from.p).Length() + MathF.Abs(turn) * reach;
        if (travel <= 1e-6f)
            return;
        swept = true;
        float a = PhysicsUnits.Angle(pose);
        sweep = new Sweep
        {
            LocalCenter = AetherVector2.Zero,
            C0 = from.p,
            C = pose.p,
            A0 = a - turn,
            A = a,
            Alpha0 = 0f,
        };
        ComputeAabb(from, out var startBox);
        aabb.Combine(ref startBox);
    }

    /// <summary>
    /// Makes this collider's fixtures on <paramref name="on"/>, a body made ahead of play, and parks them there at once: they
    /// are what attaching would build, taken back when the body is first switched on. The collider stays with no body.
    /// </summary>
    internal void ReserveFixtures(Rigidbody2D on)
    {
        if (body != null)
            return;
        UpdatePose();
        on.AttachCollider(this);
        on.DetachCollider(this);
    }

    private Rigidbody2D? FindBody()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var list = t.gameObject.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is Rigidbody2D rb && rb.IsRegistered && !rb.isDestroyed)
                    return rb;
            }
        }
        return null;
    }

    private void ComputeAabb(AetherTransform xf, out AABB box)
    {
        box = default;
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Shape.ComputeAABB(out var part, ref xf, 0);
            if (i == 0)
                box = part;
            else
                box.Combine(ref part);
        }
    }
}
