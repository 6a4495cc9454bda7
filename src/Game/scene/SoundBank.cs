using System.Text.Json;

namespace Tarnik;

/// <summary>
/// Every clip the game plays, as listed by the sound tool in "Audio/clips.json": the cue list by index, the six random
/// pools by the game manager's field names, the star chimes of the challenge results and the festive music.
/// </summary>
public sealed class SoundBank
{
    public const string ListPath = "Audio/clips";

    public List<AudioClip> lstClips { get; } = new();
    public Dictionary<string, List<AudioClip>> dicPools { get; } = new();
    public List<AudioClip> lstStars { get; } = new();
    public AudioClip? clipMusic { get; private set; }

    /// <summary>The pool behind a game manager field such as "sndCircleHit"; empty when the list has none.</summary>
    public List<AudioClip> Pool(string field) => dicPools.TryGetValue(field, out var l) ? l : new List<AudioClip>();

    /// <summary>
    /// Reads the list and loads its clips through the scene's audio. A missing or broken list is a fault of the build, so
    /// it fails with the file's name; a single missing clip is logged by the loader and left out.
    /// </summary>
    public static SoundBank Load(Scene scene)
    {
        string text = scene.Resources.LoadText(ListPath)
            ?? throw new InvalidOperationException($"The clip list {ListPath}.json is missing.");
        var bank = new SoundBank();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            bank.ReadCues(scene, root.GetProperty("clips"));
            foreach (var pool in root.GetProperty("pools").EnumerateArray())
            {
                var list = new List<AudioClip>();
                AddClips(scene, pool.GetProperty("clips"), list);
                bank.dicPools[pool.GetProperty("field").GetString() ?? ""] = list;
            }
            if (root.TryGetProperty("stars", out var stars))
                AddClips(scene, stars.GetProperty("clips"), bank.lstStars);
            if (root.TryGetProperty("music", out var music) && music.GetProperty("name").GetString() is { } m)
                bank.clipMusic = scene.Audio.LoadClip(m);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidOperationException($"The clip list {ListPath}.json cannot be read: {ex.Message}", ex);
        }
        if (bank.lstClips.Count < Snd.Count)
            throw new InvalidOperationException($"The clip list {ListPath}.json has {bank.lstClips.Count} cues; the game plays up to index {Snd.Count - 1}.");
        return bank;
    }

    // Cues go in by their index, so the list is right whatever order the file gives them in.
    private void ReadCues(Scene scene, JsonElement clips)
    {
        var byIndex = new SortedDictionary<int, string>();
        foreach (var c in clips.EnumerateArray())
            byIndex[c.GetProperty("index").GetInt32()] = c.GetProperty("name").GetString() ?? "";
        int expected = 0;
        foreach (var kv in byIndex)
        {
            if (kv.Key != expected)
                throw new InvalidOperationException($"cue {expected} is missing (the next one listed is {kv.Key})");
            var clip = scene.Audio.LoadClip(kv.Value)
                ?? throw new InvalidOperationException($"cue {kv.Key} ({kv.Value}) has no sound file");
            lstClips.Add(clip);
            expected++;
        }
    }

    private static void AddClips(Scene scene, JsonElement clips, List<AudioClip> into)
    {
        foreach (var c in clips.EnumerateArray())
        {
            if (c.GetProperty("name").GetString() is { } name && scene.Audio.LoadClip(name) is { } clip)
                into.Add(clip);
        }
    }
}
