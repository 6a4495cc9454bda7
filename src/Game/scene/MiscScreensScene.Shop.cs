namespace Tarnik;

// The knife shop: the current knife large at the top, five class tabs over the list panel, the page title and progress,
// the count of knives owned, and one row per knife of the class.
internal static partial class MiscScreensScene
{
    private static readonly Color[] KeyColors =
        [UiParts.Tomato, Color.Hex("#9B5CFF"), Color.Hex("#3EB5FF"), UiParts.Leaf, UiParts.Sunflower];
    private static readonly Color[] KeyDarkColors =
        [Color.Hex("#C8302F"), Color.Hex("#6A36C9"), Color.Hex("#1F7CD1"), Color.Hex("#2F9E4C"), Color.Hex("#E0961A")];

    private static void BuildShop(SceneContext ctx)
    {
        var s = ScreenBits.Screen<UIShop>(ctx, "Shop", AniUI.AniUITag.SHOP);
        ctx.gm.clsUIShop = s;
        var t = s.transform;

        var top = ScreenBits.SlideGroup(ctx, "TopBar", t, new Vector3(0f, 700f, 0f), 0.4f);
        s.clsTopBar = top;
        var bar = UiParts.Rect(ctx, "Bar", top.transform, UiParts.TopCentre, new Vector2(0f, -85f), new Vector2(1180f, 230f));
        UiParts.Picture(ctx, bar, UiParts.AtlasUI, "topbar", sliced: true);
        var count = UiParts.Rect(ctx, "Owned", top.transform, UiParts.TopLeft, new Vector2(200f, -96f), new Vector2(300f, 92f));
        UiParts.Picture(ctx, count, UiParts.AtlasUI, "counter_bg", sliced: true);
        UiParts.Sprite(ctx, "Icon", count, UiParts.AtlasIcons, "icon_shop", UiParts.Centre, new Vector2(-100f, 2f), 0.6f);
        var owned = UiParts.Label(ctx, "Count", count, "1/54", 40f, UiParts.Centre, new Vector2(30f, 2f), new Vector2(200f, 70f));

        // The current knife, large: on only while the shop shows.
        var cur = UiParts.Rect(ctx, "CurKnife", top.transform, UiParts.TopCentre, new Vector2(0f, -300f), new Vector2(260f, 240f));
        ScreenBits.Rays(ctx, cur, Vector2.Zero, 0.6f, UiParts.Sunflower.WithAlpha(0.3f));
        var knife = UiParts.Rect(ctx, "Knife", cur, UiParts.Centre, Vector2.Zero, new Vector2(90f, 220f));
        var knifeImg = knife.gameObject.AddComponent<Image>();
        knifeImg.preserveAspect = true;
        knifeImg.raycastTarget = false;
        knife.localRotation = MathUtil.FromZ(-30f);
        ctx.gm.lstImgCurKnives.Add(knifeImg);
        ctx.curKnife = cur.gameObject;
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
            UiParts.Sprite(ctx, "Icon", tab, UiParts.AtlasIcons, "icon_class_" + i, UiParts.Centre, new Vector2(0f, 10f), 0.8f);
            s.objKnivesTags.Add(ScreenBits.Badge(ctx, tab));
            s.lstObjs.Add(tab);
            s.lstTabImages.Add(img);
            s.lstTabSprites.Add(ctx.Sprite(UiParts.AtlasUI, "tab_" + i));
            s.lstTabSelSprites.Add(ctx.Sprite(UiParts.AtlasUI, "tab_" + i + "_sel"));
        }
        var panel = UiParts.Rect(ctx, "Panel", pages, UiParts.Centre, new Vector2(0f, -60f), new Vector2(1040f, 1060f));
        UiParts.Picture(ctx, panel, UiParts.AtlasUI, "panel_dark", sliced: true, taps: true);
        s.lstObjs.Add(panel);
        // A strip in the class's key colour carries the page title, in the class's dark key colour.
        var strip = UiParts.Rect(ctx, "Strip", panel, UiParts.TopCentre, new Vector2(0f, -70f), new Vector2(990f, 110f));
        var stripImg = UiParts.Picture(ctx, strip, UiParts.AtlasUI, "panel_cream", sliced: true);

        var list = BuildShopList(ctx, panel);
        list.lstNeedChgColorObjs.Add(stripImg);
        list.txtTPlayerKnivesCount = owned;
        s.clsScrollShop = list;

