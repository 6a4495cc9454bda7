namespace Tarnik;

/// <summary>
/// The pop-ups over everything: the confirmation dialog (one button or two), the boss-fight warning banner, the rating
/// prompt, the new-knife panel, and the logo screen that covers the game while it loads.
/// </summary>
internal static class DialogScene
{
    public static void Build(SceneContext ctx)
    {
        BuildTopDlg(ctx);
        BuildWarning(ctx);
        BuildRating(ctx);
        BuildWeaponUnlock(ctx);
        BuildLogo(ctx);
        BuildTableFault(ctx);
    }

    private static void BuildTopDlg(SceneContext ctx)
    {
        var root = ScreenBits.Popup(ctx, "TopDlg");
        var dlg = root.gameObject.AddComponent<UITopDlg>();
        ctx.gm.clsUITopDlg = dlg;
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 40f), new Vector2(880f, 700f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Mark", card, UiParts.AtlasIcons, "icon_swords", UiParts.TopCentre, new Vector2(0f, -75f));
        dlg.txtComment = ScreenBits.Body(ctx, "Comment", card, "", 46f, UiParts.Centre, new Vector2(0f, 0f), new Vector2(760f, 300f), UiParts.Snow);
        dlg.txtComment.lineSpacing = 1.1f;

        var go = UiParts.Rect(ctx, "BtnGo", card, UiParts.BottomCentre, new Vector2(0f, 120f), new Vector2(800f, 140f));
        var ok = ScreenBits.Wide(ctx, "BtnOk", go, "btn_small_green", UiParts.Centre, Vector2.Zero, new Vector2(340f, 130f), "OK",
            () => dlg.OnClickOK(1), captionSize: 52f, small: true);
        ctx.autoPlayPopups.Add(ok.gameObject);
        dlg.objBtnGo = go.gameObject;

        var two = UiParts.Rect(ctx, "Btns", card, UiParts.BottomCentre, new Vector2(0f, 120f), new Vector2(800f, 140f));
        var no = ScreenBits.Wide(ctx, "BtnNo", two, "btn_small_red", UiParts.Centre, new Vector2(-190f, 0f), new Vector2(320f, 130f), "NO",
            () => dlg.OnClickOK(0), captionSize: 52f, small: true);
        ScreenBits.Wide(ctx, "BtnYes", two, "btn_small_green", UiParts.Centre, new Vector2(190f, 0f), new Vector2(320f, 130f), "YES",
            () => dlg.OnClickOK(1), captionSize: 52f, small: true);
        dlg.objBtns = two.gameObject;
        go.gameObject.SetActive(false);
        ctx.autoPlayPopups.Add(no.gameObject);
    }

    private static void BuildWarning(SceneContext ctx)
    {
        var root = UiParts.Stretch(ctx, "BossWarning", ctx.dialogsLayer);
        var w = root.gameObject.AddComponent<UIWarning>();
        w.aniBossFight = root.gameObject.AddComponent<Animator>();
        w.aniBossFight.controller = ScreenAnimations.Warning();
        var band = UiParts.Rect(ctx, "Band", root, UiParts.Centre, Vector2.Zero, new Vector2(1197f, 120f));
        UiParts.Button(UiParts.Picture(ctx, band, UiParts.AtlasUI, "warning_band", taps: true), w.OnClick);
        UiParts.Sprite(ctx, "Skull", root, UiParts.AtlasReward, "warning_skull", UiParts.Centre, new Vector2(0f, 150f));
        UiParts.Label(ctx, "Caption", root, "BOSS FIGHT!", 84f, UiParts.Centre, new Vector2(0f, -130f), new Vector2(900f, 120f), color: UiParts.Tomato);
        root.gameObject.SetActive(false);
        ctx.bossWarning = w;
    }

