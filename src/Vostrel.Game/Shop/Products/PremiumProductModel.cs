namespace Vostrel.Game.Shop.Products;

/// <summary>One product that is sold for gems.</summary>
public sealed record PremiumProductModel(string id, string name, int gemCost, Reward reward)
{
    public Sprite[]? sprites { get; init; }

    public string? bannerText { get; init; }

    public int actualGemCost => gemCost;
}
