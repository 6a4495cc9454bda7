/*
 * Builds the focus ring sprite by stroking one rounded rectangle several times, widest first, over
 * a blurred halo; nothing fills the middle, so it stays clear.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>The keyboard focus ring: a gold band in an Ink outline with a soft glow outside, drawn around the focused control.</summary>
internal static class FocusArt
{
    private const int Size = 160;
    private const int Corner = 40;

    private const string Purpose = "keyboard focus ring (Custom sliced): gold band in an Ink outline with a soft outer glow and a "
        + "clear middle; stretched around the focused control, standing out 14 px on every side";

    /// <summary>
    /// The 56 px border has to hold the curves: the halo's path starts at 8 with radius 42, so it
    /// runs straight from 50 on and only straight edges are stretched.
    /// </summary>
    public static Sprite Ring() => new("focus_ring", Sprite.Paint(Size, Size, DrawRing), Purpose) { Border = SliceBorder.All(56) };

    private static void DrawRing(SKCanvas c)
    {
        var outer = new SKRect(10, 10, Size - 10, Size - 10);
        using (var glow = Shapes.RoundRect(SKRect.Inflate(outer, 2, 2), Corner + 2))
        using (var p = Draw.StrokePaint(Pal.Sunflower.Highlight.WithAlpha(110), 14))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            c.DrawPath(glow, p);
        }
        using var band = Shapes.RoundRect(SKRect.Inflate(outer, -6, -6), Corner - 6);
        // These strokes share one centre line, so order matters: 16 px of Ink under 9 px of gold
        // leaves 3.5 px of outline on each side.
        using (var p = Draw.StrokePaint(Pal.Ink, 16))
            c.DrawPath(band, p);
        using (var p = Draw.StrokePaint(Pal.Sunflower.Base, 9))
            c.DrawPath(band, p);
        using (var p = Draw.StrokePaint(Pal.Sunflower.Highlight, 3))
            c.DrawPath(band, p);
    }
}
