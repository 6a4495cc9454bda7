/*
 * Guards the committed sounds in three ways: the generator must repeat itself and reproduce them,
 * clips.json must list them properly, and the samples must keep to the format and level limits.
 * Tests that look at samples go through ReadPcm, which asserts the WAV layout first, so a wrong
 * header fails there before any level is measured. AssertListedFile ties a clips.json entry to its
 * file and is shared by the clip, pool, music and star tests.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Tarnik.SoundGen;

namespace Assets.Tests;

public sealed class SoundTests
{
    private static readonly string AudioDir = Path.Combine(Repo.Assets, "Audio");

    // −1 dBFS on the 16-bit scale the files use
    private static readonly double PeakLimit = 32767 * Math.Pow(10, -1.0 / 20);

    /// <summary>
    /// Yields bare file names, sorted because the directory order is not guaranteed; the theory
    /// joins them to the audio folder again.
    /// </summary>
    public static TheoryData<string> WavFiles()
    {
        var data = new TheoryData<string>();
        foreach (string f in Directory.GetFiles(AudioDir, "*.wav").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Fact]
    public void TwoRendersGiveTheSameBytes()
    {
        var a = SoundBank.Render();
        var b = SoundBank.Render();
        Assert.Equal(a.Count, b.Count);
        // Cues are matched by position, so both renders must also return them in the same order.
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Cue.Name, b[i].Cue.Name);
            Assert.True(a[i].Wav.AsSpan().SequenceEqual(b[i].Wav), $"{a[i].Cue.Name} came out different the second time");
        }
    }

    [Fact]
    public void RegeneratingIntoAFreshFolderReproducesTheCommittedFiles()
    {
        string dir = Path.Combine(Path.GetTempPath(), "soundgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            SoundBank.Generate(dir);
            var fresh = Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
            var committed = Directory.GetFiles(AudioDir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
            // Both sides list every file in the folder, so a stray or left-over file among the
            // committed sounds fails as surely as a missing one.
            Assert.Equal(committed, fresh);
            Assert.Equal(File.ReadAllText(Path.Combine(AudioDir, "clips.json")), File.ReadAllText(Path.Combine(dir, "clips.json")));
            foreach (string? name in fresh.Where(n => n!.EndsWith(".wav", StringComparison.Ordinal)))
            {
                var a = ReadPcm(Path.Combine(dir, name!));
                var b = ReadPcm(Path.Combine(AudioDir, name!));
                // Equal lengths have to be settled first, because the loop below indexes both
                // arrays with one counter.
                Assert.True(a.Length == b.Length, $"{name}: {a.Length} samples now, {b.Length} committed: rerun tools/SoundGen");
                // same bytes on this machine; a CPU whose maths library rounds a last bit differently may move a sample by one step
                int worst = 0;
                // Subtracting two shorts is done in int, so even opposite extremes cannot
                // overflow.
                for (int i = 0; i < a.Length; i++)
                    worst = Math.Max(worst, Math.Abs(a[i] - b[i]));
                Assert.True(worst <= 2, $"{name} differs from the committed file by up to {worst} steps: rerun tools/SoundGen");
            }
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void EveryClipIndexFrom0To54IsListedOnceWithItsFile()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AudioDir, "clips.json")));
        var clips = doc.RootElement.GetProperty("clips").EnumerateArray().ToArray();
        // The sequences are compared in order, so this one line rules out gaps, duplicates and
        // entries out of order among the 55.
        Assert.Equal(Enumerable.Range(0, 55), clips.Select(c => c.GetProperty("index").GetInt32()));
        foreach (var c in clips)
        {
            int i = c.GetProperty("index").GetInt32();
            // The index is padded to two digits: 7 belongs to Audio/clip_07.
            Assert.Equal($"Audio/clip_{i:00}", c.GetProperty("name").GetString());
            AssertListedFile(c);
        }
    }

    [Theory]
    [InlineData("hit", "sndCircleHit")]
    [InlineData("break", "sndCircleDie")]
    [InlineData("bossbreak", "sndBossDie")]
    [InlineData("explosion", "sndExplosion")]
    [InlineData("glass", "sndGlassCrack")]
    [InlineData("bosshit", "sndBossHit")]
    public void EveryPoolHasFourToSixNumberedVariations(string pool, string field)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AudioDir, "clips.json")));
        // Single throws when the pool is absent or listed twice, which fails the test at this
        // point.
        var entry = doc.RootElement.GetProperty("pools").EnumerateArray().Single(p => p.GetProperty("pool").GetString() == pool);
        Assert.Equal(field, entry.GetProperty("field").GetString());
        var members = entry.GetProperty("clips").EnumerateArray().ToArray();
        Assert.InRange(members.Length, 4, 6);
        for (int i = 0; i < members.Length; i++)
        {
            Assert.Equal($"Audio/pool_{pool}_{i}", members[i].GetProperty("name").GetString());
            AssertListedFile(members[i]);
        }
        // variations, not copies
        var bodies = members.Select(m => Convert.ToHexString(File.ReadAllBytes(FileOf(m)).AsSpan(WavFile.HeaderBytes))).ToArray();
        // The bodies were made into hex strings because Distinct compares strings by content but
        // byte arrays by reference. The header is left out, so only the sound data counts.
        Assert.Equal(bodies.Length, bodies.Distinct().Count());
    }

    [Fact]
    public void MusicAndTheFiveStarChimesAreListed()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AudioDir, "clips.json")));
        var music = doc.RootElement.GetProperty("music");
        Assert.Equal("Audio/music_loop", music.GetProperty("name").GetString());
        AssertListedFile(music);
        var stars = doc.RootElement.GetProperty("stars").GetProperty("clips").EnumerateArray().ToArray();
        Assert.Equal(5, stars.Length);
        foreach (var s in stars)
            AssertListedFile(s);
    }

    [Theory]
    [MemberData(nameof(WavFiles))]
    public void EveryFileIsMono16Bit44kNeitherSilentNorClippedAndStartsAndEndsQuietly(string file)
    {
        var x = ReadPcm(Path.Combine(AudioDir, file));
        // 400 samples are about 9 ms at 44100 Hz; the check also keeps empty input away from Max,
        // Average and the end samples below.
        Assert.True(x.Length > 400, $"{file}: only {x.Length} samples");
        // The cast to double comes before Abs because Math.Abs on a short throws for −32768.
        double peak = x.Max(v => Math.Abs((double)v));
        double rms = Math.Sqrt(x.Average(v => (double)v * v));
        // −1 dBFS is a factor of about 0.891, so the largest sample allowed is 29203.
        Assert.True(peak <= PeakLimit, $"{file}: peak {20 * Math.Log10(peak / 32767):0.00} dBFS is above −1 dBFS");
        // The floor of 1e-9 avoids the logarithm of zero: pure silence comes out near −270 dB and
        // fails the next check. The limit of −45 dB corresponds to an RMS of about 184 steps.
        double rmsDb = 20 * Math.Log10(Math.Max(rms, 1e-9) / 32767);
        Assert.True(rmsDb > -45, $"{file}: RMS {rmsDb:0.0} dBFS is too quiet to hear");
        // The music loop is exempt because it has to join its own start; the wrap test covers its
        // ends.
        if (file != "music_loop.wav")
        {
            // faded in and out: no click at either end
            Assert.True(Math.Abs((int)x[0]) <= 60 && Math.Abs((int)x[^1]) <= 60, $"{file}: ends at {x[0]} / {x[^1]}");
        }
    }

    [Fact]
    public void OrdinaryCuesShareOneLoudnessAndSpareSlotsAreClearlyQuieter()
    {
        var cues = CueCatalog.All().Where(c => c.Kind != CueKind.Music).ToArray();
        var loud = new Dictionary<string, double>();
        // Loudness is measured on the committed files, scaled to about −1 to 1, and not on a fresh
        // render.
        foreach (var c in cues)
            loud[c.Name] = Loudness.MomentaryDb(ReadPcm(Path.Combine(AudioDir, c.FileName)).Select(v => v / 32767.0).ToArray());
        double ordinaryMin = double.MaxValue;
        // Cues are grouped by the exact target constant, so a cue with some other target lands in
        // neither group.
        foreach (var c in cues.Where(c => c.TargetDb == Mastering.CueTargetDb))
        {
            // very short transients may sit a few dB low when the limiter would otherwise squash them
            Assert.InRange(loud[c.Name], Mastering.CueTargetDb - 6, Mastering.CueTargetDb + 0.5);
            // The quietest ordinary cue becomes the yardstick for the spare slots, so this loop
            // must finish before they are judged.
            ordinaryMin = Math.Min(ordinaryMin, loud[c.Name]);
        }
        var quiet = cues.Where(c => c.TargetDb == Mastering.QuietTargetDb).ToArray();
        // The number of spare slots is fixed, so adding or filling one means changing this count.
        Assert.Equal(6, quiet.Length);
        // If the quietest ordinary cue measured −20 dB, each spare slot would have to be below −28
        // dB.
        foreach (var c in quiet)
            Assert.True(loud[c.Name] < ordinaryMin - 8, $"{c.Name} at {loud[c.Name]:0.0} dB is not in the background");
    }

    [Fact]
    public void MusicLoopIsAWholeNumberOfBeatsAndWrapsWithoutAJump()
    {
        var x = ReadPcm(Path.Combine(AudioDir, "music_loop.wav"));
        Assert.Equal(MusicLoop.LoopSamples, x.Length);
        // A loop that ended in mid-beat would break the rhythm at each repeat.
        Assert.Equal(0, x.Length % MusicLoop.BeatSamples);
        double seconds = (double)x.Length / 44100;
        Assert.InRange(seconds, 8.0, 16.0);
        // Holds the steps between neighbouring samples, one fewer than the samples; the step from
        // last back to first is kept out, as it is the one under test.
        var steps = new int[x.Length - 1];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs(x[i + 1] - x[i]);
        Array.Sort(steps);
        // After sorting, about one percent of the steps lie above this index. Using it instead of
        // the maximum keeps a few sharp attacks from excusing an audible jump at the wrap.
        int typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(Math.Abs(x[0] - x[^1]) <= typical, $"wrap step {Math.Abs(x[0] - x[^1])} exceeds the 99th-percentile step {typical}");
        // the first play starts from (almost) silence
        Assert.True(Math.Abs((int)x[0]) < 330, $"first sample {x[0]}");
    }

    /// <summary>
    /// Cuts the resource folder off the name and adds the extension, so Audio/clip_07 becomes
    /// clip_07.wav in the audio folder.
    /// </summary>
    private static string FileOf(JsonElement entry) =>
        Path.Combine(AudioDir, entry.GetProperty("name").GetString()!["Audio/".Length..] + ".wav");

    private static void AssertListedFile(JsonElement entry)
    {
        string path = FileOf(entry);
        Assert.True(File.Exists(path), $"{path} is listed but missing");
        double listed = entry.GetProperty("length").GetDouble();
        double actual = ReadPcm(path).Length / 44100.0;
        // The listed length may be rounded: it can be off by one millisecond, about 44 samples.
        Assert.Equal(actual, listed, 0.001);
        Assert.False(string.IsNullOrWhiteSpace(entry.GetProperty("event").GetString()));
    }

    /// <summary>Reads a canonical PCM WAV, insisting on the game's format.</summary>
    private static short[] ReadPcm(string path)
    {
        var b = File.ReadAllBytes(path).AsSpan();
        // Fixed offsets are used from here on, which holds only if the fmt chunk comes straight
        // after the 12-byte RIFF header.
        Assert.True(b[..4].SequenceEqual("RIFF"u8) && b[8..12].SequenceEqual("WAVE"u8) && b[12..16].SequenceEqual("fmt "u8), $"{path}: not RIFF/WAVE");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));   // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));   // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.True(b[36..40].SequenceEqual("data"u8), $"{path}: no data chunk after fmt");
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(b[40..]);
        // The data must fill the rest of the file after the 44 header bytes, so a trailing
        // metadata chunk is refused.
        Assert.Equal(b.Length - 44, bytes);
        var x = new short[bytes / 2];
        // Each sample takes two bytes: sample 3 is read at offset 50.
        for (int i = 0; i < x.Length; i++)
            x[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        return x;
    }
}
