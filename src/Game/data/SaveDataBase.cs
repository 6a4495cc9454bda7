namespace Tarnik;

/// <summary>
/// The player's progress as the first release of the game stored it. Field order is the order the save file lists them in;
/// the initial values are those of a brand-new player.
/// </summary>
public class SaveDataBase
{
    /// <summary>Entries of the two per-boss lists: one per challenge boss id 0 to 99.</summary>
    public const int BossSlotCount = 100;

    public int nScore;
    public int nMaxScore;
    public int nApple;
    public int nHeart;
    public int nMaxHeart = 4;
    public int nTrunckHP = 10;
    public int nStage;
    public int nMaxStage;
    public int nTheme;
    public bool bSoundOn = true;
    public bool bVibrateOn;
    public bool bRightHandOn = true;
    public bool bNoAds;
    public bool bNewPlayer = true;
    public int nCurKnifeID;
    public int nLanguageSel;
    public DateTime dtDailyReward = DateTime.MinValue;
    public DateTime dtTimeReward = DateTime.MinValue;

    // The lists and the knife map are never null once a load has finished; only a file read in between may lack them.
    public List<DateTime> lstBossLastKilledTime = NewBossTimes();
    public List<int> lstBossLastKilledStar = NewBossStars();
    public Dictionary<int, int> dicPlayerKnives = NewPlayerKnives();

    public static List<DateTime> NewBossTimes()
    {
        var l = new List<DateTime>(BossSlotCount);
        for (int i = 0; i < BossSlotCount; i++)
            l.Add(DateTime.MinValue);
        return l;
    }

    public static List<int> NewBossStars()
    {
        var l = new List<int>(BossSlotCount);
        for (int i = 0; i < BossSlotCount; i++)
            l.Add(0);
        return l;
    }

    /// <summary>Every player owns the first knife from the start.</summary>
    public static Dictionary<int, int> NewPlayerKnives() => new() { [0] = 1 };
}
