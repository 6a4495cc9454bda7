namespace Tarnik;

/// <summary>The one-shot particle emitters of the play field, set up alike wherever the scene makes one.</summary>
internal static class SceneParticles
{
    /// <summary>An emitter on the effect layer under <paramref name="parent"/> that emits only when told to.</summary>
    public static ParticleSystem OneShot(Scene scene, Transform parent, string name, int max)
    {
        var ps = new GameObject(scene, name, parent).AddComponent<ParticleSystem>();
        Quiet(ps, max);
        ps.sortingLayerID = SortingLayer.Effect;
        return ps;
    }

    /// <summary>Emits only when told to, in the world, so moving the emitter to the next hit leaves the last burst where it was.</summary>
    public static void Quiet(ParticleSystem ps, int max)
    {
        ps.playOnAwake = false;
        ps.loop = false;
        ps.rateOverTime = 0f;
        ps.maxParticles = max;
        ps.simulationSpace = ParticleSimulationSpace.World;
    }
}
