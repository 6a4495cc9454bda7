namespace Tarnik.Platform;

/// <summary>An immediate-mode text read-out for development, drawn on top of everything in the frame it was asked for.</summary>
internal struct DebugLabel
{
    public RectF rect;
    public string text;
    public float fontSize;
    public Color color;
}
