namespace Tarnik.Platform;

/// <summary>Conversions between UI world space (canvas pixels, y up from the canvas's bottom-left) and canvas pixels (y down).</summary>
internal static class UiMath
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Vector2 WorldToCanvas(float x, float y) => new(x, CanvasHeight - y);

    public static Vector2 CanvasToWorld(Vector2 canvas) => new(canvas.X, CanvasHeight - canvas.Y);

    /// <summary>A local point through a world matrix, as a canvas pixel.</summary>
    public static Vector2 ToCanvas(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, CanvasHeight - (x * m.M12 + y * m.M22 + m.M42));

    public static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0f, 0f) : RectF.MinMax(x0, y0, x1, y1);
    }
}
