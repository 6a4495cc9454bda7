/*
 * Draws eyes, brows, cheeks and mouths straight onto a canvas supplied by the caller, at canvas
 * positions and in fixed colours. The methods keep no state between calls, so the result rests on
 * the arguments and on paint order: later strokes cover earlier ones. Eye and MouthAt clip to a
 * shape while they fill in details, restore the canvas, and then stroke the rim. Sizes scale with
 * the radius or width passed in, and several line widths have a floor so that small features keep
 * a visible rim.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Bosses;

/// <summary>
/// MouthAt groups these values: Smile, Frown and Smirk share one curve, Clench and Wavy share one
/// box of teeth, and Grin and Fangs fall to its default branch. A value added here without a case
/// there is drawn as a grin with a row of teeth.
/// </summary>
public enum Mouth { Grin, Smile, Frown, Fangs, Oh, Clench, Smirk, Wavy }

/// <summary>Eyes, brows, mouths and cheeks shared by every boss character.</summary>
public static class Face
{
    /// <summary>An eye ball with ink rim, pupil looking by (lx, ly) in [-1, 1], highlight; lid 0..1 closes it from the top.</summary>
    public static void Eye(SKCanvas c, float x, float y, float r, float lx = 0f, float ly = 0f, float lid = 0f, SKColor? iris = null, float ry = -1f)
    {
        // A default argument must be a constant, so a negative ry stands for "derive it from r": r
        // = 40 gives 44.
        if (ry < 0f)
        {
            ry = r * 1.1f;
        }

        using SKPath ball = Shapes.Ellipse(x, y, r, ry);
        Draw.Fill(c, ball, SKColors.White);
        Draw.Band(c, ball, Pal.Snow.Shadow, r * 0.15f, r * 0.25f, r * 0.1f);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // At full sideways look the centre moves 0.35 r, so the iris rim of 0.62 r ends at 0.97 r,
        // just inside the ball. Diagonal looks can go further, and the clip trims them.
        float px = x + (lx * r * 0.35f), py = y + (ly * ry * 0.3f);
        if (iris is SKColor ic)
        {
            Draw.Circle(c, px, py, r * 0.62f, Col.Darker(ic, 0.7f));
            Draw.Circle(c, px - (r * 0.05f), py - (r * 0.05f), r * 0.52f, ic);
        }

        // With an iris the pupil shrinks to 0.32 r, which leaves a coloured ring out to 0.52 r.
        Draw.Circle(c, px, py, r * (iris == null ? 0.5f : 0.32f), Pal.Ink);
        Draw.Circle(c, px - (r * 0.18f), py - (r * 0.2f), r * 0.16f, SKColors.White);
        Draw.Circle(c, px + (r * 0.16f), py + (r * 0.14f), r * 0.07f, Col.A(SKColors.White, 0.8f));
        if (lid > 0f)
        {
            // The lid's lower edge travels the full height 2 * ry: lid 0.5 stops at the centre and
            // 1 at the bottom. With r = 34 and lid 0.35 it ends about 26 below the top. The extra
            // 2 pixels push the other edges outside the clip.
            var lidRect = new SKRect(x - r - 2f, y - ry - 2f, x + r + 2f, y - ry + (2f * ry * lid));
            using var lp = new SKPaint { IsAntialias = true, Color = Col.Hex(0x8C7E96) };
            c.DrawRect(lidRect, lp);
            Draw.Line(c, x - r, lidRect.Bottom, x + r, lidRect.Bottom, Pal.Ink, MathF.Max(3f, r * 0.14f));
        }

        // The clip has to go before the outline is drawn, or the part of the rim outside the ball
        // would be cut away.
        c.Restore();
        Draw.Outline(c, ball, MathF.Max(3f, r * 0.13f));
    }

    /// <summary>A glowing eye without white: for stone, hoods and visors.</summary>
    public static void GlowEye(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Draw.Circle(c, x, y, r * 1.8f, Col.A(col, 0.45f), r * 0.6f);
        Draw.Oval(c, x, y, r, r * 0.8f, col);
        Draw.Oval(c, x, y, r * 0.55f, r * 0.4f, Col.Lift(col, 0.7f));
        Draw.Circle(c, x - (r * 0.3f), y - (r * 0.25f), r * 0.2f, SKColors.White);
    }

    public static void Brow(SKCanvas c, float x, float y, float w, float angleDeg, float thick = 9f)
    {
        // The point (x, y) is the middle of the brow. Canvas y grows downwards, so a positive
        // angle lowers the right end: w = 70 at 14 degrees puts it about 34 right and 8.5 down,
        // and the left end as far the other way.
        float a = angleDeg * MathF.PI / 180f;
        float dx = MathF.Cos(a) * w / 2f, dy = MathF.Sin(a) * w / 2f;
        Draw.Line(c, x - dx, y - dy, x + dx, y + dy, Pal.Ink, thick);
    }

    public static void Cheek(SKCanvas c, float x, float y, float r) => Draw.Oval(c, x, y, r, r * 0.6f, Col.A(Col.Hex(0xFF6F91), 0.45f), r * 0.35f);

    public static void MouthAt(SKCanvas c, Mouth kind, float x, float y, float w, float h)
    {
        float hw = w / 2f;
        switch (kind)
        {
            case Mouth.Smile:
            case Mouth.Frown:
            case Mouth.Smirk:
                {
                    using var p = new SKPath();
                    float dir = kind == Mouth.Frown ? -1f : 1f;
                    float tilt = kind == Mouth.Smirk ? h * 0.5f : 0f;
                    p.MoveTo(x - hw, y + tilt);
                    // A quadratic curve gets halfway to its control point, so the middle lies h /
                    // 2 from y, not h. The smirk's tilt cancels out there: with h = 22 the left
                    // end is 11 below y, the right end 11 above, and the middle 11 below.
                    p.QuadTo(x, y + (dir * h), x + hw, y - tilt);
                    Draw.Stroke(c, p, Pal.Ink, MathF.Max(5f, w * 0.09f));
                    break;
                }

            case Mouth.Oh:
                {
                    using SKPath o = Shapes.Ellipse(x, y, hw * 0.5f, h * 0.55f);
                    Draw.Fill(c, o, Col.Hex(0x5A1E2E));
                    // The tongue fits inside the opening at any size, as both scale with hw and h,
                    // so this case needs no clip.
                    Draw.Oval(c, x, y + (h * 0.25f), hw * 0.3f, h * 0.2f, Col.Hex(0xE05A6A));
                    Draw.Outline(c, o, 5f);
                    break;
                }

            case Mouth.Clench:
            case Mouth.Wavy:
                {
                    using SKPath m = Shapes.RoundRect(x - hw, y - (h / 2f), w, h, h * 0.45f);
                    Draw.Fill(c, m, SKColors.White);
                    c.Save();
                    c.ClipPath(m, SKClipOperation.Intersect, true);
                    int n = 5;
                    // Starts at 1 and stops before n because the outline already marks both ends;
                    // four lines make five teeth. They run from y - h to y + h and rely on the
                    // clip for their length.
                    for (int i = 1; i < n; i++)
                    {
                        float tx = x - hw + (i * w / n);
                        Draw.Line(c, tx, y - h, tx, y + h, Col.A(Pal.Ink, 0.8f), 3f);
                    }

                    if (kind == Mouth.Wavy)
                    {
                        using var z = new SKPath();
                        z.MoveTo(x - hw, y);
                        for (int i = 1; i <= 8; i++)
                        {
                            // Odd steps dip below y and even steps rise above it, so the zigzag
                            // starts on the middle line and ends 0.2 h above it.
                            z.LineTo(x - hw + (i * w / 8f), y + (i % 2 == 0 ? -h * 0.2f : h * 0.2f));
                        }

                        Draw.Stroke(c, z, Pal.Ink, 3f);
                    }
                    else
                    {
                        Draw.Line(c, x - hw, y, x + hw, y, Pal.Ink, 3f);
                    }

                    c.Restore();
                    Draw.Outline(c, m, 5f);
                    break;
                }

            default:
                {
                    // Open grin: a D shape with a tongue and a row of teeth (Fangs: two long ones).
                    using var m = new SKPath();
                    m.MoveTo(x - hw, y - (h * 0.3f));
                    m.QuadTo(x, y - (h * 0.05f), x + hw, y - (h * 0.3f));
                    m.QuadTo(x + (hw * 0.9f), y + h, x, y + h);
                    m.QuadTo(x - (hw * 0.9f), y + h, x - hw, y - (h * 0.3f));
                    m.Close();
                    Draw.Fill(c, m, Col.Hex(0x5A1E2E));
                    c.Save();
                    c.ClipPath(m, SKClipOperation.Intersect, true);
                    Draw.Oval(c, x + (hw * 0.1f), y + (h * 0.95f), hw * 0.55f, h * 0.4f, Col.Hex(0xE05A6A));
                    if (kind == Mouth.Fangs)
                    {
                        // The fangs start at y - h, above the lip, so the clip cuts their roots
                        // along the lip's curve.
                        for (int s = -1; s <= 1; s += 2)
                        {
                            using SKPath fang = Shapes.Polygon(new SKPoint(x + (s * hw * 0.55f) - (hw * 0.13f), y - h), new SKPoint(x + (s * hw * 0.55f) + (hw * 0.13f), y - h), new SKPoint(x + (s * hw * 0.5f), y + (h * 0.45f)));
                            Draw.Fill(c, fang, SKColors.White);
                            Draw.Stroke(c, fang, Pal.Ink, 2.5f);
                        }
                    }
                    else
                    {
                        using SKPath teeth = Shapes.RoundRect(x - hw, y - h, w, h * 0.95f, 4f);
                        Draw.Fill(c, teeth, SKColors.White);
                        for (int i = 1; i < 6; i++)
                        {
                            float tx = x - hw + (i * w / 6f);
                            // Gaps get shorter towards the corners. With w = 80 and h = 26 the
                            // middle one ends about 0.5 above y and the outermost about 4 above.
                            // The division by hw needs a width above zero.
                            Draw.Line(c, tx, y - h, tx, y - (h * 0.02f) - (MathF.Abs(tx - x) / hw * h * 0.2f), Col.A(Pal.Ink, 0.5f), 2f);
                        }
                    }

                    c.Restore();
                    Draw.Outline(c, m, 5f);
                    break;
                }
        }
    }
}
