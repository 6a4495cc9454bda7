using Tarnik.Platform.Raylib;

namespace Game.Tests;

/// <summary>A test that needs a real window: skipped, saying why, when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    // Asked once per test run: the runner makes this attribute again while window tests run, and a busy virtual display
    // may then be slow to take one more connection.
    private static readonly Lazy<bool> Available = new(X11Display.IsAvailable);

    public WindowFactAttribute()
    {
        if (!Available.Value)
            Skip = "No X display could be opened (DISPLAY unset or no server); run the tests under xvfb-run -a.";
    }
}
