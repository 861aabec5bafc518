using System.Globalization;

namespace Vostrel.Game.Frame.Saving;

/// <summary>The preference entries under a save. Changes to a read-only save stay in memory and end with the app.</summary>
public sealed class SaveStorage(bool readOnly = false)
{
    /// <summary>What the entry of a list stored in pieces holds, with their number: a text that is no Base64.</summary>
    public const string PIECES = "pieces ";

    private readonly Dictionary<string, string> _unwritten = [];

    /// <summary>An entry was set aside, and the player has yet to take note of it.</summary>
    public static bool FoundDamage { get; set; }

    public bool IsReadOnly => readOnly;

    /// <summary>Goes up whenever an entry gets a different text.</summary>
    public int Revision { get; private set; }

    public string Read(string key) => _unwritten.GetValueOrDefault(key) ?? Preferences.GetString(key);

    public void Write(string key, string text)
    {
        if (Read(key) == text)
        {
            return;
        }

        if (readOnly)
        {
            _unwritten[key] = text;
        }
        else
        {
            Preferences.SetString(key, text);
            Revision++;
        }
    }

    /// <summary>A long text is told apart from the one before by what it is made of; one read from the disk always differs.</summary>
    public void Write(string key, LongText text)
    {
        if (readOnly)
        {
            Write(key, text.ToString());
        }
        else if (!text.Equals(Preferences.Store.Get<LongText?>(key, null)))
        {
            Preferences.SetString(key, text);
            Revision++;
        }
    }

    /// <summary>Tells the store that a long text is the one stored under the key, which it then need not write again.</summary>
    public void Adopt(string key, string stored, LongText text)
    {
        if (!readOnly && !_unwritten.ContainsKey(key))
        {
            Preferences.Store.Adopt(key, stored, text);
        }
    }

    /// <summary>
    /// Moves an unreadable entry, with the pieces that it names, to keys that nothing writes or clears, from where it might still
    /// be recovered: the next save would write over pieces left where they were.
    /// </summary>
    public void SetAside(string key)
    {
        foreach (var piece in PiecesOf(key, Read(key), Read).ToList())
        {
            MoveAside(piece);
        }

        MoveAside(key);
        FoundDamage = true;
    }

    /// <summary>Deletes an entry and the pieces that it names.</summary>
    public void DeleteWithPieces(string key)
    {
        foreach (var piece in PiecesOf(key, Read(key), Read).ToList())
        {
            Delete(piece);
        }

        Delete(key);
    }

    /// <summary>How many pieces an entry's text says that its record is in; 0 for a record stored whole.</summary>
    public static int PieceCount(string text) =>
        text.StartsWith(PIECES, StringComparison.Ordinal)
        && int.TryParse(text.AsSpan(PIECES.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int count)
            ? count
            : 0;

    public static string PieceKey(string key, int index) => $"{key} (piece {index + 1})";

    /// <summary>
    /// The keys of the pieces that the text of the entry under the key says its record is in, up to the first that the reader
    /// does not find: they are all written together, and a damaged count is not believed past them.
    /// </summary>
    public static IEnumerable<string> PiecesOf(string key, string text, Func<string, string> read) =>
        Enumerable.Range(0, PieceCount(text)).Select(index => PieceKey(key, index)).TakeWhile(piece => read(piece) != "");

    private void MoveAside(string key)
    {
        var refuge = Enumerable.InfiniteSequence(1, 1).Select(number => $"{key} (damaged {number})").First(name => Read(name) == "");
        Write(refuge, Read(key));
        Delete(key);
    }

    public void Delete(string key)
    {
        if (readOnly)
        {
            _unwritten[key] = "";
        }
        else
        {
            Preferences.DeleteKey(key);
        }
    }
}
