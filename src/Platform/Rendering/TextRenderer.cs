namespace Tarnik.Platform;

/// <summary>
/// A line of text placed in the world (sorted with the sprites), centred on its object. Drawn with the given TrueType font,
/// or the backend's default font when none is set.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";
    public Font? font;
    /// <summary>Em size in world units.</summary>
    public float fontSize = 0.5f;
    public Color color = Color.White;
    /// <summary>0 puts the object at the text's left end, 0.5 at its middle, 1 at its right end.</summary>
    public float alignment = 0.5f;

    internal override void Emit(RenderList list)
    {
        var cam = scene.Render.mainCamera;
        if (cam == null || string.IsNullOrEmpty(text) || color.a <= 0f)
            return;
        var p = cam.WorldToCanvasPoint(transform.position);
        float px = fontSize * cam.PixelsPerUnit * MathF.Abs(transform.lossyScale.Y);
        ref var it = ref list.Add();
        it.kind = RenderKind.Text;
        it.space = RenderSpace.Canvas;
        it.text = text.AsMemory();
        it.font = font;
        it.fontSize = px;
        // The line box's top sits half a line above the object, so the text is centred on it vertically.
        it.p0 = new Vector2(p.X, p.Y - px * 0.6f);
        it.textAlign = alignment;
        it.rotation = -transform.eulerAngles.Z;
        it.c0 = it.c1 = it.c2 = it.c3 = color;
        it.material = sharedMaterial;
    }
}
