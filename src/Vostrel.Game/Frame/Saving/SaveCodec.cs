using System.Buffers;
using System.Buffers.Text;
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

    /// <summary>
    /// What each long list was last encoded from. One entry a list rather than one an item, because the collector visits every
    /// entry of such a table at each collection.
    /// </summary>
    private static readonly ConditionalWeakTable<IList, Memo> Memos = [];

    private static readonly ConcurrentDictionary<Type, FlatRecord?> FlatRecords = new();

    public static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// The same bytes as <see cref="Encode{T}"/> gives a list of one long list. An empire of 10,000 hexes would take several
    /// frames' time to write afresh, but most of its hexes are flat records, all numbers and texts, that seldom change: such an
    /// item whose fields hold what they held last time is given the bytes it was given then. The rest is written by several
    /// workers side by side, while the caller waits.
    /// </summary>
    public static byte[] EncodeOneList(IList list)
    {
        var encoded = new EncodedList(EncodeItems(list));
        var bytes = new byte[encoded.Length];
        encoded.Join(bytes);
        return bytes;
    }

    /// <summary>
    /// The Base64 text of <see cref="EncodeOneList(IList)"/>, to be worked out when it is written. Only its items are encoded
    /// now; a list whose items encode as they did last time is the same text, which the store sees from the items alone.
    /// </summary>
    public static LongText EncodeOneListAsBase64(IList list) => new EncodedList(EncodeItems(list));

    private static byte[][] EncodeItems(IList list)
    {
        var itemType = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);
        var flat = itemType.IsValueType ? null : FlatRecords.GetOrAdd(itemType, DescribeFlatRecord);
        Memos.TryGetValue(list, out var last);
        var next = new Memo(list.Count);
        int shares = (list.Count + WORKER_SHARE - 1) / WORKER_SHARE;
        Parallel.For(0, shares, share =>
        {
            for (int i = share * WORKER_SHARE; i < Math.Min(list.Count, (share + 1) * WORKER_SHARE); i++)
            {
                Encode(list[i], i);
            }
        });

        Memos.AddOrUpdate(list, next);
        return next.bytes;

        // An item's bytes: those of the last save if it is a flat record that has not changed since.
        void Encode(object? item, int place)
        {
            if (flat == null || item?.GetType() != itemType || !flat.IsFlat(item))
            {
                next.bytes[place] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
            }
            else if (last?.PlaceOf(item, place) is int before and >= 0 && flat.Same(item, last.copies[before]!))
            {
                (next.items[place], next.copies[place], next.bytes[place]) = (item, last.copies[before], last.bytes[before]);
            }
            else
            {
                (next.items[place], next.copies[place]) = (item, Copy(item));
                next.bytes[place] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
            }
        }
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

    /// <summary>A long list as it was encoded: by place, each flat item, a copy of it as it was then, and the bytes of every item.</summary>
    private sealed class Memo(int count)
    {
        public readonly object?[] items = new object?[count];
        public readonly object?[] copies = new object?[count];
        public readonly byte[][] bytes = new byte[count][];
        private Dictionary<object, int>? _places;

        /// <summary>Where the item was, or -1: most often at the same place, and otherwise found by its identity.</summary>
        public int PlaceOf(object item, int guess)
        {
            if (guess < items.Length && ReferenceEquals(items[guess], item))
            {
                return guess;
            }

            var places = LazyInitializer.EnsureInitialized(ref _places, () =>
            {
                var found = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
                for (int i = 0; i < items.Length; i++)
                {
                    if (items[i] is { } flat)
                    {
                        found.TryAdd(flat, i);
                    }
                }

                return found;
            });
            return places.GetValueOrDefault(item, -1);
        }
    }

    /// <summary>"[[item,…]]" of a long list's encoded items, and its Base64 text. The items' bytes are never changed once made.</summary>
    private sealed class EncodedList(byte[][] items) : LongText
    {
        private readonly byte[][] _items = items;

        /// <summary>The length of the bytes: the brackets, each item and a comma between each two.</summary>
        public int Length { get; } = items.Length == 0 ? 4 : items.Sum(item => item.Length) + items.Length + 3;

        public override int Utf8Length => Base64.GetMaxEncodedToUtf8Length(Length);

        public void Join(Span<byte> bytes)
        {
            bytes[0] = bytes[1] = (byte)'[';
            int at = 2;
            foreach (var item in _items)
            {
                item.CopyTo(bytes[at..]);
                at += item.Length;
                bytes[at++] = (byte)',';
            }

            if (_items.Length > 0)
            {
                at--;
            }

            bytes[at] = bytes[at + 1] = (byte)']';
        }

        public override void WriteUtf8(Span<byte> destination)
        {
            var bytes = ArrayPool<byte>.Shared.Rent(Length);
            try
            {
                Join(bytes);
                Base64.EncodeToUtf8(bytes.AsSpan(0, Length), destination, out _, out _);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }

        /// <summary>An item that was not encoded afresh is the very array of last time, so most are told apart at a glance.</summary>
        public override bool Equals(object? other)
        {
            if (other is not EncodedList list || list.Length != Length || list._items.Length != _items.Length)
            {
                return false;
            }

            for (int i = 0; i < _items.Length; i++)
            {
                if (!ReferenceEquals(_items[i], list._items[i]) && !_items[i].AsSpan().SequenceEqual(list._items[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public override int GetHashCode() => Length;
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
