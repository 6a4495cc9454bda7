using Tarnik;

namespace Game.Tests.Rewards;

/// <summary>
/// The game headless up to its main menu with the bottom bar in, and the paths of the reward controls: the gift, the
/// roulette's buttons, the bonus-apples button. The record may be changed once the data is ready, before the menu comes in.
/// </summary>
internal sealed class RewardRig : IDisposable
{
    public const string Gift = "Canvas/Screens/MainMenu/BottomBtns/BtnTimeReward";
    public const string Bonus = "Canvas/Screens/MainMenu/BottomBtns/BtnAds";
    public const string Red = "Canvas/Dialogs/Reward/Card/BtnRed";
    public const string Black = "Canvas/Dialogs/Reward/Card/BtnBlack";
    public const string Take = "Canvas/Dialogs/Reward/Card/Takes/BtnTake";
    public const string Take3 = "Canvas/Dialogs/Reward/Card/Takes/BtnTake3";
    public const string Close = "Canvas/Dialogs/Reward/Card/BtnClose";

    public GameHost Host { get; }

    public RewardRig(Action<SaveData>? record = null, DateTime? now = null, IFiles? files = null)
    {
        Host = new GameHost(now: now, files: files);
        Host.StepUntil(() => Gm.clsSaveLoadManager.clsSaveData != null, 1f, "data ready");
        if (record != null)
        {
            record(Rec);
            // The reward buttons are set up again from the record, as on a return to the game.
            Host.Scene.SetApplicationFocus(true);
        }
        Host.StepUntil(() => Gm.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 2f, "main menu");
        // The bottom bar comes in a second after the menu.
        Host.StepSeconds(1.6f);
    }

    public GameManager Gm => Host.Game;
    public SaveData Rec => Gm.clsSaveLoadManager.clsSaveData;
    public UIReward Roulette => Gm.clsUIReward;
    public BtnTimeReward Timed => Gm.clsTimeReward;
    public DateTime Now => Host.Clock.Now;

    /// <summary>Taps the gift and waits for the roulette to settle in.</summary>
    public void OpenRoulette(int pot)
    {
        Timed.nTomato = pot;
        Host.Click(Gift);
        Assert.True(Roulette.gameObject.activeSelf, "the gift opens the roulette");
        Host.StepSeconds(0.3f);
    }

    /// <summary>A seed whose first draw over the ring is <paramref name="idx"/>.</summary>
    public static int SeedStoppingAt(int idx)
    {
        for (int s = 0; ; s++)
        {
            if (new Rng(s).Range(0, MiscScreensScene.RouletteLights) == idx)
                return s;
        }
    }

    /// <summary>
    /// Taps a bet with the game's random numbers set so the lights will stop on <paramref name="idx"/>: pointer down, the
    /// seed, pointer up (the tap lands on release).
    /// </summary>
    public void BetStoppingAt(string button, int idx)
    {
        var at = ((RectTransform)Host.Find(button).transform).GetCanvasCenter();
        Host.Scene.Input.SetPointer(at, true);
        Host.Step();
        Host.Scene.Rng.Reseed(SeedStoppingAt(idx));
        Host.Scene.Input.SetPointer(at, false);
        Host.Step();
        Assert.Equal(idx, Roulette.nIdx);
    }

    /// <summary>Steps until the lights have stopped.</summary>
    public void WaitForStop() => Host.StepUntil(() => !Roulette.bisRun, 10f, "the lights stop");

    /// <summary>The one lit light of the ring (-1 when none is, -2 when several are).</summary>
    public int LitLight()
    {
        int lit = -1;
        for (int i = 0; i < Roulette.lstLights.Count; i++)
        {
            if (Roulette.lstLights[i].color.a > 0.5f)
                lit = lit == -1 ? i : -2;
        }
        return lit;
    }

    public int PlaysOf(int clip, int sinceFrame) =>
        Host.Scene.Audio.Plays.Count(p => p.frame > sinceFrame && p.clip == CueFile.Of(clip));

    public SaveData SavedRecord() =>
        (SaveData)SaveCodec.Decode(File.ReadAllBytes(Path.Combine(Host.DataDir, SaveLoadManager.SaveFileName)));

    public void Dispose() => Host.Dispose();
}
