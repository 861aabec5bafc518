using System.Globalization;

namespace Vostrel.Game.Shop.Products;

/// <summary>One product that is sold for real money.</summary>
public sealed class IAPModel
{
    public required string id;
    public required string name;
    public required string contentType;

    /// <summary>The list price until the store has told its own.</summary>
    public decimal cost;

    // Empty until the store has answered.
    public string costString = "";
    public string monthlyCostString = "";
    public char currencySymbol;

    /// <summary>The advertised discount, as a fraction.</summary>
    public decimal discountPercentage;

    public Reward? reward;

    public Sprite? sprite;
    public string? bannerText;
    public bool isGemPurchase;

    /// <summary>On sale. Only a balancing row sets this.</summary>
    public bool isLive;

    public string CostString => costString.Length > 0 ? costString : PriceText(IAPManager.storeController?.FindProduct(id));

    /// <summary>The price before the discount; null when the store has not answered or the discount leaves none.</summary>
    public string? UndiscountedCostString =>
        currencySymbol == default || discountPercentage >= 1 ? null : Format(cost / (1 - discountPercentage));

    public Reward GetReward() => reward ?? new NoopReward();

    public void Apply(IAPBalancing row)
    {
        name = row.name;
        cost = decimal.CreateSaturating(row.cost);
        discountPercentage = decimal.CreateSaturating(row.discount);
        // A row that names nothing would sell an empty pack for money; the product keeps its own contents instead.
        if (row.NamesContents)
        {
            reward = row.GetReward();
        }

        isLive = row.isLive != IAPBalancing.OFF_SALE;
    }

    public void Apply(StoreProduct product, int monthCount)
    {
        currencySymbol = product.PriceText is { } text ? "$£€".FirstOrDefault(text.Contains, ' ') : '$';
        cost = product.Price;
        costString = PriceText(product);
        monthlyCostString = Format(product.Price / Math.Max(1, monthCount));
    }

    private static string PriceText(StoreProduct? product) =>
        product is { PriceText: { Length: > 0 } text } ? text : IAPManager.MISSING_COST_TEXT;

    private string Format(decimal price) => currencySymbol + price.ToString("N2", CultureInfo.InvariantCulture);
}
