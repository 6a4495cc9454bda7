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
            "GAME", "GAME+TopDlg", "GAME+BossDefeated", "GAME+WeaponUnlock", "PLAYLOST", "GAME:challenge", "CHALLENGES_LOST", "CHALLENGES_WIN",
        ];
        Assert.All(expected, s => Assert.Contains(s, screens));

        // What no crawl reaches, and why; a new screen or pop-up that taps do not reach fails here until it is listed.
        var unreachedByDesign = new Dictionary<string, string>
        {
            ["LEADERBOARD"] = "no control of the game opens the leaderboard panel",
            ["Logo"] = "shown only while the game starts",
            ["BossWarning"] = "a banner that hides itself before a screen settles",
            ["Rating"] = "asked when the pop-up of knife 19 or 20 closes, far beyond the crawl's depth",
            ["GotApples"] = "the apple pick-up screen, opened only from the developer's level-script tester",
            ["TableFault"] = "shown only when a data table cannot be read",
            ["Pause"] = "opened by P, a pad's Start or the window losing focus in a game, never by a tap",
            ["PauseCountIn"] = "the count-in after the pause's Resume",
        };
        var unreached = reports.Select(r => r.NotReached.ToHashSet()).Aggregate((a, b) => { a.IntersectWith(b); return a; });
        Assert.DoesNotContain(unreached, u => !unreachedByDesign.ContainsKey(u));
        Assert.All(reports, r => Assert.True(r.watchFrames > 10_000, $"{r.record}: the watch compared {r.watchFrames} frames"));
    }

    [Theory]
    [InlineData("--crawl", true, "")]
    [InlineData("--crawl=rich,vip", true, "rich,vip")]
    [InlineData("--crawl=nobody", false, "")]
    [InlineData("--watch=yes", false, "")]
    public void TheCrawlAndWatchOptions(string arg, bool valid, string records)
    {
        if (!valid)
        {
            Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse([arg]));
            return;
        }
        var o = LaunchOptions.Parse([arg, "--watch"]);
        Assert.True(o.Crawl);
        Assert.True(o.Watch);
        Assert.Equal(records, string.Join(",", o.CrawlRecords));
    }

    [Fact]
    public void ACrawlCatchesAControlThatThrowsAndOneThatDoesNothing()
    {
        var settings = new CrawlSettings
        {
            maxDepth = 1,
            onBuilt = gm =>
            {
                gm.clsTimeReward.clsUIReward = null!;
                var shop = gm.scene.Find("Canvas/Screens/MainMenu/BottomBtns/BtnShop")!.GetComponent<Button>()!;
                shop.onClick.RemoveAllListeners();
            },
        };
        var report = new Crawler(TestPaths.Assets, settings).Run(StartRecords.All.Single(r => r.name == "timed-reward-ready"));
        output.WriteLine(report.ToString());
        Assert.False(report.Clean);
        Assert.Contains(report.Faults, f => f.Contains("BtnTimeReward", StringComparison.Ordinal) && f.Contains("NullReferenceException", StringComparison.Ordinal));
        Assert.Contains("MAIN: BtnShop", report.DeadControls);
    }
}
