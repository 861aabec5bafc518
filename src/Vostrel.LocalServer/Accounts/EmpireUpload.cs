using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Accounts;

/// <summary>
/// The empire of an uploaded account, checked and written as the text to store while it is read, hex by hex: an empire of
/// years is hundreds of thousands of hexes, which read into a list and written again from it made a list of their whole
/// size, grown by doubling, and some 250 bytes of small objects for each hex on the way.
/// </summary>
[JsonConverter(typeof(Reader))]
internal sealed class EmpireUpload
{
    private EmpireUpload(WrittenBytes stored, bool isValid)
    {
        Stored = stored;
        IsValid = isValid;
    }

    /// <summary>The list as it is stored: what the serializer writes for the hexes that were read.</summary>
    public WrittenBytes Stored { get; }

    /// <summary>Whether every hex is one that the game can read back.</summary>
    public bool IsValid { get; }

    /// <summary>
    /// Reads the hexes as the serializer reads a list of <see cref="EmpireHex"/>, and refuses what it refuses at the same
    /// place: a member missing, null or of another type, and anything that is no JSON. Members of no hex are passed over, and
    /// of one given twice the last is taken.
    /// </summary>
    private sealed class Reader : JsonConverter<EmpireUpload>
    {
        /// <summary>Where the list stands in an upload, which the serializer does not tell a converter.</summary>
        private const string ListPath = "$.playerHexes";

        /// <summary>The members of a hex, as they are written; each one's place here is its number below.</summary>
        private static readonly JsonEncodedText[] Names =
        [
            JsonEncodedText.Encode("x"),
            JsonEncodedText.Encode("y"),
            JsonEncodedText.Encode("buildingType"),
            JsonEncodedText.Encode("districtType"),
            JsonEncodedText.Encode("capturePoints"),
        ];

        private const int X = 0, Y = 1, Building = 2, District = 3, Points = 4, None = -1;

        /// <summary>Every member seen, one bit for each.</summary>
        private const int All = (1 << (Points + 1)) - 1;

        public override EmpireUpload Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray)
            {
                throw new JsonException("A list was expected.", ListPath, null, null);
            }

            var stored = new WrittenBytes();
            bool isValid = true;
            using (var writer = new Utf8JsonWriter(stored, WireFormat.WriterOptions))
            {
                writer.WriteStartArray();
                for (int index = 0; ; index++)
                {
                    Next(ref reader, index, null);
                    if (reader.TokenType == JsonTokenType.EndArray)
                    {
                        break;
                    }

                    var hex = ReadHex(ref reader, index);

                    // A refused upload stores nothing, so nothing more need be written.
                    isValid = isValid && PlayerLists.IsValidHex(hex);
                    if (isValid)
                    {
                        Write(writer, hex);
                    }
                }

                writer.WriteEndArray();
            }

            return new EmpireUpload(stored, isValid);
        }

        public override void Write(Utf8JsonWriter writer, EmpireUpload value, JsonSerializerOptions options) =>
            throw new NotSupportedException("An uploaded empire is only ever read.");

        private static EmpireHex ReadHex(ref Utf8JsonReader reader, int index)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw Refused(index, null, null);
            }

            int x = 0, y = 0, points = 0, seen = 0;
            string building = "", district = "";
            while (true)
            {
                Next(ref reader, index, null);
                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    break;
                }

                var member = Member(ref reader, index);
                var name = member == None ? NameOf(ref reader, index) : Names[member].Value;

                Next(ref reader, index, name);
                try
                {
                    switch (member)
                    {
                        case X:
                            x = Integer(ref reader, index, name);
                            break;
                        case Y:
                            y = Integer(ref reader, index, name);
                            break;
                        case Points:
                            points = Integer(ref reader, index, name);
                            break;
                        case Building:
                            building = Text(ref reader, index, name);
                            break;
                        case District:
                            district = Text(ref reader, index, name);
                            break;
                        default:
                            reader.Skip();
                            break;
                    }
                }
                catch (JsonException error) when (error.Path is null)
                {
                    throw Refused(index, name, error);
                }
                catch (InvalidOperationException error)
                {
                    // The reader's own word for a text that is no Unicode, which the serializer refuses as no JSON.
                    throw Refused(index, name, error);
                }

                seen |= member == None ? 0 : 1 << member;
            }

            return seen == All ? new EmpireHex(x, y, building, district, points) : throw Refused(index, null, null);
        }

        /// <summary>Which member of a hex the name at the reader is, or <see cref="None"/> for one of no hex.</summary>
        private static int Member(ref Utf8JsonReader reader, int index)
        {
            try
            {
                for (int member = 0; member < Names.Length; member++)
                {
                    if (reader.ValueTextEquals(Names[member].EncodedUtf8Bytes))
                    {
                        return member;
                    }
                }

                return None;
            }
            catch (InvalidOperationException error)
            {
                // A name escaping half of a surrogate pair cannot be unescaped, which the serializer refuses at the hex.
                throw Refused(index, null, error);
            }
        }

        private static int Integer(ref Utf8JsonReader reader, int index, string name) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)
                ? value
                : throw Refused(index, name, null);

        private static string Text(ref Utf8JsonReader reader, int index, string name) =>
            reader.TokenType == JsonTokenType.Null ? throw Refused(index, name, null) : SharedText.Of(ref reader);

        /// <summary>The next token, or the place where the body stops being JSON.</summary>
        private static void Next(ref Utf8JsonReader reader, int index, string? name)
        {
            try
            {
                reader.Read();
            }
            catch (JsonException error)
            {
                throw Refused(index, name, error);
            }
        }

        /// <summary>A member of no hex, by the name that the serializer's place of a fault would give it.</summary>
        private static string NameOf(ref Utf8JsonReader reader, int index)
        {
            try
            {
                return reader.GetString()!;
            }
            catch (InvalidOperationException)
            {
                // Such a name is passed over like any other; it is only named should its value be no JSON.
                return Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
            }
        }

        private static void Write(Utf8JsonWriter writer, EmpireHex hex)
        {
            writer.WriteStartObject();
            writer.WriteNumber(Names[X], hex.X);
            writer.WriteNumber(Names[Y], hex.Y);
            writer.WriteString(Names[Building], hex.BuildingType);
            writer.WriteString(Names[District], hex.DistrictType);
            writer.WriteNumber(Names[Points], hex.CapturePoints);
            writer.WriteEndObject();
        }

        private static JsonException Refused(int index, string? member, Exception? inner) =>
            new("The JSON value could not be read as a hex.", Place(index, member), null, null, inner);

        /// <summary>The place as the serializer writes it, with a name that would not read plainly after a dot in brackets.</summary>
        private static string Place(int index, string? member)
        {
            var place = $"{ListPath}[{index}]";
            if (member is null)
            {
                return place;
            }

            return member.AsSpan().IndexOfAny(".'/\"[]()\t\n\r\f\b\\\u0085\u2028\u2029 ") < 0 ? $"{place}.{member}" : $"{place}['{member}']";
        }
    }
}
