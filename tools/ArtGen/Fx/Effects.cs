/*
 * Paints the hit marks, particles and knife markers and returns them as one list of sprites. All
 * is the entry point: it draws the simple pictures in inline lambdas and hands the larger ones to
 * private painters, which work in fixed pixel coordinates that must match the box size given in
 * All. Centre wraps a finished painting as a sprite, while Crack builds its own because its pivot
 * is the knife's entry point. Irregular shapes take their numbers from an Rng with a fixed seed
 * per picture, so adding or moving a draw changes the values that later draws receive. Layers go
 * down back to front.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Fx;

/// <summary>Marks on the target and particles: cracks, scorch marks, blasts, wood chips, sparks, poison, snow, knife markers, portal.</summary>
public static class Effects
{
    public static List<Sprite> All()
    {
        var list = new List<Sprite>();
        for (int i = 0; i < 3; i++)
        {
            list.Add(Crack("crack_" + i, 100, 4, 1, 200 + (ulong)i, "crack mark on the log where a knife stuck"));
        }

        for (int i = 0; i < 2; i++)
        {
            // Bigger in two ways than the ordinary crack: 170 px instead of 100, and six branches
            // instead of four. Branch width follows the size, from 5 px up to 8.5 px at the root.
            list.Add(Crack("crack_last_" + i, 170, 6, 1, 300 + (ulong)i, "big crack mark for the second-to-last knife"));
        }

        for (int i = 0; i < 2; i++)
        {
            list.Add(Centre("scorch_" + i, 160, 160, c => Scorch(c, 400 + (ulong)i), "explosion mark burnt into the log"));
        }

        for (int i = 0; i < 3; i++)
        {
            list.Add(Centre("blast_" + i, 280, 280, c => Blast(c, 500 + (ulong)i, i), "grenade explosion burst"));
        }

        Tone[] woods = [Tone.From(Pal.GrainLight), Tone.From(Pal.GrainMid), Tone.From(Pal.Bark.Base), Tone.From(Col.Hex(0xF5E2BE)), Tone.From(Col.Hex(0xF2A877)), Tone.From(Pal.Bark.Highlight)];
        for (int i = 0; i < woods.Length; i++)
        {
            // The lambda captures k, which belongs to this turn of the loop. A for loop's i is one
            // variable shared by all turns, so a lambda run after the loop would index woods with
            // 6, past its end.
            int k = i;
            list.Add(Centre("chip_" + i, 48, 48, c => Chip(c, woods[k], 600 + (ulong)k), "wood fragment particle"));
        }

        list.Add(Centre("spark_star", 48, 48, c =>
        {
            using SKPath s = Shapes.Star(24, 24, 21, 5, 4, 0);
            // The tinted copy goes down first; painted second, it would colour the white star.
            Draw.Fill(c, s, Col.A(Pal.Sunflower.Base, 0.8f), 3f);
            Draw.Fill(c, s, SKColors.White);
        }, "spark particle, a four-point star"));
        list.Add(Centre("spark_streak", 64, 16, c =>
        {
            using SKPath s = Shapes.Smooth([new(4, 8), new(40, 4), new(60, 8), new(40, 12)], true, 0.6f);
            // The outer shape is thickest at x = 40 and comes to its tip at x = 60, which makes it
            // point right. The white core is inset on all sides, so an orange rim stays visible.
            Draw.Fill(c, s, Col.A(Pal.Orange.Base, 0.9f), 2f);
            using SKPath core = Shapes.Smooth([new(12, 8), new(42, 6), new(56, 8), new(42, 10)], true, 0.6f);
            Draw.Fill(c, core, SKColors.White);
        }, "spark particle, a streak pointing right (turn it along its motion)"));
        // The same green as the liquid in the poison bottle of Pickups, written out in both
        // places; change them together.
        list.Add(Centre("poison_bubble", 40, 40, c => Bubble(c, Col.Hex(0x7BD04A)), "poison burst particle, a green bubble"));
        list.Add(Centre("poison_puff", 64, 64, c =>
        {
            using SKPath puff = Shapes.Circles([(24f, 36f, 16f), (40f, 30f, 18f), (32f, 20f, 14f)]);
            Draw.Body(c, puff, Pal.Grape, 3f, 5f, 4f, 3f);
            Draw.Circle(c, 28, 30, 3.5f, Pal.Ink);
            Draw.Circle(c, 38, 30, 3.5f, Pal.Ink);
            Draw.Line(c, 28, 39, 38, 39, Pal.Ink, 2.5f);
        }, "poison burst particle, a purple puff with a skull face"));
        for (int i = 0; i < 3; i++)
        {
            int k = i;
            // Box sides are 36, 46 and 56 px and radii 18, 23 and 28, half the side each time. The
            // last argument also changes the form: flake 0 has bare spokes, the others carry
            // twigs.
            list.Add(Centre("snowflake_" + i, 36 + (i * 10), 36 + (i * 10), c => Flake(c, 18 + (k * 5), k), "snow particle"));
        }

        // Fades to white with zero alpha, not to transparent black, so the rim does not turn grey
        // on its way out and a tint colours the whole glow evenly.
        list.Add(Centre("glow", 64, 64, c => Draw.RadialGlow(c, 32, 32, 31, SKColors.White, Col.A(SKColors.White, 0f)), "soft white glow, tint it (particles, pickups' halo)"));
        list.Add(Centre("mist_wisp", 192, 48, c =>
        {
            // A flat streak, thickest a little left of its middle, thinning out to both ends well inside the box: drawn
            // four times as wide as high, it paints little it does not show.
            Draw.Oval(c, 90, 25, 58, 6, Col.A(SKColors.White, 0.6f), 7f);
            Draw.Oval(c, 58, 23, 30, 5, Col.A(SKColors.White, 0.35f), 6f);
            Draw.Oval(c, 132, 26, 36, 4, Col.A(SKColors.White, 0.35f), 6f);
        }, "a streak of drifting mist, soft white, tint it (the forest's moving mist)"));
        list.Add(Centre("ring", 128, 128, c =>
        {
            using SKPath r = Shapes.Circle(64, 64, 56);
            // A 10 px stroke on radius 56 reaches 61 of the 64 px available, leaving 3 px for the
            // soft edge.
            Draw.Stroke(c, r, Col.A(SKColors.White, 0.6f), 10f, 4f);
            Draw.Stroke(c, r, SKColors.White, 5f);
        }, "white shock ring, tint and scale it (hit bursts)"));
        list.Add(Centre("smoke", 96, 96, c =>
        {
            using SKPath p = Shapes.Circles([(36f, 56f, 26f), (60f, 50f, 28f), (48f, 34f, 22f)]);
            Shading.Bands(c, p, Tone.Of(0xE8E4EE, 0xB4AEC0, 0xFFFFFF), 8f, 6f, 5f);
        }, "smoke puff"));
        list.Add(Centre("star", 56, 56, c =>
        {
            using SKPath s = Shapes.Star(28, 29, 24, 11, 5);
            Draw.Body(c, s, Pal.Sunflower, 3f, 4f, 3f, 2f);
        }, "gold star particle"));
        list.Add(Centre("knifefx_ring", 140, 140, c =>
        {
            using SKPath r = Shapes.Circle(70, 70, 58);
            Draw.Stroke(c, r, Col.A(Pal.Sky.Base, 0.7f), 16f, 6f);
            Draw.Stroke(c, r, Pal.Ice.Highlight, 5f);
            for (int i = 0; i < 4; i++)
            {
                // Quarter turns put the sparkles at the right, bottom, left and top. Their
                // distance of 58 repeats the ring's radius, so the two must change together.
                float a = i * MathF.PI / 2f;
                using SKPath s = Shapes.Star(70 + (MathF.Cos(a) * 58), 70 + (MathF.Sin(a) * 58), 9, 2.5f, 4, 0);
                Draw.Fill(c, s, SKColors.White);
            }
        }, "knife marker: ring shown on a knife thrown during slow motion"));
        list.Add(Centre("knifefx_last", 90, 230, c =>
        {
            using SKPath aura = Shapes.RoundRect(20, 14, 50, 202, 25);
            // The corner radius of 25 is half the 50 px width, which makes the aura a capsule. The
            // wide golden layer lies under the white one, which brightens it.
            Draw.Fill(c, aura, Col.A(Pal.Sunflower.Base, 0.55f), 10f);
            Draw.Fill(c, aura, Col.A(SKColors.White, 0.35f), 4f);
        }, "knife marker: golden aura around the last knife of a stage (centre pivot, place at the knife's middle)"));
        Sprite tail = Centre("knifefx_tail", 40, 260, c =>
        {
            var r = new SKRect(6, 0, 34, 260);
            // The colour is strongest at the top, where the trail meets the knife, and reaches
            // zero alpha at the bottom edge, so the sprite ends without a visible cut.
            using var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 260), [Col.A(Pal.Sunflower.Base, 0.9f), Col.A(Pal.Orange.Base, 0f)], SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f) };
            c.DrawRoundRect(r, 14, 14, p);
            // The white core fades out by y = 200, so the last 60 px of the trail show only the
            // coloured layer.
            using var sh2 = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 200), [SKColors.White, Col.A(SKColors.White, 0f)], SKShaderTileMode.Clamp);
            using var p2 = new SKPaint { IsAntialias = true, Shader = sh2 };
            c.DrawRoundRect(new SKRect(15, 0, 25, 200), 5, 5, p2);
        }, "knife marker: trail behind the last knife; pivot at its top, it hangs below the knife's handle");
        // Pivot Y counts up from the bottom, so 1 is the top edge. It is set after Centre has
        // built the sprite, because Centre has no pivot parameter.
        tail.PivotY = 1f;
        list.Add(tail);
        for (int i = 0; i < 2; i++)
        {
            ulong seed = 900 + (ulong)i;
            list.Add(Centre("glass_crack_" + i, 320, 320, c => GlassCrack(c, seed), "screen glass crack decal of the knife burst before a boss (fades out)"));
        }

        list.Add(Centre("skip_portal", 300, 300, Portal, "the skip portal: a swirling gateway (scaled by the skip offer)"));
        return list;
    }

    /// <summary>
    /// Sets no pivot itself and relies on the one a new Sprite starts with. The pivot note is added
    /// to the text here so that callers need not repeat it.
    /// </summary>
    private static Sprite Centre(string name, int w, int h, Action<SKCanvas> paint, string meaning) =>
        new(name, Sprite.Paint(w, h, paint), meaning + "; centre pivot");

    /// <summary>
    /// Draws a crack mark in a square box whose measures all scale with size. The branches and
    /// their forks share one Rng, so a change in one branch also alters those drawn after it.
    /// </summary>
    private static Sprite Crack(string name, int size, int branches, int forks, ulong seed, string meaning)
    {
        var rng = new Rng(seed);
        // The entry point sits below the middle because most branches run up: for size 100 it is
        // (50, 60), and the longest branch of 48 px still ends inside the box.
        float cx = size / 2f, cy = size * 0.6f;
        SKBitmap bmp = Sprite.Paint(size, size, c =>
        {
            for (int i = 0; i < branches; i++)
            {
                // Most of the split runs up into the wood, away from the rim.
                // Splits fan out around the entry, most of them up into the wood; the odd one runs back toward the rim.
                float spread = ((i + 0.5f) / branches) - 0.5f;
                // Four branches give spreads of -0.375, -0.125, 0.125 and 0.375, which is about
                // -56, -19, 19 and 56 degrees from straight up before the jitter. The last one
                // gets half a turn more, so it points down and to the left.
                float a = (-MathF.PI / 2f) + (spread * 2.6f) + rng.Range(-0.2f, 0.2f) + (i == branches - 1 ? MathF.PI : 0f);
                // For size 100 a branch is 32 to 48 px long; the one toward the rim gets 40% of
                // that, about 13 to 19 px.
                float len = rng.Range(size * 0.32f, size * 0.48f) * (i == branches - 1 ? 0.4f : 1f);
                Branch(c, cx, cy, a, len, size / 20f, forks, rng);
            }

            using SKPath dent = Shapes.Star(cx, cy, size / 13f, size / 24f, 6, rng.Range(0, 40));
            // Painted last to cover the blunt roots where the branches meet.
            Draw.Fill(c, dent, Pal.Crack);
        });
        var s = new Sprite(name, bmp, meaning + "; pivot where the knife entered, cracks run mostly up (place with the knife's rotation)");
        // The pivot must be the same point the branches start from, otherwise the mark shifts away
        // from the knife and swings around it when rotated.
        s.SetPivotPixels(cx, cy);
        return s;
    }

    /// <summary>
    /// Walks a jagged centre line from (x, y), collects a point on each side of it and fills the
    /// tapering shape between them. It calls itself for a side split with forks reduced by one, so
    /// forks = 0 ends the recursion.
    /// </summary>
    private static void Branch(SKCanvas c, float x, float y, float a, float len, float w, int forks, Rng rng)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        const int N = 8;
        float px = x, py = y, heading = a;
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N;
            if (i > 0)
            {
                // A jagged but straight-going split: small zigzags about a steady heading.
                float zig = (i % 2 == 0 ? 1f : -1f) * rng.Range(0.15f, 0.45f);
                // The zigzag bends only this step and is not added to the heading; the heading
                // drifts by at most 0.08 radians a step. The split thus looks jagged yet keeps its
                // direction.
                px += MathF.Cos(heading + zig) * len / N;
                py += MathF.Sin(heading + zig) * len / N;
                heading += rng.Range(-0.08f, 0.08f);
            }

            // Half the width, shrinking toward the tip: w = 5 gives 2.5 at the root, about 1.1
            // halfway and 0 at the end, where the floor of 0.4 keeps the tip from vanishing.
            float hw = MathF.Max(0.4f, w * MathF.Pow(1f - t, 1.2f) * 0.5f);
            // The offset (-sin, cos) is at right angles to the heading; the other side uses its
            // opposite.
            left.Add(new SKPoint(px - (MathF.Sin(heading) * hw), py + (MathF.Cos(heading) * hw)));
            right.Add(new SKPoint(px + (MathF.Sin(heading) * hw), py - (MathF.Cos(heading) * hw)));
            // Step 4 of 8 is the middle of the split. The fork is painted before its parent is
            // filled, so the parent covers the fork's root. With forks at 0 the chance is not
            // drawn, which leaves the random sequence untouched.
            if (forks > 0 && i == 4 && rng.Chance(0.6f))
            {
                Branch(c, px, py, heading + (rng.Chance(0.5f) ? 0.6f : -0.6f), len * 0.4f, w * 0.6f, forks - 1, rng);
            }
        }

        // The outline goes out along one side and must come back along the other; without the
        // reversal it would jump from tip to root and cross itself.
        right.Reverse();
        left.AddRange(right);
        using SKPath p = Shapes.Polygon([.. left]);
        using SKPath lip = Shapes.Shifted(p, 1.2f, 1.5f);
        // The light copy is shifted right and down and painted first, so only a thin edge of it
        // shows beside the dark split, like lit wood.
        Draw.Fill(c, lip, Col.A(Col.Hex(0xFFE7BE), 0.7f));
        Draw.Fill(c, p, Pal.Crack);
    }

    private static void Scorch(SKCanvas c, ulong seed)
    {
        var rng = new Rng(seed);
        using SKPath splat = Shapes.Star(80, 80, 72, 40, 11, rng.Range(0, 30));
        using SKPath soft = Shapes.Blob(80, 80, 52, 14, 0.2f, rng);
        // The layers go from wide and faint to small and dark, so the mark gets darker toward its
        // middle.
        Draw.Fill(c, splat, Col.A(Col.Hex(0x2A1810), 0.55f), 6f);
        Draw.Fill(c, soft, Col.A(Col.Hex(0x1E120C), 0.85f), 3f);
        Draw.Circle(c, 80, 80, 26, Col.A(Col.Hex(0x100A08), 0.9f), 4f);
        for (int i = 0; i < 10; i++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(15, 55);
            // Embers lie 15 to 55 px from the centre, some on the dark core of radius 26 and some
            // beyond it; painted earlier, they would be darkened by the layers above.
            Draw.Circle(c, 80 + (MathF.Cos(a) * r), 80 + (MathF.Sin(a) * r), rng.Range(1.5f, 3.5f), Col.A(Pal.Orange.Base, 0.9f), 1f);
        }
    }

    /// <summary>
    /// Stacks smoke, fire, core and glow, each smaller than the one before. The variant adds star
    /// points, 10 to 12 for the fire and 8 to 10 for the core, so the bursts differ by more than
    /// their random turn.
    /// </summary>
    private static void Blast(SKCanvas c, ulong seed, int variant)
    {
        var rng = new Rng(seed);
        float cx = 140, cy = 140;
        var puffs = new List<(float, float, float)>();
        for (int i = 0; i < 9; i++)
        {
            float a = (i * MathF.Tau / 9f) + rng.Range(-0.2f, 0.2f);
            // Nine puffs stand about 40 degrees apart. The farthest reach is 78 + 52 = 130 px of
            // the 140 available, and the hole they leave in the middle is hidden by the fire star.
            puffs.Add((cx + (MathF.Cos(a) * 78), cy + (MathF.Sin(a) * 78), rng.Range(38, 52)));
        }

        using SKPath smoke = Shapes.Circles(puffs);
        Draw.Body(c, smoke, Pal.Slate, 5f, 12f, 10f, 6f);
        using SKPath fire = Shapes.Star(cx, cy, 118, 62, 10 + variant, rng.Range(0, 36));
        Draw.Body(c, fire, Pal.Orange, 5f, 14f, 10f, 6f);
        using SKPath core = Shapes.Star(cx, cy, 78, 44, 8 + variant, rng.Range(0, 45));
        Draw.Body(c, core, Pal.Sunflower, 0f, 8f, 8f, 5f);
        Draw.RadialGlow(c, cx, cy, 48, SKColors.White, Col.A(Pal.Sunflower.Highlight, 0f));
    }

    private static void Chip(SKCanvas c, Tone t, ulong seed)
    {
        var rng = new Rng(seed);
        var pts = new SKPoint[5];
        for (int i = 0; i < 5; i++)
        {
            float a = (i * MathF.Tau / 5f) + rng.Range(-0.3f, 0.3f);
            // Corners alternate between far and near. As five is odd, corners 4 and 0 are
            // neighbours and both far, which gives a lopsided splinter; the factor 0.7 below
            // flattens it.
            float r = i % 2 == 0 ? rng.Range(16, 21) : rng.Range(7, 12);
            pts[i] = new SKPoint(24 + (MathF.Cos(a) * r), 24 + (MathF.Sin(a) * r * 0.7f));
        }

        using SKPath p = Shapes.Polygon(pts);
        Draw.Body(c, p, t, 3f, 4f, 3f, 1.5f);
        // Corner 0 lies on the right and corner 2 on the left, so the 4 px offsets pull both ends
        // of the grain line inward.
        Draw.Line(c, pts[0].X - 4, pts[0].Y, pts[2].X + 4, pts[2].Y, Col.A(t.Shadow, 0.8f), 1.5f);
    }

    private static void Bubble(SKCanvas c, SKColor col)
    {
        using SKPath b = Shapes.Circle(20, 20, 16);
        Draw.Body(c, b, Tone.From(col), 3f, 4f, 3f, 2f);
        Draw.Glint(c, 14, 13, 3, 5, 0.95f, 40);
    }

    /// <summary>
    /// Draws six spokes whatever arms is. That value only turns the flake by 0.2 radians per unit
    /// and, when above zero, adds two twigs halfway along each spoke.
    /// </summary>
    private static void Flake(SKCanvas c, float r, int arms)
    {
        float cx = r + 1, cy = r + 1;
        using var flake = new SKPath();
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            float a = (i * MathF.Tau / n) + (arms * 0.2f);
            // Each segment starts with its own MoveTo, so the path is a set of separate lines and
            // no stroke joins one tip to the next spoke.
            flake.MoveTo(cx, cy);
            flake.LineTo(cx + (MathF.Cos(a) * r * 0.85f), cy + (MathF.Sin(a) * r * 0.85f));
            if (arms > 0)
            {
                float bx = cx + (MathF.Cos(a) * r * 0.5f), by = cy + (MathF.Sin(a) * r * 0.5f);
                flake.MoveTo(bx, by);
                flake.LineTo(bx + (MathF.Cos(a + 0.8f) * r * 0.3f), by + (MathF.Sin(a + 0.8f) * r * 0.3f));
                flake.MoveTo(bx, by);
                flake.LineTo(bx + (MathF.Cos(a - 0.8f) * r * 0.3f), by + (MathF.Sin(a - 0.8f) * r * 0.3f));
            }
        }

        // The 5 px blue stroke under the 2.6 px white one leaves a rim of 1.2 px, which keeps the
        // flake visible on light ground.
        Draw.Stroke(c, flake, Col.A(Pal.Sky.Shadow, 0.7f), 5f, 1f);
        Draw.Stroke(c, flake, SKColors.White, 2.6f);
    }

    /// <summary>A knife hit on the screen's glass: radial splits from a starred impact, joined by broken rings.</summary>
    private static void GlassCrack(SKCanvas c, ulong seed)
    {
        var rng = new Rng(seed);
        const float C = 160f;
        int rays = 9;
        // Ray points are kept before anything is drawn because the rings connect the same points;
        // index 0 is the centre and index 4 the outer end.
        var ends = new List<SKPoint[]>();
        for (int i = 0; i < rays; i++)
        {
            float a = (i * MathF.Tau / rays) + rng.Range(-0.2f, 0.2f);
            var pts = new SKPoint[5];
            float r = 0, len = rng.Range(110, 150);
            for (int k = 0; k < 5; k++)
            {
                r = len * k / 4f;
                // At k = 0 the radius is 0, so the angle has no effect and no random number is
                // spent on it.
                float aa = a + (k == 0 ? 0 : rng.Range(-0.08f, 0.08f));
                pts[k] = new SKPoint(C + (MathF.Cos(aa) * r), C + (MathF.Sin(aa) * r));
            }

            ends.Add(pts);
        }

        using var lines = new SKPath();
        foreach (SKPoint[] pts in ends)
        {
            lines.AddPoly(pts, false);
        }

        // The ring number is an index into the ray points: 1 is a quarter and 2 is half of a ray's
        // length. Rays differ in length, so the rings come out uneven.
        for (int ring = 1; ring <= 2; ring++)
        {
            for (int i = 0; i < rays; i++)
            {
                // Leaves out a link with a chance of 45%, which breaks the rings into pieces.
                if (rng.Chance(0.45f))
                {
                    continue;
                }

                // The modulo joins the last ray back to the first.
                SKPoint a = ends[i][ring], b = ends[(i + 1) % rays][ring];
                var mid = new SKPoint(((a.X + b.X) / 2f) + rng.Range(-6, 6), ((a.Y + b.Y) / 2f) + rng.Range(-6, 6));
                lines.MoveTo(a);
                lines.LineTo(mid);
                lines.LineTo(b);
            }
        }

        // The wider dark stroke goes under the white one so that the cracks stand out on bright
        // scenes too.
        Draw.Stroke(c, lines, Col.A(Pal.Ink, 0.35f), 5f, 1.5f);
        Draw.Stroke(c, lines, Col.A(SKColors.White, 0.9f), 2f);
        using SKPath hit = Shapes.Star(C, C, 26, 10, 8, rng.Range(0, 40));
        Draw.Fill(c, hit, Col.A(Pal.Ice.Highlight, 0.85f), 2f);
        Draw.Stroke(c, hit, SKColors.White, 2f);
    }

    private static void Portal(SKCanvas c)
    {
        float cx = 150, cy = 150;
        Draw.RadialGlow(c, cx, cy, 148, Col.A(Pal.Grape.Highlight, 0.8f), Col.A(Pal.Grape.Base, 0f));
        using SKPath disc = Shapes.Circle(cx, cy, 118);
        // The second and third stops repeat the values of Sky.Highlight and Grape.Shadow as
        // literals, so a palette change does not reach them.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 118, [Col.Hex(0xFFFFFF), Col.Hex(0x9CDBFF), Col.Hex(0x6A36C9), Col.Hex(0x2B1D5E)], [0f, 0.2f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = sh })
        {
            c.DrawPath(disc, p);
        }

        c.Save();
        // The spiral arms run out to radius 125 while the disc ends at 118; the clip cuts them at
        // its edge.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        for (int arm = 0; arm < 5; arm++)
        {
            using var s = new SKPath();
            for (int i = 0; i <= 60; i++)
            {
                float t = i / 60f;
                // Each arm turns 4.2 radians, about 240 degrees, on its way out, and the five
                // start 72 degrees apart.
                float a = (arm * MathF.Tau / 5f) + (t * 4.2f);
                float r = 10 + (t * 115);
                var pt = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
                if (i == 0)
                {
                    s.MoveTo(pt);
                }
                else
                {
                    s.LineTo(pt);
                }
            }

            Draw.Stroke(c, s, Col.A(SKColors.White, 0.55f), 9f, 3f);
            Draw.Stroke(c, s, Col.A(Pal.Ice.Highlight, 0.9f), 3f);
        }

        // The clip must end here: half of the rim stroke and all the sparkle centres lie outside
        // the disc.
        c.Restore();
        Draw.Stroke(c, disc, Col.A(Pal.Grape.Highlight, 0.9f), 10f, 2f);
        Draw.Outline(c, disc, 5f);
        var rng = new Rng(777);
        for (int i = 0; i < 8; i++)
        {
            // Distances of 124 to 142 px place the sparkles just beyond the disc's radius of 118.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(124, 142);
            using SKPath star = Shapes.Star(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r), rng.Range(6, 10), 2.5f, 4, 0);
            Draw.Fill(c, star, SKColors.White);
        }
    }
}
