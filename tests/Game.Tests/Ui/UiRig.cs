using Game.Tests.Data;
using Tarnik;

namespace Game.Tests.Ui;

/// <summary>
/// A small scene for the screen framework and the HUD's pieces: the game manager's object with its companions (the manager
/// itself switched off, so start-up does not run), the real tables and a new save record, the objects the manager touches
/// when a game starts, five backgrounds, and helpers to build screens, groups and icons. Fixed 1/60 s frames.
/// </summary>
internal sealed class UiRig
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; }
    public MemoryLog Log { get; } = new();
    public GameManager GM { get; }
    public UIManager UI { get; }
    public SaveData Rec => GM.clsSaveLoadManager.clsSaveData;
    public List<ProbeBg> Backgrounds { get; } = new();
    /// <summary>The canvas's screens layer, where tests put the screens they make.</summary>
    public Transform Canvas { get; private set; } = null!;

    public SceneContext Ctx { get; }
    /// <summary>The main canvas with its layers, built by the game's own scene code.</summary>
    public SceneCanvas MainCanvas { get; }
    /// <summary>What the HUD's builder handed on: the screen, the apple counter's icon, the tap hint.</summary>
    public HudParts HudParts { get; }
    /// <summary>The real HUD, built by the game's own scene code.</summary>
    public UIGame Hud => HudParts.screen;

    public UiRig(bool loadTables = false)
    {
        GameManager.ResetInstanceForTests();
        Scene = new Scene(new SceneServices
        {
            Files = new MemoryFiles(),
            Resources = new Resources(DataRig.RealAssets),
            Rng = new Rng(11),
            Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            Log = Log,
        });
        Scene.RethrowExceptions = true;
        Scene.BeginBuild();
        Ctx = new SceneContext(Scene, LaunchOptions.Parse(["--headless"]));
        Ctx.world = new GameObject(Scene, "GameScene").transform;
        var go = Ctx.gmObject = new GameObject(Scene, "GameManager");
        GM = Ctx.gm = go.AddComponent<GameManager>();
        UI = go.AddComponent<UIManager>();
        go.AddComponent<SaveLoadManager>();
        go.AddComponent<WeaponGetManager>();
        go.AddComponent<DBTabs>();
        go.AddComponent<SkillManager>();
        var cam = new GameObject(Scene, "Main Camera");
        cam.transform.localPosition = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().MakeMain();
        GiveScreens();
        var (playArea, curKnife) = GivePlayField();
        GiveSounds();
        MainCanvas = CanvasScene.Build(Ctx);
        HudParts = HudScene.Build(Ctx, MainCanvas);
        Canvas = MainCanvas.screensLayer;
        HudScene.Wire(Ctx, Hud, new HudScene.Wiring([.. Backgrounds], playArea, curKnife, skipPortal: null, clickCoinBtnDeny: []));
        GM.enabled = false;
        Scene.EndBuild();

        GM.clsSaveLoadManager.Load(_ => { });
        if (loadTables)
            LoadTables();
    }

    private T Child<T>(string name, Transform? parent = null) where T : Component, new() =>
        new GameObject(Scene, name, parent).AddComponent<T>();

    private void GiveScreens()
    {
        GM.clsLogoUI = Child<UILogo>("Logo");
        GM.clsUITopDlg = Child<UITopDlg>("TopDlg");
        GM.clsUIReward = Child<UIReward>("Reward");
        GM.clsInGameRating = Child<InGameRating>("Rating");
        GM.clsUIGotTomato = Child<UIGotTomato>("GotTomato");
        GM.clsUIBossDefeated = Child<UIBossDefeated>("BossDefeated");
        GM.clsUIDailyReward = Child<UIDailyReward>("DailyReward");
        GM.clsUIVIP = Child<UIVIP>("VIP");
    }

    // What a game start touches on the game manager's side that the HUD does not build; returns the play area and the
    // current-knife display the screen manager switches.
    private (GameObject playArea, GameObject curKnife) GivePlayField()
    {
        GM.clsCircleSpin = Child<CircleSpin>("Circle");
        GM.clsFXManager = Child<FXManager>("FX");
        GM.clsKnifeLib = Child<KnifeLib>("KnifeLib");
        GM.transKnifeSpawn = new GameObject(Scene, "KnifeSpawn").transform;
        var playArea = new GameObject(Scene, "TargetAndKnife");
        var curKnife = new GameObject(Scene, "CurKnife");
        for (int i = 0; i < 5; i++)
            Backgrounds.Add(Child<ProbeBg>("Bg" + i));
        return (playArea, curKnife);
    }

    private void GiveSounds()
    {
        var player = new Template(Scene, "SoundPlayer", (s, parent) =>
        {
            var go = new GameObject(s, "SoundPlayer", parent);
            go.AddComponent<AudioSource>();
            go.AddComponent<SoundPlayer>();
            return go;
        });
        GM.preSndPlayer = player;
        for (int i = 0; i < 55; i++)
            GM.sndClips.Add(Scene.Audio.LoadClip(CueFile.Of(i)) ?? throw new InvalidOperationException($"clip {i} missing"));
    }

    public void LoadTables()
    {
        bool done = false;
        GM.clsDBTabs.LoadDBTab((step, total, _) => done |= step == total);
        for (int i = 0; i < 20 && !done; i++)
            Step();
        Assert.True(done, "the tables did not load");
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

    public void StepSeconds(float s) => Step((int)MathF.Round(s / Frame));

    /// <summary>Clip names played so far, in order.</summary>
    public List<(string clip, float volume)> Plays()
    {
        var l = new List<(string, float)>();
        foreach (var p in Scene.Audio.Plays)
            l.Add((p.clip, p.volume));
        return l;
    }

    public T Screen<T>(string name, AniUI.AniUITag tag, bool active) where T : AniUI, new()
    {
        var s = Child<T>(name, Canvas);
        s.eAniUITag = tag;
        s.gameObject.SetActive(active);
        UI.lstUis.Add(s);
        return s;
    }

    /// <summary>An icon whose animator goes to "full" on "show" and to "empty" on "hide", starting full.</summary>
    public Template IconTemplate(string name) => new(Scene, name, (s, parent) =>
    {
        var go = new GameObject(s, name, parent, ui: true);
        go.AddComponent<Animator>().controller = IconController;
        return go;
    });

    private static readonly AnimatorController IconController = MakeIconController();

    private static AnimatorController MakeIconController()
    {
        var c = new AnimatorController("icon");
        var full = c.AddState("full");
        var empty = c.AddState("empty");
        c.AddAnyStateTransition(full, "show", canTransitionToSelf: false);
        c.AddAnyStateTransition(empty, "hide", canTransitionToSelf: false);
        return c;
    }

    /// <summary>Pointer down at a canvas point (y down) for one frame, up the next.</summary>
    public void ClickAt(Vector2 canvas)
    {
        Scene.Input.SetPointer(canvas, true);
        Step();
        Scene.Input.SetPointer(canvas, false);
        Step();
    }

    public void Click(GameObject go)
    {
        Assert.True(go.activeInHierarchy, $"{go.name} is not active, so it cannot be clicked.");
        ClickAt(((RectTransform)go.transform).GetCanvasCenter());
    }

    public void PressKey(Key key)
    {
        Scene.Input.PressKey(key);
        Step();
        Scene.Input.ReleaseKey(key);
    }

    /// <summary>Enters the HUD the way a game start does, with a target asking for <paramref name="hits"/> knives.</summary>
    public void EnterGame(int hits)
    {
        if (!UI.lstUis.Contains(Hud))
            UI.lstUis.Add(Hud);
        UI.OnShowUIGame(10000, 1);
        GM.SetCircleHP(hits);
        Step();
    }

    public GameObject UiObject(string name, Transform? parent = null) => new(Scene, name, parent ?? Canvas, ui: true);
}

/// <summary>A background that counts the shakes it is given.</summary>
internal sealed class ProbeBg : BgBase
{
    public int nSmall;
    public int nBig;
    public int nInit;

    public override void InitMe()
    {
        nInit++;
        base.InitMe();
    }

    public override void OnShakeSmall() => nSmall++;

    public override void OnShakeBig() => nBig++;
}

/// <summary>A screen that counts its entries and exits and runs the callbacks at once, as every screen must.</summary>
internal sealed class ProbeScreen : AniUI
{
    public int nIn;
    public int nOut;

    public override void OnAniIn(Action? cb)
    {
        nIn++;
        cb?.Invoke();
    }

    public override void OnAniOut(Action? cb)
    {
        nOut++;
        cb?.Invoke();
    }
}
