namespace Tarnik.ArtCore;

/// <summary>The repository the art tools write into: the first folder holding TarnikKnives.sln above the tool or the working folder.</summary>
public static class RepoRoot
{
    public static string? Find()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (DirectoryInfo? d = new(start); d != null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "TarnikKnives.sln")))
                {
                    return d.FullName;
                }
            }
        }

        return null;
    }
}
