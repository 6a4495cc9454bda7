using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// Text turned into outlines with DejaVu Sans Bold (the committed copy of Debian's fonts-dejavu-core), so letters take the same fill, shading
/// and outline as every other shape. Only the logo and the flying scores carry letters; all other captions are drawn by
/// the game over the art.
/// </summary>
internal sealed class Lettering : IDisposable
{
    /// <summary>The repository's copy under assets/Fonts (byte-equal to Debian's), found above the tool or the working folder.</summary>
    public static string DefaultFontPath { get; } = Fonts.PathOf(Fonts.DejaVuBold);

    private readonly SKTypeface typeface;

    public Lettering(string fontPath) => typeface = Fonts.Load(fontPath);

    /// <summary>The outline of <paramref name="text"/> at <paramref name="size"/> px, its baseline at y = 0, starting at x = 0.</summary>
    public SKPath Outline(string text, float size, float scaleX = 1f)
    {
        using var font = new SKFont(typeface, size, scaleX)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };
        return font.GetTextPath(text, new SKPoint(0, 0));
    }

    /// <summary>The outline centred on (<paramref name="cx"/>, <paramref name="cy"/>) by its ink bounds.</summary>
    public SKPath Centered(string text, float size, float cx, float cy, float scaleX = 1f)
    {
        var path = Outline(text, size, scaleX);
        var b = path.TightBounds;
        path.Transform(SKMatrix.CreateTranslation(cx - b.MidX, cy - b.MidY));
        return path;
    }

    public void Dispose() => typeface.Dispose();
}
