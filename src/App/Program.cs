using Tarnik;
using Tarnik.App;
using Tarnik.Platform.Raylib;

// Parses the options, picks the backend, builds the game and runs it. Exit codes: 0 done, 1 cannot run here, 2 bad options.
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
if (!options.Headless && !X11Display.IsAvailable())
{
    Console.Error.WriteLine("TarnikKnives: no display could be opened for the window (is DISPLAY set?); run with --headless to play without one.");
    return 1;
}

var log = new ConsoleLog();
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
if (options.Headless)
{
    app.RunHeadless();
}
else
{
    using var host = new RaylibHost(app.Scene, new RaylibWindowOptions
    {
        Width = options.Width,
        Height = options.Height,
        ScreenshotPath = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
        AssetRoot = assets,
        SettingsFiles = services.Files,
        SizeGiven = options.SizeGiven,
    });
    host.Run(() => app.ShouldQuit, app.OnQuit);
}
if (options.DumpState != null)
    File.WriteAllText(Path.GetFullPath(options.DumpState), app.DumpState());
return 0;
