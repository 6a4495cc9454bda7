/*
 * Loads a small set of JSON tables from a temporary asset root and checks how the loader reports
 * its steps, stops at a bad table and stores the rows it has read. A test first overwrites the
 * tables, sheets or pictures it cares about through the fixture, then builds a DataRig on the same
 * folder, runs the load and looks at the reports, the error log and the collections. Fixture
 * changes have to come before the load. xUnit creates a new instance of the class for every test
 * case, so cases never share a folder, and Dispose removes it.
 */
using Tarnik;

namespace Game.Tests.Data;

public sealed class TableLoaderTests : IDisposable
{
    /// <summary>
    /// Entry i is the text of step i + 1. There is none for ui_txt: a fault there leaves five steps
    /// reported, just like a fault in dlg_txt, so the two tables share step 6.
    /// </summary>
    private static readonly string[] Messages =
    [
        "1/8 knives load completed.", "2/8 game skill is ready.", "3/8 boss data is ready.", "4/8 circleobjs data is ready.",
        "5/8 circle rotate data is ready.", "6/8 dlg txt data is ready.", "7/8 adjust event id is ready.", "8/8 stage rotate data is ready.",
    ];

    private readonly TableFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void EightTablesOnEightConsecutiveFramesTheFirstAtOnce()
    {
        var rig = new DataRig(assetRoot: fx.Root);
        rig.Tabs.LoadDBTab((step, total, msg) => rig.Reports.Add((rig.Frame, step, total, msg)));
        // No frame has been stepped yet, so the first report has to come from inside the LoadDBTab
        // call itself, on frame 0.
        Assert.Equal([(0, 1, 8, Messages[0])], rig.Reports);
        // Seven frames are enough for steps 2 to 8. The five extra ones would bring out a repeated
        // or ninth report, which the exact comparison below rejects.
        for (int i = 0; i < 12; i++)
            rig.Step();

        Assert.Equal(Enumerable.Range(0, 8).Select(i => (i, i + 1, 8, Messages[i])), rig.Reports);
        Assert.Empty(rig.Log.Errors);
        Assert.Equal(4, rig.Tabs.nTotalKnivesCount);
        // Three challenge bosses, 0 to 2, plus the eight classic ones from 10000.
        Assert.Equal(11, rig.Tabs.lstBossDatas.Count);
        Assert.Equal("a1b2c3", rig.Tabs.dicAdjustAdsUID["app_open"]);
        Assert.Single(rig.Tabs.lstSkillData);
        Assert.Single(rig.Tabs.lstDlgTxtData);
    }

