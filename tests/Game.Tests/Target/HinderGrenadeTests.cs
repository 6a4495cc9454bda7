/*
 * Checks the grenade's fuse, its single explosion and its reuse. Placed sets up a still classic
 * log with one grenade, and a test sets it off through a Bump, whose collider starts the fuse, or
 * by calling DoExplosion directly. Results are read from the visible blasts and the scorch marks
 * in Spin.lstExplosion.
 */
using Tarnik;

namespace Game.Tests.Target;

public class HinderGrenadeTests
{
    private static (TargetSceneRig rig, HinderGrenade g) Placed()
    {
        var rig = new TargetSceneRig(tables: true);
        rig.Gm.nBossID = 10000;
        rig.Ctx.gmObject.GetComponent<SaveLoadManager>()!.clsSaveData.nStage = 2;
        rig.Spin.InitMe(10000, null, TargetSceneRig.Keys, 1, "cc,5;Hc,1,9", 1f); // standing still
        rig.Step(30);
        var g = (HinderGrenade)rig.OnTarget().Single();
        return (rig, g);
    }

    /// <summary>
    /// A bare collider on the Skill layer is enough to set a grenade off; it carries no script of
    /// its own.
    /// </summary>
    private static void Bump(TargetSceneRig rig, Vector3 at)
    {
        var bump = new GameObject(rig.Scene, "Bump") { layer = GameLayers.Skill };
        bump.transform.position = at;
        bump.AddComponent<CircleCollider2D>().radius = 0.8f;
    }

    // Blasts showing: one that is over waits, off, in its pool.
    private static int Blasts(TargetSceneRig rig) => rig.Scene.FindObjectsOfType<ExplosionBlast>().Count;

    [Fact]
    public void TheBumpSetsAGrenadeOffThreeTenthsOfASecondLaterWhereItWas()
    {
        var (rig, g) = Placed();
        var at = g.transform.position;
        Bump(rig, at);
        rig.Step(2);
        Assert.True(g.gameObject.activeSelf);
        Assert.True(g.IsInvoking(g.DoExplosion));
        // Together with the two frames before, 19 frames have passed, just over the 18 that make
        // up 0.3 seconds.
        rig.Step(17);
        Assert.False(g.gameObject.activeSelf);
        Assert.True(g.bIsExplosioned);
        Assert.Equal(1, Blasts(rig));
        var blast = rig.Scene.FindObjectOfType<ExplosionBlast>()!;
        Assert.Same(rig.Spin.transApples, blast.transform.parent);
        Assert.Equal(at.X, blast.v3Focus.X, 4);
        Assert.Single(rig.Spin.lstExplosion); // a classic log is scorched
    }

    /// <summary>
    /// Two triggers overlap: the bump's delayed call and the knife's direct one. The knife acts
    /// after 5 frames, and the 40 frames that follow reach well past the end of the fuse. They stay
    /// short of the blast's lifetime, so a single visible blast is still there to be counted.
    /// </summary>
    [Fact]
    public void AGrenadeBumpedAndThenHitByAKnifeWithinTheFuseGoesOffOnce()
    {
        var (rig, g) = Placed();
        Bump(rig, g.transform.position);
        rig.Step(5);
        // The knife's side of a hit: only an active grenade that has not gone off.
        if (g.gameObject.activeSelf && !g.bIsExplosioned)
        {
            // The flag is raised before OnExplosion is called, so the grenade must still explode
            // with it already set.
            g.bIsExplosioned = true;
            g.OnExplosion();
        }
        rig.Step(40);
        Assert.Equal(1, Blasts(rig));
        Assert.Single(rig.Spin.lstExplosion);
    }

    [Fact]
    public void ABlastGoesAwayAfterItsLifetimeAndAReusedGrenadeCanGoOffAgain()
    {
        var (rig, g) = Placed();
        g.DoExplosion();
        rig.Step(1);
        Assert.Equal(1, Blasts(rig));
        var blast = rig.Scene.FindObjectsOfType<ExplosionBlast>()[0];
        Assert.Contains(blast.lstBursts, b => b.particleCount > 0);
        // With the frame before, this makes 96 frames or 1.6 seconds, after which the blast must
        // be hidden.
        rig.Step(95);
        Assert.Equal(0, Blasts(rig));
        rig.Spin.InitMe(10000, null, TargetSceneRig.Keys, 2, "cc,5;Hc,1,3", 1f);
        var again = (HinderGrenade)rig.OnTarget().Single();
        // The same instance has to return from the pool with its exploded flag cleared, otherwise
        // the second explosion would prove nothing about reuse.
        Assert.Same(g, again);
        Assert.False(again.bIsExplosioned);
        again.DoExplosion();
        Assert.False(again.gameObject.activeSelf);
        // The blast of this grenade's template comes back from its pool and bursts again, as a new one would.
        rig.Step(1);
        var next = rig.Scene.FindObjectsOfType<ExplosionBlast>();
        Assert.Single(next);
        Assert.Contains(next[0].lstBursts, b => b.particleCount > 0);
    }
}
