/*
 * Checks which skill a knife's skill ids bring up and when it fires. The manager tests use a bare
 * SkillManager filled by Manager, then read activeSelf and runs after ShowSkill, RunSkill and
 * HideSkill. The bump tests play a stage in a KnifeField with knife 42: the knife id is set before
 * StartClassic, and frames are stepped until the thrown knife hangs on the holder, since the
 * bump's collider is live only briefly after that.
 */
using Tarnik;

namespace Game.Tests.Knives;

public class SkillTests
{
    /// <summary>A skill that only counts how often it fired.</summary>
    private sealed class CountingSkill : SkillBase
    {
        public int runs;

        public override void RunSkill() => runs++;
    }

    /// <summary>
    /// Skills are registered in the order of ids, so an index in the returned array is also the
    /// index in lstSkills, and an id may occur twice. HideSkill runs last so that a test starts
    /// with nothing shown.
    /// </summary>
    private static (SkillManager manager, CountingSkill[] skills) Manager(params int[] ids)
    {
        var scene = new Scene(new SceneServices { Rng = new Rng(1), Files = new MemoryFiles(), Log = new TestLog() });
        scene.RethrowExceptions = true;
        var manager = new GameObject(scene, "GameManager").AddComponent<SkillManager>();
        var skills = new CountingSkill[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            skills[i] = new GameObject(scene, "Skill" + i).AddComponent<CountingSkill>();
            skills[i].nID = ids[i];
            manager.lstSkills.Add(skills[i]);
        }
        manager.HideSkill();
        return (manager, skills);
    }

    [Fact]
    public void AKnifeWithoutSkillsShowsNoneAndNothingFires()
    {
        var (m, skills) = Manager(1, 2);
        m.ShowSkill(-1, -1, -1);
        m.RunSkill();
        Assert.All(skills, s => Assert.False(s.gameObject.activeSelf));
        Assert.All(skills, s => Assert.Equal(0, s.runs));
    }

    [Fact]
    public void OnlyTheFirstMatchingSkillShowsAndFiresAndHidingSwitchesAllOff()
    {
        var (m, skills) = Manager(3, 1, 2, 1);
        // Ids 2 and 1 match at indexes 1, 2 and 3 of the list 3, 1, 2, 1. Index 1 wins although 2
        // is the earlier argument: list order decides.
        m.ShowSkill(-1, 2, 1);
        Assert.Equal([false, true, false, false], Array.ConvertAll(skills, s => s.gameObject.activeSelf));
        m.RunSkill();
        Assert.Equal([0, 1, 0, 0], Array.ConvertAll(skills, s => s.runs));
        m.HideSkill();
        m.RunSkill();
        Assert.All(skills, s => Assert.False(s.gameObject.activeSelf));
        Assert.Equal(1, skills[1].runs);
    }

    [Fact]
    public void TheBumpKnocksOffTheKnivesBesideTheLandingPointButNotTheKnifeThatLandedNorTheFarOnes()
    {
        using var f = new KnifeField();
        const int bumpKnife = 42;
        // Ties the test to the table: if knife 42 lost this skill, the failure would show here and
        // not as a puzzling miss further down.
        Assert.Equal(1, f.Gm.clsDBTabs.lstKnivesData.Find(k => k.id == bumpKnife)!.skill_0);
        f.Rec.nCurKnifeID = bumpKnife;
        f.StartClassic(1, 5);
        var bump = f.Bump;
        Assert.True(bump.gameObject.activeSelf);
        Assert.False(bump.clsCol!.enabled);
        var beside = f.Place(40f);
        var otherSide = f.Place(-35f);
        var far = f.Place(180f);
        var near = f.Place(10f); // one slot away: too close to be caught

        var knife = f.Throw();
        f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks");
        Assert.True(bump.clsCol.enabled);
        f.Step(3);
        Assert.False(bump.clsCol.enabled, "the area is live only for a moment");
        foreach (var k in new[] { beside, otherSide })
        {
            Assert.Null(k.transform.parent);
            Assert.True(k.knifeRig!.velocity.Y > 0f, "bumped upward out of the target");
        }
        foreach (var k in new[] { far, near, knife })
            Assert.Same(f.Holder, k.transform.parent);
        Assert.Contains(KnifeField.Clip(Snd.Click), f.Played());
    }

    [Fact]
    public void TheBumpFiresAfterEveryKnifeThatSticksAndIsHiddenWhenTheStageEnds()
    {
        using var f = new KnifeField();
        f.Rec.nCurKnifeID = 42;
        f.StartClassic(1, 2);
        var bump = f.Bump;
        var knife = f.Throw();
        f.StepUntil(() => knife.transform.parent == f.Holder, 1f, "the knife sticks");
        Assert.True(bump.clsCol!.enabled);
        // Turns the first knife away from the landing point so that the second throw, the last of
        // this stage, does not meet it; the target is stopped again before the throw.
        f.Spin = 180f;
        f.StepSeconds(1f);
        f.Spin = 0f;
        var last = f.Throw();
        f.StepUntil(() => !last.bladeCol.enabled, 1f, "the last knife arrives");
        Assert.False(bump.gameObject.activeSelf);
    }
}
