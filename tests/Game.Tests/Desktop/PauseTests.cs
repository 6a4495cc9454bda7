using Tarnik;
using static Game.Tests.Desktop.KeyNav;

namespace Game.Tests.Desktop;

/// <summary>Pausing a game by key, by a pad's Start and by the window losing focus; resuming through the count-in.</summary>
public sealed class PauseTests
{
    private const string Panel = "Canvas/Dialogs/Pause";

    /// <summary>Counts its delayed calls, to show they wait while the game is paused.</summary>
    private sealed class Probe : Behaviour
    {
        public int calls;

        public void Tick() => calls++;
    }

    private static GameHost InGame()
    {
        var h = new GameHost(seed: 31);
        MenuReady(h);
        h.Game.clsUIManager.OnShowUIGame(10000, 1);
        h.StepUntil(() => KnifeReady(h), 3f, "game");
        h.Step(30);
        return h;
    }

    private static UIPause Pause(GameHost h) => h.Game.GetComponent<UIPause>()!;

    /// <summary>What moves in a game: the clocks, the target's turn, the knife in flight, the score.</summary>
    private static (float time, float unscaled, Quaternion target, Vector3 knife, int score) Snapshot(GameHost h, Transform knife) =>
        (h.Scene.Time.time, h.Scene.Time.unscaledTime, h.Game.clsCircleSpin.transform.rotation, knife.position, h.Game.clsSaveLoadManager.clsSaveData.nScore);

    /// <summary>
    /// Throws, lets the knife fly <paramref name="flyFrames"/> frames, optionally pauses for a thousand frames and resumes
    /// through the count-in, then runs until <paramref name="gameSeconds"/> of game time have passed since the throw.
    /// </summary>
    private static (float time, float unscaled, Quaternion target, Vector3 knife, int score) Run(bool pause, int flyFrames, float gameSeconds,
        Action<GameHost, Probe>? whilePaused = null)
    {
        using var h = InGame();
        var probe = new GameObject(h.Scene, "Probe").AddComponent<Probe>();
        var knife = h.Game.knifes[^1].transform;
        float t0 = h.Scene.Time.time;
        probe.Invoke(probe.Tick, 0.15f);
        h.PressKey(Key.Space);
        h.Step(flyFrames - 1);
        if (pause)
        {
            h.PressKey(Key.P);
            Assert.True(h.Find(Panel).activeSelf, "P did not pause");
            var still = Snapshot(h, knife);
            int calls = probe.calls;
            h.Step(1000);
            Assert.Equal(still, Snapshot(h, knife));
            Assert.Equal(calls, probe.calls);
            whilePaused?.Invoke(h, probe);
            Assert.Equal(Panel + "/Card/BtnResume", Focused(h));
            h.PressKey(Key.Enter);
            Assert.False(h.Find(Panel).activeSelf);
            Assert.True(Pause(h).IsCountingIn);
        }
        h.StepUntil(() => h.Scene.Time.time - t0 >= gameSeconds - 1e-4f, gameSeconds + 5f, "game time");
        Assert.Equal(1, probe.calls);
        var end = Snapshot(h, knife);
        return (end.time - t0, 0f, end.target, end.knife, end.score);
    }

    [Fact]
    public void APausedGameStandsStillForAThousandFramesAndResumesExactlyWhereItStopped()
    {
        // The delayed call is due after the pause began: it must wait for the game's clock, not the frames.
        var straight = Run(pause: false, flyFrames: 6, gameSeconds: 1.5f);
        var paused = Run(pause: true, flyFrames: 6, gameSeconds: 1.5f);
        Assert.Equal(straight, paused);
    }

    [Fact]
    public void TheCountInBlocksThrowsUntilItEnds()
    {
        using var h = InGame();
        h.PressKey(Key.Pause); // a pad's Start
        Assert.True(h.Scene.Time.paused);
        h.Step(20);
        h.PressKey(Key.Enter);
        var pause = Pause(h);
        Assert.True(pause.IsCountingIn);
        Assert.Equal("3", pause.txtCount.text);
        int icons = h.Game.clsUIGame.clsPlayerKnives.nCur;
        for (int i = 0; i < 5; i++)
        {
            h.PressKey(Key.Space);
            h.TapThrowArea();
            h.Step(10);
        }
        h.StepSeconds(1f);
        Assert.Equal("1", pause.txtCount.text);
        Assert.True(h.Game.canThrowKnife, "a knife left during the count-in");
        Assert.Equal(icons, h.Game.clsUIGame.clsPlayerKnives.nCur);
        h.StepUntil(() => !pause.IsCountingIn, 2f, "count-in end");
        Assert.False(h.Find("Canvas/Dialogs/PauseCountIn").activeSelf);
        h.PressKey(Key.Space);
        Assert.False(h.Game.canThrowKnife, "Space did not throw after the count-in");
    }

    [Fact]
    public void LosingFocusInAGamePausesAndSavesButOnTheMenuItOnlySaves()
    {
        using var h = InGame();
        File.Delete(Path.Combine(h.DataDir, SaveLoadManager.SaveFileName));
        h.Scene.SetApplicationFocus(false);
        Assert.True(h.Scene.Time.paused);
        Assert.True(h.Find(Panel).activeSelf);
        var file = Path.Combine(h.DataDir, SaveLoadManager.SaveFileName);
        Assert.True(File.Exists(file), "losing focus in a game did not save");
        // Coming back leaves the game paused until the player resumes.
        h.Scene.SetApplicationFocus(true);
        h.Step(10);
        Assert.True(h.Scene.Time.paused);

        // Home asks first, as the HUD's home button does; yes leaves and ends the pause.
        Press(h, Panel + "/Card/BtnHome");
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf);
        Assert.True(h.Scene.Time.paused, "the game ran on under the leave question");
        h.Step(20);
        h.PressKey(Key.Enter);
        MenuReady(h);
        Assert.False(h.Scene.Time.paused);
        Assert.False(h.Find(Panel).activeSelf);

        var before = h.Scene.Time.time;
        File.Delete(file);
        h.Scene.SetApplicationFocus(false);
        h.Step();
        Assert.False(h.Scene.Time.paused);
        Assert.True(h.Scene.Time.time > before);
        Assert.True(File.Exists(file), "losing focus on the menu did not save");
    }

    [Fact]
    public void PAgainResumesAndAPopUpKeepsPFromPausingButNotFromResuming()
    {
        using var h = InGame();
        h.PressKey(Key.P);
        Assert.True(h.Scene.Time.paused);
        h.PressKey(Key.P);
        Assert.False(h.Scene.Time.paused);
        Assert.True(Pause(h).IsCountingIn);
        h.StepSeconds(3.2f);
        Keys(h, Key.Escape);
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf);
        h.PressKey(Key.P);
        Assert.False(h.Scene.Time.paused);

        // Paused with a pop-up over the panel, P still resumes.
        Keys(h, Key.Escape);
        Assert.False(h.Game.clsUITopDlg.gameObject.activeSelf);
        h.Scene.SetApplicationFocus(false);
        Keys(h, Key.Escape);
        Assert.True(h.Game.clsUITopDlg.gameObject.activeSelf);
        Assert.True(h.Scene.Time.paused);
        h.PressKey(Key.P);
        Assert.False(h.Scene.Time.paused);
        Assert.True(Pause(h).IsCountingIn);
    }
}
