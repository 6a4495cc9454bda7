using Tarnik.Platform.Raylib;

namespace Game.Tests;

/// <summary>A test that plays a real window by keys with xdotool: skipped, saying why, without a display or without xdotool.</summary>
public sealed class WindowKeysFactAttribute : FactAttribute
{
    public WindowKeysFactAttribute()
    {
        if (!X11Display.IsAvailable())
            Skip = "No X display could be opened (DISPLAY unset or no server); run the tests under xvfb-run -a.";
        else if (!OnPath("xdotool"))
            Skip = "xdotool is not installed (Debian: apt-get install xdotool); it types the keys into the window.";
    }

    public static bool OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(dir, program)))
                return true;
        }
        return false;
    }
}
