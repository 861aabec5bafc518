namespace Vostrel.Game.Frame.Saving;

/// <summary>The preference entries under a save. Changes to a read-only save stay in memory and end with the app.</summary>
public sealed class SaveStorage(bool readOnly = false)
{
    private readonly Dictionary<string, string> _unwritten = [];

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
