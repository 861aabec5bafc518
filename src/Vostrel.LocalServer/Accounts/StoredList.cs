using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vostrel.LocalServer.Accounts;

/// <summary>A player's list in an answer, written from its stored JSON entry by entry.</summary>
[JsonConverter(typeof(Writer))]
internal sealed class StoredList(byte[] utf8)
{
    private readonly byte[] utf8 = utf8;

    /// <summary>A list with nothing in it yet.</summary>
    public static StoredList Empty => new("[]"u8.ToArray());

    /// <summary>Gives each entry to the answer's writer as it is stored, so that the writer goes on in pieces of its own.</summary>
    private sealed class Writer : JsonConverter<StoredList>
    {
        public override StoredList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A stored list is only ever written.");

        public override void Write(Utf8JsonWriter writer, StoredList value, JsonSerializerOptions options)
        {
            var stored = value.utf8.AsSpan();
            var reader = new Utf8JsonReader(stored);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A stored list is not a list.");
            }

            writer.WriteStartArray();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                writer.WriteRawValue(stored[start..(int)reader.BytesConsumed], skipInputValidation: true);
            }

            writer.WriteEndArray();
        }
    }
}
