namespace Tarnik;

/// <summary>
/// What needs every screen and pop-up to exist: the back key, and the built-in player with the controls the screen
/// builders listed for it; and the pop-ups over which the apples counter does not lead to the shop.
/// </summary>
internal static class AutoPlayScene
{
    /// <summary>Builds the back key and the built-in player; returns the pop-ups that keep the apples counter from the shop.</summary>
    public static List<GameObject> Build(SceneContext ctx, SceneCanvas canvas, HudParts hud)
    {
        var gm = ctx.gm;
        ctx.gmObject.AddComponent<BackKey>();
        var player = ctx.gmObject.AddComponent<AutoPlayer>();
        player.lstButtons.AddRange(canvas.autoPlayPopups);
        player.lstButtons.AddRange(canvas.autoPlayScreens);
        player.lstButtons.AddRange(canvas.autoPlayLast);
        player.sThrowAreaPath = hud.throwAreaPath;
        player.enabled = ctx.options.Autoplay;

        // While one of these shows, the apples counter does not lead to the shop.
        var deny = new List<GameObject>
        {
            gm.clsUITopDlg.gameObject,
            gm.clsUIVIP.gameObject,
            gm.clsUIDailyReward.gameObject,
            gm.clsUIReward.gameObject,
            gm.clsUIGotTomato.gameObject,
            gm.clsInGameRating.gameObject,
            gm.clsLogoUI.gameObject,
        };
        var unlock = ctx.gmObject.GetComponent<WeaponGetManager>()!.clsWeaponUnlock;
        if (unlock != null)
            deny.Add(unlock.gameObject);
        return deny;
    }
}
