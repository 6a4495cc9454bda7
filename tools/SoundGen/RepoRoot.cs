namespace Tarnik.SoundGen;

/// <summary>Finds the checkout the tool runs in, by walking up to the solution file.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            var dir = new DirectoryInfo(start);
            while (dir is not null)
            {
                if (File.Exists(Path.Combine(dir.FullName, "TarnikKnives.sln")))
                    return dir.FullName;
                dir = dir.Parent;
            }
        }
        throw new DirectoryNotFoundException("TarnikKnives.sln not found above the working directory; pass --out DIR");
    }
}
