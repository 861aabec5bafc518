using System.Buffers;

namespace Vostrel.LocalServer.Http;

/// <summary>
/// Bytes written in pieces of their own, however many there come to be. The serializer's own buffer for a record written
/// whole grows by doubling in the shared pool, which then keeps every size that it took, and an account of years is tens of
/// megabytes; pieces of a fixed size are let go of with the record.
/// </summary>
internal sealed class WrittenBytes : IBufferWriter<byte>
{
    /// <summary>Small enough for the young heap, which lets go of them soonest.</summary>
    private const int PieceBytes = 64 * 1024;

    /// <summary>Each piece, and how much of it is written.</summary>
    private readonly List<(byte[] Piece, int Used)> pieces = [];

    public long Length { get; private set; }

    public void Advance(int count)
    {
        var (piece, used) = pieces[^1];
        pieces[^1] = (piece, used + count);
        Length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        // What is left of the last piece goes unused when more is asked for at once.
        if (pieces.Count == 0 || pieces[^1].Piece.Length - pieces[^1].Used < Math.Max(sizeHint, 1))
        {
            pieces.Add((new byte[Math.Max(sizeHint, PieceBytes)], 0));
        }

        return pieces[^1].Piece.AsMemory(pieces[^1].Used);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    /// <summary>What was written, piece by piece.</summary>
    public IReadOnlyList<ReadOnlyMemory<byte>> Pieces => pieces.ConvertAll(piece => (ReadOnlyMemory<byte>)piece.Piece.AsMemory(0, piece.Used));

    /// <summary>What was written, in one array of its length.</summary>
    public byte[] ToArray()
    {
        var whole = new byte[Length];
        var rest = whole.AsSpan();
        foreach (var (piece, used) in pieces)
        {
            piece.AsSpan(0, used).CopyTo(rest);
            rest = rest[used..];
        }

        return whole;
    }
}
