using Tarnik.ArtGen.Backgrounds;
using Tarnik.ArtGen.Bosses;
using Tarnik.ArtGen.Core;
using Tarnik.ArtGen.Fx;
using Tarnik.ArtGen.Knives;
using Tarnik.ArtGen.Targets;

namespace Tarnik.ArtGen;

/// <summary>Runs every art group (in parallel: each has its own seeds, so the order of work does not matter).</summary>
public static class ArtRun
{
    private static readonly string[] Sections =
    [
        "Knives",
        "Logs and their break-up pieces",
        "Classic bosses",
        "Challenge bosses: tintable figures and heads",
        "On the target: obstacles and flying coins",
        "Effects: marks, particles, knife markers, portal",
        "Screen effects",
        "Backgrounds",
    ];

    public static void Generate(string assetsRoot, HashSet<string>? only)
    {
        var cat = new Catalog(assetsRoot);
        var groups = new List<(string Name, Action Run)>
        {
            ("knives", () => KnifeArt.Build(cat, 0)),
            ("logs", () => LogArt.Build(cat, 1)),
            ("classic", () => BossArt.BuildClassic(cat, 2)),
            ("challenge", () => BossArt.BuildChallenge(cat, 3)),
            ("pickups", () => cat.Atlas(4, "Graphic/Atlas_Target", "obstacles on the target and the flying coins", Pickups.All())),
            ("fx", () => cat.Atlas(5, "Graphic/Atlas_Fx", "marks on the target, particles, knife markers, skip portal", Effects.All())),
            ("screen", () => ScreenFx.Build(cat, 6)),
            ("backgrounds", () => BackgroundArt.Build(cat, 7)),
        };

        var todo = groups.FindAll(g => only == null || only.Contains(g.Name));
        Parallel.ForEach(todo, g => g.Run());
        if (only == null)
        {
            cat.WriteList(Path.Combine(assetsRoot, "ASSETS.md"), Sections);
        }
    }
}
