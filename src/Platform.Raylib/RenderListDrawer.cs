/*
 * Turns a render list into raylib draw calls, to be made between BeginDrawing and EndDrawing, with
 * SetTime called first so the moving shader gets this frame's time. Draw works out the mapping
 * from world and canvas to window pixels, clears the window, then takes the items in list order,
 * setting clip and material before each quad or text. The current fields mirror the state last
 * given to raylib, so an unchanged clip or material costs no new batch. Draw resets them at its
 * start and ends the scissor after the last item.
 */
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Draws a render list into the window: the 9:16 view letterboxed and scissored, world quads through the camera, canvas
/// quads and text at the letterbox scale, vertex colours, clip rectangles and the material shaders. Allocates nothing.
/// </summary>
internal sealed class RenderListDrawer(TextureCache textures, FontLibrary fonts, ShaderLibrary shaders)
{
    private const int Quads = 0x0007;

    private ShaderKind currentKind;
    /// <summary>
    /// Null unless the flash shader is on; two flash materials share a kind but not their settings,
    /// so the kind alone cannot show a change.
    /// </summary>
    private Material? currentFlash;
    private RectF currentScissor;
    private float flashTime;

    // Per-frame mapping from world units to window pixels.
    private Vector2 camPos;
    private Vector2 viewCentre;
    /// <summary>
    /// Window pixels per world unit.
    /// </summary>
    private float worldScale;
    private float camCos = 1f, camSin;
    private CanvasFit fit;

    /// <summary>Seconds since start, for the shaders that move.</summary>
    public void SetTime(float seconds) => flashTime = seconds;

