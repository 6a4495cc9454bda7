namespace Tarnik;

/// <summary>
/// The remaining screens and panels: settings, the knife shop, the leaderboard, the daily reward, the reward of the timed
/// button and the apples-won panel; then the back key and the built-in player, which need every screen to exist.
/// </summary>
internal static partial class MiscScreensScene
{
    public static void Build(SceneContext ctx)
    {
        BuildConfig(ctx);
        BuildShop(ctx);
        BuildLeaderboard(ctx);
        BuildDailyReward(ctx);
        BuildReward(ctx);
        BuildGotTomato(ctx);
        BuildHelpers(ctx);
    }

    private static UIManager Ui(SceneContext ctx) => ctx.gmObject.GetComponent<UIManager>()!;

    // ----- settings -----

    private static void BuildConfig(SceneContext ctx)
    {
        var s = ScreenBits.Screen<UIConfig>(ctx, "Settings", AniUI.AniUITag.CONFIG);
        var (bar, _) = ScreenBits.TopBar(ctx, s.transform, "SETTINGS", "ribbon_blue");
        s.clsTopBar = bar;
        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1600f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Panel", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 0f), new Vector2(900f, 1150f));

        s.sldBtnSnd = Switch(ctx, card, 0, "SOUND", "icon_sound_on", "icon_sound_off", "ON", "OFF", s.OnTurnSoundOn, s.OnTurnSoundOff);
        s.sldBtnMusic = Switch(ctx, card, 1, "MUSIC", "icon_music_on", "icon_music_off", "ON", "OFF", s.OnTurnMusicOn, s.OnTurnMusicOff);
        s.sldVibrate = Switch(ctx, card, 2, "VIBRATION", "icon_vibrate_on", "icon_vibrate_off", "ON", "OFF", s.OnTurnVibrateOn, s.OnTurnVibrateOff);
        s.sldRightHand = Switch(ctx, card, 3, "HAND", "icon_hand_right", "icon_hand_left", "RIGHT", "LEFT", s.OnTurnRightHandOn,
            s.OnTurnLeftHandOff);
        s.sldLanguage = Switch(ctx, card, 4, "LANGUAGE", "icon_language", "icon_language", "EN", "中文", s.OnTurnLanguageEn, s.OnTurnLanguageCn);

        // The background picture of the menus.
        var row = Row(ctx, card, 5);
        ScreenBits.Round(ctx, "BtnBackground", row, "btn_background", UiParts.Centre, new Vector2(-330f, 0f), s.ChgBk, 0.75f);
        UiParts.Label(ctx, "Label", row, "BACKGROUND", 44f, UiParts.Centre, new Vector2(-60f, 0f), new Vector2(360f, 70f), TextAnchor.MiddleLeft);
        s.txtBgID = UiParts.Written(UiParts.Label(ctx, "BgID", row, "BG ID - 12", 36f, UiParts.Centre, new Vector2(280f, 0f), new Vector2(260f, 60f),
            color: UiParts.Sunflower));
        s.clsBgCommon = ctx.gm.clsBgCommon;

        s.txtVersion = UiParts.Label(ctx, "Version", card, "", 30f, UiParts.BottomCentre, new Vector2(0f, 50f), new Vector2(500f, 50f),
            outline: false, font: ctx.font);
        s.txtVersion.gameObject.AddComponent<GVersion>().comVersion = s.txtVersion;
        // Five quick taps on the version line switch the tester mode. The switch is not armed here: the tester panel arms it
        // at start-up on a device of the administrator list, and on no other.
        var secret = UiParts.Rect(ctx, "TesterTap", card, UiParts.BottomCentre, new Vector2(0f, 50f), new Vector2(500f, 90f));
        var tap = UiParts.Flat(ctx, secret, Color.White.WithAlpha(0f), true);
        UiParts.Button(tap, s.OnPelkoTestClick).transition = Button.Transition.None;
        s.bPelkoTestEnable = false;
        ctx.gm.objTestLvScript.clsUIConfig = s;

        ScreenBits.Round(ctx, "BtnHome", g.transform, "btn_home", UiParts.BottomCentre, new Vector2(0f, 110f), Ui(ctx).OnShowUIMain, 0.9f);
    }

    private static RectTransform Row(SceneContext ctx, Transform card, int i)
    {
        var row = UiParts.Rect(ctx, "Row" + i, card, UiParts.TopCentre, new Vector2(0f, -110f - i * 160f), new Vector2(800f, 140f));
        if (i % 2 == 0)
            UiParts.Picture(ctx, row, UiParts.AtlasUI, "panel_inner", sliced: true);
        return row;
    }

