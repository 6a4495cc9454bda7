namespace Tarnik.Platform;

/// <summary>
/// Draws a sprite in its rectangle: stretched (<see cref="Type.Simple"/>), nine-sliced by the sprite's border
/// (<see cref="Type.Sliced"/>) or partly, by <see cref="fillAmount"/> (<see cref="Type.Filled"/>). Without a sprite it is
/// a flat rectangle of its colour. An alpha threshold lets taps through where the picture is transparent.
/// </summary>
public sealed partial class Image : Graphic
{
    private readonly List<UiQuad> quads = new(1);
    private Sprite? spriteValue;
    private Type typeValue;
    private FillMethod fillMethodValue = FillMethod.Radial360;
    private int fillOriginValue;
    private bool fillClockwiseValue = true;
    private float fillAmountValue = 1f;
    private bool fillCenterValue = true;
    private bool preserveAspectValue;
    private float ppuMultiplier = 1f;

    public enum Type
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    public Sprite? sprite
    {
        get => spriteValue;
        set
        {
            if (spriteValue == value)
                return;
            spriteValue = value;
            SetVerticesDirty();
        }
    }

    public Type type
    {
        get => typeValue;
        set => Set(ref typeValue, value);
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set => Set(ref fillMethodValue, value);
    }

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        set => Set(ref fillOriginValue, value);
    }

    /// <summary>Radial fills turn clockwise on screen from the origin (else counter-clockwise).</summary>
    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set => Set(ref fillClockwiseValue, value);
    }

    /// <summary>The shown part of a filled image, 0 to 1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => Set(ref fillAmountValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool fillCenter
    {
        get => fillCenterValue;
        set => Set(ref fillCenterValue, value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images), placed by the pivot.</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set => Set(ref preserveAspectValue, value);
    }

    /// <summary>Shrinks a sliced image's borders by this factor (2 draws them at half size).</summary>
    public float pixelsPerUnitMultiplier
    {
        get => ppuMultiplier;
        set => Set(ref ppuMultiplier, MathF.Max(0.01f, value));
    }

    /// <summary>Taps hit only where the sprite's pixel alpha is at least this (0 tests no pixels). Reads the picture once.</summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>Canvas pixels per sprite pixel: 1 for sprites of 100 pixels per unit.</summary>
    private float SpriteScale => spriteValue == null ? 1f : 100f / spriteValue.pixelsPerUnit;

    public override void SetNativeSize()
    {
        if (spriteValue == null)
            return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(spriteValue.rect.width, spriteValue.rect.height) * SpriteScale;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    internal int QuadCount => quads.Count;

    internal override void Emit(RenderList list, in UiDrawState state, in Matrix4x4 m, Vector2 offset, Color? effectColor,
        bool useGraphicAlpha)
    {
        var c = Final(DrawColor, state.alpha, effectColor, useGraphicAlpha);
        if (c.a <= 0f)
            return;
        var tex = spriteValue?.texture;
        var clip = state.ItemClip;
        for (int i = 0; i < quads.Count; i++)
        {
            var q = quads[i];
            var a = UiMath.ToCanvas(m, q.p0.X + offset.X, q.p0.Y + offset.Y);
            var b = UiMath.ToCanvas(m, q.p1.X + offset.X, q.p1.Y + offset.Y);
            var d = UiMath.ToCanvas(m, q.p2.X + offset.X, q.p2.Y + offset.Y);
            var e = UiMath.ToCanvas(m, q.p3.X + offset.X, q.p3.Y + offset.Y);
            if (state.hasClip && !Overlaps(clip, a, b, d, e))
                continue;
            ref var it = ref list.Add();
            it.kind = RenderKind.Quad;
            it.space = RenderSpace.Canvas;
            it.texture = tex;
            it.source = q.source;
            it.p0 = a;
            it.p1 = b;
            it.p2 = d;
            it.p3 = e;
            it.c0 = it.c1 = it.c2 = it.c3 = c;
            it.material = material;
            it.clip = clip;
        }
    }

    private static bool Overlaps(RectF clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return x1 > clip.xMin && x0 < clip.xMax && y1 > clip.yMin && y0 < clip.yMax;
    }

    internal override bool IsRaycastLocationValid(Vector2 local)
    {
        if (alphaHitTestMinimumThreshold <= 0f || spriteValue == null)
            return true;
        if (!TryMapToSprite(local, out var px))
            return false;
        var alpha = scene.Ui.Alpha.Get(spriteValue.texture);
        if (alpha == null)
            return true;
        return alpha.Sample(px) >= alphaHitTestMinimumThreshold;
    }
}
