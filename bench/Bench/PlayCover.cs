namespace Tarnik.Bench;

/// <summary>
/// `play-cover [FRAMES]`: screens of pixels the render list paints per frame in classic play (mean and worst), and the
/// pictures that paint the most.
/// </summary>
internal static class PlayCover
{
    public static int Run(ReadOnlySpan<string> args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 3_600;
        using var play = new ClassicPlay();
        play.Run(300);
        double sum = 0, worst = 0;
        var byPicture = new Dictionary<string, double>();
        for (int f = 0; f < frames; f++)
        {
            play.Run(1);
            var list = play.App.Scene.Render.List;
            double screens = RenderCover.Screens(list);
            sum += screens;
            worst = Math.Max(worst, screens);
            for (int i = 0; i < list.Count; i++)
            {
                ref var it = ref list[i];
                string key = $"{it.space} {(it.kind == RenderKind.Text ? "text" : it.texture?.path ?? "flat")} {it.source.width}x{it.source.height}@{it.source.x},{it.source.y}";
                byPicture[key] = byPicture.GetValueOrDefault(key) + RenderCover.CanvasArea(list, i) / (1080.0 * 1920.0);
            }
        }
        Console.WriteLine($"classic play: {sum / frames:0.00} screens per frame (worst {worst:0.00}) over {frames} frames");
        foreach (var kv in byPicture.OrderByDescending(k => k.Value).Take(15))
            Console.WriteLine($"{kv.Value / frames,8:0.000}  {kv.Key}");
        return 0;
    }
}
