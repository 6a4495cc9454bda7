using System.Globalization;

namespace Tarnik;

/// <summary>
/// Shown over the game after a classic boss falls: hearts for the stages ahead (two extra, one extra, a refill, or a free
/// bonus), the boss-progress bar that pays a chest of apples every twentieth boss, and the ways on (next stage, menu, shop).
/// Button indices: 0 two extra hearts, 1 one extra heart, 2 refill, 3 the free bonus (always offered).
/// </summary>
public partial class UIBossDefeated : Behaviour
{
    // Handed the same delegate every time: a method group made into an Action is garbage on each call.
    private Action? updateProgressCall;

    public const string ProgressKey = "BossDefeated";
    public const int FreeButton = 3;
    public const float LeaveTime = 1f;

    public Animator aniBossDefeated = null!;
    public UIGroup clsUIGroup = null!;
    public Color cGray;
    public Color cGrayBtnBk;
    public Color cHeart;
    public Color cAdsHeart;
    public Color cAdsBtnName;
    public Color cAdsBtnFee;
    public Sprite? sptColorFeeIcon;
    public Sprite? sptGrayFeeIcon;
    public List<Text> lstBtnName = new();
    public List<int> lstFee = new();
    public List<Text> lstTextFee = new();
    public List<Button> lstBtns = new();
    public List<Color> lstColorBtnBk = new();
    public List<Image> lstImgBtnBk = new();
    public List<Image> lstImgHeart = new();
    public List<Image> lstImgFeeIcon = new();
    public List<GameObject> lstObjTick = new();
    public RectTransform rectProgressMask = null!;
    public RectTransform rectProgress0 = null!;
    public RectTransform rectProgress1 = null!;
    public int nBossDefeated = 20;
    public int nMinReward = 200;
    public int nMaxReward = 400;
    public Text txtReward = null!;
    public float fProgressDelay = 0.4f;
    public GameObject? objHandDir;
    public GameObject? objFlowLight;
    public Animator aniTreasureChest = null!;

    private static GameManager GM => GameManager.Inst;

    // The screen first shows in the middle of play: its delayed calls, the bar's routine and the heart effects are made
    // with the scene.
    protected override void Reserve()
    {
        updateProgressCall ??= ReadyForInvoke(UpdateProgress);
        closeTreasureChestCall ??= ReadyForInvoke(CloseTreasureChest);
        doNextCall ??= ReadyForInvoke(DoNext);
        doBackToUIMainCall ??= ReadyForInvoke(DoBackToUIMain);
        doBackToUIShopCall ??= ReadyForInvoke(DoBackToUIShop);
        progressStep ??= new ProgressStep(this);
        var gm = GameManager.Inst;
        if (gm == null)
            return;
        addHeartTwoCall ??= gm.AddExtraHeartTwo;
        addHeartOneCall ??= gm.AddExtraHeartOne;
        fullHeartCall ??= gm.FullHeart;
    }

    public void ShowMe()
    {
        var gm = GM;
        // The screen's object comes on first: an animator that is off ignores its triggers.
        gameObject.SetActive(true);
        aniBossDefeated.SetTrigger("OnAniIn");
        objHandDir?.SetActive(false);
        gm.PlaySnd(Snd.BossDefeatedIn);
        clsUIGroup.OnGroupShow(0f);
        gm.ClearExtraHeart();

        int apples = gm.clsSaveLoadManager.clsSaveData.nApple;
        for (int i = 0; i < lstBtns.Count; i++)
        {
            int fee = Fee(i);
            if (apples < fee)
            {
                if (i == FreeButton)
                    ColorBtn(FreeButton);
                else
                    GrayBtn(i);
            }
            else if (i == 2 && gm.IsHeartFull())
            {
                GrayBtn(2);
            }
            else
            {
                ColorBtn(i);
            }
            if (fee != 0 && i < lstTextFee.Count)
                lstTextFee[i].SetNumber(fee);
            if (i < lstObjTick.Count)
                lstObjTick[i].SetActive(false);
        }

        txtReward.text = "+???";
        txtReward.gameObject.SetActive(false);
        CancelInvoke();
        Invoke(updateProgressCall ??= UpdateProgress, fProgressDelay);
    }

