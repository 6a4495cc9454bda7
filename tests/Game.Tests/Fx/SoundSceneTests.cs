/*
 * Checks the sound bank's clip order and named pools, and the life of a one-shot sound player.
 * Clips are fetched by index, as with Snd.Whoosh, so a clip out of place would make the wrong
 * sound without any error.
 */
using Tarnik;

namespace Game.Tests.Fx;

public class SoundSceneTests
{
    [Fact]
    public void CueListHoldsEveryIndexInOrderAndThePoolsByField()
    {
        var world = new FxWorld();
        var bank = SoundBank.Load(world.Scene);
        Assert.Equal(55, bank.lstClips.Count);
        // Compares position by position, so two swapped clips fail even though the count is still
        // 55.
        for (int i = 0; i < bank.lstClips.Count; i++)
            Assert.Equal(FxGame.Cue(i), bank.lstClips[i].name);
        foreach (var field in new[] { "sndCircleHit", "sndCircleDie", "sndBossHit", "sndBossDie", "sndExplosion", "sndGlassCrack" })
            Assert.NotEmpty(bank.Pool(field));
        Assert.StartsWith("Audio/pool_hit_", bank.Pool("sndCircleHit")[0].name);
        Assert.Equal(5, bank.lstStars.Count);
        Assert.Equal("Audio/star_4", bank.lstStars[4].name);
        Assert.Equal("Audio/music_loop", bank.clipMusic!.name);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void SoundPlayerPlaysOnceAndGoesAfterItsLifetime()
    {
        var world = new FxWorld();
        var bank = SoundBank.Load(world.Scene);
        var player = SoundPlayerTemplate.Make(world.Scene).Instantiate().GetComponent<SoundPlayer>()!;
        player.PlaySound(bank.lstClips[Snd.Whoosh], 0.3f, 0f);
        world.Step();
        var play = Assert.Single(world.Scene.Audio.Plays);
        Assert.Equal(FxGame.Cue(Snd.Whoosh), play.clip);
        Assert.Equal(0.3f, play.volume, 4);
        // With the step above this makes 239 frames, or 3.98 s at 1/60 s each. Two more make 241,
        // or 4.02 s, so the lifetime is pinned to about 4 s.
        world.Step(238);
        Assert.False(player.isDestroyed);
        world.Step(2);
        Assert.True(player.isDestroyed);
    }
}
