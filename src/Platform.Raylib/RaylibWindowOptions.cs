namespace Tarnik.Platform.Raylib;

/// <summary>How the window opens and what it does at the end.</summary>
public sealed class RaylibWindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Tarnik Knives";
    /// <summary>Absolute path of a PNG to write from the last frame, or null.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The resource root (fonts and the characters they need are found under it).</summary>
    public required string AssetRoot { get; init; }
    /// <summary>Pictures and fonts being prepared on workers since the program started; the window takes them as it needs them.</summary>
    public AssetPreloader? Preload { get; init; }
    /// <summary>Timing figures to record; with them the frame cap is off, so the times are the work's own.</summary>
    public FramePerf? Perf { get; init; }
    /// <summary>
    /// Multisampled window back buffer. Off: the sprites carry their own smooth edges, side-by-side screenshots show no
    /// difference, and on a software renderer it costs about a third of the frame.
    /// </summary>
    public bool Msaa { get; init; }
    /// <summary>The data folder the window's size and place are kept in between runs, or null to keep nothing.</summary>
    public IFiles? SettingsFiles { get; init; }
    /// <summary>The size was given on the command line: it wins over the saved one, and this run saves no window settings.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Drives the frames instead of the player and the wall clock (the screen tour), or null.</summary>
    public IFrameDirector? Director { get; init; }
}
