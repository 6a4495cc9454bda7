namespace Tarnik.Platform;

/// <summary>The replaceable services a scene is created with; anything left null gets the desktop default.</summary>
public sealed class SceneServices
{
    public Rng? Rng { get; init; }
    public IClock? Clock { get; init; }
    public IFiles? Files { get; init; }
    public Resources? Resources { get; init; }
    public string? AssetRoot { get; init; }
    public IDevice? Device { get; init; }
    public ILog? Log { get; init; }
    public IAudioBackend? AudioBackend { get; init; }
}
