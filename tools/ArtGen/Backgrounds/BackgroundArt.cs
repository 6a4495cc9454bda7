/*
 * Paints the full-screen backgrounds, tones them down and files them in the catalogue, then adds
 * two atlases of loose scene objects. Build collects four themed scenes and the common pictures as
 * jobs and runs them in parallel. Each job paints a raw picture, measures its brightness with
 * MeanValue, mutes it, and paints the optional overlay last so that the muting does not touch it.
 */
using SkiaSharp;
using Tarnik.ArtGen.Core;

namespace Tarnik.ArtGen.Backgrounds;

/// <summary>Backgrounds "Graphic/Bg/..." at 1080 × 1920, toned down, plus the kitchen's loose objects and the sea-grass.</summary>
public static class BackgroundArt
{
    private const float MaxMeanValue = 0.5f;

    /// <summary>
    /// Averages the largest colour channel, scaled to 0..1, over every eighth pixel in both
    /// directions. A 1080 × 1920 picture needs 135 × 240 = 32400 samples instead of two million.
    /// </summary>
    private static float MeanValue(SKBitmap bmp)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < bmp.Height; y += 8)
        {
            for (int x = 0; x < bmp.Width; x += 8)
            {
                SKColor c = bmp.GetPixel(x, y);
                sum += Math.Max(c.Red, Math.Max(c.Green, c.Blue)) / 255.0;
                n++;
            }
        }

        return (float)(sum / n);
    }

    public static void Build(Catalog cat, int section)
    {
        // Over: painted on the toned picture, in the very colours the game's own effects have on top of it.
        var jobs = new List<(string Path, string About, Action<SKCanvas> Paint, float Sat, float Val, Action<SKCanvas>? Over)>
        {
            ("Graphic/Bg/bg_castle", "castle at night (challenge scene 0)", ThemeScenes.Castle, 0.75f, 0.9f, null),
            ("Graphic/Bg/bg_forest", "silent forest (challenge scene 1), the still part of its low mist painted in", ThemeScenes.Forest, 0.75f, 0.92f, ThemeScenes.ForestMist),
            ("Graphic/Bg/bg_kitchen", "kitchen wall, shelves and counter (challenge scene 2)", ThemeScenes.Kitchen, 0.7f, 0.85f, null),
            ("Graphic/Bg/bg_sea", "under the sea (challenge scene 3)", ThemeScenes.Sea, 0.75f, 0.9f, null),
        };
        for (int i = 0; i < CommonScenes.About.Length; i++)
        {
            // A for loop has one variable shared by its lambdas, and the jobs run after the loop
            // ends, so each needs its own copy of the index.
            int k = i;
            jobs.Add(($"Graphic/Bg/bg_common_{i}", $"common picture {i}: {CommonScenes.About[i]}", c => CommonScenes.Paint(c, k), 0.62f, 0.78f, null));
        }

        Parallel.ForEach(jobs, job =>
        {
            using SKBitmap raw = Sprite.Paint(Scenery.W, Scenery.H, job.Paint, true);
            // Pastel pictures get pulled down to the same brightness ceiling as the rest (style guide: value at most 55 %).
            float mean = MeanValue(raw) * job.Val;
            // Example: a raw mean of 0.8 with Val 0.78 gives 0.624, above the ceiling, so val
            // becomes 0.78 × 0.5 / 0.624 = 0.625 and the expected mean 0.8 × 0.625 = 0.5.
            float val = mean > MaxMeanValue ? job.Val * MaxMeanValue / mean : job.Val;
            SKBitmap toned = Scenery.Muted(raw, job.Sat, val);
            if (job.Over != null)
            {
                using var over = new SKCanvas(toned);
                job.Over(over);
            }

            var s = new Sprite(Path.GetFileName(job.Path), toned, "background, " + job.About + "; full screen, centre pivot");
            cat.Single(section, job.Path, s);
        });
        cat.Atlas(section, "Graphic/Atlas_Kitchen", "loose kitchen objects of the kitchen scene (rigid bodies that swing on hits)", ThemeScenes.KitchenObjects());
        cat.Atlas(section, "Graphic/Atlas_SeaGrass", "sea-grass strands of the sea scene (animated: sway about the root)", ThemeScenes.SeaGrass());
    }
}
