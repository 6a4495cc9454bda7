/*
 * Encodes one record again and again through the same buffer and writer. The measured pass must
 * allocate nothing on this thread, give the same bytes as the plain Encode, and decode to the same
 * date and knife.
 */
using System.Buffers;
using System.Text.Json;
using Tarnik;

namespace Game.Tests.Data;

/// <summary>The game saves as a stage clears, mid-play: encoding into the kept buffer must make no garbage.</summary>
[Collection(AllocationChecks.Name)]
public sealed class SaveEncodeAllocationTests
{
    [Fact]
    public void ARecordEncodesIntoAKeptBufferWithoutGarbageAndAsThePlainEncoderWritesIt()
    {
        var rec = new SaveData
        {
            nScore = 1234,
            nStage = 27,
            dtDailyReward = new DateTime(2024, 5, 1, 12, 30, 15, DateTimeKind.Local).AddTicks(1234567),
            dicMisc = new() { ["rating"] = "no", ["tag_0"] = "3,7" },
        };
        rec.dicPlayerKnives[131] = 1;
        var buffer = new ArrayBufferWriter<byte>(8192);
        var writer = new Utf8JsonWriter(buffer, SaveCodec.WriterOptions);
        // Warm-up: the first passes may allocate for one-time work such as compiling methods and
        // filling caches, which must be over before counting starts.
        for (int i = 0; i < 3; i++)
        {
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            SaveCodec.Encode(rec, writer);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Both resets are needed: the buffer would otherwise append to the last document, and the
        // writer would still hold its finished state.
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        SaveCodec.Encode(rec, writer);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal(SaveCodec.Encode(rec), buffer.WrittenSpan.ToArray());
        var back = Assert.IsType<SaveData>(SaveCodec.Decode(buffer.WrittenSpan.ToArray()));
        Assert.Equal(rec.dtDailyReward, back.dtDailyReward);
        Assert.Equal(1, back.dicPlayerKnives[131]);
    }
}
