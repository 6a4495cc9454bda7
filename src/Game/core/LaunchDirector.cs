namespace Tarnik;

/// <summary>
/// Carries out <c>--play</c>: once start-up has reached the main menu, it starts the asked-for game the way the menu's Play
/// (classic) or a challenge row (boss challenge) would, then removes itself.
/// </summary>
public sealed class LaunchDirector : Behaviour
{
    public PlayMode ePlay;
    public int nStage = 1;
    public int nBoss;

    protected override void Update()
    {
        var gm = GameManager.Inst;
        if (gm == null || ePlay == PlayMode.None || !gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN))
            return;
        if (ePlay == PlayMode.Classic)
            gm.clsUIManager.OnShowUIGame(gm.clsDBTabs.GetClassicBossRandomID(false), Math.Max(1, nStage));
        else
            gm.clsUIManager.OnShowUIGame(Math.Max(0, nBoss), 1);
        ePlay = PlayMode.None;
        enabled = false;
    }
}
