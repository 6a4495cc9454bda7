namespace Tarnik.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen on for as long as the game runs.</summary>
    const int NeverSleep = -1;
    /// <summary>The <see cref="SystemSetting"/> sleep time-out: the system decides.</summary>
    const int SystemSetting = 0;

    /// <summary>Stable across runs: kept in the data folder once made.</summary>
    string UniqueIdentifier { get; }
    /// <summary>On the desktop a vibration is recorded and announced, so the game can shake the play field instead.</summary>
    void Vibrate(int milliseconds);
    Vector3 Acceleration { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>
    /// Seconds of inactivity before the screen sleeps: <see cref="NeverSleep"/> or <see cref="SystemSetting"/>. On the
    /// desktop it is recorded only: the window library has no way to hold off a screen saver.
    /// </summary>
    int SleepTimeout { get; set; }
    /// <summary>
    /// 0 = vertical sync off: the frame cap (<c>Time.targetFrameRate</c>) alone holds the rate. Recorded for the backend,
    /// which on the desktop never turns vertical sync on.
    /// </summary>
    int VSyncCount { get; set; }
    string Platform { get; }
    bool IsDesktop { get; }
    string AppVersion { get; }
    /// <summary>Opens an http(s) address in the user's browser; anything else is refused. Returns whether it was started.</summary>
    bool OpenUrl(string url);
}
