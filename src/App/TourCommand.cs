using Tarnik.Platform.Raylib;

namespace Tarnik.App;

/// <summary>
/// <c>--tour DIR</c>: the game in the window as a new player meets it (a fresh save in a temporary folder, seed 1 unless
/// given), driven through every view of the tour; one PNG per view and <c>contact-sheet.png</c> in DIR. Exit code 4 (a check
/// that found a fault, as for the crawl) when a view could not be reached.
/// </summary>
public static class TourCommand
{
    public const string SheetName = "contact-sheet.png";

    public static int Run(LaunchOptions options, string assets)
    {
        var dir = Path.GetFullPath(options.Tour!);
        Directory.CreateDirectory(dir);
        var data = options.DataDir ?? Path.Combine(Path.GetTempPath(), "tarnik-tour-" + Guid.NewGuid().ToString("N"));
        var log = new ConsoleLog();
        ScreenTour tour;
        try
        {
            using var audio = new RaylibAudio(log);
            var services = new SceneServices
            {
                Rng = new Rng(options.Seed ?? 1),
                Files = DataFolder.Open(data),
                AssetRoot = assets,
                AudioBackend = audio,
                Log = log,
            };
            var app = new GameApp(options, services);
            tour = new ScreenTour(app.Game, dir);
            using var host = new RaylibHost(app.Scene, new RaylibWindowOptions
            {
                Width = LaunchOptions.DefaultWidth,
                Height = LaunchOptions.DefaultHeight,
                AssetRoot = assets,
                Director = tour,
            });
            host.Run(() => tour.Done, app.OnQuit);
            foreach (var failed in host.FinishCaptures())
            {
                tour.Failures.Add($"the picture could not be written: {failed}");
                tour.Written.RemoveAll(w => w.File == failed);
            }
            // The sheet is lettered with raylib's default font, which lives as long as the window.
            if (!ContactSheet.Write(tour.Written, Path.Combine(dir, SheetName)))
                tour.Failures.Add("the contact sheet could not be written");
        }
        finally
        {
            if (options.DataDir == null && Directory.Exists(data))
                Directory.Delete(data, true);
        }
        Console.WriteLine($"Tour: {tour.Written.Count} views written to {dir}");
        foreach (var f in tour.Failures)
            Console.Error.WriteLine($"Tour: {f}");
        return tour.Failures.Count == 0 ? 0 : CrawlRun.FaultsFound;
    }
}
