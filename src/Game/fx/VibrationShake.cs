/// <summary>
/// A desktop has no motor to buzz: each vibration the game asks for shakes the view a little instead, longer and harder for
/// the long buzz of a failed throw than for the tick of a stuck knife. A shake already running is left to finish.
/// </summary>
public sealed class VibrationShake : Behaviour
{
    private readonly CameraShakePreset tick = new("VibrateShort", 0.12f, 0.035f, 32f);
    private readonly CameraShakePreset buzz = new("Vibrate", 0.22f, 0.07f, 30f);
    private DesktopDevice? device;

    protected override void OnEnable()
    {
        device = Device as DesktopDevice;
        if (device != null)
            device.Vibrated += OnVibrated;
    }

    protected override void OnDisable()
    {
        if (device != null)
            device.Vibrated -= OnVibrated;
        device = null;
    }

    private void OnVibrated(int milliseconds)
    {
        var shake = scene.Render.CameraShake;
        if (!shake.isShaking)
            shake.Shake(milliseconds >= 50 ? buzz : tick);
    }
}
