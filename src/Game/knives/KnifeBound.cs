namespace Tarnik;

/// <summary>
/// The most knives one classic target can hold at once, read from the stage tables: the knives its script places (at most
/// one a slot) and the knives the player throws at it, with the one waiting in hand. The knife pool is filled to this before
/// play, so no stage makes a knife.
/// </summary>
public static class KnifeBound
{
    /// <summary>The bound over every designed stage script and every composed stage the tables allow.</summary>
    public static int Of(DBTabs tabs)
    {
        // A composed stage throws at most one above the usual count, less the knives its row places, or the row's apples.
        int mostThrows = DBTabs.DefaultThrowCount(int.MaxValue) + 1;
        int best = InScript("", mostThrows);
        foreach (var scripts in tabs.dicStageRotates.Values)
        {
            foreach (var script in scripts)
                best = Math.Max(best, InScript(script, DBTabs.DefaultThrowCount(int.MaxValue)));
        }
        foreach (var rows in tabs.dicCircleObjs.Values)
        {
            foreach (var row in rows)
            {
                int throws = Math.Max(Math.Max(mostThrows - row.knife_count, row.tomato_count), ScriptRules.MinThrows);
                best = Math.Max(best, InScript(row.obj_script, ScriptRules.ClampThrows(throws)));
            }
        }
        return best + 1;
    }

    /// <summary>
    /// Knives placed by <paramref name="script"/> (a slot each) plus the throws it asks for, or <paramref name="throws"/>
    /// when it sets none.
    /// </summary>
    public static int InScript(string script, int throws)
    {
        int placed = 0;
        foreach (var command in script.Split(';'))
        {
            var f = command.Split(',');
            int a = f.Length > 1 && int.TryParse(f[1], out int x) ? x : 0;
            int b = f.Length > 2 && int.TryParse(f[2], out int y) ? y : 0;
            switch (f.Length, f[0])
            {
                case (2, "kc"):
                    placed += a;
                    break;
                case (2, "Kc"):
                case (3, "K"):
                    placed++;
                    break;
                case (3, "k"):
                    placed += Math.Max(a, b);
                    break;
                case (2, "cc"):
                    throws = ScriptRules.ClampThrows(a);
                    break;
                case (3, "c"):
                    throws = ScriptRules.ClampThrows(Math.Max(a, b));
                    break;
            }
        }
        return Math.Min(placed, ScriptRules.SlotCount) + throws;
    }
}
