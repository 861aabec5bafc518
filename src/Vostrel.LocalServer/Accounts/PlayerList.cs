using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Accounts;

/// <summary>One kind of list that each player has, always read and replaced whole.</summary>
/// <param name="name">Its member name on the wire, and its key in the database.</param>
/// <param name="isValid">Keeps out entries on which the game would fail when it reads them back.</param>
internal sealed class PlayerList<T>(Database database, string name, Predicate<T>? isValid = null)
{
    public List<T> Get(long player) => WireFormat.Read<List<T>>(Json(player));

    /// <summary>
    /// The list as it is stored, for an answer that gives it whole. It was written by the same writer as the answer, so it
    /// goes as it is, without a record made of each entry only to be written again.
    /// </summary>
    public StoredList Stored(long player) => new(Json(player));

    public void Set(long player, List<T> entries)
    {
        Require.That(isValid is null || entries.TrueForAll(isValid), Malformed);
        Store(player, WireFormat.WritePieces(entries));
    }

    /// <summary>Stores a list already written as a list of these entries is written, once it has been checked as one.</summary>
    public void Set(long player, WrittenBytes entries, bool areValid)
    {
        Require.That(areValid, Malformed);
        Store(player, entries);
    }

    private string Malformed => $"An entry of {name} is malformed.";

    private void Store(long player, WrittenBytes entries)
    {
        // Stored as the text it always was, from its UTF-8, which is never made a text of twice its size on the way.
        database.Execute(
            "INSERT OR REPLACE INTO player_lists VALUES (?1, ?2, CAST(?3 AS TEXT))",
            player,
            name,
            database.Utf8Text(entries.ToArray()));
    }

    /// <summary>Adds an entry in place of those that it supersedes.</summary>
    public void Put(long player, T entry, Func<T, bool> supersedes) => database.Atomically(() =>
    {
        Set(player, [.. Get(player).Where(old => !supersedes(old)), entry]);
        return entry;
    });

    /// <summary>Serves the list at a path, wrapped in a record whose one member has its name.</summary>
    public void Map(Api api, string path)
    {
        api.ForPlayer($"GET {path}", (_, player) => new Dictionary<string, List<T>> { [name] = Get(player) });
        api.ForPlayer($"PUT {path}", (call, player) =>
        {
            var entries = call.Body<Dictionary<string, List<T>?>>().GetValueOrDefault(name);
            Require.That(entries is not null, $"The body has no {name}.");
            Set(player, entries);
            return Api.Done;
        });
    }

    private byte[] Json(long player) =>
        database.Bytes("SELECT json FROM player_lists WHERE player = ?1 AND name = ?2", player, name) ?? "[]"u8.ToArray();
}
