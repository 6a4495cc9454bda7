/*
 * Creates the pop-ups as children of the dialogs layer and wires their buttons to the components
 * that run them. Each Build method makes one pop-up: it lays out the root, attaches the component,
 * fills in its fields and, where other code needs it, stores it on the game manager or the weapon
 * manager. Later siblings are drawn over earlier ones, so the order of calls in Build is also the
 * stacking order. The warning, rating, knife and fault panels start inactive, while the logo is
 * left showing.
 */
namespace Tarnik;

/// <summary>
/// The pop-ups over everything: the confirmation dialog (one button or two), the boss-fight warning banner, the rating
/// prompt, the new-knife panel, and the logo screen that covers the game while it loads.
/// </summary>
internal static class DialogScene
{
    /// <summary>
    /// Needs ctx.gm to be set and a WeaponGetManager on the game manager's object. It must run
    /// before DesktopScene.Build, which reaches the confirmation dialog through ctx.gm.clsUITopDlg.
    /// </summary>
    public static void Build(SceneContext ctx, SceneCanvas canvas)
    {
        BuildTopDlg(ctx, canvas);
        BuildWarning(ctx, canvas);
        BuildRating(ctx, canvas);
        BuildWeaponUnlock(ctx, canvas);
        // Comes after the ordinary pop-ups so that the logo covers them too; moved earlier, it
        // would let an open pop-up show through on top of it.
        BuildLogo(ctx, canvas);
        BuildTableFault(ctx, canvas);
    }

    /// <summary>
    /// Builds one card with two alternative button groups in the same place: a lone OK, or NO and
    /// YES. The dialog gets both groups as objBtnGo and objBtns, so it can switch between them
    /// without rebuilding anything.
    /// </summary>
    private static void BuildTopDlg(SceneContext ctx, SceneCanvas canvas)
    {
        var root = ScreenBits.Popup(ctx, canvas, "TopDlg");
        var dlg = root.gameObject.AddComponent<UITopDlg>();
        ctx.gm.clsUITopDlg = dlg;
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 40f), new Vector2(880f, 700f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Mark", card, UiParts.AtlasIcons, "icon_swords", anchor: UiParts.TopCentre, pos: new Vector2(0f, -75f));
        // Left empty here; the dialog holds the label in txtComment, so the question can be set
        // each time it is used.
        dlg.txtComment = ScreenBits.Body(ctx, "Comment", card, "", size: 46f, anchor: UiParts.Centre, pos: new Vector2(0f, 0f),
            box: new Vector2(760f, 300f), color: UiParts.Snow);
        dlg.txtComment.lineSpacing = 1.1f;

        var go = UiParts.Rect(ctx, "BtnGo", card, UiParts.BottomCentre, new Vector2(0f, 120f), new Vector2(800f, 140f));
        // OK reports 1, the same as YES below, so the handler cannot tell the two apart by the
        // value. DesktopScene looks up both "BtnOk" and "BtnYes" by name and throws if either is
        // missing.
        var ok = ScreenBits.Wide(ctx, "BtnOk", go, "btn_small_green", anchor: UiParts.Centre, pos: Vector2.Zero,
            size: new Vector2(340f, 130f), caption: "OK",
            onClick: () => dlg.OnClickOK(1), captionSize: 52f, small: true);
        canvas.autoPlayPopups.Add(ok.gameObject);
        dlg.objBtnGo = go.gameObject;

        var two = UiParts.Rect(ctx, "Btns", card, UiParts.BottomCentre, new Vector2(0f, 120f), new Vector2(800f, 140f));
        // NO reports 0. With centres at -190 and 190 and a width of 320, the buttons span -350 to
        // -30 and 30 to 350, leaving a gap of 60.
        var no = ScreenBits.Wide(ctx, "BtnNo", two, "btn_small_red", anchor: UiParts.Centre, pos: new Vector2(-190f, 0f),
            size: new Vector2(320f, 130f), caption: "NO",
            onClick: () => dlg.OnClickOK(0), captionSize: 52f, small: true);
        ScreenBits.Wide(ctx, "BtnYes", two, "btn_small_green", anchor: UiParts.Centre, pos: new Vector2(190f, 0f),
            size: new Vector2(320f, 130f), caption: "YES",
            onClick: () => dlg.OnClickOK(1), captionSize: 52f, small: true);
        dlg.objBtns = two.gameObject;
        // Both groups sit at the same position, so one has to be off; the two-button form is the
        // starting state.
        go.gameObject.SetActive(false);
        // For the question form the listed button is NO, the answer that declines, not YES.
        canvas.autoPlayPopups.Add(no.gameObject);
    }

