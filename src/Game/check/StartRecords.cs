namespace Tarnik;

/// <summary>
/// The save records the crawler starts from, each one a state a real player's save holds: a new player, a rich one, a VIP,
/// a skip offer waiting, the timed reward ready, the daily reward due, every knife owned, Chinese, a run at stage 57.
/// A record is made as the game makes it (a start-up on an empty folder), changed, and written out as the save file.
/// </summary>
public static class StartRecords
{
    /// <summary>The wall clock every crawl starts at.</summary>
    public static readonly DateTime Now = new(2026, 12, 24, 20, 0, 0, DateTimeKind.Local);

    /// <summary>A starting record: its name and what it changes in a fresh record (the time is <see cref="Now"/>).</summary>
    public sealed record Start(string name, Action<SaveData, DateTime> setUp);

    public static IReadOnlyList<Start> All { get; } =
    [
        new("new-player", (_, _) => { }),
        new("rich", (r, now) => Returning(r, now, apples: 5000)),
        new("vip", (r, now) =>
        {
            Returning(r, now, apples: 300);
            r.dicMisc[IAPMgr.VipKey] = "1";
        }),
        new("skip-offer", (r, now) =>
        {
            Returning(r, now, apples: 200, stage: 23);
            r.dicMisc[UIBtnSkip.SkipDataKey] = "0," + SaveLoadManager.DateToStr(now.AddSeconds(-120)) + ",10002,21";
        }),
        new("timed-reward-ready", (r, now) =>
        {
            Returning(r, now, apples: 40);
            r.dtTimeReward = now.AddHours(-5);
        }),
        new("daily-reward-due", (r, now) =>
        {
            Returning(r, now, apples: 60);
            r.dicMisc[UIDailyReward.SaveKey] = SaveLoadManager.DateToStr(now.AddDays(-1)) + ",2";
        }),
        new("every-knife", (r, now) =>
        {
            Returning(r, now, apples: 900);
            foreach (var k in GameManager.Inst.clsDBTabs.lstKnivesData)
                r.dicPlayerKnives[k.id] = 1;
        }),
        new("chinese", (r, now) =>
        {
            Returning(r, now, apples: 120);
            r.nLanguageSel = 1;
        }),
        new("stage-57", (r, now) =>
        {
            Returning(r, now, apples: 1500, stage: 57);
            r.nMaxStage = 57;
        }),
    ];

    /// <summary>A player who has been here before: today's daily reward taken, the timed reward counting down.</summary>
    private static void Returning(SaveData r, DateTime now, int apples, int stage = 4)
    {
        r.bNewPlayer = false;
        r.nApple = apples;
        r.nStage = stage;
        r.nMaxStage = Math.Max(r.nMaxStage, stage);
        r.nScore = stage * 11;
        r.nMaxScore = r.nScore;
        r.dtTimeReward = now.AddMinutes(-20);
        r.dicMisc[UIDailyReward.SaveKey] = SaveLoadManager.DateToStr(now.AddHours(-2)) + ",3";
    }

    /// <summary>The save file of a fresh record changed by <paramref name="setUp"/>.</summary>
    public static byte[] Make(string assetRoot, Action<SaveData, DateTime> setUp)
    {
        using var s = new Session(assetRoot, null, seed: 1);
        for (int i = 0; i < 120 && s.Game.clsSaveLoadManager.clsSaveData == null; i++)
            s.Step();
        var rec = s.Game.clsSaveLoadManager.clsSaveData ?? throw new InvalidOperationException("the game made no record");
        s.Game.clsSaveLoadManager.InitDicMisc();
        setUp(rec, Now);
        return SaveCodec.Encode(rec);
    }
}
