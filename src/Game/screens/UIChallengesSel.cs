namespace Tarnik;

/// <summary>The boss-challenge list screen: it rebuilds the list from the save record every time it comes in.</summary>
public partial class UIChallengesSel : AniUI
{
    public ScrollChallenges clsScrollChallenges = null!;

    public override void OnShowMe(AniUITag uitag, Action? cb) => base.OnShowMe(uitag, cb);

    public override void OnAniIn(Action? cb)
    {
        clsScrollChallenges.LoadData();
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb) => cb?.Invoke();
}
