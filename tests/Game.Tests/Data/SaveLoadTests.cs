/*
 * Checks what loading and saving do to the record, the files, the log and the player notice. Each
 * test prepares a file store, builds a DataRig on it, calls LoadSave and looks at rig.Save; a
 * second rig on the same store stands for the next start of the game. The outcomes covered are no
 * file, a file that reads, and a file that must be replaced, along with a store that refuses
 * writes. Dates and file names come out fixed because the rig runs on its own clock.
 */
using System.Text;
using Tarnik;

namespace Game.Tests.Data;

public sealed class SaveLoadTests
{
    /// <summary>
    /// The keys a filled-in misc map holds; comparisons sort both sides, so the order here does not
    /// matter.
    /// </summary>
    private static readonly string[] DefaultMiscKeys =
        ["rating", "CommonBkIdx", "BossDefeated", "XBossDefeated", "BossKilledIn2Days", "ClassicSkipData", "DailyReward",
         "UserAfterAdjustNeed", "FirstStage6", "Music"];

    /// <summary>A record with every field away from its new-record value, dates off the whole second.</summary>
    private static void FillNonDefault(SaveDataBase r)
    {
        r.nScore = 11; r.nMaxScore = 222; r.nApple = 3333; r.nHeart = 1; r.nMaxHeart = 2; r.nTrunckHP = 7; r.nStage = 42;
        r.nMaxStage = 44; r.nTheme = 3; r.bSoundOn = false; r.bVibrateOn = true; r.bRightHandOn = false; r.bNoAds = true;
        r.bNewPlayer = false; r.nCurKnifeID = 27; r.nLanguageSel = 1;
        r.dtDailyReward = new DateTime(2025, 12, 24, 23, 59, 58).AddTicks(1234567);
        r.dtTimeReward = new DateTime(2026, 1, 2, 3, 4, 5).AddTicks(1);
        r.lstBossLastKilledTime = SaveDataBase.NewBossTimes();
        // One tick short of the next second, so any rounding or cut to a coarser unit shows up as
        // a difference.
        r.lstBossLastKilledTime[4] = new DateTime(2026, 2, 3, 4, 5, 6).AddTicks(9999999);
        r.lstBossLastKilledStar = SaveDataBase.NewBossStars();
        r.lstBossLastKilledStar[4] = 5;
        r.dicPlayerKnives = new Dictionary<int, int> { [0] = 1, [27] = 1, [161] = 15, [-3] = 2 };
    }

    /// <summary>
    /// Dates are compared by ticks, so their DateTimeKind plays no part. Knives are sorted by key
    /// because the order of a map's entries carries no meaning, while the boss lists must match
    /// position by position. The collections of both records must not be null.
    /// </summary>
    private static void AssertSameBase(SaveDataBase want, SaveDataBase got)
    {
        Assert.Equal(
            (want.nScore, want.nMaxScore, want.nApple, want.nHeart, want.nMaxHeart, want.nTrunckHP, want.nStage, want.nMaxStage, want.nTheme),
            (got.nScore, got.nMaxScore, got.nApple, got.nHeart, got.nMaxHeart, got.nTrunckHP, got.nStage, got.nMaxStage, got.nTheme));
        Assert.Equal(
            (want.bSoundOn, want.bVibrateOn, want.bRightHandOn, want.bNoAds, want.bNewPlayer, want.nCurKnifeID, want.nLanguageSel),
            (got.bSoundOn, got.bVibrateOn, got.bRightHandOn, got.bNoAds, got.bNewPlayer, got.nCurKnifeID, got.nLanguageSel));
        Assert.Equal(want.dtDailyReward.Ticks, got.dtDailyReward.Ticks);
        Assert.Equal(want.dtTimeReward.Ticks, got.dtTimeReward.Ticks);
        Assert.Equal(want.lstBossLastKilledTime.Select(d => d.Ticks), got.lstBossLastKilledTime.Select(d => d.Ticks));
        Assert.Equal(want.lstBossLastKilledStar, got.lstBossLastKilledStar);
        Assert.Equal(want.dicPlayerKnives.OrderBy(kv => kv.Key), got.dicPlayerKnives.OrderBy(kv => kv.Key));
    }

