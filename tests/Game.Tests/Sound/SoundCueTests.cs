/*
 * Checks which clips the game plays, how long their players live and when the device vibrates or
 * reports a shake. Started brings a headless game to the main screen, or into a stage when
 * arguments are given, and lets the entry cues pass. Tests then note the frame, trigger cues, step
 * so they are recorded, and read them back through PlaysSince. Players are found by comparing the
 * game manager's children with a set taken beforehand, because others may already exist.
 */
using Tarnik;

namespace Game.Tests.Sound;

/// <summary>Sound cues by index and from pools, the players' lifetimes in game time, and vibration behind its setting.</summary>
public sealed class SoundCueTests
{
    private static GameHost Started(params string[] args)
    {
        var h = new GameHost(args: ["--headless", .. args]);
        // Without arguments the main screen is enough. With them the game screen must show and
        // knives must exist, since the hit sounds need a stage that is set up.
        h.StepUntil(() => h.Game.clsUIManager.IsUIShow(args.Length > 0 ? AniUI.AniUITag.GAME : AniUI.AniUITag.MAIN)
            && (args.Length == 0 || h.Game.knifes.Count > 0), 4f, "start");
        // Tests count plays exactly, so one late entry cue in their window would fail them.
        h.Step(120); // past the screens' own entry cues
        return h;
    }

    /// <summary>
    /// The comparison is strict, so callers pass the noted frame minus one to include cues played
    /// in that same frame.
    /// </summary>
    private static List<AudioPlayRecord> PlaysSince(GameHost h, int frame) => h.Scene.Audio.Plays.Where(p => p.frame > frame).ToList();

    /// <summary>
    /// Names count from 00 and follow the index, so the last of the 55 clips, at Count - 1, is
    /// clip_54.
    /// </summary>
    [Theory]
    [InlineData(Snd.PoisonHit, "Audio/clip_00")]
    [InlineData(Snd.Whoosh, "Audio/clip_07")]
    [InlineData(Snd.AppleHit, "Audio/clip_27")]
    [InlineData(Snd.Count - 1, "Audio/clip_54")]
    public void EachIndexPlaysItsClip(int index, string clip)
    {
        using var h = Started();
        int frame = h.Scene.Time.frameCount;
        h.Game.PlaySndVol(index, volume: 0.5f);
        h.Step();
        var play = Assert.Single(PlaysSince(h, frame - 1));
        Assert.Equal(clip, play.clip);
        Assert.Equal(0.5f, play.volume);
    }

    [Fact]
    public void WithSoundOffNoPlayerIsMadeAndTheFiveArgumentFormReturnsNothing()
    {
        using var h = Started();
        h.Game.clsSaveLoadManager.clsSaveData.bSoundOn = false;
        var before = h.Game.GetComponentsInChildren<SoundPlayer>().ToHashSet();
        int frame = h.Scene.Time.frameCount;
        h.Game.PlaySnd(Snd.LogBreak);
        h.Game.PlaySndCircleDie();
        // With sound on this form returns the player it made, as the chest sound below shows, so
        // callers must be ready for null when sound is off.
        Assert.Null(h.Game.PlaySnd(h.Game.transform, Snd.ChestOpen, ltime: 3f, volume: 1f, delay: 0f));
        h.Step(2);
        Assert.DoesNotContain(h.Game.GetComponentsInChildren<SoundPlayer>(), p => !before.Contains(p));
        Assert.Empty(PlaysSince(h, frame - 1));
    }

    [Fact]
    public void APlayerLivesFourSecondsOfGameTimeAndSlowMotionStretchesIt()
    {
        using var h = Started();
        var before = h.Game.GetComponentsInChildren<SoundPlayer>().ToHashSet();
        h.Game.PlaySnd(Snd.Click);
        var made = Assert.Single(h.Game.GetComponentsInChildren<SoundPlayer>(), p => !before.Contains(p));
        // The two steps straddle the limit: still alive at 3.9 seconds, gone at 4.1.
        h.StepSeconds(3.9f);
        Assert.True(made.isActiveAndEnabled);
        h.StepSeconds(0.2f);
        // Its time is up: it is switched off and back in the pool, no longer under the game manager.
        Assert.False(made.isActiveAndEnabled);
        Assert.False(made.transform.IsChildOf(h.Game.transform));

        var chest = h.Game.PlaySnd(h.Game.transform, Snd.ChestOpen, ltime: 3f, volume: 1f, delay: 0f)!;
        // A life of 3 game seconds at half speed lasts 6 seconds of stepping, so the player is
        // alive at 5.9 and gone at 6.1.
        h.Scene.Time.timeScale = 0.5f;
        h.StepSeconds(5.9f);
        Assert.True(chest.isActiveAndEnabled);
        h.StepSeconds(0.2f);
        Assert.False(chest.isActiveAndEnabled);
    }

