namespace Tarnik.Platform;

/// <summary>A sound file under the resource root, described by its WAV header; the backend loads the samples on first play.</summary>
public sealed class AudioClip
{
    /// <summary>Resource path without extension, such as "Audio/clip_03".</summary>
    public string name { get; }
    /// <summary>Absolute path of the WAV file.</summary>
    public string path { get; }
    /// <summary>Seconds.</summary>
    public float length { get; }
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Sample frames (one per channel set).</summary>
    public int samples { get; }
    /// <summary>Set and used by the audio backend only.</summary>
    public object? BackendHandle { get; set; }

    public AudioClip(string name, string path, int frequency, int channels, int samples)
    {
        this.name = name;
        this.path = path;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
        length = frequency > 0 ? (float)samples / frequency : 0f;
    }

    public override string ToString() => name;
}
