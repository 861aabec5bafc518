using Vostrel.Engine.Serialization;

namespace Vostrel.Engine.Tests.Serialization;

public sealed class WrittenBytesTests
{
    /// <summary>
    /// A young collection while a long record is written moves what it has kept of it so far, and every collection after it
    /// moves that again: the pieces of a long record go where collections leave them in place.
    /// </summary>
    [Fact]
    public void KeepsTheBytesOfALongRecordWhereYoungCollectionsLeaveThem()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var bytes = new WrittenBytes();
        for (int i = 0; i < 8_000; i++)
        {
            bytes.GetSpan(1000)[..1000].Fill((byte)'7');
            bytes.Advance(1000);
        }

        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Assert.InRange(GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes, 0, 1024 * 1024);
        var whole = bytes.ToArray();
        Assert.Equal(8_000_000, whole.Length);
        Assert.Equal(-1, whole.AsSpan().IndexOfAnyExcept((byte)'7'));
    }
}
