namespace Tarnik.Platform;

/// <summary>Stand-in for the UI text label until the UI model lands.</summary>
public class Text : Component
{
    public string text = "";
    public Font? font;
    public int fontSize = 40;
    public Color color = Color.White;
}