    /// <summary>
    /// The base fields are held against a fresh SaveDataBase, so changed defaults need no edit
    /// here. Of the misc map only the keys are compared, since at least one value depends on the
    /// clock.
    /// </summary>
    private static void AssertNewRecord(SaveData r)
    {
        AssertSameBase(new SaveDataBase(), r);
        Assert.Equal(100, r.lstBossLastKilledTime.Count);
        Assert.Equal(DefaultMiscKeys.Order(), r.dicMisc.Keys.Order());
    }

    [Fact]
    public void NoFileMakesANewRecordAndWritesIt()
    {
        var rig = new DataRig();
        Assert.Equal(SaveLoadManager.LoadNoFile, rig.LoadSave());

        var rec = rig.Save.clsSaveData;
        AssertNewRecord(rec);
        var misc = rec.dicMisc;
        Assert.Equal("no", misc["rating"]);
        Assert.Equal("12", misc["CommonBkIdx"]);
        Assert.Equal("0", misc["BossDefeated"]);
        Assert.Equal("0", misc["XBossDefeated"]);
        // The time is that of the rig's clock, the same moment that appears as 20260501-123045 in
        // the names of damaged files.
        Assert.Equal("2026-05-01 12:30:45,0,0", misc["BossKilledIn2Days"]);
        Assert.Equal("0,0001-01-01 00:00:00,10000,0", misc["ClassicSkipData"]);
        Assert.Equal("0001-01-01 00:00:00,0", misc["DailyReward"]);
        Assert.Equal("yes", misc["UserAfterAdjustNeed"]);
        Assert.Equal("no", misc["FirstStage6"]);
        Assert.Equal("on", misc["Music"]);
        Assert.True(rig.Save.GetMusic());

        // No Save was called in this test, so a file found here was written by the load itself.
        var onDisk = Assert.IsType<SaveData>(SaveCodec.Decode(rig.Files.ReadAllBytes(SaveLoadManager.SaveFileName)));
        AssertNewRecord(onDisk);
    }

