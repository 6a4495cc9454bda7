using System.Diagnostics.Tracing;

namespace Tarnik.Bench;

/// <summary>
/// `play-alloc [FRAMES] [--warm FRAMES] [--types]`: bytes allocated per frame of real classic play after a warm-up; with --types, the
/// runtime's allocation samples by type name (where the garbage comes from).
/// </summary>
internal static class PlayAllocation
{
    public static int Run(ReadOnlySpan<string> args)
    {
        int frames = 10_000;
        // Long enough for every pool to have been filled and every screen of a stage change to have shown once.
        int warmUp = 3_000;
        bool types = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--types")
                types = true;
            else if (args[i] == "--warm" && i + 1 < args.Length)
                warmUp = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            else if (int.TryParse(args[i], out int n))
                frames = n;
        }
        using var play = new ClassicPlay();
        play.Run(warmUp);
        using var sampler = types ? new AllocationSampler() : null;
        double perFrame = play.BytesPerFrame(frames);
        Console.WriteLine($"classic play: {perFrame:0.0} B per frame over {frames} frames (stage {play.App.Game.clsSaveLoadManager.clsSaveData?.nStage})");
        sampler?.Print();
        return perFrame == 0 ? 0 : 1;
    }

    private sealed class AllocationSampler : EventListener
    {
        private readonly Dictionary<string, long> byType = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null)
                return;
            int i = e.PayloadNames!.IndexOf("TypeName");
            string name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (byType)
                byType[name] = byType.GetValueOrDefault(name) + 1;
        }

        public void Print()
        {
            lock (byType)
            {
                foreach (var kv in byType.OrderByDescending(k => k.Value).Take(30))
                    Console.WriteLine($"{kv.Value,6}  {kv.Key}");
            }
        }
    }
}