    /// <summary>
    /// A null cue means that the expected clips depend on the boss of the stage and are worked out
    /// in the test.
    /// </summary>
    [Theory]
    [InlineData("challenge:3", Snd.BossHit)]
    [InlineData("classic:5", null)]
    public void HitSoundsFollowTheKindOfGame(string play, int? cue)
    {
        using var h = Started("--play", play);
        int frame = h.Scene.Time.frameCount;
        for (int i = 0; i < 6; i++)
            h.Game.PlayHitCircleSnd();
        h.Step();
        var played = PlaysSince(h, frame - 1).Select(p => p.clip).ToList();
        Assert.Equal(6, played.Count);
        if (cue is int only)
        {
            Assert.All(played, c => Assert.Equal(CueFile.Of(only), c));
            return;
        }
        // A classic boss stage: bosses 10012 to 10014 have three clips of their own, every other boss the common boss hit.
        int boss = h.Game.nBossID;
        // The expected clips are chosen from the boss actually in play, so the test holds
        // whichever one the stage brings.
        var own = boss switch
        {
            10012 => Variations(Snd.ArmouredBossHit),
            10013 => Variations(Snd.StoneBossHit),
            10014 => Variations(Snd.SlimeBossHit),
            _ => [CueFile.Of(Snd.BossHit)],
        };
        Assert.All(played, c => Assert.Contains(c, own));
    }

    /// <summary>
    /// The clips of one hit sound sit at consecutive indices, so the first index and the shared
    /// count name them all.
    /// </summary>
    private static string[] Variations(int first) => Enumerable.Range(first, Snd.BossHitVariations).Select(CueFile.Of).ToArray();

    [Fact]
    public void ALogStageDrawsItsHitSoundFromTheHitPool()
    {
        using var h = Started("--play", "classic:2");
        int frame = h.Scene.Time.frameCount;
        for (int i = 0; i < 12; i++)
            h.Game.PlayHitCircleSnd();
        h.Step();
        var pool = h.Game.sndCircleHit.Select(c => c.name).ToHashSet();
        var played = PlaysSince(h, frame - 1).Select(p => p.clip).ToList();
        Assert.Equal(12, played.Count);
        Assert.All(played, c => Assert.Contains(c, pool));
        // The pool check alone would pass if one clip were repeated twelve times; this asks for at
        // least two different ones.
        Assert.True(played.Distinct().Count() > 1, "a pool of several clips gives more than one");
    }

    [Fact]
    public void VibrationRunsOnlyWithItsSettingAndTakesItsLength()
    {
        using var h = Started();
        var device = (DesktopDevice)h.Scene.Device;
        var rec = h.Game.clsSaveLoadManager.clsSaveData;
        rec.bVibrateOn = false;
        // The count is taken as a base, so vibrations from the start-up do not matter; only the
        // two calls made with the setting on may add to it.
        int count = device.VibrationCount;
        h.Game.OnVibrate();
        h.Game.OnVibrateShort();
        Assert.Equal(count, device.VibrationCount);
        rec.bVibrateOn = true;
        h.Game.OnVibrate();
        Assert.Equal(75, device.LastVibrationMs);
        h.Game.OnVibrateShort();
        Assert.Equal(25, device.LastVibrationMs);
        Assert.Equal(count + 2, device.VibrationCount);
    }

    [Fact]
    public void ShakesWithinTwoSecondsFireTheShakeEventOnce()
    {
        using var h = Started();
        var vm = h.Game.GetComponent<VibrateManager>()!;
        int fired = 0;
        vm.onVibrateEvent += () => fired++;
        vm.OnVibrate();
        h.StepSeconds(0.5f);
        vm.OnVibrate();
        h.StepSeconds(0.5f);
        vm.OnVibrate();
        Assert.Equal(1, fired);
        // Calls at 0, 0.5 and 1 second raise the event once. This one comes at 2.1 seconds, only
        // 1.1 after the last, and raises it again: the two seconds run from the shake that fired
        // and are not extended by those in between.
        h.StepSeconds(1.1f);
        vm.OnVibrate();
        Assert.Equal(2, fired);
    }
}
