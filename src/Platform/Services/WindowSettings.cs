using System.Text.Json;

namespace Tarnik.Platform;

/// <summary>
/// Where the window was at the last quit: its size and position while windowed, the display it was on and whether it was
/// full screen. Kept in the data folder as a small JSON file; a missing or broken file reads as none.
/// </summary>
public sealed record WindowSettings(int X, int Y, int Width, int Height, int Display, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The saved settings, or null when there are none or the file cannot be read as them.</summary>
    public static WindowSettings? Load(IFiles files, ILog? log = null)
    {
        if (!files.Exists(FileName))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(files.ReadAllBytes(FileName));
            var r = doc.RootElement;
            var s = new WindowSettings(r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("width").GetInt32(),
                r.GetProperty("height").GetInt32(), r.GetProperty("display").GetInt32(), r.GetProperty("fullscreen").GetBoolean());
            if (s.Width > 0 && s.Height > 0 && s.Display >= 0)
                return s;
            log?.Info($"{FileName} holds no window size ({s.Width} x {s.Height} on display {s.Display}); the window opens at its default place.");
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            log?.Info($"{FileName} could not be read ({e.Message}); the window opens at its default place.");
            return null;
        }
    }

    public void Save(IFiles files)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("x", X);
            w.WriteNumber("y", Y);
            w.WriteNumber("width", Width);
            w.WriteNumber("height", Height);
            w.WriteNumber("display", Display);
            w.WriteBoolean("fullscreen", Fullscreen);
            w.WriteEndObject();
        }
        files.WriteAllBytesAtomic(FileName, ms.ToArray());
    }

    /// <summary>
    /// How the window should open given the displays there are now: as saved when its display is still there (the size
    /// kept within the display, the window moved fully onto it), else at the default size where the system puts it, not full
    /// screen. A size from the command line wins over the saved one and opens windowed.
    /// </summary>
    public static WindowPlacement Resolve(WindowSettings? saved, IReadOnlyList<DisplayArea> displays, int defaultWidth, int defaultHeight,
        bool sizeGiven)
    {
        var fallback = new WindowPlacement(defaultWidth, defaultHeight, null, null, 0, false);
        if (saved == null || saved.Display >= displays.Count)
            return fallback;
        var d = displays[saved.Display];
        if (d.Width <= 0 || d.Height <= 0)
            return fallback;
        int w = sizeGiven ? defaultWidth : Math.Min(saved.Width, d.Width);
        int h = sizeGiven ? defaultHeight : Math.Min(saved.Height, d.Height);
        int x = Math.Clamp(saved.X, d.X, Math.Max(d.X, d.X + d.Width - w));
        int y = Math.Clamp(saved.Y, d.Y, Math.Max(d.Y, d.Y + d.Height - h));
        return new WindowPlacement(w, h, x, y, saved.Display, !sizeGiven && saved.Fullscreen);
    }
}

/// <summary>A display's area on the desktop, in pixels.</summary>
public readonly record struct DisplayArea(int X, int Y, int Width, int Height);

/// <summary>Where and how to open the window; no position means the system's choice.</summary>
public readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y, int Display, bool Fullscreen);
