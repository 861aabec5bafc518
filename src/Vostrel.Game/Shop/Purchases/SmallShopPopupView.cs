/*
 * Lays out a message, a row of gem packs and a shop button, and turns taps into events for the
 * controller. Build creates the label and grid that Setup fills.
 */
namespace Vostrel.Game.Shop.Purchases;

/// <summary>A message over three gem packs, and the way to the rest of the shop.</summary>
public sealed class SmallShopPopupView : PopupView
{
    /// <summary>
    /// Matched to packs by position, cheapest first; the length also sets the number of grid
    /// columns.
    /// </summary>
    private static readonly string[] Ribbons = ["needed", "", "best value"];

    private Label mainText = null!;
    private Grid iapContainer = null!;

    public event Action<string>? onBuyIAP;

    public event Action? onCloseClick;

    public event Action? onGotoShopClick;

    public override PopupController CreateController() => new SmallShopPopupController();

    public void Setup(string message, IEnumerable<IAPModel> packs)
    {
        mainText.Text = message;
        // Zip stops at the shorter list, so two packs give two cards. The lambda reads onBuyIAP at
        // the tap, so the controller can subscribe after Setup.
        foreach (var (pack, ribbon) in packs.Zip(Ribbons))
            iapContainer.AddView(new SmallIAPView()).Setup(pack, ribbon, id => onBuyIAP?.Invoke(id));
    }

    protected override Node Build() => new Sheet("NEED MORE GEMS?", Palette.Gem)
    {
        new CloseButton(() => onCloseClick?.Invoke()),
        (mainText = new Paragraph()),
        (iapContainer = new Grid(Ribbons.Length, spacing: 6, Align.Center).Margined(new Insets(Top: 8))),
        new HeaderButton("GO TO THE SHOP", Palette.Blue, () => onGotoShopClick?.Invoke()),
    };
}
