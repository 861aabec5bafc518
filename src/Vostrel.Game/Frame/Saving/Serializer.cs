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

    public string saveKey => name;

    public static string ObjectToString(List<T?> records) => Convert.ToBase64String(SaveCodec.Encode(records));

    public static List<T?>? StringToObject(string text) => SaveCodec.Decode<List<T?>>(Convert.FromBase64String(text));

    public List<T?>? GetCache()
    {
        var text = storage.Read(name);
        try
        {
            return text == "" ? null : StringToObject(text);
        }
        catch (Exception error)
        {
            Log.Warning($"[CACHE - {name}] Load failed. Exception={error.Message}");
            storage.SetAside(name);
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
        var text = storage.Read(name);
        return () =>
        {
            try
            {
                return (text == "" ? null : StringToObject(text)?.FirstOrDefault(), null);
            }
            catch (Exception error)
            {
                return (null, error.Message);
            }
        };
    }

    /// <summary>Sets a cache that did not decode aside, as <see cref="GetCache"/> does, with its warning.</summary>
    public void SetAside(string damage)
    {
        Log.Warning($"[CACHE - {name}] Load failed. Exception={damage}");
        storage.SetAside(name);
    }

    public bool Cache(T? record)
    {
        try
        {
            // A long list is written as it is encoded, beside the game, and only if it changed.
            if (record is IList { Count: > SaveCodec.PIECE } list)
            {
                storage.Write(name, SaveCodec.EncodeOneListAsBase64(list));
            }
            else
            {
                storage.Write(name, ObjectToString([record]));
            }

            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[CACHE - {name}] Save failed. Exception={error.Message}");
            return false;
        }
    }

    public void ClearCache() => storage.Delete(name);
}
