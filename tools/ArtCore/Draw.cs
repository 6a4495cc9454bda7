/*
 * Drawing goes straight onto the caller's canvas, and the class keeps no state of its own. Most
 * calls get a short-lived paint from FillPaint or StrokePaint and dispose it after one draw. Band
 * and InsetBand build their regions by subtracting shifted copies of a shape, and paint them
 * through Fill under a temporary clip. Body hands the shading to Shading.Bands, which calls back
 * into Fill, Band and InsetBand here, and then inks the edge. Calls that change the clip or the
 * matrix wrap it in Save and Restore, so the canvas state is handed back as it was.
 */
using SkiaSharp;

namespace Tarnik.ArtCore;

/// <summary>
/// Paints and the plain drawing calls of both art tools (fills, ink outlines, lines, bands along an edge, glints,
/// gradients), and the play field's everyday body: <see cref="Shading.Bands"/> under an ink outline. The UI kit's body
/// (tools/UiArtGen/Look.cs) shades with <see cref="Shading.Crescent"/> instead.
/// </summary>
public static class Draw
{
    /// <summary>
    /// The caller owns the returned paint and must dispose it. A blur of zero or less leaves the
    /// edge crisp, with no mask filter; above that it is the Gaussian's sigma in pixels.
    /// </summary>
    public static SKPaint FillPaint(SKColor c, float blur = 0f)
    {
        var p = new SKPaint { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };
        if (blur > 0f)
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }

        return p;
    }

    public static SKPaint StrokePaint(SKColor c, float width, float blur = 0f)
    {
        var p = new SKPaint
        {
            IsAntialias = true,
            Color = c,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        if (blur > 0f)
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        }

        return p;
    }

    public static void Fill(SKCanvas c, SKPath p, SKColor col, float blur = 0f)
    {
        using SKPaint paint = FillPaint(col, blur);
        c.DrawPath(p, paint);
    }

    public static void Stroke(SKCanvas c, SKPath p, SKColor col, float width, float blur = 0f)
    {
        using SKPaint paint = StrokePaint(col, width, blur);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so a width of 6 reaches 3 pixels outside the shape. The
    /// colour is nullable because Pal.Ink is no compile-time constant and can't be a default value.
    /// </summary>
    public static void Outline(SKCanvas c, SKPath p, float width, SKColor? color = null) => Stroke(c, p, color ?? Pal.Ink, width);

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor col, float width)
    {
        using SKPaint paint = StrokePaint(col, width);
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor col, float blur = 0f)
    {
        using SKPaint paint = FillPaint(col, blur);
        c.DrawCircle(x, y, r, paint);
    }

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor col, float blur = 0f)
    {
        using SKPaint paint = FillPaint(col, blur);
        c.DrawOval(x, y, rx, ry, paint);
    }

    /// <summary>Paints, inside <paramref name="p"/>, the band along the edge that (dx, dy) points to.</summary>
    public static void Band(SKCanvas c, SKPath p, SKColor col, float dx, float dy, float blur)
    {
        c.Save();
        // The region built below also covers the surroundings of the shape, so this clip alone
        // keeps the paint inside.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using SKPath moved = Shapes.Shifted(p, -dx, -dy);
        SKRect b = p.Bounds;
        // The margin keeps the rectangle's own blurred rim away from the shape, where it would
        // thin the band. With dx 6, dy 8 and blur 2 it is 8 + 6 + 8 + 4 = 26 pixels.
        float m = (blur * 4f) + MathF.Abs(dx) + MathF.Abs(dy) + 4f;
        using var big = new SKPath();
        big.AddRect(new SKRect(b.Left - m, b.Top - m, b.Right + m, b.Bottom + m));
        using SKPath? band = big.Op(moved, SKPathOp.Difference);
        if (band != null)
        {
            Fill(c, band, col, blur);
        }

        c.Restore();
    }

    /// <summary>A band set back from the edge by <paramref name="inset"/>, toward (dx, dy) of length <paramref name="width"/>.</summary>
    public static void InsetBand(SKCanvas c, SKPath p, SKColor col, float ux, float uy, float inset, float width, float blur)
    {
        // (ux, uy) must have length 1, or inset and width are scaled with it. For inset 3.5 and
        // width 10 the copies move 3.5 and 13.5 pixels away from the edge, and their difference is
        // the band.
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using SKPath a = Shapes.Shifted(p, -ux * inset, -uy * inset);
        using SKPath b = Shapes.Shifted(p, -ux * (inset + width), -uy * (inset + width));
        using SKPath? band = a.Op(b, SKPathOp.Difference);
        if (band != null)
        {
            Fill(c, band, col, blur);
        }

        c.Restore();
    }

    /// <summary>Shaded body (<see cref="Shading.Bands"/>) with its ink outline: the everyday call for a play-field shape.</summary>
    public static void Body(SKCanvas c, SKPath p, Tone t, float outline, float shadow, float hi, float blur, float hiAlpha = 0.85f)
    {
        Shading.Bands(c, p, t, shadow, hi, blur, hiAlpha);
        // Inking comes last so it covers the shading's rim. Zero must be skipped, since Skia draws
        // a zero-width stroke as a hairline.
        if (outline > 0f)
        {
            Outline(c, p, outline);
        }
    }

    /// <summary>A crisp white glint, an ellipse leaning with the light.</summary>
    public static void Glint(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.95f, float angle = -40f)
    {
        c.Save();
        c.Translate(x, y);
        // Rotating after the translation turns the ellipse about its own centre, which is now the
        // origin.
        c.RotateDegrees(angle);
        Oval(c, 0, 0, rx, ry, Col.A(SKColors.White, alpha));
        c.Restore();
    }

    public static void RadialGlow(SKCanvas c, float x, float y, float r, SKColor inner, SKColor outer)
    {
        // Gradient and circle share the radius, so outer is reached right at the rim; unless it is
        // transparent, the disc shows an edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [inner, outer], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(x, y, r, paint);
    }

    public static void VGradient(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawRect(r, paint);
    }

    public static void PathGradient(SKCanvas c, SKPath p, SKPoint a, SKPoint b, SKColor ca, SKColor cb)
    {
        // Points a and b are in canvas coordinates, not relative to the path; beyond them Clamp
        // continues the end colours.
        using var shader = SKShader.CreateLinearGradient(a, b, [ca, cb], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
    }
}
