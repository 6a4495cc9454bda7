namespace Tarnik.Platform;

/// <summary>Stand-in for the UI image until the UI model lands.</summary>
public class Image : Component
{
    public Sprite? sprite;
    public Color color = Color.White;
    public float fillAmount = 1f;
    public Material? material;
}
