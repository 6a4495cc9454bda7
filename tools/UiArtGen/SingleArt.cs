namespace Tarnik.UiArtGen;

/// <summary>A picture kept as its own file (large or used with a material that reads its whole texture).</summary>
internal sealed class SingleArt(string path, Sprite sprite)
{
    /// <summary>Resource path without extension, for example "Graphic/UI/Logo".</summary>
    public string Path { get; } = path;
    public Sprite Sprite { get; } = sprite;
}
