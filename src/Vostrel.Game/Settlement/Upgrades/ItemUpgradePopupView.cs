/*
 * Lays out the item upgrade popup and hands its delegate to the controller that it creates. Build
 * leaves the icon, the texts and the requirement row empty; the controller fills them in
 * Initialize.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>What an upgrade brings, and the items that it takes.</summary>
public sealed class ItemUpgradePopupView : PopupView
{
    public ItemUpgradePopupViewDelegate viewDelegate = null!;
    public Label titleText = null!;
    public Picture iconImage = null!;
    public Label descriptionText = null!;
    public FillBar progressBar = null!;
    public Element requirementContainer = null!;
    public HeaderButton upgradeButton = null!;
    public HeaderButton closeButton = null!;

    public override PopupController CreateController() => new ItemUpgradePopupController(viewDelegate);

    protected override Node Build()
    {
        var sheet = new Sheet
        {
            (iconImage = new Picture { Height = 104 }),
            (progressBar = new FillBar()),
            (descriptionText = new Paragraph()),
            (requirementContainer = new Row(spacing: 6)),
            (upgradeButton = new HeaderButton(Palette.Green) { Name = "Upgrade", Height = 48 }),
            (closeButton = new CloseButton()),
        };
        // The title label belongs to the sheet, so it can be fetched only once the sheet exists.
        titleText = sheet.Title;
        return sheet;
    }
}
