namespace Tarnik;

/// <summary>
/// The main menu: the last run's stage and score at the top, the logo with its flowing light, the current knife on its
/// stump, Play and Challenges, the stage-skip button with its portal, and the bottom bar (shop, settings, timed reward,
/// bonus apples, VIP). Every group has its own way in and out; the menu only says when.
/// </summary>
internal static class MainMenuScene
{
    public const string ScreenName = "MainMenu";
    /// <summary>Apples the bonus button grants per tap.</summary>
    public const int BonusApples = 20;
    /// <summary>Seconds the bonus button rests after each grant.</summary>
    public const float BonusRestSeconds = 30f;
    /// <summary>The gift's cool-down after a finished roulette, and the pot it opens the roulette with.</summary>
    public const int TimedRewardSeconds = 4 * 3600;
    public const int TimedRewardApples = 40;

    public static MainMenuParts Build(SceneContext ctx, SceneCanvas canvas)
    {
        var gm = ctx.gm;
        var main = ScreenBits.Screen<UIMain>(ctx, canvas, ScreenName, AniUI.AniUITag.MAIN);
        var t = main.transform;

        // Stage and score of the last run, in a pill under the top edge (the apples counter has the right corner).
        main.clsStageAndScore = ScreenBits.SlideGroup(ctx, "StageScore", t, new Vector3(0f, 300f, 0f), 0.4f);
        var pill = UiParts.Rect(ctx, "Pill", main.clsStageAndScore.transform, UiParts.TopCentre, new Vector2(-110f, -96f), new Vector2(500f, 92f));
        UiParts.Picture(ctx, pill, UiParts.AtlasUI, "counter_bg", sliced: true);
        main.txtStageNScore = UiParts.Written(UiParts.Label(ctx, "Text", pill, "STAGE 0 - SCORE 0", size: 38f,
            anchor: UiParts.Centre, pos: new Vector2(0f, 2f), box: new Vector2(470f, 70f)));
        main.txtStageNScore.resizeTextForBestFit = true;
        main.txtStageNScore.resizeTextMinSize = 26;
        main.txtStageNScore.resizeTextMaxSize = 38;
        main.txtStageNScore.horizontalOverflow = HorizontalWrapMode.Wrap;

        // The logo, with the light sweeping across it.
        main.clsLogo = ScreenBits.ZoomGroup(ctx, "Logo", t, UiParts.Centre, new Vector2(0f, 500f), new Vector2(940f, 480f), 0.45f);
        var logo = UiParts.Stretch(ctx, "Picture", main.clsLogo.transform);
        var logoImg = logo.gameObject.AddComponent<Image>();
        logoImg.sprite = ctx.Single("Graphic/UI/Logo");
        logoImg.raycastTarget = false;
        AddFlowLight(ctx, logo.gameObject);

        // The current knife standing on its stump.
        main.clsKnife = ScreenBits.FadeGroup(ctx, "Knife", t, 0.4f);
        var kt = main.clsKnife.transform;
        ScreenBits.Rays(ctx, kt, new Vector2(0f, 90f), 1.1f, UiParts.Sunflower.WithAlpha(0.22f));
        UiParts.Sprite(ctx, "Pedestal", kt, UiParts.AtlasReward, "knife_pedestal", anchor: UiParts.Centre, pos: new Vector2(0f, -70f));
        var knife = UiParts.Rect(ctx, "CurKnife", kt, UiParts.Centre, new Vector2(0f, -100f), new Vector2(160f, 300f));
        knife.pivot = new Vector2(0.5f, 0f);
        knife.anchoredPosition = new Vector2(0f, -70f);
        var knifeImg = knife.gameObject.AddComponent<Image>();
        knifeImg.preserveAspect = true;
        knifeImg.raycastTarget = false;
        gm.lstImgCurKnives.Add(knifeImg);

        // Play and Challenges.
        main.clsBtnPlay = ScreenBits.ZoomGroup(ctx, "Play", t, UiParts.Centre, new Vector2(0f, -290f), new Vector2(600f, 180f));
        var play = ScreenBits.Wide(ctx, "BtnPlay", main.clsBtnPlay.transform, "btn_play", anchor: UiParts.Centre, pos: Vector2.Zero,
            size: new Vector2(600f, 180f), caption: "PLAY", onClick: main.OnBtnPlay, icon: "icon_play", captionSize: 72f);
        canvas.autoPlayScreens.Add(play.gameObject);
        main.clsBtnChallenges = ScreenBits.ZoomGroup(ctx, "Challenges", t, UiParts.Centre, new Vector2(0f, -470f), new Vector2(600f, 160f));
        ScreenBits.Wide(ctx, "BtnChallenges", main.clsBtnChallenges.transform, "btn_challenges", anchor: UiParts.Centre, pos: Vector2.Zero,
            size: new Vector2(600f, 160f), caption: "CHALLENGES", onClick: main.OnBtnChallenges, icon: "icon_challenges", captionSize: 56f);

        BuildVipPanel(ctx, canvas, main);
        BuildSkip(ctx, canvas, main);
        var (timed, daily) = BuildBottom(ctx, main);
        BuildVip(ctx, main);
        return new MainMenuParts(main, timed, daily, main.clsBtnSkip.clsSpinPortal);
    }

