/*
 * Describes a selected hex in a small bubble and can sell it to the player. Build makes the
 * widgets, and Initialize then picks a title and a description from the hex's state, so Build has
 * to come first. Both texts go through Setup, which keeps them for the info button. The buy button
 * is offered in one case only, and a successful purchase ends the selection.
 */
namespace Vostrel.Game.UI.Inspectors;

/// <summary>Names a hex that has no inspector of its own, and offers plain land for gems.</summary>
public sealed class InfoMapInspectorView : MapHexInspectorView
{
    private const string CAPTURE_ADVICE = "Capture this hex to build on it";

    private Label titleText = null!;
    private HeaderButton infoButton = null!;
    private HeaderButton purchaseButton = null!;
    private Label purchaseCostText = null!;
    private string _title = "";
    private string _description = "";

    public void Setup(string title, string description)
    {
        (_title, _description) = (title, description);
        // Only the label is upper case; _title keeps the given spelling for the helper popup.
        titleText.Text = title.ToUpperInvariant();
    }

    protected override Node Build()
    {
        var bubble = new InspectorBubble(width: 170)
        {
            (purchaseButton = new HeaderButton("BUY", Palette.Green, Purchase)
            {
                new Picture(store.gemIcon, 20),
                (purchaseCostText = new Label(TextStyle.Button)),
            }),
        };
        titleText = bubble.Title;
        infoButton = bubble.AddTool(store.informationSprite, ShowDescription).Named("Info");
        return bubble;
    }

    protected override void Initialize()
    {
        // Hidden for each case below; only the last branch, an unowned hex on dry land, may turn
        // it on.
        purchaseButton.Active = false;

        if (hex.HasBuilding())
        {
            // A building implies a playerHex, which the "!" relies on.
            var building = Buildings.GetBuilding(hex.playerHex!.building);
            Setup(building.name, building.description ?? "");
        }
        else if (hex.terrainType == TerrainType.Water)
        {
            bool isCoast = state.worldState.IsCoast(hex.x, hex.y);
            Setup(isCoast ? "coast" : "water", isCoast ? CAPTURE_ADVICE : "You cannot build on water hexes");
        }
        else if (hex.playerHex is not null)
        {
            Setup("a hex", "cool right?");
        }
        else
        {
            Setup("plain", CAPTURE_ADVICE);
            purchaseButton.Active = GlobalStats.HEX_PURCHASE_ENABLED;
            purchaseCostText.Text = $"{GlobalStats.HEX_PURCHASE_COST}";
        }
    }

    private void ShowDescription() => uiManager.popup.ShowHelper(_title, _description);

    private void Purchase()
    {
        // The button lingers while the inspector shrinks away, and must not sell the hex twice.
        if (hex.playerHex is not null)
        {
            return;
        }

        state.worldState.PurchaseHex(hex.x, hex.y);
        // The outcome is read from the hex itself: if playerHex is still null, the purchase did
        // not go through and the hex stays selected.
        if (hex.playerHex is not null)
        {
            state.uiState.DeselectHex();
        }
    }
}
