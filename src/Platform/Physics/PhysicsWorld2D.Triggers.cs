using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using LibrarySettings = nkast.Aether.Physics2D.Settings;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Sweep = nkast.Aether.Physics2D.Common.Sweep;

namespace Tarnik.Platform;

// The trigger pass: which pairs of colliders overlap after a step, and the enter and exit calls that follow.
public sealed partial class PhysicsWorld2D
{
    private static readonly float OverlapDistance = 10f * LibrarySettings.Epsilon;

    private readonly List<Collider2D> participants = new(128);
    private readonly List<Collider2D> scratchColliders = new(16);
    private readonly List<TriggerPair> enters = new(16);
    private readonly List<TriggerPair> exits = new(16);
    private readonly List<Behaviour> receivers = new(8);
    private readonly TOIInput toiInput = new();
    private Dictionary<long, TriggerPair> touching = new(256);
    private Dictionary<long, TriggerPair> touchingNext = new(256);
    private DistanceInput distanceInput;

    /// <summary>True while the two colliders overlapped in the last trigger pass.</summary>
    public bool IsTouching(Collider2D a, Collider2D b) => a != b && touching.ContainsKey(TriggerPair.Key(a, b));

    /// <summary>
    /// Finds the overlapping pairs, compares them with the last pass, then calls the hooks. The calls come after all
    /// tests and outside the library's step, so handlers may move, re-parent, disable or destroy anything.
    /// </summary>
    internal void RunTriggerPass()
    {
        GatherParticipants();
        FindPairs();
        foreach (var pair in touching)
        {
            if (!touchingNext.ContainsKey(pair.Key))
                exits.Add(pair.Value);
        }
        (touching, touchingNext) = (touchingNext, touching);
        touchingNext.Clear();
        participants.Clear();
        SortByTime(enters);
        Dispatch();
    }

    private void GatherParticipants()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.takesPart = false;
            if (!c.isActiveAndEnabled || c.isDestroyed)
                continue;
            c.UpdatePose();
            c.RefreshAttachment();
            if (c.pieces.Count == 0)
                continue;
            var body = c.CurrentBody;
            if (body != null && !body.InWorld)
                continue;
            c.layerCache = c.gameObject.layer & 31;
            c.PrepareSweep();
            c.takesPart = true;
        }
        SortByLeftEdge();
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].takesPart)
                participants.Add(colliders[i]);
        }
    }

    /// <summary>
    /// Keeps the collider list itself in order of the boxes' left edges for the sweep over x. Insertion sort: the order
    /// barely changes between steps, so this is close to one pass.
    /// </summary>
    private void SortByLeftEdge()
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            float x = c.aabb.LowerBound.X;
            int j = i - 1;
            while (j >= 0 && colliders[j].aabb.LowerBound.X > x)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
        for (int i = 0; i < colliders.Count; i++)
            colliders[i].registryIndex = i;
    }

    private void FindPairs()
    {
        int n = participants.Count;
        for (int i = 0; i < n; i++)
        {
            var a = participants[i];
            float right = a.aabb.UpperBound.X;
            uint mask = layerMasks[a.layerCache];
            for (int j = i + 1; j < n; j++)
            {
                var b = participants[j];
                if (b.aabb.LowerBound.X > right)
                    break;
                if ((mask & (1u << b.layerCache)) == 0)
                    continue;
                if (b.aabb.LowerBound.Y > a.aabb.UpperBound.Y || a.aabb.LowerBound.Y > b.aabb.UpperBound.Y)
                    continue;
                if (a.gameObject == b.gameObject)
                    continue;
                var body = a.CurrentBody;
                if (body != null && body == b.CurrentBody)
                    continue;
                if (!Touches(a, b, out float time))
                    continue;
                long key = TriggerPair.Key(a, b);
                var pair = a.id < b.id ? new TriggerPair(a, b, time) : new TriggerPair(b, a, time);
                touchingNext[key] = pair;
                if (!touching.ContainsKey(key))
                    enters.Add(pair);
            }
        }
    }

    /// <summary>
    /// Overlap at the end of the step; for a fast continuous body (moving more than half the narrower shape's width), also
    /// the swept time of impact, which catches a pass straight through a thin shape and tells when the contact began.
    /// </summary>
    private bool Touches(Collider2D a, Collider2D b, out float time)
    {
        time = 1f;
        bool overlap = false;
        distanceInput.UseRadii = true;
        distanceInput.TransformA = a.pose;
        distanceInput.TransformB = b.pose;
        for (int i = 0; i < a.pieces.Count && !overlap; i++)
        {
            distanceInput.ProxyA = a.pieces[i].Proxy;
            for (int k = 0; k < b.pieces.Count; k++)
            {
                distanceInput.ProxyB = b.pieces[k].Proxy;
                Distance.ComputeDistance(out var output, out _, distanceInput);
                if (output.Distance < OverlapDistance)
                {
                    overlap = true;
                    break;
                }
            }
        }
        bool sweep = (a.swept || b.swept) && a.travel + b.travel > 0.5f * MathF.Min(a.width, b.width);
        if (!sweep)
            return overlap;
        toiInput.SweepA = a.swept ? a.sweep : Resting(a.pose);
        toiInput.SweepB = b.swept ? b.sweep : Resting(b.pose);
        toiInput.TMax = 1f;
        float first = 2f;
        var input = toiInput;
        for (int i = 0; i < a.pieces.Count; i++)
        {
            toiInput.ProxyA = a.pieces[i].Proxy;
            for (int k = 0; k < b.pieces.Count; k++)
            {
                toiInput.ProxyB = b.pieces[k].Proxy;
                TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
                if (output.State == TOIOutputState.Overlapped)
                    first = 0f;
                else if (output.State == TOIOutputState.Touching)
                    first = MathF.Min(first, output.T);
            }
        }
        if (first <= 1f)
        {
            time = first;
            return true;
        }
        return overlap;
    }

    /// <summary>
    /// The library's first time of impact sets up tables of its own: worked out here once, for two discs of its own that
    /// meet, before play, so a fast knife's first sweep in play makes nothing.
    /// </summary>
    private static void ReserveImpactTimes()
    {
        var disc = new DistanceProxy(new CircleShape(0.5f, 1f), 0);
        var input = new TOIInput
        {
            ProxyA = disc,
            ProxyB = disc,
            SweepA = new Sweep { C0 = new AetherVector2(-5f, 0f), C = new AetherVector2(5f, 0f) },
            SweepB = new Sweep(),
            TMax = 1f,
        };
        TimeOfImpact.CalculateTimeOfImpact(out _, ref input);
    }

    /// <summary>The first comparison of two keys of the pair maps makes the runtime's comparer: done here, on an entry put in and taken out.</summary>
    private void ReservePairMaps()
    {
        foreach (var map in (ReadOnlySpan<Dictionary<long, TriggerPair>>)[touching, touchingNext])
        {
            if (map.Count > 0)
                continue;
            map[0] = default;
            map.ContainsKey(0);
            map.Clear();
        }
    }

    private static Sweep Resting(in AetherTransform xf)
    {
        float angle = PhysicsUnits.Angle(xf);
        return new Sweep { C0 = xf.p, C = xf.p, A0 = angle, A = angle };
    }

    /// <summary>Stable insertion sort of the new contacts by when they began within the step.</summary>
    private static void SortByTime(List<TriggerPair> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var p = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Time > p.Time)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = p;
        }
    }
}
