using System.Globalization;
using System.Text.RegularExpressions;

namespace Game.Tests.Data;

/// <summary>
/// Reads a target script the way the target's interpreter does (";"-separated commands, ","-separated fields, classified by
/// field count and exact word) and reports everything a designer would want to hear about: commands the game ignores,
/// numbers that stop the reading, slots and obstacle ids outside the target, a return that cannot be reached or spins in
/// place, and rotation commands placed after placements (which shifts the program's positions).
/// </summary>
internal sealed partial class ScriptChecker
{
    public const int SlotCount = 36;
    public const int ObstacleKinds = 6;
    /// <summary>Seconds over which the target eases from one speed to the next.</summary>
    public const float FadeTime = 0.8f;

    private readonly ScriptReport rep = new();
    private readonly List<int> returnTargets = new();
    private bool placementSeen;
    private bool timedBeforeReturn;
    private string where = "";

    [GeneratedRegex(@"^-?[0-9]+$")]
    private static partial Regex IntPattern();

    [GeneratedRegex(@"^-?[0-9]+(\.[0-9]+)?$")]
    private static partial Regex RealPattern();

    public static ScriptReport Check(string script) => new ScriptChecker().Run(script);

    private ScriptReport Run(string script)
    {
        string[] pieces = script.Split(';');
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
            where = $"command {p} \"{piece}\"";
            if (!Apply(piece.Split(',')))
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

    /// <summary>One command, classified as the game does. False when one of its numbers does not parse (the game stops there).</summary>
    private bool Apply(string[] f) => (f.Length, f[0]) switch
    {
        (2, "r") => Return(f),
        (2, "Fc") => Still(f, phaseFloor: 0f),
        (2, "*c") => Still(f, phaseFloor: FadeTime),
        (3, "*") => RandomTimed(f, 0),
        (3, "+c") => Spin(f, 1),
        (3, "-c") => Spin(f, -1),
        (3, "s") => Swing(f),
        (4, "+") => RandomTimed(f, 1),
        (4, "-") => RandomTimed(f, -1),
        (2, "kc") => Knives(f),
        (2, "Kc") => KnifeAt(f),
        (2, "cc") => ThrowCount(f),
        (3, "k") => Knives(f),
        (3, "K") => KnifeAt(f),
        (3, "hc") => Obstacles(f),
        (3, "Hc") => ObstacleAt(f),
        (3, "c") => ThrowCount(f),
        (4, "h") => Obstacles(f),
        (4, "H") => ObstacleAt(f),
        _ => Unknown(),
    };

    private bool Unknown()
    {
        rep.Errors.Add($"{where}: not a command (the game ignores it)");
        placementSeen = true;
        return true;
    }

    private bool Return(string[] f)
    {
        if (!Int(f[1], out int n))
            return false;
        Node();
        rep.ReturnNodes++;
        if (!timedBeforeReturn)
            rep.Errors.Add($"{where}: a return with no timed node before it spins in place");
        returnTargets.Add(n);
        return true;
    }

    /// <summary>Turning back to the front, or easing to a stop: both end with the target still.</summary>
    private bool Still(string[] f, float phaseFloor)
    {
        if (!Real(f[1], out float t))
            return false;
        Positive(t);
        TimedNode();
        rep.Motion.Add((MathF.Max(t, phaseFloor), 0f));
        return true;
    }

    /// <summary>A stop (direction 0) or a spin of random length: its phase counts at its mean.</summary>
    private bool RandomTimed(string[] f, int direction)
    {
        if (!Real(f[1], out float a) || !Real(f[2], out float b))
            return false;
        float v = 0;
        if (direction != 0 && !Real(f[3], out v))
            return false;
        if (a < 0 || b <= 0 || a > b)
            rep.Errors.Add($"{where}: duration range {a}..{b} is not a range of positive seconds");
        if (direction != 0)
            Speed(v);
        TimedNode();
        rep.Motion.Add((MathF.Max((a + b) / 2, FadeTime), direction * v));
        return true;
    }

    private bool Spin(string[] f, int direction)
    {
        if (!Real(f[1], out float t) || !Real(f[2], out float v))
            return false;
        Positive(t);
        Speed(v);
        TimedNode();
        rep.Motion.Add((MathF.Max(t, FadeTime), direction * v));
        return true;
    }

    private bool Swing(string[] f)
    {
        if (!Real(f[1], out float t) || !Real(f[2], out float v))
            return false;
        Positive(t);
        Speed(v);
        TimedNode();
        rep.Motion.Add((t, v));
        rep.Motion.Add((2 * t, -v));
        rep.Motion.Add((t, v));
        return true;
    }

    /// <summary>"kc,n" or "k,a,b": knives at random free slots (the lower end of a random count).</summary>
    private bool Knives(string[] f)
    {
        if (!Int(f[1], out int n) || (f.Length == 3 && !Int(f[2], out _)))
            return false;
        Count(n);
        Placement();
        rep.KnivesPlaced += n;
        return true;
    }

    /// <summary>"Kc,s" or "K,a,b": one knife at a fixed (or drawn) slot.</summary>
    private bool KnifeAt(string[] f)
    {
        if (!Int(f[1], out int a))
            return false;
        if (f.Length == 2)
        {
            Slot(a);
        }
        else
        {
            if (!Int(f[2], out int b))
                return false;
            SlotRange(a, b);
        }
        Placement();
        rep.KnivesPlaced++;
        return true;
    }

    /// <summary>"hc,i,n" or "h,i,a,b": obstacles of one kind at random free slots.</summary>
    private bool Obstacles(string[] f)
    {
        if (!Int(f[1], out int id) || !Int(f[2], out int n) || (f.Length == 4 && !Int(f[3], out _)))
            return false;
        Obstacle(id);
        Count(n);
        Placement();
        rep.ObstaclesPlaced += n;
        return true;
    }

    /// <summary>"Hc,i,s" or "H,i,a,b": one obstacle at a fixed (or drawn) slot.</summary>
    private bool ObstacleAt(string[] f)
    {
        if (!Int(f[1], out int id) || !Int(f[2], out int a))
            return false;
        if (f.Length == 3)
        {
            Slot(a);
        }
        else
        {
            if (!Int(f[3], out int b))
                return false;
            SlotRange(a, b);
        }
        Obstacle(id);
        Placement();
        rep.ObstaclesPlaced++;
        return true;
    }

    /// <summary>"cc,n" or "c,a,b": the knives the player must throw (the lowest it can be).</summary>
    private bool ThrowCount(string[] f)
    {
        if (!Int(f[1], out int a))
            return false;
        if (f.Length == 3)
        {
            if (!Int(f[2], out int b))
                return false;
            if (a > b)
                rep.Errors.Add($"{where}: the throw count range is empty");
        }
        Placement();
        rep.ThrowCountMin = a;
        return true;
    }

    private void Node()
    {
        if (placementSeen)
            rep.Errors.Add($"{where}: a rotation command after a placement shifts the program's positions");
        rep.RotationNodes++;
    }

    private void TimedNode()
    {
        Node();
        timedBeforeReturn = true;
    }

    private void Placement()
    {
        placementSeen = true;
        rep.PlacementCommands++;
    }

    private bool Int(string s, out int n)
    {
        n = 0;
        if (IntPattern().IsMatch(s) && int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n))
            return true;
        rep.Errors.Add($"{where}: \"{s}\" is not an integer; the script stops here");
        return false;
    }

