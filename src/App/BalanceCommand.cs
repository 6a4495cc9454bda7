namespace Tarnik.App;

/// <summary><c>--balance N</c>: the balance report over N seeded runs, headless, on a save in memory; printed to standard output.</summary>
public static class BalanceCommand
{
    public static int Run(int runs, int seed, string assets)
    {
        var options = LaunchOptions.Parse(["--headless"]);
        var report = new BalanceReport(s =>
        {
            return new GameApp(options, new SceneServices
            {
                Rng = new Rng(s),
                Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)),
                Files = new MemoryFiles(),
                AssetRoot = assets,
                Log = new MemoryLog(),
            });
        });
        report.Run(runs, seed);
        Console.Write(report.Format());
        return 0;
    }
}
