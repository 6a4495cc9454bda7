using Tarnik;

namespace Game.Tests.Knives;

/// <summary>Physics steps at 50 Hz and frames come at 60 Hz: the flying knife must still move on every frame drawn.</summary>
public class KnifeMotionTests
{
    /// <summary>Centre of the knife's picture in this frame's render list (the quad of its sprite nearest its transform).</summary>
    private static Vector2 Drawn(KnifeField f, Knife knife)
    {
        var sprite = knife.GetComponent<SpriteRenderer>()!.sprite!;
        var at = new Vector2(knife.transform.position.X, knife.transform.position.Y);
        Vector2 best = new(float.NaN);
        float bestDistance = float.MaxValue;
        foreach (var it in f.Scene.Render.Build().Items)
        {
            if (it.space != RenderSpace.World || it.texture != sprite.texture || it.source != sprite.rect)
                continue;
            var c = (it.p0 + it.p2) / 2;
            float d = Vector2.Distance(c, at);
            if (d < bestDistance)
                (best, bestDistance) = (c, d);
        }
        return best;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AThrownKnifeIsDrawnFurtherUpOnEveryFrameUntilItSticks(int phase)
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        // Each of the six frames of a 50 Hz step cycle gets its turn as the frame the throw lands in.
        f.Step(phase);
        var knife = f.Throw();
        float start = Drawn(f, knife).Y;
        // The push acts in the next fixed step and the picture trails physics by less than a step: it leaves by the second frame.
        int frame = 0;
        float last = start;
        while (last <= start && frame < 2)
        {
            f.Step();
            frame++;
            last = Drawn(f, knife).Y;
        }
        Assert.True(last > start, $"still drawn at the spawn point {frame} frames after the throw");
        int moved = 1;
        while (frame < 30)
        {
            f.Step();
            frame++;
            if (knife.transform.parent == f.Holder)
                break;
            float y = Drawn(f, knife).Y;
            Assert.True(y > last, $"frame {frame} after the throw: drawn at {y}, the frame before at {last}");
            last = y;
            moved++;
        }
        Assert.Equal(f.Holder, knife.transform.parent);
        Assert.InRange(moved, 8, 16);
    }
}
