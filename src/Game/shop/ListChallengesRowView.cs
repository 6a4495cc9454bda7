namespace Tarnik;

/// <summary>
/// One row of the challenge list: the name and head of the boss reached furthest in the run, up to five stars, and a play
/// icon or a lock. A run opens when the last boss of the run before it has been beaten.
/// </summary>
public sealed class ListChallengesRowView : ListCellView
{
    public ChallengesRowData? _rowData;
    public Text txtBossName = null!;
    public Image imgBossHead = null!;
    public Material? matCucoloris;
    public List<Image> lstStars = new();
    public Sprite? sptFullStar;
    public Sprite? sptEmptyStar;
    public Image imgIconPlay = null!;
    public Image imgIconLock = null!;
    public int nBossID = -1;
    /// <summary>The row's background, chosen by the run's group of five (castle, forest, kitchen, sea, ...).</summary>
    public Image? imgBanner;
    public List<Sprite?> lstBanners = new();

    public override void SetData(ListData data)
    {
        _data = data;
        _rowData = data as ChallengesRowData;
        if (_rowData == null)
            return;
        var gm = GameManager.Inst;
        nBossID = _rowData.nBossId;
        txtBossName.text = gm.clsSaveLoadManager.clsSaveData.nLanguageSel != 0 ? _rowData.sCnName : _rowData.sEnName;
        if (imgBanner != null && lstBanners.Count > 0)
            imgBanner.sprite = lstBanners[nBossID / 5 % lstBanners.Count];
        gm.clsSaveLoadManager.GetChallengeBossKilledInfo(nBossID, OnKilledInfo);
    }

    private void OnKilledInfo(bool unlock, int bossid, int starnum, DateTime killtime)
    {
        imgBossHead.sprite = GameManager.Inst.clsDBTabs.GetBossSprite(bossid);
        imgIconPlay.gameObject.SetActive(unlock);
        imgIconLock.gameObject.SetActive(!unlock);
        imgBossHead.material = unlock ? null : matCucoloris;
        SetStar(nBossID is >= 0 and < 100 ? starnum : 0);
    }

    public void SetStar(int n)
    {
        for (int i = 0; i < lstStars.Count; i++)
            lstStars[i].sprite = i < n ? sptFullStar : sptEmptyStar;
    }

    public void OnBtnPlayClick()
    {
        var gm = GameManager.Inst;
        if (imgIconPlay.gameObject.activeSelf)
            gm.clsUIManager.OnShowUIGame(nBossID, 1);
        gm.PlaySnd(Snd.ChallengeStart);
    }

    public void OnBtnBossClick() => OnBtnPlayClick();
}
