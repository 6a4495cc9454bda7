namespace Tarnik.Platform;

// Scrolling by drag (following the finger, with a rubber band past the ends), by inertia after letting go, and by the
// wheel. Motion uses unscaled time, so the list feels the same during the game's slow motion.
public sealed partial class ListView : IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float scrollPos;
    private float velocity;
    private bool dragging;
    private float dragStartScroll;
    private float dragStartPointer;
    private float lastFramePos;
    private float shownViewport = -1f;

    /// <summary>Keeps moving after a flick, slowing by <see cref="decelerationRate"/>.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Lets a drag pull past the ends, springing back on release (else the position stops at the ends).</summary>
    public bool elastic = true;

    /// <summary>Time the spring takes to settle back, roughly, in seconds.</summary>
    public float elasticity = 0.1f;

    /// <summary>Canvas pixels per wheel step.</summary>
    public float scrollSensitivity = 80f;

    /// <summary>Offset from the start in canvas pixels; setting it moves at once and stops any coasting.</summary>
    public float ScrollPosition
    {
        get => scrollPos;
        set
        {
            velocity = 0f;
            SetScroll(elastic && dragging ? value : Math.Clamp(value, 0f, ScrollSize), false);
        }
    }

    /// <summary>Current coasting speed in canvas pixels per second (positive toward the end).</summary>
    public float Velocity => velocity;

    public bool IsDragging => dragging;

    private void SetScroll(float value, bool force)
    {
        if (!force && value == scrollPos && shownViewport == ViewportSize)
            return;
        bool changed = value != scrollPos;
        scrollPos = value;
        shownViewport = ViewportSize;
        PlaceContent();
        RefreshVisible();
        if (changed)
            onScrolled.Invoke(scrollPos);
    }

    /// <summary>The pointer's position along the list, growing toward the end (down for a vertical list).</summary>
    private float Along(PointerEventData e) => vertical ? e.worldPosition.Y : -e.worldPosition.X;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = 0f;
        dragStartScroll = scrollPos;
        dragStartPointer = Along(eventData);
        lastFramePos = scrollPos;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging)
            return;
        // Moving the finger up in a vertical list brings later cells in: the position grows with the pointer's y.
        float raw = dragStartScroll + (Along(eventData) - dragStartPointer);
        float max = ScrollSize;
        float view = MathF.Max(1f, ViewportSize);
        if (!elastic)
            raw = Math.Clamp(raw, 0f, max);
        else if (raw < 0f)
            raw = -Rubber(-raw, view);
        else if (raw > max)
            raw = max + Rubber(raw - max, view);
        SetScroll(raw, false);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        // The wheel turned away from the user shows earlier cells.
        velocity = 0f;
        SetScroll(Math.Clamp(scrollPos - eventData.scrollDelta.Y * scrollSensitivity, 0f, ScrollSize), false);
    }

    private static float Rubber(float over, float view) => (1f - 1f / (over * 0.55f / view + 1f)) * view;

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f)
        {
            SetScroll(scrollPos, false);
            return;
        }
        float max = ScrollSize;
        if (dragging)
        {
            float v = (scrollPos - lastFramePos) / dt;
            velocity += (v - velocity) * MathF.Min(1f, dt * 10f);
            lastFramePos = scrollPos;
            SetScroll(scrollPos, false);
            return;
        }
        float pos = scrollPos;
        float bound = Math.Clamp(pos, 0f, max);
        if (elastic && pos != bound)
        {
            pos = SmoothDamp(pos, bound, ref velocity, elasticity, dt);
            if (MathF.Abs(pos - bound) < 0.1f)
            {
                pos = bound;
                velocity = 0f;
            }
        }
        else if (inertia && velocity != 0f)
        {
            velocity *= MathF.Pow(decelerationRate, dt);
            if (MathF.Abs(velocity) < 1f)
                velocity = 0f;
            pos += velocity * dt;
            if (!elastic && (pos < 0f || pos > max))
            {
                pos = Math.Clamp(pos, 0f, max);
                velocity = 0f;
            }
        }
        else
        {
            velocity = 0f;
            if (!elastic)
                pos = bound;
        }
        SetScroll(pos, false);
    }

    /// <summary>A critically damped spring toward <paramref name="target"/>, settling in about <paramref name="smoothTime"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
