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
    /// <summary>The data folder the window's size and place are kept in between runs, or null to keep nothing.</summary>
    public IFiles? SettingsFiles { get; init; }
    /// <summary>The size was given on the command line: it wins over the saved one, and this run saves no window settings.</summary>
    public bool SizeGiven { get; init; }
}
