using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.Data;

/// <summary>
/// Reads a target script the way the target's interpreter does (";"-separated commands, ","-separated fields, classified by
/// field count and exact word) and reports everything a designer would want to hear about: commands the game ignores,
/// numbers that stop the reading, slots and obstacle ids outside the target, a return that cannot be reached or spins in
/// place, and rotation commands placed after placements (which shifts the program's positions).
/// </summary>
internal static partial class ScriptChecker
{
    public const int SlotCount = 36;
    public const int ObstacleKinds = 6;
    /// <summary>Seconds over which the target eases from one speed to the next.</summary>
    public const float FadeTime = 0.8f;

    [GeneratedRegex(@"^-?[0-9]+$")]
    private static partial Regex IntPattern();

    [GeneratedRegex(@"^-?[0-9]+(\.[0-9]+)?$")]
    private static partial Regex RealPattern();

    public static ScriptReport Check(string script)
    {
        var rep = new ScriptReport();
        string[] pieces = script.Split(';');
        bool placementSeen = false;
        bool timedBeforeReturn = false;
        var returnTargets = new List<int>();
        for (int p = 0; p < pieces.Length; p++)
        {
            string piece = pieces[p];
            if (piece.Length == 0)
            {
                // An empty command does nothing, but it takes a position: only harmless at the very end.
                if (p != pieces.Length - 1)
                    placementSeen = true;
                continue;
            }
            string[] f = piece.Split(',');
            string where = $"command {p} \"{piece}\"";
            if (!Apply(rep, f, where, ref placementSeen, ref timedBeforeReturn, returnTargets))
            {
                rep.ParsedToEnd = false;
                return rep;
            }
        }
        foreach (int target in returnTargets)
        {
            if (target < 0 || target >= rep.RotationNodes)
                rep.Errors.Add($"return to node {target}, but the program has {rep.RotationNodes} nodes");
        }
        return rep;
    }

    /// <summary>One command. False when one of its numbers does not parse (the game stops reading there).</summary>
    private static bool Apply(ScriptReport rep, string[] f, string where, ref bool placementSeen, ref bool timedBeforeReturn,
        List<int> returnTargets)
    {
        string w = f[0];
        switch (f.Length, w)
        {
            case (2, "r"):
            {
                if (!Int(rep, f[1], where, out int n))
                    return false;
                Node(rep, where, placementSeen);
                rep.ReturnNodes++;
                if (!timedBeforeReturn)
                    rep.Errors.Add($"{where}: a return with no timed node before it spins in place");
                returnTargets.Add(n);
                return true;
            }
            case (2, "Fc"):
            case (2, "*c"):
            {
                if (!Real(rep, f[1], where, out float t))
                    return false;
                Positive(rep, t, where);
                Node(rep, where, placementSeen);
                timedBeforeReturn = true;
                // Turning back to the front or easing to a stop: both end with the target still.
                rep.Motion.Add((w == "*c" ? MathF.Max(t, FadeTime) : t, 0f));
                return true;
            }
            case (3, "*"):
            {
                if (!Real(rep, f[1], where, out float a) || !Real(rep, f[2], where, out float b))
                    return false;
                Range(rep, a, b, where);
                Node(rep, where, placementSeen);
                timedBeforeReturn = true;
                rep.Motion.Add((MathF.Max((a + b) / 2, FadeTime), 0f));
                return true;
            }
            case (3, "+c"):
            case (3, "-c"):
            {
                if (!Real(rep, f[1], where, out float t) || !Real(rep, f[2], where, out float v))
                    return false;
                Positive(rep, t, where);
                Speed(rep, v, where);
                Node(rep, where, placementSeen);
                timedBeforeReturn = true;
                rep.Motion.Add((MathF.Max(t, FadeTime), w == "+c" ? v : -v));
                return true;
            }
            case (3, "s"):
            {
                if (!Real(rep, f[1], where, out float t) || !Real(rep, f[2], where, out float v))
                    return false;
                Positive(rep, t, where);
                Speed(rep, v, where);
                Node(rep, where, placementSeen);
                timedBeforeReturn = true;
                rep.Motion.Add((t, v));
                rep.Motion.Add((2 * t, -v));
                rep.Motion.Add((t, v));
                return true;
            }
            case (4, "+"):
            case (4, "-"):
            {
                if (!Real(rep, f[1], where, out float a) || !Real(rep, f[2], where, out float b) || !Real(rep, f[3], where, out float v))
                    return false;
                Range(rep, a, b, where);
                Speed(rep, v, where);
                Node(rep, where, placementSeen);
                timedBeforeReturn = true;
                rep.Motion.Add((MathF.Max((a + b) / 2, FadeTime), w == "+" ? v : -v));
                return true;
            }
            case (2, "kc"):
            {
                if (!Int(rep, f[1], where, out int n))
                    return false;
                Count(rep, n, where);
                Placement(rep, ref placementSeen);
                rep.KnivesPlaced += n;
                return true;
            }
            case (2, "Kc"):
            {
                if (!Int(rep, f[1], where, out int s))
                    return false;
                Slot(rep, s, where);
                Placement(rep, ref placementSeen);
                rep.KnivesPlaced++;
                return true;
            }
            case (2, "cc"):
            {
                if (!Int(rep, f[1], where, out int n))
                    return false;
                Placement(rep, ref placementSeen);
                rep.ThrowCountMin = n;
                return true;
            }
            case (3, "k"):
            {
                if (!Int(rep, f[1], where, out int a) || !Int(rep, f[2], where, out int b))
                    return false;
                Count(rep, a, where);
                Placement(rep, ref placementSeen);
                rep.KnivesPlaced += a;
                return true;
            }
            case (3, "K"):
            {
                if (!Int(rep, f[1], where, out int a) || !Int(rep, f[2], where, out int b))
                    return false;
                SlotRange(rep, a, b, where);
                Placement(rep, ref placementSeen);
                rep.KnivesPlaced++;
                return true;
            }
            case (3, "hc"):
            {
                if (!Int(rep, f[1], where, out int id) || !Int(rep, f[2], where, out int n))
                    return false;
                Obstacle(rep, id, where);
                Count(rep, n, where);
                Placement(rep, ref placementSeen);
                rep.ObstaclesPlaced += n;
                return true;
            }
            case (3, "Hc"):
            {
                if (!Int(rep, f[1], where, out int id) || !Int(rep, f[2], where, out int s))
                    return false;
                Obstacle(rep, id, where);
                Slot(rep, s, where);
                Placement(rep, ref placementSeen);
                rep.ObstaclesPlaced++;
                return true;
            }
            case (3, "c"):
            {
                if (!Int(rep, f[1], where, out int a) || !Int(rep, f[2], where, out int b))
                    return false;
                Placement(rep, ref placementSeen);
                rep.ThrowCountMin = a;
                if (a > b)
                    rep.Errors.Add($"{where}: the throw count range is empty");
                return true;
            }
            case (4, "h"):
            {
                if (!Int(rep, f[1], where, out int id) || !Int(rep, f[2], where, out int a) || !Int(rep, f[3], where, out int b))
                    return false;
                Obstacle(rep, id, where);
                Count(rep, a, where);
                Placement(rep, ref placementSeen);
                rep.ObstaclesPlaced += a;
                return true;
            }
            case (4, "H"):
            {
                if (!Int(rep, f[1], where, out int id) || !Int(rep, f[2], where, out int a) || !Int(rep, f[3], where, out int b))
                    return false;
                Obstacle(rep, id, where);
                SlotRange(rep, a, b, where);
                Placement(rep, ref placementSeen);
                rep.ObstaclesPlaced++;
                return true;
            }
            default:
                rep.Errors.Add($"{where}: not a command (the game ignores it)");
                placementSeen = true;
                return true;
        }
    }

