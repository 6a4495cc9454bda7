/*
 * Draws the icons that have their own colours and registers them on the sheet through AddTo.
 * Simple icons are painted in the callback itself, while Apple, Star and Clock are public helpers
 * that take a centre, a size and an outline width, so other art classes can draw them at any
 * scale. The heart variants share HeartPath, which keeps their outlines in register when the game
 * swaps or stacks them. Outline width is passed separately because it does not scale with the
 * size: small icons ask for a thinner one.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>Coloured icons: apples, hearts, stars, locks, clocks, ticks, badges and the knife-class marks.</summary>
internal static class ColorIcons
{
    /// <summary>
    /// Taken from IconArt so that coloured icons and white glyphs have the same canvas and can
    /// replace each other.
    /// </summary>
    private const int G = IconArt.Grid;
    /// <summary>
    /// Dividing by 2f keeps the half pixel if the grid is ever an odd number.
    /// </summary>
    private const float M = G / 2f;

    public static void AddTo(Sheet s)
    {
        s.Add("icon_apple", G, G, "apple, the currency: counters, prices, rewards", c => Apple(c, M, M + 2, 80, Look.Icon));
        s.Add("icon_apple_small", 48, 48, "apple, small (inline with 32-40 px text)", c => Apple(c, 24, 25, 40, Look.Small));
        s.Add("icon_apple_gray", G, G, "apple, greyed (sptGrayFeeIcon: a fee the player cannot pay)",
            c => Apple(c, M, M + 2, 80, Look.Icon, gray: true));

        s.Add("heart_full", G, G, "heart, full (hearts row; IconHeart full)", c => Heart(c, Pal.Tomato, true));
        s.Add("heart_half", G, G, "heart, half (left half full)", c => HalfHeart(c));
        // An empty slot uses the same path as heart_full, so the full heart covers it exactly when
        // laid on top.
        s.Add("heart_empty", G, G, "heart, empty (a lost heart's slot)", c => Heart(c, EmptyTone, false));
        s.Add("heart_white", G, G, "heart, white: tint with colorActive / colorUnactive (IconHeart.imgHeart)", c => Heart(c, Pal.Snow, false));
        s.Add("heart_half_white", G, G, "left half of a heart, white, same frame as heart_white (IconHeart.imgHeartHalf)",
            c => HalfOverlay(c));

        s.Add("star_full", G, G, "star, full (challenge rows, small result stars)", c => Star(c, M, M + 2, 42, true, Look.Icon));
        s.Add("star_empty", G, G, "star, empty", c => Star(c, M, M + 2, 42, false, Look.Icon));
        s.Add("star_big_full", 200, 200, "big star, full (challenge won and lost screens)", c => Star(c, 100, 104, 92, true, Look.Big));
        s.Add("star_big_empty", 200, 200, "big star, empty", c => Star(c, 100, 104, 92, false, Look.Big));
        s.Add("star_small_full", 56, 56, "small star, full (five in a challenge row)", c => Star(c, 28, 29.5f, 24, true, Look.Small));
        s.Add("star_small_empty", 56, 56, "small star, empty", c => Star(c, 28, 29.5f, 24, false, Look.Small));

        s.Add("icon_lock", G, G, "lock (locked rows, imgIconLock, objLock)", c =>
        {
            using var p = IconShapes.Lock(M, M + 2, 80);
            Look.Body(c, p, Pal.Gold, Look.Icon, glint: true);
        });
        s.Add("icon_lock_small", 48, 48, "lock, small", c =>
        {
            using var p = IconShapes.Lock(24, 25, 40);
            Look.Body(c, p, Pal.Gold, Look.Small, glint: true);
        });
        s.Add("icon_clock", G, G, "clock: a day still to come (sptClock), countdowns", c => Clock(c, M, M, 80, Look.Icon));
        s.Add("icon_tick", G, G, "tick: a day taken (sptTick), a used boss-defeated button (lstObjTick)", c =>
        {
            using var p = IconShapes.Tick(M, M + 2, 80);
            Look.Body(c, p, Pal.Leaf, Look.Icon);
        });
        s.Add("icon_tick_badge", G, G, "green disc with a white tick (claimed, owned)", c =>
        {
            // This disc and the tick are laid out in fixed pixels around M, so they do not grow
            // with the grid.
            using var disc = Shapes.Circle(M, M, 38);
            Look.Body(c, disc, Pal.Leaf, Look.Icon, glint: true);
            using var t = IconShapes.Tick(M, M + 2, 50);
            IconArt.Glyph(c, t, Pal.Snow, Look.Small);
        });

        s.Add("badge_dot", 44, 44, "new-knife badge: a red dot for the top right of a button (objKnivesTag)", c =>
        {
            using var d = Shapes.Circle(22, 22, 18);
            Look.Body(c, d, Pal.Tomato, Look.Small, glint: true);
        });
        s.Add("badge_exclaim", 64, 64, "red dot with a white exclamation mark: the timed reward is ready (objExclam)", c =>
        {
            using var d = Shapes.Circle(32, 32, 28);
            Look.Body(c, d, Pal.Tomato, Look.Small + 1, glint: true);
            using var e = IconShapes.Exclaim(32, 32, 40);
            IconArt.Glyph(c, e, Pal.Snow, Look.Small);
        });
        s.Add("badge_can_get", 64, 64, "green dot with a white up arrow: the player can afford this knife (objCanGetTag)", c =>
        {
            using var d = Shapes.Circle(32, 32, 28);
            Look.Body(c, d, Pal.Leaf, Look.Small + 1, glint: true);
            // The right-pointing arrow is turned a quarter to point up. The turning point equals
            // the centre it was built on, so it stays in place on the disc.
            using var arrow = IconShapes.Next(32, 33, 40).Rotated(-90, 32, 33);
            IconArt.Glyph(c, arrow, Pal.Snow, Look.Small);
        });
        // Each side border is 28 = 3 px margin + 25 px corner radius, so the round ends keep their
        // shape and only the 16 px between them stretch.
        s.Add("badge_counter", 72, 56, "red pill for counts on buttons; stretch sideways, number drawn by the game",
            SliceBorder.Horizontal(28), c =>
            {
                // A radius of 25 is half the height of 50, which makes the ends full half circles.
                using var d = Shapes.RoundRect(3, 3, 66, 50, 25);
                Draw.Fill(c, d, Pal.Tomato.Base);
                Shading.SliceCrescents(c, d, Pal.Tomato, Look.Small, 10, 7);
                Draw.Outline(c, d, Look.Small + 1);
            });

        // The ListArt tables must cover classes 0 to 4, as they are indexed directly and a shorter
        // one would throw.
        for (var i = 0; i < 5; i++)
        {
            // A for loop has one i for all its lambdas, so a callback run after the loop would see
            // 5. The copy gives each callback its own number.
            var k = i;
            s.Add($"icon_class_{k}", G, G, $"knife class {k} mark ({ListArt.ClassMeaning[k]}), coloured", c =>
            {
                // Class 0 is the many-coloured apple, which a single path filled with one tone
                // cannot show, so it leaves before the ClassIcon call.
                if (k == 0)
                {
                    Apple(c, M, M + 2, 80, Look.Icon);
                    return;
                }
                using var p = ListArt.ClassIcon(k, M, M + 2, 80);
                Look.Body(c, p, ListArt.ClassTones[k], Look.Icon, glint: k == 4);
            });
        }
    }

    /// <summary>Empty slots (hearts, stars): a muted plum a step lighter than the dark panels, so they read on them.</summary>
    public static readonly Tone EmptyTone = Tone.Of(0x5E4A7C, 0x46345F, 0x7D6A9A);

    /// <summary>
    /// Stem, leaf and body are built from the same centre and size, which is what makes them fit
    /// together. Grey mode changes the tones only, so a grey apple lies exactly over a coloured
    /// one.
    /// </summary>
    public static void Apple(SKCanvas c, float cx, float cy, float size, float outline, bool gray = false)
    {
        var body = gray ? Pal.Slate : Pal.Tomato;
        var leaf = gray ? Pal.Slate.Darker(0.9f, Darkening.KeepHue) : Pal.Leaf;
        using (var stem = IconShapes.AppleStem(cx, cy, size))
            Look.Body(c, stem, gray ? Pal.Slate.Darker(0.7f, Darkening.KeepHue) : Pal.HandleWood, outline);
        using (var l = IconShapes.AppleLeaf(cx, cy, size))
            Look.Body(c, l, leaf, outline);
        // Painted last so that the fruit covers the lower ends of stem and leaf.
        using var a = IconShapes.Apple(cx, cy, size);
        Look.Body(c, a, body, outline, glint: true);
    }

    private static SKPath HeartPath() => Shapes.Heart(M, M - 40, 84);

    private static void Heart(SKCanvas c, Tone tone, bool glint)
    {
        using var h = HeartPath();
        Look.Body(c, h, tone, Look.Icon, glint);
    }

    /// <summary>
    /// Builds the half heart in layers: an empty heart, the red left half, the dividing line, then
    /// the outline.
    /// </summary>
    private static void HalfHeart(SKCanvas c)
    {
        using var h = HeartPath();
        Look.Body(c, h, EmptyTone, Look.Icon);
        using (var left = new SKPath())
        {
            left.AddRect(new SKRect(0, 0, M, G));
            // The rectangle ends at x = M, the heart's axis, so the overlap is exactly the left
            // half.
            using var half = h.Op(left, SKPathOp.Intersect)!;
            c.Save();
            c.ClipPath(h, SKClipOperation.Intersect, true);
            // Outline width 0, as the half's own outline would also run down the cut; the dividing
            // line is drawn separately below.
            Look.Body(c, half, Pal.Tomato, 0, glint: true);
            c.Restore();
        }
        // The line runs the full height of the canvas, and the clip trims it to the heart.
        c.Save();
        c.ClipPath(h, SKClipOperation.Intersect, true);
        using (var p = Draw.StrokePaint(Pal.Ink, Look.Small))
            c.DrawLine(M, 0, M, G, p);
        c.Restore();
        // Drawn again because the red half was painted over the inner part of the first outline on
        // the left side.
        Draw.Outline(c, h, Look.Icon);
    }

    /// <summary>
    /// Unlike HalfHeart, this has no empty half behind it: the right side stays transparent so that
    /// the whole white heart shows there. Its outline follows the cut as well.
    /// </summary>
    private static void HalfOverlay(SKCanvas c)
    {
        using var h = HeartPath();
        using var left = new SKPath();
        left.AddRect(new SKRect(0, 0, M, G));
        using var half = h.Op(left, SKPathOp.Intersect)!;
        Look.Body(c, half, Pal.Snow, Look.Icon);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, bool full, float outline)
    {
        // Both other measures scale with r, so all sizes look alike: r 92 gives 46 and 11.04, r 24
        // gives 12 and 2.88. The outline does not scale.
        using var star = Shapes.Star(cx, cy, r, r * 0.5f, round: r * 0.12f);
        if (full)
            Look.Body(c, star, Pal.Sunflower, outline, glint: true);
        else
            Look.Body(c, star, EmptyTone, outline);
    }

    public static void Clock(SKCanvas c, float cx, float cy, float size, float outline)
    {
        // The parts are laid out on a 100-unit grid: at size 80 a unit is 0.8 px, so the rim's
        // radius is 36.8, the face's 27.2 and the pin's 4.
        var u = size / 100f;
        using (var rim = Shapes.Circle(cx, cy, 46 * u))
            Look.Body(c, rim, Pal.Sky, outline, glint: true);
        using (var face = Shapes.Circle(cx, cy, 34 * u))
            Look.Flat(c, face, Pal.Cream.Base, outline * 0.7f);
        // The hands go over the face, and the pin comes last to cover the point where they meet.
        using (var hands = IconShapes.ClockHands(cx, cy, size * 0.95f))
            Draw.Fill(c, hands, Pal.Ink);
        using (var pin = Shapes.Circle(cx, cy, 5 * u))
            Draw.Fill(c, pin, Pal.Tomato.Base);
    }
}
