namespace Tarnik;

/// <summary>The leaderboard panel: the player's own best stage and score under the trophy; it animates its two groups.</summary>
public partial class UILeaderboard : AniUI
{
    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;
    /// <summary>The player's own best stage and score, written at every entry.</summary>
    public Text? txtBest;

    public override void OnAniIn(Action? cb)
    {
        var gm = GameManager.Inst;
        gm.PlaySnd(Snd.ScreenIn);
        if (txtBest != null)
        {
            var rec = gm.clsSaveLoadManager.clsSaveData;
            var tabs = gm.clsDBTabs;
            txtBest.text = tabs.UiTxt("STAGE ", rec.nMaxStage.ToString(System.Globalization.CultureInfo.InvariantCulture))
                + tabs.UiTxt("   SCORE ", rec.nMaxScore.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        clsTopBar.OnGroupShow(0f);
        clsBottom.OnGroupShow(0f);
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        clsTopBar.OnGroupHide(0f);
        clsBottom.OnGroupHide(0f);
        cb?.Invoke();
    }
}
