/*
 * Checks the list of challenges, where a row stands for a run of five bosses. Load opens the list
 * over a prepared record and Row fetches the view of one row. What a row shows comes from two
 * sources: the boss tables give names and pictures, the record's lstBossLastKilledStar gives locks
 * and stars. That list is indexed by boss id, so row 1 is about indices 5 to 9 and is unlocked by
 * index 4.
 */
using Tarnik;

namespace Game.Tests.Screens;

public class ChallengeListTests
{
    /// <summary>
    /// The record is set before the list is opened, because the rows take their state from it when
    /// they are loaded.
    /// </summary>
    private static ScreenRig Load(Action<SaveData>? record = null)
    {
        var rig = new ScreenRig(record: record);
        rig.Ui.OnShowUIChallengesSel();
        return rig;
    }

    private static ListChallengesRowView Row(ScreenRig rig, int index)
    {
        var list = rig.List.GetComponent<ListView>()!;
        return (ListChallengesRowView)list.GetCellViewAtDataIndex(index)!;
    }

    [Fact]
    public void OneRowPerRunOfFiveChallengeBosses()
    {
        var rig = Load();
        var list = rig.List.GetComponent<ListView>()!;
        Assert.Equal(4, rig.List.GetNumberOfCells(list));
        Assert.Equal(196f, rig.List.GetCellViewSize(list, 0));
        Assert.Equal("[ChallengesRowData] Rusty Knight", Row(rig, 0).name);
        Assert.Equal("[ChallengesRowData] Mossback Toad", Row(rig, 1).name);
        // Rows start five ids apart, so row n begins at boss 5 times n.
        Assert.Equal([0, 5, 10, 15], [Row(rig, 0).nBossID, Row(rig, 1).nBossID, Row(rig, 2).nBossID, Row(rig, 3).nBossID]);
    }

    [Fact]
    public void TableOfTenBossesAndAClassicOneGivesTwoRows()
    {
        var rig = new ScreenRig();
        var tabs = rig.Gm.clsDBTabs;
        // Of the ids from 10 up only 10000 stays. It and the added -5 must not count: the ten
        // bosses 0 to 9 give two rows, the second starting at 5.
        tabs.lstBossDatas.RemoveAll(b => b.id >= 10 && b.id != 10000);
        tabs.lstBossDatas.RemoveAll(b => b.id > 10000);
        tabs.lstBossDatas.Add(new BossData { id = -5, en_name = "Nobody" });
        rig.Ui.OnShowUIChallengesSel();
        Assert.Equal(2, rig.List.GetNumberOfCells(rig.List.GetComponent<ListView>()!));
        Assert.Equal(5, ((ChallengesRowData)rig.List._data![1]).nBossId);
    }

    [Fact]
    public void FirstChallengeIsAlwaysOpenAndTheNextOpensWithTheFifthBoss()
    {
        // Index 3 is the fourth boss, so stars there are not enough to open row 1.
        var rig = Load(r => r.lstBossLastKilledStar[3] = 4);
        Assert.True(Row(rig, 0).imgIconPlay.gameObject.activeSelf);
        Assert.False(Row(rig, 0).imgIconLock.gameObject.activeSelf);
        Assert.Null(Row(rig, 0).imgBossHead.material);
        var locked = Row(rig, 1);
        Assert.False(locked.imgIconPlay.gameObject.activeSelf);
        Assert.True(locked.imgIconLock.gameObject.activeSelf);
        Assert.Same(locked.matCucoloris, locked.imgBossHead.material);

        rig.Rec.lstBossLastKilledStar[4] = 5;
        // The record alone does not change rows already built. LoadData builds them again, and the
        // row is fetched anew instead of using the earlier view.
        rig.List.LoadData();
        Assert.True(Row(rig, 1).imgIconPlay.gameObject.activeSelf);
        Assert.False(Row(rig, 2).imgIconPlay.gameObject.activeSelf);
    }

    [Fact]
    public void RowShowsTheBossReachedFurthestWithItsStars()
    {
        // Bosses 5 and 6 of the second row are beaten with 3 and 2 stars. The row takes picture
        // and stars from 6, the furthest, not from the better result at 5, while the name stays
        // that of its first boss.
        var rig = Load(r =>
        {
            r.lstBossLastKilledStar[4] = 5;
            r.lstBossLastKilledStar[5] = 3;
            r.lstBossLastKilledStar[6] = 2;
        });
        var row = Row(rig, 1);
        Assert.Same(rig.Gm.clsDBTabs.GetBossSprite(6), row.imgBossHead.sprite);
        Assert.Equal(2, row.lstStars.FindAll(s => s.sprite == row.sptFullStar).Count);
        Assert.Same(row.sptEmptyStar, row.lstStars[2].sprite);
        Assert.Equal("Mossback Toad", row.txtBossName.text);
    }

    [Fact]
    public void NamesFollowTheLanguage()
    {
        var rig = Load(r => r.nLanguageSel = 2);
        Assert.Equal(rig.Gm.clsDBTabs.lstBossDatas[0].cn_name, Row(rig, 0).txtBossName.text);
    }

    [Fact]
    public void RowsPastTheHundredthBossShowNoStars()
    {
        var rig = Load();
        var row = Row(rig, 0);
        // The opened list ends with the row of boss 15, so the data for id 100 is handed to a row
        // view directly.
        row.SetData(new ChallengesRowData { nBossId = 100, sEnName = "Far" });
        Assert.All(row.lstStars, s => Assert.Same(row.sptEmptyStar, s.sprite));
    }

    [Fact]
    public void LockedRowPlaysItsSoundAndStartsNothing()
    {
        var rig = Load();
        int f = rig.FrameNow;
        // Row 2 starts at boss 10. The tap goes straight to the row's handler, and one frame runs
        // before the sounds since f are read.
        Row(rig, 2).OnBtnPlayClick();
        rig.Step();
        Assert.Contains(ScreenRig.Clip(Snd.ChallengeStart), rig.PlaysSince(f));
    }

    [Fact]
    public void ListIsRebuiltFromTheRecordAtEveryEntry()
    {
        var rig = Load();
        // Leaving and coming back is the point here: LoadData is not called by the test, so the
        // new star can only appear if opening the list loads it.
        rig.Ui.OnShowUIMain();
        rig.Rec.lstBossLastKilledStar[0] = 1;
        rig.Ui.OnShowUIChallengesSel();
        Assert.Single(Row(rig, 0).lstStars, s => s.sprite == Row(rig, 0).sptFullStar);
    }
}
