namespace Tarnik.Platform;

/// <summary>
/// The soft layer: a run of consecutive soft items (large, blurred, faint particles such as mist) is drawn into a picture
/// of a quarter of the view's width and height, then laid over what lies under it in one go. Laid over an opaque picture
/// that covers the view whole and comes right before the run (the stage's background), it is mixed in while that picture
/// is drawn and costs no pixels of its own; otherwise it is laid over the box around the run's quads.
/// </summary>
public static class SoftLayer
{
    /// <summary>View pixels per soft-layer pixel, across and down.</summary>
    public const int Downscale = 4;

    /// <summary>The index just past the run of soft items that starts at <paramref name="start"/>.</summary>
    public static int RunEnd(ReadOnlySpan<RenderItem> items, int start)
    {
        int i = start;
        while (i < items.Length && items[i].soft && items[i].kind == RenderKind.Quad)
            i++;
        return i;
    }

    /// <summary>
    /// Whether item <paramref name="index"/> can take the soft layer into its own drawing: an opaque picture in full colour,
    /// with no clip and no shader of its own, covering the view whole.
    /// </summary>
    public static bool Hosts(RenderList list, int index)
    {
        ref var it = ref list[index];
        if (it.kind != RenderKind.Quad || !it.opaque || it.soft || it.texture == null || it.material != null || it.clip.width > 0)
            return false;
        if (it.c0.a < 1f || it.c1.a < 1f || it.c2.a < 1f || it.c3.a < 1f)
            return false;
        Vector2 a = RenderCover.ToCanvas(list, it.space, it.p0), b = RenderCover.ToCanvas(list, it.space, it.p1);
        Vector2 c = RenderCover.ToCanvas(list, it.space, it.p2), d = RenderCover.ToCanvas(list, it.space, it.p3);
        return Inside(a, b, c, d, new Vector2(0f, 0f)) && Inside(a, b, c, d, new Vector2(CanvasFit.CanvasWidth, 0f))
            && Inside(a, b, c, d, new Vector2(CanvasFit.CanvasWidth, CanvasFit.CanvasHeight))
            && Inside(a, b, c, d, new Vector2(0f, CanvasFit.CanvasHeight));
    }

    /// <summary>The box in canvas pixels, clipped to the view, around the quads of items <paramref name="start"/> to <paramref name="end"/> − 1.</summary>
    public static RectF Bounds(RenderList list, int start, int end)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = start; i < end; i++)
        {
            ref var it = ref list[i];
            foreach (var p in (ReadOnlySpan<Vector2>)[it.p0, it.p1, it.p2, it.p3])
            {
                var q = RenderCover.ToCanvas(list, it.space, p);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        float x0 = MathF.Max(min.X, 0f), y0 = MathF.Max(min.Y, 0f);
        float x1 = MathF.Min(max.X, CanvasFit.CanvasWidth), y1 = MathF.Min(max.Y, CanvasFit.CanvasHeight);
        return x1 <= x0 || y1 <= y0 ? default : RectF.MinMax(x0, y0, x1, y1);
    }

    // Whether p lies in the convex quad a-b-c-d (either winding), edges included.
    private static bool Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p)
    {
        float s0 = Cross(a, b, p), s1 = Cross(b, c, p), s2 = Cross(c, d, p), s3 = Cross(d, a, p);
        const float eps = 1e-3f;
        return s0 >= -eps && s1 >= -eps && s2 >= -eps && s3 >= -eps || s0 <= eps && s1 <= eps && s2 <= eps && s3 <= eps;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
