namespace Tarnik.Platform;

/// <summary>A TrueType font file under the resource root. Metrics come from the file itself, so headless layout matches the window.</summary>
public sealed class Font(string path)
{
    public string path { get; } = path;
    /// <summary>Set and used by the drawing backend only.</summary>
    public object? BackendHandle { get; set; }
    /// <summary>Glyph metrics, read from the file on first use (see the UI text layout).</summary>
    public object? MetricsCache { get; set; }
    public override string ToString() => Path.GetFileName(path);
}
