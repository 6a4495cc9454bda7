namespace Tarnik;

/// <summary>
/// The most rotation nodes one target script of the tables can make: a node comes from a command at most, so it is the most
/// commands any script holds — a designed stage's, a boss's, the tutorial's, or a composed stage's (its most rotation pieces,
/// the return, a target-object row and the throw count). The target makes its nodes to this before play.
/// </summary>
public static class NodeBound
{
    public static int Of(DBTabs tabs)
    {
        int best = Math.Max(Commands(DBTabs.TutorialScriptAnticlockwise), Commands(DBTabs.TutorialScriptClockwise));
        foreach (var scripts in tabs.dicStageRotates.Values)
        {
            foreach (var script in scripts)
                best = Math.Max(best, Commands(script));
        }
        foreach (var boss in tabs.lstBossDatas)
            best = Math.Max(best, Commands(boss.lv_script));
        int piece = 0, row = 0;
        foreach (var rotates in tabs.dicCircleRotates.Values)
        {
            foreach (var r in rotates)
                piece = Math.Max(piece, Commands(r.rotate_script));
        }
        foreach (var rows in tabs.dicCircleObjs.Values)
        {
            foreach (var r in rows)
                row = Math.Max(row, Commands(r.obj_script));
        }
        return Math.Max(best, DBTabs.MostComposedPieces * piece + 1 + row + 1);
    }

    /// <summary>Commands in <paramref name="script"/>: one more than its separators (an empty one counts too).</summary>
    public static int Commands(string? script) => script == null ? 0 : script.AsSpan().Count(';') + 1;
}
