/*
 * Paints the white colour mask, flash and lightning sprites and files each in the catalog under
 * Graphic/Fx. Build is the entry: for each picture it hands Sprite.Paint a size and a drawing
 * callback, then registers the result under the given section. The shapes are white with varying
 * alpha, so a tint applied later sets the colour while the alpha sets how strongly it shows. Bolt
 * is the callback for the lightning picture and draws a jagged trunk with side branches.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Fx;

/// <summary>Full-screen pictures: the colour mask, the flash, and the lightning bolt.</summary>
public static class ScreenFx
{
    public static void Build(Catalog cat, int section)
    {
        // Tinted by the effect level's colour; the edges carry more of the tint than the middle, so the target stays clear.
        var mask = new Sprite("colormask", Sprite.Paint(540, 960, c =>
        {
            // The last stop is at 0.8 of the radius, so full white starts 560 out from the centre.
            // The bottom corners, about 622 away, are opaque, while the top corners, about 483
            // away, stay near 0.94 alpha.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(270, 400), 700, [Col.A(SKColors.White, 0.55f), Col.A(SKColors.White, 0.8f), SKColors.White], [0f, 0.45f, 0.8f], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = sh };
            c.DrawRect(0, 0, 540, 960, p);
        }), "full-screen colour mask (white, soft vignette; tint it with the effect colour); 540×960: draw at scale 2 to cover 1080×1920");
        cat.Single(section, "Graphic/Fx/colormask", mask);
        var flash = new Sprite("flash", Sprite.Paint(540, 960, c =>
        {
            using var sh = SKShader.CreateRadialGradient(new SKPoint(270, 350), 760, [SKColors.White, Col.A(SKColors.White, 0.85f), Col.A(SKColors.White, 0.6f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = sh };
            c.DrawRect(0, 0, 540, 960, p);
        }), "full-screen flash (white, brightest behind the target; tinted by the flash colours); 540×960: draw at scale 2");
        cat.Single(section, "Graphic/Fx/flash", flash);
        var bolt = new Sprite("lightning", Sprite.Paint(360, 1400, Bolt), "lightning bolt, white core and glow, top at the sky, tip at the bottom (tint it with the bolt colour)");
        cat.Single(section, "Graphic/Fx/lightning", bolt);
        var strip = new Sprite("lightning_strip", Sprite.Paint(64, 32, c =>
        {
            using var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 32), [Col.A(SKColors.White, 0f), Col.A(SKColors.White, 0.7f), SKColors.White, Col.A(SKColors.White, 0.7f), Col.A(SKColors.White, 0f)], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = sh };
            c.DrawRect(0, 0, 64, 32, p);
        }), "texture for a line-drawn bolt: white core across the middle, soft edges; stretch it along the line");
        cat.Single(section, "Graphic/Fx/lightning_strip", strip);
    }

    private static void Bolt(SKCanvas c)
    {
        var rng = new Rng(4242);
        var main = new List<SKPoint>();
        float x = 180;
        // Fifteen points, 98 apart, run from y = 10 to y = 1382, just inside the 1400 high canvas.
        for (int i = 0; i <= 14; i++)
        {
            main.Add(new SKPoint(x, 10 + (i * 98)));
            x = Math.Clamp(x + rng.Range(-70, 70), 60, 300);
        }

        using var path = new SKPath();
        path.AddPoly([.. main], false);
        for (int b = 0; b < 4; b++)
        {
            // Branches start at trunk points 2, 5, 8 and 11; more branches or fewer trunk points
            // could push k past the list.
            int k = 2 + (b * 3);
            SKPoint s = main[k];
            using var br = new SKPath();
            br.MoveTo(s);
            float bx = s.X, by = s.Y;
            for (int i = 0; i < 3; i++)
            {
                bx += rng.Range(-60, 60);
                by += rng.Range(50, 90);
                // Only the drawn x is clamped; bx itself keeps wandering, so a branch can run
                // straight down along the limit.
                br.LineTo(Math.Clamp(bx, 20, 340), by);
            }

            Draw.Stroke(c, br, Col.A(SKColors.White, 0.45f), 14f, 8f);
            Draw.Stroke(c, br, SKColors.White, 4f);
        }

        // Wide faint strokes go first and the narrow solid one last, or the glow would cover the
        // core.
        Draw.Stroke(c, path, Col.A(SKColors.White, 0.4f), 40f, 16f);
        Draw.Stroke(c, path, Col.A(SKColors.White, 0.8f), 16f, 4f);
        Draw.Stroke(c, path, SKColors.White, 8f);
    }
}
