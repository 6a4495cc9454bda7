/*
 * Checks the knife library: which looks it can supply, what state a returned knife is in, and how
 * few knives a run of stages needs. Tests build a KnifeField, a headless game they step by hand,
 * and count every Knife in the scene, inactive ones included, against the pool lists and the
 * knives in play. PlayStage and NextStage alternate to carry a game from stage to stage, and the
 * hp given to a stage's layout has to match the number of knives then thrown for that stage to be
 * won.
 */
using Tarnik;

namespace Game.Tests.Knives;

public class KnifePoolTests
{
    [Fact]
    public void EveryKnifeOfTheTableHasATemplateAndAnUnknownLookYieldsNothing()
    {
        using var f = new KnifeField();
        var ids = new List<int>();
        foreach (var row in f.Gm.clsDBTabs.lstKnivesData)
            ids.Add(row.id);
        ids.Sort();
        var templates = f.Lib.lstPreClsKnives.ConvertAll(p => p.nID);
        templates.Sort();
        // Both lists are sorted first, so table order does not matter, while a missing, extra or
        // doubled id still makes them differ.
        Assert.Equal(ids, templates);
        Assert.Null(f.Lib.GetKnifeFromLib(999, f.Gm.transKnifeSpawn));
    }

    [Fact]
    public void ANewKnifeComesOffUnderTheParentAndAReturnedOneIsReusedAtRest()
    {
        using var f = new KnifeField();
        var parent = new GameObject(f.Scene, "Parent").transform;
        var made = f.Lib.GetKnifeFromLib(3, parent)!;
        Assert.Equal(3, made.nID);
        Assert.Same(parent, made.transform.parent);
        Assert.False(made.gameObject.activeSelf);

        made.gameObject.SetActive(true);
        made.transform.position = new Vector3(4f, 5f, 0f);
        made.KnifeBounce(Vector3.Zero); // no body yet: only the colliders go off
        made.KnifeFly();
        // Leaves a call pending on purpose, so that the IsInvoking check below proves that
        // returning the knife cancels it; otherwise it could fire after the knife had been handed
        // out again.
        made.Invoke(made.RemoveRig, 2f);
        f.Lib.AddKnifeToLib(made);
        Assert.False(made.gameObject.activeSelf);
        Assert.Same(f.Lib.transform, made.transform.parent);
        Assert.Equal(Vector3.Zero, made.transform.localPosition);
        Assert.Null(made.knifeRig);
        Assert.False(made.IsInvoking());
        Assert.Equal(1, f.Lib.PooledCount(3));

        Assert.Same(made, f.Lib.GetKnifeFromLib(3, parent));
        Assert.Equal(0, f.Lib.PooledCount(3));
        f.Step();
        // Holds both when the knife has no body component and when it has one that is switched
        // off, since either way physics cannot move it.
        Assert.False(made.GetComponent<Rigidbody2D>()?.enabled ?? false, "no body moves it");
    }

    [Fact]
    public void StageAfterStageThePoolReusesItsKnivesByLookAndNothingIsLeftOver()
    {
        using var f = new KnifeField();
        f.StartClassic(1, 3);
        PlayStage(f, 3);
        // The pool was filled before play to the most knives a target of the tables holds: the stage made none.
        int made = AllKnives(f);
        Assert.Equal(KnifeBound.Of(f.Gm.clsDBTabs), made);
        AssertPooledOrInPlay(f);

        for (int stage = 2; stage <= 3; stage++)
        {
            NextStage(f, stage, 3);
            AssertPooledOrInPlay(f);
            PlayStage(f, 3);
            Assert.Equal(made, AllKnives(f));
        }

        // Another look: the pooled plain knives take it on, picture and outlines, and no knife is made for it.
        f.Rec.nCurKnifeID = 3;
        NextStage(f, 4, 2);
        // One knife has left the plain pool to wait at the spawn point in look 3. The stage needs
        // two throws and puts no third knife up, so the count ends at made - 2.
        Assert.Equal(made - 1, f.Lib.PooledCount(0));
        var look = f.Lib.lstPreClsKnives.Find(p => p.nID == 3)!;
        var waiting = f.Waiting!;
        Assert.Equal(3, waiting.nID);
        Assert.Same(look.sptKnife, waiting.knifeSprite!.sprite);
        Assert.Equal(look.arrBlade, waiting.bladeCol.GetPath(0));
        Assert.Equal(look.arrHandle, waiting.handleCol.GetPath(0));
        PlayStage(f, 2);
        Assert.Equal(made, AllKnives(f));
        Assert.Equal(made - 2, f.Lib.PooledCount(0));

        f.StepSeconds(3.5f);
        // Between stages every knife is back in the pool, at rest, with nothing pending.
        foreach (var k in f.Scene.FindObjectsOfType<Knife>(includeInactive: true))
        {
            Assert.Same(f.Lib.transform, k.transform.parent);
            Assert.False(k.gameObject.activeSelf);
            Assert.False(k.GetComponent<Rigidbody2D>()?.enabled ?? false, "no body moves it");
            Assert.False(k.IsInvoking());
        }
        Assert.Empty(f.Gm.knifes);
    }

