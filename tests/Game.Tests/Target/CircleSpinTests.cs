/*
 * Checks the assembled target: slots, placements, pooled obstacles, pictures, hit marks and the
 * break-up. TargetSceneRig builds the scene, and Classic or Spin.InitMe lays out a target from a
 * stage index that counts from zero and a script. One rig often lays out several targets in a row,
 * because the slot list, the obstacle pool and the cache of used obstacle kinds outlive a single
 * target. Step lets frames pass where an effect needs time, such as the entrance, falling
 * obstacles or pieces that burst one by one. Random choices are tested over a range of seeds.
 */
using Tarnik;

namespace Game.Tests.Target;

/// <summary>The target as the scene builds it: its ring of slots, placements, the obstacle cache, pictures, marks and break-up.</summary>
public class CircleSpinTests
{
    /// <summary>
    /// Two seconds at 90 degrees per second, repeated without end. The closing semicolon lets a
    /// test append its placements directly.
    /// </summary>
    private const string Spin = "+c,2,90;r,0;";

    /// <summary>
    /// Atan2 with these arguments grows counter-clockwise from straight down, so the sign is turned
    /// before wrapping. A point at the left of the rim gives -90 from Atan2 and therefore 90 here.
    /// </summary>
    private static float ClockwiseFromBottom(Vector3 p)
    {
        var d = p - TargetScene.Centre;
        // Angle from straight down, clockwise as the player sees it.
        return MathUtil.Wrap(-(MathF.Atan2(d.X, -d.Y) * MathUtil.Rad2Deg));
    }

