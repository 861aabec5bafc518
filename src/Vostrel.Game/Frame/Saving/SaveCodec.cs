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

    /// <summary>
    /// Items of a long list to a block of what it was last encoded from, and to a piece of it as it is stored: a save makes
    /// afresh only the blocks in which an item may have changed.
    /// </summary>
    public const int PIECE_LENGTH = 2_000;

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
        var encoded = Whole(list);
        var bytes = new byte[encoded.Length];
        encoded.Join(bytes);
        return bytes;
    }

    /// <summary>
    /// The Base64 text of <see cref="EncodeOneList(IList)"/>, to be worked out when it is written. Only its items are encoded
    /// now; a list whose items encode as they did last time is the same text, which the store sees from the items alone.
    /// </summary>
    public static LongText EncodeOneListAsBase64(IList list) => Whole(list);

    /// <summary>
    /// <see cref="EncodeOneListAsBase64(IList)"/> of each run of <paramref name="perPiece"/> items in turn, the last run
    /// shorter: what a list of hundreds of thousands is stored as, so that a change rewrites only its own piece. A piece none
    /// of whose items may have changed, and which holds the same items as last time, is the very text of last time.
    /// </summary>
    /// <param name="mayHaveChanged">
    /// The places of the items that may have changed since the list was last encoded; see <see cref="EncodeItems"/>. Null for any.
    /// </param>
    public static List<LongText> EncodeOneListAsBase64Pieces(IList list, int perPiece, IReadOnlySet<int>? mayHaveChanged = null) =>
        EncodeItems(list, perPiece, mayHaveChanged).ConvertAll(block => (LongText)(block.text ??= new EncodedList([block.bytes])));

    private static EncodedList Whole(IList list) => new([.. EncodeItems(list, PIECE_LENGTH).Select(block => block.bytes)]);

    /// <summary>
    /// Encodes a long list's items now, as <see cref="EncodeOneList"/> would, so that its first save finds them unchanged: a list
    /// just read from the save can be told so beside the game, before the game shares it.
    /// </summary>
    public static void Remember(IList list, IReadOnlySet<int>? mayHaveChanged = null) =>
        EncodeItems(list, PIECE_LENGTH, mayHaveChanged);

    /// <summary>
    /// The bytes of each item, by blocks of <paramref name="perBlock"/>. An item that the owner of the list says has not changed
    /// since it was last encoded, and that is still in the list, keeps its bytes without being compared with its copy; only an
    /// item that may change unseen is copied, so that a list of hundreds of thousands whose owner marks its changes is compared
    /// and copied in its few such items. A block that holds the very items of last time, none of which may have changed, is
    /// the block of last time: only the blocks with such an item, and those at the end that grew, are made again.
    /// </summary>
    private static List<Block> EncodeItems(IList list, int perBlock, IReadOnlySet<int>? mayHaveChanged = null)
    {
        var itemType = list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);
        var likeness = LikenessOf(itemType);
        Memos.TryGetValue(list, out var last);
        if (last?.perBlock != perBlock)
        {
            last = null;
        }

        int count = list.Count;
        int blockCount = (count + perBlock - 1) / perBlock;
        var blocks = new List<Block>(blockCount);
        var touched = new bool[blockCount];
        foreach (int place in mayHaveChanged ?? (IEnumerable<int>)[])
        {
            if (place < count)
            {
                touched[place / perBlock] = true;
            }
        }

        var made = new List<int>();
        for (int start = 0, i = 0; start < count; start += perBlock, i++)
        {
            var before = i < last?.blocks.Length ? last.blocks[i] : null;
            int length = Math.Min(perBlock, count - start);
            if (likeness != null && mayHaveChanged != null && !touched[i] && before?.Holds(list, start, length) == true)
            {
                blocks.Add(before);
            }
            else
            {
                blocks.Add(new Block(length));
                made.Add(i);
            }
        }

        // The first save of a list encodes it all, in shares for the workers; a later one, a few blocks.
        var shares = made.SelectMany(i => Enumerable.Range(0, (blocks[i].Length + WORKER_SHARE - 1) / WORKER_SHARE).Select(share => (i, share)))
            .ToList();
        if (shares.Count > 1)
        {
            Parallel.ForEach(shares, share => EncodeShare(share.i, share.share));
        }
        else
        {
            shares.ForEach(share => EncodeShare(share.i, share.share));
        }

        Memos.AddOrUpdate(list, new Memo(perBlock, [.. blocks]));
        return blocks;

        void EncodeShare(int block, int share)
        {
            int start = block * perBlock;
            for (int at = share * WORKER_SHARE; at < Math.Min(blocks[block].Length, (share + 1) * WORKER_SHARE); at++)
            {
                Encode(list[start + at], start + at, blocks[block], at);
            }
        }

        // An item's bytes: those of the last save if it has not changed since it stood at the place before.
        void Encode(object? item, int place, Block block, int at)
        {
            if (likeness == null || item?.GetType() != itemType)
            {
                block.bytes[at] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
                return;
            }

            var (before, slot) = last?.PlaceOf(item, place) ?? (null, -1);
            bool watched = mayHaveChanged?.Contains(place) ?? true;
            if (before != null && (!watched || (before.copies[slot] is { } copy && likeness.Same(item, copy))))
            {
                (block.items[at], block.copies[at], block.bytes[at]) = (item, before.copies[slot], before.bytes[slot]);
            }
            else
            {
                (block.items[at], block.copies[at]) = (item, watched ? likeness.Copy(item) : null);
                block.bytes[at] = JsonSerializer.SerializeToUtf8Bytes(item, itemType, Options);
            }
        }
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
    /// A run of a long list as it was encoded: by place, each item that can be told alike, a copy of it as it was then if it may
    /// change unseen, and the bytes of every item; and its Base64 text once asked for. Never changed once it is made.
    /// </summary>
    private sealed class Block(int length)
    {
        public readonly object?[] items = new object?[length];
        public readonly object?[] copies = new object?[length];
        public readonly byte[][] bytes = new byte[length][];
        public EncodedList? text;

        public int Length => bytes.Length;

        /// <summary>Whether the list holds the very items of this block, and no more, from the start on.</summary>
        public bool Holds(IList list, int start, int length)
        {
            if (length != items.Length)
            {
                return false;
            }

            for (int i = 0; i < length; i++)
            {
                if (!ReferenceEquals(list[start + i], items[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>A long list as it was encoded, in its blocks.</summary>
    private sealed class Memo(int perBlock, Block[] blocks)
    {
        public readonly int perBlock = perBlock;
        public readonly Block[] blocks = blocks;
        private Dictionary<object, int>? _places;

        /// <summary>Where the item was, or none: most often at the same place, and otherwise found by its identity.</summary>
        public (Block? Block, int Slot) PlaceOf(object item, int guess)
        {
            if (At(guess) is var (block, slot) && ReferenceEquals(block.items[slot], item))
            {
                return (block, slot);
            }

            var places = LazyInitializer.EnsureInitialized(ref _places, () =>
            {
                var found = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
                for (int i = 0; i < blocks.Length; i++)
                {
                    for (int j = 0; j < blocks[i].Length; j++)
                    {
                        if (blocks[i].items[j] is { } item)
                        {
                            found.TryAdd(item, i * perBlock + j);
                        }
                    }
                }

                return found;
            });
            return places.TryGetValue(item, out int place) && At(place) is { } at ? at : (null, -1);
        }

        private (Block Block, int Slot)? At(int place) =>
            place / perBlock < blocks.Length && place % perBlock < blocks[place / perBlock].Length
                ? (blocks[place / perBlock], place % perBlock)
                : null;
    }

    /// <summary>"[[item,…]]" of a long list's encoded items, and its Base64 text. The items' bytes are never changed once made.</summary>
    private sealed class EncodedList(byte[][][] runs) : LongText
    {
        private readonly byte[][][] _runs = runs;

        private int _length = -1;

        private IEnumerable<byte[]> Items => _runs.SelectMany(run => run);

        private int Count => _runs.Sum(run => run.Length);

        /// <summary>
        /// The length of the bytes: the brackets, each item and a comma between each two. Worked out when first asked, since
        /// it looks at every item, and a piece that is the same as the last is told so from the items alone.
        /// </summary>
        public int Length => _length >= 0 ? _length : _length = Count == 0 ? 4 : LengthOf(_runs) + Count + 3;

        public override int Utf8Length => Base64.GetMaxEncodedToUtf8Length(Length);

        private static int LengthOf(byte[][][] runs)
        {
            int length = 0;
            foreach (var run in runs)
            {
                foreach (var item in run)
                {
                    length += item.Length;
                }
            }

            return length;
        }

        public void Join(Span<byte> bytes)
        {
            bytes[0] = bytes[1] = (byte)'[';
            int at = 2;
            foreach (var run in _runs)
            {
                foreach (var item in run)
                {
                    item.CopyTo(bytes[at..]);
                    at += item.Length;
                    bytes[at++] = (byte)',';
                }
            }

            if (Count > 0)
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

        /// <summary>
        /// A piece that was not made again is the very text of last time; of one that was, most items are the very arrays of
        /// last time, so most are told apart at a glance.
        /// </summary>
        public override bool Equals(object? other)
        {
            if (ReferenceEquals(this, other))
            {
                return true;
            }

            if (other is not EncodedList list || list.Count != Count)
            {
                return false;
            }

            using var theirs = list.Items.GetEnumerator();
            foreach (var item in Items)
            {
                theirs.MoveNext();
                if (!ReferenceEquals(item, theirs.Current) && !item.AsSpan().SequenceEqual(theirs.Current))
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
