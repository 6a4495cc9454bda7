using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Uploads textures on first draw (trilinear, with mipmaps made on the CPU, by a worker when the picture was preloaded or
/// requested) and keeps them until <see cref="TextureResidency"/> lets one go; a picture that fails to load draws nothing.
/// </summary>
internal sealed unsafe class TextureCache(ILog log, AssetPreloader? preload = null) : IDisposable, ITextureBackend
{
    private readonly List<Slot> slots = new();
    // Pictures uploaded as soon as a worker had decoded them, before anything asked for them by their texture.
    private readonly Dictionary<string, Slot> early = new(StringComparer.Ordinal);
    // Pictures asked for ahead of their stage, decoding on workers.
    private readonly Dictionary<string, Task<RL.Image>> requested = new(StringComparer.Ordinal);
    private readonly List<string> finished = new();

    private sealed class Slot
    {
        public RL.Texture2D texture;
        public bool ok;
        public bool repeat;
        public string path = "";
    }

    /// <summary>Paths of the pictures held now.</summary>
    public IEnumerable<string> LoadedPaths => slots.Where(s => s.ok).Select(s => s.path);

    /// <summary>Paths of the pictures held together when they took the most memory (kept only with --perf).</summary>
    public List<string> MostHeld { get; } = new();

    /// <summary>Whether <see cref="MostHeld"/> is kept up.</summary>
    public bool TrackMostHeld { get; set; }

    private long heldBytes;
    private long mostHeldBytes;

    // Texture memory with the mipmap chain (a third more than the picture).
    private static long Bytes(in RL.Texture2D t) => (long)t.Width * t.Height * 4 * 4 / 3;

    private void Held(long change)
    {
        heldBytes += change;
        if (!TrackMostHeld || heldBytes <= mostHeldBytes)
            return;
        mostHeldBytes = heldBytes;
        MostHeld.Clear();
        MostHeld.AddRange(LoadedPaths);
    }

    /// <summary>Called on every upload and every unload with the picture's path (the figures of --perf).</summary>
    public Action<string>? OnUpload { get; set; }
    public Action<string>? OnUnload { get; set; }

    public RL.Texture2D? Get(Texture t, bool repeat = false)
    {
        if (t.BackendHandle is not Slot s)
        {
            if (!early.Remove(t.path, out s!))
                s = Upload(t.path, TakeImage(t.path));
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

    // The decoded picture: from a request or the preloader when one was started (waiting for it), else decoded here.
    private RL.Image TakeImage(string path)
    {
        if (requested.Remove(path, out var task))
            return task.Result;
        if (preload != null && preload.TryTakeImage(path, out var image))
            return image;
        return AssetPreloader.Decode(path);
    }

    public void Request(Texture t)
    {
        if (IsLoaded(t) || requested.ContainsKey(t.path) || preload?.Has(t.path) == true)
            return;
        var path = t.path;
        // One after the other: decoded at once, they would all wait beside their textures for the next frame's upload.
        lastRequest = lastRequest.ContinueWith(_ => AssetPreloader.Decode(path), TaskScheduler.Default);
        requested[path] = lastRequest;
    }

    private Task<RL.Image> lastRequest = Task.FromResult(default(RL.Image));

    public void LoadNow(Texture t) => Get(t);

    public bool IsLoaded(Texture t) => t.BackendHandle is Slot || early.ContainsKey(t.path);

    public void Unload(Texture t)
    {
        if (requested.Remove(t.path, out var pending))
        {
            // Still decoding: its picture is freed when the worker is done.
            pending.ContinueWith(static d =>
            {
                if (d.Result.Data != null)
                    RL.Raylib.UnloadImage(d.Result);
            }, TaskScheduler.Default);
            return;
        }
        Slot? s = t.BackendHandle as Slot;
        t.BackendHandle = null;
        if (s == null && !early.Remove(t.path, out s))
            return;
        if (s.ok)
        {
            RL.Raylib.UnloadTexture(s.texture);
            Held(-Bytes(s.texture));
        }
        slots.Remove(s);
        OnUnload?.Invoke(t.path);
        NativeHeap.GiveBack();
    }

    /// <summary>
    /// Uploads the pictures the workers have finished since the last frame, so their memory goes back at once instead of
    /// waiting beside the texture until something asks for it.
    /// </summary>
    public void UploadFinished()
    {
        while (preload != null && preload.TryTakeFinished(out var path, out var image))
            early[path] = Upload(path, image);
        if (requested.Count == 0)
            return;
        foreach (var (path, task) in requested)
        {
            if (task.IsCompleted)
                finished.Add(path);
        }
        foreach (var path in finished)
        {
            requested.Remove(path, out var task);
            early[path] = Upload(path, task!.Result);
        }
        finished.Clear();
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
            OnUpload?.Invoke(path);
        }
        else
        {
            log.Error($"Texture could not be loaded: {path}");
        }
        slots.Add(s);
        if (s.ok)
            Held(Bytes(s.texture));
        return s;
    }

    public void Dispose()
    {
        foreach (var task in requested.Values)
        {
            var img = task.Result;
            if (img.Data != null)
                RL.Raylib.UnloadImage(img);
        }
        requested.Clear();
        foreach (var s in slots)
        {
            if (s.ok)
                RL.Raylib.UnloadTexture(s.texture);
        }

        slots.Clear();
    }
}
