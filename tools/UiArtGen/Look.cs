using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The UI kit's house style (assets/STYLE.md): a flat base fill shaded with the kit's crescents
/// (<see cref="Shading.Crescent"/>), an optional crisp glint, and an Ink outline centred on the edge with round joins.
/// Every sprite of the kit is drawn through these few calls, so weights and light stay the same everywhere.
/// </summary>
internal static class Look
{
    /// <summary>Outline weights by sprite size: panels, buttons and pickups, 96 px icons, 48 px icons and particles.</summary>
    public const float Big = 5f, Button = 4f, Icon = 3f, Small = 2f;

    /// <summary>A shaded, outlined shape.</summary>
    public static void Body(SKCanvas c, SKPath shape, Tone tone, float outline, bool glint = false, float shadeScale = 1f)
    {
        Draw.Fill(c, shape, tone.Base);
        Shading.Crescent(c, shape, tone, outline, shadeScale);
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

    /// <summary>The small crisp white spot at the top left of shiny things.</summary>
    private static void Glint(SKCanvas c, SKPath shape)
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

    /// <summary>A nine-slice button: lip of the shadow tone under a face with edge-only shading.</summary>
    public static void SliceButton(SKCanvas c, SKRect face, float radius, Tone tone, float lip, float outline, SKColor? lipColor = null)
    {
        using (var under = Shapes.RoundRect(face.Left, face.Top + lip, face.Width, face.Height, radius))
            Flat(c, under, lipColor ?? tone.Shadow, outline);
        using var top = Shapes.RoundRect(face, radius);
        Draw.Fill(c, top, tone.Base);
        Shading.SliceCrescents(c, top, tone, outline, Math.Min(face.Height * 0.22f, 22f), Math.Min(face.Height * 0.16f, 16f));
        // The glint sits in the top-left corner, inside the left and top borders.
        var gx = face.Left + radius * 0.95f;
        var gy = face.Top + Math.Min(face.Height * 0.16f, 16f) * 0.55f + outline;
        using (var g = Shapes.Ellipse(gx, gy, radius * 0.42f, radius * 0.16f).Rotated(-12, gx, gy))
            Draw.Fill(c, g, Col.A(Pal.White, 0.9f));
        Draw.Outline(c, top, outline);
    }
}
