namespace Tarnik.Platform;

/// <summary>A picture file under the resource root. The backend uploads it on first draw and keeps its handle in <see cref="BackendHandle"/>.</summary>
public sealed class Texture(string path, int width, int height)
{
    /// <summary>Absolute path of the PNG.</summary>
    public string path { get; } = path;
    public int width { get; } = width;
    public int height { get; } = height;
    /// <summary>Set and used by the drawing backend only.</summary>
    public object? BackendHandle { get; set; }
    public override string ToString() => Path.GetFileName(path);
}
