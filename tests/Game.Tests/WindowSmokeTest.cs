using RL = Raylib_cs;

namespace Game.Tests;

public class WindowSmokeTest
{
    [WindowFact]
    public void TheWindowShowsAStageWithItsLog()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var shot = Path.Combine(dir, "shot.png");
        var alsa = AppProcess.NullAudioConfigHome();
        try
        {
            var r = AppProcess.Run(["--frames", "240", "--play", "classic", "--seed", "2", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data")],
                new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = alsa });
            Assert.True(r.ExitCode == 0, r.StdErr);
            Assert.True(File.Exists(shot), "no screenshot was written");
            var (width, height, colours, centre) = ReadPicture(shot);
            Assert.Equal((540, 960), (width, height));
            // A real frame has many colours (background, wood, steel, text); a failed draw is one flat colour.
            Assert.True(colours > 200, $"only {colours} distinct colours");
            // The middle of the log (stage 1 is always a log) is wood: warm, red well above blue.
            Assert.True(centre.R > centre.B + 40, $"log centre is {centre.R},{centre.G},{centre.B}");
        }
        finally
        {
            Directory.Delete(dir, true);
            Directory.Delete(alsa, true);
        }
    }

    // Raylib's image functions run on the CPU and need no window.
    private static unsafe (int w, int h, int colours, RL.Color centre) ReadPicture(string path)
    {
        var img = RL.Raylib.LoadImage(path);
        try
        {
            Assert.True(img.Width > 0, "the PNG could not be read");
            var px = RL.Raylib.LoadImageColors(img);
            var seen = new HashSet<int>();
            int n = img.Width * img.Height;
            for (int i = 0; i < n; i++)
                seen.Add(px[i].R << 16 | px[i].G << 8 | px[i].B);
            // The target's centre sits 2.5 units above the middle: 125 window pixels at 50 pixels per unit.
            var centre = px[(img.Height / 2 - 125) * img.Width + img.Width / 2];
            RL.Raylib.UnloadImageColors(px);
            return (img.Width, img.Height, seen.Count, centre);
        }
        finally
        {
            RL.Raylib.UnloadImage(img);
        }
    }
}
