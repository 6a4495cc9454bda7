namespace Tarnik.Platform;

/// <summary>The keys the game and its text field read.</summary>
public enum Key
{
    None,
    Space,
    Escape,
    Enter,
    Backspace,
    F11,
    F12,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Tab,
    /// <summary>Either shift key (Shift+Tab steps the focus backwards).</summary>
    Shift,
    P,
    /// <summary>The keyboard's Pause key, or a gamepad's Start button.</summary>
    Pause,
}
