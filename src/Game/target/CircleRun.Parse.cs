using System.Globalization;

namespace Tarnik;

// Reading a script: ";" separates commands, "," separates a command's fields. A command is known by its number of
// fields and its word (compared exactly); anything else is skipped but still takes its position. Placements act at
// once, rotation commands become nodes.
public sealed partial class CircleRun
{
    /// <summary>Reads <paramref name="lan"/> into the program and makes its placements; false when a number did not parse.</summary>
    private bool ParseLan(string lan, float drate)
    {
        string[] commands = lan.Split(';');
        for (int p = 0; p < commands.Length; p++)
        {
            if (commands[p].Length == 0)
                continue;
            if (!RunCommand(commands[p].Split(','), p, drate))
                return false;
        }
        return true;
    }

    private bool RunCommand(string[] f, int p, float drate)
    {
        switch (f.Length)
        {
            case 2:
                return RunCommand2(f[0], f[1], p);
            case 3:
                return RunCommand3(f[0], f[1], f[2], p, drate);
            case 4:
                return RunCommand4(f[0], f[1], f[2], f[3], p, drate);
            default:
                return true;
        }
    }

    private bool RunCommand2(string word, string a, int p)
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
                    AddNode(p, word == "Fc" ? LanCommand.ForeConst : LanCommand.StopConst).fMin = t;
                    return true;
                }
            case "kc":
            case "Kc":
            case "cc":
                {
                    if (!Int(a, out int n))
                        return false;
                    if (word == "cc")
                        SetCircleHP(n);
                    else
                        aSetKnife?.Invoke(n, word == "kc");
                    return true;
                }
            default:
                return true;
        }
    }

    private bool RunCommand3(string word, string a, string b, int p, float drate)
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
                    if (word == "*")
                    {
                        var stop = AddNode(p, LanCommand.Stop);
                        stop.fMin = x;
                        stop.fMax = y;
                    }
                    else
                    {
                        var node = AddNode(p, word == "+c" ? LanCommand.ClockWiseConst : word == "-c" ? LanCommand.AntiClockWiseConst : LanCommand.Swing);
                        node.fMin = x;
                        // A swing keeps its own speed whatever the stage's speed factor.
                        node.fSpeed = word == "s" ? y : y * drate;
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

    private bool RunCommand4(string word, string a, string b, string c, int p, float drate)
    {
        switch (word)
        {
            case "+":
            case "-":
                {
                    if (!Real(a, out float x) || !Real(b, out float y) || !Real(c, out float v))
                        return false;
                    var node = AddNode(p, word == "+" ? LanCommand.ClockWise : LanCommand.AntiClockWise);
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
                    aSetHinder?.Invoke(id, R(x, y), word == "h");
                    return true;
                }
            default:
                return true;
        }
    }

    private LanNode AddNode(int p, LanCommand cmd)
    {
        var node = new LanNode { nIdx = p, lanCmd = cmd };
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

    private static bool Int(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    // "NaN" and "Infinity" read as numbers but would poison the target's orientation: they count as bad numbers.
    private static bool Real(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}
