namespace Tarnik.Platform;

/// <summary>Runs the scene's tweens in scaled time.</summary>
public sealed class TweenRunner(Scene scene)
{
    internal Scene Scene { get; } = scene;

    internal void Update() { }

    public void StopAll(GameObject go) { }
}
