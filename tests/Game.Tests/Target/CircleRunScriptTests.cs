/*
 * Checks how a target's script is read and then played. Each test hands a script to
 * TargetRig.Start, which reads the semicolon-separated entries from left to right. Placements show
 * up in rig.Calls as they are read, while rotation entries become nodes in Run.lstLanNodes. Step
 * then advances the program by frames of a sixtieth of a second, and Angle, Turns and IsRunning
 * tell what the target did. The rig must be configured before Start, because the program can
 * already be over when Start returns.
 */
using Tarnik;

namespace Game.Tests.Target;

/// <summary>Reading scripts: the command table, positions, placements in order and the failures.</summary>
public class CircleRunScriptTests
{
    /// <summary>
    /// The second number of a range is exclusive, but an empty or reversed range yields its first
    /// number: "k,2,2" gives 2 and "c,9,3" gives 9. Throw counts are then held between 1 and 99, so
    /// "c,-50,-40" ends as 1. A script that sets no count reports 10 just before "end".
    /// </summary>
    [Theory]
    [InlineData("cc,5", "cc 5|end")]
    [InlineData("k,2,2", "knife 2 rand|cc 10|end")]
    [InlineData("K,5,3", "knife 5 fixed|cc 10|end")]
    [InlineData("kc,4;Kc,7", "knife 4 rand|knife 7 fixed|cc 10|end")]
    [InlineData("hc,3,4;Hc,3,9", "hinder 3 4 rand|hinder 3 9 fixed|cc 10|end")]
    [InlineData("h,2,5,5;H,1,6,2", "hinder 2 5 rand|hinder 1 6 fixed|cc 10|end")]
    [InlineData("c,9,3", "cc 9|end")]
    [InlineData(";;cc,2;", "cc 2|end")]
    [InlineData("", "cc 10|end")] // no count in the script: the stage's usual number
    [InlineData("x,1;CC,4;cc,1,2,3,4;cc;+c,1;kc, 2", "knife 2 rand|cc 10|end")] // unknown words and field counts do nothing
    [InlineData(" cc,3;cc ,3;cc,+3", "cc 3|end")] // the word is compared exactly; a number may carry a sign
    [InlineData("cc,2147483647", "cc 99|end")] // counts are held to what a player can throw
    [InlineData("cc,0", "cc 1|end")]
    [InlineData("c,-50,-40", "cc 1|end")]
    public void PlacementCommandsActAtOnceInScriptOrderBeforeTheEndOfPlacement(string script, string calls)
    {
        var rig = new TargetRig();
        rig.Start(script);
        Assert.Equal(calls, string.Join("|", rig.Calls));
    }

    /// <summary>
    /// Sixty seeds are pooled so that each possible value turns up at least once. "c,4,7" must give
    /// 4, 5 and 6 but not 7, and "H,4,10,12" only slots 10 and 11. The set drops repeats, so both
    /// sides are sorted before comparing.
    /// </summary>
    [Fact]
    public void RandomCountsAndSlotsComeFromHalfOpenRanges()
    {
        var counts = new HashSet<string>();
        for (int seed = 1; seed <= 60; seed++)
        {
            var rig = new TargetRig(seed);
            rig.Start("c,4,7;k,1,3;H,4,10,12");
            counts.UnionWith(rig.Calls);
        }
        string[] expected = ["cc 4", "cc 5", "cc 6", "knife 1 rand", "knife 2 rand", "hinder 4 10 fixed", "hinder 4 11 fixed", "end"];
        Assert.Equal(expected.OrderBy(s => s), counts.OrderBy(s => s));
    }

