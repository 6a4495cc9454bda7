/// <summary>A strip that scrolls sideways without end: it moves one cell width and starts over, a seamless loop.</summary>
public class AniBar : Behaviour
{
    public RectTransform? rect;
    public float fCellWidth = 57f;
    /// <summary>Canvas pixels per second; negative scrolls left.</summary>
    public float fAnimationRate = -114f;
    public float fOffset;

    protected override void Awake() => rect = transform as RectTransform;

    protected override void Update()
    {
        fOffset += fAnimationRate * Time.deltaTime;
        if (fOffset < -fCellWidth || fOffset > fCellWidth)
            fOffset = 0f;
        // In the frame of the wrap the strip goes back to its start, which looks the same one cell on.
        var p = transform.localPosition;
        transform.localPosition = new Vector3(fOffset, p.Y, 0f);
    }
}
