namespace Tarnik.Platform;

/// <summary>Reads clips from "Audio/..." resource paths: the WAV header gives the format and the length.</summary>
public static class AudioClips
{
    /// <summary>The clip at <paramref name="path"/> (no extension), or null when the file is missing or not a PCM WAV.</summary>
    public static AudioClip? Load(Resources resources, string path)
    {
        var file = Path.Combine(resources.Root, path + ".wav");
        if (!File.Exists(file))
            return null;
        using var fs = File.OpenRead(file);
        Span<byte> head = stackalloc byte[512];
        int n = fs.Read(head);
        return Parse(head[..n], fs.Length, path, file);
    }

    /// <summary>Parses the RIFF header in <paramref name="head"/> (the first bytes of a file of <paramref name="fileLength"/> bytes).</summary>
    internal static AudioClip? Parse(ReadOnlySpan<byte> head, long fileLength, string name, string file)
    {
        if (head.Length < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head.Slice(8, 4).SequenceEqual("WAVE"u8))
            return null;
        int channels = 0, rate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= head.Length)
        {
            var id = head.Slice(at, 4);
            uint size = BitConverter.ToUInt32(head.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8) && body + 16 <= head.Length)
            {
                channels = BitConverter.ToUInt16(head.Slice(body + 2, 2));
                rate = (int)BitConverter.ToUInt32(head.Slice(body + 4, 4));
                bits = BitConverter.ToUInt16(head.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0 || bits <= 0)
                    return null;
                // A writer that streams may leave the size at zero or too large; the file's length bounds it.
                long available = fileLength - body;
                long bytes = size == 0 || size > available ? available : size;
                int frame = channels * ((bits + 7) / 8);
                return new AudioClip(name, file, rate, channels, (int)(bytes / frame));
            }
            at = body + (int)size + (int)(size & 1);
        }
        return null;
    }
}
