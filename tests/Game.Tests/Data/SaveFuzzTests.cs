using System.Text;
using Tarnik;

namespace Game.Tests.Data;

/// <summary>Whatever the save file holds, loading finishes with a record the game can run on and never throws.</summary>
public sealed class SaveFuzzTests
{
    private const int Cases = 3000;

    [Fact]
    public void LoadAlwaysEndsWithAUsableRecord()
    {
        var random = new Random(20260501);
        var good = GoodFile();
        var files = new MemoryFiles();
        var rig = new DataRig(files);
        var outcomes = new int[3];
        for (int i = 0; i < Cases; i++)
        {
            byte[] bytes = Damage(random, good, i);
            files.WriteAllBytesAtomic(SaveLoadManager.SaveFileName, bytes);
            // Each case stands alone: no good copy of an earlier case to fall back on.
            files.Delete(SaveLoadManager.BackupFileName);
            int linesBefore = rig.Log.Errors.Count;
            rig.Save.clsSaveData = null!;
            rig.Save.bRWDisc = true;

            int result = rig.LoadSave();
            outcomes[result]++;
            var rec = rig.Save.clsSaveData;
            Assert.True(result != SaveLoadManager.LoadNoFile, $"case {i}: the file was there");
            Assert.NotNull(rec);
            Assert.NotNull(rec.lstBossLastKilledTime);
            Assert.NotNull(rec.lstBossLastKilledStar);
            Assert.NotNull(rec.dicPlayerKnives);
            Assert.NotNull(rec.dicMisc);
            // The game runs on: it can ask its questions and write the record back.
            rig.Save.GetChallengeBossKilledInfo(random.Next(0, 20), (_, _, _, _) => { });
            rig.Save.Save();
            Assert.IsType<SaveData>(SaveCodec.Decode(files.ReadAllBytes(SaveLoadManager.SaveFileName)));
            if (result == SaveLoadManager.LoadRecreated)
                Assert.Equal(0, rec.nApple);
            // A damaged file costs one log line and is kept aside; a file that reads costs nothing.
            Assert.Equal(result == SaveLoadManager.LoadRecreated ? 1 : 0, rig.Log.Errors.Count - linesBefore);
            Assert.InRange(files.List(SaveLoadManager.DamagedPrefix).Length, 0, SaveLoadManager.DamagedKept);
        }
        // Both roads were taken many times: damaged files that still read, and files that had to be replaced.
        Assert.True(outcomes[SaveLoadManager.LoadRead] > Cases / 20, $"read {outcomes[0]}");
        Assert.True(outcomes[SaveLoadManager.LoadRecreated] > Cases / 2, $"recreated {outcomes[2]}");
    }

    private static byte[] GoodFile()
    {
        var rec = new SaveData { nApple = 1234, nStage = 17, dicMisc = new() { ["Music"] = "on", ["rating"] = "no" } };
        rec.lstBossLastKilledStar[3] = 4;
        rec.dicPlayerKnives[27] = 1;
        return SaveCodec.Encode(rec);
    }

    /// <summary>Cut, flipped, spliced, shuffled or random bytes, and texts that are JSON but not quite a record.</summary>
    private static byte[] Damage(Random r, byte[] good, int i) => (i % 8) switch
    {
        0 => good[..r.Next(0, good.Length)],
        1 => FlipBits(r, good),
        2 => Noise(r),
        3 => CutOut(r, good),
        4 => SwapValue(r, good),
        5 => SwapLines(r, good),
        6 => Insert(r, good),
        _ => good, // an untouched file now and then: it must read back
    };

    private static byte[] FlipBits(Random r, byte[] good)
    {
        var b = (byte[])good.Clone();
        for (int k = r.Next(1, 4); k > 0; k--)
            b[r.Next(b.Length)] ^= (byte)(1 << r.Next(8));
        return b;
    }

    private static byte[] Noise(Random r)
    {
        var noise = new byte[r.Next(0, 600)];
        r.NextBytes(noise);
        return noise;
    }

    private static byte[] CutOut(Random r, byte[] good)
    {
        int at = r.Next(good.Length), len = r.Next(1, 40);
        return [.. good[..at], .. good[Math.Min(good.Length, at + len)..]];
    }

    /// <summary>One field's value swapped for another JSON value.</summary>
    private static byte[] SwapValue(Random r, byte[] good)
    {
        string text = Encoding.UTF8.GetString(good);
        string[] values = ["null", "true", "0", "-1", "2147483648", "\"x\"", "[]", "{}", "1e3", "\"0001-01-01T00:00:00.0000000\""];
        int start = text.IndexOf("\"value\": ", r.Next(text.Length), StringComparison.Ordinal);
        if (start < 0)
            start = text.IndexOf("\"value\": ", StringComparison.Ordinal);
        start += 9;
        int end = start;
        while (end < text.Length && text[end] is not (',' or '\n' or '}'))
            end++;
        return Encoding.UTF8.GetBytes(text[..start] + values[r.Next(values.Length)] + text[end..]);
    }

    /// <summary>Two lines exchanged: the same fields in another order, or the brackets in the wrong place.</summary>
    private static byte[] SwapLines(Random r, byte[] good)
    {
        var lines = Encoding.UTF8.GetString(good).Split('\n');
        int a = r.Next(lines.Length), c = r.Next(lines.Length);
        (lines[a], lines[c]) = (lines[c], lines[a]);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>Bytes inserted: stray characters, invalid UTF-8, a lone surrogate escape.</summary>
    private static byte[] Insert(Random r, byte[] good)
    {
        byte[][] inserts = [[0xFF], [0xC3], "\\ud800"u8.ToArray(), "\"\""u8.ToArray(), [0], ","u8.ToArray()];
        int at = r.Next(good.Length);
        return [.. good[..at], .. inserts[r.Next(inserts.Length)], .. good[at..]];
    }
}
