using System.Globalization;

namespace Tarnik;

// Reading a script: ";" separates commands, "," separates a command's fields. A command is known by its number of
// fields and its word (compared exactly); anything else is skipped but still takes its position. Placements act at
// once, rotation commands become nodes.
public sealed partial class CircleRun
{
    /// <summary>Reads <paramref name="lan"/> into the program and makes its placements; false when a number did not parse.</summary>
    /// <remarks>Read in place, without cutting the script into strings: a script is read at every stage.</remarks>
    private bool ParseLan(ReadOnlySpan<char> lan, float drate)
    {
        var rest = lan;
        for (int p = 0; ; p++)
        {
            int end = rest.IndexOf(';');
            var command = end < 0 ? rest : rest[..end];
            if (command.Length > 0 && !RunCommand(command, p, drate))
                return false;
            if (end < 0)
                return true;
            rest = rest[(end + 1)..];
        }
    }

    private bool RunCommand(ReadOnlySpan<char> command, int p, float drate)
    {
        // At most four fields count; a command with more is skipped.
        Span<Range> f = stackalloc Range[5];
        int n = command.Split(f, ',');
        switch (n)
        {
            case 2:
                return RunCommand2(command[f[0]], command[f[1]], p);
            case 3:
                return RunCommand3(command[f[0]], command[f[1]], command[f[2]], p, drate);
            case 4:
                return RunCommand4(command[f[0]], command[f[1]], command[f[2]], command[f[3]], p, drate);
            default:
                return true;
        }
    }

    private bool RunCommand2(ReadOnlySpan<char> word, ReadOnlySpan<char> a, int p)
    {
        switch (word)
        {
            case "r":
                {
                    if (!Int(a, out int n))
                        return false;
                    AddNode(p, LanCommand.Return).nJump = n;
                    return true;
                }
            case "Fc":
            case "*c":
                {
                    if (!Real(a, out float t))
                        return false;
                    AddNode(p, word is "Fc" ? LanCommand.ForeConst : LanCommand.StopConst).fMin = t;
                    return true;
                }
            case "kc":
            case "Kc":
            case "cc":
                {
                    if (!Int(a, out int n))
                        return false;
                    if (word is "cc")
                        SetCircleHP(n);
                    else
                        aSetKnife?.Invoke(n, word is "kc");
                    return true;
                }
            default:
                return true;
        }
    }

    private bool RunCommand3(ReadOnlySpan<char> word, ReadOnlySpan<char> a, ReadOnlySpan<char> b, int p, float drate)
    {
        switch (word)
        {
            case "*":
            case "+c":
            case "-c":
            case "s":
                {
                    if (!Real(a, out float x) || !Real(b, out float y))
                        return false;
                    if (word is "*")
                    {
                        var stop = AddNode(p, LanCommand.Stop);
                        stop.fMin = x;
                        stop.fMax = y;
                    }
                    else
                    {
                        var node = AddNode(p, word is "+c" ? LanCommand.ClockWiseConst : word is "-c" ? LanCommand.AntiClockWiseConst : LanCommand.Swing);
                        node.fMin = x;
                        // A swing keeps its own speed whatever the stage's speed factor.
                        node.fSpeed = word is "s" ? y : y * drate;
                    }
                    return true;
                }
            case "k":
            case "K":
            case "hc":
            case "Hc":
            case "c":
                {
                    if (!Int(a, out int x) || !Int(b, out int y))
                        return false;
                    switch (word)
                    {
                        case "k":
                            aSetKnife?.Invoke(R(x, y), true);
                            break;
                        case "K":
                            aSetKnife?.Invoke(R(x, y), false);
                            break;
                        case "hc":
                            aSetHinder?.Invoke(x, y, true);
                            break;
                        case "Hc":
                            aSetHinder?.Invoke(x, y, false);
                            break;
                        default:
                            SetCircleHP(R(x, y));
                            break;
                    }
                    return true;
                }
            default:
                return true;
        }
    }

    private bool RunCommand4(ReadOnlySpan<char> word, ReadOnlySpan<char> a, ReadOnlySpan<char> b, ReadOnlySpan<char> c, int p, float drate)
    {
        switch (word)
        {
            case "+":
            case "-":
                {
                    if (!Real(a, out float x) || !Real(b, out float y) || !Real(c, out float v))
                        return false;
                    var node = AddNode(p, word is "+" ? LanCommand.ClockWise : LanCommand.AntiClockWise);
                    node.fMin = x;
                    node.fMax = y;
                    node.fSpeed = v * drate;
                    return true;
                }
            case "h":
            case "H":
                {
                    if (!Int(a, out int id) || !Int(b, out int x) || !Int(c, out int y))
                        return false;
                    aSetHinder?.Invoke(id, R(x, y), word is "h");
                    return true;
                }
            default:
                return true;
        }
    }

    private LanNode AddNode(int p, LanCommand cmd)
    {
        var node = spareNodes.Count > 0 ? spareNodes.Pop() : new LanNode();
        node.nIdx = p;
        node.lanCmd = cmd;
        node.nJump = 0;
        node.fMin = 0f;
        node.fMax = 0f;
        node.fSpeed = 0f;
        lstLanNodes!.Add(node);
        return node;
    }

    /// <summary>r(a, b): a uniform integer in [a, b) when a &lt; b, else a.</summary>
    private int R(int a, int b) => a < b ? Rng.Range(a, b) : a;

    // Every count the player is asked to throw stays within the play's bounds, whatever the script says.
    private void SetCircleHP(int n)
    {
        bCountSet = true;
        n = ScriptRules.ClampThrows(n);
        if (aSetCircleHP != null)
            aSetCircleHP(n);
        else
            GameManager.Inst?.SetCircleHP(n);
    }

    private static bool Int(ReadOnlySpan<char> s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    // "NaN" and "Infinity" read as numbers but would poison the target's orientation: they count as bad numbers.
    private static bool Real(ReadOnlySpan<char> s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
