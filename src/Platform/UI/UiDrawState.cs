namespace Tarnik.Platform;

/// <summary>What the UI tree above a graphic passes down while drawing: the canvas groups' alpha and the masks' clip.</summary>
internal struct UiDrawState
{
    public float alpha;
    /// <summary>The clip in canvas pixels; meaningful only when <see cref="hasClip"/>.</summary>
    public RectF clip;
    public bool hasClip;

    /// <summary>A mask that leaves nothing visible.</summary>
    public readonly bool ClipsAll => hasClip && (clip.width <= 0f || clip.height <= 0f);

    /// <summary>The clip as a render item wants it: width 0 for none.</summary>
    public readonly RectF ItemClip => hasClip ? clip : default;
}
