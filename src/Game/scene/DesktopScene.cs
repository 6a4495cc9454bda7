namespace Tarnik;

/// <summary>
/// What the desktop adds to the screens: the pause panel (Resume, Home) and the 3-2-1 count-in over the play field, under
/// every other pop-up so the leave question shows over it; the first control each screen and pop-up gives the keyboard;
/// and the focus ring, on a layer of its own over everything.
/// </summary>
internal static class DesktopScene
{
    public const string PauseName = "Pause";
    public const string CountInName = "PauseCountIn";

    public static void Build(SceneContext ctx, SceneCanvas canvas, UIGame hud)
    {
        BuildPause(ctx, canvas);
        BuildFocusRing(ctx);
        MarkFirstControls(ctx, canvas);
        // Space and Enter throw through the play field's tap area, in the same pass as a click.
        hud.objThrowArea.AddComponent<SubmitTarget>();
    }

    private static void BuildPause(SceneContext ctx, SceneCanvas canvas)
    {
        // The pause reads its keys on the game manager's object; its panel and count-in are pop-ups, shown only while in use.
        var pause = ctx.gmObject.AddComponent<UIPause>();
        pause.transDialogs = canvas.dialogsLayer;

        // Built in reverse, each put first: the panel ends up under the count-in, and both under every other pop-up.
        var count = UiParts.Stretch(ctx, CountInName, canvas.dialogsLayer);
        count.SetAsFirstSibling();
        // The count-in takes every tap on the play field until it ends, so no knife leaves early.
        UiParts.Flat(ctx, count, UiParts.Ink.WithAlpha(0.18f), true);
        var number = UiParts.Label(ctx, "Number", count, "3", size: 320f, anchor: UiParts.Centre, pos: new Vector2(0f, 120f),
            box: new Vector2(500f, 400f),
            color: UiParts.Sunflower);
        number.GetComponent<Outline>()!.effectDistance = new Vector2(8f, 8f);
        pause.txtCount = number;
        pause.transCountNumber = number.transform;
        pause.objCountIn = count.gameObject;
        count.gameObject.SetActive(false);

        var panel = UiParts.Stretch(ctx, PauseName, canvas.dialogsLayer);
        panel.SetAsFirstSibling();
        UiParts.Flat(ctx, UiParts.Stretch(ctx, "Dim", panel), UiParts.Ink.WithAlpha(0.62f), true);
        var card = ScreenBits.Card(ctx, "Card", panel, "dialog", UiParts.Centre, new Vector2(0f, 40f), new Vector2(820f, 760f));
        card.gameObject.AddComponent<PopIn>();
        UiParts.Sprite(ctx, "Mark", card, UiParts.AtlasIcons, "icon_swords", anchor: UiParts.TopCentre, pos: new Vector2(0f, -75f));
        UiParts.Label(ctx, "Title", card, "PAUSED", size: 96f, anchor: UiParts.Centre, pos: new Vector2(0f, 150f),
            box: new Vector2(700f, 130f), color: UiParts.Sunflower);
        var resume = ScreenBits.Wide(ctx, "BtnResume", card, "btn_play", anchor: UiParts.Centre, pos: new Vector2(0f, -40f),
            size: new Vector2(560f, 150f),
            caption: "RESUME", onClick: pause.OnResume, captionSize: 60f);
        resume.gameObject.AddComponent<FocusStart>();
        ScreenBits.Wide(ctx, "BtnHome", card, "btn_small_blue", anchor: UiParts.Centre, pos: new Vector2(0f, -220f),
            size: new Vector2(420f, 120f), caption: "HOME",
            onClick: pause.OnHome, captionSize: 48f, small: true);
        pause.objPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    private static void BuildFocusRing(SceneContext ctx)
    {
        var layer = new GameObject(ctx.scene, "FocusLayer", null, ui: true);
        var canvas = layer.AddComponent<Canvas>();
        canvas.sortingOrder = 1000;
        var ringRt = UiParts.Rect(ctx, "Ring", layer.transform, UiParts.Centre, Vector2.Zero, new Vector2(100f, 100f));
        var img = ringRt.gameObject.AddComponent<Image>();
        img.sprite = ctx.Single("Graphic/UI/FocusRing");
        img.type = Image.Type.Sliced;
        img.raycastTarget = false;
        var ring = layer.AddComponent<FocusRing>();
        ring.ring = ringRt;
        ringRt.gameObject.SetActive(false);
    }

    /// <summary>Where the keyboard starts on each screen: the control a player reaches for first (on a list, its first row).</summary>
    private static void MarkFirstControls(SceneContext ctx, SceneCanvas canvas)
    {
        foreach (var screen in canvas.screens)
        {
            string? first = screen switch
            {
                UIMain => "BtnPlay",
                UIPlayLost or UIChallengesLost => "BtnRestart",
                UIChallengesVictory => "BtnNext",
                UIShop or UIChallengesSel => "List",
                UIConfig => "Panel",
                _ => null,
            };
            if (first != null)
                Mark(screen.transform, first);
        }
        var dlg = ctx.gm.clsUITopDlg.transform;
        Mark(dlg, "BtnYes");
        Mark(dlg, "BtnOk");
        Mark(ctx.gm.clsUIBossDefeated.transform, "BtnNext");
    }

    private static void Mark(Transform root, string name)
    {
        var go = FindDeep(root, name)
            ?? throw new InvalidOperationException($"The first control \"{name}\" is not under {root.name}.");
        go.AddComponent<FocusStart>();
    }

    private static GameObject? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name)
                return c.gameObject;
            if (FindDeep(c, name) is GameObject found)
                return found;
        }
        return null;
    }
}