    public void Draw(RenderList list, int windowWidth, int windowHeight)
    {
        fit = new CanvasFit(new Vector2(windowWidth, windowHeight));
        var vp = fit.Viewport;
        viewCentre = vp.center;
        // The view shows twice the ortho size in world height: 960 pixels at size 5 give 96 pixels
        // per unit. The lower bound keeps a size of zero from dividing by zero.
        worldScale = vp.height / (2f * MathF.Max(1e-4f, list.cameraOrthoSize));
        camPos = list.cameraPosition;
        float rot = list.cameraRotation * MathUtil.Deg2Rad;
        camCos = MathF.Cos(rot);
        camSin = MathF.Sin(rot);

        // Comes before the scissor is set, because the clear and the bars must reach the whole
        // window.
        ClearView(vp, windowWidth, windowHeight, list.clearColor);
        // Quads whose corners run the other way round, such as mirrored ones, would otherwise not
        // be drawn.
        RL.Rlgl.DisableBackfaceCulling();
        currentKind = ShaderKind.Default;
        currentFlash = null;
        currentScissor = default;
        SetScissor(vp);

        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            RectF clip = vp;
            // A clip without width or height means the item is clipped by the view alone.
            if (it.clip.width > 0 && it.clip.height > 0)
                clip = Intersect(vp, ScreenRect(it.clip));
            // The item's clip lies wholly outside the view, so nothing of it could show.
            if (clip.width <= 0 || clip.height <= 0)
                continue;
            SetScissor(clip);
            SetMaterial(it.material);
            if (it.kind == RenderKind.Text)
                DrawText(in it);
            else
                DrawQuad(in it);
        }
        SetMaterial(null);
        // Sends the quads still queued while their scissor is in force.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Raylib.EndScissorMode();
    }

    // The frame's colour goes on by clearing, which costs next to nothing, rather than as a rectangle over the whole view,
    // which the software renderer pays for pixel by pixel; only the bars beside or above and below the view are drawn black.
    // A pixel the view's edge crosses belongs to the view, as the scissor that clips its pictures takes it.
    private static void ClearView(RectF vp, int windowWidth, int windowHeight, Color clearColor)
    {
        RL.Raylib.ClearBackground(ToRl(clearColor));
        // Rounds outward: a view from 10.4 to 529.6 in a window 540 wide gives 10 and 530, so the
        // bars cover 0 to 10 and 530 to 540.
        int x0 = (int)MathF.Floor(vp.xMin), y0 = (int)MathF.Floor(vp.yMin);
        int x1 = (int)MathF.Ceiling(vp.xMax), y1 = (int)MathF.Ceiling(vp.yMax);
        if (x0 > 0)
            RL.Raylib.DrawRectangle(0, 0, x0, windowHeight, RL.Color.Black);
        if (x1 < windowWidth)
            RL.Raylib.DrawRectangle(x1, 0, windowWidth - x1, windowHeight, RL.Color.Black);
        if (y0 > 0)
            RL.Raylib.DrawRectangle(0, 0, windowWidth, y0, RL.Color.Black);
        if (y1 < windowHeight)
            RL.Raylib.DrawRectangle(0, y1, windowWidth, windowHeight - y1, RL.Color.Black);
    }

    /// <summary>
    /// Sorts the mapped corners, so the result has its minimum first even if the mapping turns an
    /// axis over.
    /// </summary>
    private RectF ScreenRect(RectF canvas)
    {
        var a = fit.CanvasToScreen(canvas.min);
        var b = fit.CanvasToScreen(canvas.max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        // Rectangles that only touch count as apart and give the empty default, which Draw skips.
        return x1 <= x0 || y1 <= y0 ? default : RectF.MinMax(x0, y0, x1, y1);
    }

    private void SetScissor(RectF r)
    {
        if (r == currentScissor)
            return;
        currentScissor = r;
        // The size is taken between the rounded edges, not rounded by itself: 10.4 to 20.2 becomes
        // x 10 and width 11, which covers each pixel touched.
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y);
        RL.Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.xMax) - x, (int)MathF.Ceiling(r.yMax) - y);
    }

    private void SetMaterial(Material? m)
    {
        var kind = ShaderLibrary.KindOf(m);
        // Without a working shader the item is still drawn, just plainly.
        if (kind == ShaderKind.Grey && !shaders.GreyValid || kind == ShaderKind.LogoFlash && !shaders.FlashValid)
            kind = ShaderKind.Default;
        if (kind == currentKind && (kind != ShaderKind.LogoFlash || m == currentFlash))
            return;
        // Leave the previous state; raylib flushes the batch when the shader or blending changes.
        if (currentKind == ShaderKind.Additive)
            RL.Raylib.EndBlendMode();
        else if (currentKind is ShaderKind.Grey or ShaderKind.LogoFlash)
            RL.Raylib.EndShaderMode();
        currentKind = kind;
        currentFlash = null;
        switch (kind)
        {
            case ShaderKind.Additive:
                RL.Raylib.BeginBlendMode(RL.BlendMode.Additive);
                break;
            case ShaderKind.Grey:
                RL.Raylib.BeginShaderMode(shaders.Grey);
                break;
            case ShaderKind.LogoFlash:
                // Quads already queued go out before SetFlash changes what the shader reads.
                RL.Rlgl.DrawRenderBatchActive();
                // The shader first: switching shaders flushes the batch, which forgets the extra texture units set before.
                RL.Raylib.BeginShaderMode(shaders.Flash);
                shaders.SetFlash(m!, flashTime, textures);
                currentFlash = m;
                break;
        }
    }

    /// <summary>
    /// World points are taken relative to the camera, turned, scaled and placed around the view's
    /// centre. With an unturned camera at the origin, 96 pixels per unit and the centre at (270,
    /// 480), the point (1, 2) lands on (366, 288); y is subtracted because window pixels count
    /// downwards.
    /// </summary>
    private Vector2 ToScreen(Vector2 p, RenderSpace space)
    {
        if (space == RenderSpace.Canvas)
            return fit.CanvasToScreen(p);
        var d = p - camPos;
        var r = new Vector2(d.X * camCos - d.Y * camSin, d.X * camSin + d.Y * camCos);
        return new Vector2(viewCentre.X + r.X * worldScale, viewCentre.Y - r.Y * worldScale);
    }

    private void DrawQuad(in RenderItem it)
    {
        uint texId;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (it.texture != null)
        {
            var tex = textures.Get(it.texture);
            // No texture to draw with, so the quad is left out.
            if (tex == null)
                return;
            var t = tex.Value;
            texId = t.Id;
            // Turns the source rectangle from texture pixels into fractions: x 64 and width 32 in
            // a texture 256 wide give u from 0.25 to 0.375.
            float iw = 1f / t.Width, ih = 1f / t.Height;
            u0 = it.source.x * iw;
            v0 = it.source.y * ih;
            u1 = it.source.xMax * iw;
            v1 = it.source.yMax * ih;
        }
        else
        {
            // Raylib's default texture is plain white, so the vertex colours show unchanged.
            texId = RL.Rlgl.GetTextureIdDefault();
        }

        var s0 = ToScreen(it.p0, it.space);
        var s1 = ToScreen(it.p1, it.space);
        var s2 = ToScreen(it.p2, it.space);
        var s3 = ToScreen(it.p3, it.space);
        // Makes room for all four corners first, so that a quad is not split between two batches.
        RL.Rlgl.CheckRenderBatchLimit(4);
        RL.Rlgl.SetTexture(texId);
        RL.Rlgl.Begin(Quads);
        // Counter-clockwise on screen as raylib's own sprite drawing: top-left, bottom-left, bottom-right, top-right.
        Vertex(s0, u0, v0, it.c0);
        Vertex(s3, u0, v1, it.c3);
        Vertex(s2, u1, v1, it.c2);
        Vertex(s1, u1, v0, it.c1);
        RL.Rlgl.End();
    }

    /// <summary>
    /// Colour and texture coordinate come before the position, because rlgl stores the current ones
    /// with each vertex as it is added.
    /// </summary>
    private static void Vertex(Vector2 p, float u, float v, Color c)
    {
        RL.Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
        RL.Rlgl.TexCoord2f(u, v);
        RL.Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Rounds to the nearest step and clamps: 0.5 gives 128, and 1.2 gives 255 instead of wrapping
    /// round.
    /// </summary>
    private static byte Byte(float f) => (byte)Math.Clamp((int)(f * 255f + 0.5f), 0, 255);

    public static RL.Color ToRl(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private void DrawText(in RenderItem it)
    {
        var text = it.text.Span;
        // Only the first corner's colour tints text, so its alpha alone decides whether there is
        // anything to draw.
        if (text.IsEmpty || it.fontSize <= 0f || it.c0.a <= 0f)
            return;
        var lf = fonts.Get(it.font);
        var font = lf.font;
        // Raylib sizes glyphs by the font's ascent − descent; the run's size is an em size in canvas pixels.
        float size = it.fontSize * lf.pixelHeightForEm * fit.scale;
        // Scale from the size the font was rasterised at to the drawn size; a base size of 64
        // drawn at 32 gives 0.5.
        float k = size / font.BaseSize;
        var tint = ToRl(it.c0);
        // Left-aligned text is not shifted, so the measuring pass is skipped.
        float width = it.textAlign != 0f ? Measure(font, text, k) : 0f;
        var origin = fit.CanvasToScreen(it.p0);
        bool rotated = it.rotation != 0f;
        // An alignment of 0 starts the text at the origin, 0.5 centres it and 1 ends it there: a
        // width of 200 at 0.5 starts at -100.
        float x = -width * it.textAlign;
        if (rotated)
        {
            // Rotated text is laid out around (0, 0) and the matrix carries it to the origin, so
            // it turns about its anchor point; PopMatrix below must match this push.
            RL.Rlgl.PushMatrix();
            RL.Rlgl.Translatef(origin.X, origin.Y, 0f);
            RL.Rlgl.Rotatef(it.rotation, 0f, 0f, 1f);
        }
        else
        {
            x += origin.X;
        }

        float y = rotated ? 0f : origin.Y;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A surrogate pair is one character, and the extra step of i passes over its second
            // half.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            int gi = RL.Raylib.GetGlyphIndex(font, cp);
            // Blanks are not drawn but still move x on by their advance.
            if (cp != ' ' && cp != '\t')
                RL.Raylib.DrawTextCodepoint(font, cp, new Vector2(x, y), size, tint);
            x += Advance(font, gi, k);
        }
        if (rotated)
            RL.Rlgl.PopMatrix();
    }

    private static unsafe float Advance(RL.Font font, int glyph, float k)
    {
        var g = font.Glyphs[glyph];
        // A glyph with no advance of its own moves on by the width of its rectangle in the font's
        // picture.
        return (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[glyph].Width) * k;
    }

    /// <summary>
    /// Must step through the text exactly as DrawText does, pairs and advances alike, or centred
    /// and right-aligned text would sit off its anchor.
    /// </summary>
    private static float Measure(RL.Font font, ReadOnlySpan<char> text, float k)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            w += Advance(font, RL.Raylib.GetGlyphIndex(font, cp), k);
        }
        return w;
    }
}
