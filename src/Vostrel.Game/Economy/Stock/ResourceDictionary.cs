namespace Vostrel.Game.Economics.Stock;

/// <summary>A count, never negative, for each resource.</summary>
public sealed class ResourceDictionary
{
    private int[] _resources = new int[EconomyResources.ResourceCount];

    /// <summary>The total of the goods; coins, population and specialists take no room.</summary>
    private int _storage;

    /// <summary>Fits counts saved under another resource table to the current one.</summary>
    public void Validate()
    {
        Array.Resize(ref _resources, EconomyResources.ResourceCount);
        CalculateStorage();
    }

    public void CalculateStorage() => _storage = EconomyResources.GetEraResources().Sum(good => GetResource(good.type));

    public void Clear()
    {
        Array.Clear(_resources);
        _storage = 0;
    }

    public int GetTotalResource() => _storage;

    public int GetResource(ResourceType type) => _resources[(int)type];

    public void AddResource(ResourceType type, int added) =>
        SetResource(type, (int)Math.Min((long)GetResource(type) + added, int.MaxValue));

    public void SetResource(ResourceType type, int count)
    {
        _resources[(int)type] = Math.Max(count, 0);
        CalculateStorage();
    }

    /// <summary>What is held, in id order.</summary>
    public IEnumerable<ResourceAmount> GetResources() =>
        EconomyResources.GetResources().Select(info => new ResourceAmount(info.type, GetResource(info.type)))
            .Where(held => held.count > 0);
}
