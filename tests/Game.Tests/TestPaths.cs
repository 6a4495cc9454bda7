namespace Game.Tests;

/// <summary>Where the tests find the repository's assets and the built program.</summary>
public static class TestPaths
{
    /// <summary>The resource root: the nearest "assets" folder at or above the test binaries.</summary>
    public static string Assets
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets");
                if (Directory.Exists(candidate))
                    return candidate;
            }
            throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The program's main assembly, copied beside the tests by the project reference.</summary>
    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "TarnikKnives.dll");
}