    private static void AddFlowLight(SceneContext ctx, GameObject logo)
    {
        var flow = logo.AddComponent<SetFlowTexMaterial>();
        flow.flowTex = ctx.scene.Resources.LoadTexture("Graphic/UI/LogoFlash");
        flow.tintCol = new Color(1f, 0.96f, 0.82f, 0.85f);
        flow.speed = 1.2f;
        flow.width = 1.5f;
    }

    /// <summary>The stage skip: a purple button with the portal at its left, the target stage, the price and the time left.</summary>
    private static void BuildSkip(SceneContext ctx, SceneCanvas canvas, UIMain main)
    {
        var rt = UiParts.Rect(ctx, "BtnSkip", main.transform, UiParts.Centre, new Vector2(20f, -630f), new Vector2(460f, 160f));
        var img = UiParts.Picture(ctx, rt, UiParts.AtlasReward, "btn_skip", taps: true);
        var skip = rt.gameObject.AddComponent<UIBtnSkip>();
        skip.cgBtn = rt.gameObject.AddComponent<CanvasGroup>();
        UiParts.Button(img, main.OnSkipBtnClick);
        rt.gameObject.AddComponent<PressRelay>().actOnDown = skip.OnTouchBtn;

        // The portal sits beside the button on the play field, not inside it: the button is hidden the moment the skip is
        // paid for, and the portal must go on to swell over the screen and hand over to the game.
        var portal = UiParts.Sprite(ctx, "SkipPortal", canvas.screensLayer, UiParts.AtlasReward, "skip_portal", anchor: UiParts.Centre,
            pos: rt.anchoredPosition + new Vector2(-160f, 4f), scale: 0.5f);
        portal.raycastTarget = false;
        portal.gameObject.AddComponent<UISpin>().fDegreesPerSecond = -90f;
        skip.clsSpinPortal = portal.gameObject.AddComponent<SpinPortal>();
        skip.clsSpinPortal.v3SrcScale = new Vector3(0.5f, 0.5f, 1f);
        portal.gameObject.SetActive(false);

        skip.txtSkipStage = UiParts.Written(UiParts.Label(ctx, "SkipStage", rt, "SKIP TO STAGE 16", size: 34f,
            anchor: UiParts.Centre, pos: new Vector2(70f, 36f), box: new Vector2(300f, 50f)));
        skip.txtSkipStage.resizeTextForBestFit = true;
        skip.txtSkipStage.resizeTextMinSize = 24;
        skip.txtSkipStage.resizeTextMaxSize = 34;
        skip.txtSkipStage.horizontalOverflow = HorizontalWrapMode.Wrap;
        var apple = UiParts.Sprite(ctx, "Apple", rt, UiParts.AtlasIcons, "icon_apple_small", anchor: UiParts.Centre,
            pos: new Vector2(-10f, -20f));
        apple.raycastTarget = false;
        skip.txtPrice = UiParts.Label(ctx, "Price", rt, "30", size: 40f, anchor: UiParts.Centre, pos: new Vector2(72f, -20f),
            box: new Vector2(100f, 50f),
            align: TextAnchor.MiddleLeft, color: UiParts.Sunflower);
        skip.txtCDTimes = UiParts.Label(ctx, "Countdown", rt, "15:00", size: 34f, anchor: UiParts.Centre,
            pos: new Vector2(170f, -20f), box: new Vector2(110f, 50f));
        skip.txtADS = UiParts.Label(ctx, "Caption", rt, "", size: 28f, anchor: UiParts.Centre, pos: new Vector2(70f, -56f),
            box: new Vector2(300f, 40f));
        skip.txtADS.gameObject.SetActive(false);
        rt.gameObject.SetActive(false);
        main.clsBtnSkip = skip;
    }

