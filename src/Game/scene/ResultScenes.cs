namespace Tarnik;

/// <summary>
/// The screens that close a stretch of play: the lost classic run (score, stage, share of players beaten), the lost boss
/// challenge (the boss, a star for each boss beaten) and the won one (confetti, five stars, Next). Each has the top bar
/// sliding down and the bottom group sliding up; the buttons lead home, to the shop, to a restart or to the next challenge.
/// </summary>
internal static class ResultScenes
{
    /// <param name="starChimes">The sound list's five star chimes, star 1 first, played as the challenge screens' stars fill.</param>
    public static void Build(SceneContext ctx, SceneCanvas canvas, IReadOnlyList<AudioClip> starChimes)
    {
        BuildPlayLost(ctx, canvas);
        BuildChallengeLost(ctx, canvas, starChimes);
        BuildVictory(ctx, canvas, starChimes);
    }

    private static UIManager Ui(SceneContext ctx) => ctx.gmObject.GetComponent<UIManager>()!;

    private static void BuildPlayLost(SceneContext ctx, SceneCanvas canvas)
    {
        var s = ScreenBits.Screen<UIPlayLost>(ctx, canvas, "PlayLost", AniUI.AniUITag.PLAYLOST);
        var (bar, title) = ScreenBits.TopBar(ctx, s.transform, "STAGE 1");
        s.clsTopBar = bar;
        s.txtStage = UiParts.Written(title);

        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1500f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Card", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 170f), new Vector2(860f, 620f));
        UiParts.Sprite(ctx, "Trophy", card, UiParts.AtlasIcons, "icon_trophy", anchor: UiParts.TopCentre,
            pos: new Vector2(0f, -110f), scale: 1.3f);
        s.txtScore = UiParts.Written(UiParts.Label(ctx, "Score", card, "SCORE 0", size: 92f, anchor: UiParts.Centre,
            pos: new Vector2(0f, 20f), box: new Vector2(800f, 130f),
            color: UiParts.Sunflower));
        var rib = ScreenBits.Ribbon(ctx, "Beat", card, "ribbon_blue", anchor: UiParts.BottomCentre, pos: new Vector2(0f, 120f),
            width: 760f, caption: "BEAT 0% PLAYER", size: 52f);
        s.txtTitle = UiParts.Written(rib);

        var ui = Ui(ctx);
        var restart = ScreenBits.Wide(ctx, "BtnRestart", g.transform, "btn_play", anchor: UiParts.Centre,
            pos: new Vector2(0f, -330f), size: new Vector2(600f, 180f),
            caption: "RESTART", onClick: ui.OnRestartGame, icon: "icon_restart", captionSize: 68f);
        canvas.autoPlayScreens.Add(restart.gameObject);
        BottomRow(ctx, g.transform, out s.objKnivesTag);
    }

    /// <summary>Home and shop under the big button; the shop carries the new-knives badge. Returns the home button.</summary>
    private static Button BottomRow(SceneContext ctx, Transform parent, out GameObject knivesTag)
    {
        var ui = Ui(ctx);
        var home = ScreenBits.Round(ctx, "BtnHome", parent, "btn_home", anchor: UiParts.BottomCentre,
            pos: new Vector2(-150f, 190f), onClick: ui.OnShowUIMain);
        var shop = ScreenBits.Round(ctx, "BtnShop", parent, "btn_shop", anchor: UiParts.BottomCentre,
            pos: new Vector2(150f, 190f), onClick: ui.OnShowUIShop);
        knivesTag = ScreenBits.Badge(ctx, shop.transform);
        return home;
    }

    /// <summary>Five big stars in a row, each an empty star with a full one inside that the star's animator grows in.</summary>
    private static void Stars(SceneContext ctx, Transform parent, Vector2 pos, List<Animator> anis)
    {
        var row = UiParts.Rect(ctx, "Stars", parent, UiParts.Centre, pos, new Vector2(900f, 200f));
        var ctrl = ScreenAnimations.Star();
        for (int i = 0; i < StarFilling.StarCount; i++)
        {
            // A gentle arch: the middle star highest and biggest.
            float x = (i - 2) * 170f;
            float y = -MathF.Abs(i - 2) * 22f;
            var star = UiParts.Sprite(ctx, "Star" + i, row, UiParts.AtlasIcons, "star_big_empty", anchor: UiParts.Centre,
                pos: new Vector2(x, y),
                scale: i == 2 ? 0.95f : 0.8f);
            var full = UiParts.Sprite(ctx, "Full", star.transform, UiParts.AtlasIcons, "star_big_full", anchor: UiParts.Centre,
                pos: Vector2.Zero);
            full.transform.localScale = Vector3.Zero;
            var ani = star.gameObject.AddComponent<Animator>();
            ani.controller = ctrl;
            anis.Add(ani);
        }
    }

