namespace Tarnik;

/// <summary>The "tap here" hand at the start of a game or stage: it taps a few times and goes until the next stage shows it.</summary>
public sealed class TapHint : Behaviour
{
    public float fShowTime = 2.4f;

    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? hideMeCall;

    protected override void Reserve() => hideMeCall ??= ReadyForInvoke(HideMe);

    protected override void OnEnable() => Invoke(hideMeCall ??= HideMe, fShowTime);

    // By name: the hint goes mid-stage, and a method group here would be a new delegate each time.
    protected override void OnDisable() => CancelInvoke(nameof(HideMe));

    public void HideMe() => gameObject.SetActive(false);
}
