/*
 * Paints one of fifteen scenes on a canvas supplied by the caller. BackgroundArt makes one job per
 * entry of About, so an index ties together the description, the file name and the case in Paint.
 * A scene is built from back to front, later shapes covering earlier ones, and Finish closes it.
 * Random values come from one generator per picture, so adding, removing or moving a draw changes
 * what follows it. Things that stand on a hill get their height from HillY, called with the
 * numbers given to FillHills.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;
using static Tarnik.ArtGen.Backgrounds.Scenery;

namespace Tarnik.ArtGen.Backgrounds;

/// <summary>The fifteen common pictures the player cycles through in the settings; 14 is the festive one.</summary>
public static class CommonScenes
{
    /// <summary>
    /// The length sets how many common pictures are made. An entry added at the end also needs its
    /// own case in Paint, or the default branch paints the festive scene again.
    /// </summary>
    public static readonly string[] About =
    [
        "green hills under a blue sky", "desert dunes at sunset", "mountain lake at dusk", "night city skyline", "snowy pine forest",
        "autumn woods", "tropical beach in the evening", "blossom hills", "starry night with an aurora", "volcano land",
        "candy hills", "outer space with planets", "bamboo grove", "sky islands among clouds", "festive winter night with string lights and snow",
    ];

    public static void Paint(SKCanvas c, int i)
    {
        // The seed depends on the index alone, so a picture comes out the same whichever thread
        // paints it and whenever.
        var rng = new Rng(8000 + (ulong)i);
        switch (i)
        {
            case 0:
                Sky(c, 0x4A8AC8, 0xA8D4EA, 0, 1300);
                Clouds(c, 7, 200, 900, 90, Col.A(SKColors.White, 0.7f), rng);
                FillHills(c, 1250, 90, 0.9f, 1, 0x6AA86A, 0x4A8A54);
                FillHills(c, 1450, 80, 1.3f, 2, 0x5A9A4E, 0x3E7A3E);
                FillHills(c, 1680, 60, 1.7f, 3, 0x4A8A44, 0x2E6A34);
                for (int k = 0; k < 6; k++)
                {
                    float x = rng.Range(40, W - 40);
                    // The four numbers after x repeat the second FillHills call; if they differ,
                    // the trees float or sink. Rows grow downward, so + 20 plants the foot below
                    // the crest line.
                    RoundTree(c, x, HillY(x, 1450, 80, 1.3f, 2) + 20, rng.Range(160, 240), Col.Hex(0x3E7A3E), Col.Hex(0x5A3E2A), rng);
                }

                break;
            case 1:
                Sky(c, 0x6A3A6A, 0xF0A060, 0, 1300);
                Glow(c, 540, 1050, 380, 0xFFD08A, 0.7f);
                // The disc spans rows 900 to 1200. The dunes are painted after it and can cover
                // its lower edge.
                Draw.Circle(c, 540, 1050, 150, Col.Hex(0xFFC070));
                FillHills(c, 1200, 70, 0.8f, 4, 0xC07050, 0xA05A44);
                FillHills(c, 1450, 90, 1.1f, 5, 0xD88A5A, 0xB06A48);
                FillHills(c, 1700, 60, 1.5f, 6, 0xE0A06A, 0xC07A50);
                for (int k = 0; k < 3; k++)
                {
                    // Three cacti at x 180, 510 and 840, standing on the middle dune. Each is a
                    // trunk 200 high with two upright arms, joined to it by short crossbars and
                    // merged into one outline.
                    float x = 180 + (k * 330);
                    float y = HillY(x, 1450, 90, 1.1f, 5) + 10;
                    using SKPath cactus = Shapes.Union([Shapes.RoundRect(x - 18, y - 200, 36, 200, 18), Shapes.RoundRect(x - 70, y - 140, 30, 80, 15), Shapes.RoundRect(x - 70, y - 80, 70, 26, 13), Shapes.RoundRect(x + 40, y - 170, 30, 90, 15), Shapes.RoundRect(x, y - 106, 70, 26, 13)]);
                    Draw.Fill(c, cactus, Col.Hex(0x6A7A4A));
                }

                break;
            case 2:
                Sky(c, 0x2A3A6A, 0xD8907A, 0, 1100);
                Stars(c, 40, 500, rng, 0.5f);
                using (SKPath mount = Shapes.Polygon(new SKPoint(-100, 1100), new SKPoint(250, 520), new SKPoint(420, 780), new SKPoint(620, 460), new SKPoint(1180, 1100)))
                {
                    Draw.Fill(c, mount, Col.Hex(0x4A4A7A));
                    using SKPath snowcap = Shapes.Polygon(new SKPoint(560, 545), new SKPoint(620, 460), new SKPoint(690, 560), new SKPoint(650, 540), new SKPoint(620, 570));
                    // The cap's tip (620, 460) is the mountain's right peak; move both together.
                    Draw.Fill(c, snowcap, Col.Hex(0xE8E4F0));
                }

                // A second gradient begins at row 1100, where the mountain's base ends, and serves
                // as the lake.
                Sky(c, 0x8A7A9A, 0x3A4A7A, 1100, 1920);
                for (int k = 0; k < 12; k++)
                {
                    // Twelve faint ripples at rows 1120 to 1780, with random ends that stay inside
                    // the picture.
                    float y = 1120 + (k * 60);
                    Draw.Line(c, rng.Range(100, 500), y, rng.Range(600, 1000), y, Col.A(SKColors.White, 0.12f), 4);
                }

                for (int k = 0; k < 14; k++)
                {
                    // Fourteen pines at x 0 to 1040, their feet 10 pixels below the shoreline so
                    // that no gap shows.
                    float x = k * 80f;
                    Scenery.Pine(c, x, 1110, rng.Range(120, 200), Col.Hex(0x2A3050));
                }

                break;
            case 3:
                Sky(c, 0x1A1A3A, 0x5A3A6A, 0, 1500);
                Stars(c, 80, 700, rng, 0.6f);
                Moon(c, 260, 300, 70, 0xF2E8D0);
                // The back row comes first. The front row stands 150 lower and is 150 shorter, so
                // its roofs lie at rows 1100 to 1500 against 800 to 1200 behind, and the far roofs
                // stay visible.
                for (int layer = 0; layer < 2; layer++)
                {
                    // The step is drawn anew after each tower and is independent of its width, so
                    // neighbours may overlap or leave a gap.
                    for (float x = -20; x < W; x += rng.Range(90, 150))
                    {
                        float w = rng.Range(80, 140), h = rng.Range(300, 700) - (layer * 150);
                        float y = 1500 + (layer * 150);
                        using SKPath b = Shapes.RoundRect(x, y - h, w, h + 500, 4);
                        Draw.Fill(c, b, Col.Hex(layer == 0 ? 0x2E2A50u : 0x241F3E));
                        // Windows form a grid 30 by 50 pixels, starting 30 below the roof. The
                        // column limit keeps a window 14 wide more than 6 pixels from the right
                        // wall.
                        for (float wy = y - h + 30; wy < y + 300; wy += 50)
                        {
                            for (float wx = x + 14; wx < x + w - 20; wx += 30)
                            {
                                // One random draw per grid cell, lit or not, so changing the grid
                                // also changes the towers that follow.
                                if (rng.Chance(0.35f))
                                {
                                    Draw.Fill(c, Shapes.RoundRect(wx, wy, 14, 22, 3), Col.A(Col.Hex(0xF2C86A), 0.75f));
                                }
                            }
                        }
                    }
                }

                break;
            case 4:
                Sky(c, 0x3A5A7A, 0xC8D8E8, 0, 1300);
                Clouds(c, 4, 200, 600, 110, Col.A(SKColors.White, 0.5f), rng);
                for (int l = 0; l < 3; l++)
                {
                    // Ridges at 1200, 1420 and 1640, from far to near. Nearer ones carry more
                    // pines (8, 10, 12), and each step adds 60 pixels to their height.
                    float baseY = 1200 + (l * 220);
                    FillHills(c, baseY, 50, 1.2f, 40 + (ulong)l, 0xE8EEF4, 0xC8D4E0);
                    for (int k = 0; k < 8 + (l * 2); k++)
                    {
                        float x = rng.Range(0, W);
                        float h = rng.Range(220, 380) + (l * 60);
                        // The ridge's own baseY and layer number go in here, as in the FillHills
                        // call above.
                        float y = HillY(x, baseY, 50, 1.2f, 40 + (ulong)l) + 20;
                        Scenery.Pine(c, x, y, h, Col.Hex(l == 0 ? 0x4A6A6Au : l == 1 ? 0x3A5A5Au : 0x2A4A4Au));
                        using SKPath snow = Shapes.Polygon(new SKPoint(x, y - h), new SKPoint(x + (h * 0.12f), y - (h * 0.78f)), new SKPoint(x - (h * 0.12f), y - (h * 0.78f)));
                        // The snow covers the top 22 % of the pine: at a height of 300 it is 66
                        // pixels high and 72 wide.
                        Draw.Fill(c, snow, Col.Hex(0xF0F4F8));
                    }
                }

                break;
            case 5:
                Sky(c, 0xE8A060, 0xF2D0A0, 0, 1300);
                FillHills(c, 1300, 80, 1.0f, 50, 0xC07040, 0xA05A34);
                for (int k = 0; k < 14; k++)
                {
                    float x = rng.Range(0, W);
                    uint[] leaves = [0xD0602A, 0xE0902A, 0xB8402A, 0xD8A03A];
                    // The random 40 to 500 spreads the trees down the slope instead of lining them
                    // up on the crest. Leaf colours repeat after four trees.
                    RoundTree(c, x, HillY(x, 1300, 80, 1.0f, 50) + rng.Range(40, 500), rng.Range(220, 380), Col.Hex(leaves[k % 4]), Col.Hex(0x5A3A2A), rng);
                }

                for (int k = 0; k < 40; k++)
                {
                    // Loose leaves are scattered over the full picture and painted last, so some
                    // drift in front of the trees.
                    Draw.Oval(c, rng.Range(0, W), rng.Range(0, H), 8, 5, Col.A(Col.Hex(0xE0802A), 0.7f));
                }

                break;
            case 6:
                Sky(c, 0x3A4A8A, 0xF0907A, 0, 1150);
                Glow(c, 540, 1120, 300, 0xFFD090, 0.6f);
                // The sun spans rows 1020 to 1240 while the sea gradient starts at 1150. Painting
                // the sea afterwards makes the sun look half set, so the order of these two calls
                // matters.
                Draw.Circle(c, 540, 1130, 110, Col.Hex(0xFFB070));
                Sky(c, 0x5A6AA0, 0x2A4A7A, 1150, 1560);
                for (int k = 0; k < 10; k++)
                {
                    float y = 1170 + (k * 38);
                    // Reflections stay centred under the sun at x 540. Each end moves by up to 40,
                    // so a streak is 160 to 320 pixels long.
                    Draw.Line(c, 540 - 120 + rng.Range(-40, 40), y, 540 + 120 + rng.Range(-40, 40), y, Col.A(Col.Hex(0xFFC08A), 0.35f), 5);
                }

                FillHills(c, 1600, 30, 1.0f, 60, 0xE8C890, 0xD0A870);
                for (int s = 0; s < 2; s++)
                {
                    // Two palms, one near each side, mirrored: the left trunk leans right by 20
                    // pixels and the right one leans left.
                    float x = s == 0 ? 120 : 940, y = 1700;
                    using var trunk = new SKPath();
                    trunk.MoveTo(x, y);
                    trunk.QuadTo(x + (s == 0 ? 60 : -60), y - 300, x + (s == 0 ? 20 : -20), y - 620);
                    Draw.Stroke(c, trunk, Col.Hex(0x5A4A3A), 34);
                    for (int f = 0; f < 6; f++)
                    {
                        // Six fronds, 60 degrees apart, turned by 0.3 radians so that none lies
                        // level. The raised control point and the lowered end make them arch: at f
                        // = 0 the frond bends through (+134, -62) and ends at (+229, +75) from the
                        // crown.
                        float a = (f * MathF.Tau / 6f) + 0.3f;
                        using var frond = new SKPath();
                        // The crown has to equal the trunk's end point above, or the fronds come
                        // loose from it.
                        float fx = x + (s == 0 ? 20 : -20), fy = y - 620;
                        frond.MoveTo(fx, fy);
                        frond.QuadTo(fx + (MathF.Cos(a) * 140), fy + (MathF.Sin(a) * 60) - 80, fx + (MathF.Cos(a) * 240), fy + (MathF.Sin(a) * 120) + 40);
                        Draw.Stroke(c, frond, Col.Hex(0x2E5A44), 26);
                    }
                }

                break;
            case 7:
                Sky(c, 0xC89AC8, 0xF8D8E0, 0, 1300);
                Clouds(c, 5, 150, 700, 100, Col.A(SKColors.White, 0.5f), rng);
                FillHills(c, 1250, 70, 1.0f, 70, 0x9AB87A, 0x7A9A60);
                FillHills(c, 1550, 70, 1.4f, 71, 0x8AAA6A, 0x6A8A50);
                for (int k = 0; k < 8; k++)
                {
                    float x = rng.Range(0, W);
                    // Pink shades alternate from tree to tree, and the random offset spreads the
                    // trees down the nearer hill.
                    RoundTree(c, x, HillY(x, 1550, 70, 1.4f, 71) + rng.Range(20, 200), rng.Range(220, 320), Col.Hex(k % 2 == 0 ? 0xF0A8C0u : 0xE890B0u), Col.Hex(0x5A3A3A), rng);
                }

                for (int k = 0; k < 60; k++)
                {
                    Draw.Oval(c, rng.Range(0, W), rng.Range(0, H), 7, 5, Col.A(Col.Hex(0xFFC8D8), 0.8f));
                }

                break;
            case 8:
                Sky(c, 0x0E1A3A, 0x2A3A5A, 0, 1500);
                Stars(c, 220, 1300, rng, 0.8f);
                for (int band = 0; band < 3; band++)
                {
                    using var aur = new SKPath();
                    // The curves run from x -50 to 1130, so the ends of a stroke 90 wide lie
                    // outside the picture. The bands are translucent and brighten where they
                    // cross.
                    aur.MoveTo(-50, 500 + (band * 120));
                    aur.CubicTo(300, 300 + (band * 100), 700, 700 + (band * 80), 1130, 400 + (band * 120));
                    Draw.Stroke(c, aur, Col.A(Col.Hex(band == 1 ? 0x8AF0C0u : 0x6AD0E0u), 0.28f), 90, 40);
                }

                FillHills(c, 1550, 90, 1.1f, 80, 0x1A2A3A, 0x101A26);
                for (int k = 0; k < 16; k++)
                {
                    float x = k * 70f;
                    Scenery.Pine(c, x, HillY(x, 1550, 90, 1.1f, 80) + 30, rng.Range(160, 260), Col.Hex(0x0E1A26));
                }

                break;
            case 9:
                Sky(c, 0x2A1418, 0x8A3A2A, 0, 1400);
                using (SKPath volcano = Shapes.Polygon(new SKPoint(80, 1400), new SKPoint(430, 700), new SKPoint(650, 700), new SKPoint(1000, 1400)))
                {
                    Draw.Fill(c, volcano, Col.Hex(0x3A2228));
                }

                // Centred on the middle of the flat crater rim, which runs from x 430 to 650 at
                // row 700.
                Glow(c, 540, 700, 300, 0xFF8A3A, 0.6f);
                for (int k = 0; k < 3; k++)
                {
                    using var lava = new SKPath();
                    // Three streams start 40 pixels apart just below the rim and end 120 apart at
                    // the foot, at x 420, 540 and 660. The random control point bends each by up
                    // to 80 pixels.
                    lava.MoveTo(500 + (k * 40), 720);
                    lava.QuadTo(480 + (k * 60) + rng.Range(-80, 80), 1000, 420 + (k * 120), 1400);
                    Draw.Stroke(c, lava, Col.A(Col.Hex(0xFF7A2A), 0.8f), 16, 3);
                }

                Clouds(c, 6, 200, 600, 120, Col.A(Col.Hex(0x4A3038), 0.8f), rng);
                FillHills(c, 1600, 60, 1.3f, 90, 0x2A1A1E, 0x1A1014);
                for (int k = 0; k < 30; k++)
                {
                    Glow(c, rng.Range(0, W), rng.Range(300, 1500), 8, 0xFFA040, 0.8f);
                }

                break;
            case 10:
                Sky(c, 0xF0B8D8, 0xB8E0F0, 0, 1300);
                Clouds(c, 6, 150, 800, 100, Col.A(SKColors.White, 0.7f), rng);
                FillHills(c, 1300, 80, 1.0f, 100, 0xF0A8C8, 0xE088B0);
                FillHills(c, 1550, 70, 1.3f, 101, 0xA8E0C8, 0x88C8B0);
                for (int k = 0; k < 6; k++)
                {
                    float x = rng.Range(60, W - 60), y = HillY(x, 1550, 70, 1.3f, 101) + 10;
                    // The stick ends at y - 200, while the sweet, centred at y - 240 with radius
                    // 56, reaches down to y - 184. The 16 pixels of overlap hide the joint.
                    Draw.Line(c, x, y, x, y - 200, Col.Hex(0xF8F0F0), 14);
                    using SKPath pop = Shapes.Circle(x, y - 240, 56);
                    Draw.Fill(c, pop, Col.Hex(k % 2 == 0 ? 0xF080A0u : 0x90C0F0));
                    using var sw = new SKPath();
                    // A three-quarter circle of radius 36 around the sweet's centre makes the
                    // swirl.
                    sw.AddArc(new SKRect(x - 36, y - 276, x + 36, y - 204), 0, 270);
                    Draw.Stroke(c, sw, Col.A(SKColors.White, 0.7f), 10);
                }

                break;
            case 11:
                Sky(c, 0x0A0A22, 0x2A1A4A);
                Stars(c, 300, H, rng, 0.9f);
                Glow(c, 300, 500, 500, 0x6A4AC8, 0.3f);
                Glow(c, 850, 1400, 600, 0x2A8AC8, 0.25f);
                using (SKPath planet = Shapes.Circle(830, 380, 150))
                {
                    Draw.Fill(c, planet, Col.Hex(0xC87A5A));
                    Draw.Band(c, planet, Col.Hex(0x8A4A3A), 50, 60, 20);
                    using var ring = new SKPath();
                    // The oval has the planet's centre (830, 380) and is wider than its 150
                    // radius. The whole ring is painted over the planet, its far side included.
                    ring.AddOval(new SKRect(600, 340, 1060, 420));
                    Draw.Stroke(c, ring, Col.A(Col.Hex(0xE8C89A), 0.8f), 12);
                }

                Draw.Circle(c, 200, 1550, 90, Col.Hex(0x5A8AC8));
                // Shades the planet from the upper right. The colour equals the sky's first
                // colour, so the part that hangs over the planet's edge hardly shows.
                Draw.Circle(c, 230, 1520, 90, Col.A(Col.Hex(0x0A0A22), 0.5f), 20);
                Draw.Circle(c, 560, 1200, 28, Col.Hex(0xB8B8C8));
                break;
            case 12:
                Sky(c, 0xB8D8A8, 0x5A8A5A);
                for (int layer = 0; layer < 3; layer++)
                {
                    for (int k = 0; k < 9; k++)
                    {
                        // Nine stems per layer, 130 apart with up to 30 of random shift. Each
                        // layer moves 40 to the right and grows thicker (30, 42, 54), and the
                        // darker, nearer stems are painted last.
                        float x = (k * 130) + rng.Range(-30, 30) + (layer * 40);
                        float w = 30 + (layer * 12);
                        uint col = layer switch { 0 => 0x8AB87Au, 1 => 0x6A9A5A, _ => 0x4A7A44 };
                        Draw.Fill(c, Shapes.RoundRect(x, -20, w, H + 40, w / 2), Col.Hex(col));
                        // Joints start at a random row and follow at uneven gaps of 180 to 280
                        // pixels, each with a leaf on the stem's right side.
                        for (float y = rng.Range(0, 200); y < H; y += rng.Range(180, 280))
                        {
                            Draw.Line(c, x, y, x + w, y, Col.Darker(Col.Hex(col), 0.75f), 5);
                            using SKPath leaf = Shapes.Smooth([new(x + w, y - 5), new(x + w + 70, y - 40), new(x + w + 110, y - 30), new(x + w + 60, y - 12)], true, 1f);
                            Draw.Fill(c, leaf, Col.Darker(Col.Hex(col), 0.9f));
                        }
                    }
                }

                break;
            case 13:
                Sky(c, 0x4A80B8, 0xB0C8DC);
                Clouds(c, 10, 1300, 1900, 160, Col.A(Col.Hex(0xE4ECF4), 0.8f), rng);
                for (int k = 0; k < 3; k++)
                {
                    // Gives islands at (200, 700), (540, 1300) and (880, 700) with half widths of
                    // 220, 190 and 160.
                    float x = 200 + (k * 340), y = 400 + (k % 2 * 600) + 300, w = 220 - (k * 30);
                    using SKPath isl = Shapes.Polygon(new SKPoint(x - w, y), new SKPoint(x + w, y), new SKPoint(x + (w * 0.3f), y + (w * 0.9f)), new SKPoint(x - (w * 0.2f), y + (w * 0.7f)));
                    Draw.Fill(c, isl, Col.Hex(0x8A6A5A));
                    // The turf overhangs the rock by 6 pixels on each side and runs from y - 26 to
                    // y + 10, hiding the rock's flat top edge and the foot of the tree.
                    Draw.Fill(c, Shapes.RoundRect(x - w - 6, y - 26, (w * 2) + 12, 36, 18), Col.Hex(0x6AAA5A));
                    RoundTree(c, x - (w * 0.3f), y - 10, 170, Col.Hex(0x5A9A4A), Col.Hex(0x5A3E2A), rng);
                }

                // These clouds come after the islands and may pass in front of them; the first
                // batch stays behind.
                Clouds(c, 5, 100, 1100, 100, Col.A(SKColors.White, 0.6f), rng);
                break;
            default:
                Festive(c, rng);
                break;
        }

        // The cases leave the switch with break, not return, so the closing step reaches all
        // fifteen pictures, the festive one included.
        Finish(c);
    }

    /// <summary>
    /// Goes on with Paint's generator instead of making its own. Village, front hill, tree, lights
    /// and snow follow in that order, from far to near.
    /// </summary>
    private static void Festive(SKCanvas c, Rng rng)
    {
        Sky(c, 0x16203F, 0x3A4A7A, 0, 1500);
        Stars(c, 90, 800, rng, 0.6f);
        FillHills(c, 1350, 60, 1.0f, 140, 0xDCE4F0, 0xB8C4D8);
        for (int k = 0; k < 5; k++)
        {
            float x = 100 + (k * 220), y = HillY(x, 1350, 60, 1.0f, 140) + 40;
            using SKPath house = Shapes.Union([Shapes.RoundRect(x - 70, y - 120, 140, 130, 6), Shapes.Polygon(new SKPoint(x - 90, y - 115), new SKPoint(x, y - 200), new SKPoint(x + 90, y - 115))]);
            Draw.Fill(c, house, Col.Hex(0x4A3A5A));
            using SKPath roofSnow = Shapes.Polygon(new SKPoint(x - 92, y - 112), new SKPoint(x, y - 204), new SKPoint(x + 92, y - 112), new SKPoint(x, y - 180));
            // A chevron 24 pixels thick at the ridge (y - 204 to y - 180) that thins to nothing at
            // the eaves.
            Draw.Fill(c, roofSnow, Col.Hex(0xF0F4FA));
            // Centred on the window, which covers y - 80 to y - 40, and painted first so that the
            // pane stays crisp.
            Glow(c, x, y - 60, 60, 0xFFC870, 0.5f);
            Draw.Fill(c, Shapes.RoundRect(x - 22, y - 80, 44, 40, 6), Col.Hex(0xFFD27A));
        }

        FillHills(c, 1650, 50, 1.3f, 141, 0xEEF2F8, 0xCCD6E4);
        // The decorated tree.
        Scenery.Pine(c, 880, 1700, 520, Col.Hex(0x2A5A4A), Col.Hex(0x22483C));
        uint[] bulbs = [0xFF6A6A, 0xFFD25A, 0x6AC8FF, 0x9AF08A];
        for (int k = 0; k < 18; k++)
        {
            float t = rng.Range(0.15f, 0.95f);
            // t runs down the tree from its tip at row 1180, and the sideways reach grows with it,
            // which keeps the bulbs inside the triangle. At t = 0.5 the row is about 1393 and the
            // reach 87 pixels to either side.
            float y = 1700 - 520 + (520 * 0.82f * t), x = 880 + (rng.Range(-0.8f, 0.8f) * 218 * t);
            Glow(c, x, y, 18, bulbs[k % 4], 0.6f);
            Draw.Circle(c, x, y, 7, Col.Hex(bulbs[k % 4]));
        }

        using SKPath topStar = Shapes.Star(880, 1180, 40, 17, 5);
        Glow(c, 880, 1180, 90, 0xFFE08A, 0.6f);
        Draw.Fill(c, topStar, Col.Hex(0xFFD25A));
        // String lights swinging across the top.
        for (int s = 0; s < 2; s++)
        {
            using var wire = new SKPath();
            float y0 = 120 + (s * 170);
            wire.MoveTo(-20, y0);
            // The control point lies 160 below the ends, but a quadratic curve sags by half of
            // that, so the wire hangs 80 pixels at the middle.
            wire.QuadTo(540, y0 + 160, 1100, y0);
            Draw.Stroke(c, wire, Col.Hex(0x2A2A3A), 5);
            using var m = new SKPathMeasure(wire);
            for (int k = 0; k <= 16; k++)
            {
                // Seventeen bulbs at equal distances along the curve's length, both ends included.
                // They hang 16 below the wire, and adding s shifts the colours so that the two
                // strings do not match.
                m.GetPosition(m.Length * k / 16f, out SKPoint p);
                uint col = bulbs[(k + s) % 4];
                Glow(c, p.X, p.Y + 16, 30, col, 0.7f);
                Draw.Fill(c, Shapes.Ellipse(p.X, p.Y + 16, 9, 13), Col.Hex(col));
            }
        }

        // The snow comes last and falls in front of the houses, the tree and the lights. Flakes
        // differ in size and opacity, which gives depth.
        for (int k = 0; k < 120; k++)
        {
            Draw.Circle(c, rng.Range(0, W), rng.Range(0, H), rng.Range(2, 6), Col.A(SKColors.White, rng.Range(0.5f, 0.9f)));
        }
    }
}
