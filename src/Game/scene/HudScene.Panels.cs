/*
 * Builds three HUD pieces that are not on screen at the start and hands them to the UIGame. Flying
 * scores are only a template plus a stretched parent for them, while the tap hint and the continue
 * panel are built whole and then switched off. The hint's object also goes to the game manager and
 * back to the caller. The continue panel's buttons call the UIGame or the game manager.
 */
namespace Tarnik;

// The pieces of the HUD that come and go: flying scores, the tap hint and the continue panel.
internal static partial class HudScene
{
    private static void BuildFlyScores(SceneContext ctx, Transform root, UIGame ui)
    {
        ui.transScoreSpawner = UiParts.Stretch(ctx, "Scores", root);
        var sprites = new List<Sprite>();
        // A sprite that fails to load is left out, which shifts the later ones down: without
        // "score_plus2", "score_plus5" sits at index 1 instead of 2.
        foreach (var name in new[] { "score_plus1", "score_plus2", "score_plus5" })
        {
            var sp = ctx.Sprite(UiParts.AtlasIcons, name);
            if (sp != null)
                sprites.Add(sp);
        }
        // Runs once per flying score; all copies share the sprite list gathered above, so changing
        // it through one changes it for all.
        ui.preFlyScore = new Template(ctx.scene, "FlyScore", (s, parent) =>
        {
            var rt = UiParts.Rect(ctx, "FlyScore", parent!, UiParts.Centre, Vector2.Zero, new Vector2(180f, 110f));
            var img = rt.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            // A score passing over the screen must not catch taps meant for what lies under it.
            img.raycastTarget = false;
            var fly = rt.gameObject.AddComponent<FlyScore>();
            fly.sptAddScore = sprites;
            fly.HideColor = new Color(1f, 1f, 1f, 0f);
            return rt.gameObject;
        });
    }

    private static GameObject BuildTapHint(SceneContext ctx, Transform root, UIGame ui, HudAnimations anims)
    {
        // The TapHint controller's clip finds its targets by the child names "Ring" and "Hand", so
        // renaming either here stops its part of the loop. The hand is added after the ring to
        // draw over it.
        var hint = UiParts.Rect(ctx, "HandDir", root, UiParts.BottomCentre, new Vector2(150f, 250f), new Vector2(160f, 160f));
        UiParts.Sprite(ctx, "Ring", hint, UiParts.AtlasIcons, "tap_ring", anchor: UiParts.Centre, pos: Vector2.Zero);
        var hand = UiParts.Sprite(ctx, "Hand", hint, UiParts.AtlasIcons, "hand_tap", anchor: UiParts.Centre, pos: Vector2.Zero);
        // The fingertip (the sprite's pivot) touches the ring's centre.
        hand.rectTransform.pivot = new Vector2(0.36f, 0.94f);
        // Set again after the pivot change so that the new pivot lands on the centre. The loop
        // shrinks the hand to 0.86 about this point, so the fingertip stays on the ring.
        hand.rectTransform.anchoredPosition = Vector2.Zero;
        hint.gameObject.AddComponent<Animator>().controller = anims.TapHint;
        hint.gameObject.AddComponent<TapHint>();
        ui.rctHandDir = hint;
        ctx.gm.objHandDir = hint.gameObject;
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }

    /// <summary>The continue panel: what the player may do once the hearts are gone. Only the game decides when it shows.</summary>
    private static void BuildContinue(SceneContext ctx, Transform root, UIGame ui)
    {
        var panel = UiParts.Stretch(ctx, "UIContinue", root);
        // The dark sheet fills the screen and takes taps itself, keeping them from the HUD beneath
        // while the panel is open.
        UiParts.Flat(ctx, panel, UiParts.Ink.WithAlpha(0.78f), taps: true);
        // The card of every other dialog, the title on its ribbon, the spent heart in grey.
        var card = UiParts.Rect(ctx, "Card", panel, UiParts.Centre, new Vector2(0f, 40f), new Vector2(860f, 780f));
        UiParts.Picture(ctx, card, UiParts.AtlasUI, "dialog", sliced: true, taps: true);
        var ribbon = UiParts.Rect(ctx, "Ribbon", card, UiParts.TopCentre, new Vector2(0f, 40f), new Vector2(760f, 150f));
        UiParts.Picture(ctx, ribbon, UiParts.AtlasUI, "ribbon_red", sliced: true);
        UiParts.Label(ctx, "Title", ribbon, "CONTINUE?", size: 68f, anchor: UiParts.Centre, pos: new Vector2(0f, 12f),
            box: new Vector2(600f, 100f));
        UiParts.Sprite(ctx, "Heart", card, UiParts.AtlasIcons, "heart_white", anchor: UiParts.Centre, pos: new Vector2(0f, 110f),
            scale: 2f).color = ScreenBits.Slate;

        var home = UiParts.Sprite(ctx, "BtnHome", card, UiParts.AtlasUI, "btn_home", anchor: UiParts.BottomCentre,
            pos: new Vector2(-150f, 270f));
        // These two handlers are bound to this UIGame now, whereas the leave button below looks up
        // GameManager.Inst only when tapped, so nothing depends on it during the build.
        UiParts.Button(home, ui.BackToMainUI);
        var restart = UiParts.Sprite(ctx, "BtnRestart", card, UiParts.AtlasUI, "btn_restart", anchor: UiParts.BottomCentre,
            pos: new Vector2(150f, 270f));
        UiParts.Button(restart, ui.RestartGame);

        var leave = UiParts.Rect(ctx, "BtnLeave", card, UiParts.BottomCentre, new Vector2(0f, 80f), new Vector2(420f, 120f));
        var leaveImg = UiParts.Picture(ctx, leave, UiParts.AtlasUI, "btn_red", sliced: true);
        UiParts.Button(leaveImg, () => GameManager.Inst.LeaveGameFromUIContinue());
        UiParts.Label(ctx, "Caption", leave, "NO THANKS", size: 48f, anchor: UiParts.Centre, pos: new Vector2(0f, 5f),
            box: new Vector2(400f, 80f));

        ui.objUIContinue = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
