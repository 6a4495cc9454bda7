using System.Globalization;

namespace Tarnik;

/// <summary>
/// The daily reward: once per calendar day, a ladder of seven days of apples; the plain claim or the bonus claim (three
/// times the day's apples) takes today's and moves the ladder on. After the seventh day it starts again.
/// </summary>
public partial class UIDailyReward : Behaviour
{
    public const string SaveKey = "DailyReward";
    public const int DayCount = 7;
    /// <summary>A brand-new player meets the menu first; the ladder comes this many seconds later.</summary>
    public const float NewPlayerDelay = 120f;

    public List<DailyReward_Item> lstItems = new();
    public Sprite? sptTick;
    public Sprite? sptClock;
    public int nIdx;
    public bool bClaimed;
    public Button? btnAds;
    public GameObject? objAdsWait;

    private static GameManager GM => GameManager.Inst;

    public void CheckShowDailyReward()
    {
        bClaimed = false;
        if (btnAds != null)
            btnAds.interactable = false;
        var misc = GM.clsSaveLoadManager.GetDicMisc();
        var rec = GM.clsSaveLoadManager.clsSaveData;
        // A value the game never writes counts as no value at all: the ladder starts afresh rather than never showing.
        if (misc.TryGetValue(SaveKey, out var value) && TryParse(value, out var last, out int idx))
        {
            nIdx = Math.Clamp(idx, 0, DayCount - 1);
            if (!IsNewDay(last))
            {
                HideMe();
                return;
            }
            if (!rec.bNewPlayer || nIdx != 0)
                ShowMe(nIdx);
            else
                GM.ShowDailyRewardForNewPlayer(NewPlayerDelay);
            return;
        }
        misc[SaveKey] = SaveLoadManager.DateToStr(DateTime.MinValue) + ",0";
        nIdx = 0;
        if (!rec.bNewPlayer)
            ShowMe(0);
        else
            GM.ShowDailyRewardForNewPlayer(NewPlayerDelay);
    }

    private static bool TryParse(string value, out DateTime last, out int idx)
    {
        idx = 0;
        last = default;
        var f = value.Split(',');
        return f.Length == 2 && SaveLoadManager.TryStrToDate(f[0], out last)
            && int.TryParse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out idx);
    }

    /// <summary>
    /// The check again, on the way back to the menu and on regaining focus, so a session that crosses midnight gets the new
    /// day's reward; nothing while the ladder already shows or a brand-new player's delayed showing is pending.
    /// </summary>
    public void RecheckDailyReward()
    {
        if (gameObject.activeSelf || GM.IsInvoking(GM.CheckShowDailyRewardForNewPlayer))
            return;
        CheckShowDailyReward();
    }

    public bool IsNewDay(DateTime last)
    {
        var now = Clock.Now;
        return now > last && now.Date != last.Date;
    }

    public void ShowMeDirect() => ShowMe(nIdx);

    public void ShowMe(int idx)
    {
        gameObject.SetActive(true);
        GM.PlaySnd(Snd.ScreenIn);
        for (int i = 0; i < lstItems.Count; i++)
        {
            int st = i < idx ? 1 : i == idx ? 0 : 2;
            lstItems[i].SetItemState(st, sptTick, sptClock);
        }
        objAdsWait?.SetActive(true);
        InvokeRepeating(CheckAds, 0f, 1f);
    }

    public void CheckAds()
    {
        CancelInvoke();
        if (btnAds != null)
            btnAds.interactable = true;
        objAdsWait?.SetActive(false);
    }

    public void OnClaimClick()
    {
        if (bClaimed)
            return;
        bClaimed = true;
        Reward(1);
    }

    public void OnClaimAdsClick()
    {
        if (bClaimed)
            return;
        bClaimed = true;
        CancelInvoke();
        Invoke(DoRewardCoins, 0.3f);
    }

    public void DoRewardCoins() => Reward(3);

    private void Reward(int times)
    {
        int coins = nIdx < lstItems.Count ? lstItems[nIdx].nRewardCoins : 0;
        GM.AddApple(coins * times, true);
        GM.PlayCoinsReward();
        nIdx = nIdx + 1 >= DayCount ? 0 : nIdx + 1;
        GM.clsSaveLoadManager.GetDicMisc()[SaveKey] = SaveLoadManager.DateToStr(Clock.Now) + "," + nIdx.ToString(CultureInfo.InvariantCulture);
        GM.clsSaveLoadManager.Save();
        HideMe();
    }

    public void HideMe()
    {
        foreach (var item in lstItems)
            item.AniStop();
        CancelInvoke();
        gameObject.SetActive(false);
    }
}
