using System.Buffers;

namespace Vostrel.Engine.Serialization;

/// <summary>
/// Bytes written in pieces of their own, however many there come to be. The serializer's own buffer for a record written
/// whole grows by doubling in the shared pool, which then keeps every size that it took, and a stream in memory grows by
/// doubling too, leaving arrays of twice the record's size and less behind: a player's account of years is tens of
/// megabytes. The pieces grow by doubling, and are let go of with the record. Past 64 KB they are large enough to live with
/// the large objects, which no young collection moves: the young heap would otherwise keep and move what a long record has
/// written so far at every collection while it is written, beside the game's frames but stopping them all the same.
/// </summary>
internal sealed class WrittenBytes : IBufferWriter<byte>
{
    private const int FirstPieceBytes = 256;
    private const int LargestPieceBytes = 1024 * 1024;

    /// <summary>Each piece, and how much of it is written.</summary>
    private readonly List<(byte[] Piece, int Used)> _pieces = [];

    public long Length { get; private set; }

    public void Advance(int count)
    {
        var (piece, used) = _pieces[^1];
        _pieces[^1] = (piece, used + count);
        Length += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        // What is left of the last piece goes unused when more is asked for at once.
        if (_pieces.Count == 0 || _pieces[^1].Piece.Length - _pieces[^1].Used < Math.Max(sizeHint, 1))
        {
            int next = _pieces.Count == 0 ? FirstPieceBytes : Math.Min(2 * _pieces[^1].Piece.Length, LargestPieceBytes);
            _pieces.Add((GC.AllocateUninitializedArray<byte>(Math.Max(sizeHint, next)), 0));
        }

        return _pieces[^1].Piece.AsMemory(_pieces[^1].Used);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    /// <summary>What was written, in one array of its length.</summary>
    public byte[] ToArray()
    {
        var whole = GC.AllocateUninitializedArray<byte>(checked((int)Length));
        var rest = whole.AsSpan();
        foreach (var (piece, used) in _pieces)
        {
            piece.AsSpan(0, used).CopyTo(rest);
            rest = rest[used..];
        }

        return whole;
    }
}
