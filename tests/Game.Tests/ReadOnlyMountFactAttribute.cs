namespace Game.Tests;

/// <summary>
/// A test that runs the program with a folder mounted read-only in a mount namespace of its own (util-linux's unshare, as
/// root): skipped, saying why, where such a mount cannot be made.
/// </summary>
public sealed class ReadOnlyMountFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Why = new(Probe);

    public ReadOnlyMountFactAttribute()
    {
        if (Why.Value is string why)
            Skip = why;
    }

    /// <summary>The program, run with <paramref name="folder"/> covered by an empty read-only file system for its lifetime.</summary>
    public static AppProcess.Result RunWithReadOnly(string folder, IEnumerable<string> args) =>
        Run(["--mount", "sh", "-c", "mount -t tmpfs -o ro tmpfs \"$0\" && exec \"$@\"", folder, "dotnet", TestPaths.AppDll, .. args]);

    private static string? Probe()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-ro-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var r = Run(["--mount", "sh", "-c", "mount -t tmpfs -o ro tmpfs \"$0\" && ! touch \"$0/x\" 2>/dev/null", dir]);
            return r.ExitCode == 0 ? null : "No read-only mount could be made here (unshare --mount needs root): " + r.StdErr.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return "unshare could not be started: " + e.Message;
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    private static AppProcess.Result Run(IEnumerable<string> args) =>
        AppProcess.RunCommand("unshare", args, new Dictionary<string, string?> { ["DISPLAY"] = null });
}
