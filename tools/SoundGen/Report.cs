/*
 * Turns the rendered cues into two texts: a JSON clip list for the scene and a Markdown sheet for
 * people. Nothing here touches the disk: SoundBank.Generate saves the JSON as clips.json beside
 * the WAV files, and the program saves the sheet only when --docs is given. The JSON sorts cues
 * into sections by kind, while the sheet gives each cue one table row in list order. Lengths and
 * levels come from RenderedCue, which measures the decoded 16-bit samples.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tarnik.SoundGen;

/// <summary>The clip list the scene builds its lists from, and the sound sheet for people.</summary>
public static class Report
{
    /// <summary>
    /// Rounds seconds to whole milliseconds, with exact halves going away from zero rather than to
    /// the even digit.
    /// </summary>
    private static double R3(double v) => Math.Round(v, 3, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Needs exactly one music cue in the list; the other kinds may be missing and then give empty
    /// arrays.
    /// </summary>
    public static string ClipsJson(IReadOnlyList<RenderedCue> cues)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so this block must close and flush it before the stream
        // is read below.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("sampleRate", Dsp.SampleRate);
            w.WriteNumber("channels", 1);
            w.WriteNumber("bitsPerSample", 16);
            w.WriteNumber("loudnessTargetDb", Mastering.CueTargetDb);

            // Where keeps the list's order, so entries stay in catalogue order and are not sorted
            // by index.
            WriteClips(w, cues.Where(c => c.Cue.Kind == CueKind.Clip));

            w.WriteStartArray("pools");
            // The catalogue's pools drive this loop, not the cues: a pool without cues still gets
            // an empty array, and a cue whose pool is not listed there does not reach the JSON.
            foreach (var pool in CueCatalog.Pools)
            {
                w.WriteStartObject();
                w.WriteString("pool", pool.Pool);
                w.WriteString("field", pool.Field);
                w.WriteString("event", pool.Event);
                WriteClips(w, cues.Where(c => c.Cue.Kind == CueKind.Pool && c.Cue.Pool == pool.Pool));
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartObject("stars");
            w.WriteString("field", "lstStarAudios");
            WriteClips(w, cues.Where(c => c.Cue.Kind == CueKind.Star));
            w.WriteEndObject();

            // Single throws on zero or several music cues. By then Generate has already written
            // the WAV files, but not clips.json.
            var music = cues.Single(c => c.Cue.Kind == CueKind.Music);
            w.WriteStartObject("music");
            WriteCommon(w, music);
            // The exact count is needed because the length is rounded: 13.714 s at 44,100 Hz gives
            // about 604,787 samples, some 13 short of the 604,800-sample loop.
            w.WriteNumber("loopSamples", music.Samples.Length);
            // Must agree with MusicLoop.BeatSamples: 44,100 × 60 / 18,900 = 140.
            w.WriteNumber("beatsPerMinute", 140);
            w.WriteEndObject();

            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray()) + "\n";
    }

    /// <summary>A "clips" array: each cue with its index, name, length and event.</summary>
    private static void WriteClips(Utf8JsonWriter w, IEnumerable<RenderedCue> clips)
    {
        w.WriteStartArray("clips");
        foreach (var c in clips)
        {
            w.WriteStartObject();
            w.WriteNumber("index", c.Cue.Index);
            WriteCommon(w, c);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Adds properties to the object the caller has open and leaves closing it to the caller. A
    /// property added here appears in the clip entries and in the music section.
    /// </summary>
    private static void WriteCommon(Utf8JsonWriter w, RenderedCue c)
    {
        w.WriteString("name", c.Cue.Name);
        w.WriteNumber("length", R3(c.Seconds));
        w.WriteString("event", c.Cue.Event);
    }

    public static string SoundsMarkdown(IReadOnlyList<RenderedCue> cues)
    {
        // Keeps the decimal point a point on machines whose locale writes a comma.
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine("# Sounds");
        sb.AppendLine();
        sb.AppendLine("Every cue is synthesised by `tools/SoundGen` (no samples, no audio libraries) and written to `assets/Audio/` as");
        sb.AppendLine("mono 16-bit PCM WAV at 44.1 kHz. The same code gives the same bytes on every run; `dotnet run --project tools/SoundGen`");
        sb.AppendLine("rewrites the folder (`--out DIR` writes elsewhere, `--docs DIR` rewrites this sheet). `assets/Audio/clips.json` is the");
        sb.AppendLine("machine-readable list the scene builds `sndClips`, the six pools, the star sounds and the music from.");
        sb.AppendLine();
        sb.AppendLine("## Levels");
        sb.AppendLine();
        // The targets come from Mastering's constants and follow them; the window, filter and fade
        // figures in this prose are typed in and must be edited by hand.
        sb.AppendLine(string.Create(ci, $"- **Loudness** = the loudest 100 ms window of the cue after a K-like weighting (high-pass 60 Hz, +4 dB shelf above 1.5 kHz), in dB full scale. Every cue is normalised to **{Mastering.CueTargetDb:0} dB**; the six spare slots to {Mastering.QuietTargetDb:0} dB; the music's mean weighted level to {Mastering.MusicTargetDb:0} dB."));
        sb.AppendLine(string.Create(ci, $"- Peaks are held at or below −1.1 dBFS by a 1.5 ms look-ahead limiter that may take off at most {Mastering.MaxLimitDb:0} dB; a cue whose peaks would need more is turned down instead, so very short transients (clicks, ticks) sit a little under the target."));
        sb.AppendLine("- Fades: 1.5 ms in, 12 ms out (raised cosine); tails are trimmed where the cue has fallen 62 dB below its peak.");
        sb.AppendLine("- The game plays the throw (7) at volume 0.3, arriving scores (2, 24) at 0.25 and the glass pool at 0.3; the files themselves are all at the common level.");
        sb.AppendLine("- Music: 8 bars at 140 BPM in C major, exactly 604,800 samples (13.714 s); notes are mixed into a ring buffer, so the loop point is seamless.");
        sb.AppendLine();
        sb.AppendLine("| Kind | # | Name | Event | Length s | Peak dBFS | RMS dBFS | Loudness dB |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var c in cues)
        {
            // The last arm catches every remaining kind, so a new CueKind would be labelled music
            // until it gets its own arm.
            string kind = c.Cue.Kind switch
            {
                CueKind.Clip => "clip",
                CueKind.Pool => $"pool {c.Cue.Pool} (`{c.Cue.Field}`)",
                CueKind.Star => "star (`lstStarAudios`)",
                _ => "music",
            };
            // The loudness column mixes two measures: integrated for music, momentary for the
            // rest.
            sb.AppendLine(string.Create(ci,
                $"| {kind} | {c.Cue.Index} | `{c.Cue.Name}` | {c.Cue.Event} | {c.Seconds:0.000} | {c.PeakDb:0.0} | {c.RmsDb:0.0} | {c.LoudnessDb:0.0} |"));
        }
        sb.AppendLine();
        sb.AppendLine("## Spectrograms");
        sb.AppendLine();
        sb.AppendLine("`tools/SoundGen/spectrograms.sh` joins each group of cues (with short gaps) and draws it with sox into `docs/spectrograms/`:");
        sb.AppendLine();
        foreach (var (group, what) in SpectrogramGroups)
            sb.AppendLine($"- `{group}.png` — {what}");
        return sb.ToString();
    }

    /// <summary>The groups drawn by spectrograms.sh, so the sheet and the script agree.</summary>
    public static readonly (string Group, string What)[] SpectrogramGroups =
    [
        ("impacts", "knife into wood (pool hit 0–5), knife on knife (4), boss hits (12, pool bosshit 0–3)"),
        ("classic_bosses", "classic boss hits: armour 46–48, stone 49–51, slime 52–54"),
        ("breaking", "log split (pool break 0–3), debris (3), boss shatter (pool bossbreak 0–3)"),
        ("explosions_glass", "explosions (pool explosion 0–3), glass cracks (pool glass 0–4)"),
        ("pickups", "poison (0), coin (1), apple (27), snow (38), slow motion (28, 29), last knife (30)"),
        ("interface", "throw (7), target in (6), screen in/out (10, 33), clicks and pops (2, 11, 17, 19, 40, 41), ding (24), tick (22), locked (14), buzz (39), chiptune (44), spare slots (5, 8, 13, 21, 31, 37)"),
        ("stings", "challenge start (9), fanfare (15), confetti (16), reveal (18), menu in (20), roulette win/lose (23, 25), warning (26), triumph (32), counter reward (43), stars 0–4"),
        ("events", "chest open/close (34, 35), coin shower (36), portal (42), thunder (45)"),
        ("music", "the music loop"),
    ];
}
