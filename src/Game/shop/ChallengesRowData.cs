namespace Tarnik;

/// <summary>One boss challenge of the list: the run of five bosses that starts at <see cref="nBossId"/>.</summary>
public sealed class ChallengesRowData : ListData
{
    /// <summary>Seconds of the cool-down a challenge once had; kept with the row.</summary>
    public const int CoolDownSeconds = 28800;

    public int nBossId;
    public string sEnName = "";
    public string sCnName = "";
    public Sprite? sptHeadIcon;
    public int nBkIdx;
    public int nCdTime = CoolDownSeconds;
    public DateTime tLastBossKilled;
}
