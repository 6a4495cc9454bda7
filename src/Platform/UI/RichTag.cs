namespace Tarnik.Platform;

/// <summary>A markup tag found in a text: where it is, its kind, and whether a partner made it count.</summary>
internal record struct RichTag
{
    public int start;
    public int end;
    public int kind;
    public bool closing;
    public Color color;
    public bool matched;
}
