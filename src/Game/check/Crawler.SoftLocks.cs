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
            n.reachesMain = Probe(save, n, nodes, report);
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

    /// <summary>
    /// Whether one or two taps or keys from the node's screen reach the main menu within ten seconds, or a screen known to
    /// lead there.
    /// </summary>
    private bool Probe(byte[] save, Node n, Dictionary<string, Node> nodes, CrawlReport report)
    {
        var firsts = new List<(string action, Observation seen)>();
        foreach (string a in ActionsOf(n.seen).Where(WayHome))
        {
            if (TryHome(save, n, [a], nodes, report, out var seen))
                return true;
            if (seen != null)
                firsts.Add((a, seen));
        }
        foreach (var (a, seen) in firsts)
        {
            foreach (string b in ActionsOf(seen).Where(WayHome))
            {
                if (TryHome(save, n, [a, b], nodes, report, out _))
                    return true;
            }
        }
        return false;
    }

    // Playing on is no way home: only taps and keys are tried.
    private static bool WayHome(string action) => action != Mash && action != PlayOn;

    private bool TryHome(byte[] save, Node n, List<string> steps, Dictionary<string, Node> nodes, CrawlReport report, out Observation? seen)
    {
        seen = null;
        using var s = Open(save, n.path, report, out var before);
        if (before == null)
            return false;
        int from = s.Frame, limit = Frames(HomeWithin);
        foreach (var a in steps)
        {
            if (!Do(s, a))
                return false;
            if (Observation.AtMain(s))
                return s.Frame - from <= limit;
            Settle(s, () => Observation.AtMain(s));
            if (Observation.AtMain(s))
                return s.Frame - from <= limit;
        }
        seen = Observation.Take(s);
        return nodes.TryGetValue(seen.signature, out var known) && known.reachesMain;
    }
}
