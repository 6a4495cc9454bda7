using System.Globalization;

namespace Tarnik;

/// <summary>
/// The main menu: the last run's stage and score, the logo, the current knife, Play and Challenges, the bottom bar, the
/// bonus-apples button, the VIP button or corner, the new-knives badge and, for a while after a high run, the stage skip.
/// Every action first sends the menu out and switches screens 0.75 s later; the action flag keeps a second tap from
/// starting a second action meanwhile.
/// </summary>
public partial class UIMain : AniUI
{
    // Delayed calls and tween ends are handed the same delegate every time: a method group made into an Action is
    // garbage on each call.
    private Action? showSkipBtnCall;
    private Action? showSaveNoticeCall;
    private Action? checkAdsEnableCall;
    private Action? clearActionFlagCall;

    /// <summary>Seconds from an accepted tap until the menu takes taps again.</summary>
    public const float ActionLock = 2f;
    /// <summary>Seconds the menu's exit is given before the next screen is asked for.</summary>
    public const float ExitTime = 0.75f;
    public const string AdsEnableState = "BtnAds_Enable";
    /// <summary>Seconds after the menu starts coming in before a word about the save is shown, once the menu stands.</summary>
    public const float NoticeDelay = 1.2f;

    public UIGroup clsLogo = null!;
    public UIGroup clsBtnChallenges = null!;
    public UIGroup clsBtnPlay = null!;
    public UIGroup clsBtnVip = null!;
    public UIGroup clsBottomBtns = null!;
    public UIGroup clsKnife = null!;
    public UIGroup clsStageAndScore = null!;
    public UIVIP clsUIVIP = null!;
    public UIGroup clsVIPCorner = null!;
    public Text txtStageNScore = null!;
    public GameObject objKnivesTag = null!;
    public UIBtnSkip clsBtnSkip = null!;
    public Animator aniBtnAds = null!;
    /// <summary>The bonus button's own guard: it rests a while after each grant and then comes back.</summary>
    public BtnAdsForCoin clsBtnAds = null!;
    public GameObject? objBell;
    public bool bAction;

    private static GameManager GM => GameManager.Inst;

    private static SaveData Rec => GameManager.Inst.clsSaveLoadManager.clsSaveData;

    public override void OnAniIn(Action? cb)
    {
        bAction = false;
        if (aniBtnAds.isActiveAndEnabled)
            aniBtnAds.SetTrigger("OnDisable");
        clsBtnSkip.HideMeDirect();
        UpdateKnivesTag();
        // A session that crossed midnight gets its daily reward on the way back to the menu.
        GM.clsUIDailyReward.RecheckDailyReward();
        var tabs = GM.clsDBTabs;
        Span<char> line = stackalloc char[256];
        int n = tabs.UiTxt(line, "STAGE ", Rec.nStage);
        n += tabs.UiTxt(line[n..], " - SCORE ", Rec.nScore);
        txtStageNScore.SetText(line[..n]);
        GM.PlaySndDelay(Snd.Whoosh, t: 0.1f);
        clsKnife.OnGroupShow(0f);
        clsStageAndScore.OnGroupShow(0.3f);
        clsLogo.OnGroupShow(0.6f);
        GM.PlaySndDelay(Snd.MenuFlourish, t: 0.6f);
        clsBtnChallenges.OnGroupShow(0.6f);
        clsBtnPlay.OnGroupShow(0.6f);
        clsVIPCorner.OnGroupHide(0f);
        clsBtnVip.OnGroupHide(0f);
        GM.clsIAPMgr.InitMe();
        // The big VIP button stays out after every entry; the offer is reached from the bottom bar's small VIP button.
        clsBtnVip.OnGroupHide(0f);
        clsBottomBtns.OnGroupShow(1f);
        Invoke(showSkipBtnCall ??= ShowSkipBtn, 1f);
        Invoke(showSaveNoticeCall ??= ShowSaveNotice, NoticeDelay);
        CheckAdsEnable();
        InvokeRepeating(checkAdsEnableCall ??= CheckAdsEnable, 0.1f, 0.1f);
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        bAction = false;
        // Left within its first second, the menu must not lay out the skip offer behind a game that is already running.
        CancelInvoke(nameof(ShowSkipBtn));
        CancelInvoke(nameof(ShowSaveNotice));
        cb?.Invoke();
    }

    public void CheckAdsEnable()
    {
        if (clsBtnAds.IsResting)
            return;
        if (!aniBtnAds.IsInState(AdsEnableState))
            aniBtnAds.SetTrigger("OnEnable");
    }