        ScreenBits.Round(ctx, "BtnHome", body.transform, "btn_home", UiParts.BottomCentre, new Vector2(0f, 100f), Ui(ctx).OnShowUIMain, 0.85f);
    }

    private static ScrollShop BuildShopList(SceneContext ctx, RectTransform panel)
    {
        var title = ScreenBits.Body(ctx, "Title", panel, "", 52f, UiParts.TopCentre, new Vector2(-200f, -70f), new Vector2(520f, 80f),
            UiParts.Snow, TextAnchor.MiddleLeft);
        var frame = UiParts.Rect(ctx, "Progress", panel, UiParts.TopCentre, new Vector2(240f, -70f), new Vector2(440f, 64f));
        UiParts.Picture(ctx, frame, UiParts.AtlasUI, "bar_frame", sliced: true);
        var fill = UiParts.Rect(ctx, "Fill", frame, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(0f, 40f));
        fill.pivot = new Vector2(0f, 0.5f);
        fill.anchoredPosition = new Vector2(20f, 0f);
        UiParts.Picture(ctx, fill, UiParts.AtlasUI, "bar_fill", sliced: true);
        var progress = UiParts.Label(ctx, "Text", frame, "0/0", 28f, UiParts.Centre, new Vector2(0f, 2f), new Vector2(400f, 50f), outline: false);
        progress.resizeTextForBestFit = true;
        progress.resizeTextMinSize = 20;
        progress.resizeTextMaxSize = 28;
        progress.horizontalOverflow = HorizontalWrapMode.Wrap;

        var rt = UiParts.Rect(ctx, "List", panel, UiParts.Centre, new Vector2(0f, -65f), new Vector2(1000f, 900f));
        var view = rt.gameObject.AddComponent<ListView>();
        view.spacing = 10f;
        view.paddingStart = 6f;
        view.paddingEnd = 6f;
        var list = rt.gameObject.AddComponent<ScrollShop>();
        list.scroller = view;
        view.dataSource = list;
        list.txtListName = title;
        list.txtPageProgress = progress;
        list.rctProgressMask = fill;
        list.fFullMaskWidth = 400f;
        list.lstKeyColors = [.. KeyColors];
        list.lstKeyDarkColors = [.. KeyDarkColors];
        list.lstEnListName = ["Apple Knives", "Boss Trophies", "Stage Rewards", "The Chain", "Premium"];
        list.lstCnListName = ["苹果飞刀", "首领战利品", "关卡奖励", "连锁飞刀", "精品飞刀"];
        list.preShopRowView = ShopRow(ctx);
        list.preCellViewSplit = new Template(ctx.scene, "Split", (scene, parent) =>
        {
            var r = UiParts.Rect(ctx, "Split", parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(1000f, ScrollShop.SplitSize));
            r.gameObject.AddComponent<ListSplitView>();
            return r.gameObject;
        });
        return list;
    }

    private static Template ShopRow(SceneContext ctx)
    {
        // Dark rows: the knives' info lines are coloured for dark ground.
        var row = ctx.Sprite(UiParts.AtlasUI, "panel_inner");
        var grey = new Material("UI/Grey", "NotOwned");
        return new Template(ctx.scene, "ShopRow", (scene, parent) =>
        {
            var root = UiParts.Rect(ctx, "ShopRow", parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(1000f, ScrollShop.RowSize));
            var v = root.gameObject.AddComponent<ListShopRowView>();
            v.imgRowBk = UiParts.Picture(ctx, root, UiParts.AtlasUI, "panel_inner", sliced: true, taps: true);
            v.sptRowNormal = row;
            v.sptRowInUse = row;
            v.sptRowLocked = row;
            v.cRowInUse = Color.Hex("#FFE4A0");
            v.cRowLocked = Color.Hex("#9A94A6");
            UiParts.Button(v.imgRowBk, v.OnItemClick).pressedScale = 0.98f;

            // Knives point up in their pictures; the row shows them lying, blade to the right.
            var k = UiParts.Rect(ctx, "Knife", root, UiParts.Centre, new Vector2(-390f, 0f), new Vector2(64f, 190f));
            k.localRotation = MathUtil.FromZ(-90f);
            v.imgKnife = k.gameObject.AddComponent<Image>();
            v.imgKnife.preserveAspect = true;
            v.imgKnife.raycastTarget = false;
            v.matCucoloris = grey;

            v.txtComment = ScreenBits.Body(ctx, "Comment", root, "", 28f, UiParts.Centre, new Vector2(-20f, 0f), new Vector2(500f, 150f),
                UiParts.Cream, TextAnchor.MiddleLeft);
            v.txtComment.verticalOverflow = VerticalWrapMode.Truncate;

            var price = UiParts.Rect(ctx, "Price", root, UiParts.Centre, new Vector2(370f, 0f), new Vector2(200f, 76f));
            UiParts.Picture(ctx, price, UiParts.AtlasUI, "counter_bg", sliced: true);
            UiParts.Sprite(ctx, "Apple", price, UiParts.AtlasIcons, "icon_apple_small", UiParts.Centre, new Vector2(-62f, 2f));
            v.txtPrice = UiParts.Label(ctx, "Text", price, "0", 36f, UiParts.Centre, new Vector2(24f, 2f), new Vector2(130f, 60f), color: UiParts.Sunflower);
            v.objPrice = price.gameObject;
            v.objCanGetTag = UiParts.Sprite(ctx, "CanGet", price, UiParts.AtlasIcons, "badge_can_get", UiParts.TopRight, new Vector2(-4f, 4f), 0.7f).gameObject;

            var need = UiParts.Rect(ctx, "Need", root, UiParts.Centre, new Vector2(350f, 0f), new Vector2(260f, 140f));
            v.txtNeed = ScreenBits.Body(ctx, "Text", need, "", 28f, UiParts.Centre, new Vector2(0f, -44f), new Vector2(260f, 44f), UiParts.Sunflower);
            var boss = UiParts.Rect(ctx, "Boss", need, UiParts.Centre, new Vector2(0f, 18f), new Vector2(90f, 90f));
            v.imgBoss = boss.gameObject.AddComponent<Image>();
            v.imgBoss.preserveAspect = true;
            v.imgBoss.raycastTarget = false;
            v.objNeed = need.gameObject;

            v.objInUse = UiParts.Sprite(ctx, "InUse", root, UiParts.AtlasIcons, "icon_tick_badge", UiParts.Centre, new Vector2(400f, 0f), 0.9f).gameObject;
            v.objLock = UiParts.Sprite(ctx, "Lock", root, UiParts.AtlasIcons, "icon_lock", UiParts.Centre, new Vector2(380f, 0f)).gameObject;
            v.objKnivesTag = UiParts.Sprite(ctx, "KnivesTag", root, UiParts.AtlasIcons, "badge_dot", UiParts.TopLeft, new Vector2(30f, -30f)).gameObject;
            return root.gameObject;
        });
    }
}
