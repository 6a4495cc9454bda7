using nkast.Aether.Physics2D.Collision;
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
public abstract class Collider2D : Component
{
    // Pieces for the object's current world scale, taken from the few scales seen lately: objects that pulse or pop in
    // go back and forth between a handful of scales, and rebuilding the shapes each time is garbage in play.
    internal List<ShapePiece> pieces = new(1);
    private readonly List<ScaledPieces> byScale = new(1);
    private const int ScalesKept = 12;
    internal readonly List<Fixture> fixtures = new(1);
    private Vector2 offsetValue;
    private bool geometryDirty = true;
    private bool fixturesStale;
    private Vector2 builtScale;
    private int poseVersion = int.MinValue;
    private int attachVersion = int.MinValue;
    private int attachEpoch = -1;
    private Rigidbody2D? body;
    private readonly List<Fixture> parkedFixtures = new(1);
    private Rigidbody2D? parkedBody;
    private List<ShapePiece>? parkedPieces;
    private AetherTransform parkedPose;
    private AetherTransform fixturesRelative;
    private List<ShapePiece>? fixturesPieces;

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

    /// <summary>Subclasses call this when a shape parameter changes; the pieces are rebuilt when next needed.</summary>
    protected void MarkGeometryDirty()
    {
        geometryDirty = true;
        // A body's inertia follows its shapes at once, so a push right after a shape change turns the body correctly.
        if (body != null && isActiveAndEnabled)
            RefreshAttachment();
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
        if (geometryDirty || !SameScale(scale, builtScale))
        {
            if (geometryDirty)
                byScale.Clear();
            pieces = PiecesFor(scale);
            builtScale = scale;
            geometryDirty = false;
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
        parkedFixtures.Clear();
        parkedFixtures.AddRange(fixtures);
        fixtures.Clear();
        parkedBody = from;
        parkedPieces = fixturesPieces;
        parkedPose = fixturesRelative;
    }

    /// <summary>True when the parked fixtures fit <paramref name="to"/> at <paramref name="relative"/>; they are then this collider's fixtures again.</summary>
    internal bool TakeParkedFixtures(Rigidbody2D to, AetherTransform relative)
    {
        fixturesRelative = relative;
        fixturesPieces = pieces;
        bool fits = parkedBody == to && parkedPieces == pieces && parkedFixtures.Count > 0 && SamePose(parkedPose, relative);
        fixtures.Clear();
        if (fits)
            fixtures.AddRange(parkedFixtures);
        parkedFixtures.Clear();
        parkedBody = null;
        parkedPieces = null;
        return fits;
    }

    private static bool SamePose(in AetherTransform a, in AetherTransform b) =>
        MathF.Abs(a.p.X - b.p.X) < 1e-6f && MathF.Abs(a.p.Y - b.p.Y) < 1e-6f
        && MathF.Abs(a.q.R - b.q.R) < 1e-6f && MathF.Abs(a.q.i - b.q.i) < 1e-6f;

    /// <summary>The body was destroyed: its fixtures went with it.</summary>
    internal void ForgetBody(Rigidbody2D gone)
    {
        if (parkedBody == gone)
        {
            parkedFixtures.Clear();
            parkedBody = null;
            parkedPieces = null;
        }
        if (body != gone)
            return;
        fixtures.Clear();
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

    private List<ShapePiece> PiecesFor(Vector2 scale)
    {
        for (int i = 0; i < byScale.Count; i++)
        {
            var kept = byScale[i];
            if (!SameScale(kept.scale, scale))
                continue;
            if (i > 0)
            {
                // Most recent first, so the oldest is the one given up when the list is full.
                byScale.RemoveAt(i);
                byScale.Insert(0, kept);
            }
            return kept.pieces;
        }
        ScaledPieces entry;
        if (byScale.Count < ScalesKept)
        {
            entry = new ScaledPieces();
        }
        else
        {
            entry = byScale[^1];
            byScale.RemoveAt(byScale.Count - 1);
            entry.pieces.Clear();
        }
        entry.scale = scale;
        BuildPieces(scale, entry.pieces);
        byScale.Insert(0, entry);
        return entry.pieces;
    }

    private sealed class ScaledPieces
    {
        public Vector2 scale;
        public List<ShapePiece> pieces = new(1);
    }

    private void MeasurePieces()
    {
        width = 0;
        reach = 0;
        if (pieces.Count == 0)
            return;
        var identity = AetherTransform.Identity;
        ComputeAabb(identity, out var local);
        width = MathF.Min(local.UpperBound.X - local.LowerBound.X, local.UpperBound.Y - local.LowerBound.Y);
        float r2 = 0;
        r2 = MathF.Max(r2, local.LowerBound.LengthSquared());
        r2 = MathF.Max(r2, local.UpperBound.LengthSquared());
        r2 = MathF.Max(r2, new AetherVector2(local.LowerBound.X, local.UpperBound.Y).LengthSquared());
        r2 = MathF.Max(r2, new AetherVector2(local.UpperBound.X, local.LowerBound.Y).LengthSquared());
        reach = MathF.Sqrt(r2);
    }

    private static bool SameScale(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Y - b.Y) < 1e-6f;

    /// <summary>Turns scene points into library vertices with the object's scale and this collider's offset applied.</summary>
    private protected Vertices ScaledVertices(IReadOnlyList<Vector2> points, Vector2 scale)
    {
        var v = new Vertices(points.Count);
        for (int i = 0; i < points.Count; i++)
            v.Add(PhysicsUnits.ToPhysics((points[i] + offsetValue) * scale));
        return v;
    }
}
