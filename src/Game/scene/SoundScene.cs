namespace Tarnik;

/// <summary>
/// The game's sounds from the sound tool's list: the cue list and the six pools on the game manager, the one-shot player
/// every cue is made from, and the festive music on the game manager's music source (the list's star chimes go to the
/// challenge result screens).
/// </summary>
public static class SoundScene
{
    public static void Build(SceneContext ctx, SoundBank bank)
    {
        var gm = ctx.gm;
        gm.sndClips = bank.lstClips;
        gm.sndCircleHit = bank.Pool(Snd.PoolCircleHit);
        gm.sndCircleDie = bank.Pool(Snd.PoolCircleDie);
        gm.sndBossHit = bank.Pool(Snd.PoolBossHit);
        gm.sndBossDie = bank.Pool(Snd.PoolBossDie);
        gm.sndExplosion = bank.Pool(Snd.PoolExplosion);
        gm.sndGlassCrack = bank.Pool(Snd.PoolGlassCrack);
        gm.preSndPlayer = SoundPlayerTemplate.Make(ctx.scene);

        var music = ctx.gmObject.GetComponent<AudioSource>() ?? ctx.gmObject.AddComponent<AudioSource>();
        music.clip = bank.clipMusic;
        music.loop = true;
        music.playOnAwake = false;
        music.volume = 0.6f;
        gm.clsAudioSource = music;
    }
}
