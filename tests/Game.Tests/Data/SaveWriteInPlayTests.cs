using Tarnik;

namespace Game.Tests.Data;

/// <summary>
/// The game writes its record to the disk as each stage clears, mid-play: the write makes no garbage on any thread, and the
/// file holds exactly what the runtime's own file calls would have written.
/// </summary>
[Collection(AllocationChecks.Name)]
public sealed class SaveWriteInPlayTests
{
    /// <summary>A player well into the game: apples, a late stage, gem knives, the ads bought off, a boss star.</summary>
    private static byte[] RichVipRecord()
    {
        var rec = new SaveData { nApple = 4321, nScore = 900, nMaxScore = 2500, nStage = 42, nMaxStage = 44, nCurKnifeID = 27, bNoAds = true, bNewPlayer = false, dicMisc = null! };
        rec.dicPlayerKnives[5] = 1;
        rec.dicPlayerKnives[27] = 3;
        rec.dicPlayerKnives[28] = 1;
        rec.lstBossLastKilledStar[0] = 2;
        return SaveCodec.Encode(rec);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 42)]
    public void AStageClearedSavesWithoutGarbageAndTheFileIsWhatTheRuntimesCallsWrite(bool rich, int stage)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-save-write-" + Guid.NewGuid().ToString("N"));
        var managedDir = dir + "-runtime";
        Directory.CreateDirectory(dir);
        try
        {
            if (rich)
                File.WriteAllBytes(Path.Combine(dir, SaveLoadManager.SaveFileName), RichVipRecord());
            using var host = new GameHost(seed: 7, files: new DiskFiles(dir),
                args: ["--headless", "--data-dir", dir, "--play", $"classic:{stage}", "--autoplay"]);
            var save = host.Game.clsSaveLoadManager;
            // Two stages cleared by real throws (the autoplayer may lose a late one and play on from the first): the game has
            // saved on its own, in play, at each.
            host.StepUntil(() => host.Game.nGameTimes >= 2, 240, "two stages cleared");
            var file = Path.Combine(dir, SaveLoadManager.SaveFileName);
            // Written as the second stage was won, before the game moved on to the next.
            Assert.Equal(save.clsSaveData.nStage - 1, Assert.IsType<SaveData>(SaveCodec.Decode(File.ReadAllBytes(file))).nStage);

            var thread = new long[3];
            var all = new long[3];
            for (int p = 0; p < 3; p++)
            {
                long t0 = GC.GetAllocatedBytesForCurrentThread(), a0 = GC.GetTotalAllocatedBytes(true);
                save.Save();
                thread[p] = GC.GetAllocatedBytesForCurrentThread() - t0;
                all[p] = GC.GetTotalAllocatedBytes(true) - a0;
            }
            Assert.True(thread.Min() == 0 && all.Min() == 0, $"this thread: {string.Join(", ", thread)}; all threads: {string.Join(", ", all)}");

            var written = File.ReadAllBytes(file);
            new DiskFiles(managedDir, systemCalls: false).WriteAllBytesAtomic(SaveLoadManager.SaveFileName, SaveCodec.Encode(save.clsSaveData));
            Assert.Equal(File.ReadAllBytes(Path.Combine(managedDir, SaveLoadManager.SaveFileName)), written);
            var back = Assert.IsType<SaveData>(SaveCodec.Decode(written));
            Assert.Equal((save.clsSaveData.nStage, save.clsSaveData.nApple, save.clsSaveData.bNoAds), (back.nStage, back.nApple, back.bNoAds));
            if (rich)
                Assert.Equal((44, true, 3), (back.nMaxStage, back.bNoAds, back.dicPlayerKnives[27]));
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
            Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("ERROR ", StringComparison.Ordinal));
        }
        finally
        {
            foreach (var d in new[] { dir, managedDir })
            {
                try { if (Directory.Exists(d)) Directory.Delete(d, true); }
                catch (IOException) { }
            }
        }
    }
}
