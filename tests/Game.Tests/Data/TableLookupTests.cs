/*
 * Checks the lookups on loaded tables: defaults for unknown ids, boss names by language, the order
 * of challenge bosses, the random choice of a classic boss and the knife info markup. A test
 * replaces fixture tables if it needs to, then calls Loaded, which loads the tables and then the
 * save and hands back the rig. Some lookups depend on the save as well as on the tables, so tests
 * change its language or stage after loading and ask again on the same rig.
 */
using Tarnik;

namespace Game.Tests.Data;

public sealed class TableLookupTests : IDisposable
{
    private readonly TableFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <param name="minClassicBosses">Lowered by the lookups that look at a boss table too small for classic play.</param>
    private DataRig Loaded(int seed = 7, int minClassicBosses = 8)
    {
        var rig = new DataRig(assetRoot: fx.Root, seed: seed);
        // Has to be set before LoadTables: a table with fewer classic bosses than this does not
        // load, and the check on TablesDone would fail.
        rig.Tabs.nMinClassicBosses = minClassicBosses;
        rig.LoadTables();
        Assert.True(rig.TablesDone);
        rig.LoadSave();
        return rig;
    }

    [Fact]
    public void AnUnknownIdGivesTheFixedDefaults()
    {
        var tabs = Loaded().Tabs;
        Assert.Equal("XXX", tabs.GetBossName(77));
        Assert.Equal(0, tabs.GetBossSceneIdx(77));
        Assert.Equal(Color.White, tabs.GetBossKeyColor(77));
        Assert.All(tabs.GetBossAvatarColors(77), c => Assert.Equal(Color.White, c));
        Assert.Equal("", tabs.GetLvScript(77));
        Assert.Null(tabs.GetBossSprite(77));
        Assert.Null(tabs.GetKnifeSprite(77));
        Assert.Equal("", tabs.GetKnifeInfo(77, 0));
        Assert.Equal(0, tabs.GetAdKnifeCost(77));
        Assert.Equal(0, tabs.GetAdKnifeCost(5)); // a knife, but not a gem knife
        // Knives 5 and 27 both cost 1 in the table. Only 27, which is in class 3, has that cost
        // returned; 5 is in class 1 and gives 0.
        Assert.Equal(1, tabs.GetAdKnifeCost(27));
        var ids = new List<(int, int, int)>();
        tabs.GetKnifeSkillId(77, (a, b, c) => ids.Add((a, b, c)));
        // The callback still runs for an unknown knife, exactly once, with -1 in all three places.
        Assert.Equal([(-1, -1, -1)], ids);
    }

    [Fact]
    public void BossNamesFollowTheLanguage()
    {
        var rig = Loaded();
        Assert.Equal("Boss 1", rig.Tabs.GetBossName(1));
        // The name is looked up by the language at the time of the call, so no reload is needed.
        // The save uses 2 for Chinese here, whereas GetKnifeInfo takes 1 for it.
        rig.Save.clsSaveData.nLanguageSel = 2;
        Assert.Equal("首领1", rig.Tabs.GetBossName(1));
    }

    [Theory]
    [InlineData(12, 2, 3)]
    [InlineData(3, 2, -1)]
    [InlineData(3, 1, 2)]
    public void NextChallengeBossCountsEveryRow(int rows, int bossid, int next)
    {
        fx.Table("boss", Enumerable.Range(0, rows).Select(i => TableFixture.Boss(i)).ToArray());
        // These tables have no classic rows at all, hence the minimum of 0. With three rows, boss
        // 1 leads to 2, and boss 2, the last, gives -1.
        Assert.Equal(next, Loaded(minClassicBosses: 0).Tabs.GetNextChallengeBossID(bossid));
    }

    [Fact]
    public void OnlyAChallengeBossFollowsAChallengeBoss()
    {
        var tabs = Loaded().Tabs; // rows 0, 1, 2, 10000, 10001
        Assert.True(tabs.HaveNextChallengeBoss(1));
        // The row after boss 2 is 10000, a classic boss, which does not count as a next challenge.
        Assert.False(tabs.HaveNextChallengeBoss(2));
        // 10001 does have a row after it, but a classic boss has no next challenge; id 9 is not in
        // the table.
        Assert.False(tabs.HaveNextChallengeBoss(10001));
        Assert.False(tabs.HaveNextChallengeBoss(9));
    }