    /// <summary>One settings row: the icon, the name, and the slide switch with its two captions.</summary>
    private static SlideBtn Switch(SceneContext ctx, Transform card, int i, string name, string iconOn, string iconOff, string on, string off,
        Action onOn, Action onOff)
    {
        var row = Row(ctx, card, i);
        var icon = UiParts.Sprite(ctx, "Icon", row, UiParts.AtlasIcons, iconOn, UiParts.Centre, new Vector2(-330f, 0f), 0.85f);
        UiParts.Label(ctx, "Label", row, name, 44f, UiParts.Centre, new Vector2(-60f, 0f), new Vector2(360f, 70f), TextAnchor.MiddleLeft);

        var track = UiParts.Rect(ctx, "Switch", row, UiParts.Centre, new Vector2(260f, 0f), new Vector2(200f, 96f));
        var bk = UiParts.Picture(ctx, track, UiParts.AtlasUI, "switch_track", sliced: true, taps: true);
        var sld = track.gameObject.AddComponent<SlideBtn>();
        sld.imgBk = bk;
        sld.cBkOnColor = UiParts.Leaf;
        sld.cBkOffColor = ScreenBits.Slate;
        sld.imgIcon = icon;
        sld.sptIconOn = ctx.Sprite(UiParts.AtlasIcons, iconOn);
        sld.sptIconOff = ctx.Sprite(UiParts.AtlasIcons, iconOff);
        // The knob rests at the left end when on; off lies one range width to the right.
        sld.SideRange = UiParts.Rect(ctx, "Range", track, UiParts.Centre, Vector2.Zero, new Vector2(104f, 10f));
        sld.txtOn = UiParts.Label(ctx, "On", track, on, 30f, UiParts.Centre, new Vector2(36f, 2f), new Vector2(110f, 50f), font: ctx.font);
        sld.txtOff = UiParts.Label(ctx, "Off", track, off, 30f, UiParts.Centre, new Vector2(-36f, 2f), new Vector2(110f, 50f), font: ctx.font);
        var knob = UiParts.Sprite(ctx, "Knob", track, UiParts.AtlasUI, "switch_knob", UiParts.Centre, new Vector2(-52f, 0f));
        sld.rctHandle = knob.rectTransform;
        UiParts.Button(bk, sld.OnClickUp).transition = Button.Transition.None;
        sld.onSlideOnEvent.AddListener(onOn);
        sld.onSlideOffEvent.AddListener(onOff);
        return sld;
    }

    // ----- leaderboard -----

    private static void BuildLeaderboard(SceneContext ctx)
    {
        var s = ScreenBits.Screen<UILeaderboard>(ctx, "Leaderboard", AniUI.AniUITag.LEADERBOARD);
        var (bar, _) = ScreenBits.TopBar(ctx, s.transform, "LEADERBOARD", "ribbon_blue");
        s.clsTopBar = bar;
        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1600f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Panel", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 0f), new Vector2(900f, 1100f));
        UiParts.Sprite(ctx, "Header", card, UiParts.AtlasReward, "leaderboard_header", UiParts.TopCentre, new Vector2(0f, -150f));
        UiParts.Label(ctx, "Best", card, "YOUR BEST", 48f, UiParts.TopCentre, new Vector2(0f, -222f), new Vector2(380f, 70f));
        var row = UiParts.Rect(ctx, "Row", card, UiParts.Centre, new Vector2(0f, 40f), new Vector2(780f, 140f));
        UiParts.Picture(ctx, row, UiParts.AtlasReward, "leaderboard_row_self", sliced: true);
        UiParts.Sprite(ctx, "Medal", row, UiParts.AtlasReward, "medal_1", UiParts.Centre, new Vector2(-310f, 0f), 0.9f);
        s.txtBest = UiParts.Written(UiParts.Label(ctx, "Text", row, "STAGE 0   SCORE 0", 44f, UiParts.Centre, new Vector2(50f, 0f),
            new Vector2(600f, 80f), color: UiParts.Ink, outline: false));
        ScreenBits.Round(ctx, "BtnHome", g.transform, "btn_home", UiParts.BottomCentre, new Vector2(0f, 110f), Ui(ctx).OnShowUIMain, 0.9f);
    }

    // ----- the keys and the built-in player -----

    private static void BuildHelpers(SceneContext ctx)
    {
        var gm = ctx.gm;
        ctx.gmObject.AddComponent<BackKey>();
        var player = ctx.gmObject.AddComponent<AutoPlayer>();
        player.lstButtons.AddRange(ctx.autoPlayPopups);
        player.lstButtons.AddRange(ctx.autoPlayScreens);
        player.lstButtons.AddRange(ctx.autoPlayLast);
        player.sThrowAreaPath = ctx.throwAreaPath;
        player.enabled = ctx.options.Autoplay;
        ctx.autoPlayer = player;

        // While one of these shows, the apples counter does not lead to the shop.
        ctx.clickCoinBtnDeny.Add(gm.clsUITopDlg.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsUIVIP.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsUIDailyReward.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsUIReward.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsUIGotTomato.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsInGameRating.gameObject);
        ctx.clickCoinBtnDeny.Add(gm.clsLogoUI.gameObject);
        var unlock = ctx.gmObject.GetComponent<WeaponGetManager>()!.clsWeaponUnlock;
        if (unlock != null)
            ctx.clickCoinBtnDeny.Add(unlock.gameObject);
    }
}
