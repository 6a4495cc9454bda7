namespace Tarnik;

/// <summary>The particle emitters of the scene, each made from its preset in <see cref="ParticlePresets"/>.</summary>
internal static class SceneParticles
{
    /// <summary>A new object under <paramref name="parent"/> with an emitter set from <paramref name="preset"/>.</summary>
    public static ParticleSystem Make(Scene scene, Transform parent, string name, ParticlePreset preset) =>
        preset.Apply(new GameObject(scene, name, parent).AddComponent<ParticleSystem>());
}
