namespace Tarnik.Platform;

/// <summary>The small 3D bodies of the knife show.</summary>
public sealed class PhysicsWorld3D(Scene scene)
{
    internal Scene Scene { get; } = scene;

    internal void Step(float dt) { }
}
