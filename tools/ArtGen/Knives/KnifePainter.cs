/*
 * Turns a KnifeDesign into a trimmed sprite with a blade and a handle collider. Paint stacks
 * blade, guard and handle downward from the tip and stores their positions in a KnifeFrame, which
 * the path builders and painters then read. Outlines are built first, the colliders are taken from
 * them, and the painters then draw back to front on one canvas. Random details are seeded from the
 * design's Id, so they repeat for the same knife.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>Paints one knife design point up, tip at the top, and derives its blade and handle colliders.</summary>
public static partial class KnifePainter
{
    private const int CanvasW = 120;
    private const int CanvasH = 236;
    private const float Outline = 3f;

    public static Sprite Paint(KnifeDesign d, string meaning)
    {
        (Func<float, float> left, Func<float, float> right) = BladeProfiles.Get(d);
        float cx = CanvasW / 2f, tipY = 4f;
        float bladeBase = tipY + d.BladeLen;
        bool guard = d.Guard != GuardShape.None;
        // Neighbouring parts overlap so that no gap shows at the joints. With BladeLen 120 and
        // GuardH 10 the blade's base is at 124, the guard runs from 122 to 132 and the handle
        // starts at 130.5; without a guard the handle starts at 122.5.
        float guardTop = guard ? bladeBase - 2f : bladeBase;
        float guardBottom = guard ? guardTop + d.GuardH : bladeBase;
        float handleTop = guardBottom - 1.5f;
        var k = new KnifeFrame
        {
            Cx = cx,
            TipY = tipY,
            BladeBase = bladeBase,
            GuardTop = guardTop,
            GuardBottom = guardBottom,
            HandleTop = handleTop,
            HandleBottom = handleTop + d.HandleLen,
            BladeLen = d.BladeLen,
            BladeW = d.BladeW,
            Left = left,
            Right = right,
        };
        // Left and Right give offsets from Cx, so the tip of a lopsided blade lies midway between
        // their values at 0.
        k.TipX = cx + ((left(0f) + right(0f)) / 2f);

        using SKPath bladeOuter = BladePath(k, d);
        using SKPath blade = CutBlade(bladeOuter, k, d);
        using SKPath handle = HandlePath(k, d);
        using SKPath guardPath = GuardPath(k, d);
        using SKPath pommel = PommelPath(k, d);
        // Uses the uncut outline, so serrations and holes do not reach the collider, while thorns,
        // which BladePath joins on, do.
        SKPoint[] bladeShape = Geom.ConvexOutline(bladeOuter);
        using var grip = new SKPath();
        grip.AddPath(handle);
        grip.AddPath(pommel);
        if (guard)
        {
            // Only the guard's middle belongs to the grip's collider; wide cross-pieces would turn it into a wedge.
            using var middle = new SKPath();
            middle.AddRect(new SKRect(cx - (d.HandleW / 2f) - 4f, guardTop, cx + (d.HandleW / 2f) + 4f, guardBottom));
            using SKPath? part = guardPath.Op(middle, SKPathOp.Intersect);
            // Op gives null when the operation fails; the grip then goes without a guard part.
            if (part != null)
            {
                grip.AddPath(part);
            }
        }

        SKPoint[] handleShape = Geom.ConvexOutline(grip);

        // The order decides what hides what: glows lie behind the knife, the blade covers the
        // handle's top end, and the guard covers both joints.
        SKBitmap bmp = Sprite.Paint(CanvasW, CanvasH, c =>
        {
            if (d.Glow)
            {
                Draw.Fill(c, bladeOuter, Col.A(d.GlowColor, 0.55f), 5f);
            }

            if (d.EdgeGlow is SKColor eg)
            {
                Draw.Stroke(c, bladeOuter, Col.A(eg, 0.7f), 5f, 3f);
            }

            PaintHandle(c, handle, k, d);
            PaintBlade(c, blade, k, d);
            if (guard)
            {
                PaintGuard(c, guardPath, k, d);
            }

            if (!pommel.IsEmpty)
            {
                PaintPommel(c, pommel, k, d);
            }

            d.Extra?.Invoke(c, k);
            PaintSparkles(c, k, d);
        });

        var s = new Sprite("knife_" + d.Id, bmp, meaning);
        s.AddShape("blade", bladeShape);
        s.AddShape("handle", handleShape);
        s.Trim(k.TipX, 0f);
        // PivotY counts upward, so 1 is the top edge, where the tip is; Preview can then turn the
        // knife about its tip.
        s.PivotY = 1f;
        return s;
    }

    private static SKPath BladePath(KnifeFrame k, KnifeDesign d)
    {
        const int N = 120;
        // Carries the outline 3 px of blade length past the base to overlap the next part; for
        // BladeLen 120 the fraction ends at 1.025. The Min calls hold the width at its value for 1
        // there. BladeLen is a divisor and must be above zero.
        float extra = 3f / d.BladeLen;
        var pts = new List<SKPoint>();
        for (int i = 0; i <= N; i++)
        {
            float f = (1f + extra) * i / N;
            pts.Add(new SKPoint(k.Cx + k.Left(MathF.Min(f, 1f)), k.Y(f)));
        }

        for (int i = N; i >= 0; i--)
        {
            float f = (1f + extra) * i / N;
            var p = new SKPoint(k.Cx + k.Right(MathF.Min(f, 1f)), k.Y(f));
            // On a pointed tip both sides meet, and a second point within 0.3 px would only double
            // the first; a blunt tip keeps both.
            if (i == 0 && MathF.Abs(p.X - pts[0].X) < 0.3f)
            {
                break;
            }

            pts.Add(p);
        }

        SKPath path = Shapes.Polygon([.. pts]);
        if (d.Thorns)
        {
            // Spikes sit at 0.3, 0.47, 0.64 and 0.81 of the length, left and right in turn; each
            // base lies 2 px inside the edge so that the union leaves no seam.
            for (int t = 0; t < 4; t++)
            {
                float f = 0.3f + (t * 0.17f);
                bool onLeft = t % 2 == 0;
                float x = k.Cx + (onLeft ? k.Left(f) : k.Right(f));
                float y = k.Y(f);
                float dir = onLeft ? -1f : 1f;
                using SKPath thorn = Shapes.Polygon(new SKPoint(x - (dir * 2f), y - 5f), new SKPoint(x + (dir * 6f), y - 7f), new SKPoint(x - (dir * 2f), y + 4f));
                path.Combine(thorn, SKPathOp.Union);
            }
        }

        return path;
    }

    private static SKPath CutBlade(SKPath outer, KnifeFrame k, KnifeDesign d)
    {
        // Works on a copy, because the caller still needs the whole outline for the collider and
        // the glows.
        var path = new SKPath(outer);
        void Cut(SKPath hole) => path.Combine(hole, SKPathOp.Difference);

        if (d.Serrated)
        {
            // Nineteen bites along the left edge, from 0.12 to 0.93; each circle is centred 0.6 px
            // outside the edge, so a radius of 1.9 cuts about 1.3 px deep.
            for (float f = 0.12f; f < 0.97f; f += 0.045f)
            {
                using SKPath notch = Shapes.Circle(k.Cx + k.Left(f) - 0.6f, k.Y(f), 1.9f);
                Cut(notch);
            }
        }

        for (int i = 0; i < d.Holes; i++)
        {
            float f = 0.3f + (i * 0.55f / Math.Max(1, d.Holes));
            // The radius is capped by the local width too, so a hole near the tip shrinks instead
            // of breaking through the edge.
            float x = k.X(f, 0.48f), r = MathF.Min(k.BladeW * 0.17f, (k.Right(f) - k.Left(f)) * 0.22f);
            using SKPath hole = Shapes.Circle(x, k.Y(f) + (i % 2 == 0 ? 0f : 3f), r);
            Cut(hole);
        }

        return path;
    }

    private static void PaintBlade(SKCanvas c, SKPath blade, KnifeFrame k, KnifeDesign d)
    {
        Tone t = d.Blade;
        Draw.Fill(c, blade, t.Base);
        c.Save();
        // The clip uses the cut blade, so grain, Damascus and patina stay out of the holes and
        // notches.
        c.ClipPath(blade, SKClipOperation.Intersect, true);
        if (d.WoodGrain)
        {
            PaintGrainAlong(c, k, Col.A(t.Shadow, 0.7f), 5);
        }

        if (d.Damascus)
        {
            PaintDamascus(c, k, t);
        }

        if (d.Patina)
        {
            // Each spot draws its place along the blade, its place across and its radius in that
            // order; changing the order moves the spots.
            var rng = new Rng((ulong)d.Id + 77);
            for (int i = 0; i < 9; i++)
            {
                float f = rng.Range(0.2f, 0.95f);
                Draw.Circle(c, k.X(f, rng.Range(0.15f, 0.85f)), k.Y(f), rng.Range(1.5f, 3.5f), Col.A(Col.Hex(0x5FA88A), 0.75f));
            }
        }

        c.Restore();
        Draw.Band(c, blade, t.Shadow, d.BladeW * 0.42f, 0f, 0.8f);
        if (d.Hamon)
        {
            PaintHamon(c, blade, k);
        }

        if (d.Inlay is SKColor inlay)
        {
            PaintCentreStrip(c, blade, k, inlay, 0.2f, 0.92f, MathF.Max(3f, d.BladeW * 0.16f));
        }

        if (d.Fuller)
        {
            PaintFuller(c, blade, k, t);
        }

        if (d.Etch is SKColor etch)
        {
            PaintEtch(c, blade, k, etch);
        }

        if (d.Dimples)
        {
            for (float f = 0.45f; f < 0.95f; f += 0.1f)
            {
                Draw.Oval(c, k.X(f, 0.3f), k.Y(f), 2f, 3.2f, Col.A(t.Shadow, 0.9f));
                Draw.Oval(c, k.X(f, 0.3f) - 0.6f, k.Y(f) - 0.8f, 1f, 1.8f, Col.A(t.Highlight, 0.8f));
            }
        }

        if (d.Vanes)
        {
            PaintVanes(c, blade, k, t);
        }

        if (d.Facets)
        {
            PaintFacets(c, blade, k, t);
        }

        // A glowing edge replaces the plain highlight: a wide coloured band, then a narrower white
        // one on top as its core.
        if (d.EdgeGlow is SKColor glow)
        {
            Draw.InsetBand(c, blade, Col.A(glow, 0.95f), -1f, 0f, 0.5f, 4.5f, 1.2f);
            Draw.InsetBand(c, blade, Col.A(SKColors.White, 0.8f), -1f, 0f, 0.8f, 1.4f, 0.5f);
        }
        else
        {
            Draw.InsetBand(c, blade, Col.A(t.Highlight, 0.95f), -1f, 0f, 1.1f, 2.6f, 0.5f);
        }

        Draw.Outline(c, blade, Outline);
        Draw.Glint(c, k.X(0.13f, 0.35f), k.Y(0.13f), 1.3f, 3.2f, 0.95f, 12f);
        Draw.Glint(c, k.X(0.55f, 0.3f), k.Y(0.55f), 0.9f, 2f, 0.7f, 0f);
    }

    private static void PaintHandle(SKCanvas c, SKPath handle, KnifeFrame k, KnifeDesign d)
    {
        Tone t = d.HandleTone;
        Draw.Fill(c, handle, t.Base);
        c.Save();
        c.ClipPath(handle, SKClipOperation.Intersect, true);
        PaintHandleDeco(c, handle, k, d);
        c.Restore();
        Draw.Band(c, handle, Col.A(t.Shadow, 0.85f), d.HandleW * 0.38f, 0f, 0.8f);
        Draw.InsetBand(c, handle, Col.A(t.Highlight, 0.8f), -1f, 0f, 1.2f, 2.4f, 0.6f);
        if (d.Deco == HandleDeco.Rivets)
        {
            for (int i = 0; i < d.Rivets; i++)
            {
                // Leaves 0.8 of a step both above the first rivet and below the last: 3 rivets on
                // a 72 px handle give a step of 20 and offsets of 16, 36 and 56.
                float y = k.HandleTop + ((i + 0.8f) * d.HandleLen / (d.Rivets + 0.6f));
                Draw.Circle(c, k.Cx, y, 3.2f, Pal.Ink);
                Draw.Circle(c, k.Cx, y, 2.2f, d.HandleAccent.Base);
                Draw.Circle(c, k.Cx - 0.7f, y - 0.7f, 0.9f, Col.A(SKColors.White, 0.9f));
            }
        }

        Draw.Outline(c, handle, Outline);
    }

    private static void PaintSparkles(SKCanvas c, KnifeFrame k, KnifeDesign d)
    {
        // A generator of its own keeps the stars independent of the patina, so changing the spots
        // does not move them.
        var rng = new Rng((ulong)d.Id * 31 + 5);
        for (int i = 0; i < d.Sparkles; i++)
        {
            float f = rng.Range(0.1f, 0.9f);
            bool left = i % 2 == 0;
            float x = k.Cx + (left ? k.Left(f) - rng.Range(5f, 11f) : k.Right(f) + rng.Range(5f, 11f));
            float y = k.Y(f);
            float r = rng.Range(3f, 5.5f);
            using SKPath star = Shapes.Star(x, y, r, r * 0.28f, 4, 0f);
            Draw.Fill(c, star, Col.A(d.GlowColor, 0.6f), 1.5f);
            Draw.Fill(c, star, SKColors.White);
        }
    }
}
