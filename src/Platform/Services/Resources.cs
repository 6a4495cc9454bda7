namespace Tarnik.Platform;

/// <summary>Text assets, sprites and atlases by path under the resource root, without extension ("DBTab/knives", "Graphic/Atlas_Knife").</summary>
public sealed class Resources(string root)
{
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The text of "path.json" or "path.txt", or null when there is none.</summary>
    public string? LoadText(string path)
    {
        foreach (var ext in new[] { ".json", ".txt", "" })
        {
            var f = Path.Combine(Root, path + ext);
            if (File.Exists(f))
                return File.ReadAllText(f);
        }
        return null;
    }
}
