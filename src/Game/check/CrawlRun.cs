namespace Tarnik;

/// <summary><c>--crawl</c>: crawls from every starting record, side by side, and prints what each reached and found.</summary>
public static class CrawlRun
{
    /// <summary>Exit code of a crawl or a watch that found faults.</summary>
    public const int FaultsFound = 4;

    /// <summary>Crawls the records named in <paramref name="only"/> (all when empty); the reports in the records' order.</summary>
    public static List<CrawlReport> Crawl(string assetRoot, CrawlSettings settings, IReadOnlyCollection<string>? only = null)
    {
        var starts = StartRecords.All.Where(s => only == null || only.Count == 0 || only.Contains(s.name)).ToList();
        var reports = new CrawlReport[starts.Count];
        Parallel.For(0, starts.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Math.Min(starts.Count, Environment.ProcessorCount / 2)) },
            i => reports[i] = new Crawler(assetRoot, settings).Run(starts[i]));
        return [.. reports];
    }

    /// <summary>Runs the crawl for the program, printing every report; 0 when all are clean.</summary>
    public static int Main(string assetRoot, LaunchOptions options, TextWriter output)
    {
        var settings = new CrawlSettings();
        if (options.Seed is int seed)
            settings.seed = seed;
        var reports = Crawl(assetRoot, settings, options.CrawlRecords);
        bool clean = true;
        foreach (var r in reports)
        {
            output.Write(r.ToString());
            clean &= r.Clean;
        }
        output.WriteLine(clean ? "crawl: every record clean" : "crawl: faults found");
        return clean ? 0 : FaultsFound;
    }
}
