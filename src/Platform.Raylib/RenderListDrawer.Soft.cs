using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

// The soft layer (see SoftLayer): a run of soft quads goes into a small picture of its own, a quarter of the view across
// and down, which then goes over the screen in one pass, or into the opaque picture drawn just before the run.
internal sealed partial class RenderListDrawer
{
    private const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, FuncAdd = 0x8006;

    private RL.RenderTexture2D softTarget;
    private int softWidth, softHeight;

    // The layer holds colour multiplied by coverage: each quad goes over the ones before it as it would on the screen, and
    // the layer then goes over the screen as one picture, which gives the same colours as drawing the quads there.
    private void DrawSoftRun(RenderList list, int start, int end)
    {
        var vp = fit.Viewport;
        int w = Math.Max(1, (int)MathF.Ceiling(vp.width / SoftLayer.Downscale));
        int h = Math.Max(1, (int)MathF.Ceiling(vp.height / SoftLayer.Downscale));
        if (softTarget.Id == 0 || w != softWidth || h != softHeight)
        {
            if (softTarget.Id != 0)
                RL.Raylib.UnloadRenderTexture(softTarget);
            softTarget = RL.Raylib.LoadRenderTexture(w, h);
            RL.Raylib.SetTextureFilter(softTarget.Texture, RL.TextureFilter.Bilinear);
            softWidth = w;
            softHeight = h;
        }
        SetMaterial(null);
        RL.Raylib.EndScissorMode();
        currentScissor = default;
        RL.Raylib.BeginTextureMode(softTarget);
        RL.Raylib.ClearBackground(new RL.Color(0, 0, 0, 0));
        RL.Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        RL.Raylib.BeginBlendMode(RL.BlendMode.CustomSeparate);
        targetOffset = vp.min;
        targetScale = 1f / SoftLayer.Downscale;
        var items = list.Items;
        for (int i = start; i < end; i++)
            DrawQuad(in items[i]);
        targetOffset = Vector2.Zero;
        targetScale = 1f;
        RL.Raylib.EndBlendMode();
        RL.Raylib.EndTextureMode();
    }

    // The opaque picture under the run, drawn with the layer mixed into it.
    private void DrawHost(in RenderItem host)
    {
        var vp = fit.Viewport;
        SetScissor(vp);
        SetMaterial(null);
        RL.Raylib.BeginShaderMode(shaders.SoftOver);
        shaders.SetSoftOver(softTarget.Texture, new Vector4(vp.x, windowPixelsHigh - vp.y,
            softWidth * SoftLayer.Downscale, softHeight * SoftLayer.Downscale));
        DrawQuad(in host);
        RL.Raylib.EndShaderMode();
    }

    // With no picture to take it, the layer goes over the box around the run's quads.
    private void LaySoftOver(RectF canvasBox)
    {
        if (canvasBox.width <= 0f || canvasBox.height <= 0f)
            return;
        var vp = fit.Viewport;
        SetScissor(vp);
        var box = ScreenRect(canvasBox);
        float spanX = softWidth * SoftLayer.Downscale, spanY = softHeight * SoftLayer.Downscale;
        // The layer's picture runs bottom to top, as pictures drawn into by the GPU do.
        var uv = RectF.MinMax((box.xMin - vp.x) / spanX, 1f - (box.yMin - vp.y) / spanY, (box.xMax - vp.x) / spanX, 1f - (box.yMax - vp.y) / spanY);
        RL.Raylib.BeginBlendMode(RL.BlendMode.AlphaPremultiply);
        EmitQuad(softTarget.Texture.Id, box.min, new Vector2(box.xMax, box.yMin), box.max, new Vector2(box.xMin, box.yMax), uv,
            Color.White, Color.White, Color.White, Color.White);
        RL.Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (softTarget.Id != 0)
            RL.Raylib.UnloadRenderTexture(softTarget);
        softTarget = default;
    }
}