    private static void BuildWarning(SceneContext ctx, SceneCanvas canvas)
    {
        var root = UiParts.Stretch(ctx, "BossWarning", canvas.dialogsLayer);
        var w = root.gameObject.AddComponent<UIWarning>();
        // The animator sits on the root, the common parent of band, skull and caption, so one
        // controller can move all three.
        w.aniBossFight = root.gameObject.AddComponent<Animator>();
        w.aniBossFight.controller = ScreenAnimations.Warning();
        var band = UiParts.Rect(ctx, "Band", root, UiParts.Centre, Vector2.Zero, new Vector2(1197f, 120f));
        // The picture has to accept taps for the button on it to work; the skull and the caption
        // get no click handler.
        UiParts.Button(UiParts.Picture(ctx, band, UiParts.AtlasUI, "warning_band", taps: true), w.OnClick);
        UiParts.Sprite(ctx, "Skull", root, UiParts.AtlasReward, "warning_skull", anchor: UiParts.Centre, pos: new Vector2(0f, 150f));
        UiParts.Label(ctx, "Caption", root, "BOSS FIGHT!", size: 84f, anchor: UiParts.Centre, pos: new Vector2(0f, -130f),
            box: new Vector2(900f, 120f), color: UiParts.Tomato);
        root.gameObject.SetActive(false);
    }

