using Tarnik.Platform;
using System.Diagnostics.Tracing;

namespace Tarnik.Bench;

/// <summary>
/// `play-alloc [FRAMES] [--warm FRAMES] [--types] [--sites] [--stacks SITE,SITE]`: bytes allocated per frame of real classic
/// play after a warm-up. --types: the runtime's allocation samples by type name. --sites: bytes by the hook, routine,
/// delayed call or frame phase whose own code allocated them (see AllocationProbe), and each frame that allocated with its
/// sites. --stacks: also the call stack each time one of the named sites allocates (who switched it on, who called it).
/// </summary>
internal static class PlayAllocation
{
    public static int Run(ReadOnlySpan<string> args)
    {
        int frames = 10_000;
        // Long enough for every pool to have been filled and every screen of a stage change to have shown once.
        int warmUp = 3_000;
        bool types = false, sites = false;
        string[] stacks = [];
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--types")
                types = true;
            else if (args[i] == "--sites")
                sites = true;
            else if (args[i] == "--stacks" && i + 1 < args.Length)
                (sites, stacks) = (true, args[++i].Split(','));
            else if (args[i] == "--warm" && i + 1 < args.Length)
                warmUp = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (int.TryParse(args[i], out int n))
                frames = n;
        }
        using var play = new ClassicPlay();
        play.Run(warmUp);
        using var sampler = types ? new AllocationSampler() : null;
        if (sites)
        {
            int r = BySite(play, frames, stacks);
            sampler?.Print();
            return r;
        }
        double perFrame = play.BytesPerFrame(frames);
        Console.WriteLine($"classic play: {perFrame:0.0} B per frame over {frames} frames (stage {play.App.Game.clsSaveLoadManager.clsSaveData?.nStage})");
        sampler?.Print();
        return perFrame == 0 ? 0 : 1;
    }

    private static int BySite(ClassicPlay play, int frames, string[] stacks)
    {
        var byFrame = new List<(int Frame, long Bytes, int? Stage, string Sites)>();
        AllocationProbe.Reset();
        AllocationProbe.OnAllocated = stacks.Length == 0 ? null : (site, bytes) =>
        {
            if (Array.IndexOf(stacks, site) >= 0)
                Console.WriteLine($"--- {site}: {bytes} B\n{string.Join('\n', Environment.StackTrace.Split('\n').Skip(4).Take(16))}");
        };
        long total = 0;
        int castCacheBefore = CastCacheLength();
        for (int f = 0; f < frames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int gcs = GC.CollectionCount(0);
            AllocationProbe.Enabled = true;
            AllocationProbe.Enter("frame");
            play.Run(1);
            AllocationProbe.Exit();
            AllocationProbe.Enabled = false;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (AllocationProbe.ThisFrame.Any())
                byFrame.Add((f, bytes, play.App.Game.clsSaveLoadManager.clsSaveData?.nStage, (GC.CollectionCount(0) != gcs ? "[gc] " : "") + string.Join(' ', AllocationProbe.ThisFrame.Select(s => $"{s.Site}:{s.Bytes}"))));
            AllocationProbe.EndFrame();
        }
        Console.WriteLine($"classic play: {total / (double)frames:0.0} B per frame over {frames} frames, probe's own tables included");
        // The runtime's cast cache (an int[] of six per entry, plus one entry's worth of header) doubles now and then, on
        // whichever thread's cast finds it full: its buckets hang on type handles' addresses, so when differs from run to run.
        int castCacheAfter = CastCacheLength();
        if (castCacheAfter != castCacheBefore)
            Console.WriteLine($"runtime cast cache grew in the window: {castCacheBefore} to {castCacheAfter} ints ({24 + 4L * castCacheAfter} B, on some thread)");
        Console.WriteLine("   bytes frames  site (own code only; \"frame\" is what no hook, routine, call or phase owns)");
        foreach (var s in AllocationProbe.Sites.OrderByDescending(s => s.Bytes))
            Console.WriteLine($"{s.Bytes,8} {s.Frames,6}  {s.Site}");
        Console.WriteLine("frame   bytes stage  sites");
        foreach (var f in byFrame)
            Console.WriteLine($"{f.Frame,5} {f.Bytes,7} {f.Stage,5}  {f.Sites}");
        return 0;
    }

    private static int CastCacheLength() =>
        (typeof(object).Assembly.GetType("System.Runtime.CompilerServices.CastHelpers")
            ?.GetField("s_table", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
            ?.GetValue(null) as int[])?.Length ?? -1;

    // The runtime's allocation samples (GCAllocationTick every ~100 KB, and the randomised AllocationSampled of .NET 10, which
    // catches an object in proportion to its size) by type name; large objects are listed apart with the thread that made
    // them, since a lone big array tells more than a count.
    private sealed class AllocationSampler : EventListener
    {
        private const long AllocationKeyword = 0x1, AllocationSamplingKeyword = 0x80000000000;
        private readonly Dictionary<string, long> byType = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)(AllocationKeyword | AllocationSamplingKeyword));
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            bool tick = e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) == true;
            bool sampled = e.EventName?.StartsWith("AllocationSampled", StringComparison.Ordinal) == true;
            if (!(tick || sampled) || e.Payload == null)
                return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string name = (sampled ? "sampled " : "tick ") + (i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?");
            int k = e.PayloadNames.IndexOf("ObjectSize");
            long size = k >= 0 ? Convert.ToInt64(e.Payload[k], System.Globalization.CultureInfo.InvariantCulture) : 0;
            if (size > 16_384)
                name += $" ({size} B, thread {e.OSThreadId})";
            lock (byType)
                byType[name] = byType.GetValueOrDefault(name) + 1;
        }

        public void Print()
        {
            lock (byType)
            {
                foreach (var kv in byType.OrderByDescending(k => k.Value).Take(40))
                    Console.WriteLine($"{kv.Value,6}  {kv.Key}");
            }
        }
    }
}
