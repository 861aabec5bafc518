namespace Vostrel.Game.Economics.Trade;

/// <summary>One lot on the trader's stall.</summary>
public sealed class MarketOfferModel
{
    public ResourceType resourceType;
    public int count;

    /// <summary>True until bought.</summary>
    public bool available;

    public bool locked;

    public int cost => (int)(MarketState.BUY_PRICE_FACTOR * count * EconomyResources.GetResource(resourceType).coinValue);
}
