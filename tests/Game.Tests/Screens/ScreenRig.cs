using System.Diagnostics;
using Tarnik;

namespace Game.Tests.Screens;

/// <summary>
/// The whole main scene as the game builds it, over the real tables and a save record in memory: a seeded random source,
/// a set clock that follows the frames, sounds recorded, links recorded instead of opened. Start-up runs for real; the
/// record can be changed before the menu's entry, and the rig stops on the frame the menu comes in.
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
        Gm = GameSceneBuilder.Build(Scene, LaunchOptions.Parse(autoplay ? ["--headless", "--autoplay"] : ["--headless"]));
        Ui = Gm.GetComponent<UIManager>()!;
        Player = Gm.GetComponent<AutoPlayer>()!;
        TakeScreens();
        StepUntil(() => Gm.clsSaveLoadManager.clsSaveData != null, 1f);
        record?.Invoke(Rec);
        // The logo goes 0.3 s after the data is ready and the menu comes in: the rig stops on that frame.
        StepUntil(() => Main.gameObject.activeSelf, 1f);
    }

    public UIManager Ui { get; }
    public AutoPlayer Player { get; }
    public UIChallengesSel ChallengeSel { get; private set; } = null!;

    private T Screen<T>() where T : AniUI
    {
        foreach (var s in Ui.lstUis)
        {
            if (s is T t)
                return t;
        }
        throw new InvalidOperationException("no " + typeof(T).Name);
    }

    private void TakeScreens()
    {
        Main = Screen<UIMain>();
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

    public static string Clip(int n) => CueFile.Of(n);

    /// <summary>A controller whose every trigger leads to a state of the same name, and back from anywhere.</summary>
    public static AnimatorController Triggers(string start, params string[] triggers)
    {
        var c = new AnimatorController();
        c.defaultState = c.AddState(start);
        foreach (var t in triggers)
            c.AddAnyStateTransition(c.FindState(t) ?? c.AddState(t), t);
        return c;
    }
}
