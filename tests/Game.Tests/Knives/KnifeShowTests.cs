/*
 * Follows the knife show from launch to clean-up: six knives fly from a ball around the source,
 * strike a glass pane, crack it and fade. Tests start it with Emit, which takes a callback for its
 * end, or with Test, which needs none, and then step frames at 60 a second. A knife's body turning
 * kinematic is the sign that it has struck. Times are therefore checked as frame counts, with
 * small margins where a strike may vary.
 */
using Tarnik;

namespace Game.Tests.Knives;

public class KnifeShowTests
{
    private static List<KnifeFly> Flying(KnifeField f) => f.Scene.FindObjectsOfType<KnifeFly>();

    [Fact]
    public void AShowThrowsSixKnivesFromTheStartBallAndCallsBackExactlyTwoSecondsLater()
    {
        using var f = new KnifeField();
        var show = f.Gm.clsEmitKnives;
        int calls = 0;
        show.Emit(() => calls++);
        var knives = Flying(f);
        Assert.Equal(6, knives.Count);
        // Start points are scattered inside the source ball, so only the distance is bounded, with
        // a little slack for rounding.
        foreach (var k in knives)
            Assert.True(Vector3.Distance(k.transform.position, show.comSource.position) <= show.fSRadius + 1e-4f);
        Assert.Equal([KnifeField.Clip(Snd.Warning)], f.Played());
        f.Step();
        Assert.Equal("In", show.comAni!.GetCurrentStateName(0));

        // One frame has run already, so this ends on frame 119 with no call; the next is frame
        // 120, exactly two seconds at 60 frames a second.
        f.Step(118);
        Assert.Equal(0, calls);
        f.Step();
        Assert.Equal(1, calls);
        f.Step();
        Assert.Equal("Out", show.comAni.GetCurrentStateName(0));
        Assert.Empty(Flying(f));
    }

    [Fact]
    public void EachKnifeStrikesThePaneGrowsOnTheWayCracksItAndFadesFromHalfASecondAfterTheHit()
    {
        using var f = new KnifeField();
        var show = f.Gm.clsEmitKnives;
        show.Test();
        var knife = Flying(f)[0];
        var picture = knife.comMR!;
        float startSize = picture.transform.lossyScale.X;
        Assert.InRange(startSize, 0.15f, 0.3f);

        int hit = f.StepUntil(() => knife.comRig!.isKinematic, 1f, "the knife strikes the pane");
        Assert.InRange(hit * KnifeField.Frame, 0.3f, 0.7f);
        Assert.InRange(picture.transform.lossyScale.X, 0.9f, 1.05f);
        Assert.Equal(KnifeShowScene.PaneZ + 0.2f, knife.transform.position.Z, 0.2f);
        Assert.NotEqual(0, show.comCracks.childCount);
        Assert.Contains(f.Played(), c => c.StartsWith("Audio/pool_glass_", StringComparison.Ordinal));

        var at = knife.transform.position;
        // Stops 0.05 s short of the half second after the hit, so the picture must still be
        // opaque; the next 0.1 s carries it past that point.
        f.StepSeconds(0.45f);
        Assert.Equal(at, knife.transform.position);
        Assert.Equal(1f, picture.color.a);
        f.StepSeconds(0.1f);
        Assert.True(picture.color.a < 1f, "the fade has begun");
        // The 33 frames are those stepped since the hit, 27 for 0.45 s and 6 for 0.1 s, which
        // makes gone a count from the launch.
        int gone = hit + 33 + f.StepUntil(() => !knife.gameObject.activeInHierarchy, 1.1f, "the knife is gone");
        // Gone 1.5 s after its hit, or at the end of its two-second life if that comes first.
        Assert.Equal(MathF.Min(2f, hit * KnifeField.Frame + 1.5f), gone * KnifeField.Frame, 0.05f);
        f.StepUntil(() => Flying(f).Count == 0, 2.05f - gone * KnifeField.Frame, "every knife is gone");
        f.StepSeconds(1.5f);
        Assert.Equal(0, show.comCracks.childCount);

        // The next show throws the same knives again, each starting as a new one: free, unturned, opaque.
        var first = new HashSet<KnifeFly>(f.Scene.FindObjectsOfType<KnifeFly>(includeInactive: true));
        show.Test();
        var again = Flying(f);
        Assert.Equal(6, again.Count);
        Assert.All(again, k => Assert.Contains(k, first));
        Assert.All(again, k => Assert.False(k.comRig!.isKinematic));
        Assert.All(again, k => Assert.Equal(1f, k.comMR!.color.a));
        f.StepUntil(() => again[0].comRig!.isKinematic, 1f, "a knife of the second show strikes the pane");
        Assert.NotEqual(0, show.comCracks.childCount);
    }

    [Fact]
    public void WithNoAimRadiusEveryKnifePointsAtTheAimCentre()
    {
        using var f = new KnifeField();
        var show = f.Gm.clsEmitKnives;
        // Shrinks the aim area to a point, so the expected direction can be worked out from each
        // knife's start place alone.
        show.fTRadius = 0f;
        show.Test();
        var aim = show.comTarget.position;
        foreach (var k in Flying(f))
        {
            var dir = Vector3.Normalize(aim - k.transform.position);
            Assert.Equal(dir, k.transform.forward, new Vector3Comparer(1e-4f));
            Assert.Equal(dir * show.fForce, k.v3Force, new Vector3Comparer(1e-3f));
        }
    }

    [Fact]
    public void AKnifeThatStrikesNothingFliesOnUntilItsLifeIsOver()
    {
        using var f = new KnifeField();
        var show = f.Gm.clsEmitKnives;
        f.Scene.Find("GameScene/KnifeShow/Pane")!.SetActive(false);
        show.Test();
        // Well past the 0.7 s by which a knife strikes when the pane is there, yet short of the
        // two-second life, which the later 0.55 s then exceeds.
        f.StepSeconds(1.5f);
        Assert.Equal(6, Flying(f).Count);
        Assert.All(Flying(f), k => Assert.False(k.comRig!.isKinematic));
        Assert.Equal(0, show.comCracks.childCount);
        f.StepSeconds(0.55f);
        Assert.Empty(Flying(f));
    }
}
