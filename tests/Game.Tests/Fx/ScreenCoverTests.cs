using Tarnik;

namespace Game.Tests.Fx;

/// <summary>The renderer's cost is pixels: classic play must not paint pictures that a later opaque one covers whole.</summary>
public class ScreenCoverTests
{
    // Stage 1 on the menu's picture; stage 5, the first boss, in the forest with its mist.
    [Theory]
    [InlineData("classic:1", 7)]
    [InlineData("classic:5", 1)]
    public void ClassicPlayPaintsTheBackgroundOnceAndNotTheGradientUnderIt(string play, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-cover-" + Guid.NewGuid().ToString("N"));
        try
        {
            Measure(dir, play, seed);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    private static void Measure(string dir, string play, int seed)
    {
        using var host = new GameHost(seed: seed, args: ["--headless", "--data-dir", dir, "--play", play, "--autoplay"]);
        host.Step(120);
        double sum = 0, worst = 0;
        int inPlay = 0;
        const int frames = 600;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var list = host.RenderList;
            double screens = RenderCover.Screens(list);
            worst = Math.Max(worst, screens);
            if (!Dimmed(list))
            {
                sum += screens;
                inPlay++;
            }
            // Nothing drawn in the world before the opaque background picture, which covers the view whole.
            for (int k = 0; k < list.Count; k++)
            {
                ref var it = ref list[k];
                if (it.texture != null && it.texture.path.Contains("/Bg/", StringComparison.Ordinal))
                    break;
                Assert.True(it.space != RenderSpace.World || RenderCover.CanvasArea(list, k) < 0.05f * 1080 * 1920,
                    $"frame {i}: item {k} ({it.texture?.ToString() ?? "flat"}) paints a large area under the background");
            }
        }
        // A background, the play field and the HUD; the forest's mist goes into the soft layer, which the picture takes in.
        // The gradient under the picture made it three, the mist drawn at full size two and a half. A dialog's dim over
        // the whole field adds its screen on top, and the moment a boss falls its flashes.
        Assert.True(inPlay > frames / 2, $"only {inPlay} of {frames} frames in play");
        Assert.InRange(sum / inPlay, 1.0, 1.5);
        Assert.True(worst < 4f, $"a frame painted {worst:F2} screens");
    }

    // A dialog is up: a see-through canvas picture (its dim) lies over most of the screen.
    private static bool Dimmed(RenderList list)
    {
        for (int k = 0; k < list.Count; k++)
        {
            ref var it = ref list[k];
            if (it.space == RenderSpace.Canvas && it.kind == RenderKind.Quad && it.c0.a < 1f && RenderCover.CanvasArea(list, k) > 0.5f * 1080 * 1920)
                return true;
        }
        return false;
    }
}
