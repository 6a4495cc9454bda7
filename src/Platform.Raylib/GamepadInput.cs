using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Gamepads as keys: the D-pad and the left stick are the arrows (repeating while held), A is Enter, B is Esc and Start
/// is Pause. Every pad slot is looked at each frame, so a pad plugged in while the game runs works at once.
/// </summary>
internal sealed class GamepadInput
{
    private const int Slots = 4;

    private static readonly (RL.GamepadButton pad, Key key)[] Buttons =
    [
        (RL.GamepadButton.RightFaceDown, Key.Enter),
        (RL.GamepadButton.RightFaceRight, Key.Escape),
        (RL.GamepadButton.MiddleRight, Key.Pause),
    ];

    private readonly NavRepeat[] repeats = [new(), new(), new(), new()];

    public void Feed(Input input, float dt)
    {
        for (int i = 0; i < Slots; i++)
        {
            if (!RL.Raylib.IsGamepadAvailable(i))
            {
                repeats[i].Update(Key.None, dt);
                continue;
            }
            foreach (var (pad, key) in Buttons)
            {
                if (RL.Raylib.IsGamepadButtonPressed(i, pad))
                    input.PressKey(key);
                if (RL.Raylib.IsGamepadButtonReleased(i, pad))
                    input.ReleaseKey(key);
            }
            var fire = repeats[i].Update(Direction(i, repeats[i]), dt);
            if (fire != Key.None)
            {
                // A pad's arrow is a tap of the key: pressed this frame, never held.
                input.PressKey(fire);
                input.ReleaseKey(fire);
            }
        }
    }

    private static Key Direction(int i, NavRepeat repeat)
    {
        if (RL.Raylib.IsGamepadButtonDown(i, RL.GamepadButton.LeftFaceUp))
            return Key.Up;
        if (RL.Raylib.IsGamepadButtonDown(i, RL.GamepadButton.LeftFaceDown))
            return Key.Down;
        if (RL.Raylib.IsGamepadButtonDown(i, RL.GamepadButton.LeftFaceLeft))
            return Key.Left;
        if (RL.Raylib.IsGamepadButtonDown(i, RL.GamepadButton.LeftFaceRight))
            return Key.Right;
        return repeat.StickDirection(RL.Raylib.GetGamepadAxisMovement(i, RL.GamepadAxis.LeftX),
            RL.Raylib.GetGamepadAxisMovement(i, RL.GamepadAxis.LeftY));
    }
}
