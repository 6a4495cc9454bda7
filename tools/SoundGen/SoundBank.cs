namespace Tarnik.SoundGen;

/// <summary>Renders every cue and writes the WAV files and the clip list.</summary>
public static class SoundBank
{
    public static IReadOnlyList<RenderedCue> Render()
    {
        var cues = CueCatalog.All();
        var done = new RenderedCue[cues.Count];
        // cues are independent and each has its own seed, so rendering them side by side changes no byte
        Parallel.For(0, cues.Count, i =>
        {
            var cue = cues[i];
            var raw = cue.Render(new Rand(cue.Seed));
            var samples = Mastering.Master(cue, raw);
            var wav = WavFile.Encode(samples);
            // measure what the game will actually play: the 16-bit samples
            done[i] = new RenderedCue(cue, WavFile.Decode(wav), wav);
        });
        return done;
    }

    /// <summary>Writes every cue and clips.json into <paramref name="outDir"/>, replacing older files of the same names.</summary>
    public static IReadOnlyList<RenderedCue> Generate(string outDir)
    {
        Directory.CreateDirectory(outDir);
        var cues = Render();
        foreach (var c in cues)
            File.WriteAllBytes(Path.Combine(outDir, c.Cue.FileName), c.Wav);
        File.WriteAllText(Path.Combine(outDir, "clips.json"), Report.ClipsJson(cues));
        return cues;
    }
}
