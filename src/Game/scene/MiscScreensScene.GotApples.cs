namespace Tarnik;

// The apple pick-up: the count of apples still to come at the centre, the spiral they pop out onto, and the apple that
// flies from there to the apple counter. A tap anywhere closes it early.
internal static partial class MiscScreensScene
{
    /// <summary>Canvas pixels from the centre to the first place of the spiral.</summary>
    private const float SpiralStart = 150f;
    /// <summary>How much further out each apple sits than the one before (twelve still fit across the screen).</summary>
    private const float SpiralStep = 36f;

    private static void BuildGotTomato(SceneContext ctx, SceneCanvas canvas, RectTransform appleCounterIcon)
    {
        var root = ScreenBits.Popup(ctx, canvas, "GotApples", 0.5f);
        var g = root.gameObject.AddComponent<UIGotTomato>();
        ctx.gm.clsUIGotTomato = g;
        UiParts.Button(root.Find("Dim")!.gameObject.GetComponent<Image>()!, g.OnClickMe).transition = Button.Transition.None;
        ScreenBits.Rays(ctx, root, Vector2.Zero, 1.6f, UiParts.Sunflower.WithAlpha(0.4f));
        ScreenBits.Ribbon(ctx, "Ribbon", root, "ribbon_gold", anchor: UiParts.Centre, pos: new Vector2(0f, 620f), width: 720f,
            caption: "APPLES!", size: 64f);
        var glow = UiParts.Sprite(ctx, "Glow", root, UiParts.AtlasReward, "fx_glow", anchor: UiParts.Centre, pos: Vector2.Zero,
            scale: 1.1f);
        glow.color = UiParts.Sunflower.WithAlpha(0.6f);
        glow.raycastTarget = false;
        g.txtCount = UiParts.Label(ctx, "Count", root, "0", size: 110f, anchor: UiParts.Centre, pos: Vector2.Zero,
            box: new Vector2(300f, 150f), color: UiParts.Sunflower);
        g.txtCount.gameObject.AddComponent<PopIn>().fFrom = 0.2f;
        g.transFirstPos = UiParts.Rect(ctx, "FirstPos", root, UiParts.Centre, new Vector2(0f, SpiralStart), new Vector2(10f, 10f));
        g.fDetaY = SpiralStep;
        g.transTomatoCnt = appleCounterIcon;
        g.preTomatoFly = TomatoFlyTemplate(ctx);
        UiParts.Label(ctx, "Hint", root, "TAP TO CLOSE", size: 34f, anchor: UiParts.BottomCentre, pos: new Vector2(0f, 330f),
            box: new Vector2(600f, 60f),
            color: UiParts.Snow.WithAlpha(0.8f));
        root.gameObject.SetActive(false);
    }

    /// <summary>A flying apple: the apple icon at counter size, with its easings as the pick-up wants them.</summary>
    private static Template TomatoFlyTemplate(SceneContext ctx)
    {
        var look = ctx.Sprite(UiParts.AtlasIcons, "icon_apple");
        return new Template(ctx.scene, "TomatoFly", (sc, parent) =>
        {
            var rt = (RectTransform)new GameObject(sc, "TomatoFly", parent, ui: true).transform;
            rt.sizeDelta = new Vector2(96f, 96f);
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = look;
            img.raycastTarget = false;
            var tf = rt.gameObject.AddComponent<TomatoFly>();
            tf.RotateEaseType = Ease.easeInOutQuad;
            tf.MoveEaseType = Ease.easeInCubic;
            return rt.gameObject;
        });
    }
}
