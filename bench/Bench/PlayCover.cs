/*
 * Measures how much painting classic play asks for, in multiples of the 1080 × 1920 canvas. Run
 * steps a ClassicPlay one frame at a time, reads the render list that step built, and adds each
 * item's area to totals by picture and each frame's to totals by background. Frames named on the
 * command line are printed item by item through List as they pass; the summaries follow once the
 * run ends.
 */
namespace Tarnik.Bench;

/// <summary>
/// `play-cover [FRAMES] [STAGE] [SEED] [F,F,...]`: screens of pixels the render list paints per frame in classic play
/// (mean and worst), the mean by the background showing, the spread over frames, the pictures that paint the most, and
/// for the frames listed last, every item that paints more than a hundredth of a screen.
/// </summary>
internal static class PlayCover
{
    private const double ScreenArea = 1080.0 * 1920.0;

    public static int Run(ReadOnlySpan<string> args)
    {
        int frames = Arg(args, 0, 3_600);
        int stage = Arg(args, 1, 1);
        int seed = Arg(args, 2, 7);
        var listed = args.Length > 3 ? args[3].Split(',').Select(int.Parse).ToHashSet() : [];
        using var play = new ClassicPlay(seed, stage);
        // These frames are not measured, and frame 0 in the report and in the F,F list is the
        // first one after them.
        play.Run(300);
        var byPicture = new Dictionary<string, double>();
        var byBackground = new Dictionary<string, (double Sum, int Frames)>();
        var perFrame = new double[frames];
        for (int f = 0; f < frames; f++)
        {
            play.Run(1);
            var list = play.App.Scene.Render.List;
            double screens = RenderCover.Screens(list);
            perFrame[f] = screens;
            string background = "none";
            for (int i = 0; i < list.Count; i++)
            {
                ref var it = ref list[i];
                string? path = it.texture?.path;
                // The first item whose path contains /Bg/ names the frame's background; later ones
                // are ignored, and a frame without one counts under "none".
                if (background == "none" && path != null && path.Contains("/Bg/", StringComparison.Ordinal))
                    background = Path.GetFileNameWithoutExtension(path);
                // The source rectangle is part of the key, so sprites cut from the same atlas are
                // counted apart.
                string key = $"{it.space} {(it.kind == RenderKind.Text ? "text" : path != null ? Path.GetFileName(path) : "flat")} " +
                    $"{it.source.width}x{it.source.height}@{it.source.x},{it.source.y}";
                byPicture[key] = byPicture.GetValueOrDefault(key) + RenderCover.CanvasArea(list, i) / ScreenArea;
            }
            // A background seen for the first time starts from the default (0, 0).
            var b = byBackground.GetValueOrDefault(background);
            byBackground[background] = (b.Sum + screens, b.Frames + 1);
            if (listed.Contains(f))
                List(list, f, background, screens);
        }
        int worst = Array.IndexOf(perFrame, perFrame.Max());
        Console.WriteLine($"classic play from stage {stage}, seed {seed}: {perFrame.Average():0.00} screens per frame " +
            $"(worst {perFrame[worst]:0.00} at frame {worst}) over {frames} frames");
        foreach (var kv in byBackground.OrderByDescending(k => k.Value.Frames))
            Console.WriteLine($"  over {kv.Key,-14} {kv.Value.Sum / kv.Value.Frames:0.00} screens per frame in {kv.Value.Frames} frames");
        var sorted = perFrame.Order().ToArray();
        // Read by index from the sorted copy: for 3,600 frames, entries 1800 and 3420.
        Console.WriteLine($"  median {sorted[frames / 2]:0.00}, 95th percentile {sorted[frames * 95 / 100]:0.00}; " +
            $"frames over 1.5: {sorted.Count(s => s > 1.5)}");
        // Divided by all frames, not just those showing the picture: one that fills the screen in
        // half of them scores 0.500.
        foreach (var kv in byPicture.OrderByDescending(k => k.Value).Take(15))
            Console.WriteLine($"{kv.Value / frames,8:0.000}  {kv.Key}");
        return 0;
    }

    private static void List(RenderList list, int frame, string background, double screens)
    {
        Console.WriteLine($"frame {frame} over {background}: {screens:0.00} screens");
        for (int i = 0; i < list.Count; i++)
        {
            ref var it = ref list[i];
            double area = RenderCover.CanvasArea(list, i) / ScreenArea;
            if (area >= 0.01)
            {
                Console.WriteLine($"  {area:0.000} {it.space} {(it.kind == RenderKind.Text ? "text \"" + it.text + "\"" : it.texture?.path ?? "flat")} " +
                    $"{it.source.width}x{it.source.height}@{it.source.x},{it.source.y} alpha {it.c0.a:0.00}");
            }
        }
    }

    /// <summary>
    /// A missing or non-numeric argument silently gives the fallback, so a placeholder such as "-"
    /// skips a position.
    /// </summary>
    private static int Arg(ReadOnlySpan<string> args, int index, int fallback) =>
        args.Length > index && int.TryParse(args[index], out int n) ? n : fallback;
}
