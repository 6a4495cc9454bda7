/// <summary>Detects a shake of the device (a jump of its vertical acceleration) and fires an event at most every 2 seconds.</summary>
public sealed class VibrateManager : Behaviour
{
    // Delayed calls are handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? cdClearCall;

    public float old_y;
    public float new_y;
    public float d_y;
#pragma warning disable IDE1006 // the event keeps the name the scene binds to
    public event Action? onVibrateEvent;
#pragma warning restore IDE1006
    public bool bCD;

    protected override void Update()
    {
        float a = Device.Acceleration.Y;
        d_y = a - old_y;
        old_y = new_y = a;
        if (d_y > 1.5f)
            OnVibrate();
    }

    public void OnVibrate()
    {
        if (bCD)
            return;
        onVibrateEvent?.Invoke();
        bCD = true;
        Invoke(cdClearCall ??= CDClear, 2f);
    }

    public void CDClear() => bCD = false;
}
