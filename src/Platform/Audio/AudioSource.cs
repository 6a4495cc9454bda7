namespace Tarnik.Platform;

/// <summary>
/// Plays a clip: at once, after a delay in scaled time, looped, or as overlapping one-shots. Playback itself runs in real
/// time (slow motion does not slow sound). Switching the source off or destroying it silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volumeValue = 1f;
    private bool muteValue;
    internal int voice;
    internal bool playing;
    internal double startedAt;
    /// <summary>Scaled time at which a delayed play starts; negative when none waits.</summary>
    internal double pendingAt = -1;
    internal bool tracked;

    public AudioClip? clip;
    public bool loop;
    /// <summary>Plays the clip when the object first becomes active (off by default: the game starts its sources itself).</summary>
    public bool playOnAwake;

    /// <summary>0 to 1; anything outside is clamped.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>True from the start of a play until the clip ends (a looping clip until stopped); not during a delay.</summary>
    public bool isPlaying => playing;

    /// <summary>Seconds into the current play.</summary>
    public float time => playing ? (float)(scene.Time.realtimeAsDouble - startedAt) : 0f;

    internal float EffectiveVolume => muteValue ? 0f : volumeValue;

    private AudioSystem Audio => scene.Audio;

    protected internal override void Awake()
    {
        if (playOnAwake && clip != null)
            Play();
    }

    /// <summary>Plays <see cref="clip"/> from its start, stopping what this source was playing.</summary>
    public void Play()
    {
        pendingAt = -1;
        Audio.StartMain(this);
    }

    /// <summary>Plays <see cref="clip"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void PlayDelayed(float seconds)
    {
        if (seconds <= 0f)
        {
            Play();
            return;
        }
        Audio.StopMain(this);
        pendingAt = scene.Time.timeAsDouble + seconds;
        Audio.Track(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever this source is playing, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f) => Audio.StartOneShot(this, oneShot, volumeScale);

    /// <summary>Stops the clip and a pending delayed play (one-shots finish on their own).</summary>
    public void Stop()
    {
        pendingAt = -1;
        Audio.StopMain(this);
    }

    private void ApplyVolume()
    {
        if (voice != 0 && !isDestroyed)
            Audio.Backend?.SetVolume(voice, EffectiveVolume);
    }

    protected internal override void OnDisable()
    {
        pendingAt = -1;
        Audio.Silence(this);
    }

    internal override void Detach() => Audio.Silence(this);
}
