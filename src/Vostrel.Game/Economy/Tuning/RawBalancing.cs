namespace Vostrel.Game.Economics.Tuning;

/// <summary>Balancing rows grouped in named collections, as a spreadsheet holds them.</summary>
public sealed class RawBalancing
{
    public List<EntityCollection> collections = [];

    public T[] Rows<T>(string name) => [.. collections.Find(collection => collection.name == name)?.instances.OfType<T>() ?? []];
}