    [Fact]
    public void TheSeventhClassicBossWaitsForStageTwenty()
    {
        fx.Table("boss", [TableFixture.Boss(0), TableFixture.Boss(1), .. Enumerable.Range(0, 9).Select(i => TableFixture.Boss(10000 + i))]);
        var rig = Loaded();
        // If the nine bosses are drawn evenly, the chance that 400 draws miss a given one is
        // (8/9)^400, below 1 in 10^20, so an absent id means it was held back.
        var early = Enumerable.Range(0, 400).Select(_ => rig.Tabs.GetClassicBossRandomID(false)).ToHashSet();
        Assert.DoesNotContain(10006, early);
        // Only the seventh boss, 10006, is held back; the eighth can already be drawn at the
        // starting stage.
        Assert.Contains(10007, early);

        rig.Save.clsSaveData.nStage = 20;
        var opening = Enumerable.Range(0, 400).Select(_ => rig.Tabs.GetClassicBossRandomID(true)).ToHashSet();
        // Reaching stage 20 is not enough when the argument is true: 10006 stays out then too.
        Assert.DoesNotContain(10006, opening);
        var later = Enumerable.Range(0, 400).Select(_ => rig.Tabs.GetClassicBossRandomID(false)).ToHashSet();
        Assert.Equal(Enumerable.Range(10000, 9), later.Order());
    }

    /// <summary>
    /// Holds the knife row, the language (0 English, 1 Chinese) and the exact markup. The name
    /// colour goes with the skill columns set: none E6E6E6FF, skill_1 alone 7DB9DEFF, skill_2 alone
    /// 8FDE8FFF, the first two DE8FDEFF, all three F9BF45FF. An English comment of "null" drops the
    /// comment in Chinese as well, although cn_comment has text. A cost of -2 puts the "Stay tuned"
    /// line in place of the comment, whatever that holds.
    /// </summary>
    public static TheoryData<object, int, string> KnifeInfos => new()
    {
        {
            TableFixture.Knife(0, 4, 200, kw: 40, en: "Long and thin."), 0,
            "<color=#E6E6E6FF>Knife 4</color>  <color=#E6E6E6FF>40KW <color=#EE7E00ff>(KNIFE WIDTH)</color></color><color=#DAC9A6FF>\n\"Long and thin.\"</color>"
        },
        {
            TableFixture.Knife(0, 4, 200, kw: 40, en: "Long and thin."), 1,
            "<color=#E6E6E6FF>刀4</color>  <color=#E6E6E6FF>40刀宽 </color><color=#DAC9A6FF>\n\"中4\"</color>"
        },
        {
            TableFixture.Knife(4, 4, 8, kw: 30, s0: 1, s1: 1, s2: 1), 0,
            "<color=#F9BF45FF>Knife 4</color>  <color=#F9BF45FF>30KW <color=#EE7E00ff>(KNIFE WIDTH)</color></color><color=#DAC9A6FF>\n\"en\"</color>"
        },
        {
            TableFixture.Knife(4, 4, 8, kw: 30, s1: 1), 0,
            "<color=#7DB9DEFF>Knife 4</color>  <color=#7DB9DEFF>30KW <color=#EE7E00ff>(KNIFE WIDTH)</color></color><color=#DAC9A6FF>\n\"en\"</color>"
        },
        {
            TableFixture.Knife(0, 4, 200, kw: 35, en: "null", s2: 1), 1,
            "<color=#8FDE8FFF>刀4</color>  <color=#8FDE8FFF>35刀宽 </color><color=#DAC9A6FF></color>"
        },
        {
            TableFixture.Knife(1, 4, -2, kw: 29, s0: 1, s1: 1), 0,
            "<color=#DE8FDEFF>Knife 4</color>  <color=#DE8FDEFF>29KW <color=#EE7E00ff>(KNIFE WIDTH)</color></color><color=#FF8080FF>\n\"Stay tuned for update!\"</color>"
        },
        {
            TableFixture.Knife(1, 4, -2, kw: 33, en: "null"), 1,
            "<color=#E6E6E6FF>刀4</color>  <color=#E6E6E6FF>33刀宽 </color><color=#FF8080FF>\n\"正在开发中!\"</color>"
        },
    };

    [Theory]
    [MemberData(nameof(KnifeInfos))]
    public void KnifeInfoLinesToTheCharacter(object knife, int language, string expected)
    {
        fx.Table("knives", [TableFixture.Knife(0, 0, 0), knife]);
        Assert.Equal(expected, Loaded().Tabs.GetKnifeInfo(4, language));
    }
}
