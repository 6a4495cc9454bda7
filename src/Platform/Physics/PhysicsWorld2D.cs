namespace Tarnik.Platform;

/// <summary>The 2D bodies and our own trigger pass.</summary>
public sealed class PhysicsWorld2D(Scene scene)
{
    internal Scene Scene { get; } = scene;

    internal void Step(float dt) { }
}
