using System.Globalization;
using System.Text;

namespace Tarnik;

/// <summary>
/// Measures the classic stages: for every seeded run and both built-in players, each stage from 1 to <see cref="Stages"/>
/// is played once from its start with full hearts, headless; a stage counts as cleared when its target breaks before the
/// hearts run out. The report gives, per group of five stages, how often each player cleared, and the boss stage apart.
/// </summary>
public sealed class BalanceReport
{
    public const int DefaultStages = 30;
    /// <summary>A stage not decided in this much game time counts as not cleared.</summary>
    public const float StageTimeLimit = 60f;

    private readonly Func<int, GameApp> makeApp;

    /// <summary>Stages played per run: whole groups of five.</summary>
    public int Stages { get; }
    /// <summary>Clears by player kind and stage (index from 0), and the attempts per stage.</summary>
    public int[,] Clears { get; }
    public int Attempts { get; private set; }
    /// <summary>Stages not decided within <see cref="StageTimeLimit"/>, by player kind.</summary>
    public int[] Undecided { get; } = new int[2];

    /// <param name="makeApp">A fresh headless game for a seed.</param>
    public BalanceReport(Func<int, GameApp> makeApp, int stages = DefaultStages)
    {
        this.makeApp = makeApp;
        Stages = Math.Max(5, stages / 5 * 5);
        Clears = new int[2, Stages];
    }

    public void Run(int runs, int seed)
    {
        for (int r = 0; r < runs; r++)
        {
            foreach (var kind in new[] { BalancePlayer.Kind.Fast, BalancePlayer.Kind.Aim })
            {
                // Each game is a scene of its own; the manager of the last one must not answer for it.
                GameManager.ResetInstanceForTests();
                var app = makeApp(seed + r);
                var gm = app.Game;
                StepUntil(app, () => gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 10f);
                var player = new BalancePlayer(kind);
                for (int s = 1; s <= Stages; s++)
                {
                    bool? won = PlayStage(app, player, s);
                    Settle(app);
                    if (won == true)
                        Clears[(int)kind, s - 1]++;
                    else if (won == null)
                        Undecided[(int)kind]++;
                }
            }
            Attempts++;
        }
    }

    /// <summary>True when the target broke, false when the hearts ran out, null when time ran out first.</summary>
    private static bool? PlayStage(GameApp app, BalancePlayer player, int stage)
    {
        var gm = app.Game;
        gm.clsUIManager.OnShowUIGame(gm.clsDBTabs.GetClassicBossRandomID(true), stage);
        player.Reset();
        int frames = (int)(StageTimeLimit / GameApp.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            player.Frame(gm, GameApp.FrameTime);
            app.Step(GameApp.FrameTime);
            if (gm.clsUIGame.GetHP() <= 0)
                return true;
            if (gm.clsSaveLoadManager.clsSaveData.nHeart <= 0)
                return false;
        }
        return null;
    }

    // What follows a decided stage (the lost screen, the next stage, the boss screen) comes a few seconds later by a
    // delayed call; it must have run before the next stage starts, or it would end that one.
    private static void Settle(GameApp app)
    {
        var gm = app.Game;
        StepUntil(app, () => false, gm.gameOverUIDelay + 0.5f);
        if (gm.clsUIBossDefeated.gameObject.activeSelf)
            gm.clsUIBossDefeated.DoHideMe();
        if (gm.clsWeaponGetManager.clsWeaponUnlock.gameObject.activeSelf)
            gm.clsWeaponGetManager.OnWeaponUnlockClick();
    }

    private static void StepUntil(GameApp app, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds / GameApp.FrameTime && !done(); i++)
            app.Step(GameApp.FrameTime);
    }

    private static string Pct(int n, int of) => of == 0 ? "  -" : (100 * n / of).ToString(CultureInfo.InvariantCulture).PadLeft(3) + "%";

    /// <summary>The table: per group of five stages the clear rates of both players, then the boss stage that ends it.</summary>
    public string Format()
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"Balance: {Attempts} seeded runs per player, each stage played once per run from its start\n");
        sb.Append("stages   fast   aim    | boss stage  fast   aim\n");
        for (int g = 0; g < Stages / 5; g++)
        {
            int fast = 0, aim = 0;
            for (int s = g * 5; s < g * 5 + 5; s++)
            {
                fast += Clears[0, s];
                aim += Clears[1, s];
            }
            int boss = g * 5 + 4;
            sb.Append(CultureInfo.InvariantCulture,
                $"{g * 5 + 1,2}-{g * 5 + 5,-4}  {Pct(fast, Attempts * 5)}  {Pct(aim, Attempts * 5)}  | stage {boss + 1,-4}  {Pct(Clears[0, boss], Attempts)}  {Pct(Clears[1, boss], Attempts)}\n");
        }
        sb.Append(CultureInfo.InvariantCulture, $"undecided after {StageTimeLimit:0} s: fast {Undecided[0]}, aim {Undecided[1]}\n");
        sb.Append("by stage (fast/aim clears): ");
        for (int s = 0; s < Stages; s++)
            sb.Append(CultureInfo.InvariantCulture, $"{s + 1}:{Clears[0, s]}/{Clears[1, s]} ");
        sb.Append('\n');
        return sb.ToString();
    }
}
