/*
 * Builds the boss-challenge screen in code and leaves filling the rows to the components it
 * attaches. Build lays out the fixed parts, then puts a ListView and a ScrollChallenges on one
 * object and gives the latter two templates, one for challenge rows and one for split strips.
 * RowTemplate loads the shared pictures up front, and its factory creates a row's objects and
 * hands them to a ListChallengesRowView. The game manager's object must already carry a UIManager,
 * because the home button binds to it.
 */
namespace Tarnik;

/// <summary>
/// The boss-challenge screen: the top bar and a scrolling list with one banner row per challenge (the boss reached
/// furthest, its name, five stars, and play or a lock) and the way home.
/// </summary>
internal static class ChallengesScene
{
    public const string ScreenName = "Challenges";
    public const float RowWidth = 1000f;
    /// <summary>
    /// Taken from ScrollChallenges, so the row template and the list class work from one number;
    /// change it there, not here.
    /// </summary>
    public const float RowHeight = ScrollChallenges.RowSize;
    /// <summary>
    /// The order matters: it carries over into each row's lstBanners, and entry 0 is also the
    /// picture a row is built with.
    /// </summary>
    private static readonly string[] Banners = ["banner_castle", "banner_forest", "banner_kitchen", "banner_sea"];

    public static void Build(SceneContext ctx, SceneCanvas canvas)
    {
        var s = ScreenBits.Screen<UIChallengesSel>(ctx, canvas, ScreenName, AniUI.AniUITag.CHALLENGES_SEL);
        var t = s.transform;
        // The list screen has no groups of its own to animate: its bar and list are simply there while it shows.
        var bar = UiParts.Rect(ctx, "Bar", t, UiParts.TopCentre, new Vector2(0f, -85f), new Vector2(1180f, 230f));
        UiParts.Picture(ctx, bar, UiParts.AtlasUI, "topbar", sliced: true);
        ScreenBits.Ribbon(ctx, "Title", t, "ribbon_purple", anchor: UiParts.TopCentre, pos: new Vector2(-40f, -270f), width: 720f,
            caption: "CHALLENGES", size: 64f);

        var panel = ScreenBits.Card(ctx, "Panel", t, "panel_dark", UiParts.Centre, new Vector2(0f, 20f), new Vector2(1060f, 940f));
        // DesktopScene finds this object by the name "List" to place the keyboard focus and throws
        // if it is missing, so rename both together. At 1000 × 880 inside the 1060 × 940 panel it
        // leaves a margin of 30 on every side.
        var listRt = UiParts.Rect(ctx, "List", panel, UiParts.Centre, Vector2.Zero, new Vector2(RowWidth, 880f));
        var view = listRt.gameObject.AddComponent<ListView>();
        view.spacing = 12f;
        view.paddingStart = 6f;
        view.paddingEnd = 6f;
        var list = listRt.gameObject.AddComponent<ScrollChallenges>();
        // The link goes both ways: ScrollChallenges holds the view, and the view asks
        // ScrollChallenges for its data.
        list.scroller = view;
        view.dataSource = list;
        list.preCellViewRow = RowTemplate(ctx);
        list.preCellViewSplit = SplitTemplate(ctx);
        s.clsScrollChallenges = list;

        var ui = ctx.gmObject.GetComponent<UIManager>()!;
        ScreenBits.Round(ctx, "BtnHome", t, "btn_home", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 110f),
            onClick: ui.OnShowUIMain, scale: 0.9f);
    }

    private static Template RowTemplate(SceneContext ctx)
    {
        // A null sprite is added like any other, so positions in this list keep matching Banners.
        var banners = new List<Sprite?>();
        foreach (var b in Banners)
            banners.Add(ctx.Sprite("Graphic/UI/Atlas_Banner", b));
        // Created outside the factory, so the rows share one material; changing a property on it
        // would show in all of them.
        var grey = new Material("UI/Grey", "Cucoloris");
        var full = ctx.Sprite(UiParts.AtlasIcons, "star_small_full");
        var empty = ctx.Sprite(UiParts.AtlasIcons, "star_small_empty");
        // The factory needs a parent, as the row is laid out inside it. Children are added back to
        // front: the banner first, then the head, text, stars and buttons over it.
        return new Template(ctx.scene, "ChallengeRow", (scene, parent) =>
        {
            var root = UiParts.Rect(ctx, "ChallengeRow", parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(RowWidth, RowHeight));
            // Clips the row's children to its rectangle; without it the taller banner would spill
            // over the neighbouring rows.
            root.gameObject.AddComponent<RectMask2D>();
            var v = root.gameObject.AddComponent<ListChallengesRowView>();
            // The banner is taller than the row: it is cropped to the row's height, centred.
            var banner = UiParts.Rect(ctx, "Banner", root, UiParts.Centre, Vector2.Zero, new Vector2(RowWidth, 260f));
            v.imgBanner = UiParts.Picture(ctx, banner, "Graphic/UI/Atlas_Banner", Banners[0], taps: true);
            v.lstBanners = banners;
            UiParts.Button(v.imgBanner, v.OnBtnPlayClick);

            var head = UiParts.Rect(ctx, "Head", root, UiParts.Centre, new Vector2(-400f, 0f), new Vector2(160f, 160f));
            v.imgBossHead = head.gameObject.AddComponent<Image>();
            v.imgBossHead.preserveAspect = true;
            // The head lies over the banner, which is a button too, so a tap here goes to the boss
            // and a tap elsewhere on the banner plays.
            UiParts.Button(v.imgBossHead, v.OnBtnBossClick);
            v.matCucoloris = grey;

            v.txtBossName = ScreenBits.Body(ctx, "Name", root, "", size: 46f, anchor: UiParts.Centre,
                pos: new Vector2(-100f, 36f), box: new Vector2(420f, 70f),
                color: UiParts.Snow, align: TextAnchor.MiddleLeft, outline: true);
            for (int i = 0; i < 5; i++)
            {
                // Stars run left to right, 64 apart, at x = -280, -216, -152, -88 and -24, and
                // join lstStars in that order, so index 0 is the leftmost. Each starts empty.
                var star = UiParts.Sprite(ctx, "Star" + i, root, UiParts.AtlasIcons, "star_small_empty", anchor: UiParts.Centre,
                    pos: new Vector2(-280f + i * 64f, -40f));
                v.lstStars.Add(star);
            }
            v.sptFullStar = full;
            v.sptEmptyStar = empty;

            var play = UiParts.Sprite(ctx, "Play", root, UiParts.AtlasUI, "btn_round_green", anchor: UiParts.Centre,
                pos: new Vector2(400f, 0f), scale: 0.85f);
            UiParts.Sprite(ctx, "Icon", play.transform, UiParts.AtlasIcons, "icon_play", anchor: UiParts.Centre, pos: new Vector2(4f, 5f));
            v.imgIconPlay = play;
            // The lock takes the same spot and scale as the play button. Both are left active
            // here, and the row view gets a reference to each.
            var lockImg = UiParts.Sprite(ctx, "Lock", root, UiParts.AtlasUI, "btn_round_gray", anchor: UiParts.Centre,
                pos: new Vector2(400f, 0f), scale: 0.85f);
            UiParts.Sprite(ctx, "Icon", lockImg.transform, UiParts.AtlasIcons, "icon_lock", anchor: UiParts.Centre,
                pos: new Vector2(0f, 5f));
            v.imgIconLock = lockImg;
            return root.gameObject;
        });
    }

    private static Template SplitTemplate(SceneContext ctx) => new(ctx.scene, "Split", (scene, parent) =>
    {
        var root = UiParts.Rect(ctx, "Split", parent!, UiParts.TopCentre, Vector2.Zero, new Vector2(RowWidth, ScrollChallenges.SplitSize));
        UiParts.Picture(ctx, root, UiParts.AtlasUI, "row_split", sliced: true);
        root.gameObject.AddComponent<ListSplitView>();
        return root.gameObject;
    });
}
