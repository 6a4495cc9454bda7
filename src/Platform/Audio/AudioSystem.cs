namespace Tarnik.Platform;

/// <summary>Plays clips through the backend and records every play for tests.</summary>
public sealed class AudioSystem(Scene scene, IAudioBackend? backend)
{
    internal Scene Scene { get; } = scene;
    public IAudioBackend? Backend { get; } = backend;

    internal void Update() { }
}
