namespace Tarnik.Platform;

/// <summary>
/// The pointer as the UI handlers see it. Positions are canvas pixels (1080 × 1920, y down, as <see cref="Input"/>);
/// the world variants are UI world space (y up), for moving elements. One instance is reused for every event.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where it went down.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Wheel steps this frame; positive turns away from the user (scrolls up).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); null once a drag took over.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The graphic's object the press landed on, before bubbling.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    /// <summary>The object that handles dragging for this press.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The graphic's object under the pointer at the last test.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    public bool dragging { get; internal set; }
    /// <summary>False once the press can no longer become a click (a drag started elsewhere).</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>Always 0: the game has one pointer button.</summary>
    public int button => 0;

    public Vector3 worldPosition => Canvas.CanvasToWorldPoint(position);
    public Vector2 worldDelta => new(delta.X, -delta.Y);
    public Vector3 pressWorldPosition => Canvas.CanvasToWorldPoint(pressPosition);

    public bool used { get; private set; }

    /// <summary>Marks the event as taken, for handlers that share it.</summary>
    public void Use() => used = true;

    internal void ResetUsed() => used = false;
}
