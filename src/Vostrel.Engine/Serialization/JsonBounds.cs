using System.Text.Json;

namespace Vostrel.Engine.Serialization;

/// <summary>
/// How much JSON from elsewhere may hold: it is walked once, without building anything, and refused at the first text, number
/// or list past its bound. A few kilobytes can otherwise make millions of records, or a number that takes seconds to read.
/// </summary>
/// <param name="MaxTextBytes">The longest text, counted in its bytes as sent, escapes included.</param>
/// <param name="MaxNumberBytes">The longest number as written.</param>
public sealed record JsonBounds(int MaxTextBytes, int MaxNumberBytes)
{
    /// <summary>The most items of each list of these names, at any depth; lists of other names are bounded by <see cref="MaxListItems"/>.</summary>
    public IReadOnlyDictionary<string, long> MaxItems { get; init; } = new Dictionary<string, long>();

    /// <summary>The most items of any list that <see cref="MaxItems"/> does not name, a list within a list among them.</summary>
    public long MaxListItems { get; init; } = long.MaxValue;

    /// <summary>The most objects in the whole document, however they are spread over its lists.</summary>
    public long MaxObjects { get; init; } = long.MaxValue;

    /// <summary>
    /// The most values in the whole document, every text, number, true, false and null counted with the objects and lists: a
    /// list of short texts makes as many records when it is read as a list of empty objects does.
    /// </summary>
    public long MaxElements { get; init; } = long.MaxValue;

    /// <summary>The same bounds, with a list of this name bounded too.</summary>
    public JsonBounds WithMaxItems(string list, long count) =>
        this with { MaxItems = new Dictionary<string, long>(MaxItems) { [list] = count } };

    /// <exception cref="JsonException">The JSON goes past a bound, or is not JSON.</exception>
    public void Check(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8);

        // One entry for each list or object that is open: the bound of a list's items, and how many it has had.
        var open = new Stack<(string? Name, long Limit, long Count)>();

        // The reader as it stood on the last member's name, if the value is the member's: its name is made a text only for a
        // list. A long answer has millions of members, and a text of each would be short garbage for collections to sweep.
        var named = reader;
        bool member = false;
        long objects = 0, elements = 0;
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token is JsonTokenType.EndArray or JsonTokenType.EndObject)
            {
                open.Pop();
                continue;
            }

            if (token == JsonTokenType.PropertyName)
            {
                Bound(reader.ValueSpan.Length, MaxTextBytes, "A member's name");
                named = reader;
                member = true;
                continue;
            }

            if (++elements > MaxElements)
            {
                throw new JsonException($"The document holds more than {MaxElements} values.");
            }

            if (open.TryPeek(out var list) && list.Limit != NotAList && list.Limit != long.MaxValue)
            {
                open.Pop();
                open.Push(list with { Count = list.Count + 1 });
                if (list.Count + 1 > list.Limit)
                {
                    throw new JsonException($"{(list.Name is null ? "A list" : $"The list \"{list.Name}\"")} holds more than {list.Limit} items.");
                }
            }

            switch (token)
            {
                case JsonTokenType.String:
                    Bound(reader.ValueSpan.Length, MaxTextBytes, "A text");
                    break;
                case JsonTokenType.Number:
                    Bound(reader.ValueSpan.Length, MaxNumberBytes, "A number");
                    break;
                case JsonTokenType.StartArray:
                    string? name = member ? NameOf(named) : null;
                    open.Push((name, name != null && MaxItems.TryGetValue(name, out long limit) ? limit : MaxListItems, 0));
                    break;
                case JsonTokenType.StartObject:
                    if (++objects > MaxObjects)
                    {
                        throw new JsonException($"The document holds more than {MaxObjects} objects.");
                    }

                    open.Push((null, NotAList, 0));
                    break;
            }

            member = false;
        }
    }

    /// <summary>A member's name as a text, which its bytes may not make: a lone half of a pair of escapes, or bytes not UTF-8.</summary>
    private static string NameOf(Utf8JsonReader named)
    {
        try
        {
            return named.GetString()!;
        }
        catch (InvalidOperationException unreadable)
        {
            throw new JsonException("A list's name is not text.", unreadable);
        }
    }

    /// <summary>Stands for the bound of an object's members, which are not counted.</summary>
    private const long NotAList = -1;

    private static void Bound(int length, int limit, string what)
    {
        if (length > limit)
        {
            throw new JsonException($"{what} is longer than {limit} bytes.");
        }
    }
}
