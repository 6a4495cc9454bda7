namespace Tarnik.Platform;

/// <summary>What plays sound: the Raylib backend in the window, a recorder headless.</summary>
public interface IAudioBackend
{
}