    private int Fee(int i) => i < lstFee.Count ? lstFee[i] : 0;

    // ----- button looks -----

    public void GrayBtn(int idx)
    {
        lstBtnName[idx].color = cGray;
        lstImgHeart[idx].color = cGray;
        lstTextFee[idx].color = cGray;
        lstImgBtnBk[idx].color = cGrayBtnBk;
        if (idx == FreeButton)
            lstImgFeeIcon[idx].color = cGrayBtnBk;
        else
            lstImgFeeIcon[idx].sprite = sptGrayFeeIcon;
        lstBtns[idx].interactable = false;
        objFlowLight?.SetActive(false);
    }

    public void ColorBtn(int idx)
    {
        lstImgBtnBk[idx].color = lstColorBtnBk[idx];
        if (idx == FreeButton)
        {
            lstBtnName[idx].color = cAdsBtnName;
            lstTextFee[idx].color = cAdsBtnFee;
            lstImgFeeIcon[idx].color = lstColorBtnBk[FreeButton];
            lstImgHeart[idx].color = cAdsHeart;
        }
        else
        {
            lstBtnName[idx].color = Color.White;
            lstTextFee[idx].color = Color.White;
            lstImgFeeIcon[idx].sprite = sptColorFeeIcon;
            lstImgHeart[idx].color = cHeart;
        }
        lstBtns[idx].interactable = true;
        objFlowLight?.SetActive(true);
    }

    public void AllBtnDeny()
    {
        for (int i = 0; i < lstBtns.Count; i++)
            GrayBtn(i);
    }

    // ----- heart buttons: each showing allows one of them -----

    public void OnBuyHeartTwo() => UseButton(0, addHeartTwoCall ??= GM.AddExtraHeartTwo, true);

    public void OnBuyHeartOne() => UseButton(1, addHeartOneCall ??= GM.AddExtraHeartOne, true);

    public void OnBuyHeartFull() => UseButton(2, fullHeartCall ??= GM.FullHeart, true);

    public void OnAdsHeartFull() => UseButton(FreeButton, fullHeartCall ??= GM.FullHeart, false);

    public void OnAdsHeartOne() => UseButton(FreeButton, addHeartOneCall ??= GM.AddExtraHeartOne, false);

    // The game's heart effects, each one delegate for every showing's tap.
    private Action? addHeartTwoCall, addHeartOneCall, fullHeartCall;

    private void UseButton(int idx, Action effect, bool paid)
    {
        if (idx < lstObjTick.Count)
            lstObjTick[idx].SetActive(true);
        AllBtnDeny();
        effect();
        if (paid)
            GM.AddApple(-Fee(idx), false);
    }

    // ----- leaving -----

    public void HideMe()
    {
        aniBossDefeated.SetTrigger("OnAniOut");
        aniTreasureChest.gameObject.SetActive(false);
        GM.PlaySnd(Snd.BossDefeatedOut);
        clsUIGroup.OnGroupHide(0f);
    }

    public void OnNext() => Leave(doNextCall ??= DoNext);

    public void BackToUIMain() => Leave(doBackToUIMainCall ??= DoBackToUIMain);

    public void BackToUIShop() => Leave(doBackToUIShopCall ??= DoBackToUIShop);

    private Action? doNextCall, doBackToUIMainCall, doBackToUIShopCall;

    // A second tap while the screen fades out replaces the first way on instead of adding to it.
    private void Leave(Action next)
    {
        HideMe();
        CancelInvoke(nameof(DoNext));
        CancelInvoke(nameof(DoBackToUIMain));
        CancelInvoke(nameof(DoBackToUIShop));
        Invoke(next, LeaveTime);
    }

    public void DoNext()
    {
        DoHideMe();
        GM.DoNextStageFromBossDefeated();
    }

    public void DoBackToUIMain()
    {
        DoHideMe();
        GM.clsUIManager.OnShowUIMain();
    }

    public void DoBackToUIShop()
    {
        DoHideMe();
        GM.clsUIManager.OnShowUIShop();
    }

    public void DoHideMe()
    {
        objHandDir?.SetActive(true);
        gameObject.SetActive(false);
        GM.UpdateTomatoOnlyShow(true);
    }
}
