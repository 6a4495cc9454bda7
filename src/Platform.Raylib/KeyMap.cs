/*
 * Table that RaylibHost.FeedInput walks on each call: a row's raylib key going down calls PressKey
 * with the row's Key, a raylib repeat does the same where the flag is set, and going up calls
 * ReleaseKey.
 */
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>Raylib keys the game reads, and the editing keys that repeat while held.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Two raylib keys may give the same Key, as Enter and KpEnter do. A raylib key without a row
    /// here never reaches PressKey through FeedInput.
    /// </summary>
    public static readonly (RL.KeyboardKey rl, Key key, bool repeats)[] Keys =
    [
        (RL.KeyboardKey.Space, Key.Space, false),
        (RL.KeyboardKey.Escape, Key.Escape, false),
        (RL.KeyboardKey.Enter, Key.Enter, false),
        (RL.KeyboardKey.KpEnter, Key.Enter, false),
        (RL.KeyboardKey.Backspace, Key.Backspace, true),
        (RL.KeyboardKey.Delete, Key.Delete, true),
        (RL.KeyboardKey.Left, Key.Left, true),
        (RL.KeyboardKey.Right, Key.Right, true),
        (RL.KeyboardKey.Up, Key.Up, true),
        (RL.KeyboardKey.Down, Key.Down, true),
        (RL.KeyboardKey.Home, Key.Home, false),
        (RL.KeyboardKey.End, Key.End, false),
        (RL.KeyboardKey.Tab, Key.Tab, false),
        (RL.KeyboardKey.F11, Key.F11, false),
        (RL.KeyboardKey.F12, Key.F12, false),
        (RL.KeyboardKey.LeftShift, Key.Shift, false),
        (RL.KeyboardKey.RightShift, Key.Shift, false),
        (RL.KeyboardKey.P, Key.P, false),
        (RL.KeyboardKey.Pause, Key.Pause, false),
    ];
}
