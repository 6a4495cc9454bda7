namespace Tarnik;

/// <summary>The "tap here" hand at the start of a game or stage: it taps a few times and goes until the next stage shows it.</summary>
public sealed class TapHint : Behaviour
{
    public float fShowTime = 2.4f;

    protected override void OnEnable() => Invoke(HideMe, fShowTime);

    protected override void OnDisable() => CancelInvoke(HideMe);

    public void HideMe() => gameObject.SetActive(false);
}
