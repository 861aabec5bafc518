namespace Vostrel.Game.Frame.Saving;

/// <summary>The preference entries under a save. Changes to a read-only save stay in memory and end with the app.</summary>
public sealed class SaveStorage(bool readOnly = false)
{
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

    /// <summary>Moves an unreadable entry to a key that nothing writes or clears, from where it might still be recovered.</summary>
    public void SetAside(string key)
    {
        var refuge = Enumerable.InfiniteSequence(1, 1).Select(number => $"{key} (damaged {number})").First(name => Read(name) == "");
        Write(refuge, Read(key));
        Delete(key);
        FoundDamage = true;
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
