/// <summary>A one-shot sound: plays one clip and removes its object after a lifetime of game time.</summary>
public sealed class SoundPlayer : Behaviour
{
    public float lifeTime = 4f;
    public AudioSource? sndPlayer;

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
        Invoke(OnDelMe, time);
    }

    public void OnDelMe() => Destroy(gameObject);
}
