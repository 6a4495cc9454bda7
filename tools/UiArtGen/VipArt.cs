/*
 * Draws the VIP pictures, the stage-skip portal in several sizes, the boss warning skull and the
 * knife stand. AddTo registers them on the Sheet, and each drawing callback paints from back to
 * front, so the order of calls decides what covers what. Letters paints inked text for the badge
 * and the corner sash, using the Lettering passed in, which must stay usable while the sprites are
 * drawn. Portal takes a centre and radius, so the large picture, the button and the icon share one
 * design.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>VIP badge, corner and panel art; the stage-skip portal and its button; the boss warning skull.</summary>
internal static class VipArt
{
    public static void AddTo(Sheet s, Lettering letters)
    {
        s.Add("vip_badge", 220, 150, "VIP badge: purple plate, gold crown, VIP lettering (VIP button, VIP panel)", c =>
        {
            // The plate covers x 10 to 210 and y 44 to 140. Drawing the crown after it lets the
            // crown overlap the plate's top edge.
            using var plate = Shapes.RoundRect(10, 44, 200, 96, 30);
            Look.Body(c, plate, Pal.Grape, Look.Button, glint: true);
            using var crown = IconShapes.Crown(110, 38, 70);
            Look.Body(c, crown, Pal.Gold, Look.Button, glint: true);
            Letters(c, letters, "VIP", 64, 110, 94, Pal.Sunflower, 8);
        });
        // Pivots count from the bottom left, so (0, 1) is the top-left corner and the sash can be
        // placed straight on a panel's corner.
        s.Add("vip_corner", 200, 200, "VIP corner: a gold sash across the top-left corner (pivot top left)",
            SliceBorder.None, 0f, 1f, c => Corner(c, letters));
        s.Add("vip_panel_header", 600, 300, "VIP offer panel art: crown in rays over a purple ribbon (VIP text by the game)", c =>
        {
            c.Save();
            // Stretches the rays sideways and flattens them around (300, 120): a point 100 px away
            // lands 115 px off across or 58 px off down. The restore keeps the glow and crown
            // undistorted.
            c.Scale(1.15f, 0.58f, 300, 120);
            FxArt.Rays(c, 256, 14);
            c.Restore();
            Look.Glow(c, 300, 118, 150, Col.A(Pal.Sunflower.Highlight, 0.8f));
            using var crown = IconShapes.Crown(300, 118, 190);
            Look.Body(c, crown, Pal.Gold, Look.Big, glint: true);
            foreach (var (x, y) in new[] { (190f, 70f), (420f, 60f), (455f, 150f), (150f, 160f) })
            {
                using var sp = FxArt.Sparkle(x, y, 20, 5);
                Look.Flat(c, sp, SKColors.White, 0);
            }
            // Painted last, so the ribbon covers any rays and glow that reach below y 210.
            using var band = Shapes.RoundRect(70, 210, 460, 80, 24);
            Look.Body(c, band, Pal.Grape, Look.Big);
        });
        s.Add("vip_heart", 180, 170, "VIP benefit picture: a heart with a crown (more hearts)", c =>
        {
            // At width 136 one heart unit is 1.36 px, so it spans x 22 to 158 with its lower tip
            // near y 162, inside the 170 px frame.
            using var heart = Shapes.Heart(90, 40, 136);
            Look.Body(c, heart, Pal.Tomato, Look.Button, glint: true);
            using var crown = IconShapes.Crown(90, 34, 76);
            Look.Body(c, crown, Pal.Gold, Look.Button, glint: true);
        });

        // The portal's centre matches the default middle pivot, so it spins without wobbling;
        // radius 140 leaves 10 px on each side.
        s.Add("skip_portal", 300, 300, "skip portal picture (SpinPortal): spin it; its scale shows the offer's time left",
            c => Portal(c, 150, 150, 140));
        s.Add("skip_portal_ring", 300, 300, "white ring around the portal for a countdown fill (tint or fill radially)", c =>
        {
            // Stroking radius 138 by 16 px gives a band from 130 to 146, which covers the portal's
            // edge at 140. Both sprites share frame size and centre, so they can be stacked
            // directly.
            using var ring = Shapes.Circle(150, 150, 138);
            using var band = Shapes.Stroke(ring, 16);
            Look.Body(c, band, Pal.Snow, Look.Small + 1);
        });
        s.Add("btn_skip", 460, 160, "stage-skip button: purple face with the portal on its left; caption and price on the right",
            c =>
            {
                // The portal's y of 73 is the middle of this 3 to 143 rectangle. With radius 58 it
                // ends at x 136, leaving the rest of the width for caption and price.
                Look.LippedBody(c, new SKRect(3, 3, 457, 143), 28, Pal.Grape, 10, Look.Button);
                Portal(c, 78, 73, 58);
            });
        // The centre 48 and radius 40 are fixed numbers and do not follow IconArt.Grid, so they
        // need changing along with it.
        s.Add("icon_portal", IconArt.Grid, IconArt.Grid, "small portal icon (skip offers)", c => Portal(c, 48, 48, 40));

        s.Add("warning_skull", 220, 200, "boss-fight warning: a big red skull for the warning banner", c =>
        {
            using var skull = IconShapes.Skull(110, 104, 200);
            Look.Body(c, skull, Pal.Snow, Look.Big, glint: true);
            // The red eyes lie at x 78 and 142, mirrored about the skull's x of 110, and are
            // filled after the body so they stay visible.
            using var eyeL = Shapes.Ellipse(110 - 32, 96, 14, 15);
            using var eyeR = Shapes.Ellipse(110 + 32, 96, 14, 15);
            Draw.Fill(c, eyeL, Pal.Tomato.Base);
            Draw.Fill(c, eyeR, Pal.Tomato.Base);
        });
        s.Add("knife_pedestal", 360, 130, "stand under the current knife on the main menu (a wooden stump top)", c =>
        {
            using var side = Shapes.RoundRect(40, 46, 280, 76, 30);
            Look.Body(c, side, Pal.Bark, Look.Button);
            // The ellipse spans y 10 to 90 and hides the upper edge of the side, which starts at y
            // 46.
            using var top = Shapes.Ellipse(180, 50, 150, 40);
            Look.Body(c, top, Pal.Wood, Look.Button);
            using var p = Draw.StrokePaint(Col.A(Pal.Wood.Shadow, 0.9f), 2.5f);
            // Each ring scales both half-axes alike, 45 × 12 for 0.3 up to 120 × 32 for 0.8, so
            // the rings keep the perspective of the top.
            foreach (var k in new[] { 0.3f, 0.55f, 0.8f })
                c.DrawOval(new SKRect(180 - 150 * k, 50 - 40 * k, 180 + 150 * k, 50 + 40 * k), p);
        });
    }

    public static void Letters(SKCanvas c, Lettering letters, string text, float size, float cx, float cy, Tone tone, float ink)
    {
        using var glyphs = letters.Centered(text, size, cx, cy);
        // The stroke is centred on the glyph edge and the fill then covers its inner half, so an
        // ink of 8 shows about 4 px outside the letters. Filling first would make them thinner.
        using (var p = Draw.StrokePaint(Pal.Ink, ink))
            c.DrawPath(glyphs, p);
        Draw.Fill(c, glyphs, tone.Base);
        Shading.Crescent(c, glyphs, tone, 0, 0.5f);
    }

    private static void Corner(SKCanvas c, Lettering letters)
    {
        // The long edges run along x + y = 70 and x + y = 150. Their middle line passes through
        // (55, 55), the point used both to centre and to turn the text.
        using var sash = Shapes.Polygon(new SKPoint(0, 70), new SKPoint(70, 0), new SKPoint(150, 0), new SKPoint(0, 150));
        Look.Body(c, sash, Pal.Gold, Look.Button, glint: true);
        c.Save();
        // Negative degrees turn counter-clockwise, so the text rises to the right along the sash.
        c.RotateDegrees(-45, 55, 55);
        Letters(c, letters, "VIP", 50, 55, 55, Pal.Grape, 6);
        c.Restore();
    }

    /// <summary>A swirl of purple and blue arms around a bright eye.</summary>
    public static void Portal(SKCanvas c, float cx, float cy, float r)
    {
        // Radius 80 separates the two line weights: the picture at 140 uses Look.Big, while the
        // button at 58 and the icon at 40 use Look.Icon.
        using (var disc = Shapes.Circle(cx, cy, r))
            Look.Body(c, disc, Pal.Grape.Darker(0.75f, Darkening.KeepHue), r > 80 ? Look.Big : Look.Icon);
        using (var clip = Shapes.Circle(cx, cy, r))
        {
            c.Save();
            // The arms run to 1.15 r, plus half their thickness, so they must be cut at the disc.
            // The restore after the loop ends the clip before the glow and outline.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Tone[] arms = [Pal.Grape, Pal.Sky, Pal.Grape, Pal.Sky];
            for (var i = 0; i < arms.Length; i++)
            {
                using var arm = new SKPath();
                var a0 = i * MathF.PI / 2;
                arm.MoveTo(cx, cy);
                // The limit is slightly above 1 so that rounding in the repeated 0.05 steps cannot
                // drop the last point.
                for (var t = 0f; t <= 1.001f; t += 0.05f)
                {
                    // Each arm turns 2.6 radians, about 149°, while its radius grows from 0.1 r to
                    // 1.15 r. The four arms start a quarter turn apart.
                    var a = a0 + t * 2.6f;
                    var rr = r * (0.1f + t * 1.05f);
                    arm.LineTo(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
                }
                using var thick = Shapes.Stroke(arm, r * 0.22f);
                using var p = Draw.FillPaint(Col.A(arms[i].Base, 0.9f));
                c.DrawPath(thick, p);
            }
            c.Restore();
        }
        // Covers the middle, where the thick arms overlap one another.
        Look.Glow(c, cx, cy, r * 0.5f, Col.A(Pal.Ice.Highlight, 0.95f));
        // Drawn last so the ink line runs over the cut ends of the arms.
        using (var outline = Shapes.Circle(cx, cy, r))
            Draw.Outline(c, outline, r > 80 ? Look.Big : Look.Icon);
    }
}
