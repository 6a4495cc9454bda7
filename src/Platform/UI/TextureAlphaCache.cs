namespace Tarnik.Platform;

/// <summary>Alpha maps of the pictures whose images test taps against their pixels, read on the first such tap.</summary>
internal sealed class TextureAlphaCache(Scene scene)
{
    private readonly Dictionary<Texture, AlphaMap?> maps = new();

    /// <summary>The texture's alpha map, or null when its file cannot be read (taps then hit the whole rectangle).</summary>
    public AlphaMap? Get(Texture texture)
    {
        if (maps.TryGetValue(texture, out var map))
            return map;
        try
        {
            map = File.Exists(texture.path) ? PngAlpha.Decode(File.ReadAllBytes(texture.path)) : null;
        }
        catch (IOException)
        {
            map = null;
        }
        catch (UnauthorizedAccessException)
        {
            map = null;
        }
        catch (InvalidDataException)
        {
            map = null;
        }
        if (map == null)
            scene.Log.Info($"No alpha for tap tests in {texture.path}; the whole picture takes taps.");
        maps[texture] = map;
        return map;
    }

    /// <summary>Sets a map directly (pictures made in memory, tests).</summary>
    public void Set(Texture texture, AlphaMap? map) => maps[texture] = map;
}
