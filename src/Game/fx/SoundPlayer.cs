/// <summary>
/// A one-shot sound: plays one clip and, after a lifetime of game time, goes back to the pool it came from (or, made on
/// its own, removes its object).
/// </summary>
public sealed class SoundPlayer : Behaviour
{
    public float lifeTime = 4f;
    public AudioSource? sndPlayer;
    /// <summary>Where the player goes when its lifetime is over; null removes it.</summary>
    public TemplatePool? pool;
    private Action? delMe;

    private AudioSource Source => sndPlayer ??= GetComponent<AudioSource>()!;

    public void PlaySound(AudioClip src, float volume, float delay) => PlaySound(src, lifeTime, volume, delay);

    public void PlaySound(AudioClip src, float time, float volume, float delay)
    {
        var s = Source;
        s.clip = src;
        s.volume = volume; // the source clamps volumes above 1 to full volume
        if (delay != 0f)
            s.PlayDelayed(delay);
        else
            s.Play();
        Invoke(delMe ??= OnDelMe, time);
    }

    // Made before play, a pooled player has its delegate when it first plays.
    protected override void Reserve() => delMe ??= ReadyForInvoke(OnDelMe);

    public void OnDelMe()
    {
        if (pool != null)
            pool.Release(gameObject);
        else
            Destroy(gameObject);
    }
}