    public void ShowSkipBtn()
    {
        var misc = Rec.dicMisc;
        if (misc == null || !misc.TryGetValue("ClassicSkipData", out var value))
            return;
        var f = value.Split(',');
        if (f.Length < 4
            || !int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int uses)
            || !SaveLoadManager.TryStrToDate(f[1], out var when)
            || !int.TryParse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int boss)
            || !int.TryParse(f[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int stage))
        {
            return; // a value the game never writes: no offer
        }
        if (stage > GM.nClassicSkipMinStage)
            clsBtnSkip.ShowMe(uses, when, boss, stage);
    }

    /// <summary>Tells the player, once, that the save was damaged or that progress cannot be saved (see <see cref="SaveNotices"/>).</summary>
    public void ShowSaveNotice()
    {
        var slm = GM.clsSaveLoadManager;
        if (slm.eNotice == SaveLoadManager.SaveNotice.None || GM.clsUITopDlg.gameObject.activeSelf)
            return;
        string text = SaveNotices.Text(slm.eNotice, Rec.nLanguageSel, Files.DataPath, slm.sDamagedName);
        slm.eNotice = SaveLoadManager.SaveNotice.None;
        GM.clsUITopDlg.ShowText(text, null);
    }

    public void UpdateKnivesTag() => objKnivesTag.SetActive(GM.BtnKnivesTagShow());

    public void OnBtnPlay() => OnMenuButton(DoPlay);

    public void OnBtnChallenges() => OnMenuButton(DoChallenges);

    public void OnBtnShop() => OnMenuButton(DoShop);

    public void OnBtnConfig() => OnMenuButton(DoConfig);

    private void OnMenuButton(Action next)
    {
        if (!TakeAction())
            return;
        GM.PlaySnd(Snd.Click);
        DoAniOut();
        CancelInvoke(nameof(DoPlay));
        CancelInvoke(nameof(DoChallenges));
        CancelInvoke(nameof(DoShop));
        CancelInvoke(nameof(DoConfig));
        Invoke(next, ExitTime);
    }

    /// <summary>Accepts a tap unless an action is under way; an accepted one locks the menu for two seconds.</summary>
    private bool TakeAction()
    {
        if (bAction)
            return false;
        bAction = true;
        CancelInvoke(nameof(ClearActionFlag));
        Invoke(clearActionFlagCall ??= ClearActionFlag, ActionLock);
        return true;
    }

    public void DoPlay() => GM.clsUIManager.OnShowUIGame(GM.clsDBTabs.GetClassicBossRandomID(false), 1);

    public void DoChallenges() => GM.clsUIManager.OnShowUIChallengesSel();

    public void DoShop() => GM.clsUIManager.OnShowUIShop();

    public void DoConfig() => GM.clsUIManager.OnShowUIConfig();

    public void DoAniOut()
    {
        CancelInvoke(nameof(CheckAdsEnable));
        clsKnife.OnGroupHide(0f);
        clsStageAndScore.OnGroupHide(0f);
        clsLogo.OnGroupHide(0f);
        clsBtnChallenges.OnGroupHide(0f);
        clsBtnPlay.OnGroupHide(0f);
        clsBtnVip.OnGroupHide(0f);
        clsBottomBtns.OnGroupHide(0f);
        clsBtnSkip.HideMe();
    }

    public void HideMeDirect()
    {
        bAction = false;
        GM.PlaySnd(Snd.Click);
        clsKnife.OnGroupHide(0f);
        clsStageAndScore.OnGroupHide(0f);
        clsLogo.OnGroupHide(0f);
        clsBtnChallenges.OnGroupHide(0f);
        clsBtnPlay.OnGroupHide(0f);
        clsBottomBtns.OnGroupHide(0f);
        clsBtnSkip.HideMeDirect();
        CancelInvoke();
    }

    public void OnSkipBtnClick()
    {
        if (!TakeAction())
            return;
        if (Rec.nApple < clsBtnSkip.nPrice)
        {
            GM.PlaySnd(Snd.SkipRefused);
            GM.ShakeCoins();
            return;
        }
        clsBtnSkip.GetSkipData(OnSkipData);
    }

    private void OnSkipData(int bossid, int stage, int price)
    {
        clsBtnSkip.HideMeDirect();
        clsBtnSkip.UpdateByClickSkipBtn();
        GM.PlaySnd(Snd.Click);
        DoAniOut();
        GM.AddApple(-price, false);
        clsBtnSkip.SkipIn(() => GM.clsUIManager.OnShowUIGame(bossid, stage));
    }

    public void OnAdsBtnClick(int coins)
    {
        if (!aniBtnAds.IsInState(AdsEnableState) || bAction || clsBtnAds.IsResting)
            return;
        TakeAction();
        // The button greys, grants and starts its rest.
        clsBtnAds.Grant(coins);
    }

    public void ShowUIVIP()
    {
        if (!TakeAction())
            return;
        clsUIVIP.ShowMe();
    }

    public void ShowBtnVIP()
    {
        if (gameObject.activeSelf)
            clsBtnVip.OnGroupShow(0f);
    }

    public void HideBtnVIP()
    {
        if (gameObject.activeSelf)
            clsBtnVip.OnGroupHide(0f);
    }

    public void ShowVipCorner()
    {
        if (gameObject.activeSelf)
            clsVIPCorner.OnGroupShow(0f);
    }

    public void HideVipCorner()
    {
        if (gameObject.activeSelf)
            clsVIPCorner.OnGroupHide(0f);
    }

    public void ClearActionFlag() => bAction = false;

    /// <summary>Bound to a control in the scene; the menu has nothing to shake.</summary>
    public void OnVibrate() { }
}
