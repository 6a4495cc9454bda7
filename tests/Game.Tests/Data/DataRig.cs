using Tarnik;

namespace Game.Tests.Data;

/// <summary>
/// The game manager's object with its data companions in a scene of its own: the save manager, the tables and (when asked)
/// the game manager, over a data folder and an asset root of the test's choice, a seeded random source and a set clock.
/// </summary>
internal sealed class DataRig
{
    public static readonly DateTime Now = new(2026, 5, 1, 12, 30, 45, DateTimeKind.Local);

    public Scene Scene { get; }
    public IFiles Files { get; }
    public MemoryLog Log { get; } = new();
    public ManualClock Clock { get; } = new(Now);
    public SaveLoadManager Save { get; }
    public DBTabs Tabs { get; }
    public GameManager? Manager { get; }

    /// <summary>Every progress report of the table loader: (frame it came in, step, total, message).</summary>
    public List<(int frame, int step, int total, string message)> Reports { get; } = new();

    public DataRig(IFiles? files = null, string? assetRoot = null, int seed = 7, bool withGameManager = false)
    {
        Files = files ?? new MemoryFiles();
        Scene = new Scene(new SceneServices
        {
            Files = Files,
            Resources = new Resources(assetRoot ?? RealAssets),
            Rng = new Rng(seed),
            Clock = Clock,
            Log = Log,
        });
        Scene.RethrowExceptions = true;
        Scene.BeginBuild();
        var go = new GameObject(Scene, "GameManager");
        if (withGameManager)
        {
            Manager = go.AddComponent<GameManager>();
            GiveScreens(Manager);
        }
        Tabs = go.AddComponent<DBTabs>();
        Save = go.AddComponent<SaveLoadManager>();
        Scene.EndBuild();
    }

    /// <summary>The screens the game manager switches on and off when it is created, each on an object of its own.</summary>
    private void GiveScreens(GameManager gm)
    {
        T Screen<T>() where T : Component, new() => new GameObject(Scene, typeof(T).Name).AddComponent<T>();
        gm.clsLogoUI = Screen<UILogo>();
        gm.clsUITopDlg = Screen<UITopDlg>();
        gm.clsUIReward = Screen<UIReward>();
        gm.clsInGameRating = Screen<InGameRating>();
        gm.clsUIGotTomato = Screen<UIGotTomato>();
        gm.clsUIBossDefeated = Screen<UIBossDefeated>();
        gm.clsUIDailyReward = Screen<UIDailyReward>();
        gm.clsUIVIP = Screen<UIVIP>();
        // Start-up itself is not what these tests look at: the rig drives the tables and the save by hand.
        gm.enabled = false;
    }

    public static string RealAssets => Resources.FindAssetRoot() ?? throw new InvalidOperationException("no assets folder above the test binaries");

    public int Frame { get; private set; }

    /// <summary>Frames stepped so far; a report made during a frame carries that frame's number (the first frame is 1).</summary>
    public void Step()
    {
        Frame++;
        Scene.Step(1f / 60);
    }

    /// <summary>Starts the table loader and steps frames until it has reported step 8 or has had ten frames to do so.</summary>
    public void LoadTables()
    {
        Tabs.LoadDBTab((step, total, msg) => Reports.Add((Frame, step, total, msg)));
        for (int i = 0; i < 10 && !TablesDone; i++)
            Step();
    }

    public bool TablesDone => Reports.Count > 0 && Reports[^1].step == DBTabs.TableCount;

    /// <summary>Loads the record and returns the one result it reported (the test fails if there was not exactly one).</summary>
    public int LoadSave()
    {
        var results = new List<int>();
        Save.Load(results.Add);
        Assert.Single(results);
        return results[0];
    }
}
