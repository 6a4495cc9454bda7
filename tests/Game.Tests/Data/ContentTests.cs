/*
 * Checks the real asset tables through one DataRig that is built on first use and then shared, so
 * a test must leave its rows unchanged or it would affect the others. Scripts go through
 * ScriptChecker, whose report gives throw counts, rotation nodes and placed knives.
 * AssertWholeScript sets the bar for a complete script, while rotation and object rows, which hold
 * only part of one, have checks of their own. Several rules depend on table order as well as on
 * values, so moving a row can fail a test.
 */
using Tarnik;

namespace Game.Tests.Data;

/// <summary>The shipped tables: they load, every script reads to its end inside the target's 36 slots, and the content keeps its promises.</summary>
public sealed class ContentTests
{
    /// <summary>
    /// The tables are loaded before the save, and the rig keeps the loader's reports, which
    /// EveryTableLoadsOnItsFrame reads later.
    /// </summary>
    private static readonly Lazy<DataRig> Shipped = new(() =>
    {
        var rig = new DataRig();
        rig.LoadTables();
        rig.LoadSave();
        return rig;
    });

    private static DBTabs Tabs => Shipped.Value.Tabs;

    /// <summary>
    /// Asks for a script that parses to its end without errors, sets a throw count and turns.
    /// ThrowCountMin is null when no count is set, and null &gt;= 1 is false, so such a script
    /// fails too.
    /// </summary>
    private static void AssertWholeScript(string what, string script)
    {
        var rep = ScriptChecker.Check(script);
        Assert.True(rep.ParsedToEnd && rep.Errors.Count == 0, $"{what}: {rep}");
        Assert.True(rep.ThrowCountMin >= 1, $"{what}: sets no throw count of at least 1");
        Assert.True(rep.RotationNodes > 0, $"{what}: does not turn");
    }

    [Fact]
    public void EveryTableLoadsOnItsFrame()
    {
        var rig = Shipped.Value;
        Assert.True(rig.TablesDone);
        Assert.Equal(Enumerable.Range(1, 8), rig.Reports.Select(r => r.step));
        // Step 1 is reported inside LoadDBTab, before any frame is stepped, so it carries frame 0;
        // each later step takes one more frame, which puts step 8 on frame 7.
        Assert.Equal(Enumerable.Range(0, 8), rig.Reports.Select(r => r.frame));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Ids below 10000 are the challenge bosses and the rest the classic ones; the filter keeps
    /// table order, which the groups of five depend on.
    /// </summary>
    private static List<BossData> ChallengeBosses => Tabs.lstBossDatas.Where(b => b.id < 10000).ToList();

    /// <summary>
    /// Needs each value to be strictly greater than the one before: 10, 25, 25 fails at the second
    /// 25. A list of one value or none passes, so callers must see to it that there is something to
    /// compare.
    /// </summary>
    private static void AssertRising(string what, IEnumerable<int> values)
    {
        var list = values.ToList();
        for (int i = 1; i < list.Count; i++)
            Assert.True(list[i] > list[i - 1], $"{what}: {list[i]} after {list[i - 1]} in table order");
    }

    [Fact]
    public void EveryKnifeIsListedOnceWithAWidthTheInfoLineCanShow()
    {
        var all = Tabs.lstKnivesData;
        Assert.Equal(all.Count, all.Select(k => k.id).Distinct().Count());
        Assert.All(all, k => Assert.True(k.id >= 0, $"knife {k.id}"));
        Assert.All(all, k => Assert.InRange(k.kw, 24, 40));
        // A new player owns knife 0 and nothing else: it must be a knife of the table.
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, new SaveData().dicPlayerKnives);
        Assert.Contains(all, k => k.id == 0);
        // Knives 19 and 20 are won by play (they bring the rating prompt); 13 is the one the tester leaves locked.
        foreach (int id in new[] { 19, 20 })
            Assert.Contains(Tabs.dicKnivesData[1].Concat(Tabs.dicKnivesData[2]), k => k.id == id && k.cost >= 0);
        Assert.Contains(all, k => k.id == 13);
    }

    [Fact]
    public void AppleKnivesStartFreeAndCostMoreDownThePage()
    {
        var c0 = Tabs.dicKnivesData[0];
        // A cost of -1 takes a knife out of the offer, so it is left out of the price order. Knife
        // 0 costs 0 and stays in; as prices may not be negative and must rise strictly, it has to
        // come first and be the only free one.
        var offered = c0.Where(k => k.cost != -1).ToList();
        Assert.Equal(0, Assert.Single(c0, k => k.id == 0).cost);
        Assert.All(offered, k => Assert.True(k.cost >= 0, $"knife {k.id} costs {k.cost}"));
        AssertRising("apple knife prices", offered.Select(k => k.cost));
    }

