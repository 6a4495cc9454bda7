namespace Tarnik.Platform;

/// <summary>
/// How the 1080 × 1920 canvas (and the camera's view with it) sits in a window: one uniform scale, centred, with bars on
/// the long side. Screen pixels have their origin at the window's top-left, y down, like canvas pixels.
/// </summary>
public readonly struct CanvasFit
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    /// <summary>Window pixels per canvas pixel.</summary>
    public readonly float scale;
    /// <summary>Window position of the canvas's top-left corner.</summary>
    public readonly Vector2 offset;

    public CanvasFit(Vector2 screenSize)
    {
        float w = MathF.Max(1f, screenSize.X), h = MathF.Max(1f, screenSize.Y);
        scale = MathF.Min(w / CanvasWidth, h / CanvasHeight);
        offset = new Vector2((w - CanvasWidth * scale) * 0.5f, (h - CanvasHeight * scale) * 0.5f);
    }

    /// <summary>The canvas's rectangle in window pixels.</summary>
    public RectF Viewport => new(offset.X, offset.Y, CanvasWidth * scale, CanvasHeight * scale);

    public Vector2 CanvasToScreen(Vector2 canvas) => offset + canvas * scale;
    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - offset) / scale;
}
