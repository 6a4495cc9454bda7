namespace Tarnik;

/// <summary>
/// The in-game HUD on the 1080 × 1920 canvas: score and its bounce at the top left with the hearts under it, "STAGE n"
/// and the five stage nodes at the top centre, the apples counter at the top right (on the counters layer, so it stays
/// over every screen), the target bar and the knives column on both sides, the flying scores, the tap hint, the
/// continue panel, and under all of it the full-screen tap area that throws.
/// </summary>
internal static partial class HudScene
{
    public const string ScreenName = "Game";
    public const string TapAreaName = "ThrowArea";

    public static HudParts Build(SceneContext ctx, SceneCanvas canvas)
    {
        var gm = ctx.gm;
        var root = UiParts.Stretch(ctx, ScreenName, canvas.screensLayer);
        var ui = root.gameObject.AddComponent<UIGame>();
        ui.eAniUITag = AniUI.AniUITag.GAME;
        canvas.screens.Add(ui);
        gm.clsUIGame = ui;
        gm.objGameUI = root.gameObject;

        var tap = UiParts.Stretch(ctx, TapAreaName, root);
        UiParts.Flat(ctx, tap, new Color(1f, 1f, 1f, 0f), taps: true);
        tap.gameObject.AddComponent<ThrowArea>();
        ui.objThrowArea = tap.gameObject;

        var anims = new HudAnimations();
        BuildScore(ctx, root, anims);
        BuildStage(ctx, root);
        BuildHearts(ctx, root, ui, anims);
        BuildBars(ctx, root, ui, anims);
        BuildButtons(ctx, root, ui);
        var tapHint = BuildTapHint(ctx, root, ui, anims);
        BuildFlyScores(ctx, root, ui);
        BuildContinue(ctx, root, ui);
        var appleIcon = BuildApples(ctx, canvas.hudLayer, anims);
        ui.clsCanvas = canvas.root;
        ui.transDialogs = canvas.dialogsLayer;
        root.gameObject.SetActive(false);
        return new HudParts(ui, appleIcon, tapHint,
            throwAreaPath: CanvasScene.CanvasName + "/Screens/" + ScreenName + "/" + TapAreaName);
    }

    private static void BuildScore(SceneContext ctx, Transform root, HudAnimations anims)
    {
        // Read from the left edge: the number grows away from the corner, towards where flying scores land.
        var score = UiParts.Label(ctx, "Score", root, "0", size: 104f, anchor: UiParts.TopLeft, pos: new Vector2(160f, -110f),
            box: new Vector2(220f, 130f),
            align: TextAnchor.MiddleLeft);
        ctx.gm.txtScore = score;
        var ani = score.gameObject.AddComponent<Animator>();
        ani.controller = anims.ScoreBounce;
        ctx.gm.aniTextScore = ani;
    }

    private static void BuildStage(SceneContext ctx, Transform root)
    {
        ctx.gm.txtStage = UiParts.Written(UiParts.Label(ctx, "Stage", root, "STAGE 1", size: 60f, anchor: UiParts.TopCentre,
            pos: new Vector2(0f, -92f), box: new Vector2(440f, 84f)));

        var nodes = UiParts.Rect(ctx, "StageProgress", root, UiParts.TopCentre, new Vector2(0f, -202f), new Vector2(540f, 110f));
        var progress = nodes.gameObject.AddComponent<StageProgress>();
        progress.colorPass = UiParts.Sunflower;
        const float gap = 110f;
        for (int i = 0; i < 4; i++)
        {
            // The links lie under the nodes: built first.
            var link = UiParts.Rect(ctx, "Link" + i, nodes, UiParts.Centre, new Vector2((i - 1.5f) * gap, 0f), new Vector2(gap - 40f, 24f));
            UiParts.Picture(ctx, link, UiParts.AtlasIcons, "stage_link", sliced: true);
        }
        for (int i = 0; i < 5; i++)
        {
            bool boss = i == 4;
            var node = UiParts.Sprite(ctx, "Node" + i, nodes, UiParts.AtlasIcons, "stage_node", anchor: UiParts.Centre,
                pos: new Vector2((i - 2) * gap, 0f),
                scale: boss ? 100f / 72f : 1f);
            progress.stageNodes.Add(node);
            if (boss)
            {
                var skull = UiParts.Sprite(ctx, "Skull", node.transform, UiParts.AtlasIcons, "icon_challenges",
                    anchor: UiParts.Centre, pos: Vector2.Zero, scale: 0.55f);
                skull.color = UiParts.Ink;
            }
        }
        ctx.gm.clsStageProgress = progress;
    }

