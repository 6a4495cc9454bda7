/*
 * Follows single throws in a classic stage through their possible ends: sticking in the target,
 * breaking it with the last hit, or bouncing off a knife already stuck. The tests read the outcome
 * from the knife's state: parent, blade and handle colliders and knifeRig, together with hearts,
 * hit points and the knife waiting next. A thrown knife has no parent and owns a rig; a stuck one
 * belongs to the holder, has lost its rig and keeps only its handle collider on.
 */
using Tarnik;

namespace Game.Tests.Knives;

public class KnifeThrowTests
{
    private static readonly Vector3Comparer Near = new(0.02f);

    [Fact]
    public void AThrownKnifeReachesTheTargetInAboutAFifthOfASecondAndSticksStraightUp14BelowTheCentre()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        var knife = f.Throw();
        Assert.Null(knife.transform.parent);
        Assert.NotNull(knife.knifeRig);
        int frames = f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks");
        float seconds = frames * KnifeField.Frame;
        Assert.InRange(seconds, 0.15f, 0.25f);

        Assert.Equal(new Vector3(0f, KnifeField.Centre.Y - GameManager.ContactDepth, 0f), knife.transform.position, Near);
        Assert.Equal(Vector3.UnitY, knife.transform.up, Near);
        Assert.False(knife.bladeCol.enabled);
        // The handle has to stay on, since it is what a later knife can strike; a knife that
        // bounces off has both colliders off instead.
        Assert.True(knife.handleCol.enabled);
        Assert.Null(knife.knifeRig);
        f.Step();
        Assert.False(knife.GetComponent<Rigidbody2D>()?.enabled ?? false, "no body moves it");
        Assert.Equal(1, f.Rec.nScore);
        Assert.Equal(4, f.Gm.clsUIGame.GetHP());
        // Its tip crossed the rim: the log's hit sound, once.
        Assert.Single(f.Played(), c => c.StartsWith("Audio/pool_hit_", StringComparison.Ordinal));
        // The next knife is already waiting.
        Assert.NotNull(f.Waiting);
        Assert.NotSame(knife, f.Waiting);
    }

    [Fact]
    public void AStuckKnifeTurnsWithTheTargetAndKeepsPointingAtItsCentre()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        var knife = f.Throw();
        f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks");
        var start = f.Circle.eulerAngles.Z;
        f.Spin = 90f;
        f.StepSeconds(1f);
        f.Spin = 0f;
        // Wrapping keeps the difference right when the angle passes the 0/360 seam: from 300 to 30
        // the raw difference is -270, which wraps to 90.
        float turned = MathUtil.WrapSigned(f.Circle.eulerAngles.Z - start);
        Assert.Equal(90f, turned, 1f);
        // The knife went in at the bottom, which is -90 degrees, so its present angle is the turn
        // less 90. After a turn of 90 that is 0, and the knife should sit directly to the right of
        // the centre at the contact depth.
        float a = (turned - 90f) * MathUtil.Deg2Rad;
        var expected = KnifeField.Centre + new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * GameManager.ContactDepth;
        Assert.Equal(expected, knife.transform.position, new Vector3Comparer(0.05f));
        var towardCentre = Vector3.Normalize(KnifeField.Centre - knife.transform.position);
        Assert.Equal(towardCentre, knife.transform.up, new Vector3Comparer(0.02f));
    }

    [Fact]
    public void AKnifeThrownDuringItsFadeInIsOpaqueAtOnceAndStartsWhereTheFadeHadBroughtIt()
    {
        using var f = new KnifeField();
        f.Gm.clsUIManager.OnShowUIGame(10000, 1);
        f.Layout("cc,5");
        // Five frames leave the fade-in unfinished, which the next checks confirm: the alpha is
        // neither 0 nor 1 and the height lies strictly between -7 and -6.
        f.Step(5);
        var knife = f.Waiting!;
        var sr = knife.GetComponent<SpriteRenderer>()!;
        Assert.InRange(sr.color.a, 0.05f, 0.95f);
        float y = knife.transform.position.Y;
        Assert.InRange(y, -6.99f, -6.01f);
        f.Throw();
        Assert.Equal(1f, sr.color.a);
        // The throw must cut the fade short without jumping the knife to the fade's end height, so
        // it starts from whatever height it had reached.
        Assert.Equal(y, knife.transform.position.Y, 1e-4f);
        f.Step();
        // The fade no longer pulls it: it moves up from where it was.
        Assert.True(knife.transform.position.Y >= y);
    }

    [Fact]
    public void TheLastKnifeIsNotStuckAndFliesOnThroughTheBreakingTarget()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 1);
        var knife = f.Throw();
        // The blade going off marks the contact here; waiting for the holder as parent would time
        // out, because this knife is never attached.
        f.StepUntil(() => !knife.bladeCol.enabled, 1f, "the knife reaches the target");
        Assert.True(knife.handleCol.enabled);
        Assert.Null(knife.transform.parent);
        Assert.NotNull(knife.knifeRig);
        float y = knife.transform.position.Y;
        f.Step(6);
        Assert.True(knife.transform.position.Y > y + 0.5f, "the last knife keeps going up");
        Assert.Null(f.Waiting);
        Assert.Contains(KnifeField.Clip(Snd.Whoosh), f.Played());
    }

    [Fact]
    public void AKnifeStrikingAStuckKnifeDropsAwaySpinningCostsAHeartAndFreezesTwoSecondsLater()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        // Puts a stuck knife where the throw will land; the target is not spinning, so the two are
        // sure to meet.
        var stuck = f.Place(0f);
        Assert.Equal(2, f.Rec.nHeart);
        var knife = f.Throw();
        f.StepUntil(() => !knife.bladeCol.enabled, 1f, "the knife meets the stuck one");
        Assert.False(knife.handleCol.enabled);
        Assert.Null(knife.transform.parent);
        Assert.Equal(1, f.Rec.nHeart);
        Assert.Contains(KnifeField.Clip(Snd.KnifeOnKnife), f.Played());
        // The stuck knife heard the same contact and stays as it was.
        Assert.Same(f.Holder, stuck.transform.parent);
        Assert.True(stuck.handleCol.enabled);
        Assert.Null(stuck.knifeRig);

        f.Step(3);
        var rb = knife.knifeRig!;
        Assert.True(rb.velocity.Y < -3f, "it falls away");
        Assert.True(MathF.Abs(rb.angularVelocity) > 100f, "it spins");
        // A miss costs a heart, not a knife: the target still needs all five.
        Assert.Equal(5, f.Gm.clsUIGame.GetHP());
        Assert.NotNull(f.Waiting);

        // With the three frames above, this passes the two seconds after which the rig is removed;
        // from then on ten more frames must not move the knife.
        f.StepSeconds(2f);
        Assert.Null(knife.knifeRig);
        var at = knife.transform.position;
        f.Step(10);
        Assert.Equal(at, knife.transform.position);
    }

    [Fact]
    public void KnifeOnKnifeWithTheLastHeartEndsTheAttemptWithoutANewKnife()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 5);
        f.Gm.SetHeart(1);
        f.Place(0f);
        var knife = f.Throw();
        f.StepUntil(() => !knife.bladeCol.enabled, 1f, "the knife meets the stuck one");
        Assert.Equal(0, f.Rec.nHeart);
        Assert.Null(f.Waiting);
        // Leaving the game is only scheduled at this point, so the test looks for the pending call
        // rather than for the game having ended.
        Assert.True(f.Gm.IsInvoking(f.Gm.DoLeaveGame));
    }
}
