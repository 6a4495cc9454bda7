using Tarnik;

namespace Game.Tests.Fx;

/// <summary>
/// The effects with the game manager they call into, and nothing else of the game: a real <see cref="GameManager"/> (its
/// start-up switched off), a fresh save record, the clip list and the sound player built by the sound scene, the effects
/// manager, the flash and the coin templates built by the effects scene. The screens the manager refers to are parked on an
/// inactive holder. Tests drive the components directly and read the recorded sound plays.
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

            var root = new GameObject(sc, "GameManager");
            Slm = root.AddComponent<SaveLoadManager>();
            Gm = root.AddComponent<GameManager>();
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

            var target = new GameObject(sc, "Target");
            Gm.clsCircleSpin = target.AddComponent<CircleSpin>();
            Gm.clsCircleSpin.clsCircleRun = target.AddComponent<CircleRun>();

            Bank = SoundBank.Load(sc);
            Gm.sndClips = Bank.lstClips;
            Gm.preSndPlayer = SoundPlayerTemplate.Make(sc);
            Gm.clsAudioSource = root.AddComponent<AudioSource>();
            Gm.clsAudioSource.clip = Bank.clipMusic;
            Gm.clsAudioSource.loop = true;

            Fx = FxScene.BuildFXManager(sc, null, null);
            Gm.clsFXManager = Fx;
            Flash = FxScene.BuildFlash(sc, null);
            Gm.clsBkFlash = Flash;
            Coins = new GameObject(sc, "Coins").transform;
            Backgrounds = BackgroundScene.BuildAll(sc, null);
            Gm.clsBgCommon = (BgCommon)Backgrounds[BackgroundScene.CommonIdx];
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
    public SoundBank Bank { get; private set; } = null!;
    public FXManager Fx { get; private set; } = null!;
    public BkFlash Flash { get; private set; } = null!;
    public Transform Coins { get; private set; } = null!;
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

    public static string Cue(int i) => $"Audio/clip_{i:00}";

    /// <summary>A knife without a body, standing at the spawn point.</summary>
    public Knife Knife()
    {
        var go = new GameObject(Scene, "Knife");
        return go.AddComponent<Knife>();
    }
}
