using Tarnik;

namespace Game.Tests.Fx;

/// <summary>The renderer's cost is pixels: classic play must not paint pictures that a later opaque one covers whole.</summary>
public class ScreenCoverTests
{
    [Fact]
    public void ClassicPlayPaintsTheBackgroundOnceAndNotTheGradientUnderIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-cover-" + Guid.NewGuid().ToString("N"));
        try
        {
            Measure(dir);
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    private static void Measure(string dir)
    {
        using var host = new GameHost(seed: 7, args: ["--headless", "--data-dir", dir, "--play", "classic:1", "--autoplay"]);
        host.Step(120);
        double sum = 0;
        const int frames = 600;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var list = host.RenderList;
            sum += RenderCover.Screens(list);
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
        // A background, the play field and the HUD: about two screens with the forest's mist; the gradient made it three.
        Assert.InRange(sum / frames, 1.0, 2.5);
    }
}
