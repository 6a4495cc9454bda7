/*
 * Draws the roulette's sprites: a complete wheel, single wedges, hub, pointer and ring lights.
 * AddTo registers each one on the Sheet, and the drawing helpers receive only a canvas and sizes.
 * Wheel, WedgePath and Wedge share one angle rule: Skia measures degrees clockwise from the right,
 * so -90 turns index 0 to the top, and half a wedge is subtracted to reach a wedge's first edge.
 * The shared constants keep wedges, dividers and light sockets aligned, so geometry should be
 * changed through them.
 */
using SkiaSharp;

namespace Tarnik.UiArtGen;

/// <summary>
/// The reward roulette: sixteen lights around a wheel whose right half (lights 0–7) is black and left half (8–15) red,
/// as the game judges a bet by the light's index. Light k sits k × 22.5° clockwise from the top.
/// </summary>
internal static class RouletteArt
{
    /// <summary>
    /// WedgeDeg and the loops follow this count, but the index ranges 0–7 and 8–15 in the sprite
    /// texts are written out and must be edited with it.
    /// </summary>
    public const int Lights = 16;
    public const int WheelSize = 640;
    public const float WheelR = 300;
    /// <summary>
    /// Sockets of radius 20 on this ring cover radii 252 to 292, so they straddle the coloured
    /// face's edge at 280 and stay inside the gold disc's 314.
    /// </summary>
    public const float LightRing = 272;
    private const float WedgeDeg = 360f / Lights;

    public static void AddTo(Sheet s)
    {
        s.Add("roulette_wheel", WheelSize, WheelSize, $"the whole wheel: {Lights} wedges, 0–7 black on the right, 8–15 red on "
            + $"the left, wedge k centred {WedgeDeg}° × k clockwise from the top; lights go on radius {LightRing} px",
            c => Wheel(c));
        // Half the chord of one wedge: 300 × sin 11.25° is about 58.5. The frame becomes 126 ×
        // 306, which leaves about 4 px beside the arc's ends for the outline.
        var half = WheelR * MathF.Sin(WedgeDeg / 2 * MathF.PI / 180);
        var ww = (int)MathF.Ceiling(2 * half + 8);
        var wh = (int)MathF.Ceiling(WheelR + 6);
        // The pivot counts from the bottom, so 2 / 306 lands exactly on the apex that Wedge puts 2
        // px above the lower edge. Change both together, or a rotated wedge drifts off the wheel's
        // centre.
        s.Add("roulette_seg_black", ww, wh, "one black wedge pointing down to the pivot (the wheel's centre): rotate it "
            + "into place to build or highlight a wheel", SliceBorder.None, 0.5f, 2f / wh, c => Wedge(c, ww, wh, Pal.HandleBlack));
        s.Add("roulette_seg_red", ww, wh, "one red wedge, same frame as roulette_seg_black", SliceBorder.None, 0.5f, 2f / wh,
            c => Wedge(c, ww, wh, Pal.Tomato));
        s.Add("roulette_hub", 260, 260, "wheel centre cap where the pot is shown (apple icon and number on top)", c =>
        {
            using var rim = Shapes.Circle(130, 130, 120);
            Look.Body(c, rim, Pal.Gold, Look.Big, glint: true);
            using var face = Shapes.Circle(130, 130, 96);
            Look.Body(c, face, Pal.PanelTone, Look.Button);
        });
        // Pivot 0.04 of 130 px is 5.2 px above the bottom, close to the triangle's lower corner at
        // y 124.
        s.Add("roulette_pointer", 100, 130, "pointer above the wheel, tip down (pivot at the tip)", SliceBorder.None, 0.5f, 0.04f, c =>
        {
            using var tri = Shapes.RoundPolygon(10, new SKPoint(50, 124), new SKPoint(92, 30), new SKPoint(8, 30));
            Look.Body(c, tri, Pal.Sunflower, Look.Button, glint: true);
            using var cap = Shapes.Circle(50, 40, 20);
            Look.Body(c, cap, Pal.Tomato, Look.Button, glint: true);
        });
        s.Add("roulette_light_on", 64, 64, "a ring light, lit", c => Bulb(c, true));
        s.Add("roulette_light_off", 64, 64, "a ring light, dark", c => Bulb(c, false));
        s.Add("roulette_light", 64, 64, "a ring light, white: tint with lstColor[0] (off) / lstColor[1] (on)", c => WhiteBulb(c));
    }

