/*
 * Adds a tax line to the standard card, worked out for building level 0 from the coins per gem of
 * the current level; Setup needs a HouseBuildingInfo, or the cast throws.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>The settlement's card, with the tax that a new one pays.</summary>
public sealed class HouseBuildingCardView : BaseBuildingCardView
{
    private Label capacityText = null!;

    public override void Setup(BuildingInfo info)
    {
        base.Setup(info);
        capacityText.Text = $"{((HouseBuildingInfo)info).TaxForLevel(state.levelState.GetLevelInfo().CoinPerGem(), 0)}";
    }

    protected override Node BuildDetails() => new Row(spacing: 3)
    {
        new Label("Tax", TextStyle.Caption),
        new Picture(Art.art.coinIcon, 18),
        (capacityText = new Label(TextStyle.Strong)),
    }.Margined((0, 4));
}