    /// <summary>
    /// The bottom bar: shop (with the new-knives badge), settings, the timed reward, bonus apples and VIP. Returns the timed
    /// reward's button and the hidden daily timer.
    /// </summary>
    private static (BtnTimeReward timed, BtnTimeReward daily) BuildBottom(SceneContext ctx, UIMain main)
    {
        var gm = ctx.gm;
        main.clsBottomBtns = ScreenBits.SlideGroup(ctx, "BottomBtns", main.transform, new Vector3(0f, -360f, 0f), 0.4f);
        var bar = main.clsBottomBtns.transform;
        var strip = UiParts.Rect(ctx, "Strip", bar, UiParts.BottomCentre, new Vector2(0f, 60f), new Vector2(1180f, 230f));
        UiParts.Picture(ctx, strip, UiParts.AtlasUI, "bottombar", sliced: true);
        const float y = 150f;

        var shop = ScreenBits.Round(ctx, "BtnShop", bar, "btn_shop", anchor: UiParts.BottomCentre, pos: new Vector2(-400f, y),
            onClick: main.OnBtnShop);
        main.objKnivesTag = ScreenBits.Badge(ctx, shop.transform);
        ScreenBits.Round(ctx, "BtnConfig", bar, "btn_settings", anchor: UiParts.BottomCentre, pos: new Vector2(-200f, y),
            onClick: main.OnBtnConfig);

        // The timed reward: ready with the exclamation mark, otherwise its countdown under it; a tap when ready spins the roulette.
        BtnTimeReward timed = null!;
        var gift = ScreenBits.Round(ctx, "BtnTimeReward", bar, "btn_gift", anchor: UiParts.BottomCentre, pos: new Vector2(0f, y),
            onClick: () => timed.OnClick(0));
        timed = gift.gameObject.AddComponent<BtnTimeReward>();
        timed.nTime = TimedRewardSeconds;
        timed.nTomato = TimedRewardApples;
        timed.objExclam = UiParts.Sprite(ctx, "Exclam", gift.transform, UiParts.AtlasIcons, "badge_exclaim",
            anchor: UiParts.TopRight, pos: new Vector2(-22f, -22f)).gameObject;
        timed.txtTime = CountdownLabel(ctx, gift.transform, "00:00:00");
        gm.clsTimeReward = timed;

        // Bonus apples: breathing while it can be tapped, greyed and counting down its rest after each grant.
        var ads = ScreenBits.Round(ctx, "BtnAds", bar, "btn_apples", anchor: UiParts.BottomCentre, pos: new Vector2(200f, y),
            onClick: () => main.OnAdsBtnClick(BonusApples));
        main.aniBtnAds = ads.gameObject.AddComponent<Animator>();
        main.aniBtnAds.controller = ScreenAnimations.BtnAds();
        var plus = UiParts.Label(ctx, "Amount", ads.transform, "+" + BonusApples, size: 30f, anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, -10f), box: new Vector2(160f, 40f),
            color: UiParts.Sunflower);
        var bonus = ads.gameObject.AddComponent<BtnAdsForCoin>();
        bonus.aniBtnAds = main.aniBtnAds;
        bonus.fRestTime = BonusRestSeconds;
        bonus.objReady = plus.gameObject;
        bonus.txtRest = CountdownLabel(ctx, ads.transform, "0:30");
        main.clsBtnAds = bonus;

        ScreenBits.Round(ctx, "BtnVip", bar, "btn_vip", anchor: UiParts.BottomCentre, pos: new Vector2(400f, y), onClick: main.ShowUIVIP);