    [Fact]
    public void ChallengeKnivesNameTheFifthBossOfAGroupEachOnce()
    {
        int challenges = ChallengeBosses.Count;
        var c1 = Tabs.dicKnivesData[1];
        // In this group cost holds the id of a challenge boss, not a price. The negative values -1
        // and -2 are allowed but name no boss, so they are filtered out.
        var bosses = c1.Where(k => k.cost >= 0).Select(k => k.cost).ToList();
        Assert.NotEmpty(bosses);
        Assert.All(c1, k => Assert.True(k.cost >= -2, $"knife {k.id} costs {k.cost}"));
        // Boss ids count from 0, so the fifth of each group is 4, 9, 14 and so on. The strict rise
        // checked next also keeps two knives from naming the same boss.
        Assert.All(bosses, b => Assert.True(b < challenges && b % 5 == 4, $"boss {b} is not the fifth of a challenge group"));
        AssertRising("challenge knife bosses", bosses);
    }

    [Fact]
    public void LevelKnivesAreWonOnBossStagesLaterDownThePage()
    {
        // Here cost is a stage index counted from 0, so boss stages are 4, 9, 14 and so on. Only
        // -1 is filtered out; any other negative value fails the check below.
        var stages = Tabs.dicKnivesData[2].Where(k => k.cost != -1).Select(k => k.cost).ToList();
        Assert.NotEmpty(stages);
        Assert.All(stages, st => Assert.True(st >= 0 && st % 5 == 4, $"stage index {st} is not a boss stage"));
        AssertRising("level knife stages", stages);
    }

    [Fact]
    public void ChainAndBoughtKnivesFollowTheirRules()
    {
        // The chain is bought in the save's order, each knife complete once its count is reached.
        Assert.Equal(Shipped.Value.Save.vAdKnivesId, Tabs.dicKnivesData[3].Select(k => k.id));
        // Cost is a count to reach in this group, so 0 would make a knife complete from the start.
        Assert.All(Tabs.dicKnivesData[3], k => Assert.True(k.cost >= 1, $"knife {k.id} needs a count of {k.cost}"));
        // Bought knives name one of the two price tiers.
        Assert.NotEmpty(Tabs.dicKnivesData[4]);
        Assert.All(Tabs.dicKnivesData[4], k => Assert.True(k.cost is 1 or 8, $"knife {k.id} has tier {k.cost}"));
    }

    [Fact]
    public void KnivesNameTheirSkillsAndSpeakBothLanguages()
    {
        var skills = Tabs.lstSkillData.Select(s => s.id).ToHashSet();
        var bump = Assert.Single(Tabs.lstSkillData, s => s.en_name == "Bump");
        // At least one knife must carry the skill, in any of its three slots, or the Bump row
        // would go unused.
        Assert.Contains(Tabs.lstKnivesData, k => k.skill_0 == bump.id || k.skill_1 == bump.id || k.skill_2 == bump.id);
        foreach (var k in Tabs.lstKnivesData)
        {
            // A slot holding -1 is empty; any other value must be the id of a row in the skill
            // table.
            foreach (int s in new[] { k.skill_0, k.skill_1, k.skill_2 })
                Assert.True(s == -1 || skills.Contains(s), $"knife {k.id}: unknown skill {s}");
            Assert.False(string.IsNullOrWhiteSpace(k.en_name) || string.IsNullOrWhiteSpace(k.cn_name), $"knife {k.id}");
            // The English comment is compared with the text "null", not with a null reference.
            Assert.False(k.en_comment == "null" || string.IsNullOrWhiteSpace(k.cn_comment), $"knife {k.id} has no comment");
            Assert.NotEqual("", Tabs.GetKnifeInfo(k.id, 0));
        }
        Assert.Equal(Tabs.lstKnivesData.Count, Tabs.lstKnivesData.Select(k => k.en_name).Distinct().Count());
    }

