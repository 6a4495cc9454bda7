namespace Tarnik;

/// <summary>
/// Builds the game's main scene: the game manager's object with its companions, then every family of objects in a fixed order
/// (camera and backgrounds, target, knives, effects, canvas and HUD, screens, sounds), then the references between them.
/// Everything is built inside the scene's build phase, so Awake and OnEnable see the finished scene.
/// </summary>
public static class GameSceneBuilder
{
    public static GameManager Build(Scene scene, LaunchOptions options)
    {
        GameLayers.Declare(scene);
        scene.BeginBuild();
        try
        {
            var ctx = new SceneContext(scene, options);
            ctx.world = new GameObject(scene, "GameScene").transform;
            ctx.gmObject = new GameObject(scene, "GameManager");
            ctx.gm = ctx.gmObject.AddComponent<GameManager>();
            ctx.gmObject.AddComponent<UIManager>();
            ctx.gmObject.AddComponent<SaveLoadManager>();
            ctx.gmObject.AddComponent<WeaponGetManager>();
            ctx.gmObject.AddComponent<DBTabs>();
            ctx.gmObject.AddComponent<SkillManager>();
            ctx.gmObject.AddComponent<VibrateManager>();

            CameraScene.Build(ctx);
            BackgroundScene.Build(ctx);
            TargetScene.Build(ctx);
            HinderTemplates.Build(ctx);
            KnifeTemplates.Build(ctx);
            KnifeShowScene.Build(ctx);
            FxScene.Build(ctx);
            CanvasScene.Build(ctx);
            HudScene.Build(ctx);
            MainMenuScene.Build(ctx);
            ResultScenes.Build(ctx);
            DialogScene.Build(ctx);
            BossDefeatedScene.Build(ctx);
            ChallengesScene.Build(ctx);
            MiscScreensScene.Build(ctx);
            DesktopScene.Build(ctx);
            SoundScene.Build(ctx);
            Wire(ctx);
            return ctx.gm;
        }
        finally
        {
            scene.EndBuild();
        }
    }

    /// <summary>References that run across families: the screen manager's lists and the play area.</summary>
    private static void Wire(SceneContext ctx)
    {
        var ui = ctx.gmObject.GetComponent<UIManager>()!;
        ui.lstUis = ctx.screens;
        // A screen's top bar and title ribbon draw over its cards, which slide in under them instead of across them.
        foreach (var s in ctx.screens)
            s.transform.Find("TopBar")?.SetAsLastSibling();
        HudScene.Wire(ctx);
        FxScene.Wire(ctx);
        if (ctx.options.Play != PlayMode.None)
        {
            var director = ctx.gmObject.AddComponent<LaunchDirector>();
            director.ePlay = ctx.options.Play;
            director.nStage = ctx.options.PlayStage;
            director.nBoss = ctx.options.PlayBoss;
        }
    }
}
