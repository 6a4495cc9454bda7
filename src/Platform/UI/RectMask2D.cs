namespace Tarnik.Platform;

/// <summary>
/// Clips everything under its element to the element's rectangle (its canvas-pixel bounds; nested masks intersect).
/// The clip goes into each render item's clip rectangle, and the pointer outside it passes through to what lies below.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"RectMask2D on {go.name} needs a UI object (created with ui: true).");
        base.Attach(go);
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The clip rectangle in canvas pixels (y down).</summary>
    public RectF canvasRect => rectTransform.GetCanvasRect();
}
