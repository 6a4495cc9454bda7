namespace Tarnik;

/// <summary>
/// With <c>--autoplay --watch</c>: varies the built-in player's way through the menus, so that one long session meets the
/// paths players take — restart after a lost run, home and play again, home and into the challenges. It presses what a
/// player would (found in the live UI by name), a moment before the built-in player would press its own choice.
/// </summary>
public sealed class RouteMixer : Behaviour
{
    /// <summary>Seconds a screen shows before the mixer takes its turn (the built-in player waits longer).</summary>
    public float fReadTime = 0.4f;

    private readonly Dictionary<AniUI.AniUITag, int> visits = new();
    private AniUI.AniUITag shown = AniUI.AniUITag.UNKNOW;
    private float seenFor;
    private bool acted;

    /// <summary>Controls pressed so far.</summary>
    public int nPresses;

    protected override void Update()
    {
        var gm = GameManager.Inst;
        if (gm == null || gm.clsSaveLoadManager.clsSaveData == null)
            return;
        var now = Current(gm);
        if (now != shown)
        {
            shown = now;
            seenFor = 0f;
            acted = false;
            visits[now] = visits.GetValueOrDefault(now) + 1;
        }
        seenFor += Time.unscaledDeltaTime;
        if (acted || seenFor < fReadTime || PopUpOpen(gm))
            return;
        string? want = Choice(now, visits.GetValueOrDefault(now));
        if (want == null)
            return;
        foreach (var c in UiControls.Find(scene))
        {
            if (c.obj.name != want || c.obj.GetComponent<Button>() is not { } b)
                continue;
            if (c.obj.GetComponentInParent<ListChallengesRowView>() is { } row && !row.imgIconPlay.gameObject.activeSelf)
                continue;
            acted = true;
            nPresses++;
            b.onClick.Invoke();
            return;
        }
    }

    // Every second lost run goes home instead of restarting; every third visit of the menu goes to the challenges.
    private static string? Choice(AniUI.AniUITag screen, int visit) => screen switch
    {
        AniUI.AniUITag.PLAYLOST or AniUI.AniUITag.CHALLENGES_LOST when visit % 2 == 0 => "BtnHome",
        AniUI.AniUITag.MAIN when visit % 3 == 2 => "BtnChallenges",
        AniUI.AniUITag.CHALLENGES_SEL => "Banner",
        _ => null,
    };

    private static AniUI.AniUITag Current(GameManager gm)
    {
        foreach (var ui in gm.clsUIManager.lstUis)
        {
            if (ui.gameObject.activeSelf)
                return ui.eAniUITag;
        }
        return AniUI.AniUITag.UNKNOW;
    }

    private bool PopUpOpen(GameManager gm)
    {
        var layer = gm.clsUIGame.transDialogs;
        if (layer == null)
            return false;
        for (int i = 0; i < layer.childCount; i++)
        {
            if (layer.GetChild(i).gameObject.activeSelf)
                return true;
        }
        return false;
    }
}
