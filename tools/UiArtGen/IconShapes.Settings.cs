/*
 * Builds the outlines for the settings icons, in the same scheme as the rest of the class: u is
 * one hundredth of the box size, and positions are offsets from the centre in that unit. Small
 * parts such as Speaker, SoundWaves, Cross, Phone and Slash are combined into the finished on and
 * off icons. Lines are stroked into areas before they are merged or cut, because the path
 * operations work on filled shapes. The methods return a path that the caller disposes.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>The settings screen's on/off icons: sound, music, vibration, hands and language.</summary>
internal static partial class IconShapes
{
    /// <summary>
    /// The box ends at -18 and the cone starts at -24, so they overlap by 6 units and merge into
    /// one shape.
    /// </summary>
    public static SKPath Speaker(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var box = Shapes.RoundRect(cx - 40 * u, cy - 14 * u, 22 * u, 28 * u, 4 * u);
        using var cone = Shapes.RoundPolygon(4 * u, P(cx - 24 * u, cy - 14 * u), P(cx + 4 * u, cy - 36 * u),
            P(cx + 4 * u, cy + 36 * u), P(cx - 24 * u, cy + 14 * u));
        return box.Op(cone, SKPathOp.Union)!;
    }

    /// <summary>
    /// Two arcs about one centre, each from -50° to 50°, so they open to the right. Stroked 9 units
    /// wide, they cover radii 11.5 to 20.5 and 27.5 to 36.5, leaving a 7-unit gap.
    /// </summary>
    public static SKPath SoundWaves(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var w1 = Shapes.Arc(cx + 6 * u, cy, 16 * u, -50, 100);
        using var w2 = Shapes.Arc(cx + 6 * u, cy, 32 * u, -50, 100);
        using var s1 = Shapes.Stroke(w1, 9 * u);
        using var s2 = Shapes.Stroke(w2, 9 * u);
        return s1.Op(s2, SKPathOp.Union)!;
    }

    /// <summary>
    /// The speaker moves 6 units left and the waves 4 right, which balances the pair: it runs from
    /// -46 to about 46.5.
    /// </summary>
    public static SKPath SoundOn(float cx, float cy, float s)
    {
        using var sp = Speaker(cx - 6 * s / 100f, cy, s);
        using var w = SoundWaves(cx + 4 * s / 100f, cy, s);
        return sp.Op(w, SKPathOp.Union)!;
    }

    /// <summary>
    /// A small cross for use beside another shape; its rounded arms reach about 17.5 units from the
    /// centre. Close is the large one that fills an icon by itself.
    /// </summary>
    public static SKPath Cross(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var a = Shapes.RoundRect(cx - 22 * u, cy - 6.5f * u, 44 * u, 13 * u, 6.5f * u).Rotated(45, cx, cy);
        using var b = Shapes.RoundRect(cx - 22 * u, cy - 6.5f * u, 44 * u, 13 * u, 6.5f * u).Rotated(-45, cx, cy);
        return a.Op(b, SKPathOp.Union)!;
    }

    /// <summary>
    /// The speaker goes further left than in SoundOn to make room: its mouth ends at -8 and the
    /// cross begins near 10.5.
    /// </summary>
    public static SKPath SoundOff(float cx, float cy, float s)
    {
        using var sp = Speaker(cx - 12 * s / 100f, cy, s);
        using var x = Cross(cx + 28 * s / 100f, cy, s);
        return sp.Op(x, SKPathOp.Union)!;
    }

    /// <summary>
    /// Two tilted heads, two stems and a slanted beam. Each stem ends at the height of its head's
    /// centre, so the parts overlap and the union is one piece.
    /// </summary>
    public static SKPath Note(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var h1 = Shapes.Ellipse(cx - 22 * u, cy + 26 * u, 14 * u, 10 * u).Rotated(-20, cx - 22 * u, cy + 26 * u);
        using var h2 = Shapes.Ellipse(cx + 22 * u, cy + 18 * u, 14 * u, 10 * u).Rotated(-20, cx + 22 * u, cy + 18 * u);
        using var st1 = Shapes.RoundRect(cx - 14 * u, cy - 32 * u, 7 * u, 58 * u, 2 * u);
        using var st2 = Shapes.RoundRect(cx + 30 * u, cy - 40 * u, 7 * u, 58 * u, 2 * u);
        using var beam = Shapes.Polygon(P(cx - 14 * u, cy - 32 * u), P(cx + 37 * u, cy - 42 * u), P(cx + 37 * u, cy - 28 * u),
            P(cx - 14 * u, cy - 18 * u));
        var r = h1.Op(h2, SKPathOp.Union)!;
        foreach (var part in new[] { st1, st2, beam })
        {
            // Op returns a new path, so the previous result is disposed before it is replaced; the
            // parts are released by their own using.
            var n = r.Op(part, SKPathOp.Union)!;
            r.Dispose();
            r = n;
        }
        return r;
    }

    /// <summary>A diagonal bar that marks an icon as off; callers cut a gap around it first.</summary>
    public static SKPath Slash(float cx, float cy, float s, float width)
    {
        var u = s / 100f;
        using var line = Shapes.Line(P(cx - 38 * u, cy - 38 * u), P(cx + 38 * u, cy + 38 * u));
        return Shapes.Stroke(line, width * u);
    }

    /// <summary>
    /// Cuts a wide slash out of the icon and lays a narrower one in the gap. Widths 26 and 11 leave
    /// 7.5 units clear on each side, 6 px at size 80. The cut must come first, or it would remove
    /// the bar as well. The icon passed in is only read and stays the caller's to dispose.
    /// </summary>
    public static SKPath Struck(SKPath icon, float cx, float cy, float s)
    {
        using var gap = Slash(cx, cy, s, 26);
        using var bar = Slash(cx, cy, s, 11);
        using var cut = icon.Op(gap, SKPathOp.Difference)!;
        return cut.Op(bar, SKPathOp.Union)!;
    }

    /// <summary>
    /// The screen is a hole set above the middle: the frame is 9 units thick at the top and 15 at
    /// the bottom.
    /// </summary>
    public static SKPath Phone(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var body = Shapes.RoundRect(cx - 18 * u, cy - 34 * u, 36 * u, 68 * u, 8 * u);
        using var screen = Shapes.RoundRect(cx - 11 * u, cy - 25 * u, 22 * u, 44 * u, 3 * u);
        return body.Op(screen, SKPathOp.Difference)!;
    }

    /// <summary>
    /// Adds a zigzag on each side of the phone, the right one mirroring the left. They stay about 7
    /// units away from the body, so they read as separate marks.
    /// </summary>
    public static SKPath Vibrate(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var phone = Phone(cx, cy, s);
        using var l = Shapes.Line(P(cx - 28 * u, cy - 20 * u), P(cx - 36 * u, cy - 10 * u), P(cx - 28 * u, cy),
            P(cx - 36 * u, cy + 10 * u), P(cx - 28 * u, cy + 20 * u));
        using var r = Shapes.Line(P(cx + 28 * u, cy - 20 * u), P(cx + 36 * u, cy - 10 * u), P(cx + 28 * u, cy),
            P(cx + 36 * u, cy + 10 * u), P(cx + 28 * u, cy + 20 * u));
        using var sl = Shapes.Stroke(l, 6 * u);
        using var sr = Shapes.Stroke(r, 6 * u);
        return phone.Op(sl, SKPathOp.Union)!.Op(sr, SKPathOp.Union)!;
    }

    /// <summary>An open hand, palm facing the viewer, thumb on the left (a left hand); mirrored it is the right hand.</summary>
    public static SKPath Hand(float cx, float cy, float s, bool mirror)
    {
        var u = s / 100f;
        var r = new SKPath(Shapes.RoundRect(cx - 26 * u, cy - 6 * u, 52 * u, 48 * u, 16 * u));
        float[] xs = [-22, -8, 6, 20];
        // Fingertip heights, matched by index with xs. Each finger is 44 units long, so even the
        // highest, from -42 to 2, ends inside the palm, which starts at -6.
        float[] tops = [-30, -42, -40, -28];
        for (var i = 0; i < 4; i++)
        {
            // Fingers are 12 wide and 14 apart, which leaves 2-unit gaps between them.
            using var f = Shapes.RoundRect(cx + (xs[i] - 6) * u, cy + tops[i] * u, 12 * u, 44 * u, 6 * u);
            var n = r.Op(f, SKPathOp.Union)!;
            r.Dispose();
            r = n;
        }
        using (var line = Shapes.Line(P(cx - 16 * u, cy + 26 * u), P(cx - 40 * u, cy - 2 * u)))
        using (var thumb = Shapes.Stroke(line, 15 * u))
        {
            var n = r.Op(thumb, SKPathOp.Union)!;
            r.Dispose();
            r = n;
        }
        // Mirroring comes last, about cx, so that it flips the palm, fingers and thumb together
        // and keeps the hand centred.
        if (mirror)
            r.Transform(SKMatrix.CreateScale(-1, 1, cx, cy));
        return r;
    }

    /// <summary>
    /// The lines are grooves cut out of a solid disc, so whatever lies behind the icon shows
    /// through them.
    /// </summary>
    public static SKPath Globe(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var disc = Shapes.Circle(cx, cy, 40 * u);
        var lines = new SKPath();
        lines.AddOval(new SKRect(cx - 16 * u, cy - 40 * u, cx + 16 * u, cy + 40 * u));
        lines.MoveTo(cx, cy - 40 * u);
        lines.LineTo(cx, cy + 40 * u);
        lines.MoveTo(cx - 40 * u, cy);
        lines.LineTo(cx + 40 * u, cy);
        // At 20 units above or below the centre, a circle of radius 40 is about 34.6 wide to each
        // side, so these lines reach almost to the rim.
        lines.MoveTo(cx - 34 * u, cy - 20 * u);
        lines.LineTo(cx + 34 * u, cy - 20 * u);
        lines.MoveTo(cx - 34 * u, cy + 20 * u);
        lines.LineTo(cx + 34 * u, cy + 20 * u);
        using var grid = Shapes.Stroke(lines, 6 * u);
        lines.Dispose();
        return disc.Op(grid, SKPathOp.Difference)!;
    }
}
