using System.Buffers;

namespace Vostrel.LocalServer.Http;

/// <summary>
/// Bytes written in pieces of their own, however many there come to be. The serializer's own buffer for a record written
/// whole grows by doubling in the shared pool, which then keeps every size that it took, and an account of years is tens of
/// megabytes; pieces of its own are let go of with the record.
/// </summary>
/// <remarks>
/// The first piece is small and in the young heap, as nearly every record fits in it. Each later one is twice as large as the
/// one before, up to a cap, and so lives with the large objects, which a young collection neither keeps nor moves: written in
/// small pieces, the tens of megabytes of an account of years were all still held while it was written, and every young
/// collection meanwhile copied what had been written since the one before, then again into the oldest generation.
/// </remarks>
internal sealed class WrittenBytes : IBufferWriter<byte>
{
    private const int FirstPieceBytes = 64 * 1024;

    /// <summary>Above what the runtime puts with the large objects, 85,000 bytes.</summary>
    private const int SecondPieceBytes = 128 * 1024;

    /// <summary>What a piece that is not filled may leave unused.</summary>
    private const int MaxPieceBytes = 1024 * 1024;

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
            pieces.Add((new byte[Math.Max(sizeHint, NextPieceBytes())], 0));
        }

        return pieces[^1].Piece.AsMemory(pieces[^1].Used);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    private int NextPieceBytes() => pieces.Count == 0
        ? FirstPieceBytes
        : Math.Clamp(pieces[^1].Piece.Length * 2, SecondPieceBytes, MaxPieceBytes);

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
