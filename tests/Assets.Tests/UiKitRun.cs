using Tarnik.UiArtGen;

namespace Assets.Tests;

/// <summary>Two fresh runs of the UI art generator into temporary folders, shared by the UI kit tests.</summary>
public sealed class UiKitRun : IDisposable
{
    public string RepoRoot { get; }
    public string CommittedAssets { get; }
    public string FirstRun { get; }
    public string SecondRun { get; }

    public UiKitRun()
    {
        RepoRoot = FindRepoRoot();
        CommittedAssets = Path.Combine(RepoRoot, "assets");
        var tmp = Path.Combine(Path.GetTempPath(), "uikit-" + Guid.NewGuid().ToString("N"));
        FirstRun = Path.Combine(tmp, "a");
        SecondRun = Path.Combine(tmp, "b");
        UiKit.Generate(FirstRun, Lettering.DefaultFontPath);
        UiKit.Generate(SecondRun, Lettering.DefaultFontPath);
    }

    /// <summary>Every file a run wrote, relative to its root, in a fixed order.</summary>
    public static List<string> FilesOf(string root) =>
        Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();

    private static string FindRepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "TarnikKnives.sln")))
                return d.FullName;
        }
        throw new InvalidOperationException("TarnikKnives.sln not found above the test folder");
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(FirstRun)!, true);
}
