namespace Tarnik;

/// <summary>Stand-in until its screen or system is built.</summary>
public partial class UIManager : Behaviour
{
    public UIBossDefeated clsUIBossDefeated = null!;
    public GameObject TargetAndKnife = null!;
    public GameObject CurKnife = null!;
    public List<AniUI> lstUis = new();
    public List<BgBase> lstGameBks = new();
    public List<GameObject> lstClickCoinBtnDeny = new();

    public void OnShowUIMain() { }

    public void BgShake(bool big) { }

    public bool IsUIShow(AniUI.AniUITag tag)
    {
        foreach (var ui in lstUis)
        {
            if (ui.eAniUITag == tag)
                return ui.gameObject.activeSelf;
        }

        return false;
    }

    public void UpdateShopList() { }
    public void OnShowUIGame(int bossid, int stage) { }
    public void OnShowUIChallengesSel() { }
    public void OnShowUIPlayLost() { }
    public void OnShowUIChallengesLost() { }
    public void OnShowUIChallengesVictory() { }
    public void ShowGameBkgrd(int sceneidx) { }
    public void OnShowUIShop() { }
    public void OnShowUIConfig() { }
    public void OnRestartGame() { }
    public void OnShowMainFromGame() { }
    public void OnShowShopFromGame() { }
    public void OnHideAll() { }
}
