using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// The show's knives and cracks are made while the scene is built. The first show must fly and draw exactly as one of
/// copies made at that moment would, and make no garbage.
/// </summary>
[Collection(AllocationChecks.Name)]
public class KnifeShowPoolTests
{
    private const int ShowFrames = 150;

    /// <summary>Every frame of a show: each knife's place, turn, picture and state, and each crack's place, turn and tint.</summary>
    private static List<string> Show(bool madeAhead)
    {
        using var f = new KnifeField();
        var show = f.Gm.clsEmitKnives;
        if (!madeAhead)
        {
            // Copies made before play are dropped, so the pools make fresh ones as the show asks.
            foreach (var k in f.Scene.FindObjectsOfType<KnifeFly>(includeInactive: true))
                f.Scene.Destroy(k.gameObject);
            foreach (var c in f.Scene.FindObjectsOfType<SRFadeOut>(includeInactive: true))
                f.Scene.Destroy(c.gameObject);
        }
        f.Step();
        var frames = new List<string>();
        show.Test();
        for (int i = 0; i < ShowFrames; i++)
        {
            f.Step();
            var line = new System.Text.StringBuilder();
            for (int c = 0; c < show.comSource.childCount; c++)
            {
                var t = show.comSource.GetChild(c);
                var k = t.gameObject.GetComponent<KnifeFly>()!;
                var mesh = k.comMR!.transform;
                line.Append($"{t.gameObject.activeSelf} {t.position} {t.rotation} {k.comRig!.isKinematic} {mesh.position} {mesh.rotation} {mesh.lossyScale} {k.comMR.color}; ");
            }
            for (int c = 0; c < show.comCracks.childCount; c++)
            {
                var t = show.comCracks.GetChild(c);
                line.Append($"crack {t.gameObject.activeSelf} {t.position} {t.rotation} {t.gameObject.GetComponent<SpriteRenderer>()!.color}; ");
            }
            frames.Add(line.ToString());
        }
        return frames;
    }

    [Fact]
    public void TheFirstShowFromCopiesMadeBeforePlayFliesAndDrawsAsFreshCopiesDo()
    {
        var ahead = Show(madeAhead: true);
        var fresh = Show(madeAhead: false);
        // Knives in flight early on, cracks on the pane by the middle of the show.
        Assert.Equal(6, ahead[5].Split("; ").Count(p => p.StartsWith("True ", StringComparison.Ordinal)));
        Assert.Contains("crack True", ahead[ShowFrames / 2]);
        Assert.Equal(fresh, ahead);
    }

    [Fact]
    public void TheFirstShowInPlayMakesNoGarbage()
    {
        FirstTimeInPlay.MakesNoGarbage(f =>
        {
            f.Gm.clsEmitKnives.Test();
            f.Step(ShowFrames);
        });
    }
}
