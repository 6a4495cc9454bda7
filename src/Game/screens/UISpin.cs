/// <summary>Turns its object at a steady speed (sunbursts behind rewards, the skip portal).</summary>
public sealed class UISpin : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float fDegreesPerSecond = 30f;
    /// <summary>Turns in real time, so slow motion does not slow it.</summary>
    public bool bUnscaled;

    private float angle;

    protected override void Update()
    {
        angle = MathUtil.Wrap(angle + fDegreesPerSecond * (bUnscaled ? Time.unscaledDeltaTime : Time.deltaTime));
        transform.localRotation = MathUtil.FromZ(angle);
    }
}
