namespace Tarnik;

// The gift roulette: the wheel with its ring of sixteen lights (black half on the right, red on the left, light 0 at the
// top), the pot on the hub, the two bets under it, take and three times take, and the close button once the pot is gone.
internal static partial class MiscScreensScene
{
    public const int RouletteLights = 16;
    /// <summary>Radius of the light sockets drawn on the wheel, in canvas pixels from its centre.</summary>
    private const float LightRadius = 272f;
    private static readonly Vector2 WheelAt = new(0f, 210f);

    private static void BuildReward(SceneContext ctx, SceneCanvas canvas, MainMenuParts mainMenu)
    {
        var root = ScreenBits.Popup(ctx, canvas, "Reward");
        var r = root.gameObject.AddComponent<UIReward>();
        ctx.gm.clsUIReward = r;
        // Both timed buttons of the main menu open this roulette.
        mainMenu.timedReward.clsUIReward = r;
        mainMenu.dailyTimer.clsUIReward = r;
        var card = ScreenBits.Card(ctx, "Card", root, "panel_dark", UiParts.Centre, new Vector2(0f, 10f), new Vector2(960f, 1400f));
        card.gameObject.AddComponent<PopIn>();
        ScreenBits.Ribbon(ctx, "Ribbon", card, "ribbon_gold", anchor: UiParts.TopCentre, pos: new Vector2(0f, -10f), width: 760f,
            caption: "LUCKY SPIN", size: 64f);
        ScreenBits.Rays(ctx, card, WheelAt, 1.7f, UiParts.Sunflower.WithAlpha(0.28f));
        var wheel = UiParts.Sprite(ctx, "Wheel", card, UiParts.AtlasReward, "roulette_wheel", anchor: UiParts.Centre, pos: WheelAt);
        wheel.raycastTarget = false;
        BuildLights(ctx, r, wheel.transform);
        BuildPot(ctx, r, wheel.transform);
        UiParts.Label(ctx, "Hint", card, "DOUBLE OR NOTHING", size: 40f, anchor: UiParts.Centre, pos: new Vector2(0f, -170f),
            box: new Vector2(700f, 60f),
            color: UiParts.Sunflower);

        r.objRedBet = BetGlow(ctx, card, -215f);
        r.objBlackBet = BetGlow(ctx, card, 215f);
        r.objBtnRed = ScreenBits.Wide(ctx, "BtnRed", card, "btn_red", anchor: UiParts.Centre, pos: new Vector2(-215f, -300f),
            size: new Vector2(400f, 150f),
            caption: "RED ×2", onClick: () => r.OnStart(true), captionSize: 52f).gameObject;
        r.objBtnBlack = ScreenBits.Wide(ctx, "BtnBlack", card, "btn_black", anchor: UiParts.Centre, pos: new Vector2(215f, -300f),
            size: new Vector2(400f, 150f),
            caption: "BLACK ×2", onClick: () => r.OnStart(false), captionSize: 52f).gameObject;

        // Both takes go away together once the pot is settled.
        var takes = UiParts.Rect(ctx, "Takes", card, UiParts.Centre, new Vector2(0f, -490f), new Vector2(830f, 150f));
        r.objBtnTake = takes.gameObject;
        var take = ScreenBits.Wide(ctx, "BtnTake", takes, "btn_take", anchor: UiParts.Centre, pos: new Vector2(-215f, 0f),
            size: new Vector2(400f, 150f),
            caption: "TAKE", onClick: r.OnTake, icon: "icon_take", captionSize: 52f);
        r.btnTake3 = ScreenBits.Wide(ctx, "BtnTake3", takes, "btn_bonus", anchor: UiParts.Centre, pos: new Vector2(215f, 0f),
            size: new Vector2(400f, 150f),
            caption: "TAKE ×3", onClick: r.OnTake3Click, icon: "icon_bonus", captionSize: 52f);
        r.imgTake3Bk = r.btnTake3.GetComponent<Image>()!;
        r.txtTake3 = r.btnTake3.transform.Find("Caption")!.gameObject.GetComponent<Text>()!;
        r.cTake3 = Color.White;
        r.objTake3Wait = UiParts.Sprite(ctx, "Wait", r.btnTake3.transform, UiParts.AtlasIcons, "icon_clock", anchor: UiParts.TopRight,
            pos: new Vector2(-20f, -20f), scale: 0.6f).gameObject;

        var close = ScreenBits.Wide(ctx, "BtnClose", card, "btn_play", anchor: UiParts.Centre, pos: new Vector2(0f, -400f),
            size: new Vector2(520f, 160f),
            caption: "CLOSE", onClick: r.OnHideMe, captionSize: 56f);
        r.objBtnHome = close.gameObject;
        close.gameObject.SetActive(false);
        canvas.autoPlayPopups.Add(take.gameObject);
        canvas.autoPlayPopups.Add(close.gameObject);
        root.gameObject.SetActive(false);
    }

