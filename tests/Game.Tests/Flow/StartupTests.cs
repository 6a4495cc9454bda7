/*
 * Starts the game through GameHost and checks what start-up leaves on disk and on screen: a record
 * made new, put in place of an unreadable one or converted from the old format, then the main
 * menu. The record is read during the stepped frames, so a test that needs a save file writes it
 * after building the host and before the first step. Results are mostly decoded again from the
 * file, which proves that they were written and not just held in memory.
 */
using Tarnik;

namespace Game.Tests.Flow;

/// <summary>Start-up through the real scene: logo, tables over frames, the save record read, converted or made, the main menu.</summary>
public sealed class StartupTests
{
    private static bool MenuShowing(GameHost h) => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN);

    private static string SavePath(GameHost h) => Path.Combine(h.DataDir, SaveLoadManager.SaveFileName);

    [Fact]
    public void FirstStartWritesANewRecordAndTheMenuFollowsTheLogo()
    {
        using var h = new GameHost();
        h.StepUntil(() => h.Game.clsSaveLoadManager.clsSaveData != null, 1f, "data ready");
        // The logo's remaining time is counted in frames from the moment the record exists. At 60
        // frames a second the range below allows 17 to 21 frames.
        int ready = h.Scene.Time.frameCount;
        Assert.False(MenuShowing(h));
        h.StepUntil(() => MenuShowing(h), 2f, "main menu");
        float wait = (h.Scene.Time.frameCount - ready) / 60f;
        Assert.InRange(wait, 0.28f, 0.35f);

        var saved = (SaveData)SaveCodec.Decode(File.ReadAllBytes(SavePath(h)));
        Assert.Equal(0, saved.nApple);
        Assert.Equal(4, saved.nMaxHeart);
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, saved.dicPlayerKnives);
        Assert.Equal(100, saved.lstBossLastKilledStar.Count);
        string[] expected =
        [
            "rating", "CommonBkIdx", "BossDefeated", "XBossDefeated", "BossKilledIn2Days", "ClassicSkipData", "DailyReward",
            "UserAfterAdjustNeed", "FirstStage6", "Music", "knife_cls_0", "knife_cls_1", "knife_cls_2", "knife_cls_3",
        ];
        // Both sides are sorted because a dictionary promises no order. The comparison is exact,
        // so a new key in a fresh record has to be added to the list above.
        Assert.Equal(expected.OrderBy(k => k), saved.dicMisc!.Keys.OrderBy(k => k));
    }

    [Fact]
    public void BeforeItsFirstFrameTheGameKeepsTheScreenOnAndTurnsVerticalSyncOff()
    {
        using var h = new GameHost();
        var device = h.Scene.Device;
        // Building the host must leave the device's settings alone; they change within the first
        // step.
        Assert.Equal((IDevice.SystemSetting, 1), (device.SleepTimeout, device.VSyncCount));
        h.Step();
        Assert.Equal((IDevice.NeverSleep, 0, 60), (device.SleepTimeout, device.VSyncCount, h.Scene.Time.targetFrameRate));
    }

    [Fact]
    public void AGarbageSaveFileIsReplacedByANewRecord()
    {
        using var h = new GameHost();
        File.WriteAllBytes(SavePath(h), [0x7B, 0x22, 0x00, 0xFF, 0x13, 0x37]);
        h.StepUntil(() => MenuShowing(h), 3f, "main menu");
        var saved = SaveCodec.Decode(File.ReadAllBytes(SavePath(h)));
        // IsType accepts the exact type only, and decoding at all shows that the garbage was
        // overwritten on disk before the menu came up.
        Assert.IsType<SaveData>(saved);
        Assert.Equal(0, saved.nApple);
    }

    [Fact]
    public void AnOldFormatRecordKeepsItsApplesStageAndKnives()
    {
        using var h = new GameHost();
        // Sets no dicMisc, so the "rating" entry checked below can only come from the conversion.
        var old = new SaveDataBase
        {
            nApple = 777,
            nStage = 12,
            nMaxStage = 14,
            nCurKnifeID = 5,
            dicPlayerKnives = new Dictionary<int, int> { [0] = 1, [5] = 1, [27] = 1 },
            lstBossLastKilledStar = Enumerable.Repeat(0, 100).ToList(),
            lstBossLastKilledTime = Enumerable.Repeat(DateTime.MinValue, 100).ToList(),
        };
        File.WriteAllBytes(SavePath(h), SaveCodec.Encode(old));
        h.StepUntil(() => MenuShowing(h), 3f, "main menu");
        var rec = h.Game.clsSaveLoadManager.clsSaveData;
        Assert.Equal(777, rec.nApple);
        Assert.Equal(12, rec.nStage);
        Assert.True(rec.dicPlayerKnives.ContainsKey(27));
        Assert.Equal("no", rec.dicMisc!["rating"]);
        // The converted record is already back in the file when the menu shows; an old-format
        // record left there would fail the exact type check.
        Assert.IsType<SaveData>(SaveCodec.Decode(File.ReadAllBytes(SavePath(h))));
    }

    [Fact]
    public void TheStateSnapshotNamesTheMainMenu()
    {
        using var h = new GameHost();
        h.Step(120);
        // The snapshot's frame number equals the steps taken since the host was built, here 120,
        // or two seconds.
        using var doc = System.Text.Json.JsonDocument.Parse(h.App.DumpState());
        Assert.Equal("MAIN", doc.RootElement.GetProperty("screen").GetString());
        Assert.Equal(120, doc.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void LosingFocusInAStageWritesTheRecord()
    {
        using var h = new GameHost(args: ["--headless", "--play", "classic:3"]);
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME), 3f, "game screen");
        h.Step(30);
        // Changed in memory only, so finding 321 in the file shows that losing focus wrote the
        // record. No step follows, so the write has to happen inside the call.
        h.Game.clsSaveLoadManager.clsSaveData.nApple = 321;
        h.Scene.SetApplicationFocus(false);
        var saved = SaveCodec.Decode(File.ReadAllBytes(SavePath(h)));
        Assert.Equal(3, saved.nStage);
        Assert.Equal(321, saved.nApple);
    }
}
