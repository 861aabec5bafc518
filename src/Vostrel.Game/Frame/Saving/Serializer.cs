using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Vostrel.Game.Frame.Saving;

/// <summary>One named cache: a preference entry that holds a record, as the Base64 text of a list of one.</summary>
/// <remarks>Failures are logged, never thrown: a damaged cache is set aside and reads as empty; a failed write keeps the old text.</remarks>
public sealed class Serializer<T>(string name, SaveStorage storage)
    where T : class
{
    public Serializer(string name)
        : this(name, new SaveStorage())
    {
    }

    /// <summary>
    /// Items of a long list to a piece: some 500 KB of an empire, which a change of one hex writes again. The record's own entry
    /// then holds <see cref="SaveStorage.PIECES"/> and their number.
    /// </summary>
    private const int PIECE_LENGTH = SaveCodec.PIECE_LENGTH;

    private const string PIECES = SaveStorage.PIECES;

    public string saveKey => name;

    public static string ObjectToString(List<T?> records) => Convert.ToBase64String(SaveCodec.Encode(records));

    public static List<T?>? StringToObject(string text) => SaveCodec.Decode<List<T?>>(Convert.FromBase64String(text));

    public List<T?>? GetCache()
    {
        var texts = ReadTexts();
        try
        {
            return Decode(texts);
        }
        catch (Exception error)
        {
            SetAside(error.Message);
            return null;
        }
    }

    public T? GetSingleCache() => GetCache()?.FirstOrDefault();

    /// <summary>
    /// Takes the stored text now, and gives the work that decodes it, for any thread: a long cache takes longer than a frame.
    /// The work gives the record, or null with what was wrong, which <see cref="SetAside"/> then reports on the game's thread.
    /// </summary>
    public Func<(T? Record, string? Damage)> GetSingleCacheBeside()
    {
        var texts = ReadTexts();
        return () =>
        {
            try
            {
                return (Decode(texts)?.FirstOrDefault(), null);
            }
            catch (Exception error)
            {
                return (null, error.Message);
            }
        };
    }

    /// <summary>
    /// Takes the texts of a long list's pieces now, and gives the work, for any thread, that finds which of them are the very
    /// texts that the list as it is then would be written as. What that work gives tells the store so, on the game's thread:
    /// the first save after a start then writes only what has changed since, and the texts read from the disk are let go.
    /// </summary>
    public Func<IList, IReadOnlySet<int>?, Action> MatchPiecesBeside()
    {
        var stored = Enumerable.Range(0, PieceCount(storage.Read(name))).Select(i => (Key: PieceKey(i), Text: storage.Read(PieceKey(i))))
            .TakeWhile(piece => piece.Text != "")
            .ToList();
        return (list, mayHaveChanged) =>
        {
            var pieces = stored.Count > 0 ? SaveCodec.EncodeOneListAsBase64Pieces(list, PIECE_LENGTH, mayHaveChanged) : [];
            var same = Enumerable.Range(0, Math.Min(pieces.Count, stored.Count)).Where(i => IsText(pieces[i], stored[i].Text)).ToList();
            return () => same.ForEach(i => storage.Adopt(stored[i].Key, stored[i].Text, pieces[i]));
        };

        static bool IsText(LongText piece, string text)
        {
            if (piece.Utf8Length != text.Length)
            {
                return false;
            }

            var bytes = ArrayPool<byte>.Shared.Rent(piece.Utf8Length);
            try
            {
                piece.WriteUtf8(bytes);
                for (int i = 0; i < text.Length; i++)
                {
                    if (bytes[i] != text[i])
                    {
                        return false;
                    }
                }

                return true;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(bytes);
            }
        }
    }

    /// <summary>Sets a cache that did not decode aside, as <see cref="GetCache"/> does, with its warning.</summary>
    public void SetAside(string damage)
    {
        Log.Warning($"[CACHE - {name}] Load failed. Exception={damage}");
        storage.SetAside(name);
    }

    /// <param name="mayHaveChanged">
    /// For a long list, whether an item may have changed since the list was last cached or matched; null for any.
    /// </param>
    public bool Cache(T? record, IReadOnlySet<int>? mayHaveChanged = null)
    {
        try
        {
            int piecesBefore = PieceCount(storage.Read(name));

            // A long list is written as it is encoded, beside the game, and only where it changed: a piece at a time.
            if (record is IList { Count: > SaveCodec.PIECE } list)
            {
                var pieces = SaveCodec.EncodeOneListAsBase64Pieces(list, PIECE_LENGTH, mayHaveChanged);
                for (int i = 0; i < pieces.Count; i++)
                {
                    storage.Write(PieceKey(i), pieces[i]);
                }

                storage.Write(name, PIECES + pieces.Count.ToString(CultureInfo.InvariantCulture));
                DeletePieces(from: pieces.Count, to: piecesBefore);
            }
            else
            {
                storage.Write(name, ObjectToString([record]));
                DeletePieces(from: 0, to: piecesBefore);
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[CACHE - {name}] Save failed. Exception={error.Message}");
            return false;
        }
    }

    public void ClearCache() => storage.DeleteWithPieces(name);

    /// <summary>
    /// The stored text, or the texts of its pieces, in order. The pieces are all written together, so the first that is
    /// missing ends them: a damaged count is not believed past what is stored.
    /// </summary>
    private (string[] Texts, bool InPieces) ReadTexts()
    {
        var text = storage.Read(name);
        int count = PieceCount(text);
        if (count == 0)
        {
            return ([text], false);
        }

        var pieces = new List<string>();
        for (int i = 0; i < count && pieces is not [.., ""]; i++)
        {
            pieces.Add(storage.Read(PieceKey(i)));
        }

        return ([.. pieces], true);
    }

    /// <summary>The list of one record that the texts hold, null for none; a long list comes in pieces, each a list of one run of it.</summary>
    /// <exception cref="Exception">The texts do not hold such a list.</exception>
    private static List<T?>? Decode((string[] Texts, bool InPieces) stored)
    {
        var texts = stored.Texts;
        if (!stored.InPieces)
        {
            return texts[0] == "" ? null : StringToObject(texts[0]);
        }

        IList? whole = null;
        foreach (var piece in texts)
        {
            if (StringToObject(piece) is not [IList run])
            {
                throw new JsonException("A piece of the list is missing or damaged.");
            }

            if (whole == null)
            {
                whole = run;
                continue;
            }

            foreach (var item in run)
            {
                whole.Add(item);
            }
        }

        return [(T?)whole];
    }

    private static int PieceCount(string text) => SaveStorage.PieceCount(text);

    private string PieceKey(int index) => SaveStorage.PieceKey(name, index);

    private void DeletePieces(int from, int to)
    {
        for (int i = from; i < to && storage.Read(PieceKey(i)) != ""; i++)
        {
            storage.Delete(PieceKey(i));
        }
    }

}