    // The glow behind the bet the lights are running for.
    private static GameObject BetGlow(SceneContext ctx, Transform card, float x)
    {
        var rt = UiParts.Rect(ctx, x < 0f ? "RedBet" : "BlackBet", card, UiParts.Centre, new Vector2(x, -300f), new Vector2(620f, 340f));
        var img = UiParts.Picture(ctx, rt, UiParts.AtlasReward, "fx_glow");
        img.color = UiParts.Sunflower;
        rt.gameObject.AddComponent<PopIn>().fFrom = 0.6f;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// The lights on the wheel's sockets, light k at 22.5° × k clockwise from the top: a dark bulb always, and over it the
    /// lit bulb, which the roulette shows (colour entry 1) or clears (entry 0).
    /// </summary>
    private static void BuildLights(SceneContext ctx, UIReward r, Transform wheel)
    {
        r.lstColor.Add(Color.White.WithAlpha(0f));
        r.lstColor.Add(Color.White);
        for (int k = 0; k < RouletteLights; k++)
        {
            float a = MathF.PI * 2f * k / RouletteLights;
            var at = new Vector2(MathF.Sin(a) * LightRadius, MathF.Cos(a) * LightRadius);
            var socket = UiParts.Sprite(ctx, "Light" + k, wheel, UiParts.AtlasReward, "roulette_light_off",
                anchor: UiParts.Centre, pos: at);
            socket.raycastTarget = false;
            var lit = UiParts.Sprite(ctx, "On", socket.transform, UiParts.AtlasReward, "roulette_light_on",
                anchor: UiParts.Centre, pos: Vector2.Zero, scale: 1.3f);
            lit.raycastTarget = false;
            lit.color = r.lstColor[0];
            r.lstLights.Add(lit);
        }
    }

    /// <summary>The hub with the pot: an apple and the number that slides to each new pot, popping on a win.</summary>
    private static void BuildPot(SceneContext ctx, UIReward r, Transform wheel)
    {
        var hub = UiParts.Sprite(ctx, "Pot", wheel, UiParts.AtlasReward, "roulette_hub", anchor: UiParts.Centre, pos: Vector2.Zero);
        hub.raycastTarget = false;
        r.aniTomato = hub.gameObject.AddComponent<Animator>();
        var pop = new AnimatorController("Pot");
        pop.defaultState = pop.AddState("Idle");
        pop.AddAnyStateTransition(pop.AddState("Touch", new AnimationClip("Touch")
            .UniformScale("", (0f, 1f), (0.12f, 1.25f, Ease.easeOutQuad), (0.32f, 1f))), "OnTouch");
        r.aniTomato.controller = pop;
        UiParts.Sprite(ctx, "Apple", hub.transform, UiParts.AtlasIcons, "icon_apple", anchor: UiParts.Centre,
            pos: new Vector2(0f, 42f)).raycastTarget = false;
        var amount = UiParts.Label(ctx, "Amount", hub.transform, "0", size: 72f, anchor: UiParts.Centre,
            pos: new Vector2(0f, -48f), box: new Vector2(240f, 90f),
            color: UiParts.Sunflower);
        amount.resizeTextForBestFit = true;
        amount.resizeTextMinSize = 40;
        amount.resizeTextMaxSize = 72;
        var num = amount.gameObject.AddComponent<SlidingNumber>();
        num.txtNubmer = amount;
        r.clsTxtTomato = num;
    }
}
