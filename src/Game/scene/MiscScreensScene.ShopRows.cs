namespace Tarnik;

// The shop's five row kinds and the separator. Every row is a dark card 1000 × 168 with an accent stripe in the class's key
// colour, the knife lying on the left, its info line in the middle and, in a column on the right, what the row asks for
// (a price, a boss, a stage) or what it has become (the beaten boss). The info line's box is wide enough that the longest
// knife line, "name  kw KW (KNIFE WIDTH)", never breaks.
internal static partial class MiscScreensScene
{
    private const float RowW = 1000f;
    private const float ColumnX = 385f;
    private static readonly Color BossKilledRed = Color.Hex("#FF3B30");

    private static void ShopRowTemplates(SceneContext ctx, ScrollShop list)
    {
        var grey = new Material("UI/Grey", "NotOwned");
        list.preShopTomatoRowView = Row<ListShopTomatoRowView>(ctx, "ShopTomatoRow", (v, p) =>
        {
            (v.txtComment, v.imgKnife, v.objInUse) = p.common;
            v.matCucoloris = grey;
            v.lstNeedChgColorObjs.Add(p.stripe);
            var (group, text, _) = PricePill(ctx, p.root, "NeedTomato", "icon_apple_small");
            v.objNeedTomato = group;
            v.txtNeedTomato = text;
            v.objCanGetTag = UiParts.Sprite(ctx, "CanGet", group.transform, UiParts.AtlasIcons, "badge_can_get",
                anchor: UiParts.TopRight, pos: new Vector2(-6f, 2f), scale: 0.7f)
                .gameObject;
            return v.OnItemClick;
        });
        list.preShopChallengesRowView = Row<ListShopChallengesRowView>(ctx, "ShopChallengesRow", (v, p) =>
        {
            (v.txtComment, v.imgKnife, v.objInUse) = p.common;
            v.matCucoloris = grey;
            v.lstNeedChgColorObjs.Add(p.stripe);
            var boss = UiParts.Rect(ctx, "Boss", p.root, UiParts.Centre, new Vector2(ColumnX, 12f), new Vector2(110f, 110f));
            v.imgBoss = boss.gameObject.AddComponent<Image>();
            v.imgBoss.preserveAspect = true;
            v.imgBoss.raycastTarget = false;
            // The beaten boss carries a stamp across its chin.
            var killed = UiParts.Rect(ctx, "TxtKilled", p.root, UiParts.Centre, new Vector2(ColumnX, -46f), new Vector2(180f, 50f));
            killed.localRotation = MathUtil.FromZ(8f);
            v.txtKilled = UiParts.Label(ctx, "Text", killed, "KILLED", size: 34f, anchor: UiParts.Centre, pos: Vector2.Zero,
                box: new Vector2(180f, 50f),
                color: BossKilledRed, font: ctx.font);
            v.objTxtKilled = killed.gameObject;
            v.objIconInDev = UiParts.Sprite(ctx, "IconInDev", p.root, UiParts.AtlasIcons, "icon_in_dev", anchor: UiParts.Centre,
                pos: new Vector2(ColumnX, 0f))
                .gameObject;
            v.objKnivesTag = NewKnifeBadge(ctx, p.root);
            return v.OnItemClick;
        });
        list.preShopLevelRowView = Row<ListShopLevelRowView>(ctx, "ShopLevelRow", (v, p) =>
        {
            (v.txtComment, v.imgKnife, v.objInUse) = p.common;
            v.matCucoloris = grey;
            v.lstNeedChgColorObjs.Add(p.stripe);
            var (group, text, _) = PricePill(ctx, p.root, "Level", null);
            v.objLevel = group;
            v.txtNeedLevel = text;
            v.objKnivesTag = NewKnifeBadge(ctx, p.root);
            return v.OnItemClick;
        });
        list.preShopADRowView = Row<ListShopADRowView>(ctx, "ShopADRow", (v, p) =>
        {
            (v.txtComment, v.imgKnife, v.objInUse) = p.common;
            v.matCucoloris = grey;
            v.lstNeedChgColorObjs.Add(p.stripe);
            var (group, text, icon) = PricePill(ctx, p.root, "AD", "icon_apple_small");
            v.objAD = group;
            v.txtNeedAD = text;
            // No adverts on the desktop: the chain is bought with apples, so the price's icon is the apple.
            v.objADsIcon = icon!;
            v.objLock = UiParts.Sprite(ctx, "Lock", p.root, UiParts.AtlasIcons, "icon_lock", anchor: UiParts.Centre,
                pos: new Vector2(ColumnX, 0f), scale: 0.9f).gameObject;
            return v.OnItemClick;
        });
        list.preShopBuyRowView = Row<ListShopBuyRowView>(ctx, "ShopBuyRow", (v, p) =>
        {
            (v.txtComment, v.imgKnife, v.objInUse) = p.common;
            v.matCucoloris = grey;
            v.lstNeedChgColorObjs.Add(p.stripe);
            var (group, text, _) = PricePill(ctx, p.root, "NeedMoney", "icon_apple_small");
            v.objNeedMoney = group;
            v.txtNeedMoney = text;
            return v.OnItemClick;
        });
        list.preCellViewSplit = new Template(ctx.scene, "Split", (scene, parent) =>
        {
            var r = UiParts.Rect(ctx, "Split", parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(RowW, ScrollShop.SplitSize));
            UiParts.Picture(ctx, r, UiParts.AtlasUI, "row_split", sliced: true);
            r.gameObject.AddComponent<ListSplitView>();
            return r.gameObject;
        });
    }

