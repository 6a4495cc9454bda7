/*
 * Paints shapes on a Skia canvas and builds the paths for them. Body calls Shade and then Outline;
 * Shade lays the base colour, then Band for the shadow and InsetBand for the highlight, both
 * clipped to the shape and made by subtracting shifted copies of paths. The painting methods
 * dispose the paints they create and leave the caller's path alone, while the methods that return
 * a path hand over a new one to dispose. Union is the exception on input, since it disposes the
 * parts it receives.
 */
using SkiaSharp;

namespace Tarnik.ArtGen.Core;

/// <summary>
/// The shading recipe of the style guide: flat base, a soft shadow band on the lower right, a soft highlight band on the
/// upper left, an optional glint and an ink outline. Bands are cut from the shape itself, so they follow any silhouette.
/// </summary>
public static class Draw
{
    /// <summary>
    /// The caller must dispose the returned paint. A blur of 0 sets no mask filter, so the edge
    /// stays crisp.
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

    /// <summary>
    /// Round caps reach half the width past the ends of a line, so a line of width 10 is 10 longer
    /// than its end points suggest.
    /// </summary>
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
    /// The stroke is centred on the path, so half the width lies outside the shape: a width of 5
    /// adds 2.5 all round.
    /// </summary>
    public static void Outline(SKCanvas c, SKPath p, float width) => Stroke(c, p, Pal.Ink, width);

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

    /// <summary>
    /// Moves a copy, so the path passed in keeps its place and can still serve as clip.
    /// </summary>
    public static SKPath Shifted(SKPath p, float dx, float dy)
    {
        var s = new SKPath(p);
        s.Transform(SKMatrix.CreateTranslation(dx, dy));
        return s;
    }

    /// <summary>Paints, inside <paramref name="p"/>, the band along the edge that (dx, dy) points to.</summary>
    public static void Band(SKCanvas c, SKPath p, SKColor col, float dx, float dy, float blur)
    {
        c.Save();
        // The clip is what limits the band to the shape, because the area filled below extends far
        // beyond it.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using SKPath moved = Shifted(p, -dx, -dy);
        SKRect b = p.Bounds;
        // The rectangle must be larger than the shift and the spread of the blur, or its own soft
        // outer edge would show inside the shape. With dx 9, dy 12 and blur 6 the margin is 24 + 9
        // + 12 + 4 = 49.
        float m = (blur * 4f) + MathF.Abs(dx) + MathF.Abs(dy) + 4f;
        using var big = new SKPath();
        big.AddRect(new SKRect(b.Left - m, b.Top - m, b.Right + m, b.Bottom + m));
        using SKPath? band = big.Op(moved, SKPathOp.Difference);
        // Op gives null when the path operation fails; the band is then left out, and the Restore
        // below still runs.
        if (band != null)
        {
            Fill(c, band, col, blur);
        }

        c.Restore();
    }

    /// <summary>A band set back from the edge by <paramref name="inset"/>, toward (dx, dy) of length <paramref name="width"/>.</summary>
    public static void InsetBand(SKCanvas c, SKPath p, SKColor col, float ux, float uy, float inset, float width, float blur)
    {
        c.Save();
        // The shifted copies stick out of the shape on the far side, so the clip is needed here as
        // well. (ux, uy) should have length 1, otherwise inset and width are scaled by its length.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using SKPath a = Shifted(p, -ux * inset, -uy * inset);
        using SKPath b = Shifted(p, -ux * (inset + width), -uy * (inset + width));
        using SKPath? band = a.Op(b, SKPathOp.Difference);
        if (band != null)
        {
            Fill(c, band, col, blur);
        }

        c.Restore();
    }

    /// <summary>Base fill, shadow band toward the lower right and highlight band toward the upper left.</summary>
    public static void Shade(SKCanvas c, SKPath p, Tone t, float shadow, float hi, float blur, float hiAlpha = 0.85f)
    {
        // The base goes first because the bands only cover part of it. A shadow or highlight size
        // of 0 skips that band.
        Fill(c, p, t.Base);
        if (shadow > 0f)
        {
            // The shadow is pushed further down than sideways: a size of 12 gives the shift (9,
            // 12).
            Band(c, p, t.Shadow, shadow * 0.75f, shadow, blur);
        }

        if (hi > 0f)
        {
            // Both components are -0.7071, a unit vector to the upper left. A size of 10 leaves
            // 3.5 between the edge and the band, which is then 10 wide along that direction.
            InsetBand(c, p, Col.A(t.Highlight, hiAlpha), -0.7071f, -0.7071f, hi * 0.35f, hi, blur);
        }
    }

    /// <summary>Shaded body with its ink outline: the everyday call for a play-field shape.</summary>
    public static void Body(SKCanvas c, SKPath p, Tone t, float outline, float shadow, float hi, float blur, float hiAlpha = 0.85f)
    {
        // Shading comes before the outline so the ink covers the rim where the clipped bands end.
        Shade(c, p, t, shadow, hi, blur, hiAlpha);
        if (outline > 0f)
        {
            Outline(c, p, outline);
        }
    }

