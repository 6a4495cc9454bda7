namespace Tarnik;

// Soft locks: a screen from which no tap or key leads back to the main menu. What the walk itself found counts first (a
// chain of its own steps back to the menu); a screen it did not go on from is tried again: Esc, then each control, each
// given ten seconds to reach the menu or a screen known to lead there.
public sealed partial class Crawler
{
    private const float HomeWithin = 10f;

    private void FindSoftLocks(byte[] save, Dictionary<string, Node> nodes, List<(string from, string action, string to)> edges,
        CrawlReport report)
    {
        foreach (var n in nodes.Values)
            n.reachesMain = n.seen.atMain;
        Spread(nodes, edges);
        foreach (var n in nodes.Values.OrderBy(n => n.path.Count))
        {
            if (n.reachesMain)
                continue;
            if (OverBudget(report))
            {
                report.notChecked++;
                continue;
            }
            foreach (string action in ActionsOf(n.seen))
            {
                if (Probe(save, n, action, nodes, report))
                {
                    n.reachesMain = true;
                    break;
                }
            }
            if (!n.reachesMain)
                report.Fault($"soft lock: nothing gets back to the main menu within {HomeWithin:0} s from {n.seen.screen}, reached by {Describe(n.path)}");
            else
                Spread(nodes, edges);
        }
    }

    private static void Spread(Dictionary<string, Node> nodes, List<(string from, string action, string to)> edges)
    {
        bool more = true;
        while (more)
        {
            more = false;
            foreach (var (from, _, to) in edges)
            {
                var a = nodes[from];
                if (!a.reachesMain && nodes.TryGetValue(to, out var b) && b.reachesMain)
                {
                    a.reachesMain = true;
                    more = true;
                }
            }
        }
    }

    /// <summary>Whether <paramref name="action"/> on the node's screen reaches the menu, or a screen that does, in ten seconds.</summary>
    private bool Probe(byte[] save, Node n, string action, Dictionary<string, Node> nodes, CrawlReport report)
    {
        using var s = Open(save, n.path, report, out var before);
        if (before == null || !Do(s, action))
            return false;
        int limit = Frames(HomeWithin);
        for (int i = 0; i < limit; i++)
        {
            s.Step();
            if (i % 10 == 9 && Observation.AtMain(s))
                return true;
        }
        var after = Observation.Take(s);
        return after.atMain || (nodes.TryGetValue(after.signature, out var known) && known.reachesMain);
    }
}