    /// <summary>What every row kind is built on.</summary>
    private readonly record struct RowParts(RectTransform root, Image stripe, (Text comment, Image knife, GameObject inUse) common);

    /// <summary>A row template: the card, its stripe, knife, info and in-hand tick, then the kind's own column; the card's button taps the row.</summary>
    private static Template Row<T>(SceneContext ctx, string name, Func<T, RowParts, Action> fill) where T : ListCellView, new() =>
        new(ctx.scene, name, (scene, parent) =>
        {
            var root = UiParts.Rect(ctx, name, parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(RowW, ScrollShop.RowSize));
            var card = UiParts.Picture(ctx, root, UiParts.AtlasUI, "panel_inner", sliced: true, taps: true);
            var v = root.gameObject.AddComponent<T>();

            var stripeRt = UiParts.Rect(ctx, "Stripe", root, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(14f, 124f));
            var stripe = UiParts.Picture(ctx, stripeRt, UiParts.AtlasUI, "panel_cream", sliced: true);

            // Knives point up in their pictures; the row shows them lying, blade to the right.
            var k = UiParts.Rect(ctx, "Knife", root, UiParts.Centre, new Vector2(-370f, 0f), new Vector2(60f, 184f));
            k.localRotation = MathUtil.FromZ(-90f);
            var knife = k.gameObject.AddComponent<Image>();
            knife.preserveAspect = true;
            knife.raycastTarget = false;

            // Dark cards: the info line's colours (the name by quality, the width in orange) are made for dark ground.
            var comment = ScreenBits.Body(ctx, "Comment", root, "", size: 26f, anchor: UiParts.Centre, pos: new Vector2(5f, 0f),
                box: new Vector2(520f, 156f),
                color: UiParts.Cream, align: TextAnchor.MiddleLeft);
            comment.verticalOverflow = VerticalWrapMode.Truncate;
            comment.lineSpacing = 0.95f;

            var inUse = UiParts.Sprite(ctx, "InUse", root, UiParts.AtlasIcons, "icon_tick_badge", anchor: UiParts.Centre,
                pos: new Vector2(-452f, 50f), scale: 0.5f);
            inUse.gameObject.SetActive(false);

            var tap = fill(v, new RowParts(root, stripe, (comment, knife, inUse.gameObject)));
            UiParts.Button(card, tap).pressedScale = 0.98f;
            return root.gameObject;
        });

    /// <summary>The right column's pill: a light ground, an optional icon and a label in the class's dark key colour.</summary>
    private static (GameObject group, Text text, Image? icon) PricePill(SceneContext ctx, RectTransform row, string name, string? icon)
    {
        var pill = UiParts.Rect(ctx, name, row, UiParts.Centre, new Vector2(ColumnX, 0f), new Vector2(210f, 72f));
        UiParts.Picture(ctx, pill, UiParts.AtlasUI, "counter_bg_light", sliced: true);
        float textX = 0f, textW = 190f;
        Image? iconImg = null;
        if (icon != null)
        {
            iconImg = UiParts.Sprite(ctx, "Icon", pill, UiParts.AtlasIcons, icon, anchor: UiParts.Centre, pos: new Vector2(-80f, 2f));
            textX = 18f;
            textW = 158f;
        }
        // One line always: the box is too low for two lines even at the smallest size, so best fit shrinks the text instead.
        var text = ScreenBits.Body(ctx, "Text", pill, "0", size: 34f, anchor: UiParts.Centre, pos: new Vector2(textX, 2f),
            box: new Vector2(textW, 42f));
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = 34;
        return (pill.gameObject, text, iconImg);
    }

    private static GameObject NewKnifeBadge(SceneContext ctx, RectTransform row)
    {
        var b = UiParts.Sprite(ctx, "KnivesTag", row, UiParts.AtlasIcons, "badge_dot", anchor: UiParts.TopRight,
            pos: new Vector2(-26f, -26f));
        b.gameObject.SetActive(false);
        return b.gameObject;
    }
}
