using System.Diagnostics;
using Tarnik;

namespace Game.Tests.Screens;

/// <summary>
/// The game manager with its companions and every screen of the menus, results and dialogs as the scene builds them, over
/// the real tables and a save record in memory; the parts other families own are plain stand-in objects. A seeded random
/// source, a set clock that follows the frames, sounds recorded, links recorded instead of opened. Start-up runs for real
/// up to the point the menu comes in.
/// </summary>
internal sealed class ScreenRig
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);

    public Scene Scene { get; }
    public ManualClock Clock { get; } = new(Start);
    public MemoryFiles Files { get; }
    public MemoryLog Log { get; } = new();
    public List<string> OpenedLinks { get; } = new();
    public GameManager Gm { get; }

    public UIMain Main { get; private set; } = null!;
    public UIBtnSkip Skip { get; private set; } = null!;
    public UIVIP Vip { get; private set; } = null!;
    public UITopDlg Dlg { get; private set; } = null!;
    public UIBossDefeated Boss { get; private set; } = null!;
    public UIPlayLost Lost { get; private set; } = null!;
    public UIChallengesLost ChallengeLost { get; private set; } = null!;
    public UIChallengesVictory Victory { get; private set; } = null!;
    public ScrollChallenges List { get; private set; } = null!;
    public Transform Holder { get; private set; } = null!;

    public ScreenRig(int seed = 5, Action<SaveData>? record = null, MemoryFiles? files = null, bool autoplay = false)
    {
        Files = files ?? new MemoryFiles();
        var device = new DesktopDevice(Files, Log) { Launcher = Launch };
        Scene = new Scene(new SceneServices
        {
            Files = Files,
            Resources = new Resources(Data.DataRig.RealAssets),
            Rng = new Rng(seed),
            Clock = Clock,
            Log = Log,
            Device = device,
        });
        Scene.RethrowExceptions = true;
        GameManager.ResetInstanceForTests();
        Scene.BeginBuild();
        Ctx = new SceneContext(Scene, LaunchOptions.Parse(autoplay ? ["--headless", "--autoplay"] : ["--headless"]));
        Ctx.world = new GameObject(Scene, "GameScene").transform;
        var go = Ctx.gmObject = new GameObject(Scene, "GameManager");
        Gm = Ctx.gm = go.AddComponent<GameManager>();
        Ui = go.AddComponent<UIManager>();
        go.AddComponent<SaveLoadManager>();
        go.AddComponent<WeaponGetManager>();
        go.AddComponent<DBTabs>();
        go.AddComponent<SkillManager>();
        GiveManagerParts();
        CanvasScene.Build(Ctx);
        MainMenuScene.Build(Ctx);
        ResultScenes.Build(Ctx);
        DialogScene.Build(Ctx);
        BossDefeatedScene.Build(Ctx);
        ChallengesScene.Build(Ctx);
        MiscScreensScene.Build(Ctx);
        Ui.lstUis = Ctx.screens;
        Ui.CurKnife = Ctx.curKnife!;
        TakeScreens();
        Scene.EndBuild();
        StepUntil(() => Gm.clsSaveLoadManager.clsSaveData != null, 1f);
        record?.Invoke(Rec);
    }

    public SceneContext Ctx { get; }
    public UIManager Ui { get; }
    public UIChallengesSel ChallengeSel { get; private set; } = null!;

    private T Screen<T>() where T : AniUI
    {
        foreach (var s in Ctx.screens)
        {
            if (s is T t)
                return t;
        }
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    private void TakeScreens()
    {
        Main = Ctx.mainMenu;
        Skip = Main.clsBtnSkip;
        Vip = Gm.clsUIVIP;
        Dlg = Gm.clsUITopDlg;
        Boss = Gm.clsUIBossDefeated;
        Lost = Screen<UIPlayLost>();
        ChallengeLost = Screen<UIChallengesLost>();
        Victory = Screen<UIChallengesVictory>();
        ChallengeSel = Screen<UIChallengesSel>();
        List = ChallengeSel.clsScrollChallenges;
    }

    private bool Launch(ProcessStartInfo psi)
    {
        OpenedLinks.Add(psi.ArgumentList[0]);
        return true;
    }

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    public Dictionary<string, string> Misc => Gm.clsSaveLoadManager.GetDicMisc();

    // ----- stepping -----

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Scene.Step(Frame);
        }
    }

    public void StepSeconds(float s) => Step((int)MathF.Round(s / Frame));

    public void StepUntil(Func<bool> done, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Frame) && !done(); i++)
            Step();
        Assert.True(done(), "condition not reached in time");
    }

    /// <summary>Names of the clips played since <paramref name="fromFrame"/> ("Audio/clip_NN" for the numbered cues).</summary>
    public List<string> PlaysSince(int fromFrame)
    {
        var l = new List<string>();
        foreach (var p in Scene.Audio.Plays)
        {
            if (p.frame >= fromFrame)
                l.Add(p.clip);
        }
        return l;
    }

    public int FrameNow => Scene.Time.frameCount;

    public static string Clip(int n) => "Audio/clip_" + n.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    // ----- building -----

    private T Obj<T>(string name, bool active = true, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(Scene, name, parent, ui: true);
        var c = go.AddComponent<T>();
        if (!active)
            go.SetActive(false);
        return c;
    }

    private GameObject Plain(string name, Transform? parent, bool active = true)
    {
        var go = new GameObject(Scene, name, parent, ui: true);
        go.SetActive(active);
        return go;
    }

    /// <summary>A controller whose every trigger leads to a state of the same name, and back from anywhere.</summary>
    public static AnimatorController Triggers(string start, params string[] triggers)
    {
        var c = new AnimatorController();
        c.defaultState = c.AddState(start);
        foreach (var t in triggers)
            c.AddAnyStateTransition(c.FindState(t) ?? c.AddState(t), t);
        return c;
    }

    /// <summary>What other families of the scene would give the game manager; the screen builders give the rest.</summary>
    private void GiveManagerParts()
    {
        var gm = Gm;
        gm.clsHinderLib = Obj<HinderLib>("HinderLib");
        gm.clsKnifeLib = Obj<KnifeLib>("KnifeLib");
        gm.clsBgCommon = Obj<BgCommon>("BgCommon");
        gm.aniCircle = Obj<Animator>("Circle");
        gm.transKnifeSpawn = Plain("Spawn", null).transform;
        Holder = Plain("KnivesOnTarget", null).transform;
        gm.transKnivesOnTarget = Holder;
        gm.transCoins = Plain("Coins", null).transform;
        gm.transCoinTarget = Plain("CoinTarget", null).transform;
        gm.clsBkFlash = Obj<BkFlash>("Flash");
        gm.clsCircleSpin = Obj<CircleSpin>("CircleSpin");
        gm.clsFXManager = Obj<FXManager>("FX");
        gm.clsAudioSource = Obj<AudioSource>("Music");
        gm.clsShakeCamera = Obj<ShakeCamera>("Shake");
        gm.clsEmitKnives = Obj<EmitKnives>("Emit");
        gm.txtScore = Obj<Text>("Score");
        gm.aniTextScore = Obj<Animator>("ScoreAni");
        gm.clsTopConis = Obj<TopConis>("TopCoins");
        gm.clsStageProgress = Obj<StageProgress>("StageProgress");
        gm.txtStage = Obj<Text>("Stage");
        gm.clsTxtTomato = Obj<SlidingNumber>("Apples");
        gm.clsUIGame = Obj<UIGame>("Game", false);
        gm.objTestLvScript = Obj<TestLvScript>("Tester");
        gm.objHandDir = Plain("HandDir", null);
        gm.preSndPlayer = new Template(Scene, "SoundPlayer", (s, p) =>
        {
            var o = new GameObject(s, "SoundPlayer", p);
            o.AddComponent<AudioSource>();
            o.AddComponent<SoundPlayer>();
            return o;
        });
        for (int i = 0; i < 55; i++)
            gm.sndClips.Add(Scene.Audio.LoadClip(Clip(i))!);
    }
}
