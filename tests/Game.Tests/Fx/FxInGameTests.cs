/*
 * Runs the effects inside a whole headless game, where the manager's own knife and pickup handlers
 * set them off. Play brings a host to the point where a knife can be thrown; the tests then call a
 * handler such as KnifeOnApple, or tap to throw, and step until the result shows. Waits for game
 * events use StepUntil with a time limit, while effects of known length use fixed frame counts.
 * Each host is disposed at the end of its test or block.
 */
using Tarnik;

namespace Game.Tests.Fx;

/// <summary>The effects in the running game: pickups hit during a stage, the last knife, apple coins, the backgrounds.</summary>
public sealed class FxInGameTests
{
    private static GameHost Play(string play = "classic:2", IFiles? files = null)
    {
        var h = new GameHost(args: ["--headless", "--play", play], files: files);
        // All three conditions matter: the game screen is up, throwing is allowed and a knife
        // exists. With fewer, a test could tap or ask for the waiting knife too early.
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.GAME) && h.Game.canThrowKnife && h.Game.knifes.Count > 0, 4f,
            "a game ready to throw");
        return h;
    }

    /// <summary>
    /// Looks only under the spawn point, so the answer changes once a knife is thrown, and there
    /// can be none for a while in spite of the null-forgiving mark.
    /// </summary>
    private static Knife Waiting(GameHost h) => h.Game.transKnifeSpawn.gameObject.GetComponentInChildren<Knife>()!;

    /// <summary>
    /// Searches the records since they were last cleared and accepts other sounds around the cue,
    /// as a running game can play more than the one under test.
    /// </summary>
    private static bool Played(GameHost h, int cue)
    {
        foreach (var p in h.Scene.Audio.Plays)
        {
            if (p.clip == FxGame.Cue(cue))
                return true;
        }
        return false;
    }

    [Fact]
    public void TimeScalePickupSlowsTheGameAndTheNextKnifeCarriesTheRing()
    {
        using var h = Play();
        var gm = h.Game;
        var fx = gm.clsFXManager;
        // The handler is called directly with a hit point, so no throw has to meet a pickup; the
        // knife stays at the spawn point and can still be thrown.
        gm.KnifeOnTimeScale(Waiting(h), new Vector3(0.5f, 3.5f, 0f));
        h.Step(14);
        Assert.Equal(fx.lstTimeScales[1], h.Scene.Time.timeScale);
        h.Scene.Audio.ClearRecords();
        // The knife already waiting is not marked; the one that follows a stuck knife is.
        h.TapThrowArea();
        // The spawn point may be empty between knives, and clsCurKnife is excluded, so the wait
        // ends only on a different knife that is ready.
        h.StepUntil(() => gm.canThrowKnife && Waiting(h) != null && Waiting(h) != gm.clsCurKnife, 3f, "the next knife");
        var marker = Waiting(h).GetKnifeFX();
        Assert.NotNull(marker);
        h.Step();
        Assert.True(Played(h, 28));
        Assert.Equal("Ring", marker!.ani!.GetCurrentStateName());
    }

    [Fact]
    public void LastKnifeTrailsItsTailAndItsLandingEndsTheEffect()
    {
        using var h = Play();
        var gm = h.Game;
        var fx = gm.clsFXManager;
        // Started first so that the landing has a running effect to end.
        gm.KnifeOnSnow(Waiting(h), new Vector3(0.5f, 3.5f, 0f));
        Assert.True(fx.objFXSnow!.activeSelf);
        // One hit left makes the next throw the last one.
        gm.SetCircleHP(1);
        // Kept before the tap, because Waiting would no longer find the knife once it has left the
        // spawn point.
        var knife = Waiting(h);
        h.TapThrowArea();
        h.Step();
        Assert.True(fx.bLastThrow);
        Assert.True(knife.GetKnifeFX()!.objTail!.activeSelf);
        h.StepUntil(() => !fx.bLastThrow, 2f, "the last knife lands");
        Assert.False(fx.objFXSnow.activeSelf);
        h.Step(12);
        Assert.Equal(1f, h.Scene.Time.timeScale);
    }

    [Fact]
    public void AppleCoinAddsAtOnceAndTheCounterCatchesUpWhenItLands()
    {
        using var h = Play();
        var gm = h.Game;
        int before = gm.clsSaveLoadManager.clsSaveData.nApple;
        gm.KnifeOnApple(new Vector3(1f, 3.6f, 0f));
        // The saved count rises in the call itself; the coin's flight only holds back the number
        // on screen.
        Assert.Equal(before + 1, gm.clsSaveLoadManager.clsSaveData.nApple);
        var coin = gm.transCoins.gameObject.GetComponentInChildren<Coin3D>();
        Assert.NotNull(coin);
        h.Step();
        Assert.True(Played(h, 27));
        Assert.Equal(gm.transCoinTarget.position, coin!.v3Target);
        // Landed, it goes back to the coins' pool, off, for the next apple.
        h.StepUntil(() => !coin.gameObject.activeInHierarchy, 3f, "the coin lands");
        Assert.False(coin.isDestroyed);
        // The coins' destination sits under the apple counter's icon on the screen.
        var target = gm.transCoinTarget.gameObject.GetComponent<CoinTarget>()!;
        Assert.NotNull(target.transCoinUIPos);
        // The icon lives on the UI canvas and the coin's target in the world, so each is converted
        // to canvas points by its own route before they are compared, to one decimal.
        var iconOnCanvas = Canvas.WorldToCanvasPoint(target.transCoinUIPos!.position);
        var targetOnCanvas = h.Scene.Render.mainCamera!.WorldToCanvasPoint(gm.transCoinTarget.position);
        Assert.Equal(iconOnCanvas.X, targetOnCanvas.X, 1);
        Assert.Equal(iconOnCanvas.Y, targetOnCanvas.Y, 1);
        h.StepUntil(() => gm.clsTxtTomato.fCurrentNumber == before + 1, 2f, "the counter shows the new count");

        // The next apple's coin is the same object, starting afresh from the apple and landing again.
        gm.KnifeOnApple(new Vector3(-1f, 3.6f, 0f));
        var next = gm.transCoins.gameObject.GetComponentInChildren<Coin3D>();
        Assert.Same(coin, next);
        // The apple is at z 0 and the coin starts at z -1, back at the new apple and not where the
        // last flight ended.
        Assert.Equal(new Vector3(-1f, 3.6f, -1f), next!.transform.position);
        h.StepUntil(() => !next.gameObject.activeInHierarchy, 3f, "the second coin lands");
        h.StepUntil(() => gm.clsTxtTomato.fCurrentNumber == before + 2, 2f, "the counter shows the second coin");
    }

    [Fact]
    public void AGoldCoinMadeBeforePlayFliesAndDrawsAsAFreshCopyWould()
    {
        using var h = Play();
        var gm = h.Game;
        var pool = gm.goldCoins!;
        // The pool is filled before play: every coin made is also idle. Taking one lowers
        // IdleCount alone, since a change in Made would mean a coin was created during play.
        Assert.Equal((PoolScene.GoldCoins, PoolScene.GoldCoins), (pool.Made, pool.IdleCount));
        int before = gm.clsSaveLoadManager.clsSaveData.nApple;

        gm.KnifeOnCoin_1(new Vector3(1f, 3.6f, 0f));
        var coin = gm.transCoins.gameObject.GetComponentInChildren<Coin3D>()!;
        Assert.Equal((PoolScene.GoldCoins, PoolScene.GoldCoins - 1), (pool.Made, pool.IdleCount));
        // Built from the prefab without the pool and started in the same frame, as the yardstick
        // for the pooled coin.
        var fresh = gm.preCoin3D_1.Instantiate(gm.transCoins).GetComponent<Coin3D>()!;
        fresh.InitMe(new Vector3(-1f, 3.6f, -1f), gm.transCoinTarget.position);
        // Two up while both coins are still in flight, so the count does not wait for a landing.
        Assert.Equal(before + 2, gm.clsSaveLoadManager.clsSaveData.nApple);

        // Same picture, same place in the draw order, and the same turn of its spin on every frame of the flight.
        var pic = coin.transform.Find("Pic")!;
        var freshPic = fresh.transform.Find("Pic")!;
        var sr = pic.gameObject.GetComponent<SpriteRenderer>()!;
        var freshSr = freshPic.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal((freshSr.sprite, freshSr.sortingLayerID, freshSr.sortingOrder, freshSr.color),
            (sr.sprite, sr.sortingLayerID, sr.sortingOrder, sr.color));
        // Spin, scale and visibility are compared on each frame. Positions are left out, as the
        // two coins start from different sides.
        for (int i = 0; i < 30; i++)
        {
            h.Step();
            Assert.Equal(freshPic.localRotation, pic.localRotation);
            Assert.Equal(fresh.transform.localScale, coin.transform.localScale);
            Assert.Equal(freshSr.visible, sr.visible);
        }
        // Without this, two pictures that never turned would pass the loop as well.
        Assert.NotEqual(Quaternion.Identity, pic.localRotation);

        // Landed, it goes back to its pool, kept for the next gold coin.
        h.StepUntil(() => !coin.gameObject.activeInHierarchy, 3f, "the coin lands");
        Assert.False(coin.isDestroyed);
        Assert.Equal((PoolScene.GoldCoins, PoolScene.GoldCoins), (pool.Made, pool.IdleCount));
    }

    [Fact]
    public void KnifeOnKnifeFlashesWhiteForAFifthOfASecond()
    {
        using var h = Play();
        var gm = h.Game;
        gm.KnifeOnKnife(Waiting(h), new Vector3(0f, 1f, 0f));
        Assert.True(gm.clsBkFlash.gameObject.activeSelf);
        // 0.2 s is twelve frames, the first of them taken in the call, which leaves eleven.
        h.Step(11);
        Assert.False(gm.clsBkFlash.gameObject.activeSelf);
    }

    [Fact]
    public void ChosenBackgroundIsRememberedAndTheFestiveOneBringsTheMusicBack()
    {
        // Both hosts share this one store, the only way for the second game to learn what was
        // chosen in the first.
        var files = new MemoryFiles();
        using (var h = new GameHost(files: files))
        {
            h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 3f, "main menu");
            var common = h.Game.clsBgCommon;
            Assert.True(common.gameObject.activeSelf);
            Assert.Equal(12, common.nCurIdx);
            Assert.False(h.Game.clsAudioSource.isPlaying);
            // Two changes lead from 12 to 14; the background in between is not checked.
            common.ChgBk();
            Assert.Equal(14, common.ChgBk());
            Assert.True(h.Game.clsAudioSource.isPlaying);
        }
        using (var h = new GameHost(files: files))
        {
            h.StepUntil(() => h.Game.clsUIManager.IsUIShow(AniUI.AniUITag.MAIN), 3f, "main menu");
            Assert.Equal(14, h.Game.clsBgCommon.nCurIdx);
            Assert.True(h.Game.clsBgCommon.objFxXmas!.activeSelf);
            Assert.True(h.Game.clsAudioSource.isPlaying);
        }
    }
}
