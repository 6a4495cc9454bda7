namespace Tarnik;

/// <summary>
/// What the scene builders share while the main scene is put together: the scene, the game manager's object, the roots of the
/// play field and of the canvas, the fonts, a sprite cache, and whatever one builder publishes for the ones after it.
/// </summary>
public sealed class SceneContext
{
    private readonly Dictionary<string, Dictionary<string, Sprite>> atlases = new();
    private readonly Dictionary<string, Sprite?> singles = new();

    public SceneContext(Scene scene, LaunchOptions options)
    {
        this.scene = scene;
        this.options = options;
        font = scene.Resources.LoadFont(FontPath);
        fontBold = scene.Resources.LoadFont(FontBoldPath);
    }

    /// <summary>Latin and Chinese: every text that may be shown in the player's language.</summary>
    public const string FontPath = "Fonts/WenQuanYiMicroHei-Subset";
    /// <summary>Latin display text: numbers, titles.</summary>
    public const string FontBoldPath = "Fonts/DejaVuSans-Bold";

    public Scene scene { get; }
    public LaunchOptions options { get; }
    public Font? font { get; }
    public Font? fontBold { get; }

    // Each group below is filled by the builder named in its heading; the builders run in the order GameSceneBuilder.Build
    // calls them, so a builder reads only what an earlier one (or the final wiring) has filled.

    // ----- filled by GameSceneBuilder.Build before any builder -----
    public GameObject gmObject = null!;
    public GameManager gm = null!;
    /// <summary>Root of every play-field object in world units.</summary>
    public Transform world = null!;

    // ----- filled by CameraScene -----
    public Camera camera = null!;

    // ----- filled by BackgroundScene; read by HudScene.Wire -----
    public List<BgBase> backgrounds = new();

    // ----- filled by TargetScene (targetAndKnife replaced by KnifeTemplates); read by KnifeTemplates and HudScene.Wire -----
    /// <summary>The play area: the target and the knife at the spawn point; on only while the HUD shows.</summary>
    public GameObject targetAndKnife = null!;
    /// <summary>
    /// The turning target: the object with the "Circle" collider, whose child "Knives" holds the stuck knives. Optional:
    /// without it the knife builder takes the parent of the game manager's knife holder.
    /// </summary>
    public Transform? transCircle;

    // ----- filled by KnifeTemplates -----
    /// <summary>The knife pool, the skill objects and the show before boss stages.</summary>
    public KnifeLib? clsKnifeLib;
    public List<SkillBase> skills = new();

    // ----- filled by KnifeShowScene -----
    public EmitKnives? clsEmitKnives;

    // ----- filled by FxScene -----
    /// <summary>Where apple coins fly; the HUD builder gives it the apple counter and its canvas (transCoinUIPos, clsCanvas).</summary>
    public CoinTarget coinTarget = null!;

    // ----- filled by CanvasScene; read by the HUD, screen and dialog builders -----
    public Canvas canvas = null!;
    /// <summary>Canvas layer of the full-screen panels (menu, HUD, results, shop...), drawn first.</summary>
    public Transform screensLayer = null!;
    /// <summary>Canvas layer of what stays on screen over every screen (the apples counter), above the screens.</summary>
    public Transform hudLayer = null!;
    /// <summary>Canvas layer of dialogs and pop-ups, drawn over everything else.</summary>
    public Transform dialogsLayer = null!;

    // ----- filled by HudScene; read by DesktopScene, MiscScreensScene, FxScene.Wire and HudScene.Wire -----
    /// <summary>The in-game HUD screen.</summary>
    public UIGame hud = null!;
    /// <summary>The apple icon of the apples counter: where flying apples land.</summary>
    public RectTransform appleCounterIcon = null!;
    /// <summary>Object path of the HUD's full-screen tap area (the test host taps it).</summary>
    public string throwAreaPath = "";

    // ----- filled by every screen builder (ScreenBits.Screen adds each screen); read by the final wiring -----
    public List<AniUI> screens = new();

    // ----- filled by MainMenuScene; read by its VIP card and by MiscScreensScene.Shop -----
    /// <summary>The main menu (the VIP manager and the back key need it).</summary>
    public UIMain mainMenu = null!;

    // ----- filled by the screen and dialog builders; read by MiscScreensScene, which builds the built-in player -----
    /// <summary>Controls of pop-ups the built-in player answers first (dialog "no", take a reward, close a panel).</summary>
    public List<GameObject> autoPlayPopups = new();
    /// <summary>Controls of screens the built-in player presses (Play, Next, Restart), after the pop-ups.</summary>
    public List<GameObject> autoPlayScreens = new();
    /// <summary>Controls the built-in player presses only when nothing else offers itself (going home).</summary>
    public List<GameObject> autoPlayLast = new();

    // ----- filled by DialogScene -----
    /// <summary>The boss-fight warning banner (shown by whatever announces a boss; it hides itself).</summary>
    public UIWarning? bossWarning;

    // ----- filled by MiscScreensScene; read by HudScene.Wire -----
    /// <summary>The large display of the current knife, on only while the shop shows (set by its builder).</summary>
    public GameObject? curKnife;
    public List<GameObject> clickCoinBtnDeny = new();
    /// <summary>The built-in player (on with <c>--autoplay</c>; tests may switch it on).</summary>
    public AutoPlayer? autoPlayer;

    // ----- filled by DesktopScene -----
    public UIPause pause = null!;

    // ----- filled by SoundScene -----
    /// <summary>The five star chimes of the challenge result screens, star 1 to star 5.</summary>
    public List<AudioClip> starAudios = new();

    /// <summary>A sprite of an atlas by name, or null when the atlas or the name is missing.</summary>
    public Sprite? Sprite(string atlas, string name)
    {
        if (!atlases.TryGetValue(atlas, out var map))
        {
            map = new Dictionary<string, Sprite>();
            var all = scene.Resources.LoadAllSprites(atlas);
            if (all != null)
            {
                foreach (var s in all)
                    map.TryAdd(s.name, s);
            }
            atlases[atlas] = map;
        }
        return map.TryGetValue(name, out var sp) ? sp : null;
    }

    /// <summary>A single-picture sprite by resource path, or null.</summary>
    public Sprite? Single(string path)
    {
        if (!singles.TryGetValue(path, out var sp))
        {
            sp = scene.Resources.LoadSprite(path);
            singles[path] = sp;
        }
        return sp;
    }
}