    private static void BuildRating(SceneContext ctx)
    {
        var root = ScreenBits.Popup(ctx, "Rating");
        var r = root.gameObject.AddComponent<InGameRating>();
        ctx.gm.clsInGameRating = r;
        // The same card, text colour and button spacing as the confirmation dialog, with the title on a ribbon.
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 0f), new Vector2(880f, 860f));
        card.gameObject.AddComponent<PopIn>();
        ScreenBits.Ribbon(ctx, "Ribbon", card, "ribbon_gold", UiParts.TopCentre, new Vector2(0f, 40f), 780f, "ENJOYING THE GAME?", 50f);
        for (int i = 0; i < 5; i++)
            UiParts.Sprite(ctx, "Star" + i, card, UiParts.AtlasIcons, "star_full", UiParts.Centre, new Vector2((i - 2) * 120f, 210f));
        ScreenBits.Body(ctx, "Ask", card, "A few stars from you help the knives fly further.", 44f, UiParts.Centre, new Vector2(0f, 70f),
            new Vector2(740f, 130f), UiParts.Snow);
        ScreenBits.Wide(ctx, "BtnRate", card, "btn_play", UiParts.Centre, new Vector2(0f, -100f), new Vector2(600f, 150f), "RATE IT NOW",
            r.OnRateItNow, captionSize: 50f);
        var later = ScreenBits.Wide(ctx, "BtnLater", card, "btn_small_blue", UiParts.Centre, new Vector2(-190f, -285f), new Vector2(320f, 120f),
            "LATER", r.OnRemindMeLate, captionSize: 44f, small: true);
        ScreenBits.Wide(ctx, "BtnNoThanks", card, "btn_small_red", UiParts.Centre, new Vector2(190f, -285f), new Vector2(320f, 120f),
            "NO THANKS", r.OnNoThanks, captionSize: 44f, small: true);
        ctx.autoPlayPopups.Add(later.gameObject);
        root.gameObject.SetActive(false);
    }

    /// <summary>The new-knife panel: the knife in a burst of light, its info line, and use or close.</summary>
    private static void BuildWeaponUnlock(SceneContext ctx)
    {
        var root = ScreenBits.Popup(ctx, "WeaponUnlock", 0.75f);
        var wu = root.gameObject.AddComponent<WeaponUnlock>();
        var mgr = ctx.gmObject.GetComponent<WeaponGetManager>()!;
        mgr.clsWeaponUnlock = wu;
        ScreenBits.Rays(ctx, root, new Vector2(0f, 250f), 2.2f, UiParts.Sunflower.WithAlpha(0.45f));
        ScreenBits.Ribbon(ctx, "Ribbon", root, "ribbon_gold", UiParts.Centre, new Vector2(0f, 660f), 760f, "NEW KNIFE!", 64f);
        // The knife is the news: it fills the space between the ribbon and its info.
        var knife = UiParts.Rect(ctx, "Knife", root, UiParts.Centre, new Vector2(0f, 250f), new Vector2(320f, 600f));
        wu.imgKnife = knife.gameObject.AddComponent<Image>();
        wu.imgKnife.preserveAspect = true;
        wu.imgKnife.raycastTarget = false;
        knife.gameObject.AddComponent<PopIn>().fFrom = 0.2f;
        var well = ScreenBits.Card(ctx, "Info", root, "panel_dark", UiParts.Centre, new Vector2(0f, -230f), new Vector2(900f, 360f));
        wu.txtInfo = ScreenBits.Body(ctx, "Text", well, "", 46f, UiParts.Centre, Vector2.Zero, new Vector2(820f, 320f), UiParts.Snow);
        var use = ScreenBits.Wide(ctx, "BtnUse", root, "btn_play", UiParts.Centre, new Vector2(-160f, -560f), new Vector2(300f, 150f), "USE",
            wu.UseWeapon, captionSize: 56f);
        ScreenBits.Wide(ctx, "BtnClose", root, "btn_next", UiParts.Centre, new Vector2(160f, -560f), new Vector2(300f, 150f), "CLOSE",
            mgr.OnWeaponUnlockClick, captionSize: 56f);
        ctx.autoPlayPopups.Add(use.gameObject);
        root.gameObject.SetActive(false);
    }

    /// <summary>The logo screen over everything while the tables and the save load: the title with its light in a dark field.</summary>
    private static void BuildLogo(SceneContext ctx)
    {
        var root = UiParts.Stretch(ctx, "Logo", ctx.dialogsLayer);
        var logo = root.gameObject.AddComponent<UILogo>();
        ctx.gm.clsLogoUI = logo;
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Backdrop", root), ScreenBits.Panel, true);
        ScreenBits.Rays(ctx, root, new Vector2(0f, 120f), 2.6f, ScreenBits.Grape.WithAlpha(0.35f));
        var pic = UiParts.Rect(ctx, "Title", root, UiParts.Centre, new Vector2(0f, 120f), new Vector2(940f, 480f));
        var img = pic.gameObject.AddComponent<Image>();
        img.sprite = ctx.Single("Graphic/UI/Logo");
        img.raycastTarget = false;
        var flow = pic.gameObject.AddComponent<SetFlowTexMaterial>();
        flow.flowTex = ctx.scene.Resources.LoadTexture("Graphic/UI/LogoFlash");
        flow.tintCol = new Color(1f, 0.96f, 0.82f, 0.9f);
        flow.speed = 1.6f;
        flow.width = 1.5f;
        pic.gameObject.AddComponent<PopIn>().fTime = 0.5f;
        UiParts.Label(ctx, "Loading", root, "LOADING", 40f, UiParts.Centre, new Vector2(0f, -320f), new Vector2(500f, 60f), color: UiParts.Cream);
    }

    /// <summary>
    /// What a broken data table shows in place of the endless logo: the dark field of the logo screen, a card with the
    /// sentence that names the table, the row and the fault, and Quit. Built last, so it lies over the logo.
    /// </summary>
    private static void BuildTableFault(SceneContext ctx)
    {
        var root = UiParts.Stretch(ctx, "TableFault", ctx.dialogsLayer);
        var fault = root.gameObject.AddComponent<UITableFault>();
        ctx.gm.clsUITableFault = fault;
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Backdrop", root), ScreenBits.Panel, true);
        ScreenBits.Ribbon(ctx, "Ribbon", root, "ribbon_red", UiParts.Centre, new Vector2(0f, 470f), 860f, "THE GAME CANNOT START", 56f);
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 40f), new Vector2(900f, 640f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Mark", card, UiParts.AtlasIcons, "icon_swords", UiParts.TopCentre, new Vector2(0f, -75f));
        fault.txtFault = ScreenBits.Body(ctx, "Text", card, "", 36f, UiParts.Centre, new Vector2(0f, -10f), new Vector2(780f, 420f), UiParts.Snow);
        fault.txtFault.lineSpacing = 1.1f;
        var quit = ScreenBits.Wide(ctx, "BtnQuit", root, "btn_small_red", UiParts.Centre, new Vector2(0f, -420f), new Vector2(400f, 140f), "QUIT",
            fault.OnQuitClick, captionSize: 56f, small: true);
        ctx.autoPlayPopups.Add(quit.gameObject);
        root.gameObject.SetActive(false);
    }
}
