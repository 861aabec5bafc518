using System.Buffers;
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace Vostrel.LocalServer.Accounts;

/// <summary>
/// Reads a text of which an upload holds few distinct values many times over, such as a hex's building and district, as one
/// shared text for each value: an empire of years would otherwise be read into a million new texts at every upload, all of
/// them kept by each collection while the upload is under way.
/// </summary>
internal sealed class SharedText : JsonConverter<string>
{
    /// <summary>Longer values are rare enough to be read as they are.</summary>
    private const int MaxSharedBytes = 16;

    /// <summary>A body can hold any value, so only so many are kept.</summary>
    private const int MaxShared = 1024;

    private static readonly ConcurrentDictionary<string, string> Shared = new();
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> ByChars =
        Shared.GetAlternateLookup<ReadOnlySpan<char>>();

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => Of(ref reader);

    /// <summary>The text at the reader, shared where it can be.</summary>
    public static string Of(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("A text was expected.");
        }

        if (reader.HasValueSequence || reader.ValueIsEscaped || reader.ValueSpan.Length > MaxSharedBytes)
        {
            return reader.GetString()!;
        }

        // Bytes that are no UTF-8 are left to the reader, which refuses them in its own words.
        Span<char> chars = stackalloc char[MaxSharedBytes];
        if (Utf8.ToUtf16(reader.ValueSpan, chars, out _, out int length, replaceInvalidSequences: false) != OperationStatus.Done)
        {
            return reader.GetString()!;
        }

        if (ByChars.TryGetValue(chars[..length], out var known))
        {
            return known;
        }

        var text = reader.GetString()!;
        return Shared.Count < MaxShared ? Shared.GetOrAdd(text, text) : text;
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);
}