    /// <summary>
    /// nIdx is the entry's position in the whole script, so the knife at 1 and the empty entry at 5
    /// leave gaps in the numbering. The factor 1.5 scales the four spin speeds, such as 100 to 150
    /// and 40 to 60, but the swing keeps its 60. A return stores its target in nJump.
    /// </summary>
    [Fact]
    public void RotationCommandsMakeNodesWithTheirPositionsAndTheSpeedFactorWhereItApplies()
    {
        var rig = new TargetRig();
        rig.Start("+c,3,100;Kc,1;-c,2,50;*,1,3;*c,0.5;;+,1,2,40;-,2,4,20;s,0.5,60;Fc,1.5;r,2;zz,1", 1.5f);
        var got = rig.Run.lstLanNodes!.Select(n => (n.nIdx, n.lanCmd, n.nJump, n.fMin, n.fMax, n.fSpeed)).ToArray();
        (int, LanCommand, int, float, float, float)[] want =
        [
            (0, LanCommand.ClockWiseConst, 0, 3f, 0f, 150f),
            (2, LanCommand.AntiClockWiseConst, 0, 2f, 0f, 75f),
            (3, LanCommand.Stop, 0, 1f, 3f, 0f),
            (4, LanCommand.StopConst, 0, 0.5f, 0f, 0f),
            (6, LanCommand.ClockWise, 0, 1f, 2f, 60f),
            (7, LanCommand.AntiClockWise, 0, 2f, 4f, 30f),
            (8, LanCommand.Swing, 0, 0.5f, 0f, 60f),
            (9, LanCommand.ForeConst, 0, 1.5f, 0f, 0f),
            (10, LanCommand.Return, 2, 0f, 0f, 0f),
        ];
        Assert.Equal(want, got);
        Assert.Equal("+c,3,100;Kc,1;-c,2,50;*,1,3;*c,0.5;;+,1,2,40;-,2,4,20;s,0.5,60;Fc,1.5;r,2;zz,1", rig.Run.curLan);
        Assert.Equal(1.5f, rig.Run.fDRate);
    }

    [Fact]
    public void TheWorkedTutorialScriptLaysOutNineKnivesNineApplesAndThreeThrowsBeforeTheFirstTurn()
    {
        var rig = new TargetRig();
        rig.Start("-c,3,130;-c,1,100;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3", 1.05f);
        var want = Enumerable.Range(0, 9).Select(i => $"knife {i * 4} fixed")
            .Concat(Enumerable.Range(0, 9).Select(i => $"hinder 3 {i * 4 + 2} fixed"))
            .Append("cc 3").Append("end");
        Assert.Equal(want, rig.Calls);
        var nodes = rig.Run.lstLanNodes!;
        Assert.Equal(3, nodes.Count);
        // Node speeds are stored without a sign, since the direction lies in lanCmd. The factor
        // 1.05 turns 130 into 136.5, and both sides are negated here.
        Assert.Equal(-136.5f, nodes[0].fSpeed * -1f, 3);
        Assert.Equal(105f, nodes[1].fSpeed, 3);
        Assert.Equal(LanCommand.Return, nodes[2].lanCmd);
    }

    /// <summary>
    /// Placements made before the bad number stand and later entries are not read, so "cc,3" at the
    /// end has no effect. The missing "end" in the expected calls is the point: placement stays
    /// open. A count is still reported, 10 if none had been read.
    /// </summary>
    [Theory]
    [InlineData("Kc,1;+c,2,x;Kc,2;cc,3", "knife 1 fixed|cc 10")] // stopped before its count: the usual one
    [InlineData("Kc,1.5;cc,3", "cc 10")]
    [InlineData("cc,3;r,first", "cc 3")]
    [InlineData("k,1,two;cc,3", "cc 10")]
    [InlineData("cc,2;+,1,2,fast;cc,3", "cc 2")]
    [InlineData("h,3,1,;cc,3", "cc 10")]
    [InlineData("cc,4;*c,NaN;cc,3", "cc 4")]
    [InlineData("cc,4;s,Infinity,60", "cc 4")]
    [InlineData("cc,4;Fc,1,5;Hc,3,99999999999", "cc 4")]
    public void ABadNumberStopsReadingWithoutEndingPlacementOrTurning(string script, string calls)
    {
        var rig = new TargetRig();
        rig.Start(script);
        Assert.Equal(calls, string.Join("|", rig.Calls));
        rig.Step(120);
        Assert.Equal(0f, rig.Angle);
        Assert.False(rig.Run.IsRunning);
    }

