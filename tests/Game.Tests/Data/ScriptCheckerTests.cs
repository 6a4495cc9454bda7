/*
 * Feeds literal scripts to ScriptChecker.Check and compares the report with counts worked out by
 * hand or with the fault expected, then compares RotationScore between pairs of programs.
 */
namespace Game.Tests.Data;

/// <summary>The content checks are only as good as the script reader behind them: it must flag what the game would trip on.</summary>
public sealed class ScriptCheckerTests
{
    /// <summary>
    /// Random counts go in at their lower end: in the second row kc,3, k,2,4 and K,5,3 make 3 + 2 +
    /// 1 = 6 knives, and c,4,7 gives 4 throws.
    /// </summary>
    [Theory]
    [InlineData("+c,2,90;r,0;Kc,0;Hc,3,2;cc,5", 2, 1, 5)]
    [InlineData("-c,1,50;*,1,3;+,0.5,1,120;s,0.5,60;Fc,1;*c,0.4;r,0;kc,3;k,2,4;K,5,3;h,1,2,3;H,2,10,20;hc,0,2;c,4,7", 7, 6, 4)]
    [InlineData("+c,2,90;r,0;cc,1;", 2, 0, 1)]
    public void AWellFormedScriptReadsToItsEnd(string script, int nodes, int knives, int throws)
    {
        var rep = ScriptChecker.Check(script);
        Assert.True(rep.ParsedToEnd);
        Assert.Empty(rep.Errors);
        Assert.Equal((nodes, knives, throws), (rep.RotationNodes, rep.KnivesPlaced, rep.ThrowCountMin));
    }

    [Theory]
    [InlineData("+c,2,x;r,0;cc,3", false, "not a number")]
    [InlineData("+c,2,90;r,0;cc,3.5", false, "not an integer")]
    [InlineData("+c,2,90;r,0;Kc,36;cc,3", true, "slot 36")]
    [InlineData("+c,2,90;r,0;Hc,3,-1;cc,3", true, "slot -1")]
    [InlineData("+c,2,90;r,0;K,30,40;cc,3", true, "slots 30..39")]
    [InlineData("+c,2,90;r,0;Kc,4;Hc,3,4;cc,3", true, "used twice")]
    [InlineData("+c,2,90;r,0;hc,6,1;cc,3", true, "obstacle id 6")]
    [InlineData("+c,2,90;r,0;kc,3,;cc,3", true, "not a command")]
    [InlineData("+C,2,90;r,0;cc,3", true, "not a command")]
    [InlineData("+c,2,90;r, 0;cc,3", false, "not an integer")]
    [InlineData("r,0;cc,3", true, "spins in place")]
    [InlineData("+c,2,90;r,3;cc,3", true, "return to node 3")]
    [InlineData("kc,3;+c,1,50;r,0;cc,3", true, "shifts the program's positions")]
    [InlineData("+c,2,90;;r,0;cc,3", true, "shifts the program's positions")]
    [InlineData("+c,0,90;r,0;cc,3", true, "not positive")]
    [InlineData("-c,2,-90;r,0;cc,3", true, "speed -90")]
    [InlineData("*,3,1;r,0;cc,3", true, "not a range")]
    [InlineData("+c,2,90;r,0;c,5,2", true, "range is empty")]
    public void AMalformedScriptIsCaught(string script, bool readsToEnd, string fault)
    {
        var rep = ScriptChecker.Check(script);
        Assert.Equal(readsToEnd, rep.ParsedToEnd);
        // Looks for one matching error among several, since a slip can raise more than one: +C is
        // unknown but takes a position, so the r,0 after it is reported both as shifted and as
        // spinning in place.
        Assert.Contains(rep.Errors, e => e.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void FasterAndMoreChangeableProgramsScoreHigher()
    {
        float Score(string s) => ScriptChecker.RotationScore(ScriptChecker.Check(s));
        Assert.True(Score("+c,4,120;") > Score("+c,4,60;"));
        // 90 + 60 * 4 / 4 = 150 against 105 + 60 * 2 / 4 = 135: two reversals, counting the loop
        // back to the start, outweigh the higher mean speed.
        Assert.True(Score("+c,2,90;-c,2,90;") > Score("+c,2,90;+c,2,120;"));
        // The 0.5 second phases count as FadeTime, 0.8, so this is 90 + 60 * 4 / 1.6 = 240 against
        // 150.
        Assert.True(Score("+c,0.5,90;-c,0.5,90;") > Score("+c,2,90;-c,2,90;"));
    }
}
