using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Puts the window back where the player left it (size, position, display, full screen) from the settings in the data
/// folder, follows where it is while the game runs, and writes it back at the end. A run with a size from the command
/// line opens at that size and leaves the saved settings as they were.
/// </summary>
internal sealed class WindowMemory(IFiles? files, bool sizeGiven, ILog log)
{
    private WindowSettings? last;

    /// <summary>The size to open the window at (before raylib can tell where the displays are).</summary>
    public (int width, int height) OpeningSize(int defaultWidth, int defaultHeight)
    {
        var saved = files == null || sizeGiven ? null : WindowSettings.Load(files, log);
        return saved == null ? (defaultWidth, defaultHeight) : (saved.Width, saved.Height);
    }

    /// <summary>Once the window is open: moves it onto its saved display, or leaves it at the default.</summary>
    public void Restore(int defaultWidth, int defaultHeight)
    {
        if (files == null)
            return;
        var saved = WindowSettings.Load(files, log);
        var place = WindowSettings.Resolve(saved, Displays(), defaultWidth, defaultHeight, sizeGiven);
        if (RL.Raylib.GetScreenWidth() != place.Width || RL.Raylib.GetScreenHeight() != place.Height)
            RL.Raylib.SetWindowSize(place.Width, place.Height);
        if (place.X is int x && place.Y is int y)
            RL.Raylib.SetWindowPosition(x, y);
        // The windowed place is noted first, so leaving full screen later has it to go back to.
        last = new WindowSettings(place.X ?? 0, place.Y ?? 0, place.Width, place.Height, place.Display, false);
        if (place.Fullscreen && !RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode))
        {
            if (place.Display != RL.Raylib.GetCurrentMonitor())
                RL.Raylib.SetWindowMonitor(place.Display);
            RL.Raylib.ToggleBorderlessWindowed();
        }
        Track();
    }

    private static List<DisplayArea> Displays()
    {
        var list = new List<DisplayArea>();
        int n = RL.Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = RL.Raylib.GetMonitorPosition(i);
            list.Add(new DisplayArea((int)p.X, (int)p.Y, RL.Raylib.GetMonitorWidth(i), RL.Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>Notes where the window is; in full screen the windowed size and place from before are kept.</summary>
    public void Track()
    {
        if (RL.Raylib.IsWindowMinimized())
            return; // an icon has no place worth keeping
        bool full = RL.Raylib.IsWindowState(RL.ConfigFlags.BorderlessWindowMode) || RL.Raylib.IsWindowFullscreen();
        if (full && last != null)
        {
            if (!last.Fullscreen)
                last = last with { Fullscreen = true };
            return;
        }
        var pos = RL.Raylib.GetWindowPosition();
        int x = (int)pos.X, y = (int)pos.Y, w = RL.Raylib.GetScreenWidth(), h = RL.Raylib.GetScreenHeight();
        int display = RL.Raylib.GetCurrentMonitor();
        if (last is { } l && l.X == x && l.Y == y && l.Width == w && l.Height == h && l.Display == display && l.Fullscreen == full)
            return;
        last = new WindowSettings(x, y, w, h, display, full);
    }

    /// <summary>Writes where the window was, unless this run's size came from the command line.</summary>
    public void Save()
    {
        if (files == null || sizeGiven || last == null)
            return;
        try
        {
            last.Save(files);
        }
        catch (IOException e)
        {
            log.Error($"{WindowSettings.FileName} could not be written: {e.Message}");
        }
    }
}
