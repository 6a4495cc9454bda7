/*
 * Resolves the save folder's path and opens it; only Open creates the folder.
 */
namespace Tarnik.App;

/// <summary>The persistent-data folder: --data-dir, else $XDG_DATA_HOME/tarnik-knives, else ~/.local/share/tarnik-knives.</summary>
internal static class DataFolder
{
    public static string PathFor(string? dataDir)
    {
        // A blank value counts as not given; a relative one is resolved against the current
        // directory.
        if (!string.IsNullOrWhiteSpace(dataDir))
            return Path.GetFullPath(dataDir);
        return DiskFiles.DefaultFolder(GameApp.DataFolderName);
    }

    public static IFiles Open(string? dataDir)
    {
        var path = PathFor(dataDir);
        Directory.CreateDirectory(path);
        return new DiskFiles(path);
    }
}