        // The second timed button keeps its clock for the record and has no place on screen (the ladder is the daily
        // reward players see); the roulette, built later, is wired to both.
        var hidden = UiParts.Rect(ctx, "DailyTimer", main.transform, UiParts.Centre, Vector2.Zero, Vector2.One);
        var daily = hidden.gameObject.AddComponent<BtnTimeReward>();
        daily.nTime = TimedRewardSeconds;
        daily.nTomato = TimedRewardApples;
        daily.objExclam = UiParts.Rect(ctx, "Exclam", hidden, UiParts.Centre, Vector2.Zero, Vector2.One).gameObject;
        daily.txtTime = UiParts.Label(ctx, "Time", hidden, "", size: 28f, anchor: UiParts.Centre, pos: Vector2.Zero,
            box: Vector2.One, outline: false);
        hidden.gameObject.SetActive(false);
        gm.clsDailyReward = daily;
        return (timed, daily);
    }

    // A small time read-out under a round button of the bottom bar.
    private static Text CountdownLabel(SceneContext ctx, Transform button, string text) =>
        UiParts.Label(ctx, "Time", button, text, size: 28f, anchor: UiParts.BottomCentre, pos: new Vector2(0f, -10f),
            box: new Vector2(200f, 40f));

    /// <summary>The VIP badge button (kept out after every entry) and the VIP corner sash of VIP players.</summary>
    private static void BuildVip(SceneContext ctx, UIMain main)
    {
        main.clsBtnVip = ScreenBits.ZoomGroup(ctx, "VipBtn", main.transform, UiParts.TopLeft, new Vector2(170f, -300f), new Vector2(220f, 150f));
        var badge = UiParts.Stretch(ctx, "Badge", main.clsBtnVip.transform);
        UiParts.Button(UiParts.Picture(ctx, badge, UiParts.AtlasReward, "vip_badge", taps: true), main.ShowUIVIP);

        main.clsVIPCorner = ScreenBits.FadeGroup(ctx, "VipCorner", main.transform, 0.3f);
        var corner = UiParts.Rect(ctx, "Sash", main.clsVIPCorner.transform, UiParts.TopLeft, Vector2.Zero, new Vector2(200f, 200f));
        corner.pivot = UiParts.TopLeft;
        corner.anchoredPosition = Vector2.Zero;
        UiParts.Picture(ctx, corner, UiParts.AtlasReward, "vip_corner");
        main.clsUIVIP = ctx.gm.clsUIVIP;
    }

    /// <summary>
    /// The VIP offer: a panel over the dialogs layer with the crown header, what VIP gives, the buy button with its price
    /// and the privacy-policy link; and the VIP manager on the game manager's object.
    /// </summary>
    private static void BuildVipPanel(SceneContext ctx, SceneCanvas canvas, UIMain main)
    {
        var iap = ctx.gmObject.AddComponent<IAPMgr>();
        iap.clsUIMain = main;
        ctx.gm.clsIAPMgr = iap;

        var root = ScreenBits.Popup(ctx, canvas, "VipOffer");
        var vip = root.gameObject.AddComponent<UIVIP>();
        ctx.gm.clsUIVIP = vip;
        var card = ScreenBits.Card(ctx, "Card", root, "panel_dark", UiParts.Centre, new Vector2(0f, -40f), new Vector2(880f, 1120f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Header", card, UiParts.AtlasReward, "vip_panel_header", anchor: UiParts.TopCentre, pos: new Vector2(0f, -20f));
        UiParts.Label(ctx, "Title", card, "VIP", size: 52f, anchor: UiParts.TopCentre, pos: new Vector2(0f, -120f),
            box: new Vector2(300f, 70f), color: UiParts.Sunflower);
        UiParts.Sprite(ctx, "Heart", card, UiParts.AtlasReward, "vip_heart", anchor: UiParts.Centre, pos: new Vector2(0f, 110f));
        var well = UiParts.Rect(ctx, "Well", card, UiParts.Centre, new Vector2(0f, -110f), new Vector2(760f, 260f));
        UiParts.Picture(ctx, well, UiParts.AtlasUI, "panel_inner", sliced: true);
        vip.txtCommet = ScreenBits.Body(ctx, "Text", well, "", size: 38f, anchor: UiParts.Centre, pos: Vector2.Zero,
            box: new Vector2(700f, 230f), color: UiParts.Snow);
        vip.txtCommet.lineSpacing = 1.15f;

        var buy = ScreenBits.Wide(ctx, "BtnBuy", card, "btn_bonus", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 230f),
            size: new Vector2(560f, 160f),
            caption: "500 Tomatoes", onClick: vip.OnBuyVIPClick, icon: "icon_apple", captionSize: 52f);
        vip.txtBtnCommet = UiParts.Written(buy.transform.Find("Caption")!.gameObject.GetComponent<Text>()!);

        var link = UiParts.Label(ctx, "PrivacyLink", card, "Privacy Policy", size: 32f, anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, 95f), box: new Vector2(420f, 60f),
            color: ScreenBits.Sky, outline: false);
        link.raycastTarget = true;
        var linkBtn = link.gameObject.AddComponent<Button>();
        linkBtn.onClick.AddListener(vip.OnLinkClick);
        var close = ScreenBits.Round(ctx, "BtnClose", card, "btn_close", anchor: UiParts.TopRight, pos: new Vector2(-40f, -40f),
            onClick: vip.HideMe);
        canvas.autoPlayPopups.Add(close.gameObject);
        root.gameObject.SetActive(false);
    }
}
