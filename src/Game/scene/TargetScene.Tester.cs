/*
 * Builds the developer panel from code and wires each control straight to a method of one
 * TestLvScript component, which holds the behaviour; the code here only lays out, styles and
 * connects. BuildTester creates that component first, because the button listeners bind to it,
 * then hands it the objects it has to show, hide or write to. Four small helpers do the repeated
 * work: Rect and Stretch place a node, Panel and Label put a picture or a text on it. The finished
 * tester is stored on the game manager and also returned, so the target's Build can pass it on
 * with the play area.
 */
namespace Tarnik;

// The level-script tester: a developer panel on a canvas of its own, above every screen. Hidden on every device that is
// not in the build's administrator list; on such a device a hot spot in the bottom-left corner shows and hides it.
internal static partial class TargetScene
{
    private const string AtlasUI = "Graphic/UI/Atlas_UI";
    private const string AtlasIcons = "Graphic/UI/Atlas_Icons";
    /// <summary>
    /// Dark text colour for captions and input on light faces; dark panels use white or yellow text
    /// instead.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#2B1D2E");

    /// <summary>
    /// Display text only, so it has to be kept in step by hand with the commands and with SlotCount
    /// (36 slots, hence 0-35). By its own rules "+c,3,90;*c,1" turns the target clockwise through
    /// 270 degrees in 3 s, then holds it for 1 s.
    /// </summary>
    private const string HelpText =
        "Commands are separated by ';', fields by ','.\n" +
        "Turning: +c,t,v / -c,t,v  clockwise / anticlockwise for t s at v deg/s\n" +
        "+,a,b,v / -,a,b,v  the same for a random time in [a, b]\n" +
        "*c,t  stand still for t s     *,a,b  for a random time\n" +
        "s,t,v  swing out t, back 2t, out t     Fc,t  face front over t s\n" +
        "r,n  go on at rotation step n\n" +
        "Knives: Kc,s  one at slot s     kc,n  n at random slots\n" +
        "Obstacles: Hc,i,s  kind i at slot s     hc,i,n  n of kind i at random\n" +
        "  kinds: 0 coin, 1 grenade, 2 snow, 3 apple, 4 poison, 5 time\n" +
        "Throws: cc,n  the player must throw n knives\n" +
        "Slots 0-35 run clockwise from the bottom of the log.";

