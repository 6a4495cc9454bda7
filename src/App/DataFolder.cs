namespace Tarnik.App;

/// <summary>The persistent-data folder: --data-dir, else $XDG_DATA_HOME/tarnik-knives, else ~/.local/share/tarnik-knives.</summary>
internal static class DataFolder
{
    public static string PathFor(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
            return Path.GetFullPath(dataDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "tarnik-knives");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tarnik-knives");
    }

    public static IFiles Open(string? dataDir)
    {
        var path = PathFor(dataDir);
        Directory.CreateDirectory(path);
        return new DiskFiles(path);
    }
}
