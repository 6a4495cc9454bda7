using Tarnik.Platform.Raylib;

namespace Game.Tests;

/// <summary>A test that needs a real window: skipped, saying why, when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!X11Display.IsAvailable())
            Skip = "No X display could be opened (DISPLAY unset or no server); run the tests under xvfb-run -a.";
    }
}
