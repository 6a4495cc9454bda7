namespace Tarnik.Platform;

/// <summary>
/// Turns a held direction (a pad's D-pad or stick) into arrow presses as a held key would give them: one at once, then
/// after <see cref="Delay"/> one every <see cref="Interval"/> seconds while it is held; a new direction starts over.
/// </summary>
public sealed class NavRepeat
{
    public const float Delay = 0.4f;
    public const float Interval = 0.12f;

    /// <summary>How far a stick must lean to count as a direction, and how far back it must come to let go.</summary>
    public const float PushAt = 0.5f;
    public const float ReleaseAt = 0.35f;

    private Key held = Key.None;
    private float wait;

    /// <summary>The arrow to press this frame for the direction held now (<see cref="Key.None"/> for none), or None.</summary>
    public Key Update(Key direction, float dt)
    {
        if (direction != held)
        {
            held = direction;
            wait = Delay;
            return direction;
        }
        if (held == Key.None)
            return Key.None;
        wait -= dt;
        if (wait > 0f)
            return Key.None;
        wait += Interval;
        return held;
    }

    /// <summary>
    /// The arrow a stick at (<paramref name="x"/>, <paramref name="y"/>) points to (y down, as pads report it), with some
    /// give so a stick resting near the threshold does not flicker: a direction held stays until the stick comes back
    /// under <see cref="ReleaseAt"/>.
    /// </summary>
    public Key StickDirection(float x, float y)
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        float lean = MathF.Max(ax, ay);
        bool wasStick = held is Key.Up or Key.Down or Key.Left or Key.Right;
        if (lean < (wasStick ? ReleaseAt : PushAt))
            return Key.None;
        if (wasStick && lean < PushAt)
            return held;
        return ax > ay ? (x > 0f ? Key.Right : Key.Left) : (y > 0f ? Key.Down : Key.Up);
    }
}
