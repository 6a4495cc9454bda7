/*
 * Turns a list of points into one world-space quad per segment each time Emit runs. Emit flattens
 * the points to 2D, sums the distance along them, then walks the segments, taking width, colour
 * and texture slice from each end's share of the total length. JointNormal supplies the direction
 * and stretch of the edge that two neighbouring quads share. The points persist between calls,
 * while the world and along arrays are scratch space that Emit refills.
 */
namespace Tarnik.Platform;

/// <summary>
/// A polyline of quads: widths from start to end, colours from a gradient along its length, points in world space or in
/// the object's local space. Joints are mitred so neighbouring segments meet without gaps.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] points = new Vector3[8];
    private Vector2[] world = new Vector2[8];
    private float[] along = new float[8];
    private int count;

    /// <summary>Points are world positions; off, they are local to this object's transform.</summary>
    public bool useWorldSpace = true;
    public bool loop;
    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    /// <summary>Colour along the line, 0 at the first point and 1 at the last (by length).</summary>
    public Gradient colorGradient = new();
    /// <summary>Optional picture stretched along the whole line.</summary>
    public Texture? texture;

    public int positionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            EnsureCapacity(n);
            // Clears slots left over from an earlier, longer line; points below the old count keep
            // their values.
            for (int i = count; i < n; i++)
                points[i] = Vector3.Zero;
            count = n;
        }
    }

    public Color startColor
    {
        get => colorGradient.Evaluate(0f);
        // Builds a new two-key gradient from the other end's present colour, so keys in between
        // are lost and a gradient object shared with other code is not altered.
        set => colorGradient = new Gradient(value, endColor);
    }

    public Color endColor
    {
        get => colorGradient.Evaluate(1f);
        set => colorGradient = new Gradient(startColor, value);
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Line has {count} points.");
        points[index] = position;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index), $"Line has {count} points.");

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
    }

    private void EnsureCapacity(int n)
    {
        if (n <= points.Length)
            return;
        int cap = Math.Max(n, points.Length * 2);
        Array.Resize(ref points, cap);
        // The old contents need no copying because Emit refills both arrays. The extra slot is for
        // a loop's closing point.
        world = new Vector2[cap + 1];
        along = new float[cap + 1];
    }

    internal override void Emit(RenderList list)
    {
        int n = count;
        if (n < 2)
            return;
        // Covers the starting arrays of 8, which are one short when the line has exactly 8 points.
        if (world.Length < n + 1)
        {
            world = new Vector2[n + 1];
            along = new float[n + 1];
        }
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            world[i] = useWorldSpace ? new Vector2(p.X, p.Y) : QuadWriter.Apply(m, p.X, p.Y);
        }
        // A loop repeats its first point at the end, so 4 points become 5 entries and 4 quads, the
        // last one closing the shape.
        int total = n;
        if (loop)
            world[total++] = world[0];
        along[0] = 0f;
        for (int i = 1; i < total; i++)
            along[i] = along[i - 1] + Vector2.Distance(world[i - 1], world[i]);
        float length = along[total - 1];
        // Points that all coincide have no direction, and the divisions by length below would
        // fail.
        if (length <= 1e-6f)
            return;
        var mat = sharedMaterial;
        Vector2 prevNormal = JointNormal(0, total, out float prevMiter);
        for (int i = 0; i < total - 1; i++)
        {
            Vector2 nextNormal = JointNormal(i + 1, total, out float nextMiter);
            float ta = along[i] / length, tb = along[i + 1] / length;
            // Half the width, since the quad extends this far to both sides of the line. It is in
            // world units even for local points, as the transform's scale is not applied.
            float wa = 0.5f * widthMultiplier * MathUtil.Lerp(startWidth, endWidth, ta) * prevMiter;
            float wb = 0.5f * widthMultiplier * MathUtil.Lerp(startWidth, endWidth, tb) * nextMiter;
            Color ca = colorGradient.Evaluate(ta), cb = colorGradient.Evaluate(tb);
            ref var it = ref list.Add();
            it.kind = RenderKind.Quad;
            it.space = RenderSpace.World;
            it.texture = texture;
            // Each segment shows its own share of the picture: from 0.25 to 0.5 of the length, a
            // 200-pixel-wide texture gives x 50, width 50.
            if (texture != null)
                it.source = new RectF(texture.width * ta, 0, texture.width * (tb - ta), texture.height);
            it.p0 = world[i] + prevNormal * wa;
            it.p1 = world[i + 1] + nextNormal * wb;
            it.p2 = world[i + 1] - nextNormal * wb;
            it.p3 = world[i] - prevNormal * wa;
            it.c0 = it.c3 = ca;
            it.c1 = it.c2 = cb;
            it.material = mat;
            // The next quad starts on the very edge this one ended on, which keeps the joint
            // closed.
            prevNormal = nextNormal;
            prevMiter = nextMiter;
        }
    }

    // The normal at a joint bisects the normals of its two segments; the miter factor keeps the width constant across it.
    private Vector2 JointNormal(int i, int total, out float miter)
    {
        bool closed = loop;
        Vector2 dirIn = Vector2.Zero, dirOut = Vector2.Zero;
        if (i > 0)
            dirIn = Dir(world[i - 1], world[i]);
        else if (closed)
            dirIn = Dir(world[total - 2], world[0]);
        if (i < total - 1)
            dirOut = Dir(world[i], world[i + 1]);
        else if (closed)
            dirOut = Dir(world[0], world[1]);
        // An open end, or a repeated point, has a direction on one side only and borrows it for
        // the other.
        if (dirIn == Vector2.Zero)
            dirIn = dirOut;
        if (dirOut == Vector2.Zero)
            dirOut = dirIn;
        var nIn = new Vector2(-dirIn.Y, dirIn.X);
        var nOut = new Vector2(-dirOut.Y, dirOut.X);
        var sum = nIn + nOut;
        float len = sum.Length();
        // The line folds straight back, so the normals cancel and there is no bisector to
        // normalise.
        if (len < 1e-4f)
        {
            miter = 1f;
            return nOut;
        }
        var normal = sum / len;
        float cos = Vector2.Dot(normal, nOut);
        // A right-angle turn has cos 0.707 and a factor of 1.414. From a 120-degree turn on, the
        // factor is held at 2 so sharp corners do not grow long spikes.
        miter = cos > 0.5f ? 1f / cos : 2f;
        return normal;
    }

    private static Vector2 Dir(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float l = d.Length();
        return l < 1e-6f ? Vector2.Zero : d / l;
    }
}
