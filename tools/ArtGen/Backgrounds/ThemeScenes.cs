/*
 * Paints four complete backgrounds onto a given canvas, plus the separate pieces that move in
 * front of two of them. Each scene starts an Rng from its own fixed seed, paints from far to near
 * with the shared scenery helpers and ends with Finish, so it comes out the same on each run.
 * Within a scene the order of random draws is part of the picture: one extra draw shifts all that
 * follow. ForestMist is a layer of its own with its own seed and no Finish. KitchenObjects and
 * SeaGrass return sprites painted in local pixel coordinates, with the root or hook placed where
 * each piece turns.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Backgrounds.Scenery;

namespace Tarnik.ArtGen.Backgrounds;

/// <summary>The four challenge scenes: castle, silent forest, kitchen, sea.</summary>
public static class ThemeScenes
{
    public static void Castle(SKCanvas c)
    {
        // Stars, clouds, towers and lit windows all draw from this one sequence, so changing the
        // number of stars also reshapes the clouds and the castle.
        var rng = new Rng(7001);
        Sky(c, 0x1E2246, 0x5A4E7A, 0, 1300);
        Stars(c, 120, 900, rng, 0.7f);
        Moon(c, 820, 260, 90, 0xF4E9C8);
        Clouds(c, 5, 350, 700, 90, Col.A(Col.Hex(0x4A4A78), 0.6f), rng);
        // Far castle on the hill.
        FillHills(c, 1250, 60, 1.2f, 11, 0x3A3760, 0x2A2848);
        float[] towers = [170, 320, 470, 640, 800, 930];
        foreach (float x in towers)
        {
            // y is the common foot line. The tower is drawn 80 longer than h and ends at 1310,
            // behind the wall painted later from 1150 to 1350, so its base on the uneven hill
            // never shows.
            float h = rng.Range(260, 420), w = rng.Range(70, 110), y = 1230;
            using SKPath t = Shapes.RoundRect(x - (w / 2), y - h, w, h + 80, 6);
            Draw.Fill(c, t, Col.Hex(0x3E3B66));
            using SKPath roof = Shapes.Polygon(new SKPoint(x - (w * 0.65f), y - h + 4), new SKPoint(x, y - h - (w * 1.1f)), new SKPoint(x + (w * 0.65f), y - h + 4));
            Draw.Fill(c, roof, Col.Hex(0x56406A));
            // Windows are spaced down from the tower's top, and the wall hides those that fall too
            // low: in a tower 260 high the third starts at 1180, behind the wall, in one 420 high
            // at 1020, in full view.
            for (int k = 0; k < 3; k++)
            {
                using SKPath win = Shapes.RoundRect(x - 9, y - h + 50 + (k * 80), 18, 32, 9);
                Draw.Fill(c, win, Col.A(Col.Hex(0xF2B35A), rng.Chance(0.7f) ? 0.95f : 0.25f));
            }
        }

        using SKPath wall = Shapes.RoundRect(80, 1150, 920, 200, 0);
        Draw.Fill(c, wall, Col.Hex(0x35325A));
        // Merlons are 36 wide on a step of 60, leaving gaps of 24. They reach down to 1160, 10
        // into the wall, so no seam shows.
        for (float x = 80; x < 1000; x += 60)
        {
            using SKPath merlon = Shapes.RoundRect(x, 1120, 36, 40, 4);
            Draw.Fill(c, merlon, Col.Hex(0x35325A));
        }

        // Foreground stone wall with banners and torches.
        using SKPath ground = Shapes.RoundRect(-10, 1500, 1100, 430, 0);
        Draw.Fill(c, ground, Col.Hex(0x4A4664));
        for (int row = 0; row < 7; row++)
        {
            // Odd rows are shifted half a brick to the right, so counting starts at -1: that brick
            // begins at -65 and fills the left edge, which would otherwise stay bare.
            for (int i = -1; i < 10; i++)
            {
                // Bricks are inset by 4 on each side of a 130 × 62 cell, and the ground colour
                // shows through as 8-pixel joints.
                float x = (i * 130) + (row % 2 * 65), y = 1500 + (row * 62);
                using SKPath brick = Shapes.RoundRect(x + 4, y + 4, 122, 54, 10);
                Draw.Fill(c, brick, Col.Hex(row % 2 == 0 ? 0x57526Fu : 0x524D6Au));
                Draw.Band(c, brick, Col.Hex(0x403C58), 4, 6, 3);
            }
        }

        for (int s = 0; s < 2; s++)
        {
            // The second pass mirrors the first: banners stand at 150 and 930, and each torch sits
            // 140 towards the middle, at 290 and 790.
            float x = s == 0 ? 150 : 930;
            using SKPath banner = Shapes.Polygon(new SKPoint(x - 60, 1380), new SKPoint(x + 60, 1380), new SKPoint(x + 60, 1640), new SKPoint(x, 1600), new SKPoint(x - 60, 1640));
            Draw.Fill(c, banner, Col.Hex(0x8A2F3A));
            Draw.Band(c, banner, Col.Hex(0x6E2430), 24, 0, 6);
            using SKPath emblem = Shapes.Star(x, 1470, 34, 15, 5);
            Draw.Fill(c, emblem, Col.Hex(0xD9A84A));
            // Painted after the banner on purpose of order: the glow's radius of 150 reaches past
            // the banner's near edge, 80 away, and warms the cloth.
            Glow(c, x + (s == 0 ? 140 : -140), 1420, 150, 0xFFB060, 0.45f);
            Draw.Line(c, x + (s == 0 ? 140 : -140), 1440, x + (s == 0 ? 140 : -140), 1520, Col.Hex(0x3A2A22), 14);
            using SKPath flame = Shapes.Smooth([new(x + (s == 0 ? 140 : -140), 1380), new(x + (s == 0 ? 158 : -122), 1420), new(x + (s == 0 ? 140 : -140), 1440), new(x + (s == 0 ? 122 : -158), 1420)], true, 1f);
            Draw.Fill(c, flame, Col.Hex(0xFFB43A));
        }

        Finish(c);
    }

    public static void Forest(SKCanvas c)
    {
        var rng = new Rng(7002);
        Sky(c, 0x13302C, 0x3E6A5C, 0, 1400);
        Glow(c, 540, 500, 700, 0xA8D8C0, 0.25f);
        Rays(c, 760, -100, 7, 0.35f, 1500, Col.A(Col.Hex(0xCFEBDD), 0.10f), rng);
        // From the farthest to the nearest layer. Hill and trees of a layer share one colour and
        // so merge into a single silhouette.
        uint[] layers = [0x2F5A4E, 0x24483F, 0x1A3832, 0x122A26];
        for (int l = 0; l < layers.Length; l++)
        {
            float baseY = 1000 + (l * 200);
            FillHills(c, baseY + 120, 40, 1.4f, 20 + (ulong)l, layers[l], layers[l]);
            int n = 9 + (l * 2);
            for (int i = 0; i < n; i++)
            {
                // Each tree gets its own slot of W / n and moves only within the middle 80% of it,
                // which keeps the row irregular without large holes. With 9 trees a slot is 120
                // wide and the first stands between 12 and 108.
                float x = (i + rng.Range(0.1f, 0.9f)) * W / n;
                // The hill arguments must match the FillHills call above exactly, or the trees
                // float or sink. The extra 10 buries the foot, so a sloping crest leaves no gap
                // under the trunk.
                Pine(c, x, HillY(x, baseY + 120, 40, 1.4f, 20 + (ulong)l) + 10, rng.Range(320, 520) + (l * 60), Col.Hex(layers[l]), Col.Darker(Col.Hex(layers[l]), 0.85f));
            }

            // Haze goes over this layer before the next is painted, so nearer trees stand clear in
            // front of it while farther ones stay veiled.
            Draw.VGradient(c, new SKRect(0, baseY - 60, W, baseY + 120), Col.A(Col.Hex(0x9CC8B4), 0f), Col.A(Col.Hex(0x9CC8B4), 0.18f));
        }

        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(500, 1800);
            Glow(c, x, y, rng.Range(10, 22), 0xE8F59A, 0.7f);
            Draw.Circle(c, x, y, 2.5f, Col.A(Col.Hex(0xFFFFD0), 0.9f));
        }

        for (int i = 0; i < 7; i++)
        {
            float x = rng.Range(40, W - 40), y = rng.Range(1780, 1880);
            // The stem ends at y - 40, inside the cap centred at y - 44, which is painted over it
            // and hides the end.
            Draw.Line(c, x, y, x, y - 40, Col.Hex(0xD8CCB0), 10);
            using SKPath cap = Shapes.Ellipse(x, y - 44, 30, 18);
            Draw.Fill(c, cap, Col.Hex(0xA8504A));
            Draw.Circle(c, x - 8, y - 48, 4, Col.A(SKColors.White, 0.8f));
        }

        Finish(c);
    }

    /// <summary>
    /// The forest's low mist as it lies on average: a haze thickening from the hills' feet to the forest floor, mottled by
    /// a few flat soft banks. Laid over the toned picture in the drifting wisps' own colour, so the few wisps the game
    /// moves on top read as part of it.
    /// </summary>
    public static void ForestMist(SKCanvas c)
    {
        SKColor mist = Col.Hex(0x8DB3A7);
        // Thickest just under the nearest tree line, thinner and even over the forest floor.
        const float top = 990f;
        // Stops and alphas are paired by index and need equal lengths, with the stops rising from
        // 0 to 1 over the 930 pixels below top. The peak of 0.088 at 0.42 lies near y 1381; the
        // first alpha is 0, so the rectangle's upper edge cannot be seen.
        float[] at = [0f, 0.09f, 0.21f, 0.33f, 0.42f, 0.51f, 0.63f, 0.75f, 1f];
        float[] alpha = [0f, 0.021f, 0.035f, 0.067f, 0.088f, 0.06f, 0.017f, 0.017f, 0.02f];
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, H), alpha.Select(a => Col.A(mist, a)).ToArray(), at,
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
        {
            c.DrawRect(0, top, W, H - top, paint);
        }

        var rng = new Rng(7012);
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Range(-80, W + 80), y = rng.Range(1250, 1800), r = rng.Range(170, 280);
            c.Save();
            c.Translate(x, y);
            // The glow is drawn round at the origin and squashed by the canvas: r = 200 becomes a
            // bank reaching 340 sideways and 120 up and down. Save and Restore keep one bank's
            // transform from piling onto the next.
            c.Scale(1.7f, 0.6f);
            Draw.RadialGlow(c, 0, 0, r, Col.A(mist, rng.Range(0.02f, 0.035f)), Col.A(mist, 0f));
            c.Restore();
        }
    }

    public static void Kitchen(SKCanvas c)
    {
        var rng = new Rng(7003);
        Sky(c, 0x6A5042, 0x4A362E);
        // Tiled wall.
        for (int row = 0; row < 20; row++)
        {
            // Ten columns of 108 fill the width of 1080 exactly. Each tile is inset by 3, so the
            // gradient painted first shows as 6-pixel joints.
            for (int col = 0; col < 10; col++)
            {
                using SKPath tile = Shapes.RoundRect((col * 108) + 3, (row * 108) + 3, 102, 102, 12);
                Draw.Fill(c, tile, Col.Hex((row + col) % 2 == 0 ? 0x7E6656u : 0x735C4Eu));
                Draw.Band(c, tile, Col.Hex(0x66503F), 4, 5, 2);
            }
        }

        // Window with evening light.
        using SKPath window = Shapes.RoundRect(340, 120, 400, 330, 30);
        Draw.PathGradient(c, window, new SKPoint(0, 120), new SKPoint(0, 450), Col.Hex(0xE8A070), Col.Hex(0xB86A5A));
        Draw.Stroke(c, window, Col.Hex(0x4A3228), 22);
        Draw.Line(c, 540, 120, 540, 450, Col.Hex(0x4A3228), 16);
        Draw.Line(c, 340, 285, 740, 285, Col.Hex(0x4A3228), 16);
        Glow(c, 540, 300, 420, 0xF2B070, 0.18f);
        // Shelves with jars.
        for (int s = 0; s < 2; s++)
        {
            float y = 560 + (s * 260);
            using SKPath shelf = Shapes.RoundRect(40, y, 1000, 26, 8);
            Draw.Fill(c, shelf, Col.Hex(0x5A3E2E));
            for (int i = 0; i < 7; i++)
            {
                float x = 90 + (i * 140) + rng.Range(-20, 20);
                // Keeps the upper shelf clear below the window, whose bottom edge is at 450, since
                // a jar with its lid can reach up to 426. Slots 3 and 4 are always skipped; slot
                // 2, at 370 ± 20, stays only when it lands at 360 or less. A skipped jar has used
                // one random draw instead of three.
                if (x > 360 && x < 720 && s == 0)
                {
                    continue;
                }

                float h = rng.Range(70, 120), w = rng.Range(60, 90);
                using SKPath jar = Shapes.RoundRect(x - (w / 2), y - h, w, h, 16);
                uint[] cols = [0xA86A4A, 0x7A8A5A, 0xC09A5A, 0x8A5A6A];
                Draw.Fill(c, jar, Col.Hex(cols[i % cols.Length]));
                Draw.Band(c, jar, Col.Darker(Col.Hex(cols[i % cols.Length]), 0.8f), w * 0.3f, 0, 4);
                using SKPath lid = Shapes.RoundRect(x - (w / 2) - 4, y - h - 14, w + 8, 18, 6);
                // The lid is 4 wider than the jar on each side and overlaps its top by 4, so the
                // two join without a gap.
                Draw.Fill(c, lid, Col.Hex(0x5A4438));
            }
        }

        // Counter.
        using SKPath counter = Shapes.RoundRect(-10, 1520, 1100, 420, 0);
        Draw.Fill(c, counter, Col.Hex(0x6A4632));
        using SKPath top = Shapes.RoundRect(-10, 1500, 1100, 50, 10);
        // Painted after the counter's front and 30 deep into it, so the slab covers the front's
        // upper edge.
        Draw.Fill(c, top, Col.Hex(0x8A5E42));
        for (int i = 0; i < 4; i++)
        {
            using SKPath door = Shapes.RoundRect(40 + (i * 260), 1600, 220, 300, 16);
            Draw.Fill(c, door, Col.Hex(0x5E3E2C));
            Draw.Band(c, door, Col.Hex(0x4E3224), 10, 12, 5);
            // Knobs sit 30 from a door's edge, on the right for even doors and on the left for odd
            // ones, so doors open in pairs: the first two knobs are at 230 and 330.
            Draw.Circle(c, 230 + (i * 260) - (i % 2 == 0 ? 0 : 160), 1750, 10, Col.Hex(0xB08A5A));
        }

        // Hooks along the top where the loose objects hang.
        Draw.Line(c, 0, 70, W, 70, Col.Hex(0x4A3228), 14);
        Finish(c);
    }

    public static void Sea(SKCanvas c)
    {
        var rng = new Rng(7004);
        Sky(c, 0x2A6A92, 0x0E2A44);
        Rays(c, 540, -200, 9, 0.45f, 2000, Col.A(Col.Hex(0xBDE4F5), 0.10f), rng);
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(300, 1100), s = rng.Range(30, 55);
            using SKPath fish = Shapes.Union([Shapes.Ellipse(x, y, s, s * 0.45f), Shapes.Polygon(new SKPoint(x + (s * 0.8f), y), new SKPoint(x + (s * 1.5f), y - (s * 0.45f)), new SKPoint(x + (s * 1.5f), y + (s * 0.45f)))]);
            // Body and tail are joined into one path because the fill is translucent; as two
            // fills, their overlap would come out darker.
            Draw.Fill(c, fish, Col.A(Col.Hex(0x1A4A6A), 0.7f));
        }

        FillHills(c, 1450, 80, 1.1f, 31, 0x1E4A62, 0x173C52);
        for (int i = 0; i < 6; i++)
        {
            // Uses the same hill arguments as the fill above; the extra 20 sets the lowest circle
            // 25 below the crest, so the coral sits in the ground.
            float x = rng.Range(0, W), y = HillY(x, 1450, 80, 1.1f, 31) + 20;
            using SKPath coral = Shapes.Circles([(x, y - 60, 40f), (x - 40, y - 30, 32f), (x + 45, y - 25, 30f)]);
            Draw.Fill(c, coral, Col.Hex(0x3A5A78));
        }

        FillHills(c, 1700, 50, 1.6f, 32, 0x8A7A62, 0x6A5C4A);
        for (int i = 0; i < 10; i++)
        {
            // Rocks lie 20 to 120 below the crest, on the face of the sea floor. Blob is handed
            // the same rng, so anything it draws also moves the bubbles that come after.
            float x = rng.Range(0, W), y = HillY(x, 1700, 50, 1.6f, 32) + rng.Range(20, 120);
            using SKPath rock = Shapes.Blob(x, y, rng.Range(30, 60), 9, 0.2f, rng, 0.6f);
            Draw.Fill(c, rock, Col.Hex(0x5A5260));
            Draw.Band(c, rock, Col.Hex(0x484050), 8, 10, 4);
        }

        for (int i = 0; i < 50; i++)
        {
            float x = rng.Range(0, W), y = rng.Range(0, 1700), r = rng.Range(4, 14);
            using SKPath b = Shapes.Circle(x, y, r);
            Draw.Stroke(c, b, Col.A(Col.Hex(0xCDEBFA), 0.35f), 2.5f);
            // The highlight sits up and to the left, its far side about 0.75 r from the centre, so
            // it stays inside the ring at any size.
            Draw.Circle(c, x - (r * 0.35f), y - (r * 0.35f), r * 0.25f, Col.A(SKColors.White, 0.4f));
        }

        Finish(c);
    }

    /// <summary>Loose kitchen things that hang in the kitchen and swing when the target is hit. Pivot at the hook.</summary>
    public static List<Sprite> KitchenObjects()
    {
        Tone pan = Tone.From(Col.Mute(Col.Hex(0x5A5F6A), 0.9f, 1f));
        Tone copper = Tone.From(Col.Mute(Pal.Copper.Base, 0.7f, 0.85f));
        Tone wood = Tone.From(Col.Mute(Pal.Wood.Base, 0.7f, 0.85f));
        Tone steel = Tone.From(Col.Mute(Pal.Steel.Base, 0.8f, 0.85f));
        // Coordinates in each drawing are local to its w × h box, with the hook end near y 0 and
        // the piece centred on w / 2. Keep both when changing a size, because Hanging places the
        // pivot only at the box's top edge.
        var list = new List<Sprite>
        {
            Hanging("kitchen_pan", 150, 300, c =>
            {
                using SKPath handle = Shapes.RoundRect(65, 14, 20, 140, 10);
                Draw.Body(c, handle, wood, 3f, 5f, 3f, 2f);
                using SKPath body = Shapes.Circle(75, 215, 70);
                // The handle runs down to 154 and the pan starts at 145, so painting the pan
                // second covers the handle's end.
                Draw.Body(c, body, pan, 3f, 12f, 8f, 5f);
                using SKPath inner = Shapes.Circle(75, 215, 54);
                Draw.Stroke(c, inner, Col.A(SKColors.White, 0.15f), 4f);
            }, "frying pan"),
            Hanging("kitchen_pot", 170, 220, c =>
            {
                using SKPath body = Shapes.RoundRect(20, 60, 130, 140, 30);
                Draw.Body(c, body, copper, 3f, 14f, 10f, 6f);
                using SKPath lid = Shapes.RoundRect(10, 46, 150, 24, 12);
                Draw.Body(c, lid, copper, 3f, 4f, 3f, 2f);
                using SKPath knob = Shapes.Circle(85, 40, 12);
                Draw.Body(c, knob, wood, 3f, 3f, 2f, 1.5f);
                // The hanging cord stops at 28, exactly where the knob's circle begins (40 - 12).
                Draw.Line(c, 85, 4, 85, 28, Col.Hex(0x4A3228), 5f);
            }, "copper pot"),
            Hanging("kitchen_ladle", 90, 280, c =>
            {
                using SKPath stick = Shapes.RoundRect(38, 14, 14, 190, 7);
                Draw.Body(c, stick, steel, 3f, 4f, 2f, 1.5f);
                using SKPath bowl = Shapes.Ellipse(45, 225, 38, 34);
                Draw.Body(c, bowl, steel, 3f, 8f, 6f, 4f);
            }, "ladle"),
            Hanging("kitchen_spatula", 80, 270, c =>
            {
                using SKPath stick = Shapes.RoundRect(33, 14, 14, 160, 7);
                Draw.Body(c, stick, wood, 3f, 4f, 2f, 1.5f);
                using SKPath blade = Shapes.RoundRect(12, 170, 56, 86, 14);
                Draw.Body(c, blade, wood, 3f, 8f, 5f, 3f);
                for (int i = 0; i < 3; i++)
                {
                    using SKPath slot = Shapes.RoundRect(22 + (i * 14), 190, 7, 50, 3);
                    // The slots are painted dark, not cut out, so the background does not show
                    // through them.
                    Draw.Fill(c, slot, Col.A(Pal.Ink, 0.8f));
                }
            }, "spatula"),
            Hanging("kitchen_whisk", 90, 260, c =>
            {
                using SKPath handle = Shapes.RoundRect(37, 14, 16, 100, 8);
                Draw.Body(c, handle, wood, 3f, 4f, 2f, 1.5f);
                for (int i = -2; i <= 2; i++)
                {
                    using var wire = new SKPath();
                    wire.MoveTo(45, 110);
                    // All five wires share both ends and differ only in how far the curve bows: i
                    // = 0 is straight, and ±2 bulge about 28 to each side, inside the 90-wide box.
                    wire.CubicTo(45 + (i * 22), 160, 45 + (i * 16), 240, 45, 248);
                    Draw.Stroke(c, wire, Col.A(Pal.Ink, 0.8f), 5f);
                    // The thinner steel line over the dark one leaves an outline of 1.25 on each
                    // side.
                    Draw.Stroke(c, wire, steel.Base, 2.5f);
                }
            }, "whisk"),
            Hanging("kitchen_garlic", 110, 200, c =>
            {
                Draw.Line(c, 55, 4, 55, 60, Col.Hex(0x8A7A5A), 5f);
                // The outer bulbs hang level and the middle one, where i % 2 is 1, 40 lower. It is
                // painted second, so it lies over the first and under the third.
                for (int i = 0; i < 3; i++)
                {
                    using SKPath bulb = Shapes.Smooth([new(55 + ((i - 1) * 26), 70 + (i % 2 * 40)), new(80 + ((i - 1) * 26), 110 + (i % 2 * 40)), new(55 + ((i - 1) * 26), 140 + (i % 2 * 40)), new(30 + ((i - 1) * 26), 110 + (i % 2 * 40))], true, 1f);
                    Draw.Body(c, bulb, Tone.From(Col.Hex(0xCFC4B0)), 3f, 6f, 4f, 3f);
                }
            }, "string of garlic"),
        };
        return list;
    }

    private static Sprite Hanging(string name, int w, int h, Action<SKCanvas> paint, string what)
    {
        var s = new Sprite(name, Sprite.Paint(w, h, paint), $"kitchen object ({what}) hanging in the kitchen background; pivot at its hook (top), swings on hits");
        // The pivot counts upwards from the bottom, unlike canvas y, so 1 is the top edge where
        // the hook is.
        s.PivotY = 1f;
        return s;
    }

    /// <summary>Sea-grass strands for the sea background; pivot at the root so they sway about it.</summary>
    public static List<Sprite> SeaGrass()
    {
        var list = new List<Sprite>();
        uint[] cols = [0x2E6A5A, 0x3A7A4A, 0x2A5A6A, 0x4A7A3A];
        for (int i = 0; i < 4; i++)
        {
            // A for loop has one i for all its passes, while k and h are new in each, so the paint
            // callback holds its own strand's values.
            int k = i;
            int h = 320 + (i * 70);
            SKBitmap bmp = Sprite.Paint(140, h, c =>
            {
                // A seed per strand means changing one strand's draws leaves the other three as
                // they were.
                var rng = new Rng(7100 + (ulong)k);
                for (int blade = 0; blade < 3; blade++)
                {
                    float x0 = 70 + ((blade - 1) * 18), lean = rng.Range(-30, 30);
                    using var p = new SKPath();
                    p.MoveTo(x0 - 9, h);
                    // The lean moves the tip and the control points but not the two root points,
                    // so the foot stays put at 18 wide. This curve climbs the left edge to the
                    // tip, and the next comes down the right.
                    p.CubicTo(x0 - 30 + lean, h * 0.65f, x0 + 30 + lean, h * 0.35f, x0 + lean, 8 + (blade * 30));
                    p.CubicTo(x0 + 38 + lean, h * 0.35f, x0 - 14 + lean, h * 0.65f, x0 + 9, h);
                    p.Close();
                    // Later blades start their tips 30 lower and are a step darker, with factors
                    // of 1, 0.92 and 0.84, which keeps the three apart where they overlap.
                    SKColor col = Col.Mute(Col.Hex(cols[k]), 0.85f, 1f - (blade * 0.08f));
                    Draw.Fill(c, p, col);
                    Draw.Band(c, p, Col.Darker(col, 0.8f), 8, 0, 3);
                    Draw.Stroke(c, p, Col.A(Col.Darker(col, 0.6f), 0.8f), 2.5f);
                }
            });
            // The root is at pixel (70, h), the middle of the 140-wide bitmap's bottom edge, and
            // the trim below is given that same point; move the blades' feet and both numbers must
            // follow.
            var s = new Sprite("seagrass_" + i, bmp, "sea-grass strand for the sea background; pivot at the root (bottom centre), sway it about the root");
            // Cut to the blades: the strand sways by turning about its root, so the box needs no room for the sway, and every
            // transparent column of it would still be painted on every frame of the sea.
            s.Trim(70, h, 2);
            list.Add(s);
        }

        return list;
    }
}
