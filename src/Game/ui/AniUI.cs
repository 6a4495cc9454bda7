namespace Tarnik;

/// <summary>
/// Base of every full-screen panel: knows its tag and how to come in and go out. The screen manager asks every screen to
/// show itself for a tag; each one decides alone whether it comes in, goes out or stays as it is.
/// </summary>
public partial class AniUI : Behaviour
{
    public enum AniUITag
    {
        UNKNOW = -1,
        MAIN = 0,
        GAME = 1,
        PLAYLOST = 2,
        CHALLENGES_SEL = 3,
        CHALLENGES_LOST = 4,
        CHALLENGES_WIN = 5,
        CONFIG = 6,
        SHOP = 7,
        LEADERBOARD = 8,
        DAILY_REWARD = 9,
        TIME_REWARD = 10,
    }

    /// <summary>This screen's tag, set per screen in the scene.</summary>
    public AniUITag eAniUITag = AniUITag.UNKNOW;

    /// <summary>Plays the screen's entry; a plain screen has none and reports at once.</summary>
    public virtual void OnAniIn(Action? cb) => cb?.Invoke();

    /// <summary>Plays the screen's exit. Every screen must run <paramref name="cb"/> when it is done: the switch relies on it.</summary>
    public virtual void OnAniOut(Action? cb) => cb?.Invoke();

    /// <summary>
    /// A switch request for <paramref name="uitag"/>: the screen with that tag comes in unless it already shows (then nothing
    /// happens, not even <paramref name="cb"/>); any other screen that shows goes out and switches itself off.
    /// </summary>
    public virtual void OnShowMe(AniUITag uitag, Action? cb)
    {
        if (uitag == eAniUITag)
        {
            if (gameObject.activeSelf)
                return;
            gameObject.SetActive(true);
            OnAniIn(cb);
            return;
        }
        if (!gameObject.activeSelf)
            return;
        // Every screen switch hides the others: without a callback of its own, one kept delegate does it.
        if (cb == null)
        {
            OnAniOut(hideCall ??= HideNow);
            return;
        }
        HideThen(cb);
    }

    // Its own method: a lambda in OnShowMe would make its closure on every call, whatever the branch taken.
    private void HideThen(Action cb) => OnAniOut(() =>
    {
        gameObject.SetActive(false);
        cb.Invoke();
    });

    private Action? hideCall;

    // Every screen goes out sooner or later: its hiding callback is made before play.
    protected override void Reserve() => hideCall ??= HideNow;

    private void HideNow() => gameObject.SetActive(false);
}
