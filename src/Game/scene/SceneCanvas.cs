namespace Tarnik;

/// <summary>
/// The main canvas as <see cref="CanvasScene"/> makes it: its three layers in drawing order, and the lists every screen
/// builder adds to — the screens the screen manager switches between, and the controls the built-in player presses.
/// </summary>
public sealed class SceneCanvas
{
    public required Canvas root;
    /// <summary>Canvas layer of the full-screen panels (menu, HUD, results, shop...), drawn first.</summary>
    public required Transform screensLayer;
    /// <summary>Canvas layer of what stays on screen over every screen (the apples counter), above the screens.</summary>
    public required Transform hudLayer;
    /// <summary>Canvas layer of dialogs and pop-ups, drawn over everything else.</summary>
    public required Transform dialogsLayer;

    /// <summary>Every screen of the screen manager, in the order built (<see cref="ScreenBits.Screen"/> adds each).</summary>
    public List<AniUI> screens = new();
    /// <summary>Controls of pop-ups the built-in player answers first (dialog "no", take a reward, close a panel).</summary>
    public List<GameObject> autoPlayPopups = new();
    /// <summary>Controls of screens the built-in player presses (Play, Next, Restart), after the pop-ups.</summary>
    public List<GameObject> autoPlayScreens = new();
    /// <summary>Controls the built-in player presses only when nothing else offers itself (going home).</summary>
    public List<GameObject> autoPlayLast = new();
}
