namespace Tarnik.Platform;

/// <summary>
/// Plays clips through the backend (silent without one) and records every play, with clip name, volume, scaled time and
/// frame, so tests can see what would have been heard.
/// </summary>
public sealed class AudioSystem
{
    private const int MaxRecords = 8192;
    private readonly Dictionary<string, AudioClip?> clips = new();
    private readonly List<AudioSource> active = new();
    private readonly List<OneShot> oneShots = new();
    private readonly List<AudioPlayRecord> plays = new(MaxRecords);

    internal Scene Scene { get; }
    public IAudioBackend? Backend { get; }

    public AudioSystem(Scene scene, IAudioBackend? backend)
    {
        Scene = scene;
        Backend = backend;
    }

    /// <summary>Every play so far, oldest first (the oldest half is dropped past a few thousand).</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    public void ClearRecords() => plays.Clear();

    /// <summary>Loads (once) the clip at a resource path such as "Audio/clip_03"; null when there is no such file.</summary>
    public AudioClip? LoadClip(string path)
    {
        if (!clips.TryGetValue(path, out var clip))
        {
            clip = AudioClips.Load(Scene.Resources, path);
            if (clip == null)
                Scene.Log.Error($"Audio clip not found or not a PCM WAV: {path}");
            clips[path] = clip;
        }
        return clip;
    }

    /// <summary>
    /// Room for <paramref name="voices"/> sources sounding at once and as many one-shots, taken before play, so that the
    /// busiest moment grows no list.
    /// </summary>
    public void Reserve(int voices)
    {
        active.EnsureCapacity(voices);
        oneShots.EnsureCapacity(voices);
    }

    /// <summary>Sources playing or waiting to, and one-shots still sounding.</summary>
    public int ActiveVoices => active.Count + oneShots.Count;

    private double Now => Scene.Time.realtimeAsDouble;

    internal void Track(AudioSource s)
    {
        if (!s.tracked)
        {
            s.tracked = true;
            active.Add(s);
        }
    }

    internal void StartMain(AudioSource s)
    {
        StopMain(s);
        var clip = s.clip;
        if (clip == null || !s.isActiveAndEnabled)
            return;
        s.playing = true;
        s.startedAt = Now;
        s.voice = Backend?.Play(clip, s.EffectiveVolume, s.loop) ?? 0;
        Record(clip, s.EffectiveVolume, s.loop, false);
        Track(s);
    }

    internal void StopMain(AudioSource s)
    {
        if (s.voice != 0)
            Backend?.Stop(s.voice);
        s.voice = 0;
        s.playing = false;
    }

    internal void StartOneShot(AudioSource s, AudioClip? clip, float volumeScale)
    {
        if (clip == null || !s.isActiveAndEnabled)
            return;
        float v = Math.Clamp(s.EffectiveVolume * volumeScale, 0f, 1f);
        int voice = Backend?.Play(clip, v, false) ?? 0;
        oneShots.Add(new OneShot(s, voice, Now + clip.length));
        Record(clip, v, false, true);
    }

    /// <summary>Stops everything a source plays (it was switched off or destroyed).</summary>
    internal void Silence(AudioSource s)
    {
        StopMain(s);
        s.pendingAt = -1;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].source != s)
                continue;
            if (oneShots[i].voice != 0)
                Backend?.Stop(oneShots[i].voice);
            oneShots.RemoveAt(i);
        }
    }

    private void Record(AudioClip clip, float volume, bool loop, bool oneShot)
    {
        if (plays.Count >= MaxRecords)
            plays.RemoveRange(0, MaxRecords / 2);
        plays.Add(new AudioPlayRecord(clip.name, volume, Scene.Time.time, Scene.Time.frameCount, loop, oneShot));
    }

    internal void Update()
    {
        double now = Now;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var s = active[i];
            if (s.isDestroyed)
            {
                Drop(i, s);
                continue;
            }
            if (s.pendingAt >= 0)
            {
                // Due as a delayed call would be: in the first frame whose scaled time reaches the due time.
                if (Scene.Time.timeAsDouble + 1e-9 >= s.pendingAt)
                {
                    s.pendingAt = -1;
                    StartMain(s);
                }
            }
            else if (s.playing && !s.loop && s.clip != null && now - s.startedAt >= s.clip.length)
            {
                StopMain(s);
            }

            if (!s.playing && s.pendingAt < 0)
                Drop(i, s);
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (now >= oneShots[i].endsAt)
                oneShots.RemoveAt(i);
        }

        Backend?.Update();
    }

    private void Drop(int i, AudioSource s)
    {
        s.tracked = false;
        active.RemoveAt(i);
    }

    private readonly record struct OneShot(AudioSource source, int voice, double endsAt);
}
