namespace Tarnik.Platform;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle, a pivot, an anchored position
/// and a size delta, all in canvas pixels. UI world space is canvas space with y up: the root canvas's bottom-left corner
/// is the world origin and its top-right is (1080, 1920); render items turn that into y-down canvas pixels.
/// </summary>
/// <remarks>
/// The anchored position is the pivot's offset from the anchor reference point (the pivot's spot between the two
/// anchors). It is what stays put when the parent's rectangle changes; the local position follows. Setting
/// <see cref="Transform.localPosition"/> directly (tweens do) moves the anchored position with it.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 aMin = new(0.5f, 0.5f);
    private Vector2 aMax = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 size = new(100f, 100f);
    // The anchor reference point in the parent's local space as of the last placement.
    private Vector2 anchorRef;
    private RectF rectValue = new(-50f, -50f, 100f, 100f);

    /// <summary>Bumped whenever <see cref="rect"/> changes (size or pivot); graphics rebuild their geometry on it.</summary>
    internal int rectVersion { get; private set; }

    internal RectTransform(GameObject owner) : base(owner) { }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 anchorMin
    {
        get => aMin;
        set
        {
            if (aMin == value)
                return;
            aMin = value;
            Relayout();
        }
    }

    public Vector2 anchorMax
    {
        get => aMax;
        set
        {
            if (aMax == value)
                return;
            aMax = value;
            Relayout();
        }
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size from the bottom-left.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            if (pivotValue == value)
                return;
            pivotValue = value;
            Relayout();
        }
    }

    /// <summary>The size minus the anchors' span: with both anchors at one point it is the size itself.</summary>
    public Vector2 sizeDelta
    {
        get => size;
        set
        {
            if (size == value)
                return;
            size = value;
            Relayout();
        }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            var p = localPosition;
            return new Vector2(p.X - anchorRef.X, p.Y - anchorRef.Y);
        }
        set => localPosition = new Vector3(value.X + anchorRef.X, value.Y + anchorRef.Y, localPosition.Z);
    }

    public Vector3 anchoredPosition3D
    {
        get
        {
            var p = localPosition;
            return new Vector3(p.X - anchorRef.X, p.Y - anchorRef.Y, p.Z);
        }
        set => localPosition = new Vector3(value.X + anchorRef.X, value.Y + anchorRef.Y, value.Z);
    }

    /// <summary>The rectangle in local space: its corner relative to the pivot and its size.</summary>
    public RectF rect => rectValue;

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - size * pivotValue;
        set
        {
            var d = value - offsetMin;
            SetPlacement(anchoredPosition + d * (Vector2.One - pivotValue), size - d);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + size * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            SetPlacement(anchoredPosition + d * pivotValue, size + d);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta absorbs the anchors' span).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var parentSize = ParentRect().size;
        var s = size;
        if (axis == Axis.Horizontal)
            s.X = value - parentSize.X * (aMax.X - aMin.X);
        else
            s.Y = value - parentSize.Y * (aMax.Y - aMin.Y);
        sizeDelta = s;
    }

    /// <summary>Fills <paramref name="corners"/> (four entries) with the corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (int i = 0; i < 4; i++)
            corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Fills <paramref name="corners"/> with the corners in local space, in the order of <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rectValue;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas pixels (y down), as the pointer sees it.</summary>
    public RectF GetCanvasRect()
    {
        var m = localToWorldMatrix;
        var r = rectValue;
        var a = UiMath.ToCanvas(m, r.xMin, r.yMin);
        var b = UiMath.ToCanvas(m, r.xMax, r.yMax);
        var c = UiMath.ToCanvas(m, r.xMin, r.yMax);
        var d = UiMath.ToCanvas(m, r.xMax, r.yMin);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return RectF.MinMax(x0, y0, x1, y1);
    }

    /// <summary>The centre of the rectangle in canvas pixels (where a test or the autoplayer taps it).</summary>
    public Vector2 GetCanvasCenter()
    {
        var r = rectValue;
        return UiMath.ToCanvas(localToWorldMatrix, r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }

    /// <summary>A canvas pixel (y down) in this rectangle's local space (relative to the pivot, y up).</summary>
    public Vector2 CanvasPointToLocal(Vector2 canvasPoint)
    {
        var w = UiMath.CanvasToWorld(canvasPoint);
        var l = InverseTransformPoint(new Vector3(w.X, w.Y, position.Z));
        return new Vector2(l.X, l.Y);
    }

    /// <summary>A window pixel in this rectangle's local space, through the canvas's scale and letterbox.</summary>
    public Vector2 ScreenPointToLocal(Vector2 screenPoint) =>
        CanvasPointToLocal(Canvas.ScreenToCanvasPoint(gameObject.scene.ScreenSize, screenPoint));

    /// <summary>Whether a canvas pixel lies inside the rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => rectValue.Contains(CanvasPointToLocal(canvasPoint));

    // ----- placement -----

    private void SetPlacement(Vector2 anchored, Vector2 newSize)
    {
        size = newSize;
        localPosition = new Vector3(anchored.X + anchorRef.X, anchored.Y + anchorRef.Y, localPosition.Z);
        Relayout();
    }

    private RectF ParentRect() => parent is RectTransform p ? p.rectValue : default;

    private Vector2 AnchorReference(RectF parentRect) =>
        parentRect.min + parentRect.size * Vector2.Lerp(aMin, aMax, pivotValue);

    /// <summary>Recomputes the rectangle from the parent's; keeps the anchored position; relays the children if the rectangle changed.</summary>
    internal void Relayout()
    {
        var pr = ParentRect();
        var newRef = AnchorReference(pr);
        if (newRef != anchorRef)
        {
            var p = localPosition;
            localPosition = new Vector3(p.X - anchorRef.X + newRef.X, p.Y - anchorRef.Y + newRef.Y, p.Z);
            anchorRef = newRef;
        }
        UpdateRect(pr);
    }

    private void UpdateRect(RectF parentRect)
    {
        var s = parentRect.size * (aMax - aMin) + size;
        var r = new RectF(-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);
        if (r == rectValue)
            return;
        rectValue = r;
        rectVersion++;
        var ch = ChildList;
        for (int i = 0; i < ch.Count; i++)
        {
            if (ch[i] is RectTransform rt)
                rt.Relayout();
        }
    }

    protected override void OnParentChanged(bool worldPositionStays)
    {
        var pr = ParentRect();
        var newRef = AnchorReference(pr);
        if (!worldPositionStays && newRef != anchorRef)
        {
            // Keep the anchored position, as a freshly parented element is placed by it.
            var p = localPosition;
            localPosition = new Vector3(p.X - anchorRef.X + newRef.X, p.Y - anchorRef.Y + newRef.Y, p.Z);
        }
        anchorRef = newRef;
        UpdateRect(pr);
    }
}
