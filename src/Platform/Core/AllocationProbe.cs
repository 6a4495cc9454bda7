namespace Tarnik.Platform;

/// <summary>
/// Says where a frame's garbage comes from: while switched on, every component hook, resumed routine, delayed call and
/// phase of the frame counts the bytes its own code allocated on this thread (what the hooks it runs allocate goes to them),
/// by site: "Knife.OnEnable", "Glide.routine", "GameManager.DoNextStage" (a delayed call), "physics2d", … Off by default, and then each site costs
/// one test of a static flag. A measuring tool, not for play: turning it on allocates its tables.
/// </summary>
public static class AllocationProbe
{
    private const int MaxDepth = 256;

    private static readonly (string Site, long Start, long Inner)[] Open = new (string, long, long)[MaxDepth];
    private static readonly Dictionary<(Type, string), string> SiteNames = new(4096);
    private static readonly Dictionary<Delegate, string> ClickNames = new(256, SameDelegate.Instance);
    private static readonly Dictionary<Delegate, string> TweenNames = new(1024, SameDelegate.Instance);
    private static readonly Dictionary<Delegate, string> OtherNames = new(256, SameDelegate.Instance);
    private static readonly Dictionary<string, Tally> Tallies = new(4096);
    private static readonly Dictionary<string, long> SeenThisFrame = new(256);
    private static int Depth;

    /// <summary>Counting only happens while this is true; switch it between frames.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Called with a site and its bytes each time a site allocates (for a stack trace of the culprit, say).</summary>
    public static Action<string, long>? OnAllocated { get; set; }

    /// <summary>Bytes and frames by site since the last <see cref="Reset"/>.</summary>
    public static IEnumerable<(string Site, long Bytes, int Frames)> Sites
    {
        get
        {
            foreach (var kv in Tallies)
                yield return (kv.Key, kv.Value.Bytes, kv.Value.Frames);
        }
    }

    /// <summary>The sites that allocated in the frame going on, with their own bytes.</summary>
    public static IEnumerable<(string Site, long Bytes)> ThisFrame
    {
        get
        {
            foreach (var kv in SeenThisFrame)
                yield return (kv.Key, kv.Value);
        }
    }

    public static void Enter(string site)
    {
        if (Depth < MaxDepth)
            Open[Depth] = (site, GC.GetAllocatedBytesForCurrentThread(), 0);
        Depth++;
    }

    /// <summary>A site named after a class and what runs of it (hook, routine, call), its name made once.</summary>
    public static void Enter(Type type, string what)
    {
        // The first lookup makes the key's comparer: the probe's, like the names.
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (!SiteNames.TryGetValue((type, what), out var name))
            SiteNames[(type, what)] = name = type.Name + "." + what;
        NotTheSites(before);
        Enter(name);
    }

    /// <summary>A site named after a delegate's method and what calls it ("UIShop.OnBuy click", "Knife.<Fly>b__3 tween").</summary>
    public static void Enter(Delegate d, string what)
    {
        // Known by the delegate itself (target and method): reading its method allocates, so that is done once, and counted
        // as the probe's.
        var byWhat = what == "click" ? ClickNames : what == "tween" ? TweenNames : OtherNames;
        if (!byWhat.TryGetValue(d, out var name))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var type = d.Target?.GetType() ?? d.Method.DeclaringType ?? typeof(AllocationProbe);
            byWhat[d] = name = type.Name + "." + d.Method.Name + " " + what;
            NotTheSites(before);
        }
        Enter(name);
    }

    // What the probe itself allocates (a site's name, its tally, a stack trace) counts to no site: the open site takes it
    // as if one of its inner sites had made it.
    private static void NotTheSites(long since)
    {
        if (Depth > 0 && Depth <= MaxDepth)
            Open[Depth - 1].Inner += GC.GetAllocatedBytesForCurrentThread() - since;
    }

    public static void Exit()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (--Depth >= MaxDepth || Depth < 0)
        {
            Depth = Math.Max(Depth, 0);
            return;
        }
        var (site, start, inner) = Open[Depth];
        long total = now - start;
        if (Depth > 0)
            Open[Depth - 1].Inner += total;
        long own = total - inner;
        if (own <= 0)
            return;
        Count(site, own);
        NotTheSites(now);
    }

    private static void Count(string site, long own)
    {
        if (!Tallies.TryGetValue(site, out var tally))
            Tallies[site] = tally = new Tally();
        tally.Bytes += own;
        if (SeenThisFrame.TryGetValue(site, out long before))
        {
            SeenThisFrame[site] = before + own;
        }
        else
        {
            SeenThisFrame[site] = own;
            tally.Frames++;
        }
        OnAllocated?.Invoke(site, own);
    }

    /// <summary>Ends a frame: the next allocation of a site counts another frame.</summary>
    public static void EndFrame() => SeenThisFrame.Clear();

    public static void Reset()
    {
        Tallies.Clear();
        SeenThisFrame.Clear();
        Depth = 0;
    }

    // Two delegates are one site when they call one method on one target; the hash leaves the method out, which reading
    // would allocate.
    private sealed class SameDelegate : IEqualityComparer<Delegate>
    {
        public static readonly SameDelegate Instance = new();

        public bool Equals(Delegate? x, Delegate? y) => x == y || x != null && x.Equals(y);

        public int GetHashCode(Delegate d) =>
            HashCode.Combine(d.GetType(), d.Target == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(d.Target));
    }

    private sealed class Tally
    {
        public long Bytes;
        public int Frames;
    }
}
