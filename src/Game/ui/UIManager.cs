namespace Tarnik;

/// <summary>
/// Switches the full-screen panels by tag and, with them, the background behind the play field, the play area and the big
/// current-knife display. It keeps no state of its own: which screen shows is nothing but the screens' active flags.
/// </summary>
public partial class UIManager : Behaviour
{
    /// <summary>Background entry shown behind the menus, and wherever a scene index has no background of its own.</summary>
    public const int MainBackgroundIndex = 4;

    public UIBossDefeated clsUIBossDefeated = null!;
    /// <summary>The target and the knife at the spawn point: on only while the game screen shows.</summary>
    public GameObject TargetAndKnife = null!;
    /// <summary>The large display of the current knife: on only while the shop shows.</summary>
    public GameObject CurKnife = null!;
    /// <summary>Every screen, in the order they are asked to switch.</summary>
    public List<AniUI> lstUis = new();
    public List<BgBase> lstGameBks = new();
    /// <summary>While any of these is active, the apples counter does not open the shop.</summary>
    public List<GameObject> lstClickCoinBtnDeny = new();

    private static GameManager GM => GameManager.Inst;

    public void OnShowUIMain()
    {
        GM.clsCircleSpin.RotateStop();
        ShowMainBkgrd();
        SwitchTo(AniUI.AniUITag.MAIN);
        SetPlayArea(false, false);
    }

    /// <summary>Starts a game at once, its first group's pictures loaded on the spot.</summary>
    public void OnShowUIGame(int bossid, int stage)
    {
        GM.LoadPicturesOf(bossid);
        ShowGameBkgrd(GM.clsDBTabs.GetBossSceneIdx(bossid));
        SwitchTo(AniUI.AniUITag.GAME);
        SetPlayArea(true, false);
        GM.StartGame(bossid, stage);
    }

    /// <summary>Restarts the game that is showing: a challenge from the first boss of its group, classic play with a new boss.</summary>
    public void OnRestartGame()
    {
        int id = GM.nBossID;
        if (id < 0)
            return;
        id = id < 10000 ? id / 5 * 5 : GM.clsDBTabs.GetClassicBossRandomID(true);
        OnShowUIGame(id, 1);
    }

    public void OnShowUIShop()
    {
        SwitchTo(AniUI.AniUITag.SHOP);
        SetPlayArea(false, true);
    }

    public void OnShowUIPlayLost() => SwitchOnly(AniUI.AniUITag.PLAYLOST);

    public void OnShowUIChallengesLost() => SwitchOnly(AniUI.AniUITag.CHALLENGES_LOST);

    public void OnShowUIChallengesVictory() => SwitchOnly(AniUI.AniUITag.CHALLENGES_WIN);

    public void OnShowUIConfig() => SwitchOnly(AniUI.AniUITag.CONFIG);

    public void OnShowUIChallengesSel() => SwitchOnly(AniUI.AniUITag.CHALLENGES_SEL);

    public void OnHideAll()
    {
        ShowMainBkgrd();
        SwitchTo(AniUI.AniUITag.UNKNOW);
        SetPlayArea(false, false);
    }

    /// <summary>Leaving a game for the menu asks first; a yes records the classic skip point before leaving.</summary>
    public void OnShowMainFromGame() => GM.clsUITopDlg.ShowMe(8, OnLeaveForMainAnswered);

    private void OnLeaveForMainAnswered(int sel)
    {
        if (sel != 1)
            return;
        GM.SaveClassicStageSkipPoint();
        if (clsUIBossDefeated.gameObject.activeSelf)
            clsUIBossDefeated.BackToUIMain();
        else
            OnShowUIMain();
    }

    /// <summary>The apples counter's tap: straight to the shop from the menu, after a question from anywhere else.</summary>
    public void OnShowShopFromGame()
    {
        foreach (var o in lstClickCoinBtnDeny)
        {
            if (o.activeSelf)
                return;
        }
        var shop = FindUI(AniUI.AniUITag.SHOP);
        if (shop != null && shop.gameObject.activeSelf)
            return;
        var main = FindUI(AniUI.AniUITag.MAIN);
        if (main != null && main.gameObject.activeSelf)
        {
            // Only the menu carries the tag; a screen of another class under it has no groups to send out.
            (main as UIMain)?.HideMeDirect();
            OnShowUIShop();
            return;
        }
        GM.clsUITopDlg.ShowMe(10, OnLeaveForShopAnswered);
    }

    private void OnLeaveForShopAnswered(int sel)
    {
        if (sel != 1)
            return;
        if (clsUIBossDefeated.gameObject.activeSelf)
            clsUIBossDefeated.BackToUIShop();
        else
            OnShowUIShop();
    }

    public void ShowMainBkgrd()
    {
        GM.WantMenuPictures();
        HideBackgrounds();
        lstGameBks[MainBackgroundIndex].InitMe();
    }

    public void ShowGameBkgrd(int sceneidx)
    {
        HideBackgrounds();
        if (sceneidx < 0 || sceneidx >= lstGameBks.Count)
            sceneidx = MainBackgroundIndex;
        lstGameBks[sceneidx].InitMe();
    }

    /// <summary>Passes a hit on to the background that shows; hidden ones are left alone.</summary>
    public void BgShake(bool big)
    {
        foreach (var bg in lstGameBks)
        {
            if (!bg.gameObject.activeSelf)
                continue;
            if (big)
                bg.OnShakeBig();
            else
                bg.OnShakeSmall();
        }
    }

    /// <summary>Rebuilds the shop page shown last, whether the shop is open or not.</summary>
    public void UpdateShopList()
    {
        if (FindUI(AniUI.AniUITag.SHOP) is UIShop shop)
            shop.OnRBtnClick(shop.lastIdx);
    }

    /// <summary>Whether the first screen with <paramref name="tag"/> is on; false for a tag no screen carries.</summary>
    public bool IsUIShow(AniUI.AniUITag tag)
    {
        var ui = FindUI(tag);
        return ui != null && ui.gameObject.activeSelf;
    }

    private AniUI? FindUI(AniUI.AniUITag tag)
    {
        foreach (var ui in lstUis)
        {
            if (ui.eAniUITag == tag)
                return ui;
        }
        return null;
    }

    /// <summary>Every screen in list order gets the request; the sweep never stops early, so all screens of the tag come in.</summary>
    private void SwitchTo(AniUI.AniUITag tag)
    {
        for (int i = 0; i < lstUis.Count; i++)
            lstUis[i].OnShowMe(tag, null);
    }

    private void SwitchOnly(AniUI.AniUITag tag)
    {
        SwitchTo(tag);
        SetPlayArea(false, false);
    }

    private void SetPlayArea(bool targetAndKnife, bool curKnife)
    {
        TargetAndKnife.SetActive(targetAndKnife);
        CurKnife.SetActive(curKnife);
    }

    private void HideBackgrounds()
    {
        foreach (var bg in lstGameBks)
            bg.gameObject.SetActive(false);
    }
}
