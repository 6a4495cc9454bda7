namespace Tarnik.Platform;

/// <summary>
/// How much of the screen a render list paints: the area of every quad and text run, clipped to the view, in screens (1 is
/// the whole 1080 × 1920 canvas once). Translucent pictures count like opaque ones: the renderer pays for their pixels too.
/// </summary>
public static class RenderCover
{
    private const float ScreenArea = CanvasFit.CanvasWidth * CanvasFit.CanvasHeight;

    /// <summary>Screens of pixels the list paints.</summary>
    public static float Screens(RenderList list)
    {
        float total = 0f;
        for (int i = 0; i < list.Count; i++)
            total += CanvasArea(list, i);
        return total / ScreenArea;
    }

    /// <summary>Canvas pixels item <paramref name="index"/> paints, clipped to the view and to its clip rectangle.</summary>
    public static float CanvasArea(RenderList list, int index)
    {
        ref var it = ref list[index];
        if (it.kind == RenderKind.Text)
        {
            // A run's box: about half an em wide per character, an em high.
            float w = it.text.Length * it.fontSize * 0.5f;
            return w * it.fontSize;
        }
        Vector2 a = ToCanvas(list, it.space, it.p0), b = ToCanvas(list, it.space, it.p1);
        Vector2 c = ToCanvas(list, it.space, it.p2), d = ToCanvas(list, it.space, it.p3);
        float area = MathF.Abs((a.X * b.Y - b.X * a.Y) + (b.X * c.Y - c.X * b.Y) + (c.X * d.Y - d.X * c.Y) + (d.X * a.Y - a.X * d.Y)) * 0.5f;
        if (area <= 0f)
            return 0f;
        // Clipping by the box around the quad: exact for the upright pictures that make most of the cost.
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float boxArea = (max.X - min.X) * (max.Y - min.Y);
        var view = it.clip.width > 0 && it.clip.height > 0 ? it.clip : new RectF(0, 0, CanvasFit.CanvasWidth, CanvasFit.CanvasHeight);
        float x0 = MathF.Max(min.X, MathF.Max(view.xMin, 0f)), x1 = MathF.Min(max.X, MathF.Min(view.xMax, CanvasFit.CanvasWidth));
        float y0 = MathF.Max(min.Y, MathF.Max(view.yMin, 0f)), y1 = MathF.Min(max.Y, MathF.Min(view.yMax, CanvasFit.CanvasHeight));
        if (x1 <= x0 || y1 <= y0 || boxArea <= 0f)
            return 0f;
        return area * ((x1 - x0) * (y1 - y0) / boxArea);
    }

    /// <summary>A point of the item's space in canvas pixels (y down), through the list's camera for world items.</summary>
    public static Vector2 ToCanvas(RenderList list, RenderSpace space, Vector2 p)
    {
        if (space == RenderSpace.Canvas)
            return p;
        float k = CanvasFit.CanvasHeight / (2f * MathF.Max(1e-4f, list.cameraOrthoSize));
        var rel = p - list.cameraPosition;
        float rot = list.cameraRotation * MathUtil.Deg2Rad;
        float cos = MathF.Cos(rot), sin = MathF.Sin(rot);
        var turned = new Vector2(rel.X * cos - rel.Y * sin, rel.X * sin + rel.Y * cos);
        return new Vector2(CanvasFit.CanvasWidth * 0.5f + turned.X * k, CanvasFit.CanvasHeight * 0.5f - turned.Y * k);
    }
}
