using System.Reflection;
using Tarnik;

namespace Game.Tests.Fx;

public class ParticlePresetTests
{
    private static IEnumerable<PropertyInfo> Presets() =>
        typeof(ParticlePresets).GetProperties(BindingFlags.Public | BindingFlags.Static);

    // The scene builders' sources: the nearest folder above the test binaries that holds the solution.
    private static string SceneSources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "TarnikKnives.sln")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("No solution above the tests"), "src", "Game", "scene");
    }

    [Fact]
    public void EveryPresetIsBuiltBySomeSceneBuilder()
    {
        var scene = SceneSources();
        var builders = string.Join("\n", Directory.GetFiles(scene, "*.cs")
            .Where(f => Path.GetFileName(f) != "ParticlePresets.cs")
            .Select(File.ReadAllText));
        var unused = Presets().Select(p => p.Name).Where(n => !builders.Contains("ParticlePresets." + n)).ToList();
        Assert.NotEmpty(Presets());
        Assert.Empty(unused);
    }

    [Fact]
    public void EachReadOfAPresetHasItsOwnFade()
    {
        // Emitters made from one preset must not share a gradient: changing one emitter's fade would change the others.
        foreach (var p in Presets())
        {
            var a = (ParticlePreset)p.GetValue(null)!;
            var b = (ParticlePreset)p.GetValue(null)!;
            if (a.OverLifetime != null)
                Assert.NotSame(a.OverLifetime, b.OverLifetime);
        }
    }
}
