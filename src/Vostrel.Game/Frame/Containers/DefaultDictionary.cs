namespace Vostrel.Game.Frame.Containers;

/// <summary>A dictionary that answers the zero value for a missing key.</summary>
public sealed class DefaultDictionary<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue> _dictionary = [];

    public TValue? Get(TKey key) => _dictionary.GetValueOrDefault(key);

    public void Set(TKey key, TValue value) => _dictionary[key] = value;

    public void Clear() => _dictionary.Clear();

    /// <summary>Repairs a dictionary that was read from a save without its entries.</summary>
    public void Validate() => _dictionary ??= [];
}
