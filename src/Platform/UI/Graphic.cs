namespace Tarnik.Platform;

/// <summary>
/// Something a canvas draws in its element's rectangle. Its geometry is built in local space and kept until a property or
/// the rectangle changes; every frame only the corners go through the world matrix. Colour is applied at draw time, so
/// fading a graphic costs no rebuild.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color colorValue = Color.White;
    private int builtRectVersion = -1;
    private bool dirty = true;

    /// <summary>A multiplier a button puts on its target graphic for its pressed and disabled looks.</summary>
    internal Color tintColor = Color.White;

    public Material? material;

    /// <summary>Whether this graphic takes the pointer (and so hides what lies under it from the pointer).</summary>
    public bool raycastTarget = true;

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas up the tree.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"{GetType().Name} on {go.name} needs a UI object (created with ui: true).");
        base.Attach(go);
    }

    /// <summary>Asks for the geometry to be rebuilt before the next draw.</summary>
    public void SetVerticesDirty() => dirty = true;

    /// <summary>Sizes the rectangle to the content's natural size (a sprite's pixels, a text's preferred size).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The colour the graphic draws with before any canvas group: its colour times a button's tint.</summary>
    internal Color DrawColor => colorValue * tintColor;

    internal void EnsureBuilt()
    {
        var rt = rectTransform;
        if (!dirty && builtRectVersion == rt.rectVersion)
            return;
        dirty = false;
        builtRectVersion = rt.rectVersion;
        Rebuild(rt.rect);
    }

    /// <summary>Builds the cached local geometry for the rectangle <paramref name="r"/>.</summary>
    private protected abstract void Rebuild(RectF r);

    // Built once ahead of play, a screen's pictures and labels have their buffers when it first shows; later changes
    // build into the same ones.
    protected internal override void Reserve() => EnsureBuilt();

    /// <summary>
    /// Adds this graphic's items. With <paramref name="effectColor"/> set it draws as an effect copy (shadow, outline):
    /// shifted by <paramref name="offset"/> local units and in that colour, its alpha times the graphic's when
    /// <paramref name="useGraphicAlpha"/>.
    /// </summary>
    internal abstract void Emit(RenderList list, in UiDrawState state, in Matrix4x4 m, Vector2 offset, Color? effectColor,
        bool useGraphicAlpha);

    /// <summary>Whether a point of the rectangle (local, y up) counts as a hit; images test their pixels' alpha here.</summary>
    internal virtual bool IsRaycastLocationValid(Vector2 local) => true;

    /// <summary>The final colour of an item: the graphic's (or the effect's) colour with the groups' alpha.</summary>
    private protected static Color Final(Color baseColor, float groupAlpha, Color? effectColor, bool useGraphicAlpha)
    {
        if (effectColor is Color e)
            return e.WithAlpha(e.a * groupAlpha * (useGraphicAlpha ? baseColor.a : 1f));
        return baseColor.WithAlpha(baseColor.a * groupAlpha);
    }
}
