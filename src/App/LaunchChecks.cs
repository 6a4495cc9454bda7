using System.Text.Json;

namespace Tarnik.App;

/// <summary>A start that cannot go ahead: the exit code and the one sentence that says why.</summary>
internal sealed record LaunchProblem(int ExitCode, string Message);

/// <summary>
/// Checks, before the game starts, that every folder and file the options name can be used and that a challenge boss
/// exists, so a bad path or id stops the program at once with a sentence instead of failing mid-run or at quit.
/// </summary>
internal static class LaunchChecks
{
    /// <summary>Bad input on the command line.</summary>
    public const int BadOption = 2;
    /// <summary>The machine cannot run the game as asked (here: the default data folder cannot be used).</summary>
    public const int CannotRunHere = 1;

    // .NET gives the raw error number of a failed call on Linux as the IOException's HResult.
    private const int ErrnoNoSpace = 28;
    private const int ErrnoReadOnly = 30;

    /// <summary>The first problem with the options' data folder, output files and challenge boss; null when there is none.</summary>
    public static LaunchProblem? Check(LaunchOptions options, string assets)
    {
        if (options.DataDir != null)
        {
            if (DataFolderProblem(DataFolder.PathFor(options.DataDir)) is string bad)
                return new LaunchProblem(BadOption, $"Option --data-dir: {bad}.");
        }
        else if (DataFolderProblem(DataFolder.PathFor(null)) is string bad)
        {
            return new LaunchProblem(CannotRunHere, $"The default data folder cannot be used ({bad}); choose one with --data-dir DIR.");
        }

        if (options.DumpState != null && OutputFileProblem(options.DumpState) is string dump)
            return new LaunchProblem(BadOption, $"Option --dump-state: {dump}.");
        if (options.Perf != null && OutputFileProblem(options.Perf) is string perf)
            return new LaunchProblem(BadOption, $"Option --perf: {perf}.");
        if (options.Screenshot != null && OutputFileProblem(options.Screenshot) is string shot)
            return new LaunchProblem(BadOption, $"Option --screenshot: {shot}.");
        if (options.Play == PlayMode.Challenge && ChallengeProblem(options.PlayBoss, assets) is string boss)
            return new LaunchProblem(BadOption, $"Option --play challenge:{options.PlayBoss}: {boss}.");
        return null;
    }

    /// <summary>Makes the folder if it is missing and tries writing a file in it; null when that works, else why not.</summary>
    public static string? DataFolderProblem(string folder)
    {
        string where = $"the folder \"{folder}\" cannot be used";
        if (File.Exists(folder))
            return $"{where}: it is a file, not a folder";
        if (!Directory.Exists(folder))
        {
            string? existing = NearestExisting(folder);
            if (existing != null && File.Exists(existing))
                return $"{where}: \"{existing}\" is a file, not a folder";
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{where}: {Reason(e, $"no folder can be made inside \"{existing ?? "/"}\"")}";
            }
        }
        return WriteProblem(folder, "no file can be written in it") is string why ? $"{where}: {why}" : null;
    }

    /// <summary>
    /// Whether the program can write <paramref name="file"/> at quit: its folder must exist (the program makes the file,
    /// never missing folders) and take a new file, and the file, if it is there already, must be writable. Nothing is changed.
    /// </summary>
    public static string? OutputFileProblem(string file)
    {
        string full = Path.GetFullPath(file);
        string where = $"cannot write \"{full}\"";
        if (Directory.Exists(full))
            return $"{where}: it is a folder";
        string folder = Path.GetDirectoryName(full) ?? "/";
        if (File.Exists(folder))
            return $"{where}: \"{folder}\" is a file, not a folder";
        if (!Directory.Exists(folder))
            return $"{where}: the folder \"{folder}\" does not exist (the program makes the file, not its folders)";
        if (File.Exists(full))
        {
            try
            {
                // Opened for writing and closed again, without truncating: the file stays as it is until quit.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"{where}: {Reason(e, "the file cannot be opened for writing")}";
            }
        }
        return WriteProblem(folder, $"no file can be written in \"{folder}\"") is string why ? $"{where}: {why}" : null;
    }

    /// <summary>Null when the boss table has challenge boss <paramref name="boss"/>, else which ids it has.</summary>
    public static string? ChallengeProblem(int boss, string assets)
    {
        var ids = ChallengeBossIds(assets);
        // An unreadable table is the game's to report when it loads it.
        if (ids == null || ids.Contains(boss))
            return null;
        return ids.Count == 0
            ? "the boss table has no challenge bosses"
            : $"there is no challenge boss {boss}; the boss table's challenge bosses are {Ranges(ids)}";
    }

    /// <summary>The ids below 10000 in DBTab/boss.json, in order; null when the table cannot be read.</summary>
    private static SortedSet<int>? ChallengeBossIds(string assets)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, "DBTab", "boss.json")));
            var ids = new SortedSet<int>();
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty("id", out var id) && id.TryGetInt32(out int n)
                    && n is >= 0 and < 10000)
                {
                    ids.Add(n);
                }
            }
            return ids;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>"0 to 19", or "0 to 4, 7 and 9 to 12" for gaps.</summary>
    private static string Ranges(SortedSet<int> ids)
    {
        var parts = new List<string>();
        int? start = null, last = null;
        foreach (int id in ids.Append(int.MinValue))
        {
            if (start != null && id != last + 1)
            {
                parts.Add(start == last ? $"{start}" : $"{start} to {last}");
                start = null;
            }
            start ??= id;
            last = id;
        }
        return parts.Count == 1 ? parts[0] : string.Join(", ", parts[..^1]) + " and " + parts[^1];
    }

    /// <summary>Creates and removes a hidden file in <paramref name="folder"/>; null when that works.</summary>
    private static string? WriteProblem(string folder, string otherwise)
    {
        try
        {
            string probe = Path.Combine(folder, $".tarnik-write-check-{Environment.ProcessId}");
            using var f = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            f.WriteByte(0);
            f.Flush(true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e, otherwise);
        }
    }

    /// <summary>What could not be done, and why when the system said something plainer than "not found".</summary>
    private static string Reason(Exception e, string what) => e switch
    {
        UnauthorizedAccessException => $"{what} (permission denied)",
        IOException { HResult: ErrnoReadOnly } => $"{what} (the file system is read-only)",
        IOException { HResult: ErrnoNoSpace } => $"{what} (the disk is full)",
        _ => what,
    };

    private static string? NearestExisting(string path)
    {
        for (string? p = Path.GetDirectoryName(path); p != null; p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p) || File.Exists(p))
                return p;
        }
        return null;
    }
}
