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

    private static readonly ConcurrentDictionary<Type, Likeness?> Likenesses = new();

    public static byte[] Encode<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    /// <summary>
    /// The same bytes as <see cref="Encode{T}"/> gives a list of one long list. An empire of 10,000 hexes would take several
    /// frames' time to write afresh, but most of its hexes seldom change: an item whose saved fields, and those of the records
    /// and lists that it holds, hold what they held last time is given the bytes it was given then. The rest is written by several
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

    /// <summary>
    /// <see cref="EncodeOneListAsBase64(IList)"/> of each run of <paramref name="perPiece"/> items in turn, the last run
    /// shorter: what a list of hundreds of thousands is stored as, so that a change rewrites only its own piece.
    /// </summary>
    /// <param name="mayHaveChanged">
    /// The places of the items that may have changed since the list was last encoded; see <see cref="EncodeItems"/>. Null for any.
    /// </param>
    public static List<LongText> EncodeOneListAsBase64Pieces(IList list, int perPiece, IReadOnlySet<int>? mayHaveChanged = null)
    {
        var items = EncodeItems(list, mayHaveChanged);
        var pieces = new List<LongText>();
        for (int start = 0; start < items.Length; start += perPiece)
        {
            pieces.Add(new EncodedList(new ArraySegment<byte[]>(items, start, Math.Min(perPiece, items.Length - start))));
        }

        return pieces;
    }

    /// <summary>
    /// Encodes a long list's items now, as <see cref="EncodeOneList"/> would, so that its first save finds them unchanged: a list
    /// just read from the save can be told so beside the game, before the game shares it.
    /// </summary>
    public static void Remember(IList list, IReadOnlySet<int>? mayHaveChanged = null) => EncodeItems(list, mayHaveChanged);

    /// <summary>
    /// The bytes of each item. An item that the owner of the list says has not changed since it was last encoded, and that is
    /// still in the list, keeps its bytes without being compared with its copy; only an item that may change unseen is copied,
    /// so that a list of hundreds of thousands whose owner marks its changes is compared and copied in its few such items. When
    /// no item has moved since, only those items and the ones added at the end are looked at.
    /// </summary>
    private static byte[][] EncodeItems(IList list, IReadOnlySet<int>? mayHaveChanged = null)
    {
        var itemType = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);
        var likeness = LikenessOf(itemType);
        Memos.TryGetValue(list, out var last);
        var next = new Memo(list.Count);
        if (likeness != null && mayHaveChanged != null && last != null && StayedInPlace(list, last))
        {
            int kept = last.items.Length;
            Array.Copy(last.items, next.items, kept);
            Array.Copy(last.copies, next.copies, kept);
            Array.Copy(last.bytes, next.bytes, kept);
            // Those added at the end are new to the list.
            foreach (int place in mayHaveChanged.Where(place => place < kept).Concat(Enumerable.Range(kept, list.Count - kept)))
            {
                Encode(list[place], place, place < kept ? place : -1);
            }

            Memos.AddOrUpdate(list, next);
            return next.bytes;
        }

        int shares = (list.Count + WORKER_SHARE - 1) / WORKER_SHARE;
        Parallel.For(0, shares, share =>
        {
            for (int i = share * WORKER_SHARE; i < Math.Min(list.Count, (share + 1) * WORKER_SHARE); i++)
            {
                Encode(list[i], i, null);
            }
        });

        Memos.AddOrUpdate(list, next);
        return next.bytes;

        // An item's bytes: those of the last save if it has not changed since it stood at the place before.
        void Encode(object? item, int place, int? known)
        {
            if (likeness == null || item?.GetType() != itemType)
            {
                next.bytes[place] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
            }
            else
            {
                int before = known ?? last?.PlaceOf(item, place) ?? -1;
                bool watched = mayHaveChanged?.Contains(place) ?? true;
                if (before >= 0 && (!watched || (last!.copies[before] is { } copy && likeness.Same(item, copy))))
                {
                    (next.items[place], next.copies[place], next.bytes[place]) = (item, last!.copies[before], last.bytes[before]);
                }
                else
                {
                    (next.items[place], next.copies[place]) = (item, watched ? likeness.Copy(item) : null);
                    next.bytes[place] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
                }
            }
        }
    }

    /// <summary>Whether every item encoded last time is still where it was, which a look at the references tells.</summary>
    private static bool StayedInPlace(IList list, Memo last)
    {
        if (list.Count < last.items.Length)
        {
            return false;
        }

        for (int i = 0; i < last.items.Length; i++)
        {
            if (!ReferenceEquals(list[i], last.items[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <exception cref="JsonException">The bytes do not hold a <typeparamref name="T"/>.</exception>
    public static T? Decode<T>(byte[] bytes) => JsonSerializer.Deserialize<T>(bytes, Options);

    /// <summary>Reads the value that the reader stands on, and leaves it on the value's last token.</summary>
    public static T? Decode<T>(ref Utf8JsonReader reader) => JsonSerializer.Deserialize<T>(ref reader, Options);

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
    /// How to tell whether a record would be written as another is, and how to keep a copy of it to tell that later. Two are
    /// alike when their saved fields hold the same numbers, to the bit, flags and texts, the same lists of such, and records
    /// alike in turn; a field of any other kind must be empty in both. Null for what is not written as its fields, for fields
    /// of a structure, whose equality may not mean equal bytes, and for a record whose bytes may differ from one writing to the
    /// next, as a protected secret's do.
    /// </summary>
    private static Likeness? LikenessOf(Type type) => Likenesses.GetOrAdd(type, DescribeLikeness);

    private static Likeness? DescribeLikeness(Type type)
    {
        var fields = SavedFields(type).ToList();
        if (!IsRecord(type) || fields.Any(field => field.IsDefined(typeof(StoredSecretAttribute))))
        {
            return null;
        }

        var (left, right) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (one, other) = (Expression.Convert(left, type), Expression.Convert(right, type));
        var alike = new List<Expression>();
        var held = new List<(FieldInfo Field, Func<object?, object?> Copy)>();
        foreach (var field in fields)
        {
            var (mine, theirs) = (Expression.Field(one, field), Expression.Field(other, field));
            var kind = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
            var items = field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>)
                ? field.FieldType.GetGenericArguments()[0]
                : null;
            if (IsPlainValue(kind))
            {
                alike.Add(Expression.Equal(mine, theirs));
            }
            else if (kind == typeof(float) || kind == typeof(double))
            {
                // -0 equals 0, but is written otherwise.
                alike.Add(Expression.Call(Helper(nameof(SameBits), [field.FieldType, field.FieldType]), mine, theirs));
            }
            else if (field.FieldType.IsValueType)
            {
                return null;
            }
            else if (items != null && (IsPlainValue(items) || items == typeof(string)))
            {
                alike.Add(Expression.Call(Helper(nameof(SameValues)).MakeGenericMethod(items), mine, theirs));
                held.Add((field, Helper(nameof(CopyValues)).MakeGenericMethod(items).CreateDelegate<Func<object?, object?>>()));
            }
            else if (items != null && IsRecord(items))
            {
                alike.Add(Expression.Call(Helper(nameof(SameRecords)), mine, theirs));
                held.Add((field, CopyRecords));
            }
            else if (IsRecord(field.FieldType))
            {
                alike.Add(Expression.Call(Helper(nameof(SameRecord)), mine, theirs));
                held.Add((field, CopyRecord));
            }
            else
            {
                var empty = Expression.Constant(null, field.FieldType);
                alike.Add(Expression.AndAlso(Expression.Equal(mine, empty), Expression.Equal(theirs, empty)));
            }
        }

        var same = alike.Aggregate((Expression)Expression.Constant(true), Expression.AndAlso);
        return new Likeness(Expression.Lambda<Func<object, object, bool>>(same, left, right).Compile(), record =>
        {
            var copy = CloneOf(record);
            foreach (var (field, copyHeld) in held)
            {
                field.SetValue(copy, copyHeld(field.GetValue(record)));
            }

            return copy;
        });

        static MethodInfo Helper(string name, Type[]? parameters = null) => parameters == null
            ? typeof(SaveCodec).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!
            : typeof(SaveCodec).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static, parameters)!;
    }

    /// <summary>Written as a number, a flag or a text that is the same whenever it is equal.</summary>
    private static bool IsPlainValue(Type type) =>
        (type.IsPrimitive && type != typeof(float) && type != typeof(double)) || type.IsEnum || type == typeof(string);

    private static bool IsRecord(Type type) =>
        !type.IsValueType && type != typeof(string) && Options.GetTypeInfo(type).Kind == JsonTypeInfoKind.Object;

    private static bool SameBits(float one, float other) => BitConverter.SingleToInt32Bits(one) == BitConverter.SingleToInt32Bits(other);

    private static bool SameBits(float? one, float? other) => one.HasValue == other.HasValue && SameBits(one ?? 0, other ?? 0);

    private static bool SameBits(double one, double other) => BitConverter.DoubleToInt64Bits(one) == BitConverter.DoubleToInt64Bits(other);

    private static bool SameBits(double? one, double? other) => one.HasValue == other.HasValue && SameBits(one ?? 0, other ?? 0);

    private static bool SameValues<T>(List<T>? one, List<T>? other) =>
        one == null || other == null ? one == other : one.SequenceEqual(other);

    private static object? CopyValues<T>(object? list) => list == null ? null : new List<T>((List<T>)list);

    /// <summary>A record of the same type, alike in every saved field.</summary>
    private static bool SameRecord(object? one, object? other)
    {
        if (one == null || other == null)
        {
            return one == other;
        }

        return one.GetType() == other.GetType() && LikenessOf(one.GetType()) is { } likeness && likeness.Same(one, other);
    }

    private static bool SameRecords(IList? one, IList? other)
    {
        if (one == null || other == null)
        {
            return one == other;
        }

        if (one.Count != other.Count)
        {
            return false;
        }

        for (int i = 0; i < one.Count; i++)
        {
            if (!SameRecord(one[i], other[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A record that cannot be told alike is kept as it is: it is never found alike, so its copy is never read.</summary>
    private static object? CopyRecord(object? record) =>
        record == null ? null : LikenessOf(record.GetType())?.Copy(record) ?? record;

    private static object? CopyRecords(object? list)
    {
        if (list is not IList records)
        {
            return null;
        }

        var copy = (IList)Activator.CreateInstance(list.GetType(), records.Count)!;
        foreach (var record in records)
        {
            copy.Add(CopyRecord(record));
        }

        return copy;
    }

    private static readonly Func<object, object> CloneOf = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <param name="Same">Whether two records of the type would be written alike.</param>
    /// <param name="Copy">A copy of a record that will be found alike with it for as long as the record does not change.</param>
    private sealed record Likeness(Func<object, object, bool> Same, Func<object, object> Copy);

    /// <summary>
    /// A long list as it was encoded: by place, each item that can be told alike, a copy of it as it was then if it may change
    /// unseen, and the bytes of every item.
    /// </summary>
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
                    if (items[i] is { } item)
                    {
                        found.TryAdd(item, i);
                    }
                }

                return found;
            });
            return places.GetValueOrDefault(item, -1);
        }
    }

    /// <summary>"[[item,…]]" of a long list's encoded items, and its Base64 text. The items' bytes are never changed once made.</summary>
    private sealed class EncodedList(ArraySegment<byte[]> items) : LongText
    {
        private readonly ArraySegment<byte[]> _items = items;

        public EncodedList(byte[][] items)
            : this(new ArraySegment<byte[]>(items))
        {
        }

        private int _length = -1;

        /// <summary>
        /// The length of the bytes: the brackets, each item and a comma between each two. Worked out when first asked, since
        /// it looks at every item, and a piece that is the same as the last is told so from the items alone.
        /// </summary>
        public int Length => _length >= 0 ? _length : _length = _items.Count == 0 ? 4 : LengthOf(_items) + _items.Count + 3;

        public override int Utf8Length => Base64.GetMaxEncodedToUtf8Length(Length);

        private static int LengthOf(ArraySegment<byte[]> items)
        {
            int length = 0;
            foreach (var item in items)
            {
                length += item.Length;
            }

            return length;
        }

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

            if (_items.Count > 0)
            {
                at--;
            }

            bytes[at] = bytes[at + 1] = (byte)']';
        }

        /// <summary>The bytes are joined at the start of the destination, which is longer, and turned into Base64 where they lie.</summary>
        public override void WriteUtf8(Span<byte> destination)
        {
            Join(destination);
            Base64.EncodeToUtf8InPlace(destination, Length, out _);
        }

        /// <summary>An item that was not encoded afresh is the very array of last time, so most are told apart at a glance.</summary>
        public override bool Equals(object? other)
        {
            if (other is not EncodedList list || list._items.Count != _items.Count)
            {
                return false;
            }

            for (int i = 0; i < _items.Count; i++)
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
