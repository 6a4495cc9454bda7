namespace Tarnik;

/// <summary>The leaderboard panel: the player's best score and stage over a ladder of names; it only animates its two groups.</summary>
public partial class UILeaderboard : AniUI
{
    public UIGroup clsTopBar = null!;
    public UIGroup clsBottom = null!;

    public override void OnAniIn(Action? cb)
    {
        GameManager.Inst.PlaySnd(10);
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
