namespace Tarnik;

/// <summary>
/// The boss-defeated screen over the game: the title, the chest over the boss-progress bar, four heart buttons (two extra
/// hearts, one extra, a refill, and the free refill), and the ways on (next stage, home, shop). It lies under the other
/// pop-ups, so the leave-game question shows over it.
/// </summary>
internal static class BossDefeatedScene
{
    /// <summary>Apples each heart button costs, by button: two extra hearts, one extra heart, refill, free bonus.</summary>
    public static readonly int[] Fees = [100, 60, 30, 0];
    private static readonly string[] Names = ["+2 HEARTS", "+1 HEART", "REFILL", "FREE REFILL"];
    private static readonly string[] HeartIcons = ["icon_heart_plus", "icon_heart_plus", "heart_white", "heart_white"];
    public const float BarWidth = 660f;
    /// <summary>Button faces deep enough that their white captions read at 4.5 : 1 or better.</summary>
    private static readonly Color[] Faces = [Color.Hex("#7C3AED"), Color.Hex("#0369A1"), Color.Hex("#15803D"), Color.Hex("#C2410C")];
    private static readonly Vector2 ButtonSize = new(450f, 170f);

    /// <param name="tapHint">The HUD's tap hint: hidden while the screen shows, back when the player goes on.</param>
    public static void Build(SceneContext ctx, SceneCanvas canvas, GameObject tapHint)
    {
        var root = ScreenBits.Popup(ctx, canvas, "BossDefeated", 0.62f);
        root.SetSiblingIndex(0);
        var ui = root.gameObject.AddComponent<UIBossDefeated>();
        ctx.gm.clsUIBossDefeated = ui;
        ctx.gmObject.GetComponent<UIManager>()!.clsUIBossDefeated = ui;
        ui.aniBossDefeated = root.gameObject.AddComponent<Animator>();
        ui.aniBossDefeated.controller = ScreenAnimations.DimInOut(0.62f);
        ui.objHandDir = tapHint;
        ui.lstFee = [.. Fees];
        ui.cGray = ScreenBits.Slate;
        ui.cGrayBtnBk = ScreenBits.SlateDark;
        ui.cHeart = UiParts.Tomato;
        ui.cAdsHeart = UiParts.Sunflower;
        ui.cAdsBtnName = UiParts.Cream;
        ui.cAdsBtnFee = UiParts.Snow;
        ui.lstColorBtnBk = [.. Faces];
        ui.sptColorFeeIcon = ctx.Sprite(UiParts.AtlasIcons, "icon_apple");
        ui.sptGrayFeeIcon = ctx.Sprite(UiParts.AtlasIcons, "icon_apple_gray");

        var g = ScreenBits.SlideGroup(ctx, "Group", root, new Vector3(0f, 1900f, 0f), 0.5f);
        ui.clsUIGroup = g;
        var t = g.transform;
        ScreenBits.Ribbon(ctx, "Title", t, "ribbon_gold", anchor: UiParts.TopCentre, pos: new Vector2(0f, -250f), width: 820f,
            caption: "BOSS DEFEATED!", size: 64f);

        BuildChest(ctx, ui, t);
        BuildHearts(ctx, ui, t);

        var next = ScreenBits.Wide(ctx, "BtnNext", t, "btn_next", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 330f),
            size: new Vector2(600f, 170f), caption: "NEXT",
            onClick: ui.OnNext, icon: "icon_next", captionSize: 68f);
        canvas.autoPlayScreens.Add(next.gameObject);
        ScreenBits.Round(ctx, "BtnHome", t, "btn_home", anchor: UiParts.BottomCentre, pos: new Vector2(-150f, 140f),
            onClick: ui.BackToUIMain, scale: 0.9f);
        ScreenBits.Round(ctx, "BtnShop", t, "btn_shop", anchor: UiParts.BottomCentre, pos: new Vector2(150f, 140f),
            onClick: ui.BackToUIShop, scale: 0.9f);
        root.gameObject.SetActive(false);
    }

    /// <summary>The chest (closed, open with its glow) above the bar, and the reward number beside it.</summary>
    private static void BuildChest(SceneContext ctx, UIBossDefeated ui, Transform t)
    {
        var chest = UiParts.Rect(ctx, "Chest", t, UiParts.TopCentre, new Vector2(0f, -520f), new Vector2(300f, 300f));
        var glow = UiParts.Sprite(ctx, "Glow", chest, UiParts.AtlasReward, "fx_glow", anchor: UiParts.Centre,
            pos: new Vector2(0f, 20f), scale: 1.4f);
        glow.color = UiParts.Sunflower.WithAlpha(0.7f);
        glow.gameObject.SetActive(false);
        var closed = UiParts.Sprite(ctx, "Closed", chest, UiParts.AtlasReward, "chest_closed", anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, 135f));
        closed.rectTransform.pivot = new Vector2(0.5f, 0f);
        closed.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        var open = UiParts.Sprite(ctx, "Open", chest, UiParts.AtlasReward, "chest_open", anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, 155f));
        open.rectTransform.pivot = new Vector2(0.5f, 0f);
        open.rectTransform.anchoredPosition = new Vector2(0f, 20f);
        open.gameObject.SetActive(false);
        ui.aniTreasureChest = chest.gameObject.AddComponent<Animator>();
        ui.aniTreasureChest.controller = ScreenAnimations.Chest();
        ui.txtReward = UiParts.Label(ctx, "Reward", chest, "+???", size: 72f, anchor: UiParts.Centre, pos: new Vector2(250f, 60f),
            box: new Vector2(260f, 100f),
            color: UiParts.Sunflower);
        ui.txtReward.gameObject.SetActive(false);

        // The bar: the frame, then inside it the gold sweep under the green fill, both growing from the left.
        var frame = UiParts.Rect(ctx, "Bar", t, UiParts.TopCentre, new Vector2(0f, -740f), new Vector2(BarWidth + 60f, 64f));
        UiParts.Picture(ctx, frame, UiParts.AtlasUI, "bar_frame", sliced: true);
        var mask = UiParts.Rect(ctx, "Mask", frame, UiParts.Centre, Vector2.Zero, new Vector2(BarWidth, 40f));
        ui.rectProgressMask = mask;
        ui.rectProgress1 = Fill(ctx, "Sweep", mask, "bar_fill_gold");
        ui.rectProgress0 = Fill(ctx, "Fill", mask, "bar_fill");
        UiParts.Sprite(ctx, "ChestIcon", frame, UiParts.AtlasReward, "chest_closed", anchor: UiParts.Centre,
            pos: new Vector2(BarWidth / 2f + 30f, 6f), scale: 0.36f);
    }

    private static RectTransform Fill(SceneContext ctx, string name, RectTransform mask, string sprite)
    {
        var rt = UiParts.Rect(ctx, name, mask, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 40f));
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = Vector2.Zero;
        UiParts.Picture(ctx, rt, UiParts.AtlasUI, sprite, sliced: true);
        return rt;
    }

    /// <summary>Where heart button <paramref name="i"/> sits: two by two, the paid extra hearts above.</summary>
    private static Vector2 ButtonPos(int i) => new(i % 2 == 0 ? -240f : 240f, i < 2 ? 60f : -130f);

    /// <summary>The four heart buttons, two by two, each with its name, heart, fee and the tick of the one used.</summary>
    private static void BuildHearts(SceneContext ctx, UIBossDefeated ui, Transform t)
    {
        Action[] actions = [ui.OnBuyHeartTwo, ui.OnBuyHeartOne, ui.OnBuyHeartFull, ui.OnAdsHeartFull];
        for (int i = 0; i < 4; i++)
        {
            var pos = ButtonPos(i);
            var rt = UiParts.Rect(ctx, "BtnHeart" + i, t, UiParts.Centre, pos, ButtonSize);
            var bk = UiParts.Picture(ctx, rt, UiParts.AtlasUI, "btn_white", sliced: true, taps: true);
            ui.lstImgBtnBk.Add(bk);
            var btn = UiParts.Button(bk, actions[i]);
            // The screen greys a button itself; the button's own dimming would only wash it out.
            btn.disabledColor = Color.White;
            ui.lstBtns.Add(btn);
            var heart = UiParts.Sprite(ctx, "Heart", rt, UiParts.AtlasIcons, HeartIcons[i], anchor: UiParts.Centre,
                pos: new Vector2(-160f, 5f), scale: 0.85f);
            ui.lstImgHeart.Add(heart);
            var name = UiParts.Label(ctx, "Name", rt, Names[i], size: 40f, anchor: UiParts.Centre, pos: new Vector2(40f, 30f),
                box: new Vector2(300f, 56f));
            name.resizeTextForBestFit = true;
            name.resizeTextMinSize = 28;
            name.resizeTextMaxSize = 40;
            name.horizontalOverflow = HorizontalWrapMode.Wrap;
            ui.lstBtnName.Add(name);
            // The free button's fee icon takes its button's colour and so disappears into it: a plain glyph serves.
            var fee = UiParts.Sprite(ctx, "FeeIcon", rt, UiParts.AtlasIcons, Fees[i] == 0 ? "icon_bonus" : "icon_apple",
                anchor: UiParts.Centre,
                pos: new Vector2(-10f, -28f), scale: 0.5f);
            ui.lstImgFeeIcon.Add(fee);
            var feeText = UiParts.Label(ctx, "Fee", rt, Fees[i] == 0 ? "FREE" : "", size: 38f, anchor: UiParts.Centre,
                pos: new Vector2(80f, -28f), box: new Vector2(160f, 50f),
                align: TextAnchor.MiddleLeft);
            ui.lstTextFee.Add(feeText);
            var tick = UiParts.Sprite(ctx, "Tick", rt, UiParts.AtlasIcons, "icon_tick_badge", anchor: UiParts.TopRight,
                pos: new Vector2(-20f, -20f), scale: 0.8f);
            tick.gameObject.SetActive(false);
            ui.lstObjTick.Add(tick.gameObject);
        }
        // The shine runs across each button's face and nowhere else: one band per button, clipped to the face inside its
        // rounded corners, all under one switch.
        var flow = UiParts.Rect(ctx, "FlowLight", t, UiParts.Centre, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < 4; i++)
        {
            var pos = ButtonPos(i);
            var clip = UiParts.Rect(ctx, "Face" + i, flow, UiParts.Centre, pos + new Vector2(0f, 6f), ButtonSize - new Vector2(40f, 36f));
            clip.gameObject.AddComponent<RectMask2D>();
            var band = UiParts.Rect(ctx, "Band", clip, UiParts.Centre, Vector2.Zero, new Vector2(110f, ButtonSize.Y));
            var light = UiParts.Picture(ctx, band, UiParts.AtlasUI, "flow_light");
            light.color = Color.White.WithAlpha(0.5f);
            band.gameObject.AddComponent<FlowSweep>().fWidth = ButtonSize.X + 110f;
        }
        ui.objFlowLight = flow.gameObject;
    }
}
