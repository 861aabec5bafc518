using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vostrel.LocalServer.Http;

/// <summary>The JSON of requests, answers and stored records. Reading refuses nulls, so handlers never meet one.</summary>
internal static class WireFormat
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RefuseNullElements } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static byte[] WriteUtf8<T>(T record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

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
