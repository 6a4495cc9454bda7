namespace Tarnik.Platform;

// Keeping the keyboard's focus in view: when the focus moves onto a row that is cut off by the viewport's edge, the list
// scrolls just far enough to show it whole (or its start, for a row longer than the viewport).
public sealed partial class ListView
{
    /// <summary>Canvas pixels left between a row brought into view and the viewport's edge.</summary>
    public float focusMargin = 12f;

    /// <summary>Scrolls by the least amount that shows <paramref name="canvasRect"/> (canvas pixels, y down) whole.</summary>
    public void ScrollToShow(RectF canvasRect)
    {
        var view = rectTransform.GetCanvasRect();
        // Along the list, growing toward its end: down for a vertical list, right for a horizontal one.
        float start = vertical ? canvasRect.yMin - view.yMin : canvasRect.xMin - view.xMin;
        float end = vertical ? canvasRect.yMax - view.yMin : canvasRect.xMax - view.xMin;
        float size = vertical ? view.height : view.width;
        float shift = 0f;
        if (start < 0f || end - start > size)
            shift = start - MathF.Min(focusMargin, MathF.Max(0f, size - (end - start)) * 0.5f);
        else if (end > size)
            shift = end - size + MathF.Min(focusMargin, (size - (end - start)) * 0.5f);
        if (shift != 0f)
            ScrollPosition = scrollPos + shift;
    }
}
