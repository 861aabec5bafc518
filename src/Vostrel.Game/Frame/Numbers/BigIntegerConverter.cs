/*
 * Carries the value as a JSON string both ways, so its digits are not limited by a JSON number's
 * precision.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vostrel.Game.Frame.Numbers;

/// <summary>Stores a <see cref="BigInteger"/> as its decimal text.</summary>
public sealed class BigIntegerConverter : JsonConverter<BigInteger>
{
    public override BigInteger Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return new BigInteger(reader.GetString()!);
        }
        catch (ArgumentException error)
        {
            // Text the constructor rejects with an ArgumentException surfaces as malformed JSON,
            // with the cause kept inside.
            throw new JsonException(error.Message, error);
        }
    }

    public override void Write(Utf8JsonWriter writer, BigInteger value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToNumberString());
}