    private static Image BossHead(SceneContext ctx, Transform parent, Vector2 pos)
    {
        var frame = UiParts.Rect(ctx, "Head", parent, UiParts.Centre, pos, new Vector2(360f, 360f));
        var img = frame.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    private static void BuildChallengeLost(SceneContext ctx, SceneCanvas canvas, IReadOnlyList<AudioClip> starChimes)
    {
        var s = ScreenBits.Screen<UIChallengesLost>(ctx, canvas, "ChallengeLost", AniUI.AniUITag.CHALLENGES_LOST);
        var (bar, title) = ScreenBits.TopBar(ctx, s.transform, "Boss", ribbonWidth: 820f);
        s.clsTopBar = bar;
        s.txtBossName = UiParts.Written(title);

        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1500f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Card", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 200f), new Vector2(900f, 860f));
        s.imgBossHead = BossHead(ctx, card, new Vector2(0f, 200f));
        Stars(ctx, card, new Vector2(0f, -90f), s.lstAniStarFilleds);
        s.lstStarAudios.AddRange(starChimes);
        s.txtTitle = UiParts.Written(ScreenBits.Ribbon(ctx, "Beat", card, "ribbon_blue", anchor: UiParts.BottomCentre,
            pos: new Vector2(0f, 110f), width: 760f, caption: "BEAT 0% PLAYER", size: 52f));

        var ui = Ui(ctx);
        var restart = ScreenBits.Wide(ctx, "BtnRestart", g.transform, "btn_play", anchor: UiParts.Centre,
            pos: new Vector2(0f, -400f), size: new Vector2(600f, 180f),
            caption: "RESTART", onClick: ui.OnRestartGame, icon: "icon_restart", captionSize: 68f);
        canvas.autoPlayScreens.Add(restart.gameObject);
        BottomRow(ctx, g.transform, out s.objKnivesTag);
    }

    private static void BuildVictory(SceneContext ctx, SceneCanvas canvas, IReadOnlyList<AudioClip> starChimes)
    {
        var s = ScreenBits.Screen<UIChallengesVictory>(ctx, canvas, "ChallengeVictory", AniUI.AniUITag.CHALLENGES_WIN);
        s.gameObject.AddComponent<Animator>().controller = ScreenAnimations.Victory();
        var (bar, title) = ScreenBits.TopBar(ctx, s.transform, "Boss", "ribbon_gold", ribbonWidth: 820f);
        s.clsTopBar = bar;
        s.txtBossName = UiParts.Written(title);

        var g = ScreenBits.SlideGroup(ctx, "Bottom", s.transform, new Vector3(0f, -1500f, 0f), 0.45f);
        s.clsBottom = g;
        var card = ScreenBits.Card(ctx, "Card", g.transform, "panel_dark", UiParts.Centre, new Vector2(0f, 200f), new Vector2(900f, 860f));
        ScreenBits.Rays(ctx, card, new Vector2(0f, 210f), 1.2f, UiParts.Sunflower.WithAlpha(0.35f));
        s.imgBossHead = BossHead(ctx, card, new Vector2(0f, 200f));
        var winner = UiParts.Rect(ctx, "Winner", card, UiParts.Centre, new Vector2(0f, -20f), new Vector2(600f, 90f));
        UiParts.Label(ctx, "Caption", winner, "VICTORY!", size: 72f, anchor: UiParts.Centre, pos: Vector2.Zero,
            box: new Vector2(600f, 90f), color: UiParts.Sunflower);
        Stars(ctx, card, new Vector2(0f, -190f), s.lstAniStarFilleds);
        s.lstStarAudios.AddRange(starChimes);

        var gm = ctx.gm;
        s.btnNext = ScreenBits.Wide(ctx, "BtnNext", g.transform, "btn_next", anchor: UiParts.Centre, pos: new Vector2(0f, -400f),
            size: new Vector2(600f, 180f),
            caption: "NEXT", onClick: gm.NextChallenge, icon: "icon_next", captionSize: 68f);
        canvas.autoPlayScreens.Add(s.btnNext.gameObject);
        var home = BottomRow(ctx, g.transform, out s.objKnivesTag);
        // After the last challenge there is no Next: the built-in player goes home instead.
        canvas.autoPlayLast.Add(home.gameObject);
        s.parPieces = Confetti(ctx);
    }

    /// <summary>Confetti over the play field: a burst from above the top edge that flutters down.</summary>
    private static ParticleSystem Confetti(SceneContext ctx)
    {
        var go = new GameObject(ctx.scene, "Confetti", ctx.world);
        go.transform.localPosition = new Vector3(0f, 10.5f, -2f);
        var p = ParticlePresets.Confetti.Apply(go.AddComponent<ParticleSystem>());
        var sprite = ctx.Sprite(UiParts.AtlasReward, "confetti_rect");
        if (sprite != null)
            p.sprite = sprite;
        go.SetActive(false);
        return p;
    }
}
