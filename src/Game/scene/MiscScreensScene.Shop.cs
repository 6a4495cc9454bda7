namespace Tarnik;

// The knife shop: the current knife large at the top, five class tabs over the list panel, the page title and progress on a
// strip in the class's key colour, the count of knives owned, the apple buttons of the apple knives' page, and one row per
// knife of the class (the rows are in MiscScreensScene.ShopRows.cs).
internal static partial class MiscScreensScene
{
    // Bright key colours for the strips and row accents; the dark ones are deep enough for text on the bright ones.
    private static readonly Color[] KeyColors =
        [UiParts.Tomato, Color.Hex("#A66BFF"), Color.Hex("#3EB5FF"), UiParts.Leaf, UiParts.Sunflower];
    private static readonly Color[] KeyDarkColors =
        [Color.Hex("#4A0D08"), Color.Hex("#22093F"), Color.Hex("#06304F"), Color.Hex("#0B3B14"), Color.Hex("#4A3000")];

    private static GameObject BuildShop(SceneContext ctx, SceneCanvas canvas, UIMain mainMenu)
    {
        var s = ScreenBits.Screen<UIShop>(ctx, canvas, "Shop", AniUI.AniUITag.SHOP);
        ctx.gm.clsUIShop = s;
        var t = s.transform;

        var top = ScreenBits.SlideGroup(ctx, "TopBar", t, new Vector3(0f, 700f, 0f), 0.4f);
        s.clsTopBar = top;
        var bar = UiParts.Rect(ctx, "Bar", top.transform, UiParts.TopCentre, new Vector2(0f, -85f), new Vector2(1180f, 230f));
        UiParts.Picture(ctx, bar, UiParts.AtlasUI, "topbar", sliced: true);
        var count = UiParts.Rect(ctx, "Owned", top.transform, UiParts.TopLeft, new Vector2(200f, -96f), new Vector2(300f, 92f));
        UiParts.Picture(ctx, count, UiParts.AtlasUI, "counter_bg", sliced: true);
        UiParts.Sprite(ctx, "Icon", count, UiParts.AtlasIcons, "icon_shop", anchor: UiParts.Centre, pos: new Vector2(-100f, 2f),
            scale: 0.6f);
        var owned = UiParts.Label(ctx, "Count", count, "1/54", size: 40f, anchor: UiParts.Centre, pos: new Vector2(30f, 2f),
            box: new Vector2(200f, 70f));

        // The current knife, large: on only while the shop shows.
        var cur = UiParts.Rect(ctx, "CurKnife", top.transform, UiParts.TopCentre, new Vector2(0f, -300f), new Vector2(260f, 240f));
        ScreenBits.Rays(ctx, cur, Vector2.Zero, 0.6f, UiParts.Sunflower.WithAlpha(0.3f));
        var knife = UiParts.Rect(ctx, "Knife", cur, UiParts.Centre, Vector2.Zero, new Vector2(90f, 220f));
        var knifeImg = knife.gameObject.AddComponent<Image>();
        knifeImg.preserveAspect = true;
        knifeImg.raycastTarget = false;
        knife.localRotation = MathUtil.FromZ(-30f);
        ctx.gm.lstImgCurKnives.Add(knifeImg);
        cur.gameObject.SetActive(false);

        var body = ScreenBits.SlideGroup(ctx, "Body", t, new Vector3(0f, -1600f, 0f), 0.45f);
        s.clsBottom = body;
        var pages = UiParts.Rect(ctx, "Pages", body.transform, UiParts.Centre, new Vector2(0f, -180f), new Vector2(1040f, 1180f));
        for (int i = 0; i < UIShop.ClassCount; i++)
        {
            var tab = UiParts.Rect(ctx, "Tab" + i, pages, UiParts.TopCentre, new Vector2((i - 2) * 204f, 60f), new Vector2(200f, 150f));
            tab.pivot = new Vector2(0.5f, 0f);
            tab.anchoredPosition = new Vector2((i - 2) * 204f, -20f);
            var img = UiParts.Picture(ctx, tab, UiParts.AtlasUI, "tab_" + i, taps: true);
            int cls = i;
            UiParts.Button(img, () => s.OnRBtnClick(cls));
            UiParts.Sprite(ctx, "Icon", tab, UiParts.AtlasIcons, "icon_class_" + i, anchor: UiParts.Centre,
                pos: new Vector2(0f, 10f), scale: 0.8f);
            s.objKnivesTags.Add(ScreenBits.Badge(ctx, tab));
            s.lstObjs.Add(tab);
            s.lstTabImages.Add(img);
            s.lstTabSprites.Add(ctx.Sprite(UiParts.AtlasUI, "tab_" + i));
            s.lstTabSelSprites.Add(ctx.Sprite(UiParts.AtlasUI, "tab_" + i + "_sel"));
        }
        var panel = UiParts.Rect(ctx, "Panel", pages, UiParts.Centre, new Vector2(0f, -60f), new Vector2(1040f, 1060f));
        UiParts.Picture(ctx, panel, UiParts.AtlasUI, "panel_dark", sliced: true, taps: true);
        s.lstObjs.Add(panel);

        var list = BuildShopList(ctx, panel);
        list.txtTPlayerKnivesCount = owned;
        s.clsScrollShop = list;

        ScreenBits.Round(ctx, "BtnHome", body.transform, "btn_home", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 100f),
            onClick: Ui(ctx).OnShowUIMain, scale: 0.85f);
        list.objTomatoBtns = TomatoButtons(ctx, s, body.transform, mainMenu);
        return cur.gameObject;
    }

    /// <summary>The page title and progress on the key-coloured strip, and the list under it.</summary>
    private static ScrollShop BuildShopList(SceneContext ctx, RectTransform panel)
    {
        var strip = UiParts.Rect(ctx, "Strip", panel, UiParts.TopCentre, new Vector2(0f, -75f), new Vector2(990f, 120f));
        var stripImg = UiParts.Picture(ctx, strip, UiParts.AtlasUI, "panel_cream", sliced: true);
        var title = ScreenBits.Body(ctx, "Title", strip, "", size: 50f, anchor: UiParts.Centre, pos: new Vector2(-225f, 0f),
            box: new Vector2(480f, 90f),
            align: TextAnchor.MiddleLeft);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 34;
        title.resizeTextMaxSize = 50;

        // The progress: its caption above a bar whose mask grows with the knives owned.
        var program = UiParts.Rect(ctx, "Progress", strip, UiParts.Centre, new Vector2(245f, 0f), new Vector2(440f, 110f));
        var progress = ScreenBits.Body(ctx, "Text", program, "0/0", size: 30f, anchor: UiParts.Centre, pos: new Vector2(0f, 22f),
            box: new Vector2(430f, 48f));
        progress.resizeTextForBestFit = true;
        progress.resizeTextMinSize = 20;
        progress.resizeTextMaxSize = 30;
        var frame = UiParts.Rect(ctx, "Bar", program, UiParts.Centre, new Vector2(0f, -26f), new Vector2(420f, 40f));
        UiParts.Picture(ctx, frame, UiParts.AtlasUI, "bar_frame", sliced: true);
        var fill = UiParts.Rect(ctx, "Fill", frame, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 26f));
        fill.pivot = new Vector2(0f, 0.5f);
        fill.anchoredPosition = new Vector2(8f, 0f);
        UiParts.Picture(ctx, fill, UiParts.AtlasUI, "bar_fill", sliced: true);

        // A sliver of the row after the last whole one shows, so the page reads as one that scrolls (and the keyboard's focus can
        // step onto it, which brings it into view).
        var rt = UiParts.Rect(ctx, "List", panel, UiParts.Centre, new Vector2(0f, -72f), new Vector2(1000f, 906f));
        var view = rt.gameObject.AddComponent<ListView>();
        view.spacing = 10f;
        view.paddingStart = 6f;
        view.paddingEnd = 6f;
        var list = rt.gameObject.AddComponent<ScrollShop>();
        list.scroller = view;
        view.dataSource = list;
        list.lstNeedChgColorObjs.Add(stripImg);
        list.txtListName = title;
        list.objProgram = program.gameObject;
        list.txtPageProgress = progress;
        list.rctProgressMask = fill;
        list.fFullMaskWidth = 404f;
        list.lstKeyColors = [.. KeyColors];
        list.lstKeyDarkColors = [.. KeyDarkColors];
        list.lstEnListName = ["Apple Knives", "Boss Trophies", "Stage Rewards", "The Chain", "Premium"];
        list.lstCnListName = ["苹果飞刀", "首领战利品", "关卡奖励", "连锁飞刀", "精品飞刀"];
        ShopRowTemplates(ctx, list);
        return list;
    }

    /// <summary>
    /// The apple knives' page's own buttons, either side of the home button: bonus apples (the main menu's button, with its
    /// pause after a tap) and a straight way into play to earn more.
    /// </summary>
    private static GameObject TomatoButtons(SceneContext ctx, UIShop shop, Transform body, UIMain main)
    {
        var group = UiParts.Rect(ctx, "TomatoBtns", body, UiParts.BottomCentre, new Vector2(0f, 100f), new Vector2(900f, 180f));
        var apples = ScreenBits.Round(ctx, "BtnApples", group, "btn_apples", anchor: UiParts.Centre, pos: new Vector2(-250f, 0f),
            onClick: () =>
            {
                main.OnAdsBtnClick(MainMenuScene.BonusApples);
                shop.UpdateCanGetTags();
            }, scale: 0.85f);
        UiParts.Label(ctx, "Amount", apples.transform, "+" + MainMenuScene.BonusApples, size: 30f, anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, -10f),
            box: new Vector2(160f, 40f), color: UiParts.Sunflower);
        var play = ScreenBits.Round(ctx, "BtnPlay", group, "btn_round_green", anchor: UiParts.Centre, pos: new Vector2(250f, 0f),
            onClick: ctx.gm.PlayClasicFromShop, scale: 0.85f);
        UiParts.Sprite(ctx, "Icon", play.transform, UiParts.AtlasIcons, "icon_play", anchor: UiParts.Centre,
            pos: new Vector2(0f, 6f), scale: 0.8f);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }
}
