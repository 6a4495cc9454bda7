namespace Tarnik.Platform;

/// <summary>
/// Builds the frame's render list from the main camera, the world renderers and the canvases. World items are sorted by
/// (sorting layer, sorting order, creation order); canvas items follow in hierarchy order; debug labels come last.
/// Building allocates nothing once the lists have grown to the scene's size.
/// </summary>
public sealed class RenderSystem
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new(256);
    private SortEntry[] sortBuffer = new SortEntry[256];
    private readonly List<DebugLabel> labels = new();
    private int labelFrame = -1;
    private Camera? main;

    internal Scene Scene { get; }

    /// <summary>Random numbers for looks only (particles, shakes), apart from the game's Rng so effects never change play.</summary>
    public Rng EffectsRng { get; } = new(0x5EED);

    public CameraShake CameraShake { get; }

    /// <summary>The frame's list as last built (headless tests read it after <see cref="Build()"/>).</summary>
    public RenderList List { get; } = new();

    public RenderSystem(Scene scene)
    {
        Scene = scene;
        CameraShake = new CameraShake(this);
    }

    /// <summary>The camera the frame is drawn through: the one made main, else the first camera created.</summary>
    public Camera? mainCamera
    {
        get => main != null && !main.isDestroyed ? main : cameras.Count > 0 ? cameras[0] : null;
        set => main = value;
    }

    public int RendererCount => renderers.Count;

    internal void MarkOrderDirty() { }

    internal void AddCamera(Camera c) => cameras.Add(c);

    internal void RemoveCamera(Camera c)
    {
        cameras.Remove(c);
        if (main == c)
            main = null;
    }

    internal void AddRenderer(Renderer r)
    {
        r.registryIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void RemoveRenderer(Renderer r)
    {
        int i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r)
            return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].registryIndex = i;
        renderers.RemoveAt(last);
        r.registryIndex = -1;
    }

    /// <summary>Writes a development read-out for this frame only (call it every frame it should show).</summary>
    public void DrawDebugLabel(RectF canvasRect, string text, float fontSize = 32f, Color? color = null)
    {
        if (labelFrame != Scene.Time.frameCount)
        {
            labels.Clear();
            labelFrame = Scene.Time.frameCount;
        }
        labels.Add(new DebugLabel { rect = canvasRect, text = text, fontSize = fontSize, color = color ?? Color.White });
    }

    /// <summary>Builds <see cref="List"/> and returns it.</summary>
    public RenderList Build()
    {
        Build(List);
        return List;
    }

    public void Build(RenderList list)
    {
        var physics = Scene.Physics2D;
        physics.ShiftBodiesForDrawing(Scene.PhysicsBlend);
        try
        {
            BuildAtDrawPoses(list);
        }
        finally
        {
            physics.RestoreBodiesAfterDrawing();
        }
    }

    private void BuildAtDrawPoses(RenderList list)
    {
        list.Clear();
        var cam = mainCamera;
        if (cam != null)
        {
            cam.shakeOffset = CameraShake.Offset;
            list.clearColor = cam.backgroundColor;
            list.cameraPosition = cam.Centre + cam.shakeOffset;
            list.cameraOrthoSize = cam.orthographicSize;
            list.cameraRotation = -cam.transform.eulerAngles.Z;
        }
        else
        {
            list.clearColor = Color.Black;
            list.cameraPosition = Vector2.Zero;
            list.cameraOrthoSize = 9.6f;
            list.cameraRotation = 0f;
        }

        int n = 0;
        if (sortBuffer.Length < renderers.Count)
            sortBuffer = new SortEntry[Math.Max(renderers.Count, sortBuffer.Length * 2)];
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsDrawn)
                sortBuffer[n++] = new SortEntry(r.sortingLayerID, r.sortingOrder, r.CreationOrder, r);
        }
        sortBuffer.AsSpan(0, n).Sort();
        for (int i = 0; i < n; i++)
        {
            sortBuffer[i].renderer.Emit(list);
            sortBuffer[i] = default;
        }

        Scene.Ui.AppendRenderItems(list);

        if (labelFrame == Scene.Time.frameCount)
        {
            for (int i = 0; i < labels.Count; i++)
            {
                var l = labels[i];
                ref var it = ref list.Add();
                it.kind = RenderKind.Text;
                it.space = RenderSpace.Canvas;
                it.text = l.text.AsMemory();
                it.fontSize = l.fontSize;
                it.p0 = l.rect.min;
                it.c0 = it.c1 = it.c2 = it.c3 = l.color;
                it.clip = l.rect;
            }
        }
    }

    // Comparable rather than sorted with a comparer object: the span sort then makes no delegate per call.
    private readonly struct SortEntry(int layer, int order, int creation, Renderer renderer) : IComparable<SortEntry>
    {
        private readonly int layer = layer;
        private readonly int order = order;
        private readonly int creation = creation;
        public readonly Renderer renderer = renderer;

        public int CompareTo(SortEntry b)
        {
            if (layer != b.layer)
                return layer.CompareTo(b.layer);
            if (order != b.order)
                return order.CompareTo(b.order);
            return creation.CompareTo(b.creation);
        }
    }
}
