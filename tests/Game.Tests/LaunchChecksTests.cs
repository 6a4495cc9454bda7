/*
 * Tries the start-up checks against real folders and files. Options turns a line of text into
 * LaunchOptions, and LaunchChecks.Check answers with null when the start may go on, or with a
 * problem that carries exit code 2 and one sentence. xUnit builds a new instance for each case, so
 * each case gets its own scratch folder with one existing file in it, removed again by Dispose.
 * The last test passes by the parser and gives ChallengeProblem a boss table of its own.
 */
using Tarnik;
using Tarnik.App;

namespace Game.Tests;

/// <summary>The start-up checks of the folders, files and boss ids the options name, through the real parser.</summary>
public sealed class LaunchChecksTests : IDisposable
{
    private readonly string tmp = Path.Combine(Path.GetTempPath(), "tarnik-checks-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Holds the text "kept", by which a test can tell that a check did not write over a file
    /// already there.
    /// </summary>
    private readonly string file;

    public LaunchChecksTests()
    {
        Directory.CreateDirectory(tmp);
        file = Path.Combine(tmp, "a-file");
        File.WriteAllText(file, "kept");
    }

    public void Dispose() => Directory.Delete(tmp, true);

    /// <summary>The options of <paramref name="line"/> ({tmp} and {file} filled in), with a scratch data folder unless it names one.</summary>
    private LaunchOptions Options(string line)
    {
        // Attribute arguments must be constants, while the scratch folder's name is known only at
        // run time, so the rows carry placeholders that are filled in here and again in the
        // expected message.
        line = line.Replace("{tmp}", tmp).Replace("{file}", file);
        // Without a folder of its own DataDir would stay null, and the check would work on the
        // default data folder of whoever runs the tests.
        if (!line.Contains("--data-dir", StringComparison.Ordinal))
            line += $" --data-dir {tmp}/data";
        // The line is cut at spaces, so no value may contain one, the temporary path included.
        return LaunchOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The /proc rows rely on Linux, where the kernel lets nobody, not even root, make files or
    /// folders there; a folder closed by permissions alone would still be open to root.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /proc/tarnik-none", "Option --data-dir: the folder \"/proc/tarnik-none\" cannot be used: no folder can be made inside \"/proc\".")]
    [InlineData("--data-dir /proc/self", "Option --data-dir: the folder \"/proc/self\" cannot be used: no file can be written in it.")]
    [InlineData("--data-dir {file}", "Option --data-dir: the folder \"{file}\" cannot be used: it is a file, not a folder.")]
    [InlineData("--data-dir {file}/data", "Option --data-dir: the folder \"{file}/data\" cannot be used: \"{file}\" is a file, not a folder.")]
    [InlineData("--dump-state {tmp}/missing/state.json",
        "Option --dump-state: cannot write \"{tmp}/missing/state.json\": the folder \"{tmp}/missing\" does not exist (the program makes the file, not its folders).")]
    [InlineData("--dump-state {tmp}", "Option --dump-state: cannot write \"{tmp}\": it is a folder.")]
    [InlineData("--dump-state {file}/state.json", "Option --dump-state: cannot write \"{file}/state.json\": \"{file}\" is a file, not a folder.")]
    [InlineData("--screenshot /proc/self/shot.png", "Option --screenshot: cannot write \"/proc/self/shot.png\": no file can be written in \"/proc/self\".")]
    [InlineData("--screenshot {tmp}/no/shot.png", "Option --screenshot: cannot write \"{tmp}/no/shot.png\": the folder \"{tmp}/no\" does not exist")]
    [InlineData("--play challenge:20", "Option --play challenge:20: there is no challenge boss 20; the boss table's challenge bosses are 0 to 19.")]
    [InlineData("--play challenge:9999", "Option --play challenge:9999: there is no challenge boss 9999; the boss table's challenge bosses are 0 to 19.")]
    public void BadPathsAndIdsStopTheStartWithOneSentence(string line, string message)
    {
        var problem = LaunchChecks.Check(Options(line), TestPaths.Assets);
        Assert.NotNull(problem);
        Assert.Equal(2, problem.ExitCode);
        // Only the beginning is compared, without its full stop, because a reason in brackets may
        // follow. The row for {tmp}/no/shot.png stops at "does not exist" and leaves that part
        // out; the next assertion still asks for a closing full stop.
        Assert.StartsWith(message.Replace("{tmp}", tmp).Replace("{file}", file).TrimEnd('.'), problem.Message);
        Assert.EndsWith(".", problem.Message);
        Assert.DoesNotContain('\n', problem.Message);
    }

    [Theory]
    [InlineData("--data-dir {tmp}/new/deeper")] // a data folder is made with its parents
    [InlineData("--dump-state {tmp}/state.json --screenshot {tmp}/shot.png")]
    [InlineData("--dump-state {file}")] // a file that is there already is written at quit, left alone until then
    [InlineData("--play challenge:0")]
    [InlineData("--play challenge:19")]
    [InlineData("--play classic:1000000")]
    public void UsablePathsAndIdsPassAndChangeNothingButTheDataFolder(string line)
    {
        var options = Options(line);
        Assert.Null(LaunchChecks.Check(options, TestPaths.Assets));
        // A passing check has already made the data folder. This also has to hold before the
        // search for leftovers below, since GetFiles throws on a folder that is missing.
        Assert.True(Directory.Exists(DataFolder.PathFor(options.DataDir)));
        Assert.Equal("kept", File.ReadAllText(file));
        Assert.False(File.Exists(Path.Combine(tmp, "state.json")));
        Assert.False(File.Exists(Path.Combine(tmp, "shot.png")));
        // The check may leave no .tarnik-* file of its own behind in the folder.
        Assert.Empty(Directory.GetFiles(DataFolder.PathFor(options.DataDir), ".tarnik-*"));
    }

    /// <summary>
    /// Consecutive ids are joined into ranges: 0, 1, 2, 5, 7, 8 reads "0 to 2, 5 and 7 to 8". Ids
    /// from 10000 up do not count as challenge bosses, so 10001 is refused although the second
    /// table holds it, and a table with only 10000 has none to offer.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\": 0}, {\"id\": 1}, {\"id\": 2}, {\"id\": 5}, {\"id\": 7}, {\"id\": 8}, {\"id\": 10000}]", 3,
        "there is no challenge boss 3; the boss table's challenge bosses are 0 to 2, 5 and 7 to 8")]
    [InlineData("[{\"id\": 4}, {\"id\": 10001}]", 10001, "there is no challenge boss 10001; the boss table's challenge bosses are 4")]
    [InlineData("[{\"id\": 10000}]", 0, "the boss table has no challenge bosses")]
    [InlineData("not a table", 3, null)] // the game reports a broken table itself when it loads it
    public void TheMessageNamesTheChallengeBossesTheTableHas(string table, int boss, string? message)
    {
        Directory.CreateDirectory(Path.Combine(tmp, "assets", "DBTab"));
        File.WriteAllText(Path.Combine(tmp, "assets", "DBTab", "boss.json"), table);
        Assert.Equal(message, LaunchChecks.ChallengeProblem(boss, Path.Combine(tmp, "assets")));
    }
}