    [Fact]
    public void AScriptOfPlacementsOnlyEndsPlacementAndTheTargetKeepsStill()
    {
        var rig = new TargetRig();
        rig.Start("Kc,0;hc,3,2;cc,4");
        Assert.Equal("knife 0 fixed|hinder 3 2 rand|cc 4|end", string.Join("|", rig.Calls));
        Assert.Empty(rig.Run.lstLanNodes!);
        // With an empty node list, restarting or changing the rate must not set the target going.
        rig.Run.ReRunLan();
        rig.Run.SetSpeedRate(3f);
        rig.Step(60);
        Assert.Equal(0f, rig.Angle);
        Assert.False(rig.Run.IsRunning);
    }

    /// <summary>
    /// The two nodes have indexes 0 and 1, so a jump to 2 is already one past the end. One second
    /// at 50 degrees per second is 60 frames, hence still running after 59 and stopped at 50
    /// degrees after the next.
    /// </summary>
    [Theory]
    [InlineData("+c,1,50;r,5")]
    [InlineData("+c,1,50;r,-1")]
    [InlineData("+c,1,50;r,2")]
    public void AReturnOutsideTheNodeListEndsTheProgram(string script)
    {
        var rig = new TargetRig();
        rig.Start(script);
        rig.Step(59);
        Assert.True(rig.Run.IsRunning);
        rig.Step();
        Assert.False(rig.Run.IsRunning);
        Assert.Equal(50f, rig.Angle, 2);
    }

    /// <summary>
    /// Nodes that take no time would be followed round forever within a single frame. Start itself
    /// must notice this, which is why IsRunning is checked before any step, and "end" must still be
    /// reported.
    /// </summary>
    [Theory]
    [InlineData("r,0")]
    [InlineData("r,1;r,0")]
    [InlineData("Fc,0;r,0")]
    [InlineData("s,0,60;r,0")]
    [InlineData("Kc,3;r,1;r,0")]
    public void ALoopOfReturnsWithNothingTimedInBetweenEndsTheProgramAtOnce(string script)
    {
        var rig = new TargetRig();
        rig.Start(script);
        Assert.False(rig.Run.IsRunning);
        rig.Step(10);
        Assert.Equal(0f, rig.Angle);
        Assert.Contains("end", rig.Calls);
    }

    [Fact]
    public void ASpinFollowedByAReturnToItselfEndsWhenTheSpinDoes()
    {
        var rig = new TargetRig();
        rig.Start("+c,1,50;r,1");
        rig.Step(59);
        Assert.True(rig.Run.IsRunning);
        rig.Step();
        Assert.False(rig.Run.IsRunning);
    }

    [Fact]
    public void AChainOfReturnsThroughToATimedNodeKeepsLooping()
    {
        var rig = new TargetRig();
        rig.Start("r,1;r,2;r,3;+c,1,50;r,0");
        // Ten rounds of the one-second spin. Passing through the four returns between rounds must
        // neither count as an endless loop nor start the easing again.
        rig.Step(600);
        Assert.True(rig.Run.IsRunning);
        // Node 0 is a return, which has no speed: the first spin eases up from standing, then loops at full speed.
        for (int i = 0; i < 48; i++)
            Assert.Equal(50f * i / 48f / 60f, rig.Turns[i], 3);
        Assert.All(rig.Turns.Skip(48), t => Assert.Equal(50f / 60f, t, 3));
    }

    [Fact]
    public void WithZeroFadeTimeAZeroLengthSpinInALoopIsCaughtToo()
    {
        var rig = new TargetRig();
        // Set before Start, which enters the first node at once. Without a fade, neither
        // zero-length spin uses up any time.
        rig.Run.fFadeTime = 0f;
        rig.Start("+c,0,90;-c,0,90;r,0");
        Assert.False(rig.Run.IsRunning);
        rig.Step(5);
        Assert.Equal(0f, rig.Angle);
    }
}
