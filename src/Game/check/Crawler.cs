namespace Tarnik;

/// <summary>
/// Walks every screen a player can reach by taps, from one starting record: on each screen it taps every control shown and
/// taking taps (found in the live UI), and presses Esc and Space (and P in a game), waits until the screen settles, and goes on breadth-first.
/// To branch it builds the game again from the record and replays the path there. It fails on an exception logged, on
/// a screen from which nothing gets back to the main menu within ten seconds, on apples taken without what they paid for,
/// and on a control that takes a tap and changes nothing (unless that is intended, <see cref="CrawlIntended"/>). The HUD
/// watch looks at every frame of every run.
/// </summary>
public sealed partial class Crawler
{
    public const string Esc = "key Escape";
    public const string Space = "key Space";
    /// <summary>In a game: the pause key, which opens the pause panel (no tap does).</summary>
    public const string Pause = "key P";
    /// <summary>In a game: Space again and again, as fast as a player mashes it, until the screen changes (a lost run).</summary>
    public const string Mash = "mash Space";
    /// <summary>In a game: throws timed by the built-in player's eye until the screen changes (stages won, bosses beaten).</summary>
    public const string PlayOn = "play on";
    private const float MashPause = 0.3f;
    private const float PlayLimit = 240f;
    private const float PaidWithin = 10f;
    private const string TapPrefix = "tap ";

    private readonly string assetRoot;
    private readonly CrawlSettings settings;

    public Crawler(string assetRoot, CrawlSettings settings)
    {
        this.assetRoot = assetRoot;
        this.settings = settings;
    }

    private sealed class Node
    {
        public required List<string> path;
        public required Observation seen;
        public bool expanded;
        public bool reachesMain;
    }

