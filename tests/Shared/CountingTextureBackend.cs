using Tarnik.Platform;
using Xunit;

namespace Tests.Shared;

/// <summary>
/// A backend that only counts: a request is "decoding" until <see cref="FinishDecoding"/> (or at once with
/// <see cref="Immediate"/>), then loaded; every load and unload is recorded by picture.
/// </summary>
internal sealed class CountingTextureBackend : ITextureBackend
{
    private readonly HashSet<Texture> loaded = new();
    private readonly List<Texture> decoding = new();

    public bool Immediate { get; init; }
    public List<Texture> Loads { get; } = new();
    public List<Texture> Unloads { get; } = new();
    public int Requests { get; private set; }

    public void Request(Texture t)
    {
        if (loaded.Contains(t) || decoding.Contains(t))
            return;
        Requests++;
        decoding.Add(t);
        if (Immediate)
            FinishDecoding();
    }

    public bool IsLoaded(Texture t) => loaded.Contains(t);

    /// <summary>Pictures loaded at once, waiting on the workers: the stalls a screen change costs.</summary>
    public List<Texture> LoadedNow { get; } = new();

    public void LoadNow(Texture t)
    {
        decoding.Remove(t);
        if (loaded.Add(t))
        {
            Loads.Add(t);
            LoadedNow.Add(t);
        }
    }

    public void Unload(Texture t)
    {
        if (decoding.Remove(t))
            return;
        Assert.True(loaded.Remove(t), $"{t} was unloaded without being loaded or asked for");
        Unloads.Add(t);
    }

    /// <summary>The workers are done: every picture asked for is uploaded.</summary>
    public void FinishDecoding()
    {
        foreach (var t in decoding)
        {
            loaded.Add(t);
            Loads.Add(t);
        }
        decoding.Clear();
    }
}
