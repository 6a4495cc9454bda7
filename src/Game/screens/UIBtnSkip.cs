using System.Collections;
using System.Globalization;

namespace Tarnik;

/// <summary>
/// The stage-skip offer on the main menu: after a classic run that ended past the threshold, a jump back to the start of
/// that run's block of five stages, for apples, for fifteen minutes. Every use raises the price by one step and restarts
/// the fifteen minutes. The offer itself lives in the save record; the countdown is worked out again at every showing.
/// </summary>
public partial class UIBtnSkip : Behaviour
{
    public const string SkipDataKey = "ClassicSkipData";

    public Text txtSkipStage = null!;
    public Text? txtADS;
    public Text txtPrice = null!;
    public Text txtCDTimes = null!;
    public CanvasGroup cgBtn = null!;
    public SpinPortal clsSpinPortal = null!;
    public int nCDSec = 900;
    public int nSec;
    public int nSkipStage;
    public DateTime dtLaskSkipTime = DateTime.MinValue;
    public int nBossID = 10000;
    public int nMaxStage;
    public int nPrice;

    private static GameManager GM => GameManager.Inst;

    /// <summary>The stored form of "no offer".</summary>
    public static string EmptySkipData => "0," + SaveLoadManager.DateToStr(DateTime.MinValue) + ",10000,0";

    public void ShowMe(int skipcnt, DateTime lastclicktime, int bossid, int maxstage)
    {
        double elapsed = (Clock.Now - lastclicktime).TotalSeconds;
        if (elapsed > nCDSec)
        {
            ClearSkipData();
            return;
        }
        nMaxStage = maxstage;
        nSkipStage = skipcnt;
        dtLaskSkipTime = lastclicktime;
        nBossID = bossid;
        GameManager.Inst.clsDBTabs.UiTxt(txtSkipStage, "SKIP TO STAGE ", nMaxStage);

        gameObject.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(FadeAlpha(0f, 1f, 0.5f, null));
        CancelInvoke();
        txtADS?.gameObject.SetActive(false);

        nPrice = GlobalDef.SKIP_PRICE_BASE + nSkipStage * GlobalDef.SKIP_PRICE_STEP;
        txtPrice.SetNumber(nPrice);
        txtPrice.gameObject.SetActive(true);

        // A clock set back before the offer counts as no time gone.
        nSec = nCDSec - (int)Math.Floor(Math.Max(0.0, elapsed));
        InvokeRepeating(UpdateTime, 0f, 1f);
        txtCDTimes.gameObject.SetActive(true);

        clsSpinPortal.ShowMe(Fraction);
        GM.PlaySnd(Snd.SkipShow);
    }

    public void ShowMe()
    {
        ShowMe(nSkipStage, dtLaskSkipTime, nBossID, nMaxStage);
        clsSpinPortal.ShowMe(Fraction);
    }

    private float Fraction => nCDSec > 0 ? (float)nSec / nCDSec : 0f;

    public void GetSkipData(Action<int, int, int> cb) => cb(nBossID, nMaxStage, nPrice);

    public int GetPrice() => nPrice;

    public void UpdateTime()
    {
        if (nSec <= 0)
        {
            nSec = 0;
            CancelInvoke();
            txtCDTimes.gameObject.SetActive(false);
            ClearSkipData();
            HideMe();
            return;
        }
        // The countdown goes on while the menu is away (it may run out meanwhile); the text is only written while it shows.
        if (gameObject.activeInHierarchy)
            txtCDTimes.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", nSec % 3600 / 60, nSec % 60);
        clsSpinPortal.UpdateMe(Fraction);
        nSec--;
    }

    public void UpdateByClickSkipBtn()
    {
        nSkipStage++;
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        if (misc != null)
        {
            misc[SkipDataKey] = nSkipStage.ToString(CultureInfo.InvariantCulture) + "," + SaveLoadManager.DateToStr(Clock.Now) + ","
                + nBossID.ToString(CultureInfo.InvariantCulture) + "," + nMaxStage.ToString(CultureInfo.InvariantCulture);
        }
        GM.clsSaveLoadManager.Save();
    }

    public void SkipIn(Action cb)
    {
        CancelInvoke();
        GM.PlaySnd(Snd.SkipUsed);
        clsSpinPortal.SkipIn(cb);
    }

    public void OnTouchBtn()
    {
        GM.PlaySnd(Snd.Toggle);
        clsSpinPortal.OnTouch();
    }

    public void HideMe()
    {
        if (gameObject.activeSelf)
        {
            GM.PlaySnd(Snd.SkipHide);
            StopAllCoroutines();
            StartCoroutine(FadeAlpha(1f, 0f, 0.5f, () => gameObject.SetActive(false)));
        }
        clsSpinPortal.HideMe();
    }

    public void HideMeDirect()
    {
        StopAllCoroutines();
        gameObject.SetActive(false);
        clsSpinPortal.HideMeDirect();
    }

    public IEnumerator FadeAlpha(float frm, float to, float t, Action? cb)
    {
        float elapsed = 0f;
        cgBtn.alpha = frm;
        while (elapsed < t)
        {
            cgBtn.alpha = frm + Math.Clamp(elapsed / t, 0f, 1f) * (to - frm);
            elapsed += Time.deltaTime;
            yield return null;
        }
        cgBtn.alpha = to;
        cb?.Invoke();
    }

    private void ClearSkipData()
    {
        var misc = GM.clsSaveLoadManager.clsSaveData.dicMisc;
        if (misc != null)
            misc[SkipDataKey] = EmptySkipData;
    }
}
