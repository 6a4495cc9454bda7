namespace Tarnik;

/// <summary>
/// Builds the game's main scene: the game manager's object with its companions, then every family of objects in a fixed order
/// (camera and backgrounds, target, knives, effects, canvas and HUD, screens, sounds), then the references between them.
/// A builder that needs what another made receives it here, as an argument, so <see cref="Build"/> reads as the order of
/// construction. Everything is built inside the scene's build phase, so Awake and OnEnable see the finished scene.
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
            // The sound tool's list: the cues and pools for the game manager, the star chimes for the challenge results.
            var sounds = SoundBank.Load(scene);

            // The play field: each builder returns what a later one builds on.
            CameraScene.Build(ctx);
            var backgrounds = BackgroundScene.Build(ctx);
            var play = TargetScene.Build(ctx);
            var blasts = HinderTemplates.Build(ctx);
            var knifeSpawn = KnifeTemplates.Build(ctx, play);
            KnifeShowScene.Build(ctx);
            var coinTarget = FxScene.Build(ctx, knifeSpawn);

            // The canvas, then every screen and pop-up on it; each adds itself to the canvas's lists.
            var canvas = CanvasScene.Build(ctx);
            var hud = HudScene.Build(ctx, canvas);
            var mainMenu = MainMenuScene.Build(ctx, canvas);
            ResultScenes.Build(ctx, canvas, sounds.lstStars);
            DialogScene.Build(ctx, canvas);
            BossDefeatedScene.Build(ctx, canvas, hud.tapHint);
            ChallengesScene.Build(ctx, canvas);
            var curKnife = MiscScreensScene.Build(ctx, canvas,
                new MiscScreensScene.Needs(mainMenu, hud.appleCounterIcon, play.tester,
                    menuBackground: (BgCommon)backgrounds[BackgroundScene.CommonIdx]));

            // What needs every screen and pop-up: the keys and the built-in player, the desktop's pause, focus and first controls.
            var clickCoinBtnDeny = AutoPlayScene.Build(ctx, canvas, hud);
            DesktopScene.Build(ctx, canvas, hud.screen);
            SoundScene.Build(ctx, sounds);
            PoolScene.Build(ctx, blasts);

            // The references that cross families.
            Wire(ctx, canvas);
            HudScene.Wire(ctx, hud.screen, new HudScene.Wiring(backgrounds, play.area, curKnife, mainMenu.skipPortal, clickCoinBtnDeny));
            FxScene.Wire(coinTarget, hud.appleCounterIcon, canvas.root);
            Launch(ctx);
            return ctx.gm;
        }
        finally
        {
            scene.EndBuild();
        }
    }

    /// <summary>The screen manager's list of screens.</summary>
    private static void Wire(SceneContext ctx, SceneCanvas canvas)
    {
        var ui = ctx.gmObject.GetComponent<UIManager>()!;
        ui.lstUis = canvas.screens;
        // A screen's top bar and title ribbon draw over its cards, which slide in under them instead of across them.
        foreach (var s in canvas.screens)
            s.transform.Find("TopBar")?.SetAsLastSibling();
    }

    /// <summary>With <c>--play</c>, the director that goes straight into a game once the scene has started.</summary>
    private static void Launch(SceneContext ctx)
    {
        if (ctx.options.Play != PlayMode.None)
        {
            var director = ctx.gmObject.AddComponent<LaunchDirector>();
            director.ePlay = ctx.options.Play;
            director.nStage = ctx.options.PlayStage;
            director.nBoss = ctx.options.PlayBoss;
        }
    }
}
