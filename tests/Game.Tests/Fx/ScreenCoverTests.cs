using Tarnik;

namespace Game.Tests.Fx;

/// <summary>
/// The renderer's cost is pixels: classic play paints each pixel about once. Nothing is drawn that a later opaque picture
/// covers whole, and no effect paints screens of nearly transparent pixels.
/// </summary>
public class ScreenCoverTests
{
    private const float ScreenArea = 1080f * 1920f;

    [Theory]
    [InlineData(1, 7, "bg_kitchen")] // the first stages, a stage change and the first boss's knife show
    [InlineData(5, 1, "bg_forest")] // a boss in the forest, its mist drifting
    public void ClassicPlayPaintsUnderOneAndAHalfScreensAFrame(int stage, int seed, string background)
    {
        using var host = new GameHost(seed, ["--headless", "--play", $"classic:{stage}", "--autoplay"]);
        host.Step(120);
        double sum = 0;
        int shown = 0;
        const int frames = 3000;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var list = host.RenderList;
            sum += RenderCover.Screens(list);
            int pictures = 0;
            for (int k = 0; k < list.Count; k++)
            {
                ref var it = ref list[k];
                bool picture = it.texture != null && it.texture.path.Contains("/Bg/", StringComparison.Ordinal);
                float area = RenderCover.CanvasArea(list, k);
                // Nothing drawn in the world before the opaque background picture, which covers the view whole.
                Assert.True(pictures > 0 || picture || it.space != RenderSpace.World || area < 0.05f * ScreenArea,
                    $"frame {i}: item {k} ({it.texture?.ToString() ?? "flat"}) paints a large area under the background");
                // A tint, flash or dim over much of the screen is drawn only while it shows.
                float alpha = MathF.Max(MathF.Max(it.c0.a, it.c1.a), MathF.Max(it.c2.a, it.c3.a));
                Assert.True(it.kind == RenderKind.Text || area < 0.3f * ScreenArea || alpha >= 1f / 255f,
                    $"frame {i}: item {k} ({it.texture?.ToString() ?? "flat"}) paints {area / ScreenArea:0.00} screens at alpha {alpha}");
                if (picture)
                {
                    pictures++;
                    shown += it.texture!.path.Contains(background, StringComparison.Ordinal) ? 1 : 0;
                }
            }
            // One background at a time: switching scenes never draws two whole pictures.
            Assert.Equal(1, pictures);
        }
        Assert.True(shown > frames / 2, $"{background} showed in {shown} of {frames} frames");
        // A background once, the play field and the HUD; the flat gradient under the picture made it three, the forest's
        // old screenful of faint mist puffs two and a half.
        Assert.InRange(sum / frames, 1.0, 1.5);
    }

    [Fact]
    public void TheForestsMistDriftsInAFewSmallWisps()
    {
        using var host = new GameHost(1, ["--headless", "--play", "classic:5", "--autoplay"]);
        host.Step(60);
        var mist = host.Find("GameScene/Backgrounds/BgSilentForest/Mist").GetComponent<ParticleSystem>()!;
        var wisp = host.Scene.Resources.LoadSprite(FxArt.AtlasFx, BackgroundScene.MistWisp)!;
        Assert.Same(wisp, mist.sprite);
        double painted = 0;
        float drift = 0f;
        var centres = new List<Vector2>();
        var before = new List<Vector2>();
        const int frames = 1200;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var list = host.RenderList;
            (before, centres) = (centres, before);
            centres.Clear();
            for (int k = 0; k < list.Count; k++)
            {
                ref var it = ref list[k];
                if (it.texture != wisp.texture || it.source != wisp.rect)
                    continue;
                painted += RenderCover.CanvasArea(list, k) / ScreenArea;
                var c = (it.p0 + it.p2) * 0.5f;
                // Low in the forest: under the target, over the forest floor.
                Assert.InRange(c.Y, -10.5f, -2.5f);
                centres.Add(c);
            }
            Assert.InRange(centres.Count, 1, mist.maxParticles);
            // Each wisp a frame on from where the nearest one was: a small step, never a standstill.
            foreach (var c in centres)
            {
                float step = before.Count == 0 ? float.MaxValue : before.Min(b => Vector2.Distance(b, c));
                if (step < 0.05f)
                    drift += step;
            }
        }
        // A few hundredths of a screen a frame: the screenful of round puffs it replaced painted more than one.
        Assert.InRange(painted / frames, 0.005, 0.06);
        Assert.True(drift > 3f, $"the wisps drifted {drift} units in {frames} frames");
    }
}