    private static TestLvScript BuildTester(SceneContext ctx)
    {
        var scene = ctx.scene;
        // No parent is given, so the canvas stays outside the play area and is not switched off
        // with it at the end of Build.
        var canvasGo = new GameObject(scene, "TesterCanvas", null, ui: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = 90;
        var root = canvasGo.transform;

        var panel = Stretch(scene, "TestLvScript", root);
        var tester = panel.gameObject.AddComponent<TestLvScript>();

        // Hangs on the canvas root rather than the panel, so it can still be pressed while the
        // panel is hidden. Centred 60 units in from both edges and 120 wide, it fills exactly the
        // corner square from 0 to 120.
        var hot = Rect(scene, "HotSpot", root, new Vector2(0f, 0f), new Vector2(60f, 60f), new Vector2(120f, 120f));
        var hotImg = hot.gameObject.AddComponent<Image>();
        // Fully transparent: the image is there to give the button an area to press, not to be
        // seen.
        hotImg.color = new Color(1f, 1f, 1f, 0f);
        hot.gameObject.AddComponent<Button>().onClick.AddListener(tester.OnVibrate);
        hot.gameObject.SetActive(false);
        tester.objHotSpot = hot.gameObject;

        // The admin area: the script field and the row of tools, under the HUD's top bar.
        var area = Rect(scene, "AdminArea", panel, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1040f, 260f));
        Panel(ctx, area, "panel_dark", new Color(1f, 1f, 1f, 0.92f));
        tester.objAdminArea = area.gameObject;

        var info = Rect(scene, "Info", area, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(980f, 40f));
        tester.txtInfo = Label(ctx, info, "", 26f, TextAnchor.MiddleLeft, Color.Hex("#FFD34D"));

        var field = Rect(scene, "ScriptInput", area, new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(990f, 76f));
        // Panel switches raycasts off, so anything meant to be pressed has to switch them on
        // again, as here.
        Panel(ctx, field, "panel_cream", Color.White).raycastTarget = true;
        var input = field.gameObject.AddComponent<InputField>();
        var shown = Rect(scene, "Text", field, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(950f, 60f));
        input.textComponent = Label(ctx, shown, "", 28f, TextAnchor.MiddleLeft, Ink, ctx.font);
        var hint = Rect(scene, "Placeholder", field, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(950f, 60f));
        input.placeholder = Label(ctx, hint, "Target script (empty runs the default)", 28f, TextAnchor.MiddleLeft, Ink.WithAlpha(0.45f), ctx.font);
        tester.clsInputField = input;

        (string label, string face, Action act)[] tools =
        [
            ("RUN", "btn_small_green", tester.OnRunClick),
            ("WIN", "btn_small_red", tester.OnKillClick),
            ("HELP", "btn_small_blue", tester.OnHelpClick),
            ("CD 0", "btn_small_white", tester.OnClearCD),
            ("ADS", "btn_small_white", tester.OnAdClear),
            ("LOG", "btn_small_white", tester.OnShowAdsDebug),
            ("APPLES", "btn_small_green", tester.OnGotTomatoClick),
        ];
        for (int i = 0; i < tools.Length; i++)
        {
            var (label, face, act) = tools[i];
            // Centres are 145 apart and buttons 136 wide, leaving gaps of 9. The seventh (i = 6)
            // is centred at 956 and ends at 1024, inside the 1040 wide area; an eighth would run
            // over the edge. The space is dropped from the object name, so "CD 0" becomes
            // "BtnCD0".
            var b = Rect(scene, "Btn" + label.Replace(" ", "", StringComparison.Ordinal), area, new Vector2(0f, 0f),
                new Vector2(86f + i * 145f, 62f), new Vector2(136f, 96f));
            var img = Panel(ctx, b, face, Color.White);
            img.raycastTarget = true;
            var btn = b.gameObject.AddComponent<Button>();
            btn.transition = Button.Transition.Scale;
            btn.onClick.AddListener(act);
            var cap = Rect(scene, "Label", b, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(130f, 60f));
            // Captions over four characters, here only "APPLES", get the smaller size to fit the
            // 130 wide box. White faces need dark text.
            Label(ctx, cap, label, label.Length > 4 ? 26f : 30f, TextAnchor.MiddleCenter, face == "btn_small_white" ? Ink : Color.White);
            // The tester keeps a reference to this one button, found by its caption, so renaming
            // "WIN" in the table means changing this test too.
            if (label == "WIN")
                tester.objBtnKill = b.gameObject;
        }

        // The star shows and hides the admin area; it stays while the area is away.
        var star = Rect(scene, "Star", panel, new Vector2(1f, 1f), new Vector2(-70f, -510f), new Vector2(84f, 84f));
        var starImg = star.gameObject.AddComponent<Image>();
        starImg.sprite = ctx.Sprite(AtlasIcons, "star_full");
        star.gameObject.AddComponent<Button>().onClick.AddListener(tester.OnStarShow);

        var help = Rect(scene, "TextHelp", panel, new Vector2(0.5f, 1f), new Vector2(0f, -760f), new Vector2(1040f, 560f));
        Panel(ctx, help, "panel_dark", new Color(1f, 1f, 1f, 0.94f));
        var helpText = Rect(scene, "Text", help, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(980f, 520f));
        var ht = Label(ctx, helpText, HelpText, 27f, TextAnchor.UpperLeft, Color.White, ctx.font);
        ht.horizontalOverflow = HorizontalWrapMode.Wrap;
        tester.objTextHelp = help.gameObject;

        var debug = Rect(scene, "AdsDebug", panel, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(1040f, 300f));
        Panel(ctx, debug, "panel_dark", new Color(1f, 1f, 1f, 0.9f));
        // Shifted 90 to the left to leave room for the clear button: the log ends 320 right of
        // centre and the button starts at 347.
        var log = Rect(scene, "Log", debug, new Vector2(0.5f, 0.5f), new Vector2(-90f, 0f), new Vector2(820f, 260f));
        tester.txtLog = Label(ctx, log, "", 24f, TextAnchor.UpperLeft, Color.White, ctx.font);
        tester.txtLog.horizontalOverflow = HorizontalWrapMode.Wrap;
        var clear = Rect(scene, "BtnClearLog", debug, new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(156f, 96f));
        Panel(ctx, clear, "btn_small_white", Color.White).raycastTarget = true;
        clear.gameObject.AddComponent<Button>().onClick.AddListener(tester.OnClearLog);
        Label(ctx, Rect(scene, "Label", clear, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(150f, 60f)), "CLEAR", 28f,
            TextAnchor.MiddleCenter, Ink);
        tester.objAdsDebug = debug.gameObject;

        // The frame-rate read-out: off until the tester puts the admin area away, and on the canvas rather than the panel, so
        // hiding the panel leaves it running.
        var fps = new GameObject(scene, "ShowFPS", root, ui: true);
        tester.clsShowFPS = fps.AddComponent<ShowFPS>();
        fps.SetActive(false);

        // Help and ad log start hidden, while the panel and its admin area are left active here.
        help.gameObject.SetActive(false);
        debug.gameObject.SetActive(false);
        ctx.gm.objTestLvScript = tester;
        return tester;
    }

    /// <summary>
    /// Both anchors share one point, so size is the real width and height, and pos runs from that
    /// point of the parent to the centre of the new node. With a top anchor (y = 1), a negative y
    /// therefore moves it down.
    /// </summary>
    private static RectTransform Rect(Scene scene, string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(scene, name, parent, ui: true).transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    /// <summary>
    /// Anchors at opposite corners with a zero size delta make the node fill its parent and follow
    /// its size.
    /// </summary>
    private static RectTransform Stretch(Scene scene, string name, Transform parent)
    {
        var rt = (RectTransform)new GameObject(scene, name, parent, ui: true).transform;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// The sliced type lets one small picture serve boxes of many sizes without stretching its
    /// borders. Raycasts are off by default, so a plain background does not swallow presses;
    /// callers that need them use the returned image.
    /// </summary>
    private static Image Panel(SceneContext ctx, RectTransform rt, string sprite, Color tint)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = ctx.Sprite(AtlasUI, sprite);
        img.type = Image.Type.Sliced;
        img.color = tint;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// Without a font the bold one is used, which suits short captions; running text passes
    /// ctx.font. Raycasts are off so that a press on a caption reaches the button beneath it.
    /// </summary>
    private static Text Label(SceneContext ctx, RectTransform rt, string text, float size, TextAnchor align, Color color, Font? font = null)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.font = font ?? ctx.fontBold;
        t.fontSize = size;
        t.alignment = align;
        t.color = color;
        t.raycastTarget = false;
        return t;
    }
}
