/*
 * Plays clips and hands out a number, the voice, by which the caller later stops a play, sets its
 * volume or asks whether it still sounds. Play loads a clip on first use and keeps the result on
 * the clip itself, then takes a slot for a short sound or the clip's stream for a looping one.
 * Update has to be called regularly: it feeds the streams and forgets sounds that have ended.
 * Dispose unloads what was loaded and closes the device.
 */
using RL = Raylib_cs;

namespace Tarnik.Platform.Raylib;

/// <summary>
/// Sound through raylib: short clips as sounds with aliases so the same clip can overlap itself, looping clips as music
/// streams. Without an audio device every call is a silent no-op and the game runs on.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Counts slot 0, the sound itself, so a clip gets at most seven real aliases.
    /// </summary>
    private const int MaxAliases = 8;

    private readonly ILog log;
    /// <summary>
    /// Voices that were started and not yet stopped or found finished; an id not in here is ignored
    /// by the methods that take one.
    /// </summary>
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Holds failed loads too; Dispose tells them apart by ok.
    /// </summary>
    private readonly List<ClipSounds> loaded = new();
    private readonly List<Voice> finished = new();
    /// <summary>
    /// Starts at 1 because Play returns 0 when nothing was started.
    /// </summary>
    private int nextVoice = 1;
    private bool opened;

    public bool Ready { get; }

    public RaylibAudio(ILog log)
    {
        this.log = log;
        RaylibLog.InitAudioDevice();
        Ready = RL.Raylib.IsAudioDeviceReady();
        // A device that never opened is not closed either (raylib would warn about it).
        opened = Ready;
        if (!Ready)
            log.Warning("No audio device: the game runs silent.");
    }

    private sealed class ClipSounds
    {
        public RL.Sound sound;
        public readonly RL.Sound[] aliases = new RL.Sound[MaxAliases];
        /// <summary>
        /// Id of the voice last started in each slot. When voice 11 restarts slot 0 under voice 3,
        /// owner[0] becomes 11, and Stop(3) or SetVolume(3) then leaves the new play alone.
        /// </summary>
        public readonly int[] owner = new int[MaxAliases];
        public int aliasCount;
        public RL.Music music;
        public bool musicLoaded;
        public bool ok;
    }

    private sealed class Voice
    {
        public int id;
        public ClipSounds clip = null!;
        public int slot;
        public bool music;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!Ready)
            return 0;
        var cs = Load(clip);
        // A looping clip comes this way too, so its sound must load before its stream is opened.
        if (cs == null || !cs.ok)
            return 0;
        var v = new Voice { id = nextVoice++, clip = cs };
        if (loop)
        {
            // The stream is opened at the first looping play and kept; after a failure the next
            // looping play tries again.
            if (!cs.musicLoaded)
            {
                cs.music = RL.Raylib.LoadMusicStream(clip.path);
                cs.musicLoaded = RL.Raylib.IsMusicValid(cs.music);
                if (!cs.musicLoaded)
                    return 0;
            }
            cs.music.Looping = true;
            RL.Raylib.SetMusicVolume(cs.music, volume);
            RL.Raylib.PlayMusicStream(cs.music);
            v.music = true;
        }
        else
        {
            int slot = FreeSlot(cs);
            if (slot < 0)
                return 0;
            cs.owner[slot] = v.id;
            v.slot = slot;
            RL.Raylib.SetSoundVolume(cs.aliases[slot], volume);
            RL.Raylib.PlaySound(cs.aliases[slot]);
        }
        voices[v.id] = v;
        return v.id;
    }

    private ClipSounds? Load(AudioClip clip)
    {
        // A failed load is kept on the clip as well, so its file is tried, and its error logged,
        // only once.
        if (clip.BackendHandle is ClipSounds known)
            return known;
        var cs = new ClipSounds { sound = RL.Raylib.LoadSound(clip.path) };
        cs.ok = RL.Raylib.IsSoundValid(cs.sound);
        if (!cs.ok)
        {
            log.Error($"Sound could not be loaded: {clip.path}");
        }
        else
        {
            // Slot 0 plays the sound itself; aliases share its samples and are made as overlapping plays need them.
            cs.aliases[0] = cs.sound;
            cs.aliasCount = 1;
        }
        clip.BackendHandle = cs;
        loaded.Add(cs);
        return cs;
    }

    /// <summary>
    /// Takes the first idle slot, else makes a new alias. With three slots, all playing, the new
    /// alias goes into index 3, 3 is returned and the count becomes 4.
    /// </summary>
    private static int FreeSlot(ClipSounds cs)
    {
        for (int i = 0; i < cs.aliasCount; i++)
        {
            if (!RL.Raylib.IsSoundPlaying(cs.aliases[i]))
                return i;
        }

        if (cs.aliasCount < MaxAliases && RL.Raylib.IsSoundValid(cs.sound))
        {
            cs.aliases[cs.aliasCount] = RL.Raylib.LoadSoundAlias(cs.sound);
            return cs.aliasCount++;
        }
        // Every slot busy: restart the oldest-numbered one rather than drop the new play.
        return 0;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v))
            return;
        if (v.music)
            RL.Raylib.StopMusicStream(v.clip.music);
        else if (v.clip.owner[v.slot] == voice)
            RL.Raylib.StopSound(v.clip.aliases[v.slot]);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
            return;
        if (v.music)
            RL.Raylib.SetMusicVolume(v.clip.music, volume);
        else if (v.clip.owner[v.slot] == voice)
            RL.Raylib.SetSoundVolume(v.clip.aliases[v.slot], volume);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
            return false;
        return v.music ? RL.Raylib.IsMusicStreamPlaying(v.clip.music)
            : v.clip.owner[v.slot] == voice && RL.Raylib.IsSoundPlaying(v.clip.aliases[v.slot]);
    }

    public void Update()
    {
        if (!Ready)
            return;
        foreach (var v in voices.Values)
        {
            // A sound's voice goes when its slot falls silent or passes to another voice; a music
            // voice stays until Stop.
            if (v.music)
                RL.Raylib.UpdateMusicStream(v.clip.music);
            else if (v.clip.owner[v.slot] != v.id || !RL.Raylib.IsSoundPlaying(v.clip.aliases[v.slot]))
                finished.Add(v);
        }
        for (int i = 0; i < finished.Count; i++)
            voices.Remove(finished[i].id);
        finished.Clear();
    }

    public void Dispose()
    {
        if (!opened)
            return;
        opened = false;
        foreach (var cs in loaded)
        {
            if (cs.musicLoaded)
                RL.Raylib.UnloadMusicStream(cs.music);
            if (!cs.ok)
                continue;
            // Starts at 1 because slot 0 is the sound itself, unloaded last since the aliases use
            // its samples.
            for (int i = 1; i < cs.aliasCount; i++)
                RL.Raylib.UnloadSoundAlias(cs.aliases[i]);
            RL.Raylib.UnloadSound(cs.sound);
        }
        loaded.Clear();
        RL.Raylib.CloseAudioDevice();
    }
}
