/*
 * Builds and paints the parts below the blade: guard, handle and pommel. HandlePath, GuardPath and
 * PommelPath turn a KnifeDesign and KnifeFrame into outlines that the caller owns and disposes.
 * PaintGuard and PaintPommel then fill, shade and outline such a path, adding details from the
 * same design and frame, so path and paint must be given matching ones. PaintHandleDeco works from
 * the frame's handle position and expects a canvas already clipped to the handle. Gem is shared by
 * the guard and the pommel.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Knives;

/// <summary>Handles, guards and pommels.</summary>
public static partial class KnifePainter
{
    /// <summary>
    /// Outlines the handle between HandleTop and HandleBottom, centred on Cx. HandleW is a nominal
    /// width: several shapes swell past it or narrow inside it, so code that needs the true edge
    /// should use the path.
    /// </summary>
    private static SKPath HandlePath(KnifeFrame k, KnifeDesign d)
    {
        float w = d.HandleW, x = k.Cx - (w / 2f), y0 = k.HandleTop, y1 = k.HandleBottom, len = y1 - y0;
        switch (d.Handle)
        {
            case HandleShape.Round:
                // A barrel that is widest 45% of the way down, at 0.52 of the width on either
                // side: 8.32 for a width of 16. The lowest point dips 1 unit below HandleBottom.
                return Shapes.Smooth([
                    new SKPoint(k.Cx - (w * 0.38f), y0), new SKPoint(k.Cx + (w * 0.38f), y0),
                    new SKPoint(k.Cx + (w * 0.52f), y0 + (len * 0.45f)), new SKPoint(k.Cx + (w * 0.42f), y1 - 2f),
                    new SKPoint(k.Cx, y1 + 1f), new SKPoint(k.Cx - (w * 0.42f), y1 - 2f), new SKPoint(k.Cx - (w * 0.52f), y0 + (len * 0.45f)),
                ]);
            case HandleShape.Contoured:
                {
                    // The right side is a gentle curve traced downwards. The left side is then
                    // traced upwards, which keeps the points in order around the outline.
                    var pts = new List<SKPoint> { new(k.Cx + (w * 0.5f), y0), new(k.Cx + (w * 0.55f), y0 + (len * 0.5f)), new(k.Cx + (w * 0.5f), y1) };
                    pts.Add(new SKPoint(k.Cx - (w * 0.45f), y1));
                    for (int i = 3; i >= 0; i--)
                    {
                        // Places points at 0.87, 0.63, 0.39 and 0.15 of the length. Odd i pulls in
                        // to 0.4 of the width and even i pushes out to 0.58, which makes the
                        // finger grooves on the left.
                        float yy = y0 + (len * (0.15f + (i * 0.24f)));
                        pts.Add(new SKPoint(k.Cx - (w * (i % 2 == 0 ? 0.58f : 0.4f)), yy));
                    }

                    pts.Add(new SKPoint(k.Cx - (w * 0.5f), y0));
                    return Shapes.Smooth(pts, true, 0.8f);
                }

            case HandleShape.Flared:
                // The foot spreads to 0.78 of the width on both sides, so a 16 wide handle ends
                // about 25 wide.
                return Shapes.Smooth([
                    new SKPoint(k.Cx - (w * 0.42f), y0), new SKPoint(k.Cx + (w * 0.42f), y0), new SKPoint(k.Cx + (w * 0.46f), y0 + (len * 0.6f)),
                    new SKPoint(k.Cx + (w * 0.78f), y1 - 1f), new SKPoint(k.Cx - (w * 0.78f), y1 - 1f), new SKPoint(k.Cx - (w * 0.46f), y0 + (len * 0.6f)),
                ], true, 0.6f);
            case HandleShape.Folding:
                // A corner radius of half the width turns both ends into half circles.
                return Shapes.RoundRect(x, y0, w, len, w * 0.5f);
            default:
                // Slab lands here. The radius grows with the width but stops at 7: width 16 gives
                // 6.72, width 20 gives 7 instead of 8.4.
                return Shapes.RoundRect(x, y0, w, len, MathF.Min(w * 0.42f, 7f));
        }
    }

    /// <summary>
    /// Outlines the guard downwards from GuardTop. GuardW and GuardH set the nominal box, but tips,
    /// hooks and the knuckle bow reach outside it. None returns an empty path, not null, so callers
    /// can still paint and dispose it.
    /// </summary>
    private static SKPath GuardPath(KnifeFrame k, KnifeDesign d)
    {
        float gw = d.GuardW, gh = d.GuardH, cx = k.Cx, y = k.GuardTop, ym = y + (gh / 2f);
        var p = new SKPath();
        // Merges overlapping pieces into one silhouette. Simply adding them would leave their
        // inner edges in the path, and PaintGuard's outline would draw those across the guard.
        void Union(SKPath other) => p.Combine(other, SKPathOp.Union);

        switch (d.Guard)
        {
            case GuardShape.None:
                break;
            case GuardShape.Bolster:
                {
                    // Must cover both the blade base, with 1.5 spare on either side, and the
                    // handle.
                    float bw = MathF.Max(k.Right(1f) - k.Left(1f) + 3f, d.HandleW + 2f);
                    // Centres the bolster on the blade base, which may sit off Cx. The rectangle
                    // below then stretches to cover the handle too. With base edges -10 and 18 and
                    // a handle width of 16, the blade needs -11.5 to 19.5 and the handle -9 to 9,
                    // so the result is -11.5 to 19.5.
                    float bx = cx + ((k.Left(1f) + k.Right(1f)) / 2f) - (bw / 2f);
                    p.AddRoundRect(new SKRect(MathF.Min(bx, cx - (d.HandleW / 2f) - 1f), y, MathF.Max(bx + bw, cx + (d.HandleW / 2f) + 1f), y + gh), 3f, 3f);
                    break;
                }

            case GuardShape.Disc:
                p.AddOval(new SKRect(cx - (gw / 2f), y, cx + (gw / 2f), y + gh));
                break;
            case GuardShape.Cross:
                {
                    // The bar is pulled in by 3 at both ends, where the balls are centred. The
                    // balls are taller than the bar and reach slightly past GuardW: 18.96 from the
                    // centre for a 34 by 8 guard, against a half width of 17.
                    p.AddRoundRect(new SKRect(cx - (gw / 2f) + 3f, y + 1f, cx + (gw / 2f) - 3f, y + gh - 1f), gh / 2f, gh / 2f);
                    using SKPath a = Shapes.Circle(cx - (gw / 2f) + 3f, ym, gh * 0.62f);
                    using SKPath b = Shapes.Circle(cx + (gw / 2f) - 3f, ym, gh * 0.62f);
                    Union(a);
                    Union(b);
                    break;
                }

            case GuardShape.Crescent:
            case GuardShape.Claw:
                {
                    // Claw and Crescent share one outline and differ in how far the tips rise
                    // towards the blade: with a height of 8, 17.6 against 9.6 above GuardTop.
                    float lift = d.Guard == GuardShape.Claw ? gh * 2.2f : gh * 1.2f;
                    using SKPath s = Shapes.Smooth([
                        new SKPoint(cx - (gw / 2f), y - lift), new SKPoint(cx - (gw * 0.3f), y + (gh * 0.2f)), new SKPoint(cx, y + (gh * 0.15f)),
                    new SKPoint(cx + (gw * 0.3f), y + (gh * 0.2f)), new SKPoint(cx + (gw / 2f), y - lift), new SKPoint(cx + (gw * 0.32f), y + gh),
                    new SKPoint(cx, y + (gh * 1.15f)), new SKPoint(cx - (gw * 0.32f), y + gh),
                ], true, 0.9f);
                    p.AddPath(s);
                    break;
                }

            case GuardShape.Wings:
            case GuardShape.Leaves:
            case GuardShape.Flame:
                {
                    // The central block joins the two side pieces. Their inner points lie 3 or 4
                    // units from the centre, inside the block's half width of 12 for a 16 wide
                    // handle, so the union fuses everything into one shape.
                    p.AddRoundRect(new SKRect(cx - (d.HandleW * 0.75f), y, cx + (d.HandleW * 0.75f), y + gh), 3f, 3f);
                    for (int side = -1; side <= 1; side += 2)
                    {
                        // Multiplying the x offsets by -1 or 1 mirrors one set of points to both
                        // sides. The last switch arm serves Flame, since the outer cases let in
                        // just Wings, Leaves and Flame.
                        float s = side;
                        SKPoint[] pts = d.Guard switch
                        {
                            GuardShape.Wings =>
                            [
                                new(cx + (s * 4f), y + gh), new(cx + (s * gw * 0.3f), y + 1f), new(cx + (s * gw * 0.5f), y - (gh * 1.8f)),
                            new(cx + (s * gw * 0.46f), y - (gh * 0.4f)), new(cx + (s * gw * 0.5f), y + (gh * 0.2f)), new(cx + (s * gw * 0.3f), y + gh + 2f),
                        ],
                            GuardShape.Leaves =>
                            [
                                new(cx + (s * 3f), y + gh), new(cx + (s * gw * 0.25f), y - (gh * 0.3f)), new(cx + (s * gw * 0.5f), y - (gh * 1.4f)),
                            new(cx + (s * gw * 0.35f), y + (gh * 0.9f)),
                        ],
                            _ =>
                            [
                                new(cx + (s * 3f), y + gh), new(cx + (s * gw * 0.3f), y), new(cx + (s * gw * 0.5f), y - (gh * 1.6f)),
                            new(cx + (s * gw * 0.38f), y - (gh * 0.2f)), new(cx + (s * gw * 0.42f), y - (gh * 0.9f)), new(cx + (s * gw * 0.25f), y + gh + 1f),
                        ],
                        };
                        using SKPath part = Shapes.Smooth(pts, true, 0.7f);
                        Union(part);
                    }

                    break;
                }

            case GuardShape.Finger:
                {
                    // Lopsided on purpose of shape: the block reaches half of GuardW to the left
                    // but barely past the handle on the right. The hook added below hangs from the
                    // left end, down to 5 units under the guard.
                    p.AddRoundRect(new SKRect(cx - (gw / 2f), y, cx + (d.HandleW * 0.6f), y + gh), gh / 2f, gh / 2f);
                    using SKPath hook = Shapes.Smooth([new SKPoint(cx - (gw / 2f), y + 1f), new SKPoint(cx - (gw / 2f) - 2f, y + gh + 5f), new SKPoint(cx - (gw / 2f) + 5f, y + gh + 2f), new SKPoint(cx - (gw * 0.2f), y + gh)], true, 0.8f);
                    Union(hook);
                    break;
                }

            case GuardShape.Cloud:
                {
                    // Five puffs spaced 0.2 of GuardW apart, the biggest in the middle and its two
                    // neighbours raised by 2. They must overlap to read as one cloud: at 34 by 8
                    // they are 6.8 apart with radii of 6 and 4.8, but a much wider, flatter guard
                    // would break into separate circles.
                    for (int i = -2; i <= 2; i++)
                    {
                        using SKPath puff = Shapes.Circle(cx + (i * gw * 0.2f), ym - (MathF.Abs(i) == 1 ? 2f : 0f), gh * (i == 0 ? 0.75f : 0.6f));
                        Union(puff);
                    }

                    break;
                }

            case GuardShape.Basket:
            case GuardShape.Cup:
                {
                    // Cup and Basket differ just in this upper part; both continue into the same
                    // bow.
                    if (d.Guard == GuardShape.Cup)
                    {
                        using SKPath cup = Shapes.Smooth([new SKPoint(cx - (gw / 2f), y - 2f), new SKPoint(cx, y + 2f), new SKPoint(cx + (gw / 2f), y - 2f), new SKPoint(cx + (gw * 0.3f), y + gh), new SKPoint(cx - (gw * 0.3f), y + gh)], true, 0.9f);
                        p.AddPath(cup);
                    }
                    else
                    {
                        p.AddRoundRect(new SKRect(cx - (gw / 2f), y, cx + (gw / 2f), y + gh), gh / 2f, gh / 2f);
                    }

                    // The knuckle bow runs from the guard's edge-side end down to the pommel.
                    var bow = new SKPath();
                    bow.MoveTo(cx - (gw / 2f) + 2f, ym);
                    bow.CubicTo(cx - (gw / 2f) - 3f, ym + (d.HandleLen * 0.4f), cx - (d.HandleW * 1.2f), k.HandleBottom - 6f, cx - (d.HandleW * 0.3f), k.HandleBottom + 1f);
                    using SKPath bowFill = new();
                    using var sp = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 3.6f, StrokeCap = SKStrokeCap.Round };
                    // The bow is an open curve, so a direct union would use the area it encloses.
                    // Converting its 3.6 wide stroke to a filled outline first keeps it a thin bar
                    // with a gap for the hand.
                    sp.GetFillPath(bow, bowFill);
                    Union(bowFill);
                    bow.Dispose();
                    break;
                }

            default:
                // Bar lands here. Limiting the radius to half the height keeps the corners valid
                // on thin guards, and the cap of 4 keeps tall ones from becoming pills.
                p.AddRoundRect(new SKRect(cx - (gw / 2f), y, cx + (gw / 2f), y + gh), MathF.Min(gh / 2f, 4f), MathF.Min(gh / 2f, 4f));
                break;
        }

        return p;
    }

    /// <summary>
    /// Outlines the pommel at the foot of the handle, using PommelSize roughly as a radius. Shapes
    /// begin a little above HandleBottom or cross it so that no gap shows at the joint. None
    /// returns an empty path, as would a new enum value without a case here.
    /// </summary>
    private static SKPath PommelPath(KnifeFrame k, KnifeDesign d)
    {
        float r = d.PommelSize, cx = k.Cx, yb = k.HandleBottom;
        var p = new SKPath();
        switch (d.Pommel)
        {
            case PommelShape.None:
                break;
            case PommelShape.Ball:
            case PommelShape.Gem:
            case PommelShape.Pearl:
                // The centre sits 0.55 of the radius below the handle's end, so a radius of 9
                // overlaps the handle by about 4. PaintPommel uses the same 0.55 to centre a gem,
                // so change both together.
                p.AddCircle(cx, yb + (r * 0.55f), r);
                break;
            case PommelShape.Ring:
                p.AddCircle(cx, yb + r - 1f, r);
                // Running the inner circle the opposite way makes the two windings cancel, which
                // leaves a hole under the path's default winding fill.
                p.AddCircle(cx, yb + r - 1f, r * 0.52f, SKPathDirection.CounterClockwise);
                break;
            case PommelShape.Cap:
                // Follows the handle rather than PommelSize for its width, standing out 1.5 on
                // both sides; PommelSize affects just the depth.
                p.AddRoundRect(new SKRect(cx - (d.HandleW / 2f) - 1.5f, yb - 3f, cx + (d.HandleW / 2f) + 1.5f, yb + r - 2f), 3f, 3f);
                break;
            case PommelShape.Disc:
                p.AddOval(new SKRect(cx - r, yb - 2f, cx + r, yb + (r * 0.7f)));
                break;
            case PommelShape.Crown:
                // The crown hangs upside down: a flat band against the handle, with three points
                // facing away from it and the middle one longest.
                p.AddPoly([
                    new SKPoint(cx - r, yb - 2f), new SKPoint(cx + r, yb - 2f), new SKPoint(cx + r, yb + (r * 0.7f)), new SKPoint(cx + (r * 1.1f), yb + (r * 1.6f)),
                    new SKPoint(cx + (r * 0.45f), yb + (r * 1.05f)), new SKPoint(cx, yb + (r * 1.8f)), new SKPoint(cx - (r * 0.45f), yb + (r * 1.05f)),
                    new SKPoint(cx - (r * 1.1f), yb + (r * 1.6f)), new SKPoint(cx - r, yb + (r * 0.7f)),
                ], true);
                break;
            case PommelShape.Spike:
                p.AddPoly([new SKPoint(cx - (d.HandleW * 0.5f), yb - 2f), new SKPoint(cx + (d.HandleW * 0.5f), yb - 2f), new SKPoint(cx, yb + (r * 1.6f))], true);
                break;
            case PommelShape.Hook:
                {
                    using SKPath hook = Shapes.Smooth([new SKPoint(cx - (d.HandleW * 0.5f), yb - 6f), new SKPoint(cx + (d.HandleW * 0.5f), yb - 6f), new SKPoint(cx + (d.HandleW * 0.45f), yb + 2f), new SKPoint(cx - (r * 1.3f), yb + (r * 0.9f)), new SKPoint(cx - (r * 1.2f), yb)], true, 0.8f);
                    p.AddPath(hook);
                    break;
                }

            case PommelShape.Acorn:
                p.AddOval(new SKRect(cx - (r * 0.8f), yb - 1f, cx + (r * 0.8f), yb + (r * 1.9f)));
                break;
            case PommelShape.Heart:
                {
                    float hy = yb + 1f;
                    // Starts at the bottom point, climbs the left lobe to the notch, then mirrors
                    // back down the right lobe, so the two curves must keep matching control
                    // points.
                    p.MoveTo(cx, hy + (r * 1.9f));
                    p.CubicTo(cx - (r * 1.6f), hy + (r * 0.9f), cx - (r * 1.2f), hy - (r * 0.5f), cx, hy + (r * 0.2f));
                    p.CubicTo(cx + (r * 1.2f), hy - (r * 0.5f), cx + (r * 1.6f), hy + (r * 0.9f), cx, hy + (r * 1.9f));
                    p.Close();
                    break;
                }

            case PommelShape.Spiral:
                {
                    var s = new SKPath();
                    s.MoveTo(cx, yb - 2f);
                    for (int i = 0; i <= 40; i++)
                    {
                        // Starts at the bottom of the curl and turns 0.22 radians a step, 8.8 in
                        // total or about 1.4 turns.
                        float a = (MathF.PI / 2f) + (i * 0.22f);
                        // Shrinks the radius from full to about 0.23 of r at step 40. Dividing by
                        // 52 rather than 40 stops the curl before it collapses into its centre.
                        float rr = r * (1f - (i / 52f));
                        s.LineTo(cx + (MathF.Cos(a) * rr) - 0.5f, yb + r + (MathF.Sin(a) * rr) - (r * 0.2f));
                    }

                    using var sp = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 3.4f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
                    // Writes the stroke's outline into p, so the spiral can be filled, shaded and
                    // outlined like the solid pommels.
                    sp.GetFillPath(s, p);
                    s.Dispose();
                    break;
                }

            case PommelShape.Sun:
                {
                    using SKPath sun = Shapes.Star(cx, yb + r, r * 1.25f, r * 0.8f, 10);
                    p.AddPath(sun);
                    break;
                }
        }

        return p;
    }

    /// <summary>
    /// Layers matter here: fill, shadow, highlight and feather lines go down before the outline,
    /// which then covers their ends at the rim. Gems come last so the outline can't cut across
    /// them.
    /// </summary>
    private static void PaintGuard(SKCanvas c, SKPath g, KnifeFrame k, KnifeDesign d)
    {
        Draw.Fill(c, g, d.GuardTone.Base);
        Draw.Band(c, g, d.GuardTone.Shadow, 2.5f, 2.5f, 0.8f);
        Draw.InsetBand(c, g, Col.A(d.GuardTone.Highlight, 0.9f), -0.6f, -0.8f, 0.8f, 2f, 0.5f);
        if (d.Guard == GuardShape.Wings)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                for (int i = 1; i <= 3; i++)
                {
                    // Feather lines stand at 0.27, 0.36 and 0.45 of GuardW from the centre,
                    // mirrored by side, and rise 0.5, 0.8 and 1.1 guard heights above GuardTop.
                    // They get longer outwards to follow the wing outline in GuardPath.
                    float x = k.Cx + (side * d.GuardW * (0.18f + (i * 0.09f)));
                    Draw.Line(c, x, k.GuardTop + d.GuardH, x + (side * 2f), k.GuardTop - (d.GuardH * (0.2f + (i * 0.3f))), Col.A(d.GuardTone.Shadow, 0.9f), 1.1f);
                }
            }
        }

        Draw.Outline(c, g, 2.6f);
        if (d.GuardGem is SKColor gem)
        {
            float y = k.GuardTop + (d.GuardH / 2f);
            // The main gem follows the guard's height, 4.4 for a height of 8, and stops growing at
            // 6.5.
            Gem(c, k.Cx, y, MathF.Min(d.GuardH * 0.55f, 6.5f), gem);
            for (int i = 1; i <= d.SideGems; i++)
            {
                // Pairs sit 0.18 of GuardW out, then 0.14 further each time. At width 34 that is
                // 6.1, 10.9 and 15.6, so a fourth pair would be centred beyond the half width of
                // 17. The count isn't limited here.
                float dx = (d.GuardW * 0.18f) + ((i - 1) * d.GuardW * 0.14f);
                Gem(c, k.Cx - dx, y, 2.8f, gem);
                Gem(c, k.Cx + dx, y, 2.8f, gem);
            }
        }
    }

    /// <summary>
    /// Shades and outlines the pommel path, then adds the details that depend on its shape.
    /// Positions are worked out again from HandleBottom and PommelSize, so they have to stay in
    /// step with PommelPath.
    /// </summary>
    private static void PaintPommel(SKCanvas c, SKPath p, KnifeFrame k, KnifeDesign d)
    {
        Tone t = d.PommelTone;
        if (d.Pommel == PommelShape.Pearl)
        {
            // A pearl takes the bone tone whatever PommelTone says.
            t = Pal.Bone;
        }

        Draw.Fill(c, p, t.Base);
        Draw.Band(c, p, t.Shadow, 2.5f, 2.5f, 0.9f);
        Draw.InsetBand(c, p, Col.A(t.Highlight, 0.9f), -0.7f, -0.7f, 0.8f, 2f, 0.6f);
        Draw.Outline(c, p, 2.6f);
        if (d.Pommel == PommelShape.Acorn)
        {
            float yb = k.HandleBottom;
            using SKPath cap = Shapes.RoundRect(k.Cx - (d.PommelSize * 0.95f), yb - 2f, d.PommelSize * 1.9f, d.PommelSize * 0.8f, d.PommelSize * 0.4f);
            Draw.Body(c, cap, Pal.HandleWood, 2.4f, 2f, 1.5f, 0.6f);
        }

        SKColor? gem = d.PommelGem;
        // The or-list belongs wholly to the shape test, so a gem colour is required for all five
        // shapes.
        if (gem is SKColor g && d.Pommel is PommelShape.Gem or PommelShape.Ball or PommelShape.Crown or PommelShape.Disc or PommelShape.Sun)
        {
            // Puts the gem where the shape has room: on the crown's band at 0.4, near the top of
            // the flat disc at 0.15, and at the centre of the sun at 1 and of the ball and gem at
            // 0.55.
            float y = d.Pommel == PommelShape.Crown ? k.HandleBottom + (d.PommelSize * 0.4f) : k.HandleBottom + (d.PommelSize * (d.Pommel == PommelShape.Disc ? 0.15f : d.Pommel == PommelShape.Sun ? 1f : 0.55f));
            // A Gem pommel is mostly stone, so it gets a larger one: for size 9, a radius of 5.58
            // against 4.05 on the others.
            Gem(c, k.Cx, y, d.PommelSize * (d.Pommel == PommelShape.Gem ? 0.62f : 0.45f), g);
        }

        if (d.Pommel == PommelShape.Pearl)
        {
            Draw.Glint(c, k.Cx - (d.PommelSize * 0.35f), k.HandleBottom + (d.PommelSize * 0.2f), 1.6f, 2.6f);
        }
    }

    /// <summary>A small cut gem: dark rim, body, lit facet and a glint.</summary>
    public static void Gem(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The rim goes 1.3 beyond r, so the gem covers more space than the radius passed in. The
        // discs are stacked from large to small, and a different order would hide the inner ones.
        Draw.Circle(c, x, y, r + 1.3f, Pal.Ink);
        Draw.Circle(c, x, y, r, Col.Darker(col, 0.72f));
        // Shifted up and left but still inside the darker disc, which leaves a shaded crescent at
        // the lower right.
        Draw.Circle(c, x - (r * 0.15f), y - (r * 0.15f), r * 0.72f, col);
        using SKPath facet = Shapes.Polygon(new SKPoint(x - (r * 0.6f), y - (r * 0.1f)), new SKPoint(x - (r * 0.1f), y - (r * 0.65f)), new SKPoint(x + (r * 0.15f), y - (r * 0.2f)));
        Draw.Fill(c, facet, Col.A(Col.Lift(col, 0.6f), 0.9f));
        // The minimum of 0.8 keeps the glint visible on small stones: a radius of 2.8 would
        // otherwise give about 0.6.
        Draw.Circle(c, x - (r * 0.38f), y - (r * 0.4f), MathF.Max(0.8f, r * 0.22f), SKColors.White);
    }

    /// <summary>
    /// Draws the pattern chosen by Deco across the handle. Many marks run from cx - w to cx + w,
    /// twice the handle's width, to reach the edge of any outline, and no clip is set here, so the
    /// canvas must be clipped to the handle beforehand. None and Rivets have no case and draw
    /// nothing in this method.
    /// </summary>
    private static void PaintHandleDeco(SKCanvas c, SKPath handle, KnifeFrame k, KnifeDesign d)
    {
        float y0 = k.HandleTop, y1 = k.HandleBottom, w = d.HandleW, cx = k.Cx;
        Tone a = d.HandleAccent;
        // Seeding from Id ties the jitter to the knife. Adding or reordering Range calls within a
        // case changes which values its marks receive, and so changes existing pictures.
        var rng = new Rng((ulong)d.Id + 1000);
        switch (d.Deco)
        {
            case HandleDeco.Bands:
                for (int i = 0; i < 3; i++)
                {
                    // Bands start at 0.18, 0.5 and 0.82 of the length, which is 10.8, 30 and 49.2
                    // down a 60 long handle.
                    float y = y0 + ((y1 - y0) * (0.18f + (i * 0.32f)));
                    using SKPath band = Shapes.RoundRect(cx - w, y, w * 2f, 5f, 0f);
                    Draw.Fill(c, band, a.Base);
                    Draw.Line(c, cx - w, y, cx + w, y, Col.A(Pal.Ink, 0.7f), 1.2f);
                    Draw.Line(c, cx - w, y + 5f, cx + w, y + 5f, Col.A(Pal.Ink, 0.7f), 1.2f);
                }

                break;
            case HandleDeco.Cord:
            case HandleDeco.Wire:
                {
                    float step = d.Deco == HandleDeco.Cord ? 9f : 4.5f;
                    // Starts one width above the handle because the lines slope down as they
                    // cross; starting at the top would leave a bare corner there.
                    for (float y = y0 - w; y < y1 + w; y += step)
                    {
                        if (d.Deco == HandleDeco.Cord)
                        {
                            // The ink line is 1.8 wider than the cord drawn over it, giving a 0.9
                            // border on both sides. The second diagonal is drawn after the first,
                            // so it appears to pass over it.
                            Draw.Line(c, cx - w, y, cx + w, y + (w * 0.9f), Pal.Ink, 4.6f);
                            Draw.Line(c, cx - w, y, cx + w, y + (w * 0.9f), a.Base, 2.8f);
                            Draw.Line(c, cx + w, y, cx - w, y + (w * 0.9f), Pal.Ink, 4.6f);
                            Draw.Line(c, cx + w, y, cx - w, y + (w * 0.9f), a.Base, 2.8f);
                        }
                        else
                        {
                            Draw.Line(c, cx - w, y, cx + w, y + (w * 0.5f), a.Base, 1.3f);
                        }
                    }

                    break;
                }

            case HandleDeco.Ridges:
                for (float y = y0 + 6f; y < y1 - 3f; y += 6f)
                {
                    // Pairs a dark line with a thin light one 1.6 below it, so the ridge looks
                    // raised.
                    Draw.Line(c, cx - w, y, cx + w, y, Col.A(d.HandleTone.Shadow, 0.95f), 2.2f);
                    Draw.Line(c, cx - w, y + 1.6f, cx + w, y + 1.6f, Col.A(d.HandleTone.Highlight, 0.6f), 0.8f);
                }

                break;
            case HandleDeco.Stacked:
                {
                    int i = 0;
                    for (float y = y0; y < y1; y += 5f, i++)
                    {
                        using SKPath band = Shapes.RoundRect(cx - w, y, w * 2f, 5f, 0f);
                        // Accent wins on every third layer; the others alternate by parity. The
                        // sequence is base, dark, accent, dark, base, accent, and repeats after
                        // six layers, or 30 units.
                        Draw.Fill(c, band, i % 3 == 2 ? a.Base : (i % 2 == 0 ? d.HandleTone.Base : Col.Darker(d.HandleTone.Base, 0.86f)));
                        Draw.Line(c, cx - w, y, cx + w, y, Col.A(Pal.Ink, 0.45f), 0.8f);
                    }

                    break;
                }

            case HandleDeco.Grain:
                for (int i = 0; i < 4; i++)
                {
                    float x = cx - (w * 0.35f) + (i * w * 0.23f);
                    var p = new SKPath();
                    p.MoveTo(x, y0);
                    // Both ends stay near their column, spread from -0.35 to 0.34 of the width,
                    // while the control points wander by up to 3, so the grain lines differ
                    // without straying far.
                    p.CubicTo(x + rng.Range(-3f, 3f), y0 + ((y1 - y0) * 0.3f), x + rng.Range(-3f, 3f), y0 + ((y1 - y0) * 0.7f), x + rng.Range(-2f, 2f), y1);
                    Draw.Stroke(c, p, Col.A(d.HandleTone.Shadow, 0.8f), 1f);
                    p.Dispose();
                }

                break;
            case HandleDeco.Tentacle:
                for (float y = y0 + 6f; y < y1 - 2f; y += 7f)
                {
                    // Suckers sit left of centre in a single row, a darker ring under a lighter
                    // middle.
                    Draw.Circle(c, cx - (w * 0.22f), y, 2.6f, Col.Darker(a.Base, 0.8f));
                    Draw.Circle(c, cx - (w * 0.22f), y, 1.5f, a.Highlight);
                }

                break;
            case HandleDeco.Vine:
                // Starts 4 above the handle so that the first slanting stem already crosses its
                // top. Stems fall 9 within a spacing of 12, and the leaf sits above the stem on
                // the right.
                for (float y = y0 - 4f; y < y1; y += 12f)
                {
                    Draw.Line(c, cx - w, y, cx + w, y + 9f, Col.Hex(0x2F7A3A), 2.6f);
                    Draw.Oval(c, cx + (w * 0.3f), y + 3f, 3.2f, 1.8f, Pal.Leaf.Base);
                }

                break;
            case HandleDeco.Scales:
                for (float y = y0 + 2f; y < y1 + 4f; y += 5f)
                {
                    // Recovers the row number from y and moves odd rows by 3, half the 6 unit
                    // spacing, so scales overlap like tiles. Since y starts 2 below y0, the
                    // quotient is the row plus 0.4, far enough from a whole number that rounding
                    // can't change the row.
                    float off = ((int)((y - y0) / 5f) % 2) * 3f;
                    for (float x = cx - w + off; x < cx + w; x += 6f)
                    {
                        using var arc = new SKPath();
                        // Sweeping 180 degrees from 0 draws the lower half of the circle, because
                        // y points down.
                        arc.AddArc(new SKRect(x - 3f, y - 3f, x + 3f, y + 3f), 0f, 180f);
                        Draw.Stroke(c, arc, Col.A(d.HandleTone.Shadow, 0.9f), 1.1f);
                    }
                }

                break;
            case HandleDeco.Cracks:
                for (int i = 0; i < 4; i++)
                {
                    // Spreads four cracks over the length less 10: on a 60 long handle they begin
                    // at 6, 18.5, 31 and 43.5.
                    float y = y0 + 6f + (i * (y1 - y0 - 10f) / 4f);
                    var p = new SKPath();
                    p.MoveTo(cx - (w * 0.5f), y);
                    p.LineTo(cx - (w * 0.1f), y + rng.Range(2f, 5f));
                    p.LineTo(cx + (w * 0.2f), y - rng.Range(0f, 3f));
                    p.LineTo(cx + (w * 0.5f), y + rng.Range(1f, 4f));
                    // The wide, translucent accent stroke goes under the thin highlight, so the
                    // crack seems to glow from inside.
                    Draw.Stroke(c, p, Col.A(a.Base, 0.8f), 3f, 1.2f);
                    Draw.Stroke(c, p, a.Highlight, 1.1f);
                    p.Dispose();
                }

                break;
            case HandleDeco.Frost:
                for (int i = 0; i < 14; i++)
                {
                    Draw.Circle(c, cx + rng.Range(-w * 0.5f, w * 0.5f), rng.Range(y0, y1), rng.Range(0.8f, 1.8f), Col.A(SKColors.White, 0.85f));
                }

                break;
            case HandleDeco.Knots:
                for (int i = 0; i < 3; i++)
                {
                    float y = y0 + ((y1 - y0) * (0.2f + (i * 0.3f)));
                    // Two shallow slants cross into a flat X. The second uses the shadow tone, so
                    // the strand on top can be told from the one beneath.
                    Draw.Line(c, cx - w, y, cx + w, y + 4f, Col.A(a.Base, 0.95f), 2.4f);
                    Draw.Line(c, cx + w, y, cx - w, y + 4f, Col.A(a.Shadow, 0.95f), 2.4f);
                }

                break;
            case HandleDeco.Spots:
                for (int i = 0; i < 10; i++)
                {
                    // Centres stay within 0.45 of the width and 2 units from the ends, which keeps
                    // the spots mostly on the handle.
                    Draw.Oval(c, cx + rng.Range(-w * 0.45f, w * 0.45f), rng.Range(y0 + 2f, y1 - 2f), rng.Range(1f, 2.2f), rng.Range(1.5f, 3f), Col.A(Col.Hex(0x6B4A2E), 0.75f));
                }

                break;
        }
    }
}
