namespace Tarnik;

// How the tour gets the game to a view and what it checks; each view starts from a clean screen (no pop-up left open).
public static partial class ScreenTourViews
{
    // Throws made in the view being set up (the tour runs one view at a time).
    private static int thrown;

    /// <summary>Clears what the last view left open and sets the language as the settings switch does.</summary>
    public static void Prepare(GameManager gm, int language)
    {
        thrown = 0;
        var rec = gm.clsSaveLoadManager.clsSaveData;
        if (rec == null)
            return;
        ClosePopups(gm);
        if (rec.nLanguageSel != language)
            gm.SetLanguage(language);
    }

    private static void ClosePopups(GameManager gm)
    {
        gm.clsUITopDlg.HideMe();
        gm.clsInGameRating.HideMe();
        gm.clsUIVIP.HideMe();
        gm.clsUIReward.gameObject.SetActive(false);
        gm.clsUIDailyReward.gameObject.SetActive(false);
        gm.clsWeaponGetManager.clsWeaponUnlock.HideMe();
        gm.clsUIGotTomato.gameObject.SetActive(false);
        Warning(gm)?.HideMe();
        if (gm.clsUIBossDefeated.gameObject.activeSelf)
            gm.clsUIBossDefeated.DoHideMe();
        gm.clsUIGame.objUIContinue.SetActive(false);
    }

    private static bool On(Behaviour? b) => b != null && b.gameObject.activeInHierarchy;

    private static UIPause Pause(GameManager gm) => gm.GetComponent<UIPause>()!;

    private static bool Showing(GameManager gm, AniUI.AniUITag tag) => gm.clsUIManager.IsUIShow(tag);

    private static bool InGame(GameManager gm) => Showing(gm, AniUI.AniUITag.GAME);

    private static bool Dialog(GameManager gm, int kind) => On(gm.clsUITopDlg) && gm.clsUITopDlg.nKind == kind;

    private static UIWarning? Warning(GameManager gm) => gm.scene.FindObjectOfType<UIWarning>(true);

    private static void Home(GameManager gm)
    {
        if (!Showing(gm, AniUI.AniUITag.MAIN))
            gm.clsUIManager.OnShowUIMain();
    }

    private static void SwitchTo(GameManager gm, AniUI.AniUITag tag)
    {
        foreach (var ui in gm.clsUIManager.lstUis)
            ui.OnShowMe(tag, null);
    }

    private static void ShopPage(GameManager gm, int page)
    {
        if (!Showing(gm, AniUI.AniUITag.SHOP))
            gm.clsUIManager.OnShowUIShop();
        gm.clsUIShop.OnRBtnClick(page);
    }

    private static bool ShopShowing(GameManager gm, int page) => Showing(gm, AniUI.AniUITag.SHOP) && gm.clsUIShop.lastIdx == page;

    /// <summary>The confirmation dialog of one kind of the dialog table.</summary>
    private static TourView Dlg(int kind) =>
        new($"dialog-{kind}", gm => gm.clsUITopDlg.ShowMe(kind, null), gm => Dialog(gm, kind), Settle: 0.5f);

    // What the last game scheduled (the lost screen, the next stage) must not end the one a view starts.
    private static void StopGameFlow(GameManager gm)
    {
        gm.CancelInvoke(gm.DoLeaveGame);
        gm.CancelInvoke(gm.DoNextStage);
        gm.CancelInvoke(gm.DoShowBossDefeatedUI);
        gm.CancelInvoke(gm.DoShowChallengesVictoryUI);
    }

    private static void Classic(GameManager gm, int stage, Action? then = null)
    {
        StopGameFlow(gm);
        gm.clsUIManager.OnShowUIGame(gm.clsDBTabs.GetClassicBossRandomID(true), stage);
        then?.Invoke();
    }

    private static void Challenge(GameManager gm, int boss)
    {
        StopGameFlow(gm);
        gm.clsUIManager.OnShowUIGame(boss, 1);
    }

    // The boss-defeated screen comes over a classic game whose boss has just fallen.
    private static void BossDefeated(GameManager gm)
    {
        Classic(gm, 5);
        gm.clsUIBossDefeated.ShowMe();
    }

    private static void ChallengeResult(GameManager gm, int boss, bool won)
    {
        Challenge(gm, boss);
        if (won)
            gm.clsUIManager.OnShowUIChallengesVictory();
        else
            gm.clsUIManager.OnShowUIChallengesLost();
    }

    /// <summary>Throws, up to <paramref name="most"/> knives in the view, whenever no stuck knife is near the landing point.</summary>
    private static void ThrowWhenClear(GameManager gm, int most, float gap = 45f)
    {
        if (!gm.canThrowKnife || gm.clsUIGame.GetHP() <= 1 || thrown >= most)
            return;
        var holder = gm.transKnivesOnTarget;
        var centre = holder.position;
        for (int i = 0; i < holder.childCount; i++)
        {
            if (KnifeWatch.StuckKnifeAngle(holder.GetChild(i), centre, out float a) && MathF.Abs(MathUtil.WrapSigned(a - AutoPlayer.LandingAngle)) < gap)
                return;
        }
        gm.ThrowKnife();
        thrown++;
    }
}
