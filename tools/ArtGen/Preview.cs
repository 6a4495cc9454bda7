/*
 * Loads the written atlases into one table keyed by sprite name, then composes a classic and a
 * boss scene at 1080 × 1920 and saves both at half size. Write's local functions share that table:
 * Put draws one sprite about its pivot, while Knives and Rim turn an angle into a position and a
 * rotation and hand over to Put. The assets must be on disk first, since the scenes are built from
 * those files.
 */
using SkiaSharp;
using Tarnik.ArtGen.Bosses;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen;

/// <summary>
/// docs/preview_classic.png and docs/preview_boss.png: the play field put together from the written assets the way the
/// scene places them (target at world (0, 2.5), placed knives with their tips 1.4 units from the centre, obstacles on the
/// rim, the waiting knife).
/// </summary>
public static class Preview
{
    /// <summary>
    /// At 100 px per unit, 2.5 units above the middle of a 1920 px high screen is 960 - 250 = 710.
    /// </summary>
    private const float Cx = 540f, Cy = 710f;

    public static void Write(string assets, string docs)
    {
        var atlas = new Dictionary<string, (SKBitmap Tex, SKRectI Rect, float Px, float Py)>(StringComparer.Ordinal);
        var textures = new List<SKBitmap>();
        foreach (string a in new[] { "Atlas_Knife", "Atlas_Knife_1", "Atlas_Target", "Atlas_Fx", "Atlas_BossAvatar_0", "Atlas_BossAvatar_1", "Atlas_BossAvatar_2", "Atlas_BossAvatar_3", "Atlas_SeaGrass", "Atlas_Kitchen" })
        {
            string png = Path.Combine(assets, "Graphic", a + ".png");
            SKBitmap tex = Png.Load(png);
            textures.Add(tex);
            foreach (SheetEntry s in SpriteJson.Read(Path.ChangeExtension(png, ".json"), out _))
            {
                // A name found in two atlases keeps the later entry. Rect must be present, as
                // taking Value of null throws.
                atlas[s.Name] = (tex, s.Rect!.Value, s.PivotX, s.PivotY);
            }
        }

        void Put(SKCanvas c, string name, float x, float y, float angle, SKColor? tint = null)
        {
            (SKBitmap tex, SKRectI r, float px, float py) = atlas[name];
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(angle);
            using var paint = new SKPaint();
            if (tint is SKColor t)
            {
                paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
            }

            using SKImage img = SKImage.FromBitmap(tex);
            // Places the pivot on the translated origin. PivotY counts upward and the canvas
            // downward, hence 1 - py: a 60 by 200 sprite with pivot (0.5, 1) is drawn from (-30,
            // 0).
            c.DrawImage(img, r, SKRect.Create(-px * r.Width, -(1f - py) * r.Height, r.Width, r.Height), new SKSamplingOptions(SKFilterMode.Linear), paint);
            c.Restore();
        }

        void Knives(SKCanvas c, int[] ids, float[] angles)
        {
            for (int i = 0; i < ids.Length; i++)
            {
                float a = angles[i] * MathF.PI / 180f;
                float dx = MathF.Sin(a), dy = MathF.Cos(a);
                // Angle 0 is below the centre and 90 is to its right. The rotation turns the
                // sprite's lower end outward: at 90 it is -90, so the handle points right while
                // the tip stays 140 px from the centre.
                Put(c, "knife_" + ids[i], Cx + (dx * 140), Cy + (dy * 140), MathF.Atan2(-dx, dy) * 180f / MathF.PI);
            }
        }

        void Rim(SKCanvas c, string name, float deg)
        {
            float a = deg * MathF.PI / 180f;
            float dx = MathF.Sin(a), dy = MathF.Cos(a);
            // Here the sprite's top points outward instead, so at 180, straight above the centre,
            // the rotation is 0.
            Put(c, name, Cx + (dx * 165), Cy + (dy * 165), MathF.Atan2(dx, -dy) * 180f / MathF.PI);
        }

        using SKBitmap bg0 = Png.Load(Path.Combine(assets, "Graphic", "Bg", "bg_common_0.png"));
        using SKBitmap log = Png.Load(Path.Combine(assets, "Graphic", "Target", "log_0.png"));
        using SKBitmap shot = Sprite.Paint(1080, 1920, c =>
        {
            c.DrawBitmap(bg0, 0, 0);
            // Drawn before the log, so that its disc hides the blade between 140 and 165 px and
            // the knives look stuck in.
            Knives(c, [5, 12, 44, 26], [150, 205, 260, 320]);
            c.DrawBitmap(log, Cx - (log.Width / 2f), Cy - (log.Height / 2f));
            Put(c, "crack_0", Cx + (MathF.Sin(0.3f) * 140), Cy + (MathF.Cos(0.3f) * 140), -17);
            Rim(c, "hinder_apple", 40);
            Rim(c, "hinder_snow", 95);
            Rim(c, "hinder_coin", 10);
            Put(c, "knife_0", Cx, 1560, 0);
        }, true);
        Png.Save(Half(shot), Path.Combine(docs, "preview_classic.png"));

        using SKBitmap bg1 = Png.Load(Path.Combine(assets, "Graphic", "Bg", "bg_sea.png"));
        using SKBitmap boss = Sprite.Paint(1080, 1920, c =>
        {
            c.DrawBitmap(bg1, 0, 0);
            float[] grassX = [110, 280, 820, 980];
            for (int i = 0; i < 4; i++)
            {
                Put(c, "seagrass_" + i, grassX[i], 1720, 0);
            }

            Knives(c, [17, 50], [200, 300]);
            const int Id = 19;
            // Order sets the overlap; a negative entry stands for the face, drawn untinted, and
            // the others are parts tinted with the boss's colours.
            foreach (int part in Figure.Order)
            {
                if (part < 0)
                {
                    Put(c, $"avatar_{Id}_face", Cx, Cy, 0);
                }
                else
                {
                    Put(c, $"avatar_{Id}_{part}", Cx, Cy, 0, Col.Hex(BossArt.Colors[Id][part]));
                }
            }

            Rim(c, "hinder_grenade", 60);
            Rim(c, "hinder_poison", 110);
            Put(c, "knife_30", Cx, 1560, 0);
        }, true);
        Png.Save(Half(boss), Path.Combine(docs, "preview_boss.png"));
        // Put reads these bitmaps through the table, so they are released only after both scenes
        // are painted.
        foreach (SKBitmap t in textures)
        {
            t.Dispose();
        }
    }

    /// <summary>Half size, as the game shows on a 540 × 960 window.</summary>
    private static SKBitmap Half(SKBitmap full) => Sprite.Paint(540, 960, c =>
    {
        using SKImage img = SKImage.FromBitmap(full);
        c.DrawImage(img, new SKRect(0, 0, 1080, 1920), new SKRect(0, 0, 540, 960), new SKSamplingOptions(SKCubicResampler.Mitchell), null);
    }, true);
}
