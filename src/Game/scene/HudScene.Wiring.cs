namespace Tarnik;

// The screen manager's scene fields, filled once every builder has run: backgrounds, play area, current-knife display,
// the boss-defeated screen, the apples counter's deny list, and the HUD's skip portal.
internal static partial class HudScene
{
    /// <summary>
    /// What the screen manager and the HUD take from the other builders: the five backgrounds, the play area, the shop's
    /// current-knife display, the main menu's skip portal (a stand-in when there is none) and the pop-ups over which the
    /// apples counter does not open the shop (the dialogs of the game manager are added to them).
    /// </summary>
    public sealed record Wiring(List<BgBase> backgrounds, GameObject playArea, GameObject curKnife, SpinPortal? skipPortal,
        List<GameObject> clickCoinBtnDeny);

    public static void Wire(SceneContext ctx, UIGame hud, Wiring wiring)
    {
        var gm = ctx.gm;
        var ui = ctx.gmObject.GetComponent<UIManager>()!;
        ui.clsUIBossDefeated = gm.clsUIBossDefeated;
        ui.lstGameBks = new List<BgBase>(wiring.backgrounds);
        ui.TargetAndKnife = wiring.playArea;
        ui.CurKnife = wiring.curKnife;

        // Over these the apples counter must not open the shop: they own the screen until closed.
        var deny = new List<GameObject>(wiring.clickCoinBtnDeny);
        AddDeny(deny, gm.clsUITopDlg);
        AddDeny(deny, gm.clsUIReward);
        AddDeny(deny, gm.clsUIDailyReward);
        AddDeny(deny, gm.clsUIGotTomato);
        AddDeny(deny, gm.clsUIVIP);
        AddDeny(deny, gm.clsInGameRating);
        AddDeny(deny, ctx.gmObject.GetComponent<WeaponGetManager>()?.clsWeaponUnlock);
        ui.lstClickCoinBtnDeny = deny;

        hud.clsSpinPortal = wiring.skipPortal ?? Placeholder(ctx, "SpinPortal").AddComponent<SpinPortal>();
    }

    private static void AddDeny(List<GameObject> deny, Component? c)
    {
        if (c != null && !deny.Contains(c.gameObject))
            deny.Add(c.gameObject);
    }

    private static GameObject Placeholder(SceneContext ctx, string name)
    {
        var go = new GameObject(ctx.scene, name, ctx.world);
        go.SetActive(false);
        return go;
    }
}
