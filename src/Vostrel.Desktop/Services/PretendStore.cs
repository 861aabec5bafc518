/*
 * Answers product queries from the listings handed to Initialize, and turns a purchase into a
 * dialog whose buttons report to the listener. Initialize has to come first, since it fills the
 * lookup and sets the listener that the other methods use.
 */
using System.Globalization;
using Vostrel.Engine.Controls;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for the in-app store: it quotes the game's list prices, asks for a confirmation and takes no money.</summary>
public sealed class PretendStore(GameHost host) : IStore
{
    private Dictionary<string, StoreListing> _listings = [];
    private IStoreListener? _listener;

    /// <summary>When false before the game starts, the store fails to initialise.</summary>
    public bool IsReachable { get; set; } = true;

    public void Initialize(IReadOnlyList<StoreListing> listings, IStoreListener listener)
    {
        // Two listings with the same id make this throw.
        _listings = listings.ToDictionary(listing => listing.Id);
        _listener = listener;
        // IsReachable is read now, not when the posted callback runs.
        host.Post(IsReachable ? () => listener.OnInitialized(this) : () => listener.OnInitializeFailed("PurchasingUnavailable"));
    }

    /// <summary>
    /// A list price of 1234.5 is quoted as "$1,234.50" whatever the machine's culture. A listing
    /// without a price is still found, with false and no price text; an unknown id gives null.
    /// </summary>
    public StoreProduct? FindProduct(string id) => _listings.GetValueOrDefault(id) switch
    {
        { ListPrice: { } price } => new(id, true, price, "$" + price.ToString("N2", CultureInfo.InvariantCulture), "USD"),
        { } => new(id, false, 0, null, "USD"),
        null => null,
    };

    public void InitiatePurchase(StoreProduct product)
    {
        // The name lookup throws for an id that was not listed, so the product should be one that
        // FindProduct can return.
        var dialog = new SystemDialog(
            "Pretend store",
            new Paragraph(_listings[product.Id].Name, TextStyle.Heading),
            new Label(product.PriceText ?? "", TextStyle.Display),
            new Paragraph("No money is taken. This store only pretends, and you get the goods for free."));
        dialog.AddButton("Cancel", Palette.Stone.Darker(0.2f), () => _listener?.OnPurchaseFailed(product, "UserCancelled"));
        dialog.AddButton("Buy", Palette.Green, () => _listener?.OnPurchaseCompleted(product));
        dialog.Show();
    }
}
