using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The title lettering "Tarnik Knives" and the light band its flash material sweeps across it. Letters are DejaVu Sans
/// Bold outlines, filled and shaded like the rest of the kit, on a thick Ink outline with a darker extrusion below.
/// </summary>
internal static class LogoArt
{
    public const int W = 940, H = 480;

    public static Sprite Logo(Lettering letters) => new("logo", Sprite.Paint(W, H, c => DrawLogo(c, letters)),
        "the title \"Tarnik Knives\" (logo screen and main menu); main texture of the Custom/LogoFlash material");

    public static Sprite Flash() => new("logo_flash", Sprite.Paint(512, 256, DrawFlash),
        "flow light for Custom/LogoFlash: a soft white diagonal band (alpha) centred in a clear field; the material slides "
        + "its x offset across the logo (clamped, so outside the band it adds nothing) and masks it with the logo's alpha");

    private static void DrawLogo(SKCanvas c, Lettering letters)
    {
        // A knife under the second word, blade to the right, as the title's underline.
        Knife(c, new SKRect(150, 388, 800, 448));
        Word(c, letters, "Tarnik", 200, W / 2f, 128, Pal.Sunflower, Pal.Orange.Shadow);
        Word(c, letters, "Knives", 176, W / 2f + 10, 290, Pal.Sky, Col.Hex(0x1A4F92));
    }

    private static void Word(SKCanvas c, Lettering letters, string text, float size, float cx, float cy, Tone tone, SKColor depth)
    {
        using var glyphs = letters.Centered(text, size, cx, cy, 1.02f);
        // Extrusion: the letters repeated downward in a deep shade, all inside one thick ink outline.
        using var extruded = new SKPath(glyphs);
        for (var d = 2; d <= 14; d += 2)
        {
            using var step = new SKPath(glyphs);
            step.Transform(SKMatrix.CreateTranslation(d * 0.3f, d));
            extruded.AddPath(step);
        }
        using var solid = extruded.Simplify() ?? new SKPath(extruded);
        using (var p = Draw.StrokePaint(Pal.Ink, 18))
            c.DrawPath(solid, p);
        Draw.Fill(c, solid, depth);
        Draw.Fill(c, glyphs, tone.Base);
        Shading.Crescent(c, glyphs, tone, 0, 0.35f);
        using (var p = Draw.StrokePaint(Col.A(Pal.Ink, 0.85f), 3))
            c.DrawPath(glyphs, p);
    }

    private static void Knife(SKCanvas c, SKRect r)
    {
        var midY = r.MidY;
        using var handle = Shapes.RoundRect(r.Left, midY - 20, 170, 40, 16);
        Look.Body(c, handle, Pal.HandleWood, Look.Big);
        foreach (var x in new[] { r.Left + 40, r.Left + 90, r.Left + 140 })
        {
            using var rivet = Shapes.Circle(x, midY, 6);
            Look.Body(c, rivet, Pal.Gold, Look.Small, glint: true);
        }
        using var guard = Shapes.RoundRect(r.Left + 164, midY - 34, 26, 68, 10);
        using var blade = new SKPath();
        blade.MoveTo(r.Left + 180, midY - 26);
        blade.LineTo(r.Right - 70, midY - 26);
        blade.CubicTo(r.Right - 30, midY - 24, r.Right - 8, midY - 4, r.Right, midY + 4);
        blade.CubicTo(r.Right - 60, midY + 28, r.Right - 200, midY + 28, r.Left + 180, midY + 26);
        blade.Close();
        Look.Body(c, blade, Pal.Steel, Look.Big, glint: true);
        // The bright cutting edge along the lower side, where the light from above catches the bevel.
        using (var edge = new SKPath())
        {
            edge.MoveTo(r.Left + 200, midY + 19);
            edge.CubicTo(r.Right - 200, midY + 21, r.Right - 70, midY + 18, r.Right - 14, midY + 3);
            using var p = Draw.StrokePaint(Pal.Steel.Highlight, 4);
            c.DrawPath(edge, p);
        }
        Draw.Outline(c, blade, Look.Big);
        Look.Body(c, guard, Pal.Gold, Look.Big, glint: true);
    }

    private static void DrawFlash(SKCanvas c)
    {
        const float w = 512, h = 256;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(w / 2 - 70, 0), new SKPoint(w / 2 + 70, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(90),
                SKColors.White.WithAlpha(0)], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.Save();
        // Lean the band 25° from upright, top to the right.
        c.Skew(-MathF.Tan(25 * MathF.PI / 180), 0);
        c.Translate(MathF.Tan(25 * MathF.PI / 180) * h / 2, 0);
        c.DrawRect(new SKRect(0, 0, w, h), p);
        c.Restore();
    }
}
