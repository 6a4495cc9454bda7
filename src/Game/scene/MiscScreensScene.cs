namespace Tarnik;

/// <summary>
/// The remaining screens and panels: settings, the knife shop, the leaderboard, the daily reward, the reward of the timed
/// button and the apples-won panel.
/// </summary>
internal static partial class MiscScreensScene
{
    /// <summary>
    /// What these screens take from the builders before them: the main menu (the shop's bonus button is the menu's, and its
    /// timed buttons open the roulette), the apple counter's icon (where won apples fly), the tester panel (the settings'
    /// secret tap switches it) and the menus' background (the settings change its picture).
    /// </summary>
    public sealed record Needs(MainMenuParts mainMenu, RectTransform appleCounterIcon, TestLvScript tester, BgCommon menuBackground);

    /// <summary>Builds the screens and returns the shop's large display of the current knife, on only while the shop shows.</summary>
    public static GameObject Build(SceneContext ctx, SceneCanvas canvas, Needs needs)
    {
        BuildConfig(ctx, canvas, needs);
        var curKnife = BuildShop(ctx, canvas, needs.mainMenu.menu);
        BuildLeaderboard(ctx, canvas);
        BuildDailyReward(ctx, canvas);
        BuildReward(ctx, canvas, needs.mainMenu);
        BuildGotTomato(ctx, canvas, needs.appleCounterIcon);
        return curKnife;
    }

    private static UIManager Ui(SceneContext ctx) => ctx.gmObject.GetComponent<UIManager>()!;

    // ----- settings -----

