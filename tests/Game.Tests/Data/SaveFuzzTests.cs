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
        }
        Assert.Empty(rig.Log.Errors);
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
    private static byte[] Damage(Random r, byte[] good, int i)
    {
        var b = (byte[])good.Clone();
        switch (i % 8)
        {
            case 0:
                return b[..r.Next(0, b.Length)];
            case 1:
                for (int k = r.Next(1, 4); k > 0; k--)
                    b[r.Next(b.Length)] ^= (byte)(1 << r.Next(8));
                return b;
            case 2:
            {
                var noise = new byte[r.Next(0, 600)];
                r.NextBytes(noise);
                return noise;
            }
            case 3:
            {
                int at = r.Next(b.Length), len = r.Next(1, 40);
                return [.. b[..at], .. b[Math.Min(b.Length, at + len)..]];
            }
            case 4:
            {
                // A token swapped for another JSON value.
                string text = Encoding.UTF8.GetString(b);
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
            case 5:
            {
                // Reordered lines: the same fields in a different order, or the brackets in the wrong place.
                var lines = Encoding.UTF8.GetString(b).Split('\n');
                int a = r.Next(lines.Length), c = r.Next(lines.Length);
                (lines[a], lines[c]) = (lines[c], lines[a]);
                return Encoding.UTF8.GetBytes(string.Join('\n', lines));
            }
            case 6:
            {
                // Bytes inserted: stray characters, invalid UTF-8, a lone surrogate escape.
                byte[][] inserts = [[0xFF], [0xC3], "\\ud800"u8.ToArray(), "\"\""u8.ToArray(), [0], ","u8.ToArray()];
                int at = r.Next(b.Length);
                return [.. b[..at], .. inserts[r.Next(inserts.Length)], .. b[at..]];
            }
            default:
                return b; // an untouched file now and then: it must read back
        }
    }
}
