namespace Tarnik;

// Lookups by id. A missing row gives a fixed default, never a failure.
public sealed partial class DBTabs
{
    public Sprite? GetKnifeSprite(int id) => dicKnivesSpritesByID.TryGetValue(id, out var s) ? s : null;

    public Sprite? GetBossSprite(int bossid) => FindBoss(bossid)?.spt_head;

    /// <summary>The boss's name in the player's language; "XXX" for an unknown boss.</summary>
    public string GetBossName(int bossid)
    {
        var b = FindBoss(bossid);
        if (b == null)
            return "XXX";
        return Rec != null && Rec.nLanguageSel != 0 ? b.cn_name : b.en_name;
    }

    public int GetBossSceneIdx(int bossid) => FindBoss(bossid)?.scene_idx ?? 0;

    public Color GetBossKeyColor(int bossid) => FindBoss(bossid)?.keycolor ?? Color.White;

    /// <summary>A new array: the three avatar colours, then the key colour.</summary>
    public Color[] GetBossAvatarColors(int bossid)
    {
        var cs = new Color[4];
        CopyBossAvatarColors(bossid, cs);
        return cs;
    }

    /// <summary>The same four colours written into <paramref name="into"/> (at least four long): a stage start makes no array.</summary>
    public void CopyBossAvatarColors(int bossid, Color[] into)
    {
        var b = FindBoss(bossid);
        if (b == null)
        {
            into.AsSpan(0, 4).Fill(Color.White);
            return;
        }
        into[0] = b.avatarcolor_0;
        into[1] = b.avatarcolor_1;
        into[2] = b.avatarcolor_2;
        into[3] = b.keycolor;
    }

    public string GetLvScript(int bossid) => FindBoss(bossid)?.lv_script ?? "";

    public List<BossData> GetBossDatas() => lstBossDatas;

    /// <summary>The next challenge boss, or -1 past the end of the boss table.</summary>
    public int GetNextChallengeBossID(int bossid) => bossid + 1 < lstBossDatas.Count ? bossid + 1 : -1;

    /// <summary>Whether the boss after this one in the table is a challenge boss too.</summary>
    public bool HaveNextChallengeBoss(int bossid)
    {
        for (int i = 0; i + 1 < lstBossDatas.Count; i++)
        {
            if (lstBossDatas[i].id == bossid && lstBossDatas[i + 1].id < 10000)
                return true;
        }
        return false;
    }

    /// <summary>Calls cb with the knife's three skill ids (-1 each for an unknown knife) before returning.</summary>
    public void GetKnifeSkillId(int knifeid, Action<int, int, int> cb)
    {
        var k = FindKnife(knifeid);
        if (k == null)
            cb(-1, -1, -1);
        else
            cb(k.skill_0, k.skill_1, k.skill_2);
    }

    /// <summary>What a gem knife needs to be complete; 0 for a knife outside the gem chain.</summary>
    public int GetAdKnifeCost(int knifeid)
    {
        if (dicKnivesData.TryGetValue(3, out var chain))
        {
            foreach (var k in chain)
            {
                if (k.id == knifeid)
                    return k.cost;
            }
        }
        return 0;
    }

    private BossData? FindBoss(int bossid)
    {
        foreach (var b in lstBossDatas)
        {
            if (b.id == bossid)
                return b;
        }
        return null;
    }

    private KnivesData? FindKnife(int knifeid)
    {
        foreach (var k in lstKnivesData)
        {
            if (k.id == knifeid)
                return k;
        }
        return null;
    }
}
