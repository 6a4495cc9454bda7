namespace Tarnik.Platform;

/// <summary>
/// The scene's canvases: draws them after the world, sorted by <see cref="Canvas.sortingOrder"/> and then by hierarchy,
/// and routes the pointer to the topmost graphic that takes it (the last drawn), bubbling each event to the nearest
/// object up the tree with a handler. UI world space is canvas pixels with y up; input and render items use canvas
/// pixels with y down (see <see cref="Canvas"/>).
/// </summary>
public sealed partial class UiSystem
{
    private static readonly Vector3 ReferenceCentre = new(Canvas.ReferenceWidth * 0.5f, Canvas.ReferenceHeight * 0.5f, 0f);
    private static readonly Vector2 ReferenceSize = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private int nextCanvas;

    public UiSystem(Scene scene)
    {
        Scene = scene;
        Alpha = new TextureAlphaCache(scene);
    }

    internal Scene Scene { get; }

    internal TextureAlphaCache Alpha { get; }

    private Font? defaultFontValue;
    private bool defaultFontSearched;

    /// <summary>
    /// The font of texts that name none. Unless the scene sets it, the first TrueType file under the resource root's
    /// Fonts folder (a bold one if there is one, as the backend's own default), so such texts still measure with real
    /// metrics and draw with the same file.
    /// </summary>
    public Font? defaultFont
    {
        get
        {
            if (defaultFontValue == null && !defaultFontSearched)
            {
                defaultFontSearched = true;
                defaultFontValue = FindDefaultFont();
            }
            return defaultFontValue;
        }
        set => defaultFontValue = value;
    }

    /// <summary>Canvas pixels the pointer must travel from its press before a drag starts.</summary>
    public float dragThreshold { get; set; } = 20f;

    public IReadOnlyList<Canvas> Canvases => canvases;

    private Font? FindDefaultFont()
    {
        var dir = Path.Combine(Scene.Resources.Root, "Fonts");
        if (!Directory.Exists(dir))
            return null;
        var files = Directory.GetFiles(dir, "*.ttf");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
        {
            if (Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase))
                return new Font(f);
        }
        return files.Length > 0 ? new Font(files[0]) : null;
    }

    internal void AddCanvas(Canvas c)
    {
        c.registrationIndex = nextCanvas++;
        canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>The canvases that draw on their own (roots and overriding ones), active, in drawing order.</summary>
    private List<Canvas> SortedCanvases()
    {
        drawOrder.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled)
                continue;
            bool root = c.isRootCanvas;
            if (!root && !c.overrideSorting)
                continue;
            // A root canvas always covers the reference canvas, even after its object was moved or re-parented.
            if (root && (c.transform.position != ReferenceCentre || c.rectTransform.rect.size != ReferenceSize))
                Canvas.FitToReference(c.rectTransform);
            // Insertion by (sorting order, creation): few canvases, and no allocation.
            int at = drawOrder.Count;
            while (at > 0 && Before(c, drawOrder[at - 1]))
                at--;
            drawOrder.Insert(at, c);
        }
        return drawOrder;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.registrationIndex < b.registrationIndex;

    /// <summary>
    /// Alpha, clip and pointer blocking that a canvas drawn on its own inherits from the groups and masks above it
    /// (nothing for a root canvas).
    /// </summary>
    private static UiDrawState InheritedState(Canvas c, out bool blocks)
    {
        var st = new UiDrawState { alpha = 1f };
        blocks = true;
        bool alphaDone = false, blocksDone = false;
        for (var t = c.transform.parent; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var comp = comps[i];
                if (!comp.isActiveAndEnabled)
                    continue;
                if (comp is CanvasGroup g)
                {
                    if (!alphaDone)
                        st.alpha *= g.alpha;
                    if (!blocksDone)
                        blocks &= g.blocksRaycasts;
                    if (g.ignoreParentGroups)
                        alphaDone = blocksDone = true;
                }
                else if (comp is RectMask2D m)
                {
                    var r = m.canvasRect;
                    st.clip = st.hasClip ? UiMath.Intersect(st.clip, r) : r;
                    st.hasClip = true;
                }
            }
        }
        return st;
    }
}
