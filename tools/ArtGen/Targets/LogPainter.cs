/*
 * Paints a log's end from a LogStyle: bark, face, outline, then snow. PaintOn makes one Rng from
 * the style's seed and hands it to the steps in turn, so the picture depends on the order and
 * number of random draws, and one extra draw shifts what follows. Wobbly makes the uneven circles
 * used for the rim, face, heart and rings. Angles are in radians with y down, so 0 points right
 * and growing angles go clockwise.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Targets;

/// <summary>A log seen end-on: bark rim, end-grain rings around an off-centre pith, drying cracks, knots.</summary>
public static class LogPainter
{
    public const int Size = 340;
    public const float C = Size / 2f;
    /// <summary>
    /// With the centre at 170, a radius of 165 leaves 5 px of margin on each side.
    /// </summary>
    public const float Rim = 165f;
    public const float FaceR = 142f;

    public static SKPath Wobbly(float cx, float cy, float r, float amp, Rng rng, int n = 200)
    {
        // Takes three draws whatever n is, so changing the point count does not disturb the later
        // random values.
        float p1 = rng.Range(0, 6.28f), p2 = rng.Range(0, 6.28f), p3 = rng.Range(0, 6.28f);
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            // The weights add up to 1, so the radius stays within amp of r: 0.02 on 142 gives at
            // most 2.84 px. Whole-number frequencies let the curve close without a step.
            float k = 1f + (amp * ((0.5f * MathF.Sin((3 * a) + p1)) + (0.3f * MathF.Sin((5 * a) + p2)) + (0.2f * MathF.Sin((9 * a) + p3))));
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r * k), cy + (MathF.Sin(a) * r * k));
        }

        return Shapes.Polygon(pts);
    }

    public static SKBitmap Paint(LogStyle s) => Sprite.Paint(Size, Size, c => PaintOn(c, s));

    private static void PaintOn(SKCanvas c, LogStyle s)
    {
        var rng = new Rng(s.Seed);
        using SKPath rim = Wobbly(C, C, Rim - 2f, 0.012f, rng);
        using SKPath face = Wobbly(C, C, FaceR, 0.02f, rng);
        // Bark fills the whole disc and the face then covers its middle; snow comes last so that
        // it lies over the outline.
        PaintBark(c, rim, face, s, rng);
        PaintFace(c, face, s, rng);
        Draw.Outline(c, rim, 5f);
        PaintSnow(c, s, rng);
    }

    private static void PaintSnow(SKCanvas c, LogStyle s, Rng rng)
    {
        if (s.Extra == LogExtra.Snow)
        {
            var snow = new List<(float, float, float)>();
            for (int j = 0; j <= 24; j++)
            {
                // Sweeps from 1.12π to 1.88π, the upper arc with y down, centred on the top at
                // 1.5π. The end circles are smaller, so the cap tapers.
                float a = MathF.PI * (1.12f + (0.76f * j / 24f)), r = Rim - 12f;
                snow.Add((C + (MathF.Cos(a) * r), C + (MathF.Sin(a) * r), j is 0 or 24 ? 6f : rng.Range(9f, 11f)));
            }

            // Drips sit along the face's edge, 12 px further in than the cap.
            float[] drips = [1.35f, 1.6f, 1.75f];
            foreach (float a in drips)
            {
                float r = FaceR - 1f;
                snow.Add((C + (MathF.Cos(a * MathF.PI) * r), C + (MathF.Sin(a * MathF.PI) * r), rng.Range(6f, 8f)));
            }

            using SKPath u = Shapes.Circles(snow);
            Draw.Body(c, u, Tone.Of(0xF6FBFF, 0xC6DDF0, 0xFFFFFF), 3.5f, 4f, 3f, 2f);
        }
    }

    private static void PaintBark(SKCanvas c, SKPath rim, SKPath face, LogStyle s, Rng rng)
    {
        Draw.Fill(c, rim, s.BarkBase);
        c.Save();
        c.ClipPath(rim, SKClipOperation.Intersect, true);
        // Bark plates: radial furrows and tangential flakes.
        for (int i = 0; i < 34; i++)
        {
            float a = (i * MathF.Tau / 34f) + rng.Range(-0.05f, 0.05f);
            // Plates are 0.1 to 0.16 rad wide on a pitch of about 0.185, so the base colour can
            // show between them.
            float a1 = a + rng.Range(0.1f, 0.16f), rr0 = FaceR + 3f, rr1 = Rim - 4f;
            using SKPath plate = Shapes.Polygon(
                new SKPoint(C + (MathF.Cos(a) * rr0), C + (MathF.Sin(a) * rr0)),
                new SKPoint(C + (MathF.Cos(a) * rr1), C + (MathF.Sin(a) * rr1)),
                new SKPoint(C + (MathF.Cos(a1) * rr1), C + (MathF.Sin(a1) * rr1)),
                new SKPoint(C + (MathF.Cos(a1) * rr0), C + (MathF.Sin(a1) * rr0)));
            Draw.Fill(c, plate, Col.A(s.BarkLight, rng.Range(0.25f, 0.55f)), 1.5f);
        }

        for (int i = 0; i < 70; i++)
        {
            // Furrows run 2 px beyond both nominal edges of the bark; the rim clip trims the outer
            // end.
            float a = rng.Range(0, MathF.Tau), r0 = FaceR - 2f, r1 = Rim + 2f;
            float da = rng.Range(-0.05f, 0.05f);
            Draw.Line(c, C + (MathF.Cos(a) * r0), C + (MathF.Sin(a) * r0), C + (MathF.Cos(a + da) * r1), C + (MathF.Sin(a + da) * r1), Col.A(s.BarkDark, 0.95f), rng.Range(2f, 3.5f));
        }

        for (int i = 0; i < 60; i++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(FaceR + 3f, Rim - 3f), len = rng.Range(0.04f, 0.1f);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(C - r, C - r, C + r, C + r), a * 180f / MathF.PI, len * 180f / MathF.PI);
            Draw.Stroke(c, arc, Col.A(i % 3 == 0 ? s.BarkLight : s.BarkDark, 0.75f), rng.Range(1.5f, 2.5f));
        }

        if (s.Extra == LogExtra.Birch)
        {
            for (int i = 0; i < 26; i++)
            {
                float a = rng.Range(0, MathF.Tau), len = rng.Range(0.06f, 0.16f), r = rng.Range(FaceR + 5f, Rim - 4f);
                using var arc = new SKPath();
                arc.AddArc(new SKRect(C - r, C - r, C + r, C + r), a * 180f / MathF.PI, len * 180f / MathF.PI);
                Draw.Stroke(c, arc, Col.Hex(0x3A3436), rng.Range(2.5f, 4.5f));
            }
        }

        // Light from the top-left: the rim's lower right sinks into shadow, its upper left catches light.
        Draw.Band(c, rim, Col.A(Col.Darker(s.BarkDark, 0.8f), 0.75f), 9f, 12f, 6f);
        Draw.InsetBand(c, rim, Col.A(s.BarkLight, 0.6f), -0.7071f, -0.7071f, 2f, 6f, 3f);
        c.Restore();
        // Comes after Restore because moss may pass the rim: centres lie up to 158 px out and
        // circles reach 8 px.
        if (s.Extra == LogExtra.Moss)
        {
            float[] spots = [0.3f, 1.9f, 3.4f, 4.6f];
            foreach (float a0 in spots)
            {
                var moss = new List<(float, float, float)>();
                for (int j = 0; j < 7; j++)
                {
                    float a = a0 + ((j - 3) * 0.06f), r = Rim - 10f + rng.Range(-3f, 3f);
                    moss.Add((C + (MathF.Cos(a) * r), C + (MathF.Sin(a) * r), rng.Range(5f, 8f)));
                }

                using SKPath u = Shapes.Circles(moss);
                Draw.Body(c, u, Tone.Of(0x6FA84A, 0x4A7C30, 0xA8D67A), 3f, 3f, 2.5f, 1.5f);
            }
        }

        // PaintFace later covers the inner half of this line, so about 1.5 px stays visible
        // between bark and face.
        Draw.Stroke(c, face, Col.A(Pal.Ink, 0.85f), 3f);
    }

    private static void PaintFace(SKCanvas c, SKPath face, LogStyle s, Rng rng)
    {
        float px = C + rng.Range(-10f, 10f), py = C + rng.Range(-8f, 8f);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(px, py), FaceR * 1.1f, [s.FaceMid, s.FaceLight, s.FaceLight, s.FaceMid], [0f, 0.25f, 0.8f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(face, paint);
        }

        c.Save();
        c.ClipPath(face, SKClipOperation.Intersect, true);
        if (s.Extra == LogExtra.DarkHeart)
        {
            using SKPath heart = Wobbly(px, py, FaceR * 0.45f, 0.05f, rng);
            Draw.Fill(c, heart, Col.A(Col.Mix(s.HeartColor, s.FaceMid, 0.4f), 0.55f), 1.2f);
            Draw.Stroke(c, heart, Col.A(s.HeartColor, 0.9f), 2f);
        }

        // Growth rings, fine ones between the strong ones; they wobble more the farther out they are.
        int ring = 0;
        // RingSpacing must be above zero, or r never grows and the loop does not end. Going 12 px
        // past FaceR lets the wobbling outer rings still fill the face; the clip cuts off the
        // rest.
        for (float r = s.RingSpacing * 0.7f; r < FaceR + 12f; r += s.RingSpacing * rng.Range(0.75f, 1.25f), ring++)
        {
            float amp = 0.015f + (r / FaceR * 0.035f);
            // Slides the ring's centre from the pith to the log's centre: halfway at r = 71, and
            // at C when r = 142, so outer rings follow the bark.
            float bias = r / FaceR;
            float cx = px + ((C - px) * bias), cy = py + ((C - py) * bias);
            using SKPath line = Wobbly(cx, cy, r, amp, rng, 120);
            bool strong = ring % 3 == 2;
            Draw.Stroke(c, line, Col.A(s.RingColor, strong ? 1f : 0.7f), strong ? 2.8f : 1.7f);
            using SKPath fine = Wobbly(cx, cy, r + (s.RingSpacing * 0.45f), amp, rng, 120);
            Draw.Stroke(c, fine, Col.A(s.RingColor, 0.22f), 1f);
        }

        Draw.Circle(c, px, py, 4.5f, Col.A(s.HeartColor, 0.9f));
        Draw.Circle(c, px - 1f, py - 1f, 2f, Col.A(s.FaceLight, 0.8f));

        for (int k = 0; k < s.Knots; k++)
        {
            float a = rng.Range(0, MathF.Tau), r = rng.Range(FaceR * 0.45f, FaceR * 0.75f);
            float kx = C + (MathF.Cos(a) * r), ky = C + (MathF.Sin(a) * r);
            // Goes from large to small so that each oval lies on the last, from 13.6 by 10.2 down
            // to 4 by 3. The light oval is 1 smaller each way, which leaves a thin dark ring.
            for (int i = 3; i >= 0; i--)
            {
                Draw.Oval(c, kx, ky, 4f + (i * 3.2f), 3f + (i * 2.4f), Col.A(i == 0 ? s.HeartColor : s.RingColor, i == 0 ? 1f : 0.5f));
                Draw.Oval(c, kx, ky, 3f + (i * 3.2f), 2f + (i * 2.4f), Col.A(s.FaceLight, i == 0 ? 0f : 0.45f));
            }

            Draw.Oval(c, kx, ky, 4f, 3f, Col.Darker(s.HeartColor, 0.75f));
        }

        if (s.Extra == LogExtra.Resin)
        {
            for (int i = 0; i < 4; i++)
            {
                float a = rng.Range(0, MathF.Tau), r = rng.Range(FaceR * 0.3f, FaceR * 0.85f);
                float x = C + (MathF.Cos(a) * r), y = C + (MathF.Sin(a) * r);
                Draw.Circle(c, x, y, rng.Range(3.5f, 5.5f), Col.A(Col.Hex(0xE89A2A), 0.9f));
                Draw.Circle(c, x - 1.2f, y - 1.2f, 1.4f, Col.A(SKColors.White, 0.9f));
            }
        }

        for (int k = 0; k < s.Cracks; k++)
        {
            // One even slot per crack plus a random shift: with 3 cracks the slots start at 0,
            // 2.09 and 4.19 rad.
            float a = (k * MathF.Tau / s.Cracks) + rng.Range(0.3f, 1.1f);
            PaintCrack(c, a, rng.Range(0.5f, 0.8f), rng.Range(4f, 7f), rng);
        }

        // The face is lit from the top-left too, softly.
        Draw.Band(c, face, Col.A(Col.Darker(s.FaceMid, 0.8f), 0.45f), 14f, 18f, 12f);
        Draw.InsetBand(c, face, Col.A(SKColors.White, 0.28f), -0.7071f, -0.7071f, 3f, 16f, 8f);
        c.Restore();
    }

    /// <summary>A drying check: widest at the bark, narrowing toward the pith, with a lit lip on its lower side.</summary>
    public static void PaintCrack(SKCanvas c, float angle, float reach, float width, Rng rng)
    {
        const int N = 10;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        float wob = 0f;
        for (int i = 0; i <= N; i++)
        {
            float t = i / (float)N;
            // Starts 6 px outside FaceR so that PaintFace's clip cuts the mouth open; with reach
            // 0.5 the inner end is at 148 - 71 = 77 px.
            float r = (FaceR + 6f) - (t * FaceR * reach);
            // A running sum, so the crack wanders on from its last bend instead of jittering about
            // a straight line.
            wob += rng.Range(-0.05f, 0.05f);
            float a = angle + wob;
            // Half the width, falling to 0 at t = 1, where both sides meet in a point; width 6
            // gives 3 at the mouth and about 1.7 halfway.
            float w = width * MathF.Pow(1f - t, 0.8f) * 0.5f;
            float x = C + (MathF.Cos(a) * r), y = C + (MathF.Sin(a) * r);
            float nx = -MathF.Sin(a), ny = MathF.Cos(a);
            left.Add(new SKPoint(x + (nx * w), y + (ny * w)));
            right.Add(new SKPoint(x - (nx * w), y - (ny * w)));
        }

        // The right side is walked back outward, so the joined points go once round the crack.
        right.Reverse();
        left.AddRange(right);
        using SKPath crack = Shapes.Polygon([.. left]);
        // The white line straddles the outline; the dark fill and stroke then cover all but a thin
        // lip outside it.
        Draw.Stroke(c, crack, Col.A(SKColors.White, 0.35f), 2.5f);
        Draw.Fill(c, crack, Pal.Crack);
        Draw.Stroke(c, crack, Col.A(Pal.Crack, 0.6f), 1.2f);
    }
}
