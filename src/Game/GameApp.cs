using System.Text.Json;

namespace Tarnik;

/// <summary>
/// The game as a program sees it: the scene built from the launch options, a frame step, the quit hook (the save) and the
/// state snapshot. Windowed or headless, the same object runs; only who calls <see cref="Step"/> differs.
/// </summary>
public sealed class GameApp
{
    /// <summary>Exactly one frame at the target rate; headless runs and tests step by it.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>The game's folder under the user's data home (the save file and the device id live there).</summary>
    public const string DataFolderName = "tarnik-knives";

    private bool quitDone;

    public LaunchOptions Options { get; }
    /// <summary>The game's hub once the scene is built.</summary>
    public GameManager Game { get; }
    public Scene Scene { get; }

    /// <param name="configure">Runs on the empty scene before it is built (tests switch on rethrowing exceptions here).</param>
    public GameApp(LaunchOptions options, SceneServices services, Action<Scene>? configure = null)
    {
        Options = options;
        Scene = new Scene(services);
        Scene.ScreenSize = new Vector2(options.Width, options.Height);
        configure?.Invoke(Scene);
        Game = GameSceneBuilder.Build(Scene, options);
        if (options.Watch)
        {
            Watch = new HudWatch(Game);
            if (options.Autoplay)
                Game.gameObject.AddComponent<RouteMixer>();
        }
    }

    /// <summary>The HUD watch of <c>--watch</c>, looking at every frame; null without it.</summary>
    public HudWatch? Watch { get; }

    /// <summary>Frames run so far.</summary>
    public int Frame => Scene.Time.frameCount;

    public void Step(float realDeltaTime)
    {
        Scene.Step(realDeltaTime);
        Watch?.AfterFrame();
    }

    /// <summary>True once the game asked to stop or the frame limit of <c>--frames</c> is reached.</summary>
    public bool ShouldQuit => Scene.QuitRequested || (Options.Frames is int n && Frame >= n) || (Options.Headless && Fault != null);

    /// <summary>The sentence naming a broken table, once the loader has met one; null while the data is sound.</summary>
    /// <remarks>Headless there is nobody to read the fault screen, so the run ends at once and the program says it instead.</remarks>
    public string? Fault => Game.clsDBTabs.FaultSentence;

    /// <summary>Runs fixed 1/60 s frames as fast as possible until <see cref="ShouldQuit"/>, then quits as a window would.</summary>
    public void RunHeadless(FramePerf? perf = null)
    {
        while (!ShouldQuit)
        {
            if (perf == null)
            {
                Step(FrameTime);
                continue;
            }
            // With figures asked for, the render list is built as a window would, so its size is known.
            perf.BeginFrame();
            Step(FrameTime);
            perf.EndCpu(Scene.Render.Build());
            perf.EndFrame();
        }
        OnQuit();
    }

    /// <summary>True once the main menu shows and takes taps (the figure "menu ready" of <c>--perf</c>).</summary>
    public bool MenuReady => Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN);

    /// <summary>A stage is under way (the figure "uploads in play" of <c>--perf</c> counts pictures loaded then).</summary>
    public bool InPlay => Game.InStage;

    /// <summary>The window is closing or the frame limit was reached: the game is told it lost focus, which saves. Runs once.</summary>
    public void OnQuit()
    {
        if (quitDone)
            return;
        quitDone = true;
        Scene.SetApplicationFocus(false);
    }

    /// <summary>A JSON snapshot of what the player would see: the screen showing and the frame.</summary>
    public string DumpState()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", Frame);
            GameStateDump.Write(w, Game);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}
