using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The house style in code (assets/STYLE.md): a flat base fill, a soft shadow tone on the lower right, a soft highlight
/// hugging the top-left inside edge, an optional crisp glint, and an Ink outline centred on the edge with round joins.
/// Every sprite of the kit is drawn through these few calls, so weights and light stay the same everywhere.
/// </summary>
internal static class Look
{
    /// <summary>Outline weights by sprite size: panels, buttons and pickups, 96 px icons, 48 px icons and particles.</summary>
    public const float Big = 5f, Button = 4f, Icon = 3f, Small = 2f;

    private static readonly SKRect Everything = new(-10000, -10000, 10000, 10000);

    /// <summary>A shaded, outlined shape.</summary>
    public static void Body(SKCanvas c, SKPath shape, Tone tone, float outline, bool glint = false, float shadeScale = 1f)
    {
        Draw.Fill(c, shape, tone.Base);
        Shade(c, shape, tone, outline, shadeScale);
        if (glint)
            Glint(c, shape);
        Draw.Outline(c, shape, outline);
    }

    /// <summary>A flat, outlined shape without shading (inner parts, marks, decals).</summary>
    public static void Flat(SKCanvas c, SKPath shape, SKColor color, float outline)
    {
        Draw.Fill(c, shape, color);
        if (outline > 0)
            Draw.Outline(c, shape, outline);
    }

    /// <summary>Soft shadow tone and highlight inside the shape (no outline, no base fill).</summary>
    public static void Shade(SKCanvas c, SKPath shape, Tone tone, float outline, float scale = 1f)
    {
        var b = shape.Bounds;
        var m = Math.Min(b.Width, b.Height);
        var blur = BlurFor(m);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);

        // Shadow: whatever a copy moved toward the light leaves uncovered, i.e. a crescent on the lower right.
        using (var moved = new SKPath(shape))
        using (var region = new SKPath())
        {
            moved.Transform(SKMatrix.CreateTranslation(-m * 0.16f * scale, -m * 0.30f * scale));
            region.AddRect(Everything);
            using var shadow = region.Op(moved, SKPathOp.Difference);
            using var p = Draw.FillPaint(tone.Shadow);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(shadow, p);
        }

        // Highlight: a crescent along the top-left inside edge, kept off the outline and fading out to the right.
        using (var inner = Inset(shape, outline * 1.1f + blur * 0.6f))
        using (var moved = new SKPath(shape))
        {
            moved.Transform(SKMatrix.CreateTranslation(m * 0.10f * scale, m * 0.17f * scale));
            using var band = inner.Op(moved, SKPathOp.Difference);
            using var reach = new SKPath();
            reach.AddOval(new SKRect(b.Left - b.Width * 0.2f, b.Top - b.Height * 0.4f, b.Left + b.Width * 0.62f,
                b.Top + b.Height * 0.85f));
            using var hl = band.Op(reach, SKPathOp.Intersect);
            using var p = Draw.FillPaint(tone.Highlight);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.7f);
            c.DrawPath(hl, p);
        }
        c.Restore();
    }

    /// <summary>The small crisp white spot at the top left of shiny things.</summary>
    public static void Glint(SKCanvas c, SKPath shape)
    {
        var b = shape.Bounds;
        var m = Math.Min(b.Width, b.Height);
        var cx = b.Left + m * 0.27f;
        var cy = b.Top + m * 0.25f;
        using var g = Shapes.Ellipse(cx, cy, m * 0.085f, m * 0.05f).Rotated(-40, cx, cy);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Draw.Fill(c, g, Col.A(Pal.White, 0.92f));
        c.Restore();
    }

    /// <summary>The shape shrunk by <paramref name="d"/> pixels on every side.</summary>
    public static SKPath Inset(SKPath shape, float d)
    {
        using var ring = Shapes.Stroke(shape, 2 * d);
        return shape.Op(ring, SKPathOp.Difference) ?? new SKPath();
    }

    /// <summary>The shape grown by <paramref name="d"/> pixels on every side.</summary>
    public static SKPath Outset(SKPath shape, float d)
    {
        using var ring = Shapes.Stroke(shape, 2 * d);
        return shape.Op(ring, SKPathOp.Union) ?? new SKPath();
    }

    public static float BlurFor(float size) => size >= 200 ? 6f : size >= 100 ? 4f : size >= 50 ? 2.5f : 1.5f;

    /// <summary>
    /// A button face on its lip: the lip is the face's shadow tone, <paramref name="lip"/> px below, both outlined.
    /// </summary>
    public static void LippedBody(SKCanvas c, SKRect face, float radius, Tone tone, float lip, float outline, bool glint = true)
    {
        using (var under = Shapes.RoundRect(face.Left, face.Top + lip, face.Width, face.Height, radius))
            Flat(c, under, tone.Shadow, outline);
        using var top = Shapes.RoundRect(face, radius);
        Body(c, top, tone, outline, glint);
    }

    /// <summary>A soft glow disc (no outline), for lights and rays.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [color, color.WithAlpha((byte)(color.Alpha * 0.45f)), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>
    /// Shading for nine-slice pieces: the shadow and the highlight are thin crescents along the edges, so they stay inside
    /// the borders and the stretched middle is flat base colour.
    /// </summary>
    public static void SliceShade(SKCanvas c, SKPath shape, Tone tone, float outline, float shadowDepth, float highlightDepth)
    {
        var blur = 2.5f;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var moved = new SKPath(shape))
        using (var region = new SKPath())
        {
            moved.Transform(SKMatrix.CreateTranslation(-shadowDepth * 0.45f, -shadowDepth));
            region.AddRect(Everything);
            using var shadow = region.Op(moved, SKPathOp.Difference);
            using var p = Draw.FillPaint(tone.Shadow);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
            c.DrawPath(shadow, p);
        }
        using (var inner = Inset(shape, outline * 1.1f + 2f))
        using (var moved = new SKPath(shape))
        {
            moved.Transform(SKMatrix.CreateTranslation(highlightDepth * 0.45f, highlightDepth));
            using var band = inner.Op(moved, SKPathOp.Difference);
            using var p = Draw.FillPaint(tone.Highlight);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.7f);
            c.DrawPath(band, p);
        }
        c.Restore();
    }

    /// <summary>A nine-slice button: lip of the shadow tone under a face with edge-only shading.</summary>
    public static void SliceButton(SKCanvas c, SKRect face, float radius, Tone tone, float lip, float outline, SKColor? lipColor = null)
    {
        using (var under = Shapes.RoundRect(face.Left, face.Top + lip, face.Width, face.Height, radius))
            Flat(c, under, lipColor ?? tone.Shadow, outline);
        using var top = Shapes.RoundRect(face, radius);
        Draw.Fill(c, top, tone.Base);
        SliceShade(c, top, tone, outline, Math.Min(face.Height * 0.22f, 22f), Math.Min(face.Height * 0.16f, 16f));
        // The glint sits in the top-left corner, inside the left and top borders.
        var gx = face.Left + radius * 0.95f;
        var gy = face.Top + Math.Min(face.Height * 0.16f, 16f) * 0.55f + outline;
        using (var g = Shapes.Ellipse(gx, gy, radius * 0.42f, radius * 0.16f).Rotated(-12, gx, gy))
            Draw.Fill(c, g, Col.A(Pal.White, 0.9f));
        Draw.Outline(c, top, outline);
    }
}
