using Tarnik;
using Xunit.Abstractions;

namespace Game.Tests.Crawl;

/// <summary>
/// Every screen reachable by taps, from every starting record a real save holds: the crawl must end clean (no exception, no
/// soft lock, no apples taken for nothing, no control that takes a tap and does nothing unexcused, the HUD never lying),
/// and it must reach the screens a player can reach.
/// </summary>
public sealed class CrawlTests
{
    private readonly ITestOutputHelper output;

    public CrawlTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void CrawlFromEveryStartingRecordEndsCleanAndReachesEveryScreen()
    {
        var reports = CrawlRun.Crawl(TestPaths.Assets, new CrawlSettings());
        foreach (var r in reports)
            output.WriteLine(r.ToString());
        Assert.All(reports, r => Assert.True(r.Clean, r.ToString()));
        var screens = reports.SelectMany(r => r.Screens).ToHashSet();
        string[] expected =
        [
            "MAIN", "MAIN+VipOffer", "MAIN+Reward", "MAIN+DailyReward", "SHOP", "SHOP+WeaponUnlock", "CONFIG", "CHALLENGES_SEL",
            "GAME", "GAME+TopDlg", "GAME+BossDefeated", "PLAYLOST", "GAME:challenge", "CHALLENGES_LOST",
        ];
        Assert.All(expected, s => Assert.Contains(s, screens));
        Assert.All(reports, r => Assert.True(r.watchFrames > 10_000, $"{r.record}: the watch compared {r.watchFrames} frames"));
    }
}
