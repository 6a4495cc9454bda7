/// <summary>A band of light that sweeps sideways across a row of buttons, over and over.</summary>
public sealed class FlowSweep : Behaviour
{
    /// <summary>Canvas pixels the band travels, centred on where the scene put it.</summary>
    public float fWidth = 600f;
    /// <summary>Seconds for one sweep, then a pause of the same length.</summary>
    public float fPeriod = 1.4f;

    private Vector2 home;
    private bool placed;
    private float t;

    protected override void OnEnable()
    {
        var rt = (RectTransform)transform;
        if (!placed)
        {
            home = rt.anchoredPosition;
            placed = true;
        }
        t = 0f;
    }

    protected override void Update()
    {
        t = (t + Time.unscaledDeltaTime) % (2f * fPeriod);
        float u = MathF.Min(1f, t / fPeriod);
        var rt = (RectTransform)transform;
        rt.anchoredPosition = home + new Vector2((u - 0.5f) * fWidth, 0f);
    }
}
