using System.Globalization;

namespace Tarnik;

/// <summary>
/// The bounds a target script is held to, wherever it comes from: the loader checks the tables' scripts against them, the
/// target clamps what it is given, and the script tester refuses a typed script past the length.
/// </summary>
public static class ScriptRules
{
    /// <summary>Longest script taken: far above any designed one (a few hundred characters), far below a pasted accident.</summary>
    public const int MaxScriptChars = 4000;
    /// <summary>Knives the player may be asked to throw at one target.</summary>
    public const int MinThrows = 1;
    public const int MaxThrows = 99;
    /// <summary>Slots on the rim of a target (the scene's ring).</summary>
    public const int SlotCount = 36;
    /// <summary>A rotation step longer than this, or faster than <see cref="MaxSpeed"/> degrees a second, is a typing slip.</summary>
    public const float MaxSeconds = 600f;
    public const float MaxSpeed = 3600f;

    public static int ClampThrows(int n) => Math.Clamp(n, MinThrows, MaxThrows);

    /// <summary>What is wrong with <paramref name="script"/> for a table, or null when it is fine.</summary>
    /// <remarks>
    /// Commands are classified as the target reads them (field count and exact word); a command the target ignores is no fault
    /// here, but every number of a known command must read and lie within the play's limits.
    /// </remarks>
    public static string? Check(string script)
    {
        if (script.Length > MaxScriptChars)
            return $"the script is {script.Length} characters long, more than {MaxScriptChars}";
        string[] commands = script.Split(';');
        for (int p = 0; p < commands.Length; p++)
        {
            if (commands[p].Length == 0)
                continue;
            var fault = CheckCommand(commands[p].Split(','));
            if (fault != null)
                return $"command {p + 1} \"{commands[p]}\": {fault}";
        }
        return null;
    }

    private static string? CheckCommand(string[] f) => (f.Length, f[0]) switch
    {
        (2, "r") => Ints(f, 0, int.MaxValue),
        (2, "Fc") or (2, "*c") => Seconds(f[1]),
        (3, "*") => Seconds(f[1]) ?? Seconds(f[2]),
        (3, "+c") or (3, "-c") or (3, "s") => Seconds(f[1]) ?? Speed(f[2]),
        (4, "+") or (4, "-") => Seconds(f[1]) ?? Seconds(f[2]) ?? Speed(f[3]),
        (2, "kc") or (3, "k") => Ints(f, 0, SlotCount),
        (2, "Kc") or (3, "K") => Ints(f, 0, SlotCount - 1),
        (2, "cc") or (3, "c") => Ints(f, MinThrows, MaxThrows),
        (3, "hc") => Ints(f[1], 0, int.MaxValue, "obstacle id") ?? Ints(f[2], 0, SlotCount, "count"),
        (3, "Hc") => Ints(f[1], 0, int.MaxValue, "obstacle id") ?? Ints(f[2], 0, SlotCount - 1, "slot"),
        (4, "h") => Ints(f[1], 0, int.MaxValue, "obstacle id") ?? Ints(f[2], 0, SlotCount, "count") ?? Ints(f[3], 0, SlotCount, "count"),
        (4, "H") => Ints(f[1], 0, int.MaxValue, "obstacle id") ?? Ints(f[2], 0, SlotCount - 1, "slot") ?? Ints(f[3], 0, SlotCount - 1, "slot"),
        _ => null,
    };

    private static string? Ints(string[] f, int min, int max)
    {
        for (int i = 1; i < f.Length; i++)
        {
            var fault = Ints(f[i], min, max, "number");
            if (fault != null)
                return fault;
        }
        return null;
    }

    private static string? Ints(string s, int min, int max, string what)
    {
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return $"\"{s}\" is not an integer";
        return n < min || n > max ? $"{what} {n} is outside {min} to {max}" : null;
    }

    private static string? Seconds(string s) => Real(s, 0f, MaxSeconds, "duration");

    private static string? Speed(string s) => Real(s, -MaxSpeed, MaxSpeed, "speed");

    private static string? Real(string s, float min, float max, string what)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            return $"\"{s}\" is not a number";
        return v < min || v > max ? $"{what} {s} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}" : null;
    }
}
