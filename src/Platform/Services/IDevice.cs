namespace Tarnik.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>Stable across runs: kept in the data folder once made.</summary>
    string UniqueIdentifier { get; }
    /// <summary>On the desktop a vibration is recorded and announced, so the game can shake the play field instead.</summary>
    void Vibrate(int milliseconds);
    Vector3 Acceleration { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    /// <summary>Seconds of inactivity before the screen sleeps: -1 never, 0 the system's own setting. Recorded for the backend.</summary>
    int SleepTimeout { get; set; }
    /// <summary>0 = vertical sync off. Recorded for the backend.</summary>
    int VSyncCount { get; set; }
    string Platform { get; }
    bool IsDesktop { get; }
    string AppVersion { get; }
    /// <summary>Opens an http(s) address in the user's browser; anything else is refused. Returns whether it was started.</summary>
    bool OpenUrl(string url);
}
