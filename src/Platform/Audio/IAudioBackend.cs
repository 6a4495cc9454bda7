namespace Tarnik.Platform;

/// <summary>What plays sound: Raylib in the window; none headless (plays are then only recorded).</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> and returns a voice handle (0 when it could not play).</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once per frame (streams refill here).</summary>
    void Update();
}
