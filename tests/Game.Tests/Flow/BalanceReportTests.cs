/*
 * Runs a short balance report over headless games and checks its clear counts and the stage lines
 * of its text.
 */
using Tarnik;

namespace Game.Tests.Flow;

public class BalanceReportTests
{
    /// <summary>
    /// Only the seed varies between games: the clock is fixed and files and log stay in memory.
    /// </summary>
    private static GameApp Make(int seed) => new(LaunchOptions.Parse(["--headless"]), new SceneServices
    {
        Rng = new Rng(seed),
        Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)),
        Files = new MemoryFiles(),
        AssetRoot = TestPaths.Assets,
        Log = new MemoryLog(),
    });

    [Fact]
    public void BothPlayersPlayEveryStageOfTheFirstGroupAndTheReportSaysHowOften()
    {
        var report = new BalanceReport(Make, stages: 5);
        report.Run(1, 3);
        // Clears counts by player kind, then zero-based stage, so with one attempt a 1 at index 0
        // means stage 1 was cleared.
        Assert.Equal(1, report.Attempts);
        // The first stage is the gentle designed one: a steady turn and six throws, which even blind throwing clears.
        Assert.Equal(1, report.Clears[(int)BalancePlayer.Kind.Fast, 0]);
        Assert.Equal(1, report.Clears[(int)BalancePlayer.Kind.Aim, 0]);
        var text = report.Format();
        Assert.Contains(" 1-5 ", text, StringComparison.Ordinal);
        Assert.Contains("stage 5 ", text, StringComparison.Ordinal);
        // Five stages fill just the 1-5 group, so no second group may appear.
        Assert.DoesNotContain(" 6-10", text, StringComparison.Ordinal);
    }
}
