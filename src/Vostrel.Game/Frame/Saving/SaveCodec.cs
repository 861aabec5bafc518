using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vostrel.Game.Frame.Saving;

/// <summary>Turns saved records into bytes and back.</summary>
/// <remarks>
/// A record is all of its instance fields, private ones too, except events and those marked <see cref="NonSerializedAttribute"/>.
/// A field may hold a subclass of its type. The data only picks among the subclasses compiled beside that type; it never
/// names a type to load.
/// </remarks>
public static class SaveCodec
{
    private const BindingFlags OWN_MEMBERS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeRecord } },
    };

    /// <summary>Items of a list that one worker writes at a time.</summary>
    public const int PIECE = 500;

    public static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// The same bytes as <see cref="Encode{T}"/> gives a list of one long list. The long list is written in pieces side by side,
    /// while the caller waits: an empire of 10,000 hexes would take several frames' time on one core.
    /// </summary>
    public static byte[] EncodeOneList(IList list)
    {
        var type = list.GetType();
        var pieces = new byte[(list.Count + PIECE - 1) / PIECE][];
        Parallel.For(0, pieces.Length, piece =>
        {
            var part = (IList)Activator.CreateInstance(type)!;
            for (int i = piece * PIECE; i < Math.Min(list.Count, (piece + 1) * PIECE); i++)
            {
                part.Add(list[i]);
            }

            pieces[piece] = JsonSerializer.SerializeToUtf8Bytes(part, type, Options);
        });

        // Each piece is "[item,…]": their insides are joined by commas, inside two brackets more.
        var bytes = new MemoryStream();
        bytes.Write("[["u8);
        for (int piece = 0; piece < pieces.Length; piece++)
        {
            if (piece > 0)
            {
                bytes.WriteByte((byte)',');
            }

            bytes.Write(pieces[piece].AsSpan(1, pieces[piece].Length - 2));
        }

        bytes.Write("]]"u8);
        return bytes.ToArray();
    }

    /// <exception cref="JsonException">The bytes do not hold a <typeparamref name="T"/>.</exception>
    public static T? Decode<T>(byte[] bytes) => JsonSerializer.Deserialize<T>(bytes, Options);

    private static void DescribeRecord(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || Nullable.GetUnderlyingType(info.Type) is not null)
        {
            return;
        }

        info.Properties.Clear();
        foreach (var field in SavedFields(info.Type))
        {
            info.Properties.Add(DescribeField(info, field));
        }

        if (!info.Type.IsAbstract)
        {
            var constructor = info.Type.GetConstructor(OWN_MEMBERS, Type.EmptyTypes);
            info.CreateObject = () => constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(info.Type);
        }

        ListSubclasses(info);
    }

    private static IEnumerable<FieldInfo> SavedFields(Type? type) => type is null
        ? []
        : SavedFields(type.BaseType).Concat(type.GetFields(OWN_MEMBERS).Where(IsSaved));

    private static bool IsSaved(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate));

    private static JsonPropertyInfo DescribeField(JsonTypeInfo owner, FieldInfo field)
    {
        // The compiler names the field behind a property "<name>k__BackingField".
        var property = owner.CreateJsonPropertyInfo(field.FieldType, field.Name.TrimStart('<').Split('>')[0]);
        var read = CompileGetter(field);
        if (field.IsDefined(typeof(StoredSecretAttribute)))
        {
            property.Get = record => Apply(Secrets.Protect, read(record));
            property.Set = (record, value) => field.SetValue(record, Apply(Secrets.Unprotect, value));
        }
        else
        {
            property.Get = read;
            property.Set = field.SetValue;
        }

        return property;

        static object? Apply(Func<string, string?> cipher, object? value) =>
            value is string { Length: > 0 } text ? cipher(text) : value;
    }

    /// <summary>Reading a field through reflection costs more than the rest of writing it, and a save reads some 100,000.</summary>
    private static Func<object, object?> CompileGetter(FieldInfo field)
    {
        var record = Expression.Parameter(typeof(object), "record");
        var value = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        return Expression.Lambda<Func<object, object?>>(Expression.Convert(value, typeof(object)), record).Compile();
    }

    private static void ListSubclasses(JsonTypeInfo info)
    {
        if (info.Type.IsSealed)
        {
            return;
        }

        foreach (var type in info.Type.Assembly.GetTypes())
        {
            if (type.IsSubclassOf(info.Type) && type is { IsAbstract: false, ContainsGenericParameters: false })
            {
                info.PolymorphismOptions ??= new JsonPolymorphismOptions();
                info.PolymorphismOptions.DerivedTypes.Add(new JsonDerivedType(type, type.Name));
            }
        }
    }
}
