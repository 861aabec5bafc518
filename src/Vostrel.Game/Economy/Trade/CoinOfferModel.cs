namespace Vostrel.Game.Economics.Trade;

/// <summary>A pack of coins sold for gems.</summary>
public sealed record CoinOfferModel(Sprite sprite, int gemCost, int coinReward, string tag);