    private static void BuildConfig(SceneContext ctx, SceneCanvas canvas, Needs needs)
    {
        var s = ScreenBits.Screen<UIConfig>(ctx, canvas, "Settings", AniUI.AniUITag.CONFIG);
        var (bar, _) = ScreenBits.TopBar(ctx, s.transform, "SETTINGS", "ribbon_blue");
        s.clsTopBar = bar;
        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1600f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Panel", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 0f), new Vector2(900f, 1150f));

        s.sldBtnSnd = Switch(ctx, "SOUND", card, row: 0, iconOn: "icon_sound_on", iconOff: "icon_sound_off", on: "ON", off: "OFF",
            onOn: s.OnTurnSoundOn, onOff: s.OnTurnSoundOff);
        s.sldBtnMusic = Switch(ctx, "MUSIC", card, row: 1, iconOn: "icon_music_on", iconOff: "icon_music_off", on: "ON", off: "OFF",
            onOn: s.OnTurnMusicOn, onOff: s.OnTurnMusicOff);
        s.sldVibrate = Switch(ctx, "VIBRATION", card, row: 2, iconOn: "icon_vibrate_on", iconOff: "icon_vibrate_off", on: "ON", off: "OFF",
            onOn: s.OnTurnVibrateOn, onOff: s.OnTurnVibrateOff);
        s.sldRightHand = Switch(ctx, "HAND", card, row: 3, iconOn: "icon_hand_right", iconOff: "icon_hand_left", on: "RIGHT", off: "LEFT",
            onOn: s.OnTurnRightHandOn, onOff: s.OnTurnLeftHandOff);
        s.sldLanguage = Switch(ctx, "LANGUAGE", card, row: 4, iconOn: "icon_language", iconOff: "icon_language", on: "EN", off: "中文",
            onOn: s.OnTurnLanguageEn, onOff: s.OnTurnLanguageCn);

        // The background picture of the menus.
        var row = Row(ctx, card, 5);
        ScreenBits.Round(ctx, "BtnBackground", row, "btn_background", anchor: UiParts.Centre, pos: new Vector2(-330f, 0f),
            onClick: s.ChgBk, scale: 0.75f);
        UiParts.Label(ctx, "Label", row, "BACKGROUND", size: 44f, anchor: UiParts.Centre, pos: new Vector2(-60f, 0f),
            box: new Vector2(360f, 70f), align: TextAnchor.MiddleLeft);
        s.txtBgID = UiParts.Written(UiParts.Label(ctx, "BgID", row, "BG ID - 12", size: 36f, anchor: UiParts.Centre,
            pos: new Vector2(280f, 0f), box: new Vector2(260f, 60f),
            color: UiParts.Sunflower));
        s.clsBgCommon = needs.menuBackground;

        s.txtVersion = UiParts.Label(ctx, "Version", card, "", size: 30f, anchor: UiParts.BottomCentre, pos: new Vector2(0f, 50f),
            box: new Vector2(500f, 50f),
            outline: false, font: ctx.font);
        s.txtVersion.gameObject.AddComponent<GVersion>().comVersion = s.txtVersion;
        // Five quick taps on the version line switch the tester mode. The switch is not armed here: the tester panel arms it
        // at start-up on a device of the administrator list, and on no other.
        var secret = UiParts.Rect(ctx, "TesterTap", card, UiParts.BottomCentre, new Vector2(0f, 50f), new Vector2(500f, 90f));
        var tap = UiParts.Flat(ctx, secret, Color.White.WithAlpha(0f), true);
        UiParts.Button(tap, s.OnPelkoTestClick).transition = Button.Transition.None;
        s.bPelkoTestEnable = false;
        needs.tester.clsUIConfig = s;

        ScreenBits.Round(ctx, "BtnHome", g.transform, "btn_home", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 110f),
            onClick: Ui(ctx).OnShowUIMain, scale: 0.9f);
    }

    private static RectTransform Row(SceneContext ctx, Transform card, int i)
    {
        var row = UiParts.Rect(ctx, "Row" + i, card, UiParts.TopCentre, new Vector2(0f, -110f - i * 160f), new Vector2(800f, 140f));
        if (i % 2 == 0)
            UiParts.Picture(ctx, row, UiParts.AtlasUI, "panel_inner", sliced: true);
        return row;
    }

    /// <summary>
    /// Settings row <paramref name="row"/>: the icon (<paramref name="iconOn"/> or <paramref name="iconOff"/>), the name, and
    /// the slide switch with its two captions, calling <paramref name="onOn"/> or <paramref name="onOff"/> as it slides.
    /// </summary>
    private static SlideBtn Switch(SceneContext ctx, string name, Transform card, int row, string iconOn, string iconOff, string on,
        string off, Action onOn, Action onOff)
    {
        var rowRt = Row(ctx, card, row);
        var icon = UiParts.Sprite(ctx, "Icon", rowRt, UiParts.AtlasIcons, iconOn, anchor: UiParts.Centre,
            pos: new Vector2(-330f, 0f), scale: 0.85f);
        UiParts.Label(ctx, "Label", rowRt, name, size: 44f, anchor: UiParts.Centre, pos: new Vector2(-60f, 0f),
            box: new Vector2(360f, 70f), align: TextAnchor.MiddleLeft);

        var track = UiParts.Rect(ctx, "Switch", rowRt, UiParts.Centre, new Vector2(260f, 0f), new Vector2(200f, 96f));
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
        sld.txtOn = UiParts.Label(ctx, "On", track, on, size: 30f, anchor: UiParts.Centre, pos: new Vector2(36f, 2f),
            box: new Vector2(110f, 50f), font: ctx.font);
        sld.txtOff = UiParts.Label(ctx, "Off", track, off, size: 30f, anchor: UiParts.Centre, pos: new Vector2(-36f, 2f),
            box: new Vector2(110f, 50f), font: ctx.font);
        var knob = UiParts.Sprite(ctx, "Knob", track, UiParts.AtlasUI, "switch_knob", anchor: UiParts.Centre, pos: new Vector2(-52f, 0f));
        sld.rctHandle = knob.rectTransform;
        UiParts.Button(bk, sld.OnClickUp).transition = Button.Transition.None;
        sld.onSlideOnEvent.AddListener(onOn);
        sld.onSlideOffEvent.AddListener(onOff);
        return sld;
    }

    // ----- leaderboard -----

    private static void BuildLeaderboard(SceneContext ctx, SceneCanvas canvas)
    {
        var s = ScreenBits.Screen<UILeaderboard>(ctx, canvas, "Leaderboard", AniUI.AniUITag.LEADERBOARD);
        var (bar, _) = ScreenBits.TopBar(ctx, s.transform, "LEADERBOARD", "ribbon_blue");
        s.clsTopBar = bar;
        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1600f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Panel", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 0f), new Vector2(900f, 1100f));
        UiParts.Sprite(ctx, "Header", card, UiParts.AtlasReward, "leaderboard_header", anchor: UiParts.TopCentre,
            pos: new Vector2(0f, -150f));
        UiParts.Label(ctx, "Best", card, "YOUR BEST", size: 48f, anchor: UiParts.TopCentre, pos: new Vector2(0f, -222f),
            box: new Vector2(380f, 70f));
        var row = UiParts.Rect(ctx, "Row", card, UiParts.Centre, new Vector2(0f, 40f), new Vector2(780f, 140f));
        UiParts.Picture(ctx, row, UiParts.AtlasReward, "leaderboard_row_self", sliced: true);
        UiParts.Sprite(ctx, "Medal", row, UiParts.AtlasReward, "medal_1", anchor: UiParts.Centre, pos: new Vector2(-310f, 0f), scale: 0.9f);
        s.txtBest = UiParts.Written(UiParts.Label(ctx, "Text", row, "STAGE 0   SCORE 0", size: 44f, anchor: UiParts.Centre,
            pos: new Vector2(50f, 0f),
            box: new Vector2(600f, 80f), color: UiParts.Ink, outline: false));
        ScreenBits.Round(ctx, "BtnHome", g.transform, "btn_home", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 110f),
            onClick: Ui(ctx).OnShowUIMain, scale: 0.9f);
    }
}
