using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// Backgrounds and boss pictures through the real scene, with a backend that takes a few frames to decode: a group of
/// stages starts only once its pictures are in, and the group before lets its own go.
/// </summary>
public sealed class StagePicturesTests
{
    private const int DecodeFrames = 4;

    private sealed class Run : IDisposable
    {
        public readonly GameHost h;
        public readonly CountingTextureBackend pictures = new();
        private int frame;

        public Run(string play)
        {
            h = new GameHost(args: ["--headless", "--play", play]);
            h.Scene.Textures.Backend = pictures;
        }

        /// <summary>One frame as the window runs it: the step, the list built and the pictures no longer drawn let go, the workers' results in now and then.</summary>
        public void Frame()
        {
            h.Step();
            h.Scene.Textures.Collect(h.RenderList);
            if (++frame % DecodeFrames == 0)
                pictures.FinishDecoding();
        }

        public void Until(Func<bool> done, float seconds, string what)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                var popUp = h.Game.clsWeaponGetManager.clsWeaponUnlock;
                if (popUp.gameObject.activeInHierarchy)
                    h.Game.clsWeaponGetManager.OnWeaponUnlockClick();
                if (done())
                    return;
                Frame();
            }
            Assert.Fail($"Not reached within {seconds} s: {what}.");
        }

        public bool Ready => h.Game.canThrowKnife && h.Game.knifes.Count > 0 && h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME);

        public int Stage => h.Game.clsSaveLoadManager.clsSaveData.nStage;

        /// <summary>The pictures the group of <paramref name="boss"/> draws: its scene's background picture and the boss's own.</summary>
        public (Texture? background, Texture? boss) GroupPictures(int boss)
        {
            var bks = h.Game.clsUIManager.lstGameBks;
            int scene = h.Game.clsDBTabs.GetBossSceneIdx(boss);
            var bg = bks[scene].GetComponentsInChildren<SpriteRenderer>(true)[0].sprite?.texture;
            return (scene == UIManager.MainBackgroundIndex ? null : bg, h.Game.clsDBTabs.GetBossSprite(boss)?.texture);
        }

        public void Dispose() => h.Dispose();
    }

    [Fact]
    public void FromALateStageEachNewGroupWaitsForItsPicturesAndTheGroupBeforeLetsItsOwnGo()
    {
        using var run = new Run("classic:60");
        run.Until(() => run.Ready, 6f, "stage 60 ready");
        int boss = run.h.Game.nBossID;
        var first = run.GroupPictures(boss);
        Assert.True(run.pictures.IsLoaded(first.boss!), "the boss of stage 60 is drawn from a loaded picture");
        if (first.background != null)
            Assert.True(run.pictures.IsLoaded(first.background));

        // Win groups until one changes the scene as well as the boss (the boss is drawn at random per group).
        for (int group = 0; group < 6; group++)
        {
            int stage = run.Stage;
            run.h.Game.AdminKill();
            run.Until(() => run.h.Game.clsUIBossDefeated.gameObject.activeSelf || run.Stage == stage + 1 && run.Ready, 15f, "the next stage or the boss-defeated screen");
            if (run.h.Game.clsUIBossDefeated.gameObject.activeSelf)
            {
                run.h.Game.clsUIBossDefeated.gameObject.SetActive(false);
                run.h.Game.DoNextStageFromBossDefeated();
            }
            int loadsBefore = run.pictures.Loads.Count;
            int unloadsBefore = run.pictures.Unloads.Count;
            bool sawWait = false;
            run.Until(() =>
            {
                if (run.h.Game.nBossID != boss && !run.Ready)
                    sawWait |= !run.h.Scene.Textures.IsLoaded(run.h.Game.clsStagePictures.Wanted);
                return run.Stage == stage + 1 && run.Ready;
            }, 15f, $"stage {stage + 1} ready");
            if (run.Stage % 5 != 1)
                continue;

            int next = run.h.Game.nBossID;
            var now = run.GroupPictures(next);
            // The new group's pictures were asked for and came in before its first stage took a throw.
            Assert.True(run.pictures.IsLoaded(now.boss!));
            Assert.Contains(now.boss!, run.pictures.Loads.Skip(loadsBefore).Concat(first.boss == now.boss ? [now.boss!] : []));
            if (now.background != null)
                Assert.True(run.pictures.IsLoaded(now.background));
            if (next != boss)
            {
                Assert.True(sawWait, "the group waited for its pictures instead of drawing them unloaded");
                Assert.DoesNotContain(now.boss!, run.pictures.LoadedNow);
                Assert.Contains(first.boss!, run.pictures.Unloads.Skip(unloadsBefore));
            }
            if (first.background != null && first.background != now.background)
            {
                Assert.Contains(first.background, run.pictures.Unloads.Skip(unloadsBefore));
                return;
            }
            boss = next;
            first = now;
        }
        Assert.Fail("no group within six changed the scene");
    }

    [Fact]
    public void GoingHomeLetsTheGamesPicturesGoAndTheNextGameAsksForThemAgain()
    {
        using var run = new Run("classic:5");
        run.Until(() => run.Ready, 6f, "stage 5 ready");
        var game = run.GroupPictures(run.h.Game.nBossID);
        run.h.Game.clsUIManager.OnShowUIMain();
        for (int i = 0; i < 3; i++)
            run.Frame();
        Assert.False(run.pictures.IsLoaded(game.boss!));
        if (game.background != null)
            Assert.False(run.pictures.IsLoaded(game.background));
        Assert.True(run.pictures.IsLoaded(run.h.Game.clsBgCommon.clsSprite!.sprite!.texture), "the menu keeps its own background");

        // A game started from a screen shows at once: its pictures are loaded on the spot, in the menu's frame.
        run.h.Game.clsUIManager.OnShowUIGame(run.h.Game.nBossID, 5);
        Assert.True(run.pictures.IsLoaded(game.boss!));
        Assert.Contains(game.boss!, run.pictures.LoadedNow);
        Assert.Equal(2, run.pictures.Loads.Count(t => t == game.boss));
        run.Until(() => run.Ready, 6f, "stage 5 again");
    }
}
