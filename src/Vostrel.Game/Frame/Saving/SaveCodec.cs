using System.Buffers;
using System.Collections.Concurrent;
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

    /// <summary>A list longer than this is worth the bookkeeping of <see cref="EncodeOneList"/>.</summary>
    public const int PIECE = 500;

    /// <summary>Items of a long list that one worker takes at a time.</summary>
    private const int WORKER_SHARE = 250;

    /// <summary>The bytes last written for a flat item of a long list, and a copy of the item as it was then.</summary>
    private static readonly ConditionalWeakTable<object, Written> Memo = [];

    private static readonly ConcurrentDictionary<Type, FlatRecord?> FlatRecords = new();

    /// <summary>The bytes and the text that a long list was last encoded to.</summary>
    private static readonly ConditionalWeakTable<IList, Text> LastTexts = [];

    public static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// The same bytes as <see cref="Encode{T}"/> gives a list of one long list. An empire of 10,000 hexes would take several
    /// frames' time to write afresh, but most of its hexes are flat records, all numbers and texts, that seldom change: such an
    /// item whose fields hold what they held last time is given the bytes it was given then. The rest is written by several
    /// workers side by side, while the caller waits.
    /// </summary>
    public static byte[] EncodeOneList(IList list) => EncodeOneList(list, bytes => bytes.ToArray());

    /// <summary>
    /// The Base64 text of <see cref="EncodeOneList(IList)"/>. A list that encodes as it did the last time is given the same
    /// text again, which its cache sees at a glance to be unchanged: a new one would be megabytes for the collector.
    /// </summary>
    public static string EncodeOneListAsBase64(IList list) => EncodeOneList(list, bytes =>
    {
        if (LastTexts.TryGetValue(list, out var last) && bytes.SequenceEqual(last.bytes.AsSpan(0, last.length)))
        {
            return last.text;
        }

        var kept = last != null && last.bytes.Length >= bytes.Length ? last.bytes : new byte[bytes.Length + bytes.Length / 4];
        bytes.CopyTo(kept);
        var text = Convert.ToBase64String(bytes);
        LastTexts.AddOrUpdate(list, new Text(kept, bytes.Length, text));
        return text;
    });

    private static TResult EncodeOneList<TResult>(IList list, Func<ReadOnlySpan<byte>, TResult> take)
    {
        var itemType = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);
        var flat = itemType.IsValueType ? null : FlatRecords.GetOrAdd(itemType, DescribeFlatRecord);
        var items = new byte[list.Count][];
        int shares = (list.Count + WORKER_SHARE - 1) / WORKER_SHARE;
        Parallel.For(0, shares, share =>
        {
            for (int i = share * WORKER_SHARE; i < Math.Min(list.Count, (share + 1) * WORKER_SHARE); i++)
            {
                items[i] = Encoded(list[i], itemType, flat);
            }
        });

        // "[[item,…]]", in a buffer that the next save will use again: each item after its comma, from where the ones
        // before it end.
        var starts = new int[items.Length + 1];
        starts[0] = 2;
        for (int i = 0; i < items.Length; i++)
        {
            starts[i + 1] = starts[i] + items[i].Length + 1;
        }

        int length = items.Length == 0 ? 4 : starts[^1] + 1;
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            bytes[0] = bytes[1] = (byte)'[';
            Parallel.For(0, shares, share =>
            {
                for (int i = share * WORKER_SHARE; i < Math.Min(items.Length, (share + 1) * WORKER_SHARE); i++)
                {
                    items[i].AsSpan().CopyTo(bytes.AsSpan(starts[i]));
                    bytes[starts[i + 1] - 1] = (byte)',';
                }
            });

            bytes[length - 2] = bytes[length - 1] = (byte)']';
            return take(bytes.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>The bytes of one item of a long list: those of the last save if it is a flat record that has not changed since.</summary>
    private static byte[] Encoded(object? item, Type itemType, FlatRecord? flat)
    {
        if (flat == null || item?.GetType() != itemType)
        {
            return JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
        }

        if (Memo.TryGetValue(item, out var written) && flat.Same(item, written.record))
        {
            return written.bytes;
        }

        var bytes = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
        if (flat.IsFlat(item))
        {
            Memo.AddOrUpdate(item, new Written(Copy(item), bytes));
        }

        return bytes;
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

    /// <summary>
    /// How to tell a flat record, whose saved fields hold only numbers, flags, texts and nothing, and whether two are alike.
    /// Null for what is not written as its fields, and for a record whose bytes may differ from one writing to the next, as a
    /// protected secret's do.
    /// </summary>
    private static FlatRecord? DescribeFlatRecord(Type type)
    {
        var fields = SavedFields(type).ToList();
        if (Options.GetTypeInfo(type).Kind != JsonTypeInfoKind.Object || fields.Any(field => field.IsDefined(typeof(StoredSecretAttribute))))
        {
            return null;
        }

        var (left, right) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (one, other) = (Expression.Convert(left, type), Expression.Convert(right, type));
        var flat = new List<Expression>();
        var alike = new List<Expression>();
        foreach (var field in fields)
        {
            // Floating-point numbers are left out: -0 equals 0, but is written otherwise.
            var kind = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            if ((kind.IsPrimitive && kind != typeof(float) && kind != typeof(double)) || kind.IsEnum || kind == typeof(string))
            {
                alike.Add(Expression.Equal(Expression.Field(one, field), Expression.Field(other, field)));
            }
            else if (!field.FieldType.IsValueType)
            {
                flat.Add(Expression.Equal(Expression.Field(one, field), Expression.Constant(null, field.FieldType)));
            }
            else
            {
                return null;
            }
        }

        var isFlat = flat.Aggregate((Expression)Expression.Constant(true), Expression.AndAlso);
        var same = alike.Aggregate(isFlat, Expression.AndAlso);
        return new FlatRecord(
            Expression.Lambda<Func<object, bool>>(isFlat, left).Compile(),
            Expression.Lambda<Func<object, object, bool>>(same, left, right).Compile());
    }

    /// <summary>A flat record's copy: its texts cannot change, and it holds nothing else that could.</summary>
    private static object Copy(object record) => CloneOf(record);

    private static readonly Func<object, object> CloneOf = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <param name="Same">Whether the first record is flat and its saved fields hold what the second's do.</param>
    private sealed record FlatRecord(Func<object, bool> IsFlat, Func<object, object, bool> Same);

    private sealed record Written(object record, byte[] bytes);

    private sealed record Text(byte[] bytes, int length, string text);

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
