/*
 * Tests what a knife does when it meets obstacles, the target, a skill area or its own marker.
 * Each test starts a classic stage on a fresh KnifeField, puts knives or obstacles at chosen
 * angles, then throws or calls the knife's methods directly and steps frames. A knife counts as
 * stuck once its parent is the field's Holder, and as arrived once its blade collider is off.
 * Sounds are read from the audio records, which StartClassic clears.
 */
using Tarnik;

namespace Game.Tests.Knives;

public class KnifeContactTests
{
    [Fact]
    public void AKnifePassesThroughAnAppleCollectsItOnceAndStillSticks()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        // Angle 0 is the bottom of the target, where a thrown knife arrives, so the apple lies in
        // its path.
        var apple = f.Obstacle<HinderApple>(HinderTemplates.Apple, 0f);
        var knife = f.Throw();
        f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks behind the apple");
        // The apple taken is switched off, and exactly one coin object appears for it.
        Assert.False(apple.gameObject.activeSelf);
        Assert.Equal(1, f.Gm.transCoins.childCount);
        Assert.Contains(KnifeField.Clip(Snd.AppleHit), f.Played());
        Assert.Same(f.Holder, knife.transform.parent);
    }

    [Fact]
    public void AnObstacleAlreadyTakenIsNotReportedAgainAndAGrenadeGoesOffOnce()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        var knife = f.Waiting!;
        var coin = f.Obstacle<HinderCoin1>(HinderTemplates.Coin, 0f);
        var grenade = f.Obstacle<HinderGrenade>(HinderTemplates.Grenade, 90f);
        // Reported by hand twice, as when two contacts come from one obstacle. The second report
        // must add no coin and no sound.
        knife.OnColHinder(coin);
        knife.OnColHinder(coin);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(1, f.Gm.transCoins.childCount);
        Assert.Single(f.Played(), KnifeField.Clip(Snd.CoinHit));

        knife.OnColHinder(grenade);
        knife.OnColHinder(grenade);
        Assert.True(grenade.bIsExplosioned);
        Assert.Single(f.Played(), c => c.StartsWith("Audio/pool_explosion_", StringComparison.Ordinal));
        // A null obstacle must be accepted quietly; an exception here would fail the test.
        knife.OnColHinder(null);
    }

    [Fact]
    public void PoisonOnTheWayCostsTwoHeartsAndTheTargetContactThenEndsTheAttempt()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        f.Obstacle<HinderPoison>(HinderTemplates.Poison, 0f);
        var knife = f.Throw();
        // Waits on the blade collider and not on the parent, because this attempt ends on contact.
        f.StepUntil(() => !knife.bladeCol.enabled, 1f, "the knife reaches the target");
        Assert.Equal(0, f.Rec.nHeart);
        Assert.Contains(KnifeField.Clip(Snd.PoisonHit), f.Played());
        Assert.Equal(0, f.Rec.nScore);
        Assert.Null(f.Waiting);
        // The leave is still pending as a delayed call at this point, not yet carried out.
        Assert.True(f.Gm.IsInvoking(f.Gm.DoLeaveGame));
    }

    public static TheoryData<string> Moves => new() { "explosion", "bump", "fly" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AKnockedKnifeLeavesTheTargetWithItsCollidersOffPushedOnceAndSpinning(string move)
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        var knife = f.Place(180f); // at the top of the target
        var before = knife.transform.position;
        // Drops any sound made while placing the knife, so the list checked below holds only the
        // move's own.
        f.Scene.Audio.ClearRecords();
        switch (move)
        {
            case "explosion": knife.KnifeExplosion(); break;
            case "bump": knife.KnifeBump(); break;
            default: knife.KnifeFly(); break;
        }
        Assert.Null(knife.transform.parent);
        Assert.False(knife.bladeCol.enabled);
        Assert.False(knife.handleCol.enabled);
        var rb = knife.knifeRig!;
        Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType);
        Assert.Equal(0.01f, rb.mass, 1e-6f);
        // Compared without its sign, as the knife may spin either way.
        Assert.Equal(knife.fMaxSpin, MathF.Abs(rb.angularVelocity), 1e-3f);
        // Only the explosion shifts the knife along z, by one unit towards the camera.
        Assert.Equal(move == "explosion" ? before.Z - 1f : before.Z, knife.transform.position.Z, 1e-4f);
        var expected = move == "fly" ? new List<string>() : [KnifeField.Clip(Snd.Click)];
        Assert.Equal(expected, f.Played());

        // Three frames are 0.05 s, so at least two physics steps of 0.02 s fit in, the push acting
        // in just one of them.
        f.Step(3); // past one physics step
        var v = rb.velocity;
        // Force f over one 0.02 s step on 0.01 kg: Δv = 2·f (then gravity pulls).
        switch (move)
        {
            case "bump":
                Assert.Equal(0f, v.X, 1e-3f);
                // A force of 5 gives 5 × 0.02 / 0.01 = 10 upwards, and the range leaves up to 1
                // for gravity to take off before the reading.
                Assert.InRange(v.Y, 9f, 10f);
                break;
            case "explosion":
                Assert.InRange(MathF.Abs(v.X), 0f, 10f);
                // The sideways and upward parts may be anything up to 10; the extra 0.5 below
                // allows for gravity.
                Assert.InRange(v.Y, -10.5f, 10f);
                break;
            default:
                Assert.InRange(MathF.Abs(v.X), 0f, 15f);
                Assert.InRange(v.Y, -15.5f, 15f);
                break;
        }
        Assert.True(v.Length() > 0f);
    }

    [Fact]
    public void WhenTheTargetBreaksEveryKnifeButTheLastFliesOff()
    {
        using var f = new KnifeField();
        // The target wants two knives, so the second throw breaks it; the placed knife does not
        // count towards them.
        f.StartClassic(1, 2);
        var placed = f.Place(120f);
        var first = f.Throw();
        f.StepUntil(() => first.transform.parent == f.Holder, 1f, "the first knife sticks");
        // Half a turn takes the stuck knife out of the way of the next one.
        f.Spin = 180f;
        // At 180 degrees a second, one second moves the first knife from 0 to 180 and the placed
        // one from 120 to 300, leaving the bottom free for the next throw.
        f.StepSeconds(1f);
        f.Spin = 0f;
        var last = f.Throw();
        f.StepUntil(() => !last.bladeCol.enabled, 1f, "the last knife arrives");
        foreach (var k in new[] { placed, first })
        {
            Assert.Null(k.transform.parent);
            Assert.NotNull(k.knifeRig);
            Assert.False(k.handleCol.enabled);
        }
        // A handle collider still on tells this knife from those knocked off, which have theirs
        // switched off.
        Assert.True(last.handleCol.enabled, "the last knife flies through as it was");
    }

    [Fact]
    public void AStuckKnifeTouchedByASkillIsKnockedOffButTheKnifeThrownLastStays()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        // Placed at the top, clear of the bottom where the throw lands.
        var other = f.Place(180f);
        var knife = f.Throw();
        f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks");
        var area = new GameObject(f.Scene, "Skill");
        // The layer decides which contacts count, so it is set before the collider is added.
        area.layer = GameLayers.Skill;
        area.transform.position = KnifeField.Centre;
        // A radius of 4 around the target's centre, against the 1.65 at which Place sets its
        // knives, so reach is not what spares the last knife.
        area.AddComponent<CircleCollider2D>().radius = 4f;
        f.Step(3);
        Assert.Null(other.transform.parent);
        Assert.NotNull(other.knifeRig);
        Assert.Same(f.Holder, knife.transform.parent);
    }

    [Fact]
    public void AKnifeKeepsTheFirstMarkerItIsGivenAndDropsItWhenItIsSetUpAgain()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        var knife = f.Waiting!;
        var first = new GameObject(f.Scene, "Marker").AddComponent<KnifeFX>();
        var second = new GameObject(f.Scene, "Marker2").AddComponent<KnifeFX>();
        knife.SetKnifeFX(first);
        // The second marker must be ignored while the first is held.
        knife.SetKnifeFX(second);
        Assert.Same(first, knife.GetKnifeFX());
        Assert.Same(knife.transform, first.transform.parent);
        knife.InitMe();
        Assert.Null(knife.GetKnifeFX());
        // The knife lets go of the marker at once, but the object's destruction is checked only
        // after a frame has passed.
        f.Step();
        Assert.True(first.gameObject.isDestroyed);
    }
}
