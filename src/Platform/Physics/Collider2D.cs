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
public abstract class Collider2D : Component
{
    // Pieces for the object's current world scale. A scale within a millionth of one of the last few seen takes that
    // scale's pieces, exactly as they were made for it; objects that pulse or pop in change scale all the time, so the
    // pieces are moved between scales in place and only made anew when the shape itself changes.
    internal readonly List<ShapePiece> pieces = new(1);
    private readonly List<ScaleSlot> byScale = new(ScalesKept);
    private const int ScalesKept = 12;
    private int nextSlot;
    private Vector2 piecesScale;
    private List<AetherVector2>? scaledScratch;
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
    private int parkedSlot = -1;
    private Vector2 parkedScale;
    private AetherTransform parkedPose;
    private AetherTransform fixturesRelative;
    private int fixturesSlot = -1;
    private Vector2 fixturesScale;
    // The kept scale the pieces are for now.
    private int slot = -1;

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
            var at = KeptScale(scale);
            // A mirrored scale turns the outline over, and the library orders its vertices anew: made anew, then.
            bool moved = !geometryDirty && pieces.Count > 0
                && (at == piecesScale || SameSides(at, piecesScale) && RescalePieces(at, pieces));
            if (!moved)
            {
                pieces.Clear();
                BuildPieces(at, pieces);
            }
            piecesScale = at;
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
        parkedSlot = fixturesSlot;
        parkedScale = fixturesScale;
        parkedPose = fixturesRelative;
    }

    /// <summary>True when the parked fixtures fit <paramref name="to"/> at <paramref name="relative"/>; they are then this collider's fixtures again.</summary>
    internal bool TakeParkedFixtures(Rigidbody2D to, AetherTransform relative)
    {
        fixturesRelative = relative;
        fixturesSlot = slot;
        fixturesScale = piecesScale;
        // The place of a kept scale passes to another scale when the list is full: the scale itself must match too.
        bool fits = parkedBody == to && parkedSlot == slot && SameScale(parkedScale, piecesScale) && parkedFixtures.Count > 0
            && SamePose(parkedPose, relative);
        fixtures.Clear();
        if (fits)
            fixtures.AddRange(parkedFixtures);
        parkedFixtures.Clear();
        parkedBody = null;
        parkedSlot = -1;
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
            parkedSlot = -1;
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

    /// <summary>
    /// The kept scale that <paramref name="scale"/> counts as, most recent first; a scale not seen lately takes the place
    /// of the one seen longest ago. Sets <see cref="slot"/>.
    /// </summary>
    private Vector2 KeptScale(Vector2 scale)
    {
        for (int i = 0; i < byScale.Count; i++)
        {
            var kept = byScale[i];
            if (!SameScale(kept.Scale, scale))
                continue;
            if (i > 0)
            {
                byScale.RemoveAt(i);
                byScale.Insert(0, kept);
            }
            slot = kept.Id;
            return kept.Scale;
        }
        int id;
        if (byScale.Count < ScalesKept)
        {
            id = nextSlot++;
        }
        else
        {
            id = byScale[^1].Id;
            byScale.RemoveAt(byScale.Count - 1);
        }
        byScale.Insert(0, new ScaleSlot(scale, id));
        slot = id;
        return scale;
    }

    /// <summary>A scale kept, and the number of its place in the list (a place given to another scale keeps it).</summary>
    private readonly record struct ScaleSlot(Vector2 Scale, int Id);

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

    private static bool SameSides(Vector2 a, Vector2 b) => a.X > 0 == b.X > 0 && a.Y > 0 == b.Y > 0;

    private static bool SameScale(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Y - b.Y) < 1e-6f;

    /// <summary>Turns scene points into library vertices with the object's scale and this collider's offset applied.</summary>
    private protected Vertices ScaledVertices(IReadOnlyList<Vector2> points, Vector2 scale)
    {
        var v = new Vertices(points.Count);
        AddScaled(points, scale, v);
        return v;
    }

    private void AddScaled(IReadOnlyList<Vector2> points, Vector2 scale, List<AetherVector2> into)
    {
        for (int i = 0; i < points.Count; i++)
            into.Add(PhysicsUnits.ToPhysics((points[i] + offsetValue) * scale));
    }

    /// <summary>
    /// The polygon piece made from outline <paramref name="points"/> (part <paramref name="source"/> of the collider's
    /// shape) at <paramref name="scale"/>, or null when it is too thin to count.
    /// </summary>
    private protected ShapePiece? PolygonPiece(IReadOnlyList<Vector2> points, Vector2 scale, int source)
    {
        var vertices = ScaledVertices(points, scale);
        float area = ShapeMath.PolygonArea(vertices);
        if (area <= 1e-10f)
            return null;
        return new ShapePiece(new PolygonShape(vertices, 0f), area, source, vertices);
    }

    /// <summary>
    /// Moves the polygon piece made from part <paramref name="source"/> of the shape to <paramref name="scale"/>.
    /// <paramref name="next"/> is the index of the piece that part should be; false when the part would become a piece or
    /// stop being one, or the piece cannot be moved.
    /// </summary>
    private protected bool RescalePolygon(IReadOnlyList<Vector2> points, Vector2 scale, int source, List<ShapePiece> pieces, ref int next)
    {
        var scaled = scaledScratch ??= new List<AetherVector2>(8);
        scaled.Clear();
        AddScaled(points, scale, scaled);
        float area = ShapeMath.PolygonArea(scaled);
        bool isPiece = next < pieces.Count && pieces[next].Source == source;
        if (area <= 1e-10f)
            return !isPiece;
        if (!isPiece || !pieces[next].CanRescale)
            return false;
        pieces[next++].MovePolygon(scaled, area);
        return true;
    }
}