    [Fact]
    public void ARecordSurvivesSaveAndLoadToTheTick()
    {
        var files = new MemoryFiles();
        var first = new DataRig(files);
        first.LoadSave();
        FillNonDefault(first.Save.clsSaveData);
        // One key outside the defaults is added and one default key removed: loading must neither
        // drop the first nor put back the second.
        first.Save.clsSaveData.dicMisc["IsVIP1"] = "1";
        first.Save.clsSaveData.dicMisc.Remove("XBossDefeated");
        first.Save.Save();

        var second = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRead, second.LoadSave());
        AssertSameBase(first.Save.clsSaveData, second.Save.clsSaveData);
        Assert.Equal(first.Save.clsSaveData.dicMisc.OrderBy(kv => kv.Key), second.Save.clsSaveData.dicMisc.OrderBy(kv => kv.Key));
    }

    [Fact]
    public void AnOldFormatRecordIsCarriedOverWithDefaultMisc()
    {
        var old = new SaveDataBase();
        FillNonDefault(old);
        var files = new MemoryFiles();
        // Encoding a plain SaveDataBase writes the old class name, so the loader has to turn what
        // it reads into a SaveData.
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, SaveCodec.Encode(old));

        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRead, rig.LoadSave());
        AssertSameBase(old, rig.Save.clsSaveData);
        Assert.Equal(DefaultMiscKeys.Order(), rig.Save.clsSaveData.dicMisc.Keys.Order());
        Assert.NotSame(old.dicPlayerKnives, rig.Save.clsSaveData.dicPlayerKnives);
    }

    [Fact]
    public void AnOldFormatRecordWithoutKnivesCannotBeConvertedAndIsReplaced()
    {
        // The missing knives and stars still decode, but the conversion to the current class fails
        // on them. The 50 apples would show up in AssertNewRecord if part of the old record were
        // carried over.
        var old = new SaveDataBase { nApple = 50, dicPlayerKnives = null!, lstBossLastKilledStar = null! };
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, SaveCodec.Encode(old));

        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRecreated, rig.LoadSave());
        AssertNewRecord(rig.Save.clsSaveData);
        Assert.True(rig.Save.bRWDisc);
    }

    /// <summary>
    /// The contents fail at different depths: no bytes at all, text that is not JSON, a class name
    /// the codec does not know, and JSON whose top level is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage that is not a save")]
    [InlineData("{\"class\":\"Tarnik.Other\",\"fields\":[]}")]
    [InlineData("[1,2,3]")]
    public void ADamagedFileIsKeptAsideAndANewRecordTakesItsPlace(string content)
    {
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, Encoding.UTF8.GetBytes(content));

        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRecreated, rig.LoadSave());
        AssertNewRecord(rig.Save.clsSaveData);
        AssertNewRecord(Assert.IsType<SaveData>(SaveCodec.Decode(files.ReadAllBytes(SaveLoadManager.SaveFileName))));
        const string aside = "save.dat.damaged-20260501-123045";
        Assert.Equal(content, Encoding.UTF8.GetString(files.ReadAllBytes(aside)));
        // Exactly one line may be logged, and it must name the file that was kept aside.
        Assert.Contains(aside, Assert.Single(rig.Log.Errors));
        Assert.Equal(SaveLoadManager.SaveNotice.DamagedNew, rig.Save.eNotice);
    }

    [Fact]
    public void OnlyTheFiveNewestDamagedSavesAreKeptAndTwoInOneSecondKeepTheirOwnNames()
    {
        var files = new MemoryFiles();
        var rig = new DataRig(files);
        var names = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            // Starts a few seconds apart, the last two within the same second.
            rig.Clock.Now = DataRig.Now.AddSeconds(Math.Min(i, 5) * 10);
            files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, Encoding.UTF8.GetBytes("damaged " + i));
            // Clears the record of the previous turn, so that each load begins as at a fresh
            // start.
            rig.Save.clsSaveData = null!;
            rig.LoadSave();
            names.Add(rig.Save.sDamagedName);
        }
        // Turn 4 runs 40 seconds after 12:30:45, hence 123125. Turns 5 and 6 both run at 50
        // seconds, so the plain name 123135 is already taken and the later file gets -002.
        Assert.Equal("save.dat.damaged-20260501-123125", names[4]);
        Assert.Equal("save.dat.damaged-20260501-123135-002", names[6]);
        // Seven files less the two oldest leaves five. The order is compared as well: List must
        // give the oldest first, with the -002 name after the plain one.
        Assert.Equal(names[2..], files.List(SaveLoadManager.DamagedPrefix));
        Assert.Equal("damaged 6", Encoding.UTF8.GetString(files.ReadAllBytes(names[6])));
    }

    [Fact]
    public void MissingListsAndKnivesOfACurrentRecordAreRepaired()
    {
        // The same gaps that make an old-format record unusable are filled in when the class is
        // the current one, and the other fields are kept.
        var rec = new SaveData { nApple = 77, lstBossLastKilledTime = null!, lstBossLastKilledStar = null!, dicPlayerKnives = null! };
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, SaveCodec.Encode(rec));

        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRead, rig.LoadSave());
        var got = rig.Save.clsSaveData;
        Assert.Equal(77, got.nApple);
        Assert.Equal(Enumerable.Repeat(DateTime.MinValue, 100), got.lstBossLastKilledTime);
        Assert.Equal(Enumerable.Repeat(0, 100), got.lstBossLastKilledStar);
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, got.dicPlayerKnives);
        // The record was saved without a misc map, so it gets the full default set, as many
        // entries as DefaultMiscKeys.
        Assert.Equal(10, got.dicMisc.Count);
    }

    [Fact]
    public void ARecordWithoutMusicKeepsItsMapAndReadsMusicOff()
    {
        // The map is incomplete but present. Defaults go in only when the whole map is missing, so
        // the one key stays alone and music without an entry reads as off.
        var rec = new SaveData { dicMisc = new Dictionary<string, string> { ["rating"] = "yes" } };
        var files = new MemoryFiles();
        files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, SaveCodec.Encode(rec));

        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRead, rig.LoadSave());
        Assert.False(rig.Save.GetMusic());
        Assert.Equal(["rating"], rig.Save.GetDicMisc().Keys);

        rig.Save.SetMusic(true);
        Assert.True(rig.Save.GetMusic());
        rig.Save.SetMusic(false);
        Assert.Equal("off", rig.Save.clsSaveData.dicMisc["Music"]);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesTheGameOnAnInMemoryRecord()
    {
        // Writes fail before the first load, so the new record cannot be stored. The result is
        // then LoadRecreated and not LoadNoFile, although no file was there.
        var files = new FailingFiles { FailWrites = true };
        var rig = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRecreated, rig.LoadSave());
        AssertNewRecord(rig.Save.clsSaveData);
        Assert.False(rig.Save.bRWDisc);
        Assert.Equal(["SaveLoadManager: Can't RW"], rig.Log.Errors);
        Assert.Equal(SaveLoadManager.SaveNotice.CannotSave, rig.Save.eNotice);

        // With bRWDisc false, Save must not even try: the attempt count stays the same and no
        // second line is logged.
        int attempts = files.WriteAttempts;
        rig.Save.clsSaveData.nApple = 5;
        rig.Save.Save();
        Assert.Equal(attempts, files.WriteAttempts);
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void AFailedSaveKeepsTheRecordAndLogsOneLine()
    {
        var files = new FailingFiles();
        var rig = new DataRig(files);
        rig.LoadSave();
        // Turned on only after loading has written its file, so bRWDisc is true and stays true; a
        // single failed save must not switch saving off.
        files.FailWrites = true;
        rig.Save.clsSaveData.nApple = 900;
        rig.Save.Save();

        Assert.Equal(900, rig.Save.clsSaveData.nApple);
        Assert.True(rig.Save.bRWDisc);
        var line = Assert.Single(rig.Log.Errors);
        Assert.StartsWith("SaveLoadManager: save failed:", line);
        // The simulated error message contains a line break, so this shows that the message is
        // flattened before it is logged.
        Assert.DoesNotContain('\n', line);

        // The changed value was kept in memory, so the next save that works stores it without any
        // further step.
        files.FailWrites = false;
        rig.Save.Save();
        Assert.Equal(900, SaveCodec.Decode(files.ReadAllBytes(SaveLoadManager.SaveFileName)).nApple);
    }

    [Fact]
    public void SavingWritesTheNewKnifeBadgesFirst()
    {
        var rig = new DataRig(withGameManager: true);
        rig.LoadSave();
        // The badges live in the game manager and not in the record, so Save has to copy them into
        // dicMisc before encoding. List 2 becomes the text 5,19 under knife_cls_2.
        rig.Manager!.dicTagData[2] = [5, 19];
        rig.Save.Save();

        var misc = Assert.IsType<SaveData>(SaveCodec.Decode(rig.Files.ReadAllBytes(SaveLoadManager.SaveFileName))).dicMisc;
        Assert.Equal("5,19", misc["knife_cls_2"]);
        // Classes without badges are written too, as empty text.
        Assert.Equal(("", "", ""), (misc["knife_cls_0"], misc["knife_cls_1"], misc["knife_cls_3"]));
    }

    [Fact]
    public void MiscDateTextHasNoCommaAndReadsBack()
    {
        // Whole seconds, because the text form holds no fraction and the value must come back
        // equal. Day and month differ, so swapping them would be noticed.
        var t = new DateTime(2026, 11, 9, 7, 5, 3);
        // Misc values join their parts with commas, as in the default 2026-05-01 12:30:45,0,0, so
        // a comma inside a date would shift the parts after it.
        Assert.Equal("2026-11-09 07:05:03", SaveLoadManager.DateToStr(t));
        Assert.Equal("0001-01-01 00:00:00", SaveLoadManager.DateToStr(DateTime.MinValue));
        Assert.True(SaveLoadManager.TryStrToDate("2026-11-09 07:05:03", out var back));
        Assert.Equal(t, back);
        Assert.False(SaveLoadManager.TryStrToDate("09/11/2026 07:05:03", out _));
    }
}
