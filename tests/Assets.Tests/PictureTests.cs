/*
 * Checks the committed log and background pictures for what the game needs of them as a group. The
 * log test compares each piece atlas with that of log 0 and checks the pictures' sizes. The
 * background test measures average colour with Mean, once over all logs together and once per
 * background, and compares the two.
 */
using SkiaSharp;

namespace Assets.Tests;

public sealed class PictureTests
{
    /// <summary>The break-up reuses one set of rectangles with a different texture per log, so every piece atlas must agree.</summary>
    [Fact]
    public void EveryLogHasPiecesCutTheSameWay()
    {
        string[] logs = Directory.GetFiles(Path.Combine(Repo.Graphic, "Target"), "log_*.png");
        Assert.True(logs.Length >= 6, $"only {logs.Length} log pictures");
        AtlasSheet first = Repo.Atlas("Graphic/Target/Atlas_LogPieces_0");
        Assert.InRange(first.Sprites.Count, 3, 4);
        // Since the loop runs to the file count, the numbering must be gapless from 0: seven files
        // must be log_0 to log_6.
        for (int i = 0; i < logs.Length; i++)
        {
            Assert.True(File.Exists(Path.Combine(Repo.Graphic, "Target", $"log_{i}.png")), $"log_{i} is missing");
            AtlasSheet pieces = Repo.Atlas($"Graphic/Target/Atlas_LogPieces_{i}");
            // Only name, rectangle and pivot have to agree; sprites are compared in list order, so
            // a reordered atlas fails too.
            Assert.Equal(first.Sprites, pieces.Sprites, (a, b) => a.Name == b.Name && a.X == b.X && a.Y == b.Y && a.W == b.W && a.H == b.H && a.PivotX == b.PivotX && a.PivotY == b.PivotY);
            (int w, int h) = AtlasSheet.PngSize(Path.Combine(Repo.Graphic, "Target", $"log_{i}.png"));
            Assert.InRange(w, 320, 360);
            Assert.Equal(w, h);
        }
    }

    /// <summary>Backgrounds must sit behind the play field: darker and greyer than the logs in front of them.</summary>
    [Fact]
    public void BackgroundsAreFullScreenAndQuieterThanTheLogs()
    {
        (float logSat, float logVal) = Mean(Directory.GetFiles(Path.Combine(Repo.Graphic, "Target"), "log_*.png"));
        string[] bgs = Directory.GetFiles(Path.Combine(Repo.Graphic, "Bg"), "bg_*.png");
        Assert.True(bgs.Length >= 19, $"only {bgs.Length} backgrounds");
        foreach (string bg in bgs)
        {
            Assert.Equal((1080, 1920), AtlasSheet.PngSize(bg));
            (float sat, float val) = Mean([bg]);
            // The limit is relative: if the logs average 0.75, a background must stay below 0.60.
            Assert.True(val < logVal * 0.8f, $"{Path.GetFileName(bg)} is too bright: {val:0.00} against the logs' {logVal:0.00}");
            Assert.True(sat < logSat * 0.8f, $"{Path.GetFileName(bg)} is too colourful: {sat:0.00} against the logs' {logSat:0.00}");
        }

        Assert.True(File.Exists(Path.Combine(Repo.Graphic, "Bg", "bg_common_14.png")), "the festive picture 14 is missing");
    }

    /// <summary>
    /// Pools the pixels of all files, so a larger picture weighs more. Every fourth pixel in both
    /// directions is read, which makes 270 × 480 samples for a 1080 × 1920 background.
    /// </summary>
    private static (float Sat, float Val) Mean(IEnumerable<string> files)
    {
        double sat = 0, val = 0, n = 0;
        foreach (string file in files)
        {
            using SKBitmap bmp = SKBitmap.Decode(file);
            for (int y = 0; y < bmp.Height; y += 4)
            {
                for (int x = 0; x < bmp.Width; x += 4)
                {
                    SKColor c = bmp.GetPixel(x, y);
                    // Transparent surroundings and soft edges would otherwise count towards the
                    // logs' average.
                    if (c.Alpha < 200)
                    {
                        continue;
                    }

                    // Chroma rather than HSV saturation, which calls any near-black pixel fully saturated.
                    int max = Math.Max(c.Red, Math.Max(c.Green, c.Blue)), min = Math.Min(c.Red, Math.Min(c.Green, c.Blue));
                    // A pixel of (10, 0, 0) adds about 0.04 here, where HSV saturation would give
                    // 1.
                    sat += (max - min) / 255f;
                    val += max / 255f;
                    n++;
                }
            }
        }

        return ((float)(sat / n), (float)(val / n));
    }
}
