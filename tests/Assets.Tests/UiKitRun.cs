using Tarnik.UiArtGen;

namespace Assets.Tests;

/// <summary>Two fresh runs of the UI art generator into temporary folders, shared by the UI kit tests.</summary>
public sealed class UiKitRun : IDisposable
{
    public string CommittedAssets { get; } = Repo.Assets;
    public string FirstRun { get; }
    public string SecondRun { get; }

    public UiKitRun()
    {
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

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(FirstRun)!, true);
}
