/*
 * Turns samples into the bytes of a WAV file and back. Encode writes a fixed 44-byte header and
 * then two bytes per sample; Decode reads the header fields at the same fixed offsets and expects
 * the data right behind them, so a change to the layout in one must be made in the other. Both
 * work in memory only and leave reading and writing the file to the caller.
 */
using System.Buffers.Binary;

namespace Tarnik.SoundGen;

/// <summary>Mono 16-bit PCM WAV at 44.1 kHz: the one format the game's clips use.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    /// <summary>Quantises to 16 bits (rounding half away from zero, clamped) and writes a canonical 44-byte-header file.</summary>
    public static byte[] Encode(ReadOnlySpan<double> samples)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[HeaderBytes + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out the tag and the size field itself: 44 − 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);      // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);      // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Dsp.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Dsp.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);      // block align
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);     // bits
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // 0.5 gives 16383.5 and rounds to 16384, −0.5 to −16384, so both halves of a wave are
            // treated alike.
            double v = Math.Round(samples[i] * 32767.0, MidpointRounding.AwayFromZero);
            // The clamp must come before the cast, since a loud mix can leave the 16-bit range:
            // 1.5 gives 49151 and is stored as 32767.
            short q = (short)Math.Clamp(v, -32767.0, 32767.0);
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], q);
        }
        return b;
    }

    /// <summary>Reads back a file written by <see cref="Encode"/>, as samples in −1..1.</summary>
    public static double[] Decode(ReadOnlySpan<byte> file)
    {
        // The length is tested first so that the header slices below stay inside the span.
        if (file.Length < HeaderBytes || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF/WAVE file");
        if (BinaryPrimitives.ReadInt16LittleEndian(file[20..]) != 1 || BinaryPrimitives.ReadInt16LittleEndian(file[22..]) != 1
            || BinaryPrimitives.ReadInt32LittleEndian(file[24..]) != Dsp.SampleRate || BinaryPrimitives.ReadInt16LittleEndian(file[34..]) != 16)
        {
            throw new InvalidDataException("not mono 16-bit PCM at 44.1 kHz");
        }

        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(file[40..]);
        var x = new double[dataBytes / 2];
        for (int i = 0; i < x.Length; i++)
            x[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(HeaderBytes + 2 * i)..]) / 32767.0;
        return x;
    }
}
