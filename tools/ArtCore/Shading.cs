using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>
/// The style guide's shading (assets/STYLE.md): over a flat base, a soft shadow tone toward the lower right and a soft
/// highlight toward the upper left, both cut from the shape itself so they follow any silhouette. Two looks of it, one
/// per tool, kept apart on purpose: joining them would repaint every committed picture of one tool.
/// <list type="bullet">
/// <item><see cref="Bands"/>, the play field's: bands of fixed widths in pixels chosen per part, so a knife's guard or a
/// boss's ear is shaded as its painter sets (world art, tools/ArtGen, through <see cref="Draw.Body"/>).</item>
/// <item><see cref="Crescent"/>, the UI kit's: crescents sized from the shape's own bounds, so every icon and panel of
/// any size gets the same light with no numbers at the call (tools/UiArtGen, through its Look.Body);
/// <see cref="SliceCrescents"/> keeps them to the edges of nine-slice pieces.</item>
/// </list>
/// </summary>
public static class Shading
{
    private static readonly SKRect Everything = new(-10000, -10000, 10000, 10000);

    /// <summary>Base fill, a shadow band toward the lower right and a highlight band set in from the upper left.</summary>
    public static void Bands(SKCanvas c, SKPath p, Tone t, float shadow, float hi, float blur, float hiAlpha = 0.85f)
    {
        Draw.Fill(c, p, t.Base);
        if (shadow > 0f)
        {
            Draw.Band(c, p, t.Shadow, shadow * 0.75f, shadow, blur);
        }

        if (hi > 0f)
        {
            Draw.InsetBand(c, p, Col.A(t.Highlight, hiAlpha), -0.7071f, -0.7071f, hi * 0.35f, hi, blur);
        }
    }

    /// <summary>Shadow and highlight crescents inside the shape, sized from its bounds (no base fill, no outline).</summary>
    public static void Crescent(SKCanvas c, SKPath shape, Tone tone, float outline, float scale = 1f)
    {
        var b = shape.Bounds;
        var m = Math.Min(b.Width, b.Height);
        var blur = BlurFor(m);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);

        // Shadow: whatever a copy moved toward the light leaves uncovered, i.e. a crescent on the lower right.
        Uncovered(c, shape, -m * 0.16f * scale, -m * 0.30f * scale, tone.Shadow, blur);

        // Highlight: a crescent along the top-left inside edge, kept off the outline and fading out to the right.
        using (var reach = new SKPath())
        {
            reach.AddOval(new SKRect(b.Left - b.Width * 0.2f, b.Top - b.Height * 0.4f, b.Left + b.Width * 0.62f,
                b.Top + b.Height * 0.85f));
            InsideEdge(c, shape, outline * 1.1f + blur * 0.6f, m * 0.10f * scale, m * 0.17f * scale, tone.Highlight, blur * 0.7f, reach);
        }
        c.Restore();
    }

    /// <summary>
    /// Crescents for nine-slice pieces: the shadow and the highlight are thin bands along the edges, so they stay inside
    /// the borders and the stretched middle is flat base colour.
    /// </summary>
    public static void SliceCrescents(SKCanvas c, SKPath shape, Tone tone, float outline, float shadowDepth, float highlightDepth)
    {
        var blur = 2.5f;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        Uncovered(c, shape, -shadowDepth * 0.45f, -shadowDepth, tone.Shadow, blur);
        InsideEdge(c, shape, outline * 1.1f + 2f, highlightDepth * 0.45f, highlightDepth, tone.Highlight, blur * 0.7f, null);
        c.Restore();
    }

    /// <summary>
    /// Paints, where the canvas is clipped, whatever a copy of <paramref name="shape"/> moved by (dx, dy) leaves uncovered,
    /// softened by <paramref name="blur"/>: a crescent on the side away from the move.
    /// </summary>
    public static void Uncovered(SKCanvas c, SKPath shape, float dx, float dy, SKColor color, float blur)
    {
        using var moved = new SKPath(shape);
        using var region = new SKPath();
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        region.AddRect(Everything);
        using var uncovered = region.Op(moved, SKPathOp.Difference);
        using var p = Draw.FillPaint(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(uncovered, p);
    }

    /// <summary>
    /// A highlight crescent along the inside edge the move (dx, dy) turns away from: the shape set in by
    /// <paramref name="inset"/> (off the outline) minus a copy moved by (dx, dy), kept within <paramref name="reach"/> if given.
    /// </summary>
    private static void InsideEdge(SKCanvas c, SKPath shape, float inset, float dx, float dy, SKColor color, float blur, SKPath? reach)
    {
        using var inner = Shapes.Inset(shape, inset);
        using var moved = new SKPath(shape);
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        using var band = inner.Op(moved, SKPathOp.Difference);
        using var hl = reach != null ? band.Op(reach, SKPathOp.Intersect) : null;
        using var p = Draw.FillPaint(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(hl ?? band, p);
    }

    /// <summary>The crescents' softness for a shape whose smaller side is <paramref name="size"/> pixels.</summary>
    public static float BlurFor(float size) => size >= 200 ? 6f : size >= 100 ? 4f : size >= 50 ? 2.5f : 1.5f;
}
