using Game.Tests.Data;
using Tarnik;

namespace Game.Tests.Target;

/// <summary>
/// The target makes its script nodes before play to the bound read from the tables: no script the tables can hand it —
/// a boss's, a designed stage's, the tutorial's or a composed stage's at any seed — needs one more.
/// </summary>
public class NodeBoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void NoScriptOfTheTablesMakesANodeBeyondTheBound(int seed)
    {
        var data = new DataRig(seed: seed);
        data.LoadTables();
        data.LoadSave();
        var tabs = data.Tabs;
        int bound = NodeBound.Of(tabs);
        var rig = new TargetRig(seed);
        rig.Run.ReserveNodes(bound);
        Assert.Equal(bound, rig.Run.NodesMade);

        var scripts = new List<(string What, string Script)>
        {
            ("tutorial", DBTabs.TutorialScriptAnticlockwise),
            ("tutorial", DBTabs.TutorialScriptClockwise),
        };
        scripts.AddRange(tabs.lstBossDatas.Select(b => ($"boss {b.id}", b.lv_script)));
        scripts.AddRange(tabs.dicStageRotates.SelectMany(kv => kv.Value.Select(s => ($"stage {kv.Key}", s))));
        for (int stage = 0; stage < 120; stage++)
            scripts.Add(($"composed stage {stage}", tabs.GetStageScript(stage)));

        foreach (var (what, script) in scripts)
        {
            rig.Start(script);
            Assert.True(rig.Run.NodesMade == bound, $"{what} made {rig.Run.NodesMade - bound} node(s) past {bound}: \"{script}\"");
        }
    }
}