    [Fact]
    public void ThirtySixSlotsRingTheRimTenDegreesApartClockwiseFromTheBottomEachFacingOutward()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, "cc,1");
        var slots = rig.Spin.lstRandomPos!;
        Assert.Equal(36, slots.Count);
        Assert.Same(rig.Spin.transFirstPos, slots[0]);
        for (int i = 0; i < 36; i++)
        {
            var p = slots[i].position;
            Assert.Equal(1.65f, Vector3.Distance(p, TargetScene.Centre), 4);
            float want = 10f * i;
            // The difference is wrapped to a signed angle, so that rounding at the bottom, where
            // 359.999 and 0 are neighbours, does not fail the check.
            Assert.True(MathF.Abs(MathUtil.WrapSigned(ClockwiseFromBottom(p) - want)) < 1e-3f, $"slot {i} at {ClockwiseFromBottom(p)}°");
            var outward = Vector3.Normalize(p - TargetScene.Centre);
            Assert.Equal(1f, Vector3.Dot(slots[i].up, outward), 4);
        }
        // Slot 9 is a quarter turn clockwise from the bottom: at the left of the rim.
        Assert.Equal(-1.65f, slots[9].position.X - TargetScene.Centre.X, 4);
        Assert.Equal(0f, slots[9].position.Y - TargetScene.Centre.Y, 4);
        Assert.Equal(36, rig.Spin.transRandomPoints.childCount);
    }

    /// <summary>
    /// The second layout must reuse the very same list and add no children to the ring. Ten random
    /// knives leave 26 of 36 slots free, and the next layout starts from all 36 again.
    /// </summary>
    [Fact]
    public void SlotsAreMadeOnceAndEveryLayoutFreesThemAllAgain()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + "kc,10;cc,1");
        var first = rig.Spin.lstRandomPos;
        Assert.Equal(26, rig.FreeSlots);
        rig.Classic(2, Spin + "cc,1");
        Assert.Same(first, rig.Spin.lstRandomPos);
        // Despite its name, lstPosUsed holds the indexes of the slots that are still free, here 0
        // to 35.
        Assert.Equal(Enumerable.Range(0, 36), rig.Spin.lstPosUsed!);
        Assert.Equal(36, rig.Spin.transRandomPoints.childCount);
    }

    /// <summary>
    /// Knives and obstacles draw on the same 36 slots. After five fixed knives 31 slots are left,
    /// so "kc,40" places 31 and stops. After "kc,30" only six of the ten apples find room. A fixed
    /// placement on a taken slot is dropped rather than moved, so three entries for slot 5 use up
    /// one slot.
    /// </summary>
    [Theory]
    [InlineData("Kc,3;Kc,3", 35)] // the second knife at a taken slot is ignored
    [InlineData("Kc,36;Kc,-1", 36)] // slots off the ring are ignored
    [InlineData("Kc,0;Kc,1;Kc,2;Kc,3;Kc,4;kc,40", 0)] // random knives fill every free slot and stop
    [InlineData("kc,0;kc,-3", 36)]
    [InlineData("Hc,3,5;Kc,5;Hc,2,5", 35)]
    [InlineData("kc,30;hc,3,10", 0)]
    public void FixedPlacementsNeedAFreeSlotAndRandomOnesStopWhenTheRingIsFull(string placements, int free)
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + placements + ";cc,1");
        Assert.Equal(free, rig.FreeSlots);
    }

    [Fact]
    public void ObstaclesSitOnTheirSlotsFacingOutwardAndTheCoinIsInFront()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + "Hc,3,9;Hc,0,18;cc,1");
        var on = rig.OnTarget();
        Assert.Equal(2, on.Count);
        var apple = on.Single(h => h.nID == 3);
        var coin = on.Single(h => h.nID == 0);
        Assert.IsType<HinderApple>(apple);
        Assert.IsType<HinderCoin1>(coin);
        var slot9 = rig.Spin.lstRandomPos![9];
        Assert.Equal(0f, Vector3.Distance(slot9.position, apple.transform.position), 4);
        Assert.Equal(1f, Quaternion.Dot(slot9.rotation, apple.transform.rotation), 4);
        // The coin takes its height from slot 18 at the top of the rim, but gets its own depth of
        // -2 in place of the slot's.
        Assert.Equal(-2f, coin.transform.position.Z);
        Assert.Equal(rig.Spin.lstRandomPos[18].position.Y, coin.transform.position.Y, 4);
        Assert.Same(rig.Spin.transApples, apple.transform.parent);
    }

    /// <summary>
    /// The slot is taken before it is known whether an obstacle comes out of the pool, so kind 9
    /// leaves 35 slots free and an empty target.
    /// </summary>
    [Fact]
    public void AnObstacleIdThePoolDoesNotKnowPlacesNothingButTakesItsSlot()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + "Hc,9,4;cc,1");
        Assert.Empty(rig.OnTarget());
        Assert.Equal(35, rig.FreeSlots);
    }

    /// <summary>
    /// Three random obstacles and one fixed make four objects. Later stages must show those same
    /// instances, not merely the same number, so the sets are compared by reference. After a layout
    /// without obstacles, the lists in dicHinderLib must hold all four again.
    /// </summary>
    [Fact]
    public void ObstaclesComeBackThroughThePoolStageAfterStageWithoutNewCopies()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + "hc,3,3;Hc,2,0;cc,1");
        var first = rig.OnTarget().ToHashSet();
        int made = rig.ObstacleObjects;
        Assert.Equal(4, made);
        for (int stage = 2; stage < 9; stage++)
        {
            rig.Classic(stage, Spin + "hc,3,3;Hc,2,0;cc,1");
            rig.Step(5);
            Assert.Equal(made, rig.ObstacleObjects);
            Assert.True(first.SetEquals(rig.OnTarget()));
        }
        rig.Classic(9, Spin + "cc,1");
        Assert.Empty(rig.OnTarget());
        Assert.Equal(made, rig.Lib.dicHinderLib!.Values.Sum(l => l.Count));
    }

    /// <summary>
    /// The break-up takes obstacles off the target and lets physics carry them away. The next
    /// layout has to find these detached objects and reuse them, otherwise the count would grow
    /// beyond four.
    /// </summary>
    [Fact]
    public void ObstaclesThatFlewOffAtTheBreakUpAreBackInThePoolAfterTheNextLayout()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, Spin + "hc,3,4;cc,1");
        var apples = rig.OnTarget();
        rig.Spin.PlayExplode();
        Assert.All(apples, a => Assert.Null(a.transform.parent));
        Assert.All(apples, a => Assert.NotNull(a.appleRig));
        float y = apples[0].transform.position.Y;
        rig.Step(120);
        Assert.All(apples, a => Assert.True(a.transform.position.Y < y - 2f, "it falls away"));
        rig.Classic(2, Spin + "hc,3,4;cc,1");
        rig.Step();
        Assert.Equal(4, rig.ObstacleObjects);
        // Placed again with its body kept but off: the obstacle turns with the target, not under physics.
        Assert.All(rig.OnTarget(), a => Assert.False(a.GetComponent<Rigidbody2D>() is { enabled: true }));
        Assert.True(apples.ToHashSet().SetEquals(rig.OnTarget()));
    }

    /// <summary>
    /// Index 0 starts an empty cache. Of the kinds 2, 4 and 0 placed at index 3, only 2 is
    /// remembered. The scripts for indexes 9 and 12 place no obstacles themselves, so whatever sits
    /// on the target there is the extra. Sixteen seeds must show both outcomes, none and one.
    /// </summary>
    [Fact]
    public void FromStageIndexTenATargetMayGetOneExtraObstacleOfAKindUsedEarlierInTheGame()
    {
        var extras = new HashSet<int>();
        for (int seed = 1; seed <= 16; seed++)
        {
            var rig = new TargetSceneRig(seed);
            rig.Classic(0, Spin + "cc,1");
            rig.Classic(3, Spin + "Hc,2,7;Hc,4,8;Hc,0,9;cc,1");
            Assert.Equal([2], rig.Spin.lstHinderIDCache!);
            rig.Classic(9, Spin + "cc,1");
            Assert.Empty(rig.OnTarget()); // not before stage index 10
            rig.Classic(12, Spin + "cc,1");
            var on = rig.OnTarget();
            Assert.InRange(on.Count, 0, 1);
            Assert.All(on, h => Assert.Equal(2, h.nID));
            extras.Add(on.Count);
        }
        Assert.Equal([0, 1], extras.Order());
    }

    /// <summary>
    /// Extras are a matter of chance, so eight seeds are tried. The challenge target is laid out at
    /// index 12, late enough for a classic target to get one, which leaves the boss id as the
    /// reason for its empty rim.
    /// </summary>
    [Fact]
    public void ANewGameClearsTheCacheAndChallengeTargetsNeverGetAnExtra()
    {
        for (int seed = 1; seed <= 8; seed++)
        {
            var rig = new TargetSceneRig(seed);
            rig.Classic(3, Spin + "Hc,2,7;cc,1");
            rig.Classic(0, Spin + "cc,1");
            Assert.Empty(rig.Spin.lstHinderIDCache!);
            rig.Classic(3, Spin + "Hc,5,7;cc,1");
            rig.Gm.nBossID = 7;
            rig.Spin.InitMe(7, null, TargetSceneRig.Keys, 12, Spin + "cc,1", 1f);
            Assert.Empty(rig.OnTarget());
        }
    }

    /// <summary>
    /// Indexes 5 to 8 share the log drawn at 5, and index 9 closes the group as its boss. A boss
    /// has no log, so nNormalTargetIdx becomes -1, its picture is the one passed in, and the key
    /// colour comes from the fourth entry of the keys instead of the default.
    /// </summary>
    [Fact]
    public void TheFirstStageShowsLogZeroAGroupOfFiveKeepsOneLogAndTheFifthIsTheBoss()
    {
        var logs = new HashSet<int>();
        for (int seed = 1; seed <= 10; seed++)
        {
            var rig = new TargetSceneRig(seed);
            var spin = rig.Spin;
            rig.Classic(0, Spin + "cc,1");
            Assert.Equal(0, spin.nNormalTargetIdx);
            Assert.Same(spin.lstSptNormals[0], spin.sptCircle.sprite);
            Assert.False(spin.isBoss);
            Assert.Equal(spin.cDefaultKilledColor, spin.keyColor);

            rig.Classic(5, Spin + "cc,1");
            int log = spin.nNormalTargetIdx;
            logs.Add(log);
            for (int stage = 6; stage <= 8; stage++)
            {
                rig.Classic(stage, Spin + "cc,1");
                Assert.Equal(log, spin.nNormalTargetIdx);
                Assert.Same(spin.lstSptNormals[log], spin.sptCircle.sprite);
            }

            var boss = spin.lstSptNormals[^1];
            rig.Classic(9, Spin + "cc,1", bossimg: boss);
            Assert.True(spin.isBoss);
            Assert.Equal(-1, spin.nNormalTargetIdx);
            Assert.Same(boss, spin.sptCircle.sprite);
            Assert.Equal(TargetSceneRig.Keys[3], spin.keyColor);
            Assert.True(spin.sptCircle.enabled);
        }
        Assert.True(logs.Count > 2, "the group's log is drawn anew");
    }

    /// <summary>
    /// Exactly one figure, the one whose list index equals the boss id, may be active while the
    /// picture is off. The classic stage afterwards checks that both are switched back, since the
    /// same target object is used again.
    /// </summary>
    [Fact]
    public void AChallengeBossShowsItsFigureInItsColoursInsteadOfThePicture()
    {
        var rig = new TargetSceneRig();
        rig.Gm.nBossID = 3;
        rig.Spin.InitMe(3, null, TargetSceneRig.Keys, 3, Spin + "cc,1", 1f);
        Assert.True(rig.Spin.isBoss);
        Assert.False(rig.Spin.sptCircle.enabled);
        for (int i = 0; i < rig.Spin.lstBossAvatars.Count; i++)
            Assert.Equal(i == 3, rig.Spin.lstBossAvatars[i].gameObject.activeSelf);
        Assert.Equal(TargetSceneRig.Keys[3], rig.Spin.keyColor);
        rig.Classic(1, Spin + "cc,1");
        Assert.All(rig.Spin.lstBossAvatars, a => Assert.False(a.gameObject.activeSelf));
        Assert.True(rig.Spin.sptCircle.enabled);
    }

    [Fact]
    public void MarksBuildUpWhileTheTargetIsHitAndGoWithTheNextTargetOrTheBreakUp()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, "cc,5"); // standing still, so the marks stay where they were put
        rig.Step(30); // and the entrance is over
        var at = TargetScene.Centre + new Vector3(0f, -1.4f, -1f);
        rig.Spin.AddCrack(at, Quaternion.Identity, false);
        rig.Spin.AddCrack(at, Quaternion.Identity, true);
        rig.Spin.AddExplosion(at, false);
        rig.Step();
        Assert.Equal(2, rig.Spin.lstCrack.Count);
        Assert.Single(rig.Spin.lstExplosion);
        // Both cracks and the explosion mark hang under transCrack, so three children are expected
        // here and none once the next target is up.
        Assert.Equal(3, rig.Spin.transCrack.childCount);
        Assert.Equal(at.Y, rig.Spin.lstCrack[0].transform.position.Y, 4);
        Assert.Equal(at.Y, rig.Spin.lstExplosion[0].transform.position.Y, 4);
        rig.Classic(2, Spin + "cc,5");
        rig.Step();
        Assert.Empty(rig.Spin.lstCrack);
        Assert.Empty(rig.Spin.lstExplosion);
        Assert.Equal(0, rig.Spin.transCrack.childCount);
    }

    /// <summary>
    /// PlayExplode bursts the first piece at once and each following frame adds one, so the fourth
    /// comes after three steps. The material must get the texture of the log that was showing. The
    /// round burst of parCircle stays at zero for a plain log.
    /// </summary>
    [Fact]
    public void ALogBreaksIntoItsPiecesOneAFrameInItsOwnWoodAndTheHitCircleGoesOff()
    {
        var rig = new TargetSceneRig();
        rig.Classic(0, Spin + "cc,5");
        rig.Classic(1, Spin + "cc,5");
        rig.Spin.AddCrack(TargetScene.Centre, Quaternion.Identity, false);
        int log = rig.Spin.nNormalTargetIdx;
        rig.Spin.PlayExplode();
        Assert.False(rig.Spin.colCircle.enabled);
        Assert.False(rig.Spin.sptCircle.enabled);
        Assert.False(rig.Spin.transCrack.gameObject.activeSelf);
        Assert.Same(rig.Spin.lstTextureNormals[log], rig.Spin.matNormal.GetTexture("_MainTex"));
        var pieces = rig.Spin.Explode;
        Assert.Equal(4, pieces.Count);
        Assert.Equal([1, 0, 0, 0], pieces.Select(p => p.particleCount));
        rig.Step();
        Assert.Equal([1, 1, 0, 0], pieces.Select(p => p.particleCount));
        rig.Step(2);
        Assert.Equal([1, 1, 1, 1], pieces.Select(p => p.particleCount));
        Assert.Equal(0, rig.Spin.parCircle.particleCount);
    }

    /// <summary>
    /// Index 4 is a boss stage even when no picture is given. Its burst comes whole and at once
    /// from parCircle, and the log pieces must stay silent in the frames that follow.
    /// </summary>
    [Fact]
    public void ABossBurstsInItsKeyColour()
    {
        var rig = new TargetSceneRig();
        rig.Classic(4, Spin + "cc,5", bossimg: null);
        rig.Spin.PlayExplode();
        Assert.Equal(38, rig.Spin.parCircle.particleCount);
        Assert.Equal(TargetSceneRig.Keys[3], rig.Spin.parCircle.startColor);
        rig.Step(3);
        Assert.All(rig.Spin.Explode, p => Assert.Equal(0, p.particleCount));
    }

    [Fact]
    public void ASlowDownRestartsTheProgramWhileThePlayAreaShows()
    {
        var rig = new TargetSceneRig();
        rig.Classic(1, "+c,2,90;-c,2,90;r,0;cc,1");
        // 150 frames are 2.5 seconds, half a second into the second spin, so being back at node 0
        // proves the restart.
        rig.Step(150);
        rig.Spin.SetCircleSpinSpeedRate(3f);
        Assert.Equal(0, rig.Spin.clsCircleRun.CurrentNode!.nIdx);
        // The running speed is expected to be the script's own 90 even though the rate has just
        // been set to 3; RotateStop puts that rate back to 1.
        Assert.Equal(90f, rig.Spin.clsCircleRun.fCurSpeed);
        rig.Spin.RotateStop();
        Assert.False(rig.Spin.clsCircleRun.IsRunning);
        Assert.Equal(1f, rig.Spin.clsCircleRun.fSpeedRate);
    }

    /// <summary>
    /// The earlier stage leaves a pace of 1.3 and kind 2 in the cache, so that the test can see
    /// both replaced. The stage index 3 is kept. Nine apples add kind 3 to the cache only once, and
    /// with nine knives they take 18 slots.
    /// </summary>
    [Fact]
    public void TheTesterBuildsAClassicBossHeadAtTheNormalPaceWithAFreshCache()
    {
        var rig = new TargetSceneRig(tables: true);
        rig.Classic(3, Spin + "Hc,2,7;cc,1", drate: 1.3f);
        rig.Spin.InitMeByTestLvScript(DefaultScript);
        var spin = rig.Spin;
        Assert.True(spin.isAdminTest);
        Assert.True(spin.isBoss);
        Assert.NotNull(spin.sptCircle.sprite);
        Assert.StartsWith("boss_1", spin.sptCircle.sprite!.name, StringComparison.Ordinal);
        Assert.Equal(3, spin.nCurStage);
        Assert.Equal([3], spin.lstHinderIDCache!); // the earlier snow is forgotten; the tester's own apples count
        Assert.Equal(1f, spin.clsCircleRun.fDRate);
        Assert.Equal(9, rig.OnTarget().Count);
        Assert.Equal(36 - 18, rig.FreeSlots);
    }

    [Fact]
    public void TheCrackOfTheSecondToLastKnifeIsOneOfTheBigOnes()
    {
        var rig = new TargetSceneRig();
        var small = new Sprite("small", new Texture("t", 8, 8), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0f));
        var big = new Sprite("big", new Texture("t", 8, 8), new RectF(4, 4, 4, 4), new Vector2(0.5f, 0f));
        rig.Classic(1, Spin + "cc,5");
        var crack = rig.Spin.preCrack.Instantiate(rig.Spin.transCrack).GetComponent<Crack>()!;
        // Each list is cut down to one picture, so whichever way a picture is picked from a list,
        // the result shows which list the flag chose.
        crack.lstCrack = [small];
        crack.lstLastCrack = [big];
        var turn = MathUtil.FromZ(30f);
        crack.InitMe(new Vector3(0.5f, 1.5f, -1f), turn, true);
        Assert.Same(big, crack.clsSprite!.sprite);
        Assert.Equal(1f, Quaternion.Dot(turn, crack.transform.rotation), 4);
        crack.InitMe(new Vector3(0.5f, 1.5f, -1f), turn, false);
        Assert.Same(small, crack.clsSprite.sprite);
    }

    /// <summary>
    /// Boss ids 10000 and 10007 stand for classic play, 2 for a challenge. The stage number counts
    /// from one in the saved data, while InitMe takes the index, hence the subtraction. Both must
    /// be set to agree.
    /// </summary>
    [Theory]
    [InlineData(10000, 3, true)] // a classic log
    [InlineData(10007, 1, true)]
    [InlineData(10000, 5, false)] // the classic boss of the fifth stage
    [InlineData(10000, 10, false)]
    [InlineData(2, 3, false)] // a challenge boss
    public void AGrenadeScorchesOnlyClassicLogs(int boss, int stageNumber, bool marks)
    {
        var rig = new TargetSceneRig(tables: true);
        rig.Gm.nBossID = boss;
        rig.Spin.InitMe(boss, null, TargetSceneRig.Keys, stageNumber - 1, "cc,5;Hc,1,9", 1f);
        rig.Ctx.gmObject.GetComponent<SaveLoadManager>()!.clsSaveData.nStage = stageNumber;
        rig.Step(30);
        var grenade = (HinderGrenade)rig.OnTarget().Single();
        // Read before the explosion, so that the mark is compared with the place where the grenade
        // sat.
        var at = grenade.transform.position;
        grenade.DoExplosion();
        Assert.Equal(marks ? 1 : 0, rig.Spin.lstExplosion.Count);
        if (marks)
            Assert.Equal(0f, Vector3.Distance(at, rig.Spin.lstExplosion[0].transform.position), 4);
    }

    /// <summary>
    /// With three throws to make, the first hit is an ordinary one and the second is the
    /// second-to-last. The crack lists are compared at the end to see that the second picture comes
    /// from the big ones.
    /// </summary>
    [Theory]
    [InlineData(10000, 3, true)]
    [InlineData(10000, 5, false)]
    [InlineData(4, 2, false)]
    public void AKnifeThatSticksCracksOnlyAClassicLogAndTheSecondToLastCracksItBig(int boss, int stageNumber, bool marks)
    {
        var rig = new TargetSceneRig(tables: true, hud: true);
        rig.Gm.nBossID = boss;
        rig.Ctx.gmObject.GetComponent<SaveLoadManager>()!.clsSaveData.nStage = stageNumber;
        rig.Ctx.gmObject.GetComponent<SaveLoadManager>()!.clsSaveData.nHeart = 2;
        rig.Spin.InitMe(boss, null, TargetSceneRig.Keys, stageNumber - 1, "cc,3", 1f);
        rig.Step(30);
        var knife = new GameObject(rig.Scene, "Knife").AddComponent<Knife>();
        var hit = TargetScene.Centre - new Vector3(0f, 1.4f, 0f);
        knife.transform.position = hit;
        rig.Gm.KnifeOnCircle(knife, hit, hit, Quaternion.Identity);
        Assert.Equal(marks ? 1 : 0, rig.Spin.lstCrack.Count);
        rig.Gm.KnifeOnCircle(knife, hit, hit, Quaternion.Identity);
        Assert.Equal(marks ? 2 : 0, rig.Spin.lstCrack.Count);
        if (marks)
        {
            Assert.Contains(rig.Spin.lstCrack[0].clsSprite!.sprite!, rig.Spin.lstCrack[0].lstCrack);
            Assert.Contains(rig.Spin.lstCrack[1].clsSprite!.sprite!, rig.Spin.lstCrack[1].lstLastCrack);
        }
    }

    /// <summary>
    /// Knives sit on every fourth slot from 0 to 32 and apples two slots further on, from 2 to 34,
    /// so no two placements collide and half the ring stays free.
    /// </summary>
    private const string DefaultScript = "+c,3,150;+c,1,110;r,0;Kc,0;Kc,4;Kc,8;Kc,12;Kc,16;Kc,20;Kc,24;Kc,28;Kc,32;Hc,3,2;Hc,3,6;Hc,3,10;Hc,3,14;Hc,3,18;Hc,3,22;Hc,3,26;Hc,3,30;Hc,3,34;cc,3";
}