    /// <summary>A crisp white glint, an ellipse leaning with the light.</summary>
    public static void Glint(SKCanvas c, float x, float y, float rx, float ry, float alpha = 0.95f, float angle = -40f)
    {
        c.Save();
        // Moving the origin to the glint first makes the rotation turn the ellipse about its own
        // centre. Negative angles turn counter-clockwise on screen.
        c.Translate(x, y);
        c.RotateDegrees(angle);
        Oval(c, 0, 0, rx, ry, Col.A(SKColors.White, alpha));
        c.Restore();
    }

    public static void RadialGlow(SKCanvas c, float x, float y, float r, SKColor inner, SKColor outer)
    {
        // Gradient and circle share the radius, so outer is the colour right at the edge; give it
        // alpha 0 for a glow that fades out.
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
        // Clamp carries the end colours on past a and b, so the two points need not span the whole
        // path.
        using var shader = SKShader.CreateLinearGradient(a, b, [ca, cb], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(p, paint);
    }

    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath CirclePath(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>
    /// rx and ry are half the width and half the height, measured from the centre (x, y).
    /// </summary>
    public static SKPath OvalPath(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, bool closed = true, float tension = 1f)
    {
        var path = new SKPath();
        int n = pts.Count;
        // Fewer than three points give an empty path, not null, so callers can draw the result
        // without a check.
        if (n < 3)
        {
            return path;
        }

        path.MoveTo(pts[0]);
        // A closed curve has one more segment, from the last point back to the first.
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // The neighbours before and after a segment shape its tangents. They wrap round when
            // closed (4 points, i = 0: p0 is point 3 and p3 is point 2) and repeat the end point
            // when open.
            SKPoint p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            SKPoint p1 = pts[i];
            SKPoint p2 = pts[(i + 1) % n];
            SKPoint p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // One sixth is the Catmull-Rom to Bézier factor. A tension of 0 puts the control
            // points on the ends and gives straight segments.
            float k = tension / 6f;
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) * k), p1.Y + ((p2.Y - p0.Y) * k));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) * k), p2.Y - ((p3.Y - p1.Y) * k));
            path.CubicTo(c1, c2, p2);
        }

        if (closed)
        {
            path.Close();
        }

        return path;
    }

    /// <summary>A wobbly closed blob around a centre: rocks, bushes, clouds, splats.</summary>
    public static SKPath Blob(float cx, float cy, float r, int points, float wobble, Rng rng, float squashY = 1f)
    {
        // At least three points are needed, because Smooth returns an empty path for fewer.
        var pts = new SKPoint[points];
        for (int i = 0; i < points; i++)
        {
            // The jitter of 0.15 radians either way is small against the step of about 0.7 for 9
            // points, so the points keep their order round the centre. Angle is drawn before
            // radius, and swapping them changes the shapes a seed produces.
            float a = (i / (float)points * MathF.Tau) + rng.Range(-0.15f, 0.15f);
            float rr = r * (1f + rng.Range(-wobble, wobble));
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr * squashY));
        }

        return Smooth(pts);
    }

    /// <summary>The union of several shapes as one outline (for blobs made of circles).</summary>
    public static SKPath Union(IEnumerable<SKPath> parts)
    {
        // Starts empty, so no parts give an empty path.
        var acc = new SKPath();
        foreach (SKPath part in parts)
        {
            using SKPath? u = acc.Op(part, SKPathOp.Union);
            if (u != null)
            {
                // The result is copied into acc because u is disposed at the end of the pass. If
                // Op fails, acc stays as it was and that part is missing from the outline.
                acc.Reset();
                acc.AddPath(u);
            }

            // Parts are consumed here, so callers must not use them afterwards.
            part.Dispose();
        }

        return acc;
    }

    /// <summary>Union of circles given as (x, y, r).</summary>
    public static SKPath Circles(IEnumerable<(float X, float Y, float R)> circles)
    {
        var list = new List<SKPath>();
        foreach ((float x, float y, float r) in circles)
        {
            list.Add(CirclePath(x, y, r));
        }

        // Union disposes the circle paths, so the list needs no cleanup.
        return Union(list);
    }

    /// <summary>A star with <paramref name="n"/> points.</summary>
    public static SKPath Star(float cx, float cy, float r1, float r2, int n, float rot = -90f)
    {
        var pts = new SKPoint[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            // Vertices alternate between r1 and r2, half a point apart. With n = 5 there are 10 of
            // them, 36 degrees apart, and the default rot of -90 puts the first straight up at
            // (cx, cy - r1).
            float a = (rot * MathF.PI / 180f) + (i * MathF.PI / n);
            float r = (i % 2 == 0) ? r1 : r2;
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }

        return Poly(pts);
    }
}
