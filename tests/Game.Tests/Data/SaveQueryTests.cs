/*
 * Checks what the save manager answers about knife ownership and challenge bosses, and how the
 * tester calls rewrite the owned knives. The tests start from LoadedRig, write a player's progress
 * straight into clsSaveData, then ask through the manager's methods. The boss and tester calls
 * answer through callbacks, so those tests collect what arrives before they assert.
 */
using Tarnik;

namespace Game.Tests.Data;

public sealed class SaveQueryTests
{
    private static DataRig LoadedRig()
    {
        var rig = new DataRig();
        rig.LoadTables();
        rig.LoadSave();
        return rig;
    }

    /// <summary>
    /// The owned column holds id:count pairs. Knife 161 follows 160 in the chain: its two rows
    /// differ only in 160:1, so that entry decides the answer.
    /// </summary>
    [Theory]
    [InlineData(28, 1, "", false)]            // the knife before it is not owned
    [InlineData(28, 1, "27:1", true)]         // the knife before it is complete
    [InlineData(27, 1, "", true)]             // the first of the chain is always open
    [InlineData(29, 1, "", false)]            // neither 27 nor 28 owned
    [InlineData(29, 1, "27:1", false)]        // 28 still missing
    [InlineData(29, -1, "", true)]            // already complete
    [InlineData(161, 1, "27:1,28:1,29:1,30:1,31:1,32:1,33:1,34:1,35:1,160:1", true)]
    [InlineData(161, 1, "27:1,28:1,29:1,30:1,31:1,32:1,33:1,34:1,35:1", false)]
    [InlineData(5, 1, "", false)]             // not a gem knife
    public void GemKnivesOpenOneAfterAnother(int knifeid, int curnum, string owned, bool expected)
    {
        var rig = LoadedRig();
        // RemoveEmptyEntries makes an empty string give no pairs; without it the one empty piece
        // would reach int.Parse and throw.
        foreach (var pair in owned.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split(':');
            rig.Save.clsSaveData.dicPlayerKnives[int.Parse(kv[0])] = int.Parse(kv[1]);
        }
        Assert.Equal(expected, rig.Save.IsAdKnifeUnLock(knifeid, curnum));
    }

    /// <summary>
    /// The rows rest on groups of five. Boss 12 is open because 9, the last of the group before,
    /// has stars, and the walk from 10 ends at 14 with 5. With nothing beaten in the group, its
    /// first boss is reported with 0.
    /// </summary>
    [Theory]
    [InlineData(0, "", true, 0, 0)]
    [InlineData(5, "4:5", true, 5, 0)]
    [InlineData(5, "", false, 5, 0)]
    [InlineData(7, "4:5,5:1,6:2,7:3", true, 7, 3)]
    [InlineData(5, "4:5,5:1,7:3", true, 5, 1)]        // the walk stops at the first boss not beaten
    [InlineData(12, "9:5,10:1,11:2,12:3,13:4,14:5", true, 14, 5)]
    [InlineData(3, "0:1,1:2", false, 1, 2)]           // a boss inside the first group has no group before it
    public void ChallengeGroupProgress(int bossid, string stars, bool unlock, int reported, int star)
    {
        var rig = LoadedRig();
        var rec = rig.Save.clsSaveData;
        foreach (var pair in stars.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split(':');
            rec.lstBossLastKilledStar[int.Parse(kv[0])] = int.Parse(kv[1]);
            // A different minute for each boss lets the last assert tell whose time was reported.
            rec.lstBossLastKilledTime[int.Parse(kv[0])] = DataRig.Now.AddMinutes(int.Parse(kv[0]));
        }
        var calls = new List<(bool, int, int, DateTime)>();
        rig.Save.GetChallengeBossKilledInfo(bossid, (u, b, s, t) => calls.Add((u, b, s, t)));

        // Fails unless the callback ran exactly once before the call returned.
        var (gotUnlock, gotBoss, gotStar, gotTime) = Assert.Single(calls);
        Assert.Equal((unlock, reported, star), (gotUnlock, gotBoss, gotStar));
        Assert.Equal(rec.lstBossLastKilledTime[reported], gotTime);
    }

    [Fact]
    public void AnEmptyStarListIsReplacedBeforeTheQuestion()
    {
        var rig = LoadedRig();
        rig.Save.clsSaveData.lstBossLastKilledStar = [];
        bool? unlocked = null;
        rig.Save.GetChallengeBossKilledInfo(10, (u, _, _, _) => unlocked = u);
        Assert.False(unlocked);
        Assert.Equal(100, rig.Save.clsSaveData.lstBossLastKilledStar.Count);
    }

    [Fact]
    public void TesterUnlockOwnsEveryKnifeButThirteenAndLockGoesBackToTheFirst()
    {
        var rig = LoadedRig();
        var results = new List<bool>();
        rig.Save.UnlockAllKnife(results.Add);
        var owned = rig.Save.clsSaveData.dicPlayerKnives;

        Assert.False(owned.ContainsKey(13));
        foreach (var k in rig.Tabs.lstKnivesData)
        {
            if (k.id == 13)
                continue;
            Assert.Equal(k.id is >= 27 and <= 35 ? 15 : 1, owned[k.id]);
        }
        Assert.Equal(rig.Tabs.lstKnivesData.Count - 1, owned.Count);

        rig.Save.LockAllKnife(results.Add);
        // owned was taken before the lock, so LockAllKnife must change that same dictionary, not
        // put a new one in its place.
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, owned);
        Assert.Equal([true, true], results);

        // With no dictionary both calls must report false instead of throwing; results still holds
        // the two earlier answers.
        rig.Save.clsSaveData.dicPlayerKnives = null!;
        rig.Save.UnlockAllKnife(results.Add);
        rig.Save.LockAllKnife(results.Add);
        Assert.Equal([true, true, false, false], results);
    }
}
