/*
 * Builds icon outlines as closed paths by joining and cutting simple shapes. In nearly all methods
 * u is one hundredth of the box size s, and coordinates are offsets from (cx, cy) in that unit; at
 * s = 80 one unit is 0.8 px, and y grows downwards. Parts overlap slightly before a union so that
 * the result has no seams, and holes are cut after the parts around them are joined. Helper paths
 * are released inside the methods, while the returned path belongs to the caller. Callers choose
 * the colours, so details that must show in a single colour have to be real gaps.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// Icon silhouettes as single fillable outlines, centred on (cx, cy) inside a box of size s. The same outlines serve
/// as white glyphs on buttons and as coloured icons.
/// </summary>
internal static partial class IconShapes
{
    private static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// The chimney's foot at -12 lies below the roof's slope, so it is sunk into the house.
    /// </summary>
    public static SKPath Home(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var roof = Shapes.RoundPolygon(6 * u, P(cx, cy - 46 * u), P(cx + 50 * u, cy - 2 * u), P(cx - 50 * u, cy - 2 * u));
        using var body = Shapes.RoundRect(cx - 34 * u, cy - 14 * u, 68 * u, 58 * u, 8 * u);
        using var chimney = Shapes.RoundRect(cx + 18 * u, cy - 40 * u, 14 * u, 28 * u, 3 * u);
        // The door reaches 48, past the body's lower edge at 44, so the cut opens at the bottom
        // and leaves no sill.
        using var door = Shapes.RoundRect(cx - 11 * u, cy + 12 * u, 22 * u, 36 * u, 6 * u);
        using var house = roof.Op(body, SKPathOp.Union)!.Op(chimney, SKPathOp.Union);
        return house!.Op(door, SKPathOp.Difference)!;
    }

    /// <summary>
    /// A ring with a gap and an arrow head. The arc starts at -60° and sweeps 290°, which leaves
    /// 70° open for the head.
    /// </summary>
    public static SKPath Restart(float cx, float cy, float s)
    {
        var u = s / 100f;
        var r = 32 * u;
        using var arc = Shapes.Arc(cx, cy, r, -60, 290);
        // Butt caps end the ring flat at the arc's ends, so it does not grow into the gap.
        using var ring = Shapes.Stroke(arc, 17 * u, SKStrokeCap.Butt);
        var a = -60f * MathF.PI / 180f;
        // This is the middle of the arrow head's base, on the ring's centre line; the point itself
        // lies 26 units further along (tx, ty).
        var tip = P(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        // Arrow head at the arc's start, pointing along the turn (counter-clockwise on screen here).
        var tx = MathF.Cos(a - MathF.PI / 2);
        var ty = MathF.Sin(a - MathF.PI / 2);
        // (nx, ny) points outwards from the centre. The base spreads 24 units both ways along it,
        // 48 in all against a ring 17 wide, so the head stands out clearly.
        var nx = MathF.Cos(a);
        var ny = MathF.Sin(a);
        using var head = Shapes.RoundPolygon(4 * u,
            P(tip.X + nx * 24 * u, tip.Y + ny * 24 * u),
            P(tip.X - nx * 24 * u, tip.Y - ny * 24 * u),
            P(tip.X + tx * 26 * u, tip.Y + ty * 26 * u));
        return ring.Op(head, SKPathOp.Union)!;
    }

    public static SKPath Gear(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var disc = Shapes.Circle(cx, cy, 33 * u);
        // A copy, because the loop disposes gear after each union while disc is released by its
        // own using.
        var gear = new SKPath(disc);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is built at the top and turned about the centre in steps of 45°. It spans
            // radius 22 to 48, so it is rooted in the disc of radius 33 but stays clear of the
            // hole of radius 14.
            using var tooth = Shapes.RoundRect(cx - 9 * u, cy - 48 * u, 18 * u, 26 * u, 4 * u).Rotated(i * 45f, cx, cy);
            var next = gear.Op(tooth, SKPathOp.Union)!;
            gear.Dispose();
            gear = next;
        }
        // The hole is cut after the teeth are joined and leaves a ring 19 units thick below them.
        using var hole = Shapes.Circle(cx, cy, 14 * u);
        var result = gear.Op(hole, SKPathOp.Difference)!;
        gear.Dispose();
        return result;
    }

    /// <summary>A kitchen knife lying diagonally, tip up-right.</summary>
    public static SKPath Knife(float cx, float cy, float s)
    {
        // The knife is drawn upright first. Closing the blade's path gives it a straight left
        // side, while the curve forms the right one.
        var u = s / 100f;
        using var blade = new SKPath();
        blade.MoveTo(cx - 12 * u, cy - 10 * u);
        blade.LineTo(cx + 14 * u, cy - 10 * u);
        blade.CubicTo(cx + 14 * u, cy - 40 * u, cx + 4 * u, cy - 54 * u, cx - 12 * u, cy - 60 * u);
        blade.Close();
        using var guard = Shapes.RoundRect(cx - 20 * u, cy - 12 * u, 40 * u, 12 * u, 5 * u);
        using var handle = Shapes.RoundRect(cx - 10 * u, cy - 4 * u, 20 * u, 46 * u, 8 * u);
        using var k = blade.Op(guard, SKPathOp.Union)!.Op(handle, SKPathOp.Union)!;
        // Turning by 40° brings the tip from (-12, -60) to about (29, -54); moving the shape down
        // by 6 puts it at -48, back inside the box.
        var result = new SKPath(k).Rotated(40, cx, cy).Moved(0, 6 * u);
        return result;
    }

    /// <summary>
    /// Head and jaw are joined first, then the eyes, nose and tooth gaps are cut out, so the face
    /// is made of holes.
    /// </summary>
    public static SKPath Skull(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var head = Shapes.Ellipse(cx, cy - 8 * u, 40 * u, 36 * u);
        using var jaw = Shapes.RoundRect(cx - 22 * u, cy + 10 * u, 44 * u, 32 * u, 8 * u);
        using var skull = head.Op(jaw, SKPathOp.Union)!;
        using var eyeL = Shapes.Ellipse(cx - 16 * u, cy - 4 * u, 11 * u, 12 * u);
        using var eyeR = Shapes.Ellipse(cx + 16 * u, cy - 4 * u, 11 * u, 12 * u);
        using var nose = Shapes.RoundPolygon(2 * u, P(cx, cy + 8 * u), P(cx + 6 * u, cy + 18 * u), P(cx - 6 * u, cy + 18 * u));
        // The two slots run to 44, past the jaw's edge at 42, so they open downwards and divide it
        // into three teeth.
        using var t1 = Shapes.RoundRect(cx - 9 * u, cy + 28 * u, 5 * u, 16 * u, 2 * u);
        using var t2 = Shapes.RoundRect(cx + 4 * u, cy + 28 * u, 5 * u, 16 * u, 2 * u);
        var r = skull.Op(eyeL, SKPathOp.Difference)!;
        foreach (var hole in new[] { eyeR, nose, t1, t2 })
        {
            // Each cut returns a new path, so the earlier one is disposed before r moves on.
            var n = r.Op(hole, SKPathOp.Difference)!;
            r.Dispose();
            r = n;
        }
        return r;
    }

    /// <summary>
    /// The shaft ends at 10 and the head starts at 2, so they overlap by 8 units.
    /// </summary>
    public static SKPath Next(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var shaft = Shapes.RoundRect(cx - 40 * u, cy - 12 * u, 50 * u, 24 * u, 6 * u);
        using var head = Shapes.RoundPolygon(7 * u, P(cx + 42 * u, cy), P(cx + 2 * u, cy - 38 * u), P(cx + 2 * u, cy + 38 * u));
        return shaft.Op(head, SKPathOp.Union)!;
    }

    /// <summary>
    /// The triangle spans -28 to 40, so its box sits 6 units right of the centre, which offsets the
    /// heavier left side.
    /// </summary>
    public static SKPath Play(float cx, float cy, float s)
    {
        var u = s / 100f;
        return Shapes.RoundPolygon(10 * u, P(cx + 40 * u, cy), P(cx - 28 * u, cy - 42 * u), P(cx - 28 * u, cy + 42 * u));
    }

    /// <summary>
    /// Two bars of 88 × 22 turned by 45° each way. With their rounded ends they reach about 34
    /// units from the centre, not 44.
    /// </summary>
    public static SKPath Close(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var a = Shapes.RoundRect(cx - 44 * u, cy - 11 * u, 88 * u, 22 * u, 11 * u).Rotated(45, cx, cy);
        using var b = Shapes.RoundRect(cx - 44 * u, cy - 11 * u, 88 * u, 22 * u, 11 * u).Rotated(-45, cx, cy);
        return a.Op(b, SKPathOp.Union)!;
    }

    /// <summary>
    /// One bent line stroked 22 units wide, with its low point left of the centre. Because the
    /// result is an area, it can be outlined like the other glyphs.
    /// </summary>
    public static SKPath Tick(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var line = Shapes.Line(P(cx - 34 * u, cy + 2 * u), P(cx - 10 * u, cy + 26 * u), P(cx + 36 * u, cy - 26 * u));
        return Shapes.Stroke(line, 22 * u);
    }

    /// <summary>
    /// The cup is a closed curve with a flat rim, and the other parts are joined to it. The stem
    /// starts at 10, above the cup's bottom at 14, and ends at 30, inside the foot that begins at
    /// 28.
    /// </summary>
    public static SKPath Trophy(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var cup = new SKPath();
        cup.MoveTo(cx - 30 * u, cy - 40 * u);
        cup.LineTo(cx + 30 * u, cy - 40 * u);
        cup.CubicTo(cx + 30 * u, cy + 2 * u, cx + 16 * u, cy + 14 * u, cx, cy + 14 * u);
        cup.CubicTo(cx - 16 * u, cy + 14 * u, cx - 30 * u, cy + 2 * u, cx - 30 * u, cy - 40 * u);
        cup.Close();
        // Each handle is a half circle centred on the cup's side; the start angles 90 and -90 make
        // the left one bulge left and the right one right.
        using var hl = Shapes.Stroke(Shapes.Arc(cx - 30 * u, cy - 22 * u, 13 * u, 90, 180), 8 * u);
        using var hr = Shapes.Stroke(Shapes.Arc(cx + 30 * u, cy - 22 * u, 13 * u, -90, 180), 8 * u);
        using var stem = Shapes.RoundRect(cx - 7 * u, cy + 10 * u, 14 * u, 20 * u, 3 * u);
        using var foot = Shapes.RoundRect(cx - 26 * u, cy + 28 * u, 52 * u, 14 * u, 5 * u);
        var r = cup.Op(hl, SKPathOp.Union)!;
        foreach (var part in new[] { hr, stem, foot })
        {
            var n = r.Op(part, SKPathOp.Union)!;
            r.Dispose();
            r = n;
        }
        return r;
    }

    /// <summary>
    /// The points go once round the crown: three peaks with two valleys between them, the middle
    /// peak highest at -40, then the lower edge. The band overlaps that edge by 4 units.
    /// </summary>
    public static SKPath Crown(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var top = Shapes.RoundPolygon(4 * u,
            P(cx - 44 * u, cy - 26 * u), P(cx - 22 * u, cy - 2 * u), P(cx, cy - 40 * u), P(cx + 22 * u, cy - 2 * u),
            P(cx + 44 * u, cy - 26 * u), P(cx + 38 * u, cy + 22 * u), P(cx - 38 * u, cy + 22 * u));
        using var band = Shapes.RoundRect(cx - 40 * u, cy + 18 * u, 80 * u, 18 * u, 5 * u);
        return top.Op(band, SKPathOp.Union)!;
    }

    /// <summary>
    /// The lid overlaps the box by 4 units and is 6 wider on each side.
    /// </summary>
    public static SKPath Gift(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var box = Shapes.RoundRect(cx - 36 * u, cy - 6 * u, 72 * u, 48 * u, 6 * u);
        using var lid = Shapes.RoundRect(cx - 42 * u, cy - 24 * u, 84 * u, 22 * u, 6 * u);
        // The loops tilt by 25° so that their inner ends point down. They reach to about -22.7,
        // just past the lid's top at -24, which ties them to the gift.
        using var bowL = Shapes.Ellipse(cx - 15 * u, cy - 34 * u, 16 * u, 10 * u).Rotated(25, cx - 15 * u, cy - 34 * u);
        using var bowR = Shapes.Ellipse(cx + 15 * u, cy - 34 * u, 16 * u, 10 * u).Rotated(-25, cx + 15 * u, cy - 34 * u);
        var r = box.Op(lid, SKPathOp.Union)!;
        foreach (var part in new[] { bowL, bowR })
        {
            var n = r.Op(part, SKPathOp.Union)!;
            r.Dispose();
            r = n;
        }
        return r;
    }

    /// <summary>
    /// The body only. AppleLeaf and AppleStem are separate so they can be painted in other tones;
    /// pass all three the same centre and size, or they will not fit together.
    /// </summary>
    public static SKPath Apple(float cx, float cy, float s)
    {
        var u = s / 100f;
        var p = new SKPath();
        p.MoveTo(cx, cy - 22 * u);
        p.CubicTo(cx - 14 * u, cy - 34 * u, cx - 44 * u, cy - 30 * u, cx - 42 * u, cy + 2 * u);
        p.CubicTo(cx - 40 * u, cy + 30 * u, cx - 20 * u, cy + 46 * u, cx - 8 * u, cy + 42 * u);
        p.CubicTo(cx - 3 * u, cy + 40 * u, cx + 3 * u, cy + 40 * u, cx + 8 * u, cy + 42 * u);
        p.CubicTo(cx + 20 * u, cy + 46 * u, cx + 40 * u, cy + 30 * u, cx + 42 * u, cy + 2 * u);
        p.CubicTo(cx + 44 * u, cy - 30 * u, cx + 14 * u, cy - 34 * u, cx, cy - 22 * u);
        p.Close();
        return p;
    }

    /// <summary>
    /// Starts just right of the stem, a little above the dip at the apple's top.
    /// </summary>
    public static SKPath AppleLeaf(float cx, float cy, float s)
    {
        var u = s / 100f;
        var p = new SKPath();
        p.MoveTo(cx + 2 * u, cy - 26 * u);
        p.CubicTo(cx + 6 * u, cy - 44 * u, cx + 22 * u, cy - 50 * u, cx + 34 * u, cy - 46 * u);
        p.CubicTo(cx + 30 * u, cy - 32 * u, cx + 18 * u, cy - 24 * u, cx + 2 * u, cy - 26 * u);
        p.Close();
        return p;
    }

    /// <summary>
    /// The line starts at -20, 2 units below the apple's dip at -22, so the stem is rooted in the
    /// body.
    /// </summary>
    public static SKPath AppleStem(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var line = Shapes.Line(P(cx, cy - 20 * u), P(cx - 3 * u, cy - 42 * u));
        return Shapes.Stroke(line, 7 * u);
    }

    public static SKPath Plus(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var h = Shapes.RoundRect(cx - 40 * u, cy - 12 * u, 80 * u, 24 * u, 8 * u);
        using var v = Shapes.RoundRect(cx - 12 * u, cy - 40 * u, 24 * u, 80 * u, 8 * u);
        return h.Op(v, SKPathOp.Union)!;
    }

    /// <summary>
    /// The apple is drawn at 85 % and moved down and left, which frees the upper right corner for a
    /// plus at 42 %. The parts form one path and so share one tone.
    /// </summary>
    public static SKPath ApplePlus(float cx, float cy, float s)
    {
        var u = s / 100f;
        // Apple and stem get the reduced size and work out their own unit from it, while the
        // offsets here use the full box.
        using var apple = Apple(cx - 8 * u, cy + 6 * u, s * 0.85f);
        using var stem = AppleStem(cx - 8 * u, cy + 6 * u, s * 0.85f);
        using var plus = Plus(cx + 30 * u, cy - 30 * u, s * 0.42f);
        return apple.Op(stem, SKPathOp.Union)!.Op(plus, SKPathOp.Union)!;
    }

    /// <summary>
    /// The plus has the same place and size as in ApplePlus, so the two bonus icons match; change
    /// them together.
    /// </summary>
    public static SKPath HeartPlus(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var heart = Shapes.Heart(cx - 8 * u, cy - 34 * u, 84 * u);
        using var plus = Plus(cx + 30 * u, cy - 30 * u, s * 0.42f);
        return heart.Op(plus, SKPathOp.Union)!;
    }

    /// <summary>
    /// A frame 10 units thick with a landscape inside. The hills stand on the frame's inner edge at
    /// 24, and the sun floats free.
    /// </summary>
    public static SKPath Picture(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var frame = Shapes.RoundRect(cx - 44 * u, cy - 34 * u, 88 * u, 68 * u, 8 * u);
        using var inner = Shapes.RoundRect(cx - 34 * u, cy - 24 * u, 68 * u, 48 * u, 4 * u);
        using var hills = Shapes.Polygon(P(cx - 34 * u, cy + 24 * u), P(cx - 12 * u, cy - 4 * u), P(cx + 2 * u, cy + 10 * u),
            P(cx + 14 * u, cy - 2 * u), P(cx + 34 * u, cy + 24 * u));
        using var sun = Shapes.Circle(cx + 18 * u, cy - 10 * u, 7 * u);
        // The window is cut before the hills and sun are added, otherwise the cut would remove
        // them too.
        using var hollow = frame.Op(inner, SKPathOp.Difference)!;
        return hollow.Op(hills, SKPathOp.Union)!.Op(sun, SKPathOp.Union)!;
    }

    /// <summary>
    /// The shackle is a half circle with two straight legs, stroked together. The keyhole, a circle
    /// joined with a slot, is cut only after shackle and body are one shape.
    /// </summary>
    public static SKPath Lock(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var arc = Shapes.Arc(cx, cy - 14 * u, 20 * u, 180, 180);
        // The legs run down to 0, while the body starts at -6, so the flat ends of the stroke are
        // hidden inside it.
        using var legL = Shapes.Line(P(cx - 20 * u, cy - 14 * u), P(cx - 20 * u, cy));
        using var legR = Shapes.Line(P(cx + 20 * u, cy - 14 * u), P(cx + 20 * u, cy));
        arc.AddPath(legL);
        arc.AddPath(legR);
        using var shackle = Shapes.Stroke(arc, 12 * u, SKStrokeCap.Butt);
        using var body = Shapes.RoundRect(cx - 34 * u, cy - 6 * u, 68 * u, 50 * u, 10 * u);
        using var hole = Shapes.Circle(cx, cy + 14 * u, 7 * u);
        using var slot = Shapes.RoundRect(cx - 3.5f * u, cy + 14 * u, 7 * u, 16 * u, 3 * u);
        using var key = hole.Op(slot, SKPathOp.Union)!;
        using var all = shackle.Op(body, SKPathOp.Union)!;
        return all.Op(key, SKPathOp.Difference)!;
    }

    /// <summary>The clock face only; hands are drawn on top by the icon code.</summary>
    public static SKPath ClockFace(float cx, float cy, float s) => Shapes.Circle(cx, cy, 42 * s / 100f);

    /// <summary>
    /// A single line from one hand's tip through the centre to the other's, so the hands join at
    /// the middle. Use the centre and size given to ClockFace.
    /// </summary>
    public static SKPath ClockHands(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var line = Shapes.Line(P(cx, cy - 28 * u), P(cx, cy), P(cx + 20 * u, cy + 8 * u));
        return Shapes.Stroke(line, 9 * u);
    }

    /// <summary>
    /// The cloth starts at -24, 2 units inside the pole's right side at -22.
    /// </summary>
    public static SKPath Flag(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var pole = Shapes.RoundRect(cx - 32 * u, cy - 42 * u, 10 * u, 86 * u, 4 * u);
        using var cloth = new SKPath();
        cloth.MoveTo(cx - 24 * u, cy - 40 * u);
        cloth.CubicTo(cx - 4 * u, cy - 48 * u, cx + 10 * u, cy - 30 * u, cx + 36 * u, cy - 38 * u);
        cloth.LineTo(cx + 36 * u, cy - 2 * u);
        // The lower edge is the upper curve run backwards and moved down by 36 units, so the cloth
        // has the same height along the whole wave.
        cloth.CubicTo(cx + 10 * u, cy + 6 * u, cx - 4 * u, cy - 12 * u, cx - 24 * u, cy - 4 * u);
        cloth.Close();
        return pole.Op(cloth, SKPathOp.Union)!;
    }

    /// <summary>
    /// Two links side by side that overlap by 16 units, turned together about the shared centre so
    /// they rise to the right.
    /// </summary>
    public static SKPath Chain(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var a = Shapes.RoundRect(cx - 44 * u, cy - 16 * u, 52 * u, 32 * u, 16 * u).Rotated(-35, cx, cy);
        using var ah = Shapes.RoundRect(cx - 32 * u, cy - 5 * u, 28 * u, 10 * u, 5 * u).Rotated(-35, cx, cy);
        using var b = Shapes.RoundRect(cx - 8 * u, cy - 16 * u, 52 * u, 32 * u, 16 * u).Rotated(-35, cx, cy);
        using var bh = Shapes.RoundRect(cx + 4 * u, cy - 5 * u, 28 * u, 10 * u, 5 * u).Rotated(-35, cx, cy);
        // Each link gets its hole before the two are joined. Cutting afterwards would also take
        // away the part of one link's wall that crosses the other's hole, here from -8 to -4.
        using var ra = a.Op(ah, SKPathOp.Difference)!;
        using var rb = b.Op(bh, SKPathOp.Difference)!;
        return ra.Op(rb, SKPathOp.Union)!;
    }

    /// <summary>
    /// Five corners give a cut stone: a flat top 48 units wide, its widest point of 88 at -12, and
    /// a tip at 40.
    /// </summary>
    public static SKPath Diamond(float cx, float cy, float s)
    {
        var u = s / 100f;
        return Shapes.RoundPolygon(3 * u, P(cx - 24 * u, cy - 34 * u), P(cx + 24 * u, cy - 34 * u), P(cx + 44 * u, cy - 12 * u),
            P(cx, cy + 40 * u), P(cx - 44 * u, cy - 12 * u));
    }

    /// <summary>
    /// The bar narrows from 22 units to 12 and ends at 14; the dot begins at 22, so an 8-unit gap
    /// keeps them apart.
    /// </summary>
    public static SKPath Exclaim(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var bar = Shapes.RoundPolygon(6 * u, P(cx - 11 * u, cy - 42 * u), P(cx + 11 * u, cy - 42 * u), P(cx + 6 * u, cy + 14 * u),
            P(cx - 6 * u, cy + 14 * u));
        using var dot = Shapes.Circle(cx, cy + 32 * u, 10 * u);
        return bar.Op(dot, SKPathOp.Union)!;
    }

    /// <summary>
    /// The glass is one six-cornered outline pinched to a neck 8 units wide at the centre, and it
    /// goes 2 units into both end plates.
    /// </summary>
    public static SKPath Hourglass(float cx, float cy, float s)
    {
        var u = s / 100f;
        using var top = Shapes.RoundRect(cx - 30 * u, cy - 44 * u, 60 * u, 12 * u, 5 * u);
        using var bottom = Shapes.RoundRect(cx - 30 * u, cy + 32 * u, 60 * u, 12 * u, 5 * u);
        using var glass = Shapes.RoundPolygon(5 * u, P(cx - 22 * u, cy - 34 * u), P(cx + 22 * u, cy - 34 * u), P(cx + 4 * u, cy),
            P(cx + 22 * u, cy + 34 * u), P(cx - 22 * u, cy + 34 * u), P(cx - 4 * u, cy));
        return top.Op(bottom, SKPathOp.Union)!.Op(glass, SKPathOp.Union)!;
    }

    public static SKPath Swords(float cx, float cy, float s)
    {
        var u = s / 100f;
        // Builds one upright sword from overlapping parts and turns it about the icon's centre; it
        // takes u, cx and cy from the enclosing method.
        SKPath Sword(float deg)
        {
            using var blade = Shapes.RoundPolygon(2 * u, P(cx - 8 * u, cy + 16 * u), P(cx - 8 * u, cy - 34 * u), P(cx, cy - 48 * u),
                P(cx + 8 * u, cy - 34 * u), P(cx + 8 * u, cy + 16 * u));
            using var guard = Shapes.RoundRect(cx - 20 * u, cy + 14 * u, 40 * u, 11 * u, 5 * u);
            using var grip = Shapes.RoundRect(cx - 6 * u, cy + 22 * u, 12 * u, 18 * u, 4 * u);
            using var pommel = Shapes.Circle(cx, cy + 43 * u, 7 * u);
            var sword = blade.Op(guard, SKPathOp.Union)!.Op(grip, SKPathOp.Union)!.Op(pommel, SKPathOp.Union)!;
            return sword.Rotated(deg, cx, cy);
        }
        // The upright sword is symmetrical about cx, so turning it by 40° and -40° gives mirror
        // images whose blades cross at the centre.
        using var a = Sword(40);
        using var b = Sword(-40);
        return a.Op(b, SKPathOp.Union)!;
    }
}
