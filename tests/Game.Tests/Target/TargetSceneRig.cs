using Game.Tests.Data;
using Tarnik;

namespace Game.Tests.Target;

/// <summary>
/// The target as the game's scene builds it (the target and obstacle builders on the real assets), with the game manager
/// on its object with the tables and the save, and nothing else of the game: knives are not pooled here, so a knife
/// placement shows only as a slot taken. Fixed 1/60 s frames.
/// </summary>
internal sealed class TargetSceneRig
{
    public Scene Scene { get; }
    public SceneContext Ctx { get; }
    /// <summary>The play area, the target and the tester panel, as the target's builder returned them.</summary>
    public PlayArea Play { get; }
    public GameManager Gm => Ctx.gm;
    public CircleSpin Spin => Gm.clsCircleSpin;
    public HinderLib Lib => Gm.clsHinderLib;
    public DBTabs Tabs { get; }

    /// <param name="hud">Builds the canvas and the in-game HUD too (the tester's runs go through them).</param>
    public TargetSceneRig(int seed = 1, bool tables = false, bool hud = false)
    {
        GameManager.ResetInstanceForTests();
        Scene = new Scene(new SceneServices
        {
            Rng = new Rng(seed),
            Log = new MemoryLog(),
            Files = new MemoryFiles(),
            Resources = new Resources(DataRig.RealAssets),
            Clock = new ManualClock(DataRig.Now),
        })
        { RethrowExceptions = true };
        GameLayers.Declare(Scene);
        Scene.BeginBuild();
        Ctx = new SceneContext(Scene, LaunchOptions.Parse(["--headless"]));
        Ctx.world = new GameObject(Scene, "GameScene").transform;
        Ctx.gmObject = new GameObject(Scene, "GameManager");
        Ctx.gm = Ctx.gmObject.AddComponent<GameManager>();
        Tabs = Ctx.gmObject.AddComponent<DBTabs>();
        Ctx.gmObject.AddComponent<SaveLoadManager>();
        var ui = Ctx.gmObject.AddComponent<UIManager>();
        Ctx.gmObject.AddComponent<SkillManager>();
        T Screen<T>() where T : Component, new() => new GameObject(Scene, typeof(T).Name).AddComponent<T>();
        Gm.clsLogoUI = Screen<UILogo>();
        Gm.clsUITopDlg = Screen<UITopDlg>();
        Gm.clsUIReward = Screen<UIReward>();
        Gm.clsInGameRating = Screen<InGameRating>();
        Gm.clsUIGotTomato = Screen<UIGotTomato>();
        Gm.clsUIBossDefeated = Screen<UIBossDefeated>();
        Gm.clsUIDailyReward = Screen<UIDailyReward>();
        Gm.clsUIVIP = Screen<UIVIP>();
        Gm.clsFXManager = Screen<FXManager>();
        Gm.clsKnifeLib = Screen<KnifeLib>();
        Gm.clsUIGame = Screen<UIGame>();
        Gm.clsUIGame.eAniUITag = AniUI.AniUITag.GAME;
        ui.lstUis = [Gm.clsUIGame];
        Gm.clsStageProgress = Screen<StageProgress>();
        Gm.txtStage = new GameObject(Scene, "Stage", null, ui: true).AddComponent<Text>();
        Gm.txtScore = new GameObject(Scene, "Score", null, ui: true).AddComponent<Text>();
        // The rig drives the target by hand; the game's start-up sequence stays off.
        Gm.enabled = false;
        Play = TargetScene.Build(Ctx);
        HinderTemplates.Build(Ctx);
        if (hud)
        {
            CameraScene.Build(Ctx);
            var canvas = CanvasScene.Build(Ctx);
            HudScene.Build(Ctx, canvas);
            ui.lstUis = canvas.screens;
        }
        Scene.EndBuild();
        Lib.InitMe();
        Play.area.SetActive(true);
        // The throw count goes to the HUD; without it, the rig keeps it.
        if (!hud)
            Spin.clsCircleRun.aSetCircleHP = n => ThrowCount = n;
        if (tables)
        {
            Tabs.LoadDBTab((_, _, _) => { });
            for (int i = 0; i < 10; i++)
                Step();
            var save = Ctx.gmObject.GetComponent<SaveLoadManager>()!;
            save.Load(_ => { });
            // No clip list in this rig.
            save.clsSaveData.bSoundOn = false;
        }
        Step();
    }

    /// <summary>The throw count the last script set.</summary>
    public int ThrowCount { get; private set; }

    public static Color[] Keys => [Color.Red, Color.Green, Color.Blue, Color.Hex("#FFAA00")];

    public void Classic(int stage, string script, float drate = 1f, Sprite? bossimg = null)
    {
        Gm.nBossID = 10000;
        Spin.InitMe(10000, bossimg, Keys, stage, script, drate);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Scene.Step(1f / 60);
    }

    /// <summary>Active obstacles on the target, by id.</summary>
    public List<HinderBase> OnTarget()
    {
        var l = new List<HinderBase>();
        Spin.transApples.gameObject.GetComponentsInChildren(l);
        return l;
    }

    public int FreeSlots => Spin.lstPosUsed!.Count;

    /// <summary>Every obstacle object in the scene, wherever it is.</summary>
    public int ObstacleObjects => Scene.FindObjectsOfType<HinderBase>(includeInactive: true).Count;
}
