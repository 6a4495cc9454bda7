using Tarnik;

namespace Game.Tests.Knives;

/// <summary>
/// A small play field around the real game manager until the whole scene is built: the game manager with its companions
/// and plain objects for the screens it talks to, a target (a "Circle" collider with its "Knives" holder, turned by the
/// test), and the knives' own scene (templates, pool, spawn point, skills, knife show) from the game's scene code. It runs
/// the real start-up (tables and save) and then lets a test start stages, throw and step frames.
/// </summary>
internal sealed class KnifeField
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 Centre = new(0f, 2.5f, 0f);

    private readonly Transform parts;

    public Scene Scene { get; }
    public GameManager Gm { get; }
    public SceneContext Ctx { get; }
    public Transform Circle { get; }
    public Transform Holder => Gm.transKnivesOnTarget;
    public KnifeLib Lib => Gm.clsKnifeLib;
    public TestLog Log { get; } = new();

    /// <param name="assetRoot">Another resource root (to look at pictures not yet in the repository's assets).</param>
    public KnifeField(int seed = 7, string? assetRoot = null)
    {
        GameManager.ResetInstanceForTests();
        Scene = new Scene(new SceneServices
        {
            Rng = new Rng(seed),
            Clock = new ManualClock(new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Local)),
            Files = new MemoryFiles(),
            AssetRoot = assetRoot ?? TestPaths.Assets,
            Log = Log,
        });
        Scene.RethrowExceptions = true;
        Scene.BeginBuild();
        Ctx = new SceneContext(Scene, LaunchOptions.Parse(["--headless"]));
        Ctx.world = new GameObject(Scene, "GameScene").transform;
        Ctx.gmObject = new GameObject(Scene, "GameManager");
        Gm = Ctx.gmObject.AddComponent<GameManager>();
        Ctx.gm = Gm;
        Ctx.gmObject.AddComponent<UIManager>();
        Ctx.gmObject.AddComponent<SaveLoadManager>();
        var weapons = Ctx.gmObject.AddComponent<WeaponGetManager>();
        Ctx.gmObject.AddComponent<DBTabs>();
        Ctx.gmObject.AddComponent<SkillManager>();
        parts = new GameObject(Scene, "Parts").transform;

        Circle = BuildTarget();
        Ctx.transCircle = Circle;
        BuildStandIns(weapons);
        KnifeTemplates.Build(Ctx);
        KnifeShowScene.Build(Ctx);
        Scene.EndBuild();

        // Tables over eight frames, the save, then the logo's short wait.
        Step(40);
        Assert.NotNull(Gm.clsSaveLoadManager.clsSaveData);
        Scene.Audio.ClearRecords();
    }

    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;

    /// <summary>Degrees per second the target turns (counter-clockwise positive); 0 holds it still.</summary>
    public float Spin
    {
        get => Circle.gameObject.GetComponent<Spinner>()!.speed;
        set => Circle.gameObject.GetComponent<Spinner>()!.speed = value;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds and returns the frames it took; fails past the limit.</summary>
    public int StepUntil(Func<bool> done, float maxSeconds, string what)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (done())
                return i;
            Step();
        }
        Assert.True(done(), $"Not reached within {maxSeconds} s: {what}");
        return limit;
    }

    /// <summary>A classic stage with <paramref name="hp"/> knives to throw, the knife ready at the spawn point.</summary>
    public void StartClassic(int stage, int hp)
    {
        Gm.StartGame(10000, stage);
        Gm.SetCircleHP(hp);
        Step(15); // the spawn fade-in is over
    }

    /// <summary>The knife waiting at the spawn point, or null.</summary>
    public Knife? Waiting => Gm.transKnifeSpawn.gameObject.GetComponentInChildren<Knife>();

    /// <summary>Throws the waiting knife and returns it.</summary>
    public Knife Throw()
    {
        var knife = Waiting ?? throw new Xunit.Sdk.XunitException("No knife waits at the spawn point.");
        Gm.ThrowKnife();
        return knife;
    }

    /// <summary>A knife placed by the target's script on the slot at <paramref name="angle"/> degrees (0 = bottom, counter-clockwise).</summary>
    public Knife Place(float angle)
    {
        float a = (angle - 90f) * MathUtil.Deg2Rad;
        var rim = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 1.65f;
        // The slot marker's up points outward from the centre.
        Gm.SetPreKnifeOnCircle(rim, MathUtil.FromZ(angle + 180f), Holder, Holder);
        return Gm.knifes[^1];
    }

    /// <summary>An obstacle of kind <typeparamref name="T"/> on the rim at <paramref name="angle"/> degrees (0 = bottom).</summary>
    public T Obstacle<T>(float angle) where T : HinderBase, new()
    {
        var go = new GameObject(Scene, typeof(T).Name, Circle);
        go.layer = Layers.Hinder;
        float a = (angle - 90f) * MathUtil.Deg2Rad;
        go.transform.localPosition = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 1.95f;
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
        return go.AddComponent<T>();
    }

    /// <summary>Clips played since the field was built (or the records were cleared), by file name.</summary>
    public List<string> Played()
    {
        var l = new List<string>();
        foreach (var p in Scene.Audio.Plays)
            l.Add(p.clip);
        return l;
    }

    public static string Clip(int idx) => $"Audio/clip_{idx:00}";

    private Transform BuildTarget()
    {
        var go = new GameObject(Scene, "Circle", Ctx.world);
        go.layer = Layers.Circle;
        go.transform.position = Centre;
        go.AddComponent<CircleCollider2D>().radius = 1.65f;
        go.AddComponent<Spinner>();
        var spin = go.AddComponent<CircleSpin>();
        spin.clsCircleRun = go.AddComponent<CircleRun>();
        Gm.clsCircleSpin = spin;
        Gm.aniCircle = go.AddComponent<Animator>();
        return go.transform;
    }

    private T Part<T>(string name) where T : Component, new() =>
        new GameObject(Scene, name, parts).AddComponent<T>();

    private T UiPart<T>(string name) where T : Component, new() =>
        new GameObject(Scene, name, parts, ui: true).AddComponent<T>();

    private void BuildStandIns(WeaponGetManager weapons)
    {
        var gm = Gm;
        gm.clsHinderLib = Part<HinderLib>("HinderLib");
        gm.clsIAPMgr = Part<IAPMgr>("IAP");
        gm.clsUITopDlg = Part<UITopDlg>("TopDlg");
        gm.clsDailyReward = Part<BtnTimeReward>("DailyBtn");
        gm.clsTimeReward = Part<BtnTimeReward>("TimeBtn");
        gm.clsUIReward = Part<UIReward>("Reward");
        gm.clsBgCommon = Part<BgCommon>("Bg");
        gm.parFragment = Part<ParticleSystem>("Fragment");
        gm.parKnife8 = Part<ParticleSystem>("Knife8");
        gm.parPoison = Part<ParticleSystem>("Poison");
        gm.parSplash = Part<ParticleSystem>("Splash");
        gm.transCoins = new GameObject(Scene, "Coins", parts).transform;
        gm.transCoinTarget = new GameObject(Scene, "CoinTarget", parts).transform;
        gm.preCoin3D = new Template(Scene, "Coin", (s, p) => Coin(s, p));
        gm.preCoin3D_1 = new Template(Scene, "Coin1", (s, p) => Coin(s, p));
        gm.clsBkFlash = Part<BkFlash>("Flash");
        gm.clsFXManager = Part<FXManager>("FX");
        gm.clsAudioSource = Part<AudioSource>("Music");
        gm.clsShakeCamera = Part<ShakeCamera>("Shake");
        gm.clsLogoUI = Part<UILogo>("Logo");
        gm.clsUIShop = Part<UIShop>("Shop");
        gm.clsInGameRating = Part<InGameRating>("Rating");
        gm.clsUIGotTomato = Part<UIGotTomato>("GotTomato");
        gm.txtScore = UiPart<Text>("Score");
        gm.aniTextScore = gm.txtScore.gameObject.AddComponent<Animator>();
        gm.clsTopConis = Part<TopConis>("TopCoins");
        gm.clsUIBossDefeated = Part<UIBossDefeated>("BossDefeated");
        gm.clsUIDailyReward = Part<UIDailyReward>("DailyReward");
        gm.clsUIVIP = Part<UIVIP>("VIP");
        gm.clsStageProgress = Part<StageProgress>("StageProgress");
        gm.txtStage = UiPart<Text>("Stage");
        gm.clsTxtTomato = Part<SlidingNumber>("Apples");
        gm.clsUIGame = Part<UIGame>("UIGame");
        gm.objTestLvScript = Part<TestLvScript>("Tester");
        gm.objHandDir = new GameObject(Scene, "HandDir", parts);
        var unlock = UiPart<WeaponUnlock>("WeaponUnlock");
        unlock.imgKnife = unlock.gameObject.AddComponent<Image>();
        unlock.txtInfo = new GameObject(Scene, "Info", unlock.transform, ui: true).AddComponent<Text>();
        weapons.clsWeaponUnlock = unlock;
        gm.preSndPlayer = new Template(Scene, "SndPlayer", (s, p) =>
        {
            var go = new GameObject(s, "SndPlayer", p);
            go.AddComponent<AudioSource>();
            go.AddComponent<SoundPlayer>();
            return go;
        });
        for (int i = 0; i <= 54; i++)
            gm.sndClips.Add(AudioClips.Load(Scene.Resources, Clip(i)) ?? throw new InvalidOperationException("Missing clip " + i));
        for (int i = 0; AudioClips.Load(Scene.Resources, "Audio/pool_glass_" + i) is { } glass; i++)
            gm.sndGlassCrack.Add(glass);
        for (int i = 0; AudioClips.Load(Scene.Resources, "Audio/pool_hit_" + i) is { } hit; i++)
            gm.sndCircleHit.Add(hit);
    }

    private static GameObject Coin(Scene s, Transform? p)
    {
        var go = new GameObject(s, "Coin", p);
        go.AddComponent<Coin3D>();
        return go;
    }

    /// <summary>Turns the target as its script would.</summary>
    internal sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void Update() => transform.Rotate(0f, 0f, speed * Time.deltaTime);
    }
}
