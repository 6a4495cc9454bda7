using RL = Raylib_cs;

namespace Game.Tests.Desktop;

/// <summary>
/// The window clears to the frame's colour and draws only the bars beside the 9:16 view black: the bars stay black to the
/// view's edge and the view shows the stage, not the clear colour or black.
/// </summary>
public class LetterboxTests
{
    [WindowFact]
    public void BarsBesideTheViewAreBlackAndTheViewIsDrawn()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-letterbox-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var shot = Path.Combine(dir, "shot.png");
        var alsa = AppProcess.NullAudioConfigHome();
        try
        {
            // 800 × 900: a view of 506.25 × 900 in the middle, from 146.875 to 653.125; the pixels its edges cross
            // (146 and 653) are the view's.
            var r = AppProcess.Run(["--frames", "60", "--play", "classic", "--seed", "2", "--size", "800x900", "--screenshot", shot,
                "--data-dir", Path.Combine(dir, "data")], new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = alsa });
            Assert.True(r.ExitCode == 0, r.StdErr);
            var (w, h, px) = Read(shot);
            Assert.Equal((800, 900), (w, h));
            const int barEnd = 145, viewStart = 146, viewEnd = 653, barStart = 654;
            for (int y = 0; y < h; y += 7)
            {
                foreach (int x in new[] { 0, 60, barEnd, barStart, 740, w - 1 })
                    Assert.True(px[y * w + x] == 0, $"bar pixel {x},{y} is {px[y * w + x]:X6}");
            }
            // Inside the view the stage's picture: many colours, none of the bars' black rows.
            var seen = new HashSet<int>();
            for (int y = 0; y < h; y += 3)
            {
                for (int x = viewStart; x <= viewEnd; x += 3)
                    seen.Add(px[y * w + x]);
            }
            Assert.True(seen.Count > 200, $"only {seen.Count} colours in the view");
            Assert.True(px[(h / 2) * w + viewStart] != 0 && px[(h / 2) * w + viewEnd] != 0, "the view's edge columns are black");
        }
        finally
        {
            Directory.Delete(dir, true);
            Directory.Delete(alsa, true);
        }
    }

    private static unsafe (int w, int h, int[] rgb) Read(string path)
    {
        var img = RL.Raylib.LoadImage(path);
        try
        {
            Assert.True(img.Width > 0, "the PNG could not be read");
            var colors = RL.Raylib.LoadImageColors(img);
            var rgb = new int[img.Width * img.Height];
            for (int i = 0; i < rgb.Length; i++)
                rgb[i] = colors[i].R << 16 | colors[i].G << 8 | colors[i].B;
            RL.Raylib.UnloadImageColors(colors);
            return (img.Width, img.Height, rgb);
        }
        finally
        {
            RL.Raylib.UnloadImage(img);
        }
    }
}
