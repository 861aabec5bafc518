using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vostrel.LocalServer.Http;

/// <summary>The JSON of requests, answers and stored records. Reading refuses nulls, so handlers never meet one.</summary>
/// <remarks>
/// Nothing here takes a buffer of a record's whole size from the shared pool, which would keep it for good: the serializer
/// writes a text or an array whole in such a buffer, and reads a text from one three times its length.
/// </remarks>
internal static class WireFormat
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullElements } },
    };

    /// <summary>What the serializer would take from <see cref="Options"/> when it makes its own writer.</summary>
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        MaxDepth = Options.MaxDepth,
    };

    public static string Write<T>(T record) => Encoding.UTF8.GetString(WriteUtf8(record));

    public static byte[] WriteUtf8<T>(T record) => WritePieces(record).ToArray();

    /// <summary>The record's UTF-8, in the pieces that it was written in.</summary>
    public static WrittenBytes WritePieces<T>(T record)
    {
        var bytes = new WrittenBytes();
        using (var writer = new Utf8JsonWriter(bytes, WriterOptions))
        {
            JsonSerializer.Serialize(writer, record, Options);
        }

        return bytes;
    }

    public static T Read<T>(string json) => Read<T>(Encoding.UTF8.GetBytes(json));

    public static T Read<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(utf8, Options)!;

    private static void RefuseNullElements(JsonTypeInfo type)
    {
        if (type is { Kind: JsonTypeInfoKind.Enumerable, ElementType.IsValueType: false, Type.IsArray: false })
        {
            type.OnDeserialized = list =>
            {
                if (list is IList elements && elements.Contains(null))
                {
                    throw new JsonException("A list holds null.");
                }
            };
        }
    }
}