    /// <summary>
    /// Placed knives and throws add up, and a cc entry replaces the default throws: three placed
    /// and cc,3 give 6, while 5 + 2 placed with no cc keep the default 10 and give 17. The row
    /// asking for 60 placed knives expects 38, which is 36 slots plus 2 throws, and the cc,500 row
    /// expects the total held to 99.
    /// </summary>
    [Theory]
    [InlineData("", 10, 10)]
    [InlineData("r,0;cc,7", 10, 7)]
    [InlineData("Kc,0;Kc,4;K,1,9;cc,3", 10, 6)]
    [InlineData("kc,5;k,2,4;c,3,8", 10, 17)]
    [InlineData("kc,30;kc,30;cc,2", 10, 38)]
    [InlineData("cc,500;Hc,3,2;hc,1,4", 1, 99)]
    public void AScriptHoldsItsPlacedKnivesAtMostOneASlotPlusItsThrows(string script, int throws, int expected) =>
        Assert.Equal(expected, KnifeBound.InScript(script, throws));

    [Fact]
    public void BeforeABossStageTheKnifeShowPlaysAndTheStageFollowsWhenItEnds()
    {
        using var f = new KnifeField();
        f.StartClassic(4, 1);
        PlayStage(f, 1);
        f.StepUntil(() => f.Rec.nStage == 5, 4f, "the next stage");
        Assert.Equal(6, f.Scene.FindObjectsOfType<KnifeFly>().Count);
        Assert.Null(f.Waiting);
        f.StepSeconds(1.9f);
        Assert.Null(f.Waiting);
        // Brings the wait to 2.1 s after the stage number changed, just past the show's two
        // seconds; at 1.9 s the spawn point still had to be empty.
        f.StepSeconds(0.2f);
        Assert.NotNull(f.Waiting);
        Assert.True(f.Gm.canThrowKnife);
    }

    /// <summary>Every knife there is sits in the pool or is in play: none is lost between the two.</summary>
    private static void AssertPooledOrInPlay(KnifeField f)
    {
        int pooled = 0;
        foreach (var list in f.Lib.dicKnifeLib.Values)
            pooled += list.Count;
        Assert.Equal(AllKnives(f), pooled + f.Gm.knifes.Count);
    }

    private static int AllKnives(KnifeField f) => f.Scene.FindObjectsOfType<Knife>(includeInactive: true).Count;

    /// <summary>Throws <paramref name="n"/> knives into the turning target, each once the last has stuck.</summary>
    private static void PlayStage(KnifeField f, int n)
    {
        // At 200 degrees a second the 20 frames before a throw turn the target by about 67
        // degrees, and the flight adds some 40 more, so successive knives land well apart instead
        // of striking one another.
        f.Spin = 200f;
        for (int i = 0; i < n; i++)
        {
            f.StepUntil(() => f.Waiting != null, 1f, "a knife at the spawn point");
            f.Step(20);
            var knife = f.Throw();
            // Waits for the blade to go off rather than for the knife to be parented to the
            // target, because the knife that breaks the target is not stuck to it.
            f.StepUntil(() => !knife.bladeCol.enabled, 1f, "the knife reaches the target");
        }
        f.Spin = 0f;
    }

    private static void NextStage(KnifeField f, int stage, int hp)
    {
        // The layout may only be replaced once the new stage has its knife waiting; the stage is
        // then won by exactly hp throws.
        f.StepUntil(() => f.Rec.nStage == stage && f.Waiting != null, 5f, "stage " + stage);
        f.Layout("cc," + hp);
    }
}
