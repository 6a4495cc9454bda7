namespace Tarnik.Platform;

/// <summary>The desktop machine as the game sees it.</summary>
public sealed class DesktopDevice(IFiles files, ILog log) : IDevice
{
    public string UniqueIdentifier { get; } = files.DataPath + "-device";
    public void Vibrate(int milliseconds) => log.Info($"vibrate {milliseconds} ms");
    public Vector3 Acceleration => Vector3.Zero;
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public string Platform => "Desktop";
    public bool IsDesktop => true;
    public string AppVersion => "1.0.0";
    public bool OpenUrl(string url) => false;
}
