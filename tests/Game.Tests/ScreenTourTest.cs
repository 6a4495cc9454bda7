/*
 * Runs the game as a process of its own with --tour and a temporary folder, then looks in that
 * folder for one picture per entry of ScreenTourViews.All and for a contact sheet of the right
 * size. A second test needs no window and checks the view names, because they become the file
 * names.
 */
using Tarnik;
using RL = Raylib_cs;

namespace Game.Tests;

public class ScreenTourTest
{
    // About 20 s on its own; the time-out only guards against a hung window on a busy machine.
    [WindowFact]
    public void TheTourReachesEveryViewAndLaysThemOnOneSheet()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-tour-" + Guid.NewGuid().ToString("N"));
        var alsa = AppProcess.NullAudioConfigHome();
        try
        {
            var r = AppProcess.Run(["--tour", dir], new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = alsa }, timeoutMs: 120_000);
            Assert.True(r.ExitCode == 0, r.StdErr);
            foreach (var v in ScreenTourViews.All)
                Assert.True(File.Exists(Path.Combine(dir, v.Name + ".png")), $"no picture of the view {v.Name}");
            var (w, h) = Size(Path.Combine(dir, "contact-sheet.png"));
            // Rounds up to whole rows of eight: 17 views give (17 + 7) / 8 = 3.
            int columns = 8, rows = (ScreenTourViews.All.Count + columns - 1) / columns;
            // Every row brings one gap, and one more closes the sheet.
            Assert.Equal(rows * (Tarnik.Platform.Raylib.ContactSheet.CellHeight + Tarnik.Platform.Raylib.ContactSheet.LabelHeight +
                Tarnik.Platform.Raylib.ContactSheet.Gap) + Tarnik.Platform.Raylib.ContactSheet.Gap, h);
            Assert.True(w > 8 * Tarnik.Platform.Raylib.ContactSheet.CellWidth, $"sheet is {w} wide");
            // The odd window sizes are really taken: the picture is as wide and high as the window asked for.
            Assert.Equal((400, 1000), Size(Path.Combine(dir, "size-400x1000-game.png")));
            Assert.Equal((1080, 1080), Size(Path.Combine(dir, "size-1080x1080-main.png")));
        }
        finally
        {
            // The tour may have failed before making its folder, and deleting a missing one would
            // throw and hide the real failure.
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
            Directory.Delete(alsa, true);
        }
    }

    [Fact]
    public void EveryViewHasItsOwnFileName()
    {
        var names = ScreenTourViews.All.Select(v => v.Name).ToList();
        // Two views sharing a name would overwrite each other's picture, and the existence check
        // above would still pass.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[a-z0-9-]+$", n));
    }

    private static (int, int) Size(string path)
    {
        var img = RL.Raylib.LoadImage(path);
        try
        {
            return (img.Width, img.Height);
        }
        finally
        {
            // The pixels are native memory that the garbage collector does not free.
            RL.Raylib.UnloadImage(img);
        }
    }
}