    private bool Real(string s, out float v)
    {
        v = 0;
        if (RealPattern().IsMatch(s) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v))
            return true;
        rep.Errors.Add($"{where}: \"{s}\" is not a number; the script stops here");
        return false;
    }

    private void Positive(float t)
    {
        if (t <= 0)
            rep.Errors.Add($"{where}: duration {t} is not positive");
    }

    private void Speed(float v)
    {
        if (v <= 0)
            rep.Errors.Add($"{where}: speed {v} is not positive (the word gives the direction)");
    }

    private void Count(int n)
    {
        if (n <= 0 || n > SlotCount)
            rep.Errors.Add($"{where}: count {n} is outside 1..{SlotCount}");
    }

    private void Slot(int s)
    {
        if (s < 0 || s >= SlotCount)
            rep.Errors.Add($"{where}: slot {s} is outside 0..{SlotCount - 1}");
        else if (!rep.SlotsUsed.Add(s))
            rep.Errors.Add($"{where}: slot {s} is used twice; the second placement is lost");
    }

    /// <summary>A slot drawn from [a, b) (or a itself when the range is empty).</summary>
    private void SlotRange(int a, int b)
    {
        int hi = a < b ? b - 1 : a;
        if (a < 0 || hi >= SlotCount)
            rep.Errors.Add($"{where}: slots {a}..{hi} reach outside 0..{SlotCount - 1}");
    }

    private void Obstacle(int id)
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
