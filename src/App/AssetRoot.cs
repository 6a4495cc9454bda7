namespace Tarnik.App;

/// <summary>Finds the resource root: "assets" beside the program (copied there at build), else in a folder above it.</summary>
internal static class AssetRoot
{
    public static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
