namespace Tarnik.Platform;

/// <summary>
/// The frame's flat, sorted list of things to draw: world items first (back to front), then canvas items in hierarchy order.
/// Platform builds it; the backend only draws it. Reused from frame to frame without allocating.
/// </summary>
public sealed class RenderList
{
    private RenderItem[] items = new RenderItem[512];

    public int Count { get; private set; }
    /// <summary>Background colour of the frame.</summary>
    public Color clearColor = Color.Black;
    /// <summary>Main camera: centre in world units and visible half-height (orthographic size).</summary>
    public Vector2 cameraPosition;
    public float cameraOrthoSize = 9.6f;
    public float cameraRotation;

    public ref RenderItem this[int index] => ref items[index];

    public ReadOnlySpan<RenderItem> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref RenderItem Add()
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        ref var it = ref items[Count++];
        it = default;
        return ref it;
    }
}
