namespace Tarnik.Platform;

/// <summary>The transform of a UI element: anchors, pivot, anchored position and size in canvas pixels.</summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    /// <summary>Stand-in: the element's size in canvas pixels.</summary>
    public Vector2 sizeDelta { get; set; }
}
