/*
 * Runs table scripts through the interpreter on a TargetRig and gathers what goes wrong, so one
 * failing run lists every bad row with its text. Loaded supplies the tables for a seed, and
 * Problem judges one script at a time. Complete scripts go in as they are, while rotation and
 * object rows are first wrapped into a whole script.
 */
using Game.Tests.Data;
using Tarnik;

namespace Game.Tests.Target;

/// <summary>
/// Every script the game's tables can hand the target reads to its end with the interpreter: each command is known (the
/// interpreter skips unknown ones silently, so a typo would go unnoticed in play), fixed slots lie on the ring of 36,
/// a throw count is set and the rotation keeps going.
/// </summary>
public class TableScriptTests
{
    private const int Slots = 36;

    /// <summary>
    /// Returns null for a good script, otherwise the first reason found. Reading to the end is
    /// checked before the command count, since a script cut short would also come up short there.
    /// </summary>
    private static string? Problem(string script, bool loops)
    {
        var rig = new TargetRig();
        rig.Start(script);
        // Empty pieces are dropped, so a closing semicolon adds nothing: "+c,1,60;r,0;cc,3;"
        // counts as 3.
        int commands = script.Split(';').Count(c => c.Length > 0);
        // A command leaves its trace either as a recorded call or as a node in lstLanNodes; "end"
        // is the interpreter's closing callback and not a command.
        int acted = rig.Calls.Count(c => c != "end") + rig.Run.lstLanNodes!.Count;
        if (!rig.Calls.Contains("end"))
            return "reading stopped at a bad number";
        if (acted != commands)
            return $"{commands - acted} command(s) not understood";
        foreach (var c in rig.Calls)
        {
            // The slot is the word before "fixed" in both knife and hinder calls: "hinder 3 5
            // fixed" gives 5. Slots 0 to 35 pass.
            if (c.EndsWith(" fixed", StringComparison.Ordinal) && int.Parse(c.Split(' ')[^2], System.Globalization.CultureInfo.InvariantCulture) is < 0 or >= Slots)
                return "a fixed slot off the ring: " + c;
        }
        if (!rig.Calls.Any(c => c.StartsWith("cc ", StringComparison.Ordinal)))
            return "no throw count";
        // 900 frames at 1/60 s make 15 s, during which a looping script must not run out.
        rig.Step(900);
        if (loops && !rig.Run.IsRunning)
            return "the rotation ends within 15 s";
        return null;
    }

    private static DataRig Loaded(int seed)
    {
        var rig = new DataRig(seed: seed);
        rig.LoadTables();
        rig.LoadSave();
        return rig;
    }

    [Fact]
    public void BossAndDesignedStageScriptsReadToTheirEnd()
    {
        var tabs = Loaded(1).Tabs;
        var problems = new List<string>();
        foreach (var boss in tabs.lstBossDatas)
        {
            if (Problem(boss.lv_script, true) is { } p)
                problems.Add($"boss {boss.id}: {p}: \"{boss.lv_script}\"");
        }
        foreach (var (stage, scripts) in tabs.dicStageRotates)
        {
            foreach (var s in scripts)
            {
                if (Problem(s, true) is { } p)
                    problems.Add($"stage {stage}: {p}: \"{s}\"");
            }
        }
        // An empty boss table would leave no problems to report, so the list must be shown to hold
        // something.
        Assert.NotEmpty(tabs.lstBossDatas);
        Assert.Empty(problems);
    }

    [Fact]
    public void EveryRotationPieceAndObjectRowReadsToItsEndInsideAComposedScript()
    {
        var tabs = Loaded(1).Tabs;
        var problems = new List<string>();
        foreach (var row in tabs.dicCircleRotates.Values.SelectMany(l => l))
        {
            // A rotation row has no throw count of its own here, so one is added. The texts are
            // joined without a separator, so the row must end in a semicolon.
            string s = row.rotate_script + "r,0;cc,1";
            if (Problem(s, true) is { } p)
                problems.Add($"rotation {row.id}: {p}: \"{s}\"");
        }
        foreach (var row in tabs.dicCircleObjs.Values.SelectMany(l => l))
        {
            // Object rows place things but need a rotation before them to pass the 15 s check.
            string s = "+c,1,60;r,0;" + row.obj_script + "cc,3";
            if (Problem(s, true) is { } p)
                problems.Add($"objects {row.id}: {p}: \"{s}\"");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void ComposedClassicStageScriptsReadToTheirEndFromTheFirstStageToTheHundredth()
    {
        var problems = new List<string>();
        // Composed scripts vary with the seed, so three seeds give 300 scripts to read.
        for (int seed = 1; seed <= 3; seed++)
        {
            var tabs = Loaded(seed).Tabs;
            for (int stage = 0; stage < 100; stage++)
            {
                string s = tabs.GetStageScript(stage);
                if (Problem(s, true) is { } p)
                    problems.Add($"stage index {stage}: {p}: \"{s}\"");
            }
        }
        Assert.Empty(problems);
    }
}
