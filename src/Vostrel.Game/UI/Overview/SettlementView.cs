/*
 * Shows one settlement as a wide button with its picture, name, level, population and tax. Build
 * makes the elements in their plain look, and Setup then fills them from a hex and recolours them
 * if the work order there can be claimed. A tap does not claim anything: it closes the popup and
 * centres the map on the hex.
 */
namespace Vostrel.Game.UI.Overview;

/// <summary>One settlement in the tax collector's list. It lights up when its order can be claimed.</summary>
public sealed class SettlementView : VostrelBehaviour
{
    private HeaderButton button = null!;
    private Picture image = null!;
    private Picture icon = null!;
    private Picture shine = null!;
    private Label nameText = null!;
    private Label levelText = null!;
    private IconLabel populationText = null!;
    private IconLabel taxText = null!;

    public static string TaxText(int coinsPerDay) => $"+{NumberUtility.F(coinsPerDay)}/24H";

    /// <summary>
    /// Meant for one call on a built view: each call adds another click handler. A hex whose
    /// building is not a HouseBuildingModel leaves the row blank and without a handler.
    /// </summary>
    public void Setup(PlayerHexModel hex)
    {
        if (hex.buildingModel is not HouseBuildingModel settlement)
            return;

        var orders = state.workOrderState;
        // The order is found by the hex's position, and readiness is worked out once, so the row
        // does not light up later by itself.
        bool ready = orders.CanClaimWorkOrder(orders.BuildingPositionToWorkOrderSlot(hex.x, hex.y).order);
        button.onClick += () => HandleClick(hex.x, hex.y);
        image.Sprite = Buildings.GetSprite(Buildings.SETTLEMENT, settlement.level);
        nameText.Text = settlement.Name;
        // Levels count from 0 in the model and from 1 on screen: level 0 reads "LEVEL 1". A ready
        // order takes the place of the level.
        levelText.Text = ready ? "ORDER READY" : $"LEVEL {settlement.level + 1}";
        populationText.Label.Text = PopulationTextUtility.F(settlement.population);
        taxText.Label.Text = TaxText(settlement.population * WorkOrders.TAX_COIN_PER_POP);

        button.SetColor(ready ? Palette.Green : Color.White);
        icon.Sprite = ready ? SpriteLibrary.Get("tickIcon") : store.eyeIcon;
        shine.Active = ready;
        // White stands out on the green of a ready row. Otherwise the colours given in Build
        // remain, as the button itself is white.
        if (ready)
            nameText.Color = levelText.Color = populationText.Label.Color = taxText.Label.Color = icon.Color = Color.White;
    }

    protected override Node Build() => button = new HeaderButton(Color.White)
    {
        new Element { (shine = new TurningRays()), (image = new Picture()) }.Sized(56),
        new Column(spacing: 1)
        {
            (nameText = new Label(TextStyle.Heading, Align.Start) { Plain = true }),
            (levelText = new Label(TextStyle.Caption, Align.Start)),
            new Row(justify: Align.Start)
            {
                (populationText = new IconLabel(Art.art.popIcon, style: TextStyle.Strong, iconSize: 16)),
                (taxText = new IconLabel(Art.art.coinIcon, style: TextStyle.Strong, iconSize: 16)),
            },
        }.Growing(),
        (icon = new Picture(side: 22) { Color = Palette.Stone }),
    };

    /// <summary>
    /// Hides the popup before moving the map, then picks the hex for which both coordinates match.
    /// </summary>
    private static void HandleClick(int x, int y)
    {
        uiManager.popup.HidePopup();
        state.uiState.CenterOnHex(hex => hex.x == x && hex.y == y);
    }
}
