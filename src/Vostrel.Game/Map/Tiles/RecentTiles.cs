namespace Vostrel.Game.Maps.Tiles;

/// <summary>Keeps something for each of the tiles stored last. Reading an entry does not prolong its stay.</summary>
internal sealed class RecentTiles<T>(int capacity)
    where T : class
{
    private readonly OrderedDictionary<string, T> _entries = [];

    public T? Find(string key) => _entries.GetValueOrDefault(key);

    public void Store(string key, T value)
    {
        _entries.Remove(key);
        _entries.Add(key, value);
        if (_entries.Count > capacity)
        {
            _entries.RemoveAt(0);
        }
    }

    public void Remove(string key) => _entries.Remove(key);

    public void Clear() => _entries.Clear();
}
