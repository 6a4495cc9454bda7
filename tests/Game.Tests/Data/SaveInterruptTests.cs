using Tarnik;

namespace Game.Tests.Data;

/// <summary>A save cut off by a crash or a power cut leaves the previous record to load.</summary>
public sealed class SaveInterruptTests
{
    [Fact]
    public void ASaveCutShortAnywhereLeavesThePreviousRecordLoadable()
    {
        var files = new CrashingFiles();
        var first = new DataRig(files);
        first.LoadSave();
        first.Save.clsSaveData.nApple = 123;
        first.Save.Save();

        first.Save.clsSaveData.nApple = 999;
        first.Save.clsSaveData.nMaxStage = 55;
        int length = SaveCodec.Encode(first.Save.clsSaveData).Length;
        var cuts = Enumerable.Range(0, length + 1).Where(c => c % 37 == 0 || c < 3 || c > length - 3).ToList();
        foreach (int cut in cuts)
        {
            files.CrashAfterBytes = cut;
            first.Save.Save();
            Assert.Equal(999, first.Save.clsSaveData.nApple);

            var next = new DataRig(files);
            Assert.Equal(SaveLoadManager.LoadRead, next.LoadSave());
            Assert.Equal(123, next.Save.clsSaveData.nApple);
        }
        Assert.Equal(cuts.Count, first.Log.Errors.Count);

        // Once the power stays on, the next save replaces the record as a whole.
        files.CrashAfterBytes = null;
        first.Save.Save();
        var last = new DataRig(files);
        Assert.Equal(SaveLoadManager.LoadRead, last.LoadSave());
        Assert.Equal((999, 55), (last.Save.clsSaveData.nApple, last.Save.clsSaveData.nMaxStage));
    }

    [Fact]
    public void OnDiskTheRecordIsReplacedWholeAndALeftoverOfACutSaveGoesAtTheNextStart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tarnik-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new DataRig(new DiskFiles(dir));
            Assert.Equal(SaveLoadManager.LoadNoFile, first.LoadSave());
            // What a save cut off by a crash leaves behind: a partial temporary file beside the record.
            File.WriteAllBytes(Path.Combine(dir, "save.dat.0123456789abcdef0123456789abcdef.tmp"), SaveCodec.Encode(first.Save.clsSaveData)[..40]);
            first.Save.clsSaveData.nApple = 321;
            first.Save.Save();

            var second = new DataRig(new DiskFiles(dir));
            Assert.Equal(SaveLoadManager.LoadRead, second.LoadSave());
            Assert.Equal(321, second.Save.clsSaveData.nApple);
            // The leftover of the cut save is gone at the next start; the good record read is kept as the last good copy.
            Assert.Equal(["save.dat", "save.dat.bak"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
            Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "save.dat")), File.ReadAllBytes(Path.Combine(dir, "save.dat.bak")));
            Assert.Empty(first.Log.Errors);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
