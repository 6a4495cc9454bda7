/*
 * Checks clip loading, playback timing and voice handling against WAV files generated for the test
 * and a backend that records calls and makes no sound. The constructor writes the files under a
 * temporary folder of its own, and Dispose deletes it after the test. Make joins a scene, a source
 * with the half-second clip and the backend. Tests then compare three views of a play: the
 * source's isPlaying, the scene's Plays log and the backend's voices.
 */
namespace Platform.Tests.Audio;

public class AudioTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string root = Path.Combine(Path.GetTempPath(), "tarnik-audio-" + Guid.NewGuid().ToString("N"));

    public AudioTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Audio"));
        WriteWav("Audio/clip_03", 44100, 22050); // half a second
        WriteWav("Audio/music_loop", 44100, 88200);
    }

    public void Dispose() => Directory.Delete(root, true);

    /// <summary>
    /// Writes a 44-byte PCM header and silence, one channel of 16-bit samples, so a frame is 2
    /// bytes. For 22050 frames the data is 44100 bytes, and 22050 / 44100 gives the 0.5 s that the
    /// tests count on.
    /// </summary>
    private void WriteWav(string path, int rate, int frames)
    {
        using var w = new BinaryWriter(File.Create(Path.Combine(root, path + ".wav")));
        int data = frames * 2;
        // The u8 literals write bare bytes; BinaryWriter would put a length before an ordinary
        // string and break the header.
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        w.Write(36 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
    }

    private (Scene scene, AudioSource src, RecordingBackend backend) Make()
    {
        var backend = new RecordingBackend();
        var scene = new Scene(new SceneServices { AssetRoot = root, AudioBackend = backend });
        scene.RethrowExceptions = true;
        var src = new GameObject(scene, "snd").AddComponent<AudioSource>();
        src.clip = scene.Audio.LoadClip("Audio/clip_03");
        return (scene, src, backend);
    }

    [Fact]
    public void ClipLengthComesFromTheWavHeader()
    {
        var clip = AudioClips.Load(new Resources(root), "Audio/clip_03")!;
        Assert.Equal("Audio/clip_03", clip.name);
        Assert.Equal(0.5f, clip.length, 5);
        Assert.Equal(44100, clip.frequency);
        Assert.Null(AudioClips.Load(new Resources(root), "Audio/missing"));
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void VolumeIsClamped(float set, float expected)
    {
        var (_, src, _) = Make();
        src.volume = set;
        Assert.Equal(expected, src.volume);
    }

    /// <summary>
    /// The one step before Play makes the recorded frame 1. The clip lasts 30 steps, so it still
    /// plays after 29 and has ended after the next. The backend never ends a voice by itself, so
    /// the end has to come from the engine's own timing.
    /// </summary>
    [Fact]
    public void PlayIsRecordedAndEndsWithTheClip()
    {
        var (scene, src, backend) = Make();
        scene.Step(Frame);
        src.volume = 0.3f;
        src.Play();
        Assert.True(src.isPlaying);
        var rec = Assert.Single(scene.Audio.Plays);
        Assert.Equal(("Audio/clip_03", 0.3f, 1), (rec.clip, rec.volume, rec.frame));
        Assert.Single(backend.Started);
        for (int i = 0; i < 29; i++)
            scene.Step(Frame);
        Assert.True(src.isPlaying);
        scene.Step(Frame);
        Assert.False(src.isPlaying);
    }

    /// <summary>
    /// The delay counts scaled time: 0.25 s at half speed is 0.5 s of frames, or 30 steps. Until
    /// then isPlaying is false and nothing is logged.
    /// </summary>
    [Fact]
    public void DelayedPlayStartsOnTheFrameItIsDueInScaledTime()
    {
        var (scene, src, _) = Make();
        scene.Time.timeScale = 0.5f;
        src.PlayDelayed(0.25f);
        Assert.False(src.isPlaying);
        for (int i = 0; i < 29; i++)
            scene.Step(Frame);
        Assert.Empty(scene.Audio.Plays);
        scene.Step(Frame);
        Assert.True(src.isPlaying);
        Assert.Equal(30, Assert.Single(scene.Audio.Plays).frame);
    }

    /// <summary>
    /// The looping clip and two one-shots hold three separate voices. The backend drops a voice
    /// only in Stop, so an empty set shows that all three were stopped.
    /// </summary>
    [Fact]
    public void OneShotsOverlapAndDestroyingTheSourceSilencesEverything()
    {
        var (scene, src, backend) = Make();
        src.loop = true;
        src.clip = scene.Audio.LoadClip("Audio/music_loop");
        src.Play();
        src.PlayOneShot(scene.Audio.LoadClip("Audio/clip_03"), 0.5f);
        src.PlayOneShot(scene.Audio.LoadClip("Audio/clip_03"), 0.5f);
        Assert.Equal(3, backend.Playing.Count);
        Assert.Equal([false, true, true], scene.Audio.Plays.Select(p => p.oneShot));
        scene.Destroy(src.gameObject);
        scene.Step(Frame);
        Assert.Empty(backend.Playing);
    }

    [Fact]
    public void StopCancelsADelayedPlayAndMuteKeepsPlaying()
    {
        var (scene, src, backend) = Make();
        src.PlayDelayed(0.1f);
        src.Stop();
        // The 0.1 s delay would be due after 6 steps; 12 leave no doubt that it was cancelled.
        for (int i = 0; i < 12; i++)
            scene.Step(Frame);
        Assert.Empty(scene.Audio.Plays);

        src.Play();
        src.mute = true;
        Assert.True(src.isPlaying);
        // Muting sets the running voice's volume to 0 and does not stop it; the last id in Started
        // is the voice of this Play.
        Assert.Equal(0f, backend.Volumes[backend.Started[^1]]);
    }

    /// <summary>
    /// No AudioBackend is given, so isPlaying and the log must work without a voice.
    /// </summary>
    [Fact]
    public void WithoutABackendPlaysAreStillRecorded()
    {
        var scene = new Scene(new SceneServices { AssetRoot = root });
        var src = new GameObject(scene, "snd").AddComponent<AudioSource>();
        src.clip = scene.Audio.LoadClip("Audio/clip_03");
        src.Play();
        Assert.True(src.isPlaying);
        Assert.Single(scene.Audio.Plays);
    }

    /// <summary>
    /// Hands out voice ids from 1 upwards. Started keeps the history, Playing the voices not yet
    /// stopped, and Volumes the latest volume of each voice, even after it stops.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        private int next = 1;
        public List<int> Started { get; } = new();
        public HashSet<int> Playing { get; } = new();
        public Dictionary<int, float> Volumes { get; } = new();

        public int Play(AudioClip clip, float volume, bool loop)
        {
            int v = next++;
            Started.Add(v);
            Playing.Add(v);
            Volumes[v] = volume;
            return v;
        }

        public void Stop(int voice) => Playing.Remove(voice);
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public bool IsPlaying(int voice) => Playing.Contains(voice);
        public void Update() { }
    }
}