    [Fact]
    public void BossesComeInFourChallengeGroupsThenTheClassicOnes()
    {
        var bosses = Tabs.lstBossDatas;
        var challenges = ChallengeBosses;
        // The game steps from one challenge boss to the next by id and plays them in groups of five.
        Assert.Equal(Enumerable.Range(0, challenges.Count), challenges.Select(b => b.id));
        // Together with the gapless ids from 0, a multiple of five means that Chunk(5) below
        // yields only full groups, with ids 0 to 4, 5 to 9 and so on.
        Assert.True(challenges.Count > 0 && challenges.Count % 5 == 0, $"{challenges.Count} challenge bosses");
        Assert.Equal(challenges, bosses.Take(challenges.Count));
        // Classic play draws its boss from at least eight (the seventh stands in for the eighth early on).
        Assert.Equal(bosses.Where(b => b.id >= 10000).Select(b => b.id), Tabs.lstClassicBossIDs);
        Assert.True(Tabs.lstClassicBossIDs.Count >= 8);
        Assert.Equal(Tabs.lstClassicBossIDs.Count, Tabs.lstClassicBossIDs.Distinct().Count());
        // A group plays in front of one background, each group its own.
        var groupScenes = challenges.Chunk(5).Select(g => Assert.Single(g.Select(b => b.scene_idx).Distinct())).ToList();
        Assert.Equal(groupScenes.Count, groupScenes.Distinct().Count());
        // As scene indexes run from 0 to 4 and no two groups share one, there is room for at most
        // five challenge groups.
        Assert.All(bosses, b => Assert.InRange(b.scene_idx, 0, 4));
        Assert.All(bosses, b => Assert.False(string.IsNullOrWhiteSpace(b.en_name) || string.IsNullOrWhiteSpace(b.cn_name), $"boss {b.id}"));
        Assert.All(bosses, b => Assert.Equal(0x80 / 255f, b.keycolor.a));
        foreach (var b in bosses)
            AssertWholeScript($"boss {b.id}", b.lv_script);
    }

    [Fact]
    public void ChallengeGroupsGetHarderGroupByGroup()
    {
        var groups = ChallengeBosses.Chunk(5).Select(g => g.Select(b => ScriptChecker.Check(b.lv_script)).ToList()).ToList();
        for (int g = 1; g < groups.Count; g++)
        {
            // The average rotation score must grow by more than a tenth from group to group: after
            // a group averaging 100, the next needs more than 110. For placed knives any increase
            // is enough.
            Assert.True(groups[g].Average(ScriptChecker.RotationScore) > 1.1 * groups[g - 1].Average(ScriptChecker.RotationScore), $"group {g} turns no harder");
            Assert.True(groups[g].Average(r => r.KnivesPlaced) > groups[g - 1].Average(r => r.KnivesPlaced), $"group {g} is no more crowded");
        }
        // Inside its group the fifth boss is a real test.
        foreach (var grp in groups)
            Assert.Equal(grp.Max(r => r.KnivesPlaced), grp[4].KnivesPlaced);
    }

    [Fact]
    public void DifficultyGroupsRunWithoutGapsAndClimb()
    {
        // Sorted keys must equal 0 to n - 1, so a missing group number fails here before the loops
        // below index the groups by number.
        Assert.Equal(Enumerable.Range(0, Tabs.dicCircleRotates.Count), Tabs.dicCircleRotates.Keys.Order());
        Assert.Equal(Enumerable.Range(0, Tabs.dicCircleObjs.Count), Tabs.dicCircleObjs.Keys.Order());
        Assert.True(Tabs.dicCircleRotates.Count >= 7);
        Assert.True(Tabs.dicCircleObjs.Count >= 7);

        double Score(int g) => Tabs.dicCircleRotates[g].Average(r => ScriptChecker.RotationScore(ScriptChecker.Check(r.rotate_script)));
        // Each group must score over 5 percent more than the one before; across seven groups the
        // last therefore scores more than 1.34 times the first.
        for (int g = 1; g < Tabs.dicCircleRotates.Count; g++)
            Assert.True(Score(g) > 1.05 * Score(g - 1), $"rotation group {g}: {Score(g):0} against {Score(g - 1):0}");
        for (int g = 1; g < Tabs.dicCircleObjs.Count; g++)
            Assert.True(Tabs.dicCircleObjs[g].Average(o => o.knife_count) > Tabs.dicCircleObjs[g - 1].Average(o => o.knife_count), $"object group {g}");
        // Poison only late.
        int firstPoison = Tabs.dicCircleObjs.Where(kv => kv.Value.Any(o => ScriptChecker.Check(o.obj_script).ObstacleIds.Contains(4))).Min(kv => kv.Key);
        // Obstacle id 4 may appear only in the last two groups: with seven groups, in 5 and 6. Min
        // throws on an empty sequence, so at least one group must use it.
        Assert.True(firstPoison >= Tabs.dicCircleObjs.Count - 2);
    }

    [Fact]
    public void RotationPiecesOnlyTurnAndObjectRowsOnlyPlace()
    {
        // A rotation row may neither place objects nor contain a return node, and an object row
        // may neither turn nor set a throw count. An object row could thus not pass
        // AssertWholeScript.
        foreach (var r in Tabs.dicCircleRotates.Values.SelectMany(l => l))
        {
            var rep = ScriptChecker.Check(r.rotate_script);
            Assert.True(rep.ParsedToEnd && rep.Errors.Count == 0, $"rotation {r.id}: {rep}");
            Assert.True(r.rotate_script.EndsWith(';') && rep.RotationNodes > 0 && rep.ReturnNodes == 0 && rep.PlacementCommands == 0, $"rotation {r.id}");
        }
        foreach (var o in Tabs.dicCircleObjs.Values.SelectMany(l => l))
        {
            var rep = ScriptChecker.Check(o.obj_script);
            Assert.True(rep.ParsedToEnd && rep.Errors.Count == 0, $"objects {o.id}: {rep}");
            Assert.True(o.obj_script.EndsWith(';') && rep.RotationNodes == 0 && rep.ThrowCountMin == null, $"objects {o.id}");
            // The difficulty test ranks object groups by the knife_count column, so the column
            // must match what the script really places.
            Assert.Equal(o.knife_count, rep.KnivesPlaced);
        }
    }

