namespace Tarnik.Tools;

/// <summary>
/// The checkout the tools read from and write into: the first folder holding TarnikKnives.sln above the tool's own
/// build folder, else above the working folder (so a tool built in one worktree writes into that worktree).
/// </summary>
public static class RepoRoot
{
    public const string SolutionFile = "TarnikKnives.sln";

    /// <summary>The checkout's folder, or null when neither start lies inside one.</summary>
    public static string? Find()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (DirectoryInfo? d = new(start); d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, SolutionFile)))
                {
                    return d.FullName;
                }
            }
        }

        return null;
    }

    /// <summary>The checkout's folder; outside one, an error that says what to do instead (<paramref name="otherwise"/>).</summary>
    public static string Require(string otherwise = "run the tool inside the repository") =>
        Find() ?? throw new DirectoryNotFoundException($"{SolutionFile} not found above the tool or the working folder; {otherwise}");
}
