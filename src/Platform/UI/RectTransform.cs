namespace Tarnik.Platform;

/// <summary>The transform of a UI element: anchors, pivot, anchored position and size in canvas pixels.</summary>
/// <remarks>Stand-in until the UI model lands: one anchor point, the parent's size not taken into account.</remarks>
public sealed class RectTransform : Transform
{
    internal RectTransform(GameObject owner) : base(owner) { }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    public Vector2 anchoredPosition
    {
        get => new(localPosition.X, localPosition.Y);
        set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
    }

    public RectF rect => new(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    public void SetSizeWithCurrentAnchors(Axis axis, float value) =>
        sizeDelta = axis == Axis.Horizontal ? new Vector2(value, sizeDelta.Y) : new Vector2(sizeDelta.X, value);
}
