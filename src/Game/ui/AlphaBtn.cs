/// <summary>Lets taps through where the image on the same object is transparent.</summary>
public class AlphaBtn : Behaviour
{
    public float alphaThreshold = 0.1f;

    protected override void Start()
    {
        var img = GetComponent<Image>();
        if (img != null)
            img.alphaHitTestMinimumThreshold = alphaThreshold;
    }
}
