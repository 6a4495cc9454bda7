namespace Tarnik;

// Sound cues by clip index or from a pool, each played by a short-lived sound player; vibration gated by the settings.
public sealed partial class GameManager
{
    private bool SoundOn => clsSaveLoadManager.clsSaveData is { bSoundOn: true };

    /// <summary>The sound players, as many made before play as the busiest moment holds (the scene fills it).</summary>
    public TemplatePool? soundPlayers;

    /// <summary>A player from the pool (made from the template when none waits): every cue in play needs one.</summary>
    private SoundPlayer? MakePlayer(Transform parent)
    {
        if (!SoundOn)
            return null;
        soundPlayers ??= new TemplatePool(preSndPlayer);
        var player = soundPlayers.Get(parent).GetComponent<SoundPlayer>();
        if (player != null)
            player.pool = soundPlayers;
        return player;
    }

    public void PlaySnd(int idx) => PlaySndVol(idx, volume: 1f);

    public void PlaySndVol(int idx, float volume) => MakePlayer(transform)?.PlaySound(sndClips[idx], volume, 0f);

    public void PlaySndDelay(int idx, float t) => MakePlayer(transform)?.PlaySound(sndClips[idx], 1f, t);

    /// <summary>Plays clip <paramref name="ac"/> with <paramref name="tlong"/> as its volume, after <paramref name="delay"/> seconds.</summary>
    public void PlaySnd(AudioClip ac, float tlong, float delay) => MakePlayer(transform)?.PlaySound(ac, tlong, delay);

    /// <summary>A player under <paramref name="parent"/> that lives <paramref name="ltime"/> seconds; null with sound off.</summary>
    public SoundPlayer? PlaySnd(Transform parent, int idx, float ltime, float volume, float delay)
    {
        var p = MakePlayer(parent);
        p?.PlaySound(sndClips[idx], ltime, volume, delay);
        return p;
    }

    private void PlayFromPool(List<AudioClip> pool, float volume)
    {
        if (pool.Count == 0)
            return;
        MakePlayer(transform)?.PlaySound(pool[Rng.Range(0, pool.Count)], volume, 0f);
    }

    public void PlaySndCircleHit() => PlayFromPool(sndCircleHit, 1f);
    public void PlaySndCircleDie() => PlayFromPool(sndCircleDie, 1f);
    public void PlaySndBossHit() => PlayFromPool(sndBossHit, 1f);
    public void PlaySndBossDie() => PlayFromPool(sndBossDie, 1f);
    public void PlaySndExplosion() => PlayFromPool(sndExplosion, 1f);
    public void PlaySndGlassCrack() => PlayFromPool(sndGlassCrack, 0.3f);

    public void PlayKnifeOnCircleSnd(bool islast)
    {
        if (!islast)
            return;
        PlaySndCircleDie();
        if (IsChallenge)
            PlaySndBossDie();
    }

    public void PlayHitCircleSnd()
    {
        if (nBossID < 10000)
        {
            PlaySnd(Snd.BossHit);
            return;
        }
        if (!IsBossStage(Rec.nStage))
        {
            PlaySndCircleHit();
            return;
        }
        switch (nBossID)
        {
            case 10012: PlaySnd(Rng.Range(Snd.ArmouredBossHit, Snd.ArmouredBossHit + Snd.BossHitVariations)); break;
            case 10013: PlaySnd(Rng.Range(Snd.StoneBossHit, Snd.StoneBossHit + Snd.BossHitVariations)); break;
            case 10014: PlaySnd(Rng.Range(Snd.SlimeBossHit, Snd.SlimeBossHit + Snd.BossHitVariations)); break;
            default: PlaySnd(Snd.BossHit); break;
        }
    }

    public void OnVibrate()
    {
        if (clsSaveLoadManager.clsSaveData is { bVibrateOn: true })
            Device.Vibrate(75);
    }

    public void OnVibrateShort()
    {
        if (clsSaveLoadManager.clsSaveData is { bVibrateOn: true })
            Device.Vibrate(25);
    }
}
