namespace Tarnik;

/// <summary>
/// The back key (Esc): it answers "no" to an open dialog and closes an open panel; in a game it asks whether to leave for
/// the menu; on any other screen it goes back to the main menu; on the menu itself, and while the logo shows, it does nothing.
/// </summary>
public sealed class BackKey : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            OnBack();
    }

    public void OnBack()
    {
        var gm = GameManager.Inst;
        if (gm == null || gm.clsSaveLoadManager.clsSaveData == null || gm.clsLogoUI.gameObject.activeSelf)
            return;
        if (ClosePanel(gm))
            return;
        var ui = gm.clsUIManager;
        if (ui.IsUIShow(AniUI.AniUITag.GAME))
            ui.OnShowMainFromGame();
        else if (!ui.IsUIShow(AniUI.AniUITag.MAIN) && AnyScreenShows(ui))
            ui.OnShowUIMain();
    }

    // Pop-ups first, the topmost first: each answers as its own "no" or close button would.
    private static bool ClosePanel(GameManager gm)
    {
        if (gm.clsUITopDlg.gameObject.activeSelf)
        {
            gm.clsUITopDlg.OnClickOK(0);
            return true;
        }
        var unlock = gm.clsWeaponGetManager.clsWeaponUnlock;
        if (unlock != null && unlock.gameObject.activeSelf)
        {
            gm.clsWeaponGetManager.OnWeaponUnlockClick();
            return true;
        }
        if (gm.clsUIVIP.gameObject.activeSelf)
        {
            gm.clsUIVIP.HideMe();
            return true;
        }
        if (gm.clsUIReward.gameObject.activeSelf)
        {
            gm.clsUIReward.OnHideMe();
            return true;
        }
        if (gm.clsUIGotTomato.gameObject.activeSelf)
        {
            // The apples are already saved: backing out shows the full total at once.
            gm.clsUIGotTomato.OnClickMe();
            return true;
        }
        if (gm.clsUIDailyReward.gameObject.activeSelf)
        {
            // The ladder has no close button: backing out takes the plain reward.
            gm.clsUIDailyReward.OnClaimClick();
            return true;
        }
        if (gm.clsInGameRating.gameObject.activeSelf)
        {
            gm.clsInGameRating.OnRemindMeLate();
            return true;
        }
        return false;
    }

    private static bool AnyScreenShows(UIManager ui)
    {
        foreach (var s in ui.lstUis)
        {
            if (s.gameObject.activeSelf)
                return true;
        }
        return false;
    }
}
