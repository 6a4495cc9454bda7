using Tarnik;

namespace Game.Tests.Fx;

/// <summary>
/// The effects with the game manager they call into, and nothing else of the game: a real <see cref="GameManager"/> (its
/// start-up switched off), a fresh save record, and the camera, backgrounds, effects and sounds built by their own scene
/// builders. The screens the manager refers to are parked on an inactive holder, the target is a bare stand-in. Tests
/// drive the components directly and read the recorded sound plays.
/// </summary>
public sealed class FxGame
{
    public FxGame(int seed = 11)
    {
        GameManager.ResetInstanceForTests();
        World = new FxWorld(seed);
        var s = World.Scene;
        World.Build(sc =>
        {
            var parked = new GameObject(sc, "Parked");
            parked.SetActive(false);
            T Part<T>() where T : Component, new() => new GameObject(sc, typeof(T).Name, parked.transform).AddComponent<T>();

            var ctx = new SceneContext(sc, LaunchOptions.Parse(["--headless"]));
            ctx.world = new GameObject(sc, "GameScene").transform;
            ctx.gmObject = new GameObject(sc, "GameManager");
            Slm = ctx.gmObject.AddComponent<SaveLoadManager>();
            Gm = ctx.gm = ctx.gmObject.AddComponent<GameManager>();
            Gm.clsLogoUI = Part<UILogo>();
            Gm.clsUITopDlg = Part<UITopDlg>();
            Gm.clsUIReward = Part<UIReward>();
            Gm.clsInGameRating = Part<InGameRating>();
            Gm.clsUIGotTomato = Part<UIGotTomato>();
            Gm.clsUIBossDefeated = Part<UIBossDefeated>();
            Gm.clsUIDailyReward = Part<UIDailyReward>();
            Gm.clsUIVIP = Part<UIVIP>();
            Gm.clsTxtTomato = Part<SlidingNumber>();
            Gm.clsTopConis = Part<TopConis>();
            Gm.clsTopConis.aniCoins = Gm.clsTopConis.gameObject.AddComponent<Animator>();

            var target = new GameObject(sc, "Target", ctx.world);
            Gm.clsCircleSpin = target.AddComponent<CircleSpin>();
            Gm.clsCircleSpin.clsCircleRun = target.AddComponent<CircleRun>();
            Gm.transKnifeSpawn = new GameObject(sc, "KnifeSpawn", ctx.world).transform;

            // The effect family's own builders, as the game's scene runs them.
            Camera = CameraScene.Build(ctx);
            Backgrounds = BackgroundScene.Build(ctx);
            CoinTarget = FxScene.Build(ctx, Gm.transKnifeSpawn);
            SoundScene.Build(ctx, SoundBank.Load(sc));
            Fx = Gm.clsFXManager;
            Flash = Gm.clsBkFlash;
            Coins = Gm.transCoins;
            return 0;
        });
        // No start-up: the tests call the components themselves.
        Gm.enabled = false;
        Slm.CreateSaveData();
        World.Step();
    }

    public FxWorld World { get; }
    public Scene Scene => World.Scene;
    public GameManager Gm { get; private set; } = null!;
    public SaveLoadManager Slm { get; private set; } = null!;
    public FXManager Fx { get; private set; } = null!;
    public BkFlash Flash { get; private set; } = null!;
    public Transform Coins { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    /// <summary>Where apple coins fly, as the effects' builder returned it.</summary>
    public CoinTarget CoinTarget { get; private set; } = null!;
    public List<BgBase> Backgrounds { get; private set; } = null!;
    public BgCommon Common => (BgCommon)Backgrounds[BackgroundScene.CommonIdx];
    public SaveData Rec => Slm.clsSaveData;
    public IFiles Files => Scene.Files;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Names of the clips started since the records were last cleared.</summary>
    public List<string> Played()
    {
        var l = new List<string>();
        foreach (var p in Scene.Audio.Plays)
            l.Add(p.clip);
        return l;
    }

    public static string Cue(int i) => CueFile.Of(i);

    /// <summary>A knife without a body, standing at the spawn point.</summary>
    public Knife Knife()
    {
        var go = new GameObject(Scene, "Knife");
        return go.AddComponent<Knife>();
    }
}
