/// <summary>The same as <see cref="AlphaBtn"/>, under the name some screens were built with.</summary>
public class AophaBtn : Behaviour
{
    public float alphaThreshold = 0.1f;

    protected override void Start()
    {
        var img = GetComponent<Image>();
        if (img != null)
            img.alphaHitTestMinimumThreshold = alphaThreshold;
    }
}
