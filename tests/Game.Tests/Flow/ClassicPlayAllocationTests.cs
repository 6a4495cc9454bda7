using Tarnik;

namespace Game.Tests.Flow;

/// <summary>
/// Real classic play through the headless host: the autoplayer throws, hits, clears stages and the game saves as it goes.
/// After a warm-up long enough for every screen of a stage change to have shown once, play allocates nothing at all.
/// </summary>
[Collection(AllocationChecks.Name)]
public class ClassicPlayAllocationTests
{
    // Nothing at all: one allocation in the window fails it.
    private const long CeilingBytes = 0;

    [Fact]
    public void ClassicAutoplayThroughStageChangesAndSavesAllocatesNothing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarnik-alloc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var files = new CountingFiles(new DiskFiles(dir));
        try
        {
            using var host = new GameHost(seed: 7, files: files,
                args: ["--headless", "--data-dir", dir, "--play", "classic:1", "--autoplay"]);
            Run(host, 3_000);
            const int frames = 3_000;
            int writesBefore, firstFrame, castCache;
            (int StageChanges, int BossFrames) seen;
            long bytes;
            int window = 0;
            do
            {
                // The runtime's cast cache doubles now and then (about 48 KB, at a moment of its choosing, on whichever
                // thread adds the entry that fills it): a window in which it grew is measured again, not excused.
                writesBefore = files.Writes;
                firstFrame = host.Scene.Time.frameCount;
                castCache = CastCacheLength();
                long before = GC.GetAllocatedBytesForCurrentThread();
                seen = Run(host, frames);
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            while (CastCacheLength() != castCache && ++window < 3);

            // The window holds what play is made of: stages cleared, a boss, knives stuck and knives clashing, saves.
            Assert.True(seen.StageChanges > 0, "no stage change in the measured frames");
            Assert.True(seen.BossFrames > 0, "no boss stage in the measured frames");
            Assert.True(files.Writes > writesBefore, "no save in the measured frames");
            var gm = host.Game;
            string clash = gm.sndClips[Snd.KnifeOnKnife].name;
            int hits = 0, clashes = 0;
            foreach (var play in host.Scene.Audio.Plays)
            {
                if (play.frame < firstFrame)
                    continue;
                if (play.clip == clash)
                    clashes++;
                else if (gm.sndCircleHit.Exists(c => c.name == play.clip))
                    hits++;
            }
            Assert.True(hits > 0 && clashes > 0, $"{hits} knives stuck and {clashes} clashes in the measured frames");
            Assert.True(bytes <= CeilingBytes, $"{bytes} B over {frames} frames of classic play");
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    private static int CastCacheLength() =>
        (typeof(object).Assembly.GetType("System.Runtime.CompilerServices.CastHelpers")
            ?.GetField("s_table", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
            ?.GetValue(null) as int[])?.Length ?? -1;

    /// <summary>Steps and draws <paramref name="frames"/> frames; tells how often the stage changed and how long a boss showed.</summary>
    private static (int StageChanges, int BossFrames) Run(GameHost host, int frames)
    {
        int changes = 0, boss = 0;
        int stage = host.Game.clsSaveLoadManager.clsSaveData?.nStage ?? 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            host.Scene.Render.Build();
            int now = host.Game.clsSaveLoadManager.clsSaveData?.nStage ?? 0;
            if (now != stage)
                changes++;
            if (GameManager.IsBossStage(now))
                boss++;
            stage = now;
        }
        return (changes, boss);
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
