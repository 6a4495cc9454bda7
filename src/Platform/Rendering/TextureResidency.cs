namespace Tarnik.Platform;

/// <summary>
/// Which of the game's big pictures are held. Pictures the game declares as swappable (<see cref="Manage"/>: backgrounds,
/// boss pictures) live only while they are wanted: <see cref="Want"/> names the ones the coming stage needs, asks the
/// backend for them at once and lets the others go as soon as no frame draws them any more. Everything else is loaded on
/// first draw and kept. Without a backend (headless) every picture counts as loaded.
/// </summary>
public sealed class TextureResidency
{
    private readonly HashSet<Texture> managed = new();
    private readonly HashSet<Texture> wanted = new();
    // Swappable pictures let go but maybe still drawn; each frame the ones the frame did not draw are unloaded.
    private readonly List<Texture> leaving = new();
    private readonly HashSet<Texture> drawn = new();
    // Asked of the backend and not let go since: loaded, or still on the way.
    private readonly HashSet<Texture> requested = new();
    private ITextureBackend? backend;

    /// <summary>The window's uploads, or a test's counting backend; null: nothing is held or freed.</summary>
    public ITextureBackend? Backend
    {
        get => backend;
        set
        {
            backend = value;
            if (backend == null)
                return;
            foreach (var t in wanted)
                backend.Request(t);
        }
    }

    /// <summary>Declares <paramref name="t"/> swappable: held only while wanted (or drawn).</summary>
    public void Manage(Texture? t)
    {
        if (t != null)
            managed.Add(t);
    }

    public bool IsManaged(Texture t) => managed.Contains(t);

    /// <summary>Room in the sets for <paramref name="pictures"/> pictures, so that wanting a new group's makes none.</summary>
    public void Reserve(int pictures)
    {
        wanted.EnsureCapacity(pictures);
        leaving.EnsureCapacity(pictures);
        drawn.EnsureCapacity(pictures);
        requested.EnsureCapacity(pictures);
    }

    public bool IsWanted(Texture t) => wanted.Contains(t);

    /// <summary>
    /// The swappable pictures wanted from now on (the stage showing and the one coming): each is requested; the others are
    /// unloaded once a frame no longer draws them. Unmanaged pictures in the set are requested too, and kept.
    /// </summary>
    public void Want(IReadOnlyList<Texture?> set)
    {
        wanted.Clear();
        for (int i = 0; i < set.Count; i++)
        {
            if (set[i] is { } t && managed.Contains(t))
                wanted.Add(t);
        }
        foreach (var t in managed)
        {
            if (!wanted.Contains(t) && !leaving.Contains(t))
                leaving.Add(t);
        }
        foreach (var t in wanted)
            leaving.Remove(t);
        if (backend == null)
            return;
        for (int i = 0; i < set.Count; i++)
        {
            if (set[i] is { } t)
            {
                requested.Add(t);
                backend.Request(t);
            }
        }
    }

    /// <summary>Loads every picture of <paramref name="set"/> not loaded yet, now (a stall: for screen changes, never in play).</summary>
    public void LoadNow(IReadOnlyList<Texture?> set)
    {
        if (backend == null)
            return;
        for (int i = 0; i < set.Count; i++)
        {
            if (set[i] is { } t && !backend.IsLoaded(t))
                backend.LoadNow(t);
        }
    }

    /// <summary>Whether every picture of <paramref name="set"/> can be drawn without loading it.</summary>
    public bool IsLoaded(IReadOnlyList<Texture?> set)
    {
        if (backend == null)
            return true;
        for (int i = 0; i < set.Count; i++)
        {
            if (set[i] is { } t && !backend.IsLoaded(t))
                return false;
        }
        return true;
    }

    /// <summary>
    /// After a frame's render list is built, before it is drawn: unloads the let-go pictures <paramref name="list"/> does not
    /// draw. Costs nothing while no picture is leaving.
    /// </summary>
    public void Collect(RenderList list)
    {
        if (leaving.Count == 0 || backend == null)
        {
            leaving.Clear();
            return;
        }
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].texture is { } t && managed.Contains(t))
                drawn.Add(t);
        }
        for (int i = leaving.Count - 1; i >= 0; i--)
        {
            var t = leaving[i];
            if (drawn.Contains(t) || wanted.Contains(t))
                continue;
            leaving.RemoveAt(i);
            // A picture still decoding is dropped too, so it does not arrive after it was let go.
            if (requested.Remove(t) | backend.IsLoaded(t))
                backend.Unload(t);
        }
        drawn.Clear();
    }
}
