using System.Runtime.InteropServices;
using Vostrel.Engine.Serialization;

namespace Vostrel.Engine.Tests.Serialization;

public sealed class WrittenBytesTests
{
    /// <summary>
    /// A young collection while a long record is written moves what it has kept of it so far, and every collection after it
    /// moves that again: the pieces of a long record go where collections leave them in place, and only its first few are
    /// young. Each piece is looked at as it is handed out, before anything else can have moved it.
    /// </summary>
    [Fact]
    public void KeepsTheBytesOfALongRecordWhereYoungCollectionsLeaveThem()
    {
        var bytes = new WrittenBytes();
        byte[]? last = null;
        long young = 0;
        for (int i = 0; i < 8_000; i++)
        {
            var memory = bytes.GetMemory(1000);
            Assert.True(MemoryMarshal.TryGetArray<byte>(memory, out var piece));
            if (piece.Array != last)
            {
                last = piece.Array!;
                young += GC.GetGeneration(last) < GC.MaxGeneration ? last.Length : 0;
            }

            memory.Span[..1000].Fill((byte)'7');
            bytes.Advance(1000);
        }

        Assert.InRange(young, 0, 1024 * 1024);
        var whole = bytes.ToArray();
        Assert.Equal(8_000_000, whole.Length);
        Assert.Equal(-1, whole.AsSpan().IndexOfAnyExcept((byte)'7'));
    }
}
