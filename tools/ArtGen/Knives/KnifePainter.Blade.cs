/*
 * Paints surface marks onto a blade whose outline is already built. The methods place their marks
 * through KnifeFrame in blade fractions, f along the length and side across the width, so the
 * marks follow the blade's taper and bend. CentreLine supplies the lengthwise lines that several
 * painters stroke. Painters that take the blade path clip to it between Save and Restore, because
 * their marks may overrun the edge; the grain and Damascus painters set no clip of their own.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>Marks painted on blades: grain, pattern welding, temper line, inlays, fullers, etchings, feather vanes, facets.</summary>
public static partial class KnifePainter
{
    /// <summary>
    /// Samples 25 points so that a curved blade gives a smooth-looking open polyline. Despite the
    /// name, side can place the line anywhere across the width. The caller disposes the path.
    /// </summary>
    private static SKPath CentreLine(KnifeFrame k, float f0, float f1, float side = 0.5f)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 24; i++)
        {
            float f = f0 + ((f1 - f0) * i / 24f);
            pts.Add(new SKPoint(k.X(f, side), k.Y(f)));
        }

        var p = new SKPath();
        p.AddPoly([.. pts], false);
        return p;
    }

    private static void PaintGrainAlong(SKCanvas c, KnifeFrame k, SKColor col, int lines)
    {
        for (int i = 0; i < lines; i++)
        {
            // Centres each line in its own equal strip: 4 lines fall at 0.125, 0.375, 0.625 and
            // 0.875. Zero lines skips the loop, so there is no division by zero.
            float side = (i + 0.5f) / lines;
            using SKPath line = CentreLine(k, 0.05f + (i * 0.03f), 1f, side);
            Draw.Stroke(c, line, col, 1f);
        }
    }

    private static void PaintDamascus(SKCanvas c, KnifeFrame k, Tone t)
    {
        for (int i = 0; i < 16; i++)
        {
            float f = 0.05f + (i * 0.06f);
            var p = new SKPath();
            // Rows start and end 2 units outside the edges to leave no gap there, so the canvas
            // must already be clipped to the blade for the overrun to be hidden.
            float x0 = k.Cx + k.Left(MathF.Min(f, 1f)) - 2f, x1 = k.Cx + k.Right(MathF.Min(f, 1f)) + 2f;
            p.MoveTo(x0, k.Y(f));
            for (float x = x0; x <= x1; x += 2f)
            {
                // Adding i shifts the wave's phase from row to row so the ripples don't line up,
                // and the last term tilts the row down by a quarter of its width, 8 units over 32.
                p.LineTo(x, k.Y(f) + (MathF.Sin((x * 0.45f) + i) * 2.2f) + ((x - x0) * 0.25f));
            }

            Draw.Stroke(c, p, Col.A(t.Shadow, 0.55f), 1.2f);
            p.Dispose();
        }
    }

    private static void PaintHamon(SKCanvas c, SKPath blade, KnifeFrame k)
    {
        // Traces the wavy border from tip to base, between about 0.31 and 0.45 of the width, then
        // returns up the left edge. Reversing the second pass keeps the polygon from crossing
        // itself.
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 40; i++)
        {
            float f = 0.02f + (i * 0.98f / 40f);
            float side = 0.38f + (0.07f * MathF.Sin(i * 1.3f));
            pts.Add(new SKPoint(k.X(f, side), k.Y(f)));
        }

        for (int i = 40; i >= 0; i--)
        {
            float f = 0.02f + (i * 0.98f / 40f);
            pts.Add(new SKPoint(k.Cx + k.Left(f) - 3f, k.Y(f)));
        }

        using SKPath zone = Shapes.Polygon([.. pts]);
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        Draw.Fill(c, zone, Col.A(SKColors.White, 0.6f), 1f);
        c.Restore();
    }

    private static void PaintCentreStrip(SKCanvas c, SKPath blade, KnifeFrame k, SKColor col, float f0, float f1, float width)
    {
        using SKPath line = CentreLine(k, f0, f1, 0.5f);
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        // The darker stroke is 2 wider than the strip and goes first, leaving a 1 unit rim on both
        // sides.
        Draw.Stroke(c, line, Col.Mix(col, Pal.Ink, 0.45f), width + 2f);
        Draw.Stroke(c, line, col, width);
        using SKPath hi = Shapes.Shifted(line, -width * 0.22f, 0f);
        Draw.Stroke(c, hi, Col.A(Col.Lift(col, 0.6f), 0.9f), MathF.Max(1f, width * 0.3f));
        c.Restore();
    }

    private static void PaintFuller(SKCanvas c, SKPath blade, KnifeFrame k, Tone t)
    {
        using SKPath line = CentreLine(k, 0.3f, 0.97f, 0.55f);
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        // The highlight below is shifted left by 1.6, half of this stroke's 3.2 width, so it lands
        // on the groove's left border.
        Draw.Stroke(c, line, Col.Mix(t.Shadow, Pal.Ink, 0.25f), 3.2f);
        using SKPath hi = Shapes.Shifted(line, -1.6f, 0f);
        Draw.Stroke(c, hi, Col.A(t.Highlight, 0.9f), 1.2f);
        c.Restore();
    }

    private static void PaintEtch(SKCanvas c, SKPath blade, KnifeFrame k, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(k.X(0.2f, 0.5f), k.Y(0.2f));
        float[] fs = [0.32f, 0.42f, 0.55f, 0.64f, 0.78f, 0.9f];
        for (int i = 0; i < fs.Length; i++)
        {
            // Alternates between 0.3 and 0.7 of the width to make a zigzag, which is then stroked
            // from widest to narrowest so the later strokes stay visible on top.
            p.LineTo(k.X(fs[i], i % 2 == 0 ? 0.3f : 0.7f), k.Y(fs[i]));
        }

        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        Draw.Stroke(c, p, Col.A(col, 0.6f), 5f, 2f);
        Draw.Stroke(c, p, col, 2.2f);
        Draw.Stroke(c, p, Col.A(SKColors.White, 0.8f), 0.8f);
        c.Restore();
        p.Dispose();
    }

    private static void PaintVanes(SKCanvas c, SKPath blade, KnifeFrame k, Tone t)
    {
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        // The last barb starts at about 0.94. Barbs end 7 units nearer the tip than they begin and
        // 2 units past the edge, where the clip trims them; the spine then covers their inner
        // ends.
        for (float f = 0.1f; f < 1f; f += 0.07f)
        {
            float xm = k.X(f, 0.5f), y = k.Y(f);
            Draw.Line(c, xm, y, k.Cx + k.Left(f) - 2f, y - 7f, Col.A(t.Shadow, 0.9f), 1.3f);
            Draw.Line(c, xm, y, k.Cx + k.Right(f) + 2f, y - 7f, Col.A(t.Shadow, 0.9f), 1.3f);
        }

        using SKPath spine = CentreLine(k, 0.05f, 1f, 0.5f);
        Draw.Stroke(c, spine, Col.A(t.Highlight, 0.95f), 1.8f);
        c.Restore();
    }

    private static void PaintFacets(SKCanvas c, SKPath blade, KnifeFrame k, Tone t)
    {
        c.Save();
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        float[] fs = [0.1f, 0.28f, 0.5f, 0.75f];
        for (int i = 0; i < fs.Length; i++)
        {
            float f = fs[i];
            // Both edge lines meet on the midline 0.08 further down, forming a V: edges at 0.75
            // meet at 0.83. A white left arm and a shadowed right arm suggest light from the left.
            float xm = k.X(f + 0.08f, 0.5f), ym = k.Y(f + 0.08f);
            Draw.Line(c, k.Cx + k.Left(f), k.Y(f), xm, ym, Col.A(SKColors.White, 0.75f), 1.2f);
            Draw.Line(c, k.Cx + k.Right(f), k.Y(f), xm, ym, Col.A(t.Shadow, 0.9f), 1.2f);
        }

        using SKPath spine = CentreLine(k, 0.02f, 1f, 0.5f);
        Draw.Stroke(c, spine, Col.A(SKColors.White, 0.55f), 1.2f);
        c.Restore();
    }
}
