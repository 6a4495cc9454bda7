using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// Real classic play through the headless host: the autoplayer throws, hits, clears stages and the game saves as it goes.
/// After a warm-up long enough for every pool to have been filled, the bytes allocated per frame stay under a hard ceiling.
/// </summary>
public class ClassicPlayAllocationTests
{
    // Not yet nothing (measured 124 in a debug build): what is left comes mostly from physics fixtures made for knives
    // stuck at new places on the log, then the hit handling, stage builds, the buttons the autoplayer presses and the
    // save's file write. Lower it as those go.
    private const double CeilingBytesPerFrame = 130;

    [Fact]
    public void ClassicAutoplayThroughStageChangesAndSavesStaysUnderTheCeiling()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-alloc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var files = new CountingFiles(new DiskFiles(dir));
        try
        {
            using var host = new GameHost(seed: 7, files: files,
                args: ["--headless", "--data-dir", dir, "--play", "classic:1", "--autoplay"]);
            Run(host, 3_000);
            int writesBefore = files.Writes;

            const int frames = 3_000;
            long before = GC.GetAllocatedBytesForCurrentThread();
            int stageChanges = Run(host, frames);
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;

            Assert.True(stageChanges > 0, "no stage change in the measured frames");
            Assert.True(files.Writes > writesBefore, "no save in the measured frames");
            Assert.True(perFrame <= CeilingBytesPerFrame, $"{perFrame:0.0} B per frame over {frames} frames of classic play");
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    /// <summary>Steps and draws <paramref name="frames"/> frames; returns how often the stage changed.</summary>
    private static int Run(GameHost host, int frames)
    {
        int changes = 0;
        int stage = host.Game.clsSaveLoadManager.clsSaveData?.nStage ?? 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            host.Scene.Render.Build();
            int now = host.Game.clsSaveLoadManager.clsSaveData?.nStage ?? 0;
            if (now != stage)
                changes++;
            stage = now;
        }
        return changes;
    }

    /// <summary>The real files, counting the writes (the saves).</summary>
    private sealed class CountingFiles(IFiles inner) : IFiles
    {
        public int Writes { get; private set; }
        public string DataPath => inner.DataPath;
        public bool Exists(string name) => inner.Exists(name);
        public byte[] ReadAllBytes(string name) => inner.ReadAllBytes(name);
        public byte[] ReadAllBytes(string name, int maxBytes) => inner.ReadAllBytes(name, maxBytes);

        public void WriteAllBytesAtomic(string name, byte[] data)
        {
            Writes++;
            inner.WriteAllBytesAtomic(name, data);
        }

        public void WriteAllBytesAtomic(string name, ReadOnlySpan<byte> data)
        {
            Writes++;
            inner.WriteAllBytesAtomic(name, data);
        }

        public void Delete(string name) => inner.Delete(name);
        public void Move(string name, string newName) => inner.Move(name, newName);
        public string[] List(string prefix) => inner.List(prefix);
        public int DeleteTemporaries(string name) => inner.DeleteTemporaries(name);
    }
}
