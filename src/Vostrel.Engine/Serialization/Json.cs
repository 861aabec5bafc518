using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vostrel.Engine.Serialization;

/// <summary>Reads and writes records as JSON objects whose keys are their public fields.</summary>
/// <remarks>
/// Fields go in declaration order, those of a base class first; properties are never members. <c>[JsonInclude]</c> adds a
/// private field, <c>[JsonIgnore]</c> or <c>[NonSerialized]</c> leaves a public one out. A missing text or list is written
/// as an empty one, and is read as an empty one unless the field is declared nullable.
/// </remarks>
public static class Json
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields } },
    };

    /// <summary>Writes the fields of the record's actual class, compactly.</summary>
    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>What the serializer would take from <see cref="Options"/> when it makes its own writer.</summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = Options.Encoder,
        Indented = Options.WriteIndented,
        MaxDepth = Options.MaxDepth,
    };

    /// <summary>
    /// <see cref="Write"/> in UTF-8, written a little at a time: a record of tens of megabytes would otherwise be built in one
    /// pooled buffer, which the pool keeps for good, or in a stream that doubles its array as it grows.
    /// </summary>
    public static byte[] WriteUtf8(object record)
    {
        var bytes = new WrittenBytes();
        using (var writer = new Utf8JsonWriter(bytes, WriterOptions))
        {
            JsonSerializer.Serialize(writer, record, record.GetType(), Options);
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// <see cref="WriteUtf8(object)"/>, but for one member, whose value <paramref name="value"/> writes in its place, whatever
    /// the record's field holds: a list of hundreds of thousands can so be written from what it is made of, rather than from
    /// records made of each item only to be written, which would all live until the whole record is.
    /// </summary>
    /// <param name="member">The name of one of the record's members.</param>
    /// <param name="value">Writes one value, as <see cref="Write"/> would write the member's.</param>
    /// <exception cref="ArgumentException">The record is not an object, or has no member of that name.</exception>
    public static byte[] WriteUtf8(object record, string member, Action<Utf8JsonWriter> value)
    {
        var members = Options.GetTypeInfo(record.GetType()) is { Kind: JsonTypeInfoKind.Object } info
            ? info.Properties
            : throw new ArgumentException($"A {record.GetType().Name} is not written as an object", nameof(record));
        if (!members.Any(written => written.Name == member))
        {
            throw new ArgumentException($"A {record.GetType().Name} has no member {member}", nameof(member));
        }

        var bytes = new WrittenBytes();
        using (var writer = new Utf8JsonWriter(bytes, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var written in members)
            {
                writer.WritePropertyName(written.Name);
                if (written.Name == member)
                {
                    value(writer);
                }
                else
                {
                    JsonSerializer.Serialize(writer, written.Get!(record), written.PropertyType, Options);
                }
            }

            writer.WriteEndObject();
        }

        return bytes.ToArray();
    }

    /// <summary>Reads a record from UTF-8 as it came, without first making a text of twice its size.</summary>
    /// <param name="unread">
    /// Members passed over wherever they stand, as a caller that replaces them would only let go of them: they keep what a
    /// new record holds.
    /// </param>
    /// <exception cref="JsonException">The bytes are not JSON of the record's shape, or not UTF-8.</exception>
    public static T? Read<T>(ReadOnlySpan<byte> utf8, IReadOnlySet<string>? unread = null) =>
        JsonSerializer.Deserialize(utf8, typeof(T), Leaving(unread)) is T record ? record : default;

    /// <summary>Reads a record; a blank text holds none.</summary>
    /// <inheritdoc cref="Read{T}(ReadOnlySpan{byte}, IReadOnlySet{string})" path="/param"/>
    /// <exception cref="JsonException">The text is not JSON of the record's shape.</exception>
    public static T? Read<T>(string? text, IReadOnlySet<string>? unread = null) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize(text, typeof(T), Leaving(unread)) is T record ? record : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string? text, Type type) =>
        string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, type, Options);

    /// <summary>The options that pass over members of these names, made once for each set of them.</summary>
    private static readonly ConcurrentDictionary<string, JsonSerializerOptions> Unread = new();

    private static JsonSerializerOptions Leaving(IReadOnlySet<string>? unread)
    {
        if (unread is null || unread.Count == 0)
        {
            return Options;
        }

        var names = unread.ToHashSet();
        return Unread.GetOrAdd(string.Join('\n', names.Order(StringComparer.Ordinal)), _ => new JsonSerializerOptions(Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFields, record => LeaveUnread(record, names) } },
        });
    }

    /// <summary>A member that cannot be set is passed over by the reader.</summary>
    private static void LeaveUnread(JsonTypeInfo record, IReadOnlySet<string> unread)
    {
        foreach (var member in record.Properties)
        {
            if (unread.Contains(member.Name))
            {
                member.Set = null;
            }
        }
    }

    private static void UseFields(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object || Nullable.GetUnderlyingType(record.Type) != null)
        {
            return;
        }

        record.Properties.Clear();
        record.CreateObject = () => Create(record.Type);
        var nullability = new NullabilityInfoContext();
        var neverNull = new List<(FieldInfo Field, Func<object> Empty)>();
        foreach (var field in MembersOf(record.Type))
        {
            var empty = EmptyValueOf(field.FieldType);
            var member = record.CreateJsonPropertyInfo(field.FieldType, field.Name);
            member.Get = owner => field.GetValue(owner) ?? empty?.Invoke();
            member.Set = field.SetValue;
            record.Properties.Add(member);
            if (empty != null && nullability.Create(field).ReadState != NullabilityState.Nullable)
            {
                neverNull.Add((field, empty));
            }
        }

        record.OnDeserialized = owner => FillGaps(owner, neverNull);
    }

    private static void FillGaps(object record, List<(FieldInfo Field, Func<object> Empty)> fields)
    {
        foreach (var (field, empty) in fields)
        {
            if (field.GetValue(record) == null)
            {
                field.SetValue(record, empty());
            }
        }
    }

    private static object Create(Type type) =>
        type.GetConstructor(OwnMembers, Type.EmptyTypes)?.Invoke(null)
        ?? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    private static IEnumerable<FieldInfo> MembersOf(Type? type) =>
        type == null ? [] : MembersOf(type.BaseType).Concat(type.GetFields(OwnMembers).Where(IsMember).OrderBy(f => f.MetadataToken));

    private static bool IsMember(FieldInfo field) =>
        (field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
        && !field.IsDefined(typeof(JsonIgnoreAttribute))
        && !field.IsDefined(typeof(NonSerializedAttribute));

    private static Func<object>? EmptyValueOf(Type type)
    {
        if (type == typeof(string))
        {
            return () => "";
        }

        if (type.IsSZArray)
        {
            return () => Array.CreateInstanceFromArrayType(type, 0);
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? () => Activator.CreateInstance(type)! : null;
    }
}
