namespace Tarnik.Platform;

/// <summary>
/// An orthographic 2D camera looking down −z. The main camera's view fills the same letterboxed 9:16 area of the window as
/// the canvas, so with the default size of 9.6 one world unit is 100 canvas pixels.
/// Three spaces: world units (y up), screen pixels of the window (top-left origin, y down) and canvas pixels of the
/// 1080 × 1920 reference (top-left origin, y down).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 9.6f;
    /// <summary>Colour of the frame behind every sprite.</summary>
    public Color backgroundColor = Color.FromBytes(30, 30, 36);
    /// <summary>Offset added by the camera-shake service at draw time; the transform is not moved.</summary>
    public Vector2 shakeOffset { get; internal set; }

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        go.scene.Render.AddCamera(this);
    }

    internal override void Detach() => scene.Render.RemoveCamera(this);

    /// <summary>Makes this the camera the frame is drawn through.</summary>
    public void MakeMain() => scene.Render.mainCamera = this;

    private CanvasFit Fit => new(scene.ScreenSize);

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => CanvasFit.CanvasHeight / (2f * MathF.Max(1e-4f, orthographicSize));

    /// <summary>Visible width in world units (the view is always 9:16).</summary>
    public float ViewWidth => orthographicSize * 2f * CanvasFit.CanvasWidth / CanvasFit.CanvasHeight;

    /// <summary>The camera's view centre in world units (its transform, without the shake).</summary>
    public Vector2 Centre
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Canvas pixels of a world point; z is carried as the depth in front of the camera.</summary>
    public Vector3 WorldToCanvasPoint(Vector3 world)
    {
        var c = Centre;
        float ppu = PixelsPerUnit;
        return new Vector3(
            CanvasFit.CanvasWidth * 0.5f + (world.X - c.X) * ppu,
            CanvasFit.CanvasHeight * 0.5f - (world.Y - c.Y) * ppu,
            world.Z - transform.position.Z);
    }

    /// <summary>The world point under a canvas point; z of the argument is the depth in front of the camera.</summary>
    public Vector3 CanvasToWorldPoint(Vector3 canvas)
    {
        var c = Centre;
        float ppu = PixelsPerUnit;
        return new Vector3(
            c.X + (canvas.X - CanvasFit.CanvasWidth * 0.5f) / ppu,
            c.Y - (canvas.Y - CanvasFit.CanvasHeight * 0.5f) / ppu,
            transform.position.Z + canvas.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cv = WorldToCanvasPoint(world);
        var s = Fit.CanvasToScreen(new Vector2(cv.X, cv.Y));
        return new Vector3(s.X, s.Y, cv.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cv = Fit.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        return CanvasToWorldPoint(new Vector3(cv.X, cv.Y, screen.Z));
    }

    /// <summary>Window pixels of a canvas point (the canvas's own scale and letterbox offset).</summary>
    public static Vector2 CanvasToScreenPoint(Scene scene, Vector2 canvas) => new CanvasFit(scene.ScreenSize).CanvasToScreen(canvas);

    public static Vector2 ScreenToCanvasPoint(Scene scene, Vector2 screen) => new CanvasFit(scene.ScreenSize).ScreenToCanvas(screen);

    /// <summary>The visible world rectangle (x, y of the bottom-left corner).</summary>
    public RectF WorldBounds
    {
        get
        {
            var c = Centre;
            float hw = ViewWidth * 0.5f;
            return new RectF(c.X - hw, c.Y - orthographicSize, hw * 2f, orthographicSize * 2f);
        }
    }
}
