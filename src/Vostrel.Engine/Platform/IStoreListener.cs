namespace Vostrel.Engine.Platform;

/// <summary>Hears from an <see cref="IStore"/>, on any thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore controller);

    void OnInitializeFailed(string reason);

    void OnPurchaseCompleted(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, string reason);
}
