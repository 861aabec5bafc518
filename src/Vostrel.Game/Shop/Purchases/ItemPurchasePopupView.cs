/*
 * Builds a popup that lists resources as cards in a two-column grid, above a buy button that shows
 * the price. Build creates the nodes and fills the private fields, so it has to run before Setup
 * writes to them. The two buttons are public because their tap handlers are attached from outside.
 */
namespace Vostrel.Game.Shop.Purchases;

/// <summary>The resources that are missing, and their price in gems.</summary>
public sealed class ItemPurchasePopupView : PopupView
{
    public HeaderButton buyButton = null!;
    public HeaderButton ignoreButton = null!;

    private Label titleText = null!;
    private Label messageText = null!;
    private Grid itemContainer = null!;

    public override PopupController CreateController() => new ItemPurchasePopupController();

    public void Setup(string title, string message, IEnumerable<ResourceAmount> items, int price)
    {
        titleText.Text = title.ToUpperInvariant();
        messageText.Text = message;
        buyButton.text.Text = $"BUY FOR {price}";
        // Cards are added without clearing the grid, so Setup is meant to run once per popup.
        foreach (var (type, count) in items)
        {
            var item = itemContainer.AddChild(new Card().Padded((4, 8))).AddView(new ResourceView());
            item.Setup(type, count);
            // Comes after item.Setup so that this formatted count is the text that stays.
            item.countText.Text = NumberUtility.F(count);
        }
    }

    protected override Node Build()
    {
        var sheet = new Sheet(bandColor: Palette.Gem)
        {
            (ignoreButton = new CloseButton()),
            (messageText = new Paragraph()),
            new ScrollView { (itemContainer = new Grid(2, spacing: 6, Align.Center)) },
            (buyButton = new HeaderButton(Palette.Green) { new Picture(store.gemIcon, 22) }.Sized(null, 46)),
        };
        titleText = sheet.Title;
        return sheet;
    }
}
