/*
 * Checks how GetStageScript puts a stage's script together: rotation pieces, r,0, the object row's
 * placements and a closing throw count. The constructor writes small tables whose values show
 * which row was picked, and Loaded builds a rig over them with a given seed. Tests of random draws
 * run a span of seeds and compare the set of results, so a value out of range and one never drawn
 * both fail.
 */
using System.Text.RegularExpressions;
using Tarnik;

namespace Game.Tests.Data;

public sealed class StageScriptTests : IDisposable
{
    private readonly TableFixture fx = new();

    public StageScriptTests()
    {
        // Eight rotation groups whose pieces say their group: "+c,1,<group><row>;".
        var rotates = new List<object>();
        // Group 5, row 2 becomes "+c,1,52;", so a test can read a piece's group from the first
        // digit of its speed.
        for (int g = 0; g < 8; g++)
        {
            for (int r = 0; r < 3; r++)
                rotates.Add(TableFixture.Rotate(rotates.Count, g, $"+c,1,{g}{r};"));
        }
        fx.Table("circle_rotate", [.. rotates]);
        // The third number matches the knives the row places, which come off the throw count; a
        // "null" text adds nothing to the script.
        fx.Table("circle_objs",
        [
            TableFixture.Objs(0, 0, 0, 0, "null", "hc,3,1;"),
            TableFixture.Objs(1, 1, 1, 0, "kc,1;", "null"),
            TableFixture.Objs(2, 2, 2, 0, "kc,2;", "null"),
            TableFixture.Objs(3, 3, 2, 0, "kc,2;", "hc,1,1;"),
            TableFixture.Objs(4, 4, 3, 0, "kc,3;", "null"),
            TableFixture.Objs(5, 5, 4, 0, "kc,4;", "hc,2,1;"),
        ]);
        fx.Table("stage", [new { stage = 5, lv_script = "+c,2,90;r,0;cc,4" }]);
    }

    public void Dispose() => fx.Dispose();

    private DataRig Loaded(int seed)
    {
        var rig = new DataRig(assetRoot: fx.Root, seed: seed);
        rig.LoadTables();
        rig.LoadSave();
        return rig;
    }

    [Fact]
    public void StageZeroHasOneSlowPieceOneObjectRowAndNineToElevenThrows()
    {
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            string s = Loaded(seed).Tabs.GetStageScript(0);
            var m = Regex.Match(s, @"^\+c,1,0[0-2];r,0;hc,3,1;cc,([0-9]+)$");
            Assert.True(m.Success, s);
            counts.Add(int.Parse(m.Groups[1].Value));
        }
        Assert.Equal([9, 10, 11], counts.Order());
    }

    [Fact]
    public void StageSeventeenHasThreeOrFourPiecesOfGroupFiveAndABaseOfThirteen()
    {
        var pieces = new HashSet<int>();
        var counts = new HashSet<int>();
        for (int seed = 0; seed < 80; seed++)
        {
            string s = Loaded(seed).Tabs.GetStageScript(17);
            var m = Regex.Match(s, @"^((?:\+c,1,5[0-2];)+)r,0;kc,4;hc,2,1;cc,([0-9]+)$");
            Assert.True(m.Success, s);
            // A piece ends in one semicolon, so counting semicolons counts pieces.
            pieces.Add(Regex.Matches(m.Groups[1].Value, ";").Count);
            counts.Add(int.Parse(m.Groups[2].Value));
        }
        Assert.Equal([3, 4], pieces.Order());
        Assert.Equal([8, 9, 10], counts.Order()); // 13 - 4 knives already stuck, give or take one
    }

    [Fact]
    public void TheSixthStageShowsATutorialOnceThenItsDesignedScript()
    {
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 20; seed++)
        {
            var rig = Loaded(seed);
            Assert.Equal("no", rig.Save.clsSaveData.dicMisc["FirstStage6"]);
            string first = rig.Tabs.GetStageScript(5);
            Assert.Contains(first, new[] { DBTabs.TutorialScriptAnticlockwise, DBTabs.TutorialScriptClockwise });
            seen.Add(first);
            Assert.Equal("yes", rig.Save.clsSaveData.dicMisc["FirstStage6"]);
            // The first call has turned the flag to "yes", so the same rig now gets the script
            // from the stage table.
            Assert.Equal("+c,2,90;r,0;cc,4", rig.Tabs.GetStageScript(5));
        }
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData(40, 7, 16)]   // past stage 34 the base stays 16 and the group is the last one
    [InlineData(2, 2, 10)]
    public void PiecesComeFromTheStagesGroupCappedAtTheLast(int stage, int group, int baseCount)
    {
        string s = Loaded(3).Tabs.GetStageScript(stage);
        var m = Regex.Match(s, @"^((?:\+c,1,([0-9])[0-2];)+)r,0;(.*)cc,([0-9]+)$");
        Assert.True(m.Success, s);
        // Captures keeps each repeat of the group, where Value would give only the last piece.
        Assert.All(m.Groups[2].Captures, c => Assert.Equal(group.ToString(), c.Value));
        // The object row is stage / 5 + stage % 5, at most 5, turned here into its knife count:
        // stage 40 gives 8, so row 5 with 4 knives, and 16 - 4 allows 11 to 13 throws.
        int knives = Math.Min(stage / 5 + stage % 5, 5) switch { 0 => 0, 1 => 1, 2 => 2, 3 => 2, 4 => 3, _ => 4 };
        Assert.InRange(int.Parse(m.Groups[4].Value), baseCount - knives - 1, baseCount - knives + 1);
    }

    [Fact]
    public void ARowWithMoreKnivesThanTheBaseStillAsksForItsLeastThrows()
    {
        // Twenty knives taken from stage 0's base of about 10 would go below zero, so the row's
        // own minimum, 3, is what the script asks for.
        fx.Table("circle_objs", [TableFixture.Objs(0, 0, 20, 3, "kc,20;", "null")]);
        Assert.EndsWith("kc,20;cc,3", Loaded(1).Tabs.GetStageScript(0));
        // With a minimum of 0 the script still asks for one throw.
        fx.Table("circle_objs", [TableFixture.Objs(0, 0, 20, 0, "kc,20;", "null")]);
        Assert.EndsWith("kc,20;cc,1", Loaded(1).Tabs.GetStageScript(0));
    }
}
