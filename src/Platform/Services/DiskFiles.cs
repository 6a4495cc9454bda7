namespace Tarnik.Platform;

/// <summary>
/// The persistent-data folder on disk: <c>$XDG_DATA_HOME/tarnik-knives</c>, else <c>~/.local/share/tarnik-knives</c>, or the
/// folder given on the command line. Names are plain file names, so nothing outside the folder can be reached.
/// </summary>
public sealed class DiskFiles : IFiles
{
    /// <summary>Folder name under the user's data home.</summary>
    public const string AppFolderName = "tarnik-knives";

    /// <param name="folder">An explicit folder (the app's <c>--data-dir</c>); null for the user's data home.</param>
    public DiskFiles(string? folder = null) =>
        DataPath = Path.GetFullPath(string.IsNullOrEmpty(folder) ? DefaultFolder() : folder);

    public string DataPath { get; }

    /// <summary>The desktop default: under <c>$XDG_DATA_HOME</c> when it is an absolute path, else under <c>$HOME/.local/share</c>.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("No home folder to keep the game's data in; give a data folder explicitly.");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>True for a name that stays inside the folder: no separators, not "." or "..", not rooted, no control characters.</summary>
    public static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name == "." || name == ".." || Path.IsPathRooted(name))
            return false;
        foreach (char ch in name)
        {
            if (ch == '/' || ch == '\\' || ch == ':' || char.IsControl(ch))
                return false;
        }
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }

    private string PathOf(string name) =>
        IsPlainName(name) ? Path.Combine(DataPath, name) : throw new ArgumentException($"Not a plain file name: \"{name}\".", nameof(name));

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Writes "name.*.tmp" in the same folder, flushes it to the disk, then renames it over the target in one step.</summary>
    public void WriteAllBytesAtomic(string name, byte[] data)
    {
        var target = PathOf(name);
        Directory.CreateDirectory(DataPath);
        var temp = Path.Combine(DataPath, $"{name}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(data, 0, data.Length);
                fs.Flush(true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void Delete(string name)
    {
        var p = PathOf(name);
        if (File.Exists(p))
            File.Delete(p);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The original error is the one worth reporting.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
