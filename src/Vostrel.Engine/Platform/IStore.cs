namespace Vostrel.Engine.Platform;

/// <summary>Sells products for real money.</summary>
public interface IStore
{
    /// <summary>Registers consumable products. The listener hears the outcome later.</summary>
    void Initialize(IReadOnlyList<StoreListing> listings, IStoreListener listener);

    /// <summary>Null for a product that the store does not know.</summary>
    StoreProduct? FindProduct(string id);

    void InitiatePurchase(StoreProduct product);
}