    /// <summary>Crawls from one starting record.</summary>
    public CrawlReport Run(StartRecords.Start start)
    {
        var report = new CrawlReport(start.name);
        byte[] save = StartRecords.Make(assetRoot, start.setUp);
        var nodes = new Dictionary<string, Node>();
        var edges = new List<(string from, string action, string to)>();
        var queue = new Queue<Node>();

        var root = Open(save, [], report, out var rootObs);
        report.SetAllScreens(Observation.AllScreens(root));
        root.Dispose();
        if (rootObs == null)
            return report;
        var first = new Node { path = [], seen = rootObs };
        nodes[rootObs.signature] = first;
        queue.Enqueue(first);
        report.AddScreen(rootObs, Describe([]));

        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.path.Count >= settings.maxDepth || OverBudget(report))
                continue;
            node.expanded = true;
            foreach (string action in ActionsOf(node.seen))
            {
                if (OverBudget(report))
                    break;
                var next = Try(save, node, action, report, out var before, out var after);
                if (after == null || before == null)
                    continue;
                report.taps++;
                report.AddControl(node.seen, action);
                edges.Add((node.seen.signature, action, after.signature));
                Judge(node, action, before, after, report);
                if (!nodes.ContainsKey(after.signature))
                {
                    var n = new Node { path = [.. node.path, action], seen = after };
                    nodes[after.signature] = n;
                    queue.Enqueue(n);
                    report.AddScreen(after, Describe(n.path));
                }
            }
        }

        FindSoftLocks(save, nodes, edges, report);
        report.states = nodes.Count;
        report.budgetHit = OverBudget(report);
        return report;
    }

    private bool OverBudget(CrawlReport report) => settings.frameBudget > 0 && report.frames > settings.frameBudget;

    private static IEnumerable<string> ActionsOf(Observation o)
    {
        foreach (var c in o.controls)
            yield return TapPrefix + c;
        yield return Esc;
        yield return Space;
        if (o.playing)
        {
            yield return Pause;
            yield return Mash;
            yield return PlayOn;
        }
    }

    /// <summary>Builds the game from the record and replays <paramref name="path"/>; the observation of where it ends.</summary>
    private Session Open(byte[] save, List<string> path, CrawlReport report, out Observation? seen)
    {
        var s = new Session(assetRoot, save, settings.seed);
        s.Stepped = () => report.frames++;
        settings.onBuilt?.Invoke(s.Game);
        if (settings.watch)
            s.Watch = new HudWatch(s.Game);
        seen = null;
        // Start-up: the logo, the tables, the menu.
        for (int i = 0; i < 600 && !s.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN); i++)
            s.Step();
        Settle(s);
        foreach (var a in path)
        {
            if (!Do(s, a))
            {
                report.Fault($"replay: \"{a}\" could not be done again after {Describe(path)}");
                return s;
            }
            Settle(s);
        }
        seen = Observation.Take(s);
        return s;
    }

    private Node? Try(byte[] save, Node node, string action, CrawlReport report, out Observation? before, out Observation? after)
    {
        after = null;
        using var s = Open(save, node.path, report, out before);
        if (before == null)
            return null;
        if (before.signature != node.seen.signature)
        {
            report.Fault($"replay: {Describe(node.path)} ended on another screen the second time ({before.screen})");
            return null;
        }
        int errors = s.Log.Errors.Count;
        int watchFaults = s.Watch?.Faults.Count ?? 0;
        var control = action.StartsWith(TapPrefix, StringComparison.Ordinal) ? UiControls.Resolve(s.Scene, action[TapPrefix.Length..]) : null;
        before.intended = CrawlIntended.Why(s, action, control, before);
        if (!Do(s, action))
            return null;
        Settle(s);
        after = Observation.Take(s);
        // Apples gone with nothing to show for them yet: the purchase may still be on its way (the skip portal swells
        // before the game starts), so the screen gets the ten seconds a player would give it.
        for (int i = 0; i < Frames(PaidWithin) && after.apples < before.apples && !after.BoughtSomethingSince(before); i += 6)
        {
            for (int k = 0; k < 6; k++)
                s.Step();
            after = Observation.Take(s);
        }
        for (int i = errors; i < s.Log.Errors.Count; i++)
            report.Fault($"exception after {Describe([.. node.path, action])}: {FirstLine(s.Log.Errors[i])}");
        if (s.Watch != null)
        {
            for (int i = watchFaults; i < s.Watch.Faults.Count; i++)
                report.Fault($"watch after {Describe([.. node.path, action])}: {s.Watch.Faults[i]}");
            report.watchFrames += s.Watch.FramesCompared;
        }
        return node;
    }

    private static string FirstLine(string s)
    {
        int nl = s.IndexOf('\n', StringComparison.Ordinal);
        return nl < 0 ? s : s[..nl];
    }

    /// <summary>Carries out one action; false when its control is no longer there to be tapped.</summary>
    private static bool Do(Session s, string action)
    {
        switch (action)
        {
            case Esc:
                s.Key(Key.Escape);
                return true;
            case Space:
                s.Key(Key.Space);
                return true;
            case Pause:
                s.Key(Key.P);
                return true;
            case Mash:
                Until(s, () => s.Key(Key.Space), MashPause);
                return true;
            case PlayOn:
                var player = s.Scene.FindObjectOfType<AutoPlayer>(includeInactive: true);
                if (player == null)
                    return false;
                player.enabled = true;
                Until(s, s.Step, 0f);
                player.enabled = false;
                return true;
        }
        var go = UiControls.Resolve(s.Scene, action[TapPrefix.Length..]);
        if (go == null || !go.activeInHierarchy || go.transform is not RectTransform rt)
            return false;
        s.Tap(rt.GetCanvasCenter());
        return true;
    }

    /// <summary>Does <paramref name="act"/> every <paramref name="pause"/> seconds until another screen or pop-up shows.</summary>
    private static void Until(Session s, Action act, float pause)
    {
        string screen = Observation.Screen(s);
        int end = s.Frame + Frames(PlayLimit);
        while (s.Frame < end && Observation.Screen(s) == screen)
        {
            act();
            for (int i = 0; i < Frames(pause); i++)
                s.Step();
        }
    }

    /// <summary>Steps until the controls on screen have stayed the same for a while, within a limit.</summary>
    private void Settle(Session s, Func<bool>? stopWhen = null)
    {
        int min = Frames(settings.settleMin), quiet = Frames(settings.settleQuiet), max = Frames(settings.settleMax);
        string last = "";
        int still = 0;
        for (int i = 0; i < max; i++)
        {
            s.Step();
            if (i % 6 != 5)
                continue;
            if (stopWhen != null && stopWhen())
                return;
            string sig = Observation.Signature(s);
            still = sig == last ? still + 6 : 0;
            last = sig;
            if (i >= min && still >= quiet)
                return;
        }
    }

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameApp.FrameTime);

    private static void Judge(Node node, string action, Observation before, Observation after, CrawlReport report)
    {
        string where = Describe([.. node.path, action]);
        if (after.apples < before.apples && !after.BoughtSomethingSince(before))
            report.Fault($"apples: {before.apples - after.apples} taken by {where} and nothing bought");
        if (after.digest == before.digest)
        {
            report.NoChange(before.screen, ControlName(action), before.intended);
        }
    }

    /// <summary>The control's own name (the last step of its path) or the key.</summary>
    public static string ControlName(string action)
    {
        if (!action.StartsWith(TapPrefix, StringComparison.Ordinal))
            return action;
        string p = action[TapPrefix.Length..];
        int slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[(slash + 1)..];
    }

    public static string Describe(List<string> path) =>
        path.Count == 0 ? "start" : string.Join(" > ", path.Select(ShortAction));

    private static string ShortAction(string action) =>
        action.StartsWith(TapPrefix, StringComparison.Ordinal) ? action[(TapPrefix.Length + "Canvas/".Length)..] : action;

}
