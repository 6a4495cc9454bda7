using Tarnik;
using Tarnik.App;
using Tarnik.Platform;
using Tarnik.Platform.Raylib;

// Parses and checks the options, picks the backend, builds the game and runs it.
// Exit codes: 0 done, 1 cannot run here, 2 bad options (a value, a folder or a file they name), 3 a data table of the game
// is broken (the sentence that names it goes to standard error).
LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (LaunchOptionsException e)
{
    Console.Error.WriteLine($"TarnikKnives: {e.Message}");
    Console.Error.WriteLine("Run with --help for the options.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

var assets = AssetRoot.Find();
if (assets == null)
{
    Console.Error.WriteLine("TarnikKnives: the assets folder was not found beside the program or above it.");
    return 1;
}
if (LaunchChecks.Check(options, assets) is { } problem)
{
    Console.Error.WriteLine($"TarnikKnives: {problem.Message}");
    return problem.ExitCode;
}
if (options.Crawl)
    return CrawlRun.Main(assets, options, Console.Out);
if (options.Balance is int runs)
    return BalanceCommand.Run(runs, options.Seed ?? 1, assets);
if (!options.Headless && !X11Display.IsAvailable())
{
    Console.Error.WriteLine("TarnikKnives: no display could be opened for the window (is DISPLAY set?); run with --headless to play without one.");
    return 1;
}

if (options.Tour != null)
    return TourCommand.Run(options, assets);

// The window's first pictures (the logo, the menu's kit and background) and its font are decoded and rasterised on
// workers while the scene is built and the window opens.
RaylibLog.Verbose = options.Verbose;
using var preload = options.Headless ? null : AssetPreloader.Start(assets, FirstPictures());
var log = new ConsoleLog(options.Verbose ? LogLevel.Info : LogLevel.Warning);
using var audio = options.Headless ? null : new RaylibAudio(log);
var services = new SceneServices
{
    Rng = new Rng(options.Seed ?? Environment.TickCount),
    Files = DataFolder.Open(options.DataDir),
    AssetRoot = assets,
    AudioBackend = audio,
    Log = log,
};
var app = new GameApp(options, services);
var perf = options.Perf == null ? null : new FramePerf(options.Frames ?? 4096) { MenuReady = () => app.MenuReady, InPlay = () => app.InPlay };
if (options.Headless)
{
    app.RunHeadless(perf);
}
else
{
    using var host = new RaylibHost(app.Scene, new RaylibWindowOptions
    {
        Width = options.Width,
        Height = options.Height,
        ScreenshotPath = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
        AssetRoot = assets,
        Perf = perf,
        Preload = preload,
        SettingsFiles = services.Files,
        SizeGiven = options.SizeGiven,
    });
    host.Run(() => app.ShouldQuit, app.OnQuit, app.Watch == null ? null : () => app.Watch.AfterFrame());
}
if (perf != null && options.Perf != null)
{
    try
    {
        perf.Write(Path.GetFullPath(options.Perf));
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"TarnikKnives: the figures could not be written to {Path.GetFullPath(options.Perf)}: {e.Message}");
        return 1;
    }
}
if (options.DumpState != null)
{
    try
    {
        File.WriteAllText(Path.GetFullPath(options.DumpState), app.DumpState());
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        // Checked at start; only a folder removed during the run gets here.
        Console.Error.WriteLine($"TarnikKnives: the state could not be written to {Path.GetFullPath(options.DumpState)}: {e.Message}");
        return 1;
    }
}
if (app.Fault != null)
    return TableFaultExit.Report(app);
if (app.Watch != null)
{
    Console.WriteLine(app.Watch.Summary());
    foreach (var fault in app.Watch.Faults)
        Console.WriteLine("  FAULT " + fault);
    if (app.Watch.FaultFrames > 0)
        return CrawlRun.FaultsFound;
}
return 0;

// In the order the logo and then the menu need them.
static IEnumerable<string> FirstPictures() =>
[
    Path.Combine("Graphic", "UI", "Logo.png"),
    Path.Combine("Graphic", "UI", "LogoFlash.png"),
    Path.Combine("Graphic", "UI", "Atlas_UI.png"),
    Path.Combine("Graphic", "UI", "Atlas_Icons.png"),
    Path.Combine("Graphic", "UI", "Atlas_Reward.png"),
    Path.Combine("Graphic", "Bg", BackgroundScene.CommonPicture(BackgroundScene.MenuPicture) + ".png"),
    Path.Combine("Graphic", "Atlas_Knife.png"),
];
