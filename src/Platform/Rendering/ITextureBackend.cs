namespace Tarnik.Platform;

/// <summary>
/// What the drawing backend does with pictures for <see cref="TextureResidency"/>: the window decodes them on workers and
/// uploads them between frames; a test backend only counts.
/// </summary>
public interface ITextureBackend
{
    /// <summary>Starts making <paramref name="t"/> drawable without holding up the frame; nothing when it already is or is on its way.</summary>
    void Request(Texture t);

    /// <summary>Makes <paramref name="t"/> drawable at once, waiting for its decoding when that is under way.</summary>
    void LoadNow(Texture t);

    /// <summary>Whether <paramref name="t"/> can be drawn now without loading it.</summary>
    bool IsLoaded(Texture t);

    /// <summary>Frees <paramref name="t"/>, or drops it when it is still on its way; drawing it again loads it again.</summary>
    void Unload(Texture t);
}