    private static void BuildRating(SceneContext ctx, SceneCanvas canvas)
    {
        var root = ScreenBits.Popup(ctx, canvas, "Rating");
        var r = root.gameObject.AddComponent<InGameRating>();
        ctx.gm.clsInGameRating = r;
        // The same card, text colour and button spacing as the confirmation dialog, with the title on a ribbon.
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 0f), new Vector2(880f, 860f));
        card.gameObject.AddComponent<PopIn>();
        ScreenBits.Ribbon(ctx, "Ribbon", card, "ribbon_gold", anchor: UiParts.TopCentre, pos: new Vector2(0f, 40f), width: 780f,
            caption: "ENJOYING THE GAME?", size: 50f);
        // Centred on the card by counting from the middle star: (i - 2) * 120 gives x = -240,
        // -120, 0, 120 and 240. They are plain pictures without a handler, so the player answers
        // only through the three buttons below.
        for (int i = 0; i < 5; i++)
        {
            UiParts.Sprite(ctx, "Star" + i, card, UiParts.AtlasIcons, "star_full", anchor: UiParts.Centre,
                pos: new Vector2((i - 2) * 120f, 210f));
        }
        ScreenBits.Body(ctx, "Ask", card, "A few stars from you help the knives fly further.", size: 44f, anchor: UiParts.Centre,
            pos: new Vector2(0f, 70f),
            box: new Vector2(740f, 130f), color: UiParts.Snow);
        ScreenBits.Wide(ctx, "BtnRate", card, "btn_play", anchor: UiParts.Centre, pos: new Vector2(0f, -100f),
            size: new Vector2(600f, 150f), caption: "RATE IT NOW",
            onClick: r.OnRateItNow, captionSize: 50f);
        var later = ScreenBits.Wide(ctx, "BtnLater", card, "btn_small_blue", anchor: UiParts.Centre,
            pos: new Vector2(-190f, -285f), size: new Vector2(320f, 120f),
            caption: "LATER", onClick: r.OnRemindMeLate, captionSize: 44f, small: true);
        ScreenBits.Wide(ctx, "BtnNoThanks", card, "btn_small_red", anchor: UiParts.Centre, pos: new Vector2(190f, -285f),
            size: new Vector2(320f, 120f),
            caption: "NO THANKS", onClick: r.OnNoThanks, captionSize: 44f, small: true);
        // LATER is the button listed for this pop-up, rather than RATE IT NOW or NO THANKS.
        canvas.autoPlayPopups.Add(later.gameObject);
        root.gameObject.SetActive(false);
    }

    /// <summary>The new-knife panel: the knife in a burst of light, its info line, and use or close.</summary>
    private static void BuildWeaponUnlock(SceneContext ctx, SceneCanvas canvas)
    {
        var root = ScreenBits.Popup(ctx, canvas, "WeaponUnlock", 0.75f);
        var wu = root.gameObject.AddComponent<WeaponUnlock>();
        // The manager must already be on the game manager's object: it receives the panel here and
        // also handles the CLOSE button below.
        var mgr = ctx.gmObject.GetComponent<WeaponGetManager>()!;
        mgr.clsWeaponUnlock = wu;
        // Added first so the rays lie behind the rest, and centred on (0, 250), the same point as
        // the knife.
        ScreenBits.Rays(ctx, root, new Vector2(0f, 250f), 2.2f, UiParts.Sunflower.WithAlpha(0.45f));
        ScreenBits.Ribbon(ctx, "Ribbon", root, "ribbon_gold", anchor: UiParts.Centre, pos: new Vector2(0f, 660f), width: 760f,
            caption: "NEW KNIFE!", size: 64f);
        // The knife is the news: it fills the space between the ribbon and its info.
        var knife = UiParts.Rect(ctx, "Knife", root, UiParts.Centre, new Vector2(0f, 250f), new Vector2(320f, 600f));
        // No sprite is set here; the panel gets the image through imgKnife. With the aspect
        // preserved, a picture is fitted into the 320 × 600 box, so one of 100 × 400 would show at
        // 150 × 600.
        wu.imgKnife = knife.gameObject.AddComponent<Image>();
        wu.imgKnife.preserveAspect = true;
        wu.imgKnife.raycastTarget = false;
        knife.gameObject.AddComponent<PopIn>().fFrom = 0.2f;
        // The card's top edge, -230 + 180 = -50, meets the bottom of the knife's box, 250 - 300 =
        // -50. Making either one taller means moving the other.
        var well = ScreenBits.Card(ctx, "Info", root, "panel_dark", UiParts.Centre, new Vector2(0f, -230f), new Vector2(900f, 360f));
        wu.txtInfo = ScreenBits.Body(ctx, "Text", well, "", size: 46f, anchor: UiParts.Centre, pos: Vector2.Zero,
            box: new Vector2(820f, 320f), color: UiParts.Snow);
        // USE goes to the panel itself, while CLOSE goes to the weapon manager. The pair spans
        // -310 to -10 and 10 to 310, a gap of 20.
        var use = ScreenBits.Wide(ctx, "BtnUse", root, "btn_play", anchor: UiParts.Centre, pos: new Vector2(-160f, -560f),
            size: new Vector2(300f, 150f), caption: "USE",
            onClick: wu.UseWeapon, captionSize: 56f);
        ScreenBits.Wide(ctx, "BtnClose", root, "btn_next", anchor: UiParts.Centre, pos: new Vector2(160f, -560f),
            size: new Vector2(300f, 150f), caption: "CLOSE",
            onClick: mgr.OnWeaponUnlockClick, captionSize: 56f);
        canvas.autoPlayPopups.Add(use.gameObject);
        root.gameObject.SetActive(false);
    }

    /// <summary>The logo screen over everything while the tables and the save load: the title with its light in a dark field.</summary>
    private static void BuildLogo(SceneContext ctx, SceneCanvas canvas)
    {
        // The root is not switched off at the end as the other full panels are, so the logo
        // already covers the game when the scene starts.
        var root = UiParts.Stretch(ctx, "Logo", canvas.dialogsLayer);
        var logo = root.gameObject.AddComponent<UILogo>();
        ctx.gm.clsLogoUI = logo;
        // The backdrop takes taps as well as hiding the view, so nothing under the logo can be
        // pressed while it shows.
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Backdrop", root), ScreenBits.Panel, true);
        ScreenBits.Rays(ctx, root, new Vector2(0f, 120f), 2.6f, ScreenBits.Grape.WithAlpha(0.35f));
        var pic = UiParts.Rect(ctx, "Title", root, UiParts.Centre, new Vector2(0f, 120f), new Vector2(940f, 480f));
        var img = pic.gameObject.AddComponent<Image>();
        img.sprite = ctx.Single("Graphic/UI/Logo");
        // The title ignores taps; they fall to the backdrop behind it.
        img.raycastTarget = false;
        // Sits on the same object as the title's Image, whose picture the moving light belongs to;
        // the light's texture is loaded separately from the logo.
        var flow = pic.gameObject.AddComponent<SetFlowTexMaterial>();
        flow.flowTex = ctx.scene.Resources.LoadTexture("Graphic/UI/LogoFlash");
        flow.tintCol = new Color(1f, 0.96f, 0.82f, 0.9f);
        flow.speed = 1.6f;
        flow.width = 1.5f;
        pic.gameObject.AddComponent<PopIn>().fTime = 0.5f;
        UiParts.Label(ctx, "Loading", root, "LOADING", size: 40f, anchor: UiParts.Centre, pos: new Vector2(0f, -320f),
            box: new Vector2(500f, 60f), color: UiParts.Cream);
    }

    /// <summary>
    /// What a broken data table shows in place of the endless logo: the dark field of the logo screen, a card with the
    /// sentence that names the table, the row and the fault, and Quit. Built last, so it lies over the logo.
    /// </summary>
    private static void BuildTableFault(SceneContext ctx, SceneCanvas canvas)
    {
        var root = UiParts.Stretch(ctx, "TableFault", canvas.dialogsLayer);
        var fault = root.gameObject.AddComponent<UITableFault>();
        // Stored on the game manager so that loading code can reach the panel; its text stays
        // empty until a fault is written to txtFault.
        ctx.gm.clsUITableFault = fault;
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Backdrop", root), ScreenBits.Panel, true);
        ScreenBits.Ribbon(ctx, "Ribbon", root, "ribbon_red", anchor: UiParts.Centre, pos: new Vector2(0f, 470f), width: 860f,
            caption: "THE GAME CANNOT START", size: 56f);
        var card = ScreenBits.Card(ctx, "Card", root, "dialog", UiParts.Centre, new Vector2(0f, 40f), new Vector2(900f, 640f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Mark", card, UiParts.AtlasIcons, "icon_swords", anchor: UiParts.TopCentre, pos: new Vector2(0f, -75f));
        fault.txtFault = ScreenBits.Body(ctx, "Text", card, "", size: 36f, anchor: UiParts.Centre, pos: new Vector2(0f, -10f),
            box: new Vector2(780f, 420f), color: UiParts.Snow);
        fault.txtFault.lineSpacing = 1.1f;
        // Parented to the root, not the card, so it does not take part in the card's pop-in. The
        // card ends at 40 - 320 = -280 and the button starts at -420 + 70 = -350, which leaves 70
        // between them.
        var quit = ScreenBits.Wide(ctx, "BtnQuit", root, "btn_small_red", anchor: UiParts.Centre, pos: new Vector2(0f, -420f),
            size: new Vector2(400f, 140f), caption: "QUIT",
            onClick: fault.OnQuitClick, captionSize: 56f, small: true);
        canvas.autoPlayPopups.Add(quit.gameObject);
        // Stays hidden in a normal start; once active, its backdrop covers the logo and takes the
        // taps, leaving QUIT as the only button.
        root.gameObject.SetActive(false);
    }
}
