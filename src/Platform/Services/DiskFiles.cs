namespace Tarnik.Platform;

/// <summary>
/// A persistent-data folder on disk: the program's folder under the user's data home (<see cref="DefaultFolder"/>), or one
/// given on the command line. Names are plain file names, so nothing outside the folder can be reached.
/// </summary>
public sealed class DiskFiles : IFiles
{
    public DiskFiles(string folder) => DataPath = Path.GetFullPath(folder);

    public string DataPath { get; }

    /// <summary>
    /// The desktop default for a program's data: <paramref name="appFolderName"/> under <c>$XDG_DATA_HOME</c> when that is an
    /// absolute path, else under <c>$HOME/.local/share</c>.
    /// </summary>
    public static string DefaultFolder(string appFolderName)
    {
        if (!IsPlainName(appFolderName))
            throw new ArgumentException("The data folder's name must be a plain name.", nameof(appFolderName));
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, appFolderName);
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException("No home folder to keep the game's data in; give a data folder explicitly.");
        return Path.Combine(home, ".local", "share", appFolderName);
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
