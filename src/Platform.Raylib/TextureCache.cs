using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Uploads textures on first draw (trilinear, with mipmaps made on the CPU, by a worker when the picture was preloaded) and
/// keeps them; a picture that fails to load draws nothing.
/// </summary>
internal sealed unsafe class TextureCache(ILog log, AssetPreloader? preload = null) : IDisposable
{
    private readonly List<Slot> slots = new();
    // Pictures uploaded as soon as a worker had decoded them, before anything asked for them by their texture.
    private readonly Dictionary<string, Slot> early = new(StringComparer.Ordinal);

    private sealed class Slot
    {
        public RL.Texture2D texture;
        public bool ok;
        public bool repeat;
        public string path = "";
    }

    /// <summary>Paths of the pictures loaded so far.</summary>
    public IEnumerable<string> LoadedPaths => slots.Where(s => s.ok).Select(s => s.path);

    public RL.Texture2D? Get(Texture t, bool repeat = false)
    {
        if (t.BackendHandle is not Slot s)
        {
            if (!early.Remove(t.path, out s!))
            {
                if (preload == null || !preload.TryTakeImage(t.path, out var image))
                    image = AssetPreloader.Decode(t.path);
                s = Upload(t.path, image);
            }
            t.BackendHandle = s;
        }
        if (!s.ok)
            return null;
        if (repeat && !s.repeat)
        {
            RL.Raylib.SetTextureWrap(s.texture, RL.TextureWrap.Repeat);
            s.repeat = true;
        }
        return s.texture;
    }

    /// <summary>
    /// Uploads the pictures the workers have finished since the last frame, so their memory goes back at once instead of
    /// waiting beside the texture until something asks for it.
    /// </summary>
    public void UploadFinished()
    {
        while (preload != null && preload.TryTakeFinished(out var path, out var image))
            early[path] = Upload(path, image);
    }

    private Slot Upload(string path, RL.Image image)
    {
        var s = new Slot { path = path, ok = image.Data != null };
        if (s.ok)
        {
            s.texture = RL.Raylib.LoadTextureFromImage(image);
            RL.Raylib.UnloadImage(image);
            s.ok = s.texture.Id != 0;
        }
        if (s.ok)
        {
            RL.Raylib.SetTextureFilter(s.texture, RL.TextureFilter.Trilinear);
            RL.Raylib.SetTextureWrap(s.texture, RL.TextureWrap.Clamp);
        }
        else
        {
            log.Error($"Texture could not be loaded: {path}");
        }
        slots.Add(s);
        return s;
    }

    public void Dispose()
    {
        foreach (var s in slots)
        {
            if (s.ok)
                RL.Raylib.UnloadTexture(s.texture);
        }

        slots.Clear();
    }
}
