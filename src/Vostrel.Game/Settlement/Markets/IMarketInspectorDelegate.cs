namespace Vostrel.Game.Settlement.Markets;

/// <summary>Acts for the trader's panel while it shows the offers.</summary>
public interface IMarketInspectorDelegate
{
    void HandlePurchase(MarketOfferModel offer);

    /// <summary>Runs every frame.</summary>
    void UpdateView();
}
