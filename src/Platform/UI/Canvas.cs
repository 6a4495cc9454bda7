namespace Tarnik.Platform;

/// <summary>
/// The root of a UI tree: a 1080 × 1920 canvas fitted into the window with one uniform scale and centred bars on the long
/// side. Its rectangle always covers the whole reference canvas, so UI world positions are canvas pixels (y up) and
/// <see cref="WorldToCanvasPoint"/> only flips y. Canvases draw after the world, by <see cref="sortingOrder"/>, then by
/// creation. A canvas inside another draws with it unless it has <see cref="overrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = UiMath.CanvasWidth;
    public const float ReferenceHeight = UiMath.CanvasHeight;

    internal int registrationIndex;

    /// <summary>Higher draws later (on top) and is offered the pointer first.</summary>
    public int sortingOrder;

    /// <summary>A nested canvas with this set draws and takes the pointer by its own sorting order, not its parent's.</summary>
    public bool overrideSorting;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        if (go.transform is not RectTransform rt)
            throw new InvalidOperationException($"Canvas on {go.name} needs a UI object (created with ui: true).");
        go.scene.Ui.AddCanvas(this);
        if (rt.parent?.gameObject.GetComponentInParent<Canvas>() == null)
            FitToReference(rt);
    }

    internal override void Detach() => scene.Ui.RemoveCanvas(this);

    /// <summary>The canvas's rectangle is the whole reference canvas, its centre at (540, 960) of UI world space.</summary>
    internal static void FitToReference(RectTransform rt)
    {
        rt.anchorMin = new Vector2(0.5f, 0.5f);
        rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(ReferenceWidth, ReferenceHeight);
        rt.localRotation = Quaternion.Identity;
        rt.localScale = Vector3.One;
        rt.position = new Vector3(ReferenceWidth * 0.5f, ReferenceHeight * 0.5f, 0f);
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The canvas this one draws with: itself when it is a root or overrides sorting.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (!c.overrideSorting)
            {
                var up = c.transform.parent?.gameObject.GetComponentInParent<Canvas>();
                if (up == null)
                    break;
                c = up;
            }
            return c;
        }
    }

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Window pixels per canvas pixel for the current window size.</summary>
    public float scaleFactor => ScaleFor(scene.ScreenSize);

    /// <summary>The canvas's rectangle in window pixels (origin top-left, y down).</summary>
    public RectF pixelRect
    {
        get
        {
            var s = scene.ScreenSize;
            float k = ScaleFor(s);
            var o = OffsetFor(s, k);
            return new RectF(o.X, o.Y, ReferenceWidth * k, ReferenceHeight * k);
        }
    }

    public static float ScaleFor(Vector2 screenSize) =>
        MathF.Min(MathF.Max(1f, screenSize.X) / ReferenceWidth, MathF.Max(1f, screenSize.Y) / ReferenceHeight);

    private static Vector2 OffsetFor(Vector2 screenSize, float k) =>
        new((MathF.Max(1f, screenSize.X) - ReferenceWidth * k) * 0.5f, (MathF.Max(1f, screenSize.Y) - ReferenceHeight * k) * 0.5f);

    /// <summary>Window pixel of a canvas pixel (both y down) for a window of <paramref name="screenSize"/>.</summary>
    public static Vector2 CanvasToScreenPoint(Vector2 screenSize, Vector2 canvasPoint)
    {
        float k = ScaleFor(screenSize);
        return OffsetFor(screenSize, k) + canvasPoint * k;
    }

    /// <summary>Canvas pixel under a window pixel (both y down); outside the canvas for points on the bars.</summary>
    public static Vector2 ScreenToCanvasPoint(Vector2 screenSize, Vector2 screenPoint)
    {
        float k = ScaleFor(screenSize);
        return (screenPoint - OffsetFor(screenSize, k)) / k;
    }

    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => CanvasToScreenPoint(scene.ScreenSize, canvasPoint);

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => ScreenToCanvasPoint(scene.ScreenSize, screenPoint);

    /// <summary>Canvas pixel (y down) of a UI world position (y up).</summary>
    public static Vector2 WorldToCanvasPoint(Vector3 uiWorld) => UiMath.WorldToCanvas(uiWorld.X, uiWorld.Y);

    /// <summary>UI world position (y up, z 0) of a canvas pixel (y down).</summary>
    public static Vector3 CanvasToWorldPoint(Vector2 canvasPoint)
    {
        var w = UiMath.CanvasToWorld(canvasPoint);
        return new Vector3(w.X, w.Y, 0f);
    }

    /// <summary>Window pixel of a UI world position: what projecting "through the canvas's camera" means here.</summary>
    public Vector2 WorldToScreenPoint(Vector3 uiWorld) => CanvasToScreenPoint(WorldToCanvasPoint(uiWorld));

    /// <summary>UI world position under a window pixel.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint) => CanvasToWorldPoint(ScreenToCanvasPoint(screenPoint));
}
