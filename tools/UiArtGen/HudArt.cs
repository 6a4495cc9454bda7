/*
 * Registers the in-game HUD sprites: knife icons, stage nodes and links, flying scores and the tap
 * hint. AddTo pairs each name and size with a callback that draws into a canvas of that size, so
 * the fixed coordinates in the drawing methods belong to the constants and literals used there.
 * Outlines are built as paths, merged where parts should read as one piece, and then painted
 * through Look. The scores differ: their sprite size is measured from the lettering first.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>In-game HUD pieces: knife column icons, the five stage nodes, flying scores and the tap hint.</summary>
internal static class HudArt
{
    /// <summary>
    /// BladePath and KnifeIcon use fixed coordinates for this 48 × 112 canvas and do not scale, so
    /// changing these constants alone would not resize the knife.
    /// </summary>
    public const int KnifeW = 48, KnifeH = 112;
    public const int Node = 72, BossNode = 100;

    public static void AddTo(Sheet s, Lettering letters)
    {
        s.Add("knife_icon_full", KnifeW, KnifeH, "knives column: a knife still in hand (points up)", c => KnifeIcon(c, KnifeLook.Full));
        s.Add("knife_icon_empty", KnifeW, KnifeH, "knives column: a knife already thrown (dark silhouette)", c => KnifeIcon(c, KnifeLook.Empty));
        s.Add("knife_icon_white", KnifeW, KnifeH, "knife silhouette, white: tint with iconActive / iconDeactive (IconKnives)",
            c => KnifeIcon(c, KnifeLook.White));

        s.Add("stage_node", Node, Node, "stage node, white: tint with colorPass (StageProgress's plain image)", c => NodeDisc(c, Pal.Snow, null));
        s.Add("stage_node_done", Node, Node, "stage node, stage passed (tick)", c => NodeDisc(c, Pal.Leaf, IconShapes.Tick));
        s.Add("stage_node_current", Node, Node, "stage node, the stage being played (gold with a light ring)", c => CurrentNode(c));
        s.Add("stage_node_future", Node, Node, "stage node, a stage still to come", c => NodeDisc(c, ColorIcons.EmptyTone, null));
        s.Add("stage_node_boss", BossNode, BossNode, "stage node for the fifth stage, the boss (skull)", c => BossNodeDisc(c, false));
        s.Add("stage_node_boss_done", BossNode, BossNode, "boss node, boss beaten", c => BossNodeDisc(c, true));
        // The 12 px borders hold the bar's rounded ends: it starts at x = 2 with radius 7, so the
        // curve is over at 9 and only the straight part from 12 to 52 stretches.
        s.Add("stage_link", 64, 24, "connector between two stage nodes, still to come; stretch sideways",
            SliceBorder.Horizontal(12), c => Link(c, ColorIcons.EmptyTone));
        s.Add("stage_link_done", 64, 24, "connector between two passed stage nodes", SliceBorder.Horizontal(12), c => Link(c, Pal.Leaf));

        Score(s, letters, "score_plus1", "+1", Pal.Snow, 84, "flying score +1 (sptAddScore[0])");
        Score(s, letters, "score_plus2", "+2", Pal.Sunflower, 96, "flying score +2 (sptAddScore[1])");
        Score(s, letters, "score_plus5", "+5", Pal.Orange, 112, "flying score +5 (sptAddScore[2])");

        s.Add("hand_tap", 150, 170, "tap hint: a pointing glove (the fingertip is the pivot)", SliceBorder.None, 0.36f, 0.94f, c => Hand(c));
        s.Add("tap_ring", 160, 160, "tap hint ripple: scale it up and fade it out under the fingertip", c =>
        {
            using var ring = Shapes.Circle(80, 80, 66);
            // Stroking turns the circle into a fillable band from radius 59 to 73, which leaves 7
            // px to the sprite's edge for the outline.
            using var band = Shapes.Stroke(ring, 14);
            Look.Flat(c, band, Col.A(SKColors.White, 0.9f), Look.Small);
        });
    }

    private enum KnifeLook
    {
        Full,
        Empty,
        White,
    }

    /// <summary>
    /// The blade alone, tip at (27, 4) and base at y = 64. It runs 2 px into the guard, which
    /// starts at 62, so the union in KnifeIcon has no seam.
    /// </summary>
    private static SKPath BladePath()
    {
        var p = new SKPath();
        p.MoveTo(27, 4);
        p.CubicTo(33, 16, 35, 34, 35, 64);
        p.LineTo(13, 64);
        p.CubicTo(13, 38, 17, 18, 27, 4);
        p.Close();
        return p;
    }

    private static void KnifeIcon(SKCanvas c, KnifeLook look)
    {
        using var blade = BladePath();
        using var guard = Shapes.RoundRect(7, 62, 34, 10, 5);
        using var handle = Shapes.RoundRect(15, 70, 18, 34, 7);
        using var pommel = Shapes.Circle(24, 104, 5);
        // Handle and pommel are merged before painting so that no outline is drawn between them.
        using var grip = handle.Op(pommel, SKPathOp.Union)!;
        switch (look)
        {
            case KnifeLook.Full:
                // The full knife is painted in three bodies from back to front: the guard comes
                // last and covers the joins of blade and grip.
                Look.Body(c, grip, Pal.HandleWood, Look.Icon);
                Look.Body(c, blade, Pal.Steel, Look.Icon, glint: true);
                // The cutting edge catches the light (left side of the blade).
                using (var edge = Shapes.Line(new SKPoint(25.5f, 10), new SKPoint(18, 30), new SKPoint(16.5f, 58)))
                using (var p = Draw.StrokePaint(Pal.Steel.Highlight, 3))
                    c.DrawPath(edge, p);
                // The highlight stroke runs close to the blade's rim, so the outline is drawn
                // again to stay unbroken on top of it.
                Draw.Outline(c, blade, Look.Icon);
                Look.Body(c, guard, Pal.Gold, Look.Icon);
                break;
            case KnifeLook.Empty:
                // A muted slot, a step lighter than the dark HUD ground so a thrown knife still reads as a place.
                using (var all = blade.Op(guard, SKPathOp.Union)!.Op(grip, SKPathOp.Union)!)
                    Look.Flat(c, all, ColorIcons.EmptyTone.Base, Look.Icon);
                break;
            default:
                // One merged shape gives a plain silhouette without inner outlines, while Body
                // still shades it, unlike the flat fill of the empty slot.
                using (var all = blade.Op(guard, SKPathOp.Union)!.Op(grip, SKPathOp.Union)!)
                    Look.Body(c, all, Pal.Snow, Look.Icon);
                break;
        }
    }

    /// <summary>
    /// Draws the shared disc of radius 30 and, if mark is given, a white glyph on it. mark takes
    /// centre x, centre y and box size, the signature of the IconShapes methods; null leaves the
    /// disc bare.
    /// </summary>
    private static void NodeDisc(SKCanvas c, Tone tone, Func<float, float, float, SKPath>? mark)
    {
        using var d = Shapes.Circle(Node / 2f, Node / 2f, 30);
        Look.Body(c, d, tone, Look.Icon, glint: true);
        if (mark == null)
            return;
        using var m = mark(Node / 2f, Node / 2f + 1, 40);
        IconArt.Glyph(c, m, Pal.Snow, Look.Small);
    }

    /// <summary>
    /// Built from the back: a glow out to radius 36, a disc of radius 26, then a white ring. The
    /// ring's 4 px stroke spans radius 31 to 35, just inside the 72 px sprite, and the glow shows
    /// in the gap between disc and ring.
    /// </summary>
    private static void CurrentNode(SKCanvas c)
    {
        const float m = Node / 2f;
        Look.Glow(c, m, m, 36, Col.A(Pal.Sunflower.Highlight, 0.9f));
        using var d = Shapes.Circle(m, m, 26);
        Look.Body(c, d, Pal.Sunflower, Look.Icon, glint: true);
        using var ring = Shapes.Circle(m, m, 33);
        using (var p = Draw.StrokePaint(SKColors.White, 4))
            c.DrawPath(ring, p);
    }

    private static void BossNodeDisc(SKCanvas c, bool done)
    {
        const float m = BossNode / 2f;
        using var d = Shapes.Circle(m, m, 44);
        Look.Body(c, d, done ? Pal.Leaf : Pal.Tomato, Look.Icon, glint: true);
        using var skull = IconShapes.Skull(m, m + 2, 58);
        IconArt.Glyph(c, skull, Pal.Snow, Look.Small);
        if (done)
        {
            // The badge is drawn last so it overlaps the skull and the disc's lower right. Centred
            // on (76, 76) with size 40, it reaches to about x = 95 and stays inside the 100 px
            // sprite.
            using var t = IconShapes.Tick(m + 26, m + 26, 40);
            Look.Body(c, t, Pal.Sunflower, Look.Small);
        }
    }

    private static void Link(SKCanvas c, Tone tone)
    {
        using var bar = Shapes.RoundRect(2, 5, 60, 14, 7);
        Look.Flat(c, bar, tone.Base, Look.Small);
    }

    /// <summary>
    /// Measures the text first, because the sprite's size must be known before it can be added. The
    /// callback lays the glyphs out again, centred in that size, so it needs letters to be usable
    /// when it runs.
    /// </summary>
    private static void Score(Sheet s, Lettering letters, string name, string text, Tone tone, float size, string purpose)
    {
        using var probe = letters.Outline(text, size);
        var b = probe.TightBounds;
        // The 24 px give 12 on each side: the 10 px stroke reaches 5 px beyond the glyphs, which
        // leaves about 7 px free.
        var w = (int)MathF.Ceiling(b.Width + 24);
        var h = (int)MathF.Ceiling(b.Height + 24);
        s.Add(name, w, h, purpose, c =>
        {
            using var glyphs = letters.Centered(text, size, w / 2f, h / 2f - 1);
            // Thick ink outline first, so the letters stay readable over wood and background alike.
            using (var p = Draw.StrokePaint(Pal.Ink, 10))
                c.DrawPath(glyphs, p);
            // The fill covers the inner half of the Ink stroke, so it has to follow it; the
            // shading goes on top of the fill.
            Draw.Fill(c, glyphs, tone.Base);
            Shading.Crescent(c, glyphs, tone, 0, 0.5f);
        });
    }

    private static void Hand(SKCanvas c)
    {
        // A cartoon glove pointing up and a little to the left; the fingertip sits at (54, 10).
        using var finger = Shapes.RoundRect(40, 8, 30, 84, 15);
        using var palm = Shapes.RoundRect(40, 62, 86, 80, 30);
        using var k1 = Shapes.RoundRect(68, 52, 26, 46, 13);
        using var k2 = Shapes.RoundRect(92, 60, 26, 44, 13);
        using var thumb = Shapes.RoundRect(12, 80, 46, 26, 13).Rotated(28, 40, 92);
        using var cuff = Shapes.RoundRect(52, 130, 70, 30, 10);
        // The fingers, thumb and palm become one outline, so Ink runs round the whole glove and
        // not across it.
        using var glove = palm.Op(finger, SKPathOp.Union)!.Op(k1, SKPathOp.Union)!.Op(k2, SKPathOp.Union)!.Op(thumb, SKPathOp.Union)!;
        c.Save();
        // The tilt applies to the cuff, glove and creases together, turning them 12°
        // counter-clockwise about (54, 90); Restore below ends it.
        c.RotateDegrees(-12, 54, 90);
        // The cuff goes first so that the palm, which reaches down to y = 142, covers the cuff's
        // top edge at 130.
        Look.Body(c, cuff, Pal.Sky, Look.Button);
        Look.Body(c, glove, Pal.Snow, Look.Button);
        // The union removed the borders between the fingers, so these two lines draw them back at
        // x = 70 and 94, where neighbouring fingers meet.
        using (var p = Draw.StrokePaint(Col.A(Pal.Ink, 0.7f), 2.5f))
        {
            c.DrawLine(70, 62, 70, 92, p);
            c.DrawLine(94, 66, 94, 96, p);
        }
        c.Restore();
    }
}
