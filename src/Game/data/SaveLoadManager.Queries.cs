namespace Tarnik;

// Small questions several screens ask of the record, and the tester's switches.
public sealed partial class SaveLoadManager
{
    /// <summary>Tester mode: owns every knife of the table (the unfinished knife 13 excepted; the gem knives fully paid). Does not save.</summary>
    public void UnlockAllKnife(Action<bool> cb)
    {
        var knives = clsSaveData?.dicPlayerKnives;
        if (knives == null)
        {
            cb(false);
            return;
        }
        if (clsDBTabs != null)
        {
            foreach (var k in clsDBTabs.lstKnivesData)
            {
                if (k.id == 13)
                    continue;
                knives[k.id] = k.id is >= 27 and <= 35 ? 15 : 1;
            }
        }
        cb(true);
    }

    /// <summary>Tester mode: back to the first knife only. Does not save.</summary>
    public void LockAllKnife(Action<bool> cb)
    {
        var knives = clsSaveData?.dicPlayerKnives;
        if (knives == null)
        {
            cb(false);
            return;
        }
        knives.Clear();
        knives[0] = 1;
        cb(true);
    }

    /// <summary>
    /// Progress of the challenge group of <paramref name="bossid"/>: cb(unlocked, furthest boss beaten in a row (or the group's
    /// first), its star, when it was first beaten). A group is open when the last boss of the group before it has a star.
    /// </summary>
    public void GetChallengeBossKilledInfo(int bossid, Action<bool, int, int, DateTime> cb)
    {
        var rec = clsSaveData;
        if (rec.lstBossLastKilledStar == null || rec.lstBossLastKilledStar.Count == 0)
            rec.lstBossLastKilledStar = SaveDataBase.NewBossStars();
        var stars = rec.lstBossLastKilledStar;
        int first = bossid / 5 * 5;

        bool unlock;
        if (bossid == 0)
            unlock = true;
        else if (first - 1 < 0 || first > stars.Count)
            unlock = false;
        else
            unlock = stars[first - 1] != 0;

        int reported = first;
        for (int i = 0; i < 5 && StarOf(first + i) != 0; i++)
            reported = first + i;

        var times = rec.lstBossLastKilledTime;
        var when = times != null && reported >= 0 && reported < times.Count ? times[reported] : DateTime.MinValue;
        cb(unlock, reported, StarOf(reported), when);

        int StarOf(int id) => id >= 0 && id < stars.Count ? stars[id] : 0;
    }

    /// <summary>
    /// Whether a gem knife may be bought now (<paramref name="curnum"/>: what the shop row still needs, -1 when complete):
    /// the chain is bought in order, so only when every knife before it is complete.
    /// </summary>
    public bool IsAdKnifeUnLock(int knifeid, int curnum)
    {
        if (curnum == -1 || knifeid == vAdKnivesId[0])
            return true;
        var owned = clsSaveData?.dicPlayerKnives;
        int firstIncomplete = -1;
        for (int i = 0; i < vAdKnivesId.Length; i++)
        {
            int id = vAdKnivesId[i];
            if (firstIncomplete == -1)
            {
                int need = clsDBTabs?.GetAdKnifeCost(id) ?? 0;
                bool complete = owned != null && owned.TryGetValue(id, out int count) && count >= need;
                if (!complete)
                    firstIncomplete = i;
            }
            if (id == knifeid)
                return firstIncomplete != -1 && firstIncomplete >= i;
        }
        return false;
    }
}