    [Fact]
    public void DesignedStagesCoverTheStartAndTheLandmarks()
    {
        // Assert.Subset takes the larger set first: the listed stages must be present, and further
        // ones are allowed. Indexes 4, 9, 14 and 19 are boss stages.
        Assert.Subset(Tabs.dicStageRotates.Keys.ToHashSet(), new HashSet<int> { 0, 1, 2, 3, 4, 5, 9, 14, 19 });
        foreach (var (stage, scripts) in Tabs.dicStageRotates)
        {
            foreach (var s in scripts)
                AssertWholeScript($"stage {stage}", s);
        }
        AssertWholeScript("tutorial", DBTabs.TutorialScriptAnticlockwise);
        AssertWholeScript("tutorial", DBTabs.TutorialScriptClockwise);
    }

    [Fact]
    public void ComposedStageScriptsAreWholeScriptsEverywhere()
    {
        // A separate rig with a fixed seed starts from the same state whichever tests ran before,
        // so a failing stage can be reproduced.
        var rig = new DataRig(seed: 11);
        rig.LoadTables();
        rig.LoadSave();
        for (int stage = 0; stage < 300; stage++)
        {
            // Four scripts are taken for each of the 300 stages, 1,200 in all, so that a stage is
            // not judged by a single draw.
            for (int draw = 0; draw < 4; draw++)
                AssertWholeScript($"stage {stage}", rig.Tabs.GetStageScript(stage));
        }
    }

    [Fact]
    public void DialogKindsAndEventIdsAreThere()
    {
        // The kinds the game asks for, each once.
        var kinds = Tabs.lstDlgTxtData.Select(d => d.id).ToList();
        // Further dialog kinds may exist, but these must be there, and the next line refuses
        // duplicates.
        Assert.Subset(kinds.ToHashSet(), new HashSet<int> { 1, 2, 3, 4, 5, 6, 7, 8, 10 });
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        Assert.All(Tabs.lstDlgTxtData, d => Assert.True(d.type is 1 or 2 && d.en_comment.Length > 0 && d.cn_comment.Length > 0, $"dialog {d.id}"));
    }

    [Fact]
    public void EveryKnifeAndBossHasItsPicture()
    {
        // The ids are gathered before anything is asserted, so one run names every knife and boss
        // that lacks a picture.
        var missingKnives = Tabs.lstKnivesData.Where(k => k.spt == null).Select(k => k.id).ToList();
        var missingBosses = Tabs.lstBossDatas.Where(b => b.spt_head == null).Select(b => b.id).ToList();
        Assert.True(missingKnives.Count == 0, "knives without a sprite: " + string.Join(", ", missingKnives));
        Assert.True(missingBosses.Count == 0, "bosses without a picture: " + string.Join(", ", missingBosses));
    }

    [Fact]
    public void TheBundledFontHasEveryChineseCharacterOfTheTables()
    {
        // The builder starts with literal text, so those characters are checked along with the
        // ones from the tables.
        var text = new System.Text.StringBuilder("刀宽 正在开发中!");
        foreach (var k in Tabs.lstKnivesData)
            text.Append(k.cn_name).Append(k.cn_comment);
        foreach (var b in Tabs.lstBossDatas)
            text.Append(b.cn_name);
        foreach (var s in Tabs.lstSkillData)
            text.Append(s.cn_name).Append(s.cn_comment);
        foreach (var d in Tabs.lstDlgTxtData)
            text.Append(d.cn_comment);

        var fonts = FontCoverage.BundledFonts(DataRig.RealAssets);
        Assert.True(fonts.Count > 0, "no font under assets/Fonts");
        // Runes are used instead of chars so that a character stored as a surrogate pair is looked
        // up as one code point. ASCII is skipped, and it is enough that one of the fonts has the
        // character.
        var missing = text.ToString().EnumerateRunes().Select(r => r.Value).Where(c => c > 0x7F && !fonts.Any(f => f.Contains(c))).Distinct().ToList();
        Assert.True(missing.Count == 0, "characters no bundled font has: " + string.Concat(missing.Select(char.ConvertFromUtf32)));
    }
}