    private static void Node(ScriptReport rep, string where, bool placementSeen)
    {
        if (placementSeen)
            rep.Errors.Add($"{where}: a rotation command after a placement shifts the program's positions");
        rep.RotationNodes++;
    }

    private static void Placement(ScriptReport rep, ref bool placementSeen)
    {
        placementSeen = true;
        rep.PlacementCommands++;
    }

    private static bool Int(ScriptReport rep, string s, string where, out int n)
    {
        n = 0;
        if (IntPattern().IsMatch(s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n))
            return true;
        rep.Errors.Add($"{where}: \"{s}\" is not an integer; the script stops here");
        return false;
    }

    private static bool Real(ScriptReport rep, string s, string where, out float v)
    {
        v = 0;
        if (RealPattern().IsMatch(s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v))
            return true;
        rep.Errors.Add($"{where}: \"{s}\" is not a number; the script stops here");
        return false;
    }

    private static void Positive(ScriptReport rep, float t, string where)
    {
        if (t <= 0)
            rep.Errors.Add($"{where}: duration {t} is not positive");
    }

    private static void Range(ScriptReport rep, float a, float b, string where)
    {
        if (a < 0 || b <= 0 || a > b)
            rep.Errors.Add($"{where}: duration range {a}..{b} is not a range of positive seconds");
    }

    private static void Speed(ScriptReport rep, float v, string where)
    {
        if (v <= 0)
            rep.Errors.Add($"{where}: speed {v} is not positive (the word gives the direction)");
    }

    private static void Count(ScriptReport rep, int n, string where)
    {
        if (n <= 0 || n > SlotCount)
            rep.Errors.Add($"{where}: count {n} is outside 1..{SlotCount}");
    }

    private static void Slot(ScriptReport rep, int s, string where)
    {
        if (s < 0 || s >= SlotCount)
            rep.Errors.Add($"{where}: slot {s} is outside 0..{SlotCount - 1}");
        else if (!rep.SlotsUsed.Add(s))
            rep.Errors.Add($"{where}: slot {s} is used twice; the second placement is lost");
    }

    /// <summary>A slot drawn from [a, b) (or a itself when the range is empty).</summary>
    private static void SlotRange(ScriptReport rep, int a, int b, string where)
    {
        int hi = a < b ? b - 1 : a;
        if (a < 0 || hi >= SlotCount)
            rep.Errors.Add($"{where}: slots {a}..{hi} reach outside 0..{SlotCount - 1}");
    }

    private static void Obstacle(ScriptReport rep, int id, string where)
    {
        if (id < 0 || id >= ObstacleKinds)
            rep.Errors.Add($"{where}: obstacle id {id} is outside 0..{ObstacleKinds - 1}");
        else
            rep.ObstacleIds.Add(id);
    }

    /// <summary>
    /// How hard a rotation program is to read: its time-weighted mean speed plus 60 for every speed change per second, a
    /// change of direction counting double and a start or stop one and a half.
    /// </summary>
    public static float RotationScore(ScriptReport rep)
    {
        var m = rep.Motion;
        if (m.Count == 0)
            return 0;
        float total = 0, weighted = 0, changes = 0;
        for (int i = 0; i < m.Count; i++)
        {
            total += m[i].seconds;
            weighted += MathF.Abs(m[i].speed) * m[i].seconds;
            // The program loops, so the last phase runs into the first.
            float a = m[(i + m.Count - 1) % m.Count].speed, b = m[i].speed;
            if (a == b)
                continue;
            changes += a * b < 0 ? 2f : a == 0 || b == 0 ? 1.5f : 1f;
        }
        return weighted / total + 60f * changes / total;
    }
}
