namespace Tarnik.Platform;

/// <summary>
/// A persistent-data folder on disk: the program's folder under the user's data home (<see cref="DefaultFolder"/>), or one
/// given on the command line. Names are plain file names, so nothing outside the folder can be reached.
/// </summary>
public sealed class DiskFiles : IFiles
{
    public DiskFiles(string folder)
        : this(folder, PosixWrite.Available)
    {
    }

    /// <param name="systemCalls">Write through the system's own calls (<see cref="PosixWrite"/>) rather than the runtime's file handles.</param>
    internal DiskFiles(string folder, bool systemCalls)
    {
        DataPath = Path.GetFullPath(folder);
        this.systemCalls = systemCalls;
    }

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
        return name.AsSpan().IndexOfAny(InvalidNameChars) < 0;
    }

    // Path.GetInvalidFileNameChars makes a new array on every call.
    private static readonly System.Buffers.SearchValues<char> InvalidNameChars = System.Buffers.SearchValues.Create(Path.GetInvalidFileNameChars());

    private string PathOf(string name) =>
        IsPlainName(name) ? Path.Combine(DataPath, name) : throw new ArgumentException($"Not a plain file name: \"{name}\".", nameof(name));

    /// <summary>Anything the reader might meet counts: a pipe or a device under the name exists too (and is refused on reading).</summary>
    public bool Exists(string name) => FileKind.Of(PathOf(name)) != FileKind.Kind.Missing;

    /// <summary>Largest file <see cref="ReadAllBytes(string)"/> takes without a limit of the caller's.</summary>
    public const int DefaultReadLimit = 16 << 20;

    public byte[] ReadAllBytes(string name) => ReadAllBytes(name, DefaultReadLimit);

    /// <summary>Reads a regular file in pieces and stops one byte past the limit, whatever the file claims its size is.</summary>
    public byte[] ReadAllBytes(string name, int maxBytes)
    {
        var path = PathOf(name);
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing:
                throw new FileNotFoundException($"\"{name}\" does not exist.", name);
            case FileKind.Kind.Other:
                throw new NotAFileException(name);
        }
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        using var ms = new MemoryStream();
        var chunk = new byte[Math.Min(81920, maxBytes + 1)];
        long left = (long)maxBytes + 1;
        while (left > 0)
        {
            int n = fs.Read(chunk, 0, (int)Math.Min(chunk.Length, left));
            if (n == 0)
                break;
            ms.Write(chunk, 0, n);
            left -= n;
        }
        if (ms.Length > maxBytes)
            throw new FileTooLargeException(name, maxBytes);
        return ms.ToArray();
    }

    /// <summary>Renames within the folder; an existing <paramref name="newName"/> is never replaced.</summary>
    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    public string[] List(string prefix)
    {
        if (!Directory.Exists(DataPath))
            return [];
        var names = new List<string>();
        foreach (var p in Directory.EnumerateFiles(DataPath))
        {
            var n = Path.GetFileName(p);
            if (n.StartsWith(prefix, StringComparison.Ordinal))
                names.Add(n);
        }
        names.Sort(StringComparer.Ordinal);
        return names.ToArray();
    }

    /// <summary>The temporaries of <see cref="WriteAllBytesAtomic"/> are "name.&lt;32 hex digits&gt;.tmp".</summary>
    public int DeleteTemporaries(string name)
    {
        int removed = 0;
        foreach (var n in List(name + "."))
        {
            var middle = n.AsSpan(name.Length + 1);
            if (middle.Length != 32 + 4 || !middle.EndsWith(".tmp", StringComparison.Ordinal) || !IsHex(middle[..32]))
                continue;
            File.Delete(PathOf(n));
            removed++;
        }
        return removed;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char ch in s)
        {
            if (!char.IsAsciiHexDigit(ch))
                return false;
        }
        return true;
    }

    /// <summary>Writes "name.*.tmp" in the same folder, flushes it to the disk, then renames it over the target in one step.</summary>
    public void WriteAllBytesAtomic(string name, byte[] data) => WriteAllBytesAtomic(name, data.AsSpan());

    public void WriteAllBytesAtomic(string name, ReadOnlySpan<byte> data)
    {
        var paths = WritePathsOf(name);
        if (!Directory.Exists(DataPath))
            Directory.CreateDirectory(DataPath);
        try
        {
            if (systemCalls)
            {
                try
                {
                    PosixWrite.WriteAndRename(paths.Temp, paths.TempZ, paths.Target, paths.TargetZ, data);
                    return;
                }
                catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
                {
                    // No such library here: the runtime's calls write from now on.
                    systemCalls = false;
                    TryDelete(paths.Temp);
                }
            }
            using (var handle = File.OpenHandle(paths.Temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, data, 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(paths.Temp, paths.Target, overwrite: true);
        }
        catch
        {
            TryDelete(paths.Temp);
            throw;
        }
    }

    /// <summary>The temporary a write of <paramref name="name"/> goes through before it is renamed.</summary>
    internal string TemporaryOf(string name) => WritePathsOf(name).Temp;

    // The save is written again and again in play: its two paths, and their forms for the system's calls, are made once per
    // name.
    private WritePaths WritePathsOf(string name)
    {
        if (!writePaths.TryGetValue(name, out var paths))
        {
            string target = PathOf(name), temp = Path.Combine(DataPath, $"{name}.{tempSuffix}.tmp");
            paths = new WritePaths(target, temp, PosixWrite.Encode(target), PosixWrite.Encode(temp));
            writePaths[name] = paths;
        }
        return paths;
    }

    private sealed record WritePaths(string Target, string Temp, byte[] TargetZ, byte[] TempZ);

    private bool systemCalls;

    // The temporary file's random middle, one for this folder object: another program writing the same folder has its own,
    // a failed write removes its file before the next one makes it anew, and a file left by a crash is found by
    // DeleteTemporaries.
    private readonly string tempSuffix = Guid.NewGuid().ToString("N");
    private readonly Dictionary<string, WritePaths> writePaths = new();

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
