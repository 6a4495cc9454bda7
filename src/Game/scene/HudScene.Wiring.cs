namespace Tarnik;

// The screen manager's scene fields, filled once every builder has run: backgrounds, play area, current-knife display,
// the boss-defeated screen, the apples counter's deny list, and the HUD's skip portal.
internal static partial class HudScene
{
    public static void Wire(SceneContext ctx)
    {
        var gm = ctx.gm;
        var ui = ctx.gmObject.GetComponent<UIManager>()!;
        ui.clsUIBossDefeated = gm.clsUIBossDefeated;
        ui.lstGameBks = new List<BgBase>(ctx.backgrounds);
        // The list needs an entry 4 (the menu background); a scene without enough pictures gets empty stand-ins.
        while (ui.lstGameBks.Count <= UIManager.MainBackgroundIndex)
            ui.lstGameBks.Add(Placeholder(ctx, "Background" + ui.lstGameBks.Count).AddComponent<BgBase>());
        ui.TargetAndKnife = ctx.targetAndKnife ?? Placeholder(ctx, "TargetAndKnife");
        ui.CurKnife = ctx.curKnife ?? Placeholder(ctx, "CurKnife");

        // Over these the apples counter must not open the shop: they own the screen until closed.
        var deny = new List<GameObject>(ctx.clickCoinBtnDeny);
        AddDeny(deny, gm.clsUITopDlg);
        AddDeny(deny, gm.clsUIReward);
        AddDeny(deny, gm.clsUIDailyReward);
        AddDeny(deny, gm.clsUIGotTomato);
        AddDeny(deny, gm.clsUIVIP);
        AddDeny(deny, gm.clsInGameRating);
        AddDeny(deny, ctx.gmObject.GetComponent<WeaponGetManager>()?.clsWeaponUnlock);
        ui.lstClickCoinBtnDeny = deny;

        ctx.hud.clsSpinPortal = ctx.scene.FindObjectOfType<SpinPortal>(includeInactive: true)
            ?? Placeholder(ctx, "SpinPortal").AddComponent<SpinPortal>();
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
