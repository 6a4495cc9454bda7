/*
 * Draws the reward chest from three parts, Base, ClosedLid and OpenLid, which AddTo combines into
 * two whole pictures and three loose pieces. The parts share no state but must agree on numbers:
 * the frame width W, the band positions, and a box whose top edge lies 124 px above the bottom of
 * its frame. The lids repeat that sum for their own frame height and take a dy that moves them
 * into a smaller canvas. Changing the box height in Base therefore means changing both lids, the
 * pivots and the text of chest_base.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The reward chest: whole pictures for closed and open, plus a base and two lids for an opening animation. All share one
/// frame (260 px wide, the box's bottom on the same line) so they can be swapped in place.
/// </summary>
internal static class ChestArt
{
    private const int W = 260;
    private static readonly Tone WoodTone = Pal.HandleWood;
    private static readonly Tone BandTone = Pal.Gold;

    public static void AddTo(Sheet s)
    {
        s.Add("chest_closed", W, 230, "treasure chest, closed (boss-defeated screen)", SliceBorder.None, 0.5f, 0f, c =>
        {
            // 230 has to match the frame height and the 230 inside ClosedLid: both then put the
            // box's top edge at y 106, and the lid drawn second covers the seam.
            Base(c, 230);
            ClosedLid(c, 0);
        });
        s.Add("chest_open", W, 270, "treasure chest, open, apples inside and a glow", SliceBorder.None, 0.5f, 0f, c =>
        {
            // Back to front: the lid stands behind, the glow lights its dark inside, and the box
            // covers the foot of both. The 270 matches the one inside OpenLid, so hinge and box
            // top are both at y 146.
            OpenLid(c, 0);
            Look.Glow(c, W / 2f, 130, 120, Col.A(Pal.Sunflower.Highlight, 0.95f));
            Base(c, 270, open: true);
        });
        s.Add("chest_base", W, 180, "open chest box without its lid, apples inside; pivot bottom centre, the box's top edge "
            + "is 124 px above it", SliceBorder.None, 0.5f, 0f, c => Base(c, 180, open: true));
        // The pivot's y is a fraction counted from the bottom. With dy 6 the seat is at 106 + 6 =
        // 112, which is 150 − 38; changing dy or the height means changing 38 as well.
        s.Add("chest_lid", W, 150, "chest lid, closed; pivot on the line where it sits on the box's top edge",
            SliceBorder.None, 0.5f, 38f / 150f, c => ClosedLid(c, 6));
        // With dy −12 the hinge is at 146 − 12 = 134, which is 140 − 6, hence the pivot 6 / 140.
        s.Add("chest_lid_open", W, 140, "chest lid, swung open (seen from inside); pivot on its hinge line",
            SliceBorder.None, 0.5f, 6f / 140f, c => OpenLid(c, -12));
    }

    /// <summary>The box: bottom edge at <paramref name="h"/> − 4, 120 px tall.</summary>
    private static void Base(SKCanvas c, int h, bool open = false)
    {
        var bottom = h - 4f;
        var top = bottom - 120;
        if (open)
        {
            // The dark inside and the apples heaped in it, seen over the front edge.
            using (var inside = Shapes.RoundRect(22, top - 18, W - 44, 40, 12))
                Look.Flat(c, inside, Pal.Crack, Look.Button);
            // Centres run from x 62 to 198, symmetric about the middle at 130, and every second
            // apple sits 6 px lower. Their lower parts are hidden by the box painted next.
            for (var i = 0; i < 5; i++)
                ColorIcons.Apple(c, 62 + i * 34, top - 14 + (i % 2) * 6, 46, Look.Small);
        }
        using var box = Shapes.RoundRect(16, top, W - 32, 120, 16);
        Look.Body(c, box, WoodTone, Look.Button);
        Planks(c, box, top, 120);
        Bands(c, top, 120);
        if (!open)
            return;
        // Only the open box has this rim, since the closed lid brings its own to cover the joint.
        using var rim = Shapes.RoundRect(10, top - 6, W - 20, 22, 8);
        Look.Body(c, rim, BandTone, Look.Button, glint: true);
    }

    private static void Planks(SKCanvas c, SKPath box, float top, float h)
    {
        // The clip keeps the plank lines inside the box. It must be undone before Bands runs,
        // because the bands start 2 px above the box.
        c.Save();
        c.ClipPath(box, SKClipOperation.Intersect, true);
        using (var p = Draw.StrokePaint(Col.A(Pal.Crack, 0.55f), 2.5f))
        {
            c.DrawLine(16, top + h * 0.5f, W - 16, top + h * 0.5f, p);
            c.DrawLine(16, top + h * 0.78f, W - 16, top + h * 0.78f, p);
        }
        c.Restore();
    }

    private static void Bands(SKCanvas c, float top, float h)
    {
        // The second x mirrors the first: 260 − 44 − 24 = 192 leaves 44 px on the right as well.
        // Both lids use the same pair so that their bands line up with the box's.
        foreach (var x in new[] { 44f, W - 44f - 24 })
        {
            using var band = Shapes.RoundRect(x, top - 2, 24, h + 4, 6);
            Look.Body(c, band, BandTone, Look.Small + 1, glint: true);
        }
    }

    /// <summary>The closed lid: a rounded top sitting on the box; dy shifts it to a frame of its own.</summary>
    private static void ClosedLid(SKCanvas c, float dy)
    {
        // The box's top edge as Base computes it for a 230 px frame, then shifted by dy.
        var boxTop = 230 - 4f - 120 + dy;
        using var lid = new SKPath();
        lid.MoveTo(12, boxTop + 4);
        lid.LineTo(12, boxTop - 50);
        lid.CubicTo(12, boxTop - 108, W - 12, boxTop - 108, W - 12, boxTop - 50);
        lid.LineTo(W - 12, boxTop + 4);
        lid.Close();
        Look.Body(c, lid, WoodTone, Look.Button);
        foreach (var x in new[] { 44f, W - 44f - 24 })
        {
            using var band = new SKPath();
            band.AddRect(new SKRect(x, boxTop - 110, x + 24, boxTop + 4));
            // Cutting the straight strip with the lid's shape gives the band the lid's curved top.
            using var onLid = band.Op(lid, SKPathOp.Intersect)!;
            Look.Body(c, onLid, BandTone, Look.Small + 1, glint: true);
        }
        using (var rim = Shapes.RoundRect(8, boxTop - 14, W - 16, 22, 8))
            Look.Body(c, rim, BandTone, Look.Button, glint: true);
        // Lock plate with a keyhole at the front.
        using var plate = Shapes.RoundRect(W / 2f - 24, boxTop - 20, 48, 56, 10);
        // The plate hangs 36 px below the seat, over the front of the box. That overhang is why
        // the chest_lid frame keeps 38 px under its pivot.
        Look.Body(c, plate, BandTone, Look.Button, glint: true);
        using var hole = IconShapes.Lock(W / 2f, boxTop + 10, 34);
        using var key = Shapes.Circle(W / 2f, boxTop + 4, 6);
        using var slot = Shapes.RoundRect(W / 2f - 3, boxTop + 4, 6, 16, 3);
        // Circle and slot are merged so that they fill as a single shape.
        using var keyhole = key.Op(slot, SKPathOp.Union)!;
        Draw.Fill(c, keyhole, Pal.Ink);
    }

    /// <summary>The lid swung back: its dark inside faces the viewer above the box.</summary>
    private static void OpenLid(SKCanvas c, float dy)
    {
        // For dy 0 this is 270 − 4 − 120 = 146, the box's top edge in the chest_open frame.
        var hinge = 270 - 4f - 120 + dy;
        using var lid = new SKPath();
        lid.MoveTo(20, hinge - 6);
        lid.LineTo(6, hinge - 118);
        lid.CubicTo(40, hinge - 132, W - 40, hinge - 132, W - 6, hinge - 118);
        lid.LineTo(W - 20, hinge - 6);
        lid.Close();
        Look.Body(c, lid, WoodTone.Darker(0.8f, Darkening.KeepHue), Look.Button);
        using var inner = new SKPath();
        inner.MoveTo(34, hinge - 18);
        inner.LineTo(24, hinge - 104);
        inner.CubicTo(60, hinge - 114, W - 60, hinge - 114, W - 24, hinge - 104);
        inner.LineTo(W - 34, hinge - 18);
        inner.Close();
        Look.Flat(c, inner, Pal.Crack, Look.Small);
        foreach (var x in new[] { 44f, W - 44f - 24 })
        {
            using var band = new SKPath();
            band.AddRect(new SKRect(x, hinge - 140, x + 24, hinge));
            using var onLid = band.Op(lid, SKPathOp.Intersect)!;
            // Removing the inner panel leaves the band only on the lid's wooden border; painted
            // whole, it would run across the dark inside, which is already drawn.
            using var visible = onLid.Op(inner, SKPathOp.Difference)!;
            Look.Body(c, visible, BandTone, Look.Small + 1);
        }
    }
}