    /// <summary>(table, what to write, step reached before the stop, words the one log line must hold)</summary>
    public static TheoryData<string, string, int, string> Faults => new()
    {
        { "knives", "[{\"cls\":0,\"id\":0}]", 0, "\"DBTab/knives\" row 1: column \"en_name\" is missing" },
        { "skill", "[{\"id\":1,", 1, "\"DBTab/skill\": not JSON" },
        { "boss", "{\"id\":0}", 2, "\"DBTab/boss\": not a JSON array" },
        { "circle_objs", "[{\"id\":0,\"drate\":0,\"knife_count\":0,\"tomato_count\":0,\"knife\":\"null\",\"tomato\":\"null\"},{\"id\":1,\"drate\":\"x\",\"knife_count\":0,\"tomato_count\":0,\"knife\":\"null\",\"tomato\":\"null\"}]", 3, "\"DBTab/circle_objs\" row 2: column \"drate\" is not an integer: \"x\"" },
        { "circle_rotate", "[{\"id\":0,\"drate\":0,\"rotate\":null}]", 4, "\"DBTab/circle_rotate\" row 1: column \"rotate\" is neither text nor a number" },
        { "dlg_txt", "-", 5, "\"DBTab/dlg_txt\": the resource is missing" },
        { "ui_txt", "[{\"en\":\"PLAY\",\"cn\":\"开始\"},{\"en\":\"PLAY\",\"cn\":\"玩\"}]", 5, "\"DBTab/ui_txt\" row 2: the English text \"PLAY\" is given twice" },
        { "ui_txt", "[{\"en\":\"PLAY\",\"cn\":\"\"}]", 5, "\"DBTab/ui_txt\" row 1: \"en\" and \"cn\" must both be given" },
        { "adjust_uid", "[7]", 6, "\"DBTab/adjust_uid\" row 1: the row is not a JSON object" },
        { "stage", "[{\"stage\":1.5,\"lv_script\":\"cc,1\"}]", 7, "\"DBTab/stage\" row 1: column \"stage\" is not an integer: \"1.5\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ATableFaultStopsTheLoaderAtItsStepAndSaysWhy(string table, string text, int reached, string logged)
    {
        // A dash is not table text but the sign to delete the file, which gives the missing
        // resource case.
        if (text == "-")
            fx.Remove(table);
        else
            fx.Text(table, text);
        var rig = new DataRig(assetRoot: fx.Root);
        rig.LoadTables();

        // With reached = 5 the reports must be steps 1 to 5; with 0 the range is empty, so a fault
        // in the first table allows no report at all.
        Assert.Equal(Enumerable.Range(1, reached), rig.Reports.Select(r => r.step));
        var line = Assert.Single(rig.Log.Errors);
        Assert.StartsWith("DBTabs: table ", line);
        Assert.Contains(logged, line);
    }

    [Fact]
    public void RowsBeforeAFaultStayAndNoLaterRowIsRead()
    {
        // The third row is the bad one. The fourth is valid, so its id 9 would show up in the list
        // if the loader skipped a bad row and went on.
        fx.Table("knives", [TableFixture.Knife(0, 0, 0), TableFixture.Knife(1, 5, 1), new { cls = 2, id = "seven" }, TableFixture.Knife(0, 9, 9)]);
        var rig = new DataRig(assetRoot: fx.Root);
        rig.LoadTables();
        Assert.Empty(rig.Reports);
        Assert.Equal([0, 5], rig.Tabs.lstKnivesData.Select(k => k.id));
        // The bad row names class 2, and not even an empty group may be left behind for it.
        Assert.False(rig.Tabs.dicKnivesData.ContainsKey(2));
    }

    [Fact]
    public void KnivesAreGroupedByClassInTableOrder()
    {
        // The class 0 row stands between the two of class 2, so a list sorted by class would
        // differ from the table order 18, 0, 19.
        fx.Table("knives", [TableFixture.Knife(2, 18, 4), TableFixture.Knife(0, 0, 0), TableFixture.Knife(2, 19, 9)]);
        var rig = new DataRig(assetRoot: fx.Root);
        rig.LoadTables();

        Assert.Equal([18, 19], rig.Tabs.dicKnivesData[2].Select(k => k.id));
        Assert.Equal([0], rig.Tabs.dicKnivesData[0].Select(k => k.id));
        Assert.Equal([18, 0, 19], rig.Tabs.lstKnivesData.Select(k => k.id));
        Assert.Equal(3, rig.Tabs.nTotalKnivesCount);
    }

    [Fact]
    public void SpritesComeFromTheAtlasesTheFirstOfANameWinning()
    {
        fx.Table("boss", [.. Enumerable.Range(0, 4).Select(i => TableFixture.Boss(i)), TableFixture.Boss(10005), TableFixture.Boss(10006)]);
        fx.Atlas("Graphic/Atlas_BossHead", "xboss_3");
        fx.Png("Graphic/Boss/boss_10005", 64, 48);
        var rig = new DataRig(assetRoot: fx.Root);
        // The table above holds only two classic bosses, so the minimum has to come down before
        // the load or the loader would not take it.
        rig.Tabs.nMinClassicBosses = 2;
        rig.LoadTables();
        Assert.True(rig.TablesDone);
        var tabs = rig.Tabs;

        // knife_5 is on both knife sheets and the first sheet wins; knife_27 is only on the
        // second.
        Assert.EndsWith("Atlas_Knife.png", tabs.GetKnifeSprite(5)!.texture.path);
        Assert.EndsWith("Atlas_Knife_1.png", tabs.GetKnifeSprite(27)!.texture.path);
        // Knife 28 is in the table but on neither sheet: its id is still a key in the dictionary,
        // while the lookup gives null.
        Assert.Null(tabs.GetKnifeSprite(28));
        Assert.True(tabs.dicKnivesSpritesByID.ContainsKey(28));
        Assert.Equal("xboss_3", tabs.GetBossSprite(3)!.name);
        Assert.EndsWith("boss_10005.png", tabs.GetBossSprite(10005)!.texture.path);
        Assert.Null(tabs.GetBossSprite(10006));
        Assert.Equal([10005, 10006], tabs.lstClassicBossIDs);
    }

    [Fact]
    public void BossColoursAreOpaqueAndTheKeyColourHalfTransparent()
    {
        fx.Table("boss", [TableFixture.Boss(0, avatar0: "FF0000", key: "00FF00"), TableFixture.Boss(1, avatar0: "nonsense"), .. TableFixture.ClassicBosses()]);
        var rig = new DataRig(assetRoot: fx.Root);
        rig.LoadTables();
        // The colour text "nonsense" is no table fault: the load still finishes, and that colour
        // comes out white below.
        Assert.True(rig.TablesDone);

        var cs = rig.Tabs.GetBossAvatarColors(0);
        Assert.Equal(new Color(1, 0, 0, 1), cs[0]);
        Assert.Equal(new Color(0, 0, 1, 1), cs[1]);
        // Entries 0 to 2 are the avatar colours and entry 3 is the key colour, with alpha 128 /
        // 255, about 0.5.
        Assert.Equal(new Color(0, 1, 0, 0x80 / 255f), cs[3]);
        Assert.Equal(cs[3], rig.Tabs.GetBossKeyColor(0));
        Assert.Equal(Color.White, rig.Tabs.GetBossAvatarColors(1)[0]);
        // Two calls return two arrays, so a caller that writes into its own does not change what
        // the next one gets.
        Assert.NotSame(cs, rig.Tabs.GetBossAvatarColors(0));
    }
}
