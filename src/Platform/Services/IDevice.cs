namespace Tarnik.Platform;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    string UniqueIdentifier { get; }
    void Vibrate(int milliseconds);
    Vector3 Acceleration { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    string Platform { get; }
    bool IsDesktop { get; }
    string AppVersion { get; }
    /// <summary>Opens an http(s) address in the user's browser; anything else is refused. Returns whether it was started.</summary>
    bool OpenUrl(string url);
}