    private static void Wheel(SKCanvas c)
    {
        const float m = WheelSize / 2f;
        using (var outer = Shapes.Circle(m, m, WheelR + 14))
            Look.Body(c, outer, Pal.Gold, Look.Big, glint: true);
        // Wedges go over the gold disc at radius 280, leaving a 34 px gold rim. Index 0 is centred
        // on the top, so the black half runs from -101.25° to 78.75° and the colour change is not
        // exactly vertical.
        for (var k = 0; k < Lights; k++)
        {
            var tone = k < Lights / 2 ? Pal.HandleBlack : Pal.Tomato;
            using var wedge = WedgePath(m, m, WheelR - 20, k);
            Draw.Fill(c, wedge, tone.Base);
            // Alternate wedges a shade lighter so the sixteen steps read within each half.
            if (k % 2 == 1)
            {
                using var p = Draw.FillPaint(Col.A(tone.Highlight, 0.25f));
                c.DrawPath(wedge, p);
            }
        }
        using (var face = Shapes.Circle(m, m, WheelR - 20))
        {
            // The base is transparent and the other two colours are translucent, so one shading
            // pass serves both the black and the red half.
            Shading.Crescent(c, face, new Tone(SKColors.Transparent, Col.A(Pal.Ink, 0.35f), Col.A(SKColors.White, 0.18f)), Look.Big);
            using var p = Draw.StrokePaint(Pal.Gold.Shadow, 4);
            for (var k = 0; k < Lights; k++)
            {
                // Dividers lie on wedge edges, half a step before each centre: k = 0 gives
                // -101.25°, the border between wedges 15 and 0.
                var a = (k * WedgeDeg - 90 - WedgeDeg / 2) * MathF.PI / 180;
                c.DrawLine(m, m, m + (WheelR - 20) * MathF.Cos(a), m + (WheelR - 20) * MathF.Sin(a), p);
            }
            Draw.Outline(c, face, Look.Button);
        }
        // Sockets for the lights on the rim, one per wedge.
        for (var k = 0; k < Lights; k++)
        {
            // No half step here, so each socket sits on its wedge's centre line: k = 0 gives (320,
            // 48) and k = 4 gives (592, 320).
            var a = (k * WedgeDeg - 90) * MathF.PI / 180;
            using var socket = Shapes.Circle(m + LightRing * MathF.Cos(a), m + LightRing * MathF.Sin(a), 20);
            Look.Flat(c, socket, Pal.Gold.Shadow, Look.Small);
        }
    }

    /// <summary>Wedge k of a wheel centred on (cx, cy): centred k × 22.5° clockwise from the top.</summary>
    private static SKPath WedgePath(float cx, float cy, float r, int k)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy);
        // With the last argument false the arc is joined to the centre by a line; true would start
        // a new contour and lose the apex. The caller disposes the path.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), k * WedgeDeg - 90 - WedgeDeg / 2, WedgeDeg, false);
        p.Close();
        return p;
    }

    private static void Wedge(SKCanvas c, int w, int h, Tone tone)
    {
        // Apex at the bottom centre, 2 px above the picture's edge; the arc at the top.
        using var wedge = new SKPath();
        var apex = new SKPoint(w / 2f, h - 2f);
        var r = WheelR;
        wedge.MoveTo(apex);
        // Same angles as wedge 0 of the wheel, so turning the sprite clockwise by k × 22.5° gives
        // wedge k.
        wedge.ArcTo(new SKRect(apex.X - r, apex.Y - r, apex.X + r, apex.Y + r), -90 - WedgeDeg / 2, WedgeDeg, false);
        wedge.Close();
        Look.Body(c, wedge, tone, Look.Button);
    }

    /// <summary>
    /// Both states use the same circle in the same frame, so swapping them does not move the bulb.
    /// The glow comes first, to stay behind it.
    /// </summary>
    private static void Bulb(SKCanvas c, bool on)
    {
        if (on)
            Look.Glow(c, 32, 32, 32, Col.A(Pal.Sunflower.Highlight, 0.95f));
        using var b = Shapes.Circle(32, 32, 17);
        Look.Body(c, b, on ? Pal.Gold : Tone.Of(0x6E5A3A, 0x4A3C28, 0x8A7552), Look.Small, glint: on);
    }

    private static void WhiteBulb(SKCanvas c)
    {
        // The glow is part of the picture, so a tint colours it together with the bulb, in the off
        // state too.
        Look.Glow(c, 32, 32, 32, Col.A(SKColors.White, 0.5f));
        using var b = Shapes.Circle(32, 32, 17);
        Look.Body(c, b, Pal.Snow, Look.Small, glint: true);
    }
}
