using System.Buffers;
using System.Text;

namespace Vostrel.Engine.Storage;

/// <summary>
/// A text of megabytes whose characters are worked out only when they are needed. The store keeps it as it is, tells at a
/// glance whether it changed, and writes its bytes beside the game, so that the frame that sets it builds no string.
/// </summary>
/// <remarks>It must not change once made: it may be read on another thread at any time after.</remarks>
public abstract class LongText
{
    /// <summary>The number of bytes of the text in UTF-8.</summary>
    public abstract int Utf8Length { get; }

    /// <summary>Writes the text in UTF-8 to the first <see cref="Utf8Length"/> bytes of <paramref name="destination"/>.</summary>
    public abstract void WriteUtf8(Span<byte> destination);

    /// <summary>The text itself, built afresh.</summary>
    public override string ToString()
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Utf8Length);
        try
        {
            WriteUtf8(bytes);
            return Encoding.UTF8.GetString(bytes, 0, Utf8Length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Whether two are the same text. Subclasses compare what they are made of, which is cheaper than the text.</summary>
    public abstract override bool Equals(object? other);

    public abstract override int GetHashCode();
}