    private static void BuildHearts(SceneContext ctx, Transform root, UIGame ui, HudAnimations anims)
    {
        var row = UiParts.Rect(ctx, "Hearts", root, UiParts.TopLeft, new Vector2(84f, -300f), new Vector2(84f, 84f));
        row.gameObject.AddComponent<IconStack>().vStep = new Vector2(88f, 0f);
        var hearts = row.gameObject.AddComponent<PlayerHeart>();
        hearts.preHeart = new Template(ctx.scene, "Heart", (s, parent) => Icon(ctx, parent!, "Heart", "heart_empty", "heart_full",
            new Vector2(84f, 84f), anims.HeartIcon));
        ui.clsPlayerHeart = hearts;
    }

    /// <summary>One icon of a row: the empty look, the full look over it, and the animator that swaps them.</summary>
    private static GameObject Icon(SceneContext ctx, Transform parent, string name, string empty, string full, Vector2 size,
        AnimatorController controller)
    {
        var rt = UiParts.Rect(ctx, name, parent, UiParts.Centre, Vector2.Zero, size);
        var back = UiParts.Stretch(ctx, "Empty", rt);
        var front = UiParts.Stretch(ctx, "Full", rt);
        UiParts.Picture(ctx, back, UiParts.AtlasIcons, empty).preserveAspect = true;
        UiParts.Picture(ctx, front, UiParts.AtlasIcons, full).preserveAspect = true;
        // An icon keeps its look while the HUD is away: the row's count outlives the screen, so an emptied heart must
        // still be empty when the next game's HUD comes in (and is then filled by its "show").
        var ani = rt.gameObject.AddComponent<Animator>();
        ani.controller = controller;
        ani.keepStateOnDisable = true;
        return rt.gameObject;
    }

    private static void BuildButtons(SceneContext ctx, Transform root, UIGame ui)
    {
        var home = UiParts.Sprite(ctx, "BtnHome", root, UiParts.AtlasUI, "btn_home", anchor: UiParts.TopRight,
            pos: new Vector2(-84f, -300f), scale: 0.62f);
        UiParts.Button(home, () => GameManager.Inst.clsUIManager.OnShowMainFromGame());

        var ads = UiParts.Sprite(ctx, "BtnHeartFull", root, UiParts.AtlasUI, "btn_heart_full", anchor: UiParts.TopRight,
            pos: new Vector2(-84f, -420f), scale: 0.62f);
        UiParts.Button(ads, ui.OnAdsHeartFull);
        ui.btnAds = ads.gameObject;
    }

    /// <summary>The apples counter: on the counters layer, a tap opens the shop (from a game after a question). Returns its icon.</summary>
    private static RectTransform BuildApples(SceneContext ctx, Transform hudLayer, HudAnimations anims)
    {
        var pill = UiParts.Rect(ctx, "Apples", hudLayer, UiParts.TopRight, new Vector2(-178f, -96f), new Vector2(280f, 92f));
        var bg = UiParts.Picture(ctx, pill, UiParts.AtlasUI, "counter_bg", sliced: true);
        var btn = bg.gameObject.AddComponent<Button>();
        btn.transition = Button.Transition.ColorTint;
        btn.onClick.AddListener(() => GameManager.Inst.clsUIManager.OnShowShopFromGame());
        bg.raycastTarget = true;

        var icon = UiParts.Sprite(ctx, "Icon", pill, UiParts.AtlasIcons, "icon_apple", anchor: new Vector2(0f, 0.5f),
            pos: new Vector2(26f, 4f), scale: 1.05f);
        var num = UiParts.Label(ctx, "Count", pill, "0", size: 56f, anchor: new Vector2(1f, 0.5f), pos: new Vector2(-118f, 0f),
            box: new Vector2(200f, 80f),
            align: TextAnchor.MiddleRight, color: UiParts.Sunflower);
        var counter = num.gameObject.AddComponent<SlidingNumber>();
        counter.txtNubmer = num;
        ctx.gm.clsTxtTomato = counter;

        var ani = pill.gameObject.AddComponent<Animator>();
        ani.controller = anims.ApplesPop;
        var top = pill.gameObject.AddComponent<TopConis>();
        top.aniCoins = ani;
        ctx.gm.clsTopConis = top;
        return icon.rectTransform;
    }
}
