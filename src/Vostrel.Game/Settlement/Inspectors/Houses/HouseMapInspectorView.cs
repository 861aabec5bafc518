/*
 * Shows a house's tax, the time until it is due and the gain from one more level. Initialize works
 * out the amounts from the house's level and the player's level info, while UpdateView only
 * follows the timer. The side-stepping methods sort the player's houses by position and select the
 * nearest one before or after this one.
 */
namespace Vostrel.Game.Settlement.Inspectors.Houses;

/// <summary>A settlement seen as a taxpayer: when it pays, how much, and what an upgrade would add. No tap opens it.</summary>
public sealed class HouseMapInspectorView : BuildingInspectorView
{
    private const string HELP_KEY = "settlement_helper";

    private Label taxText = null!;
    private ProgressBar taxSlider = null!;
    private IconLabel _taxAmount = null!;
    private HeaderButton upgradeButton = null!;

    public void HandleLeft() => Select(GetPreviousHouse());

    public void HandleRight() => Select(GetNextHouse());

    protected override Node Build()
    {
        var bubble = new InspectorBubble(width: 240)
        {
            new Row
            {
                (taxSlider = new ProgressBar(Palette.Coin, height: 22)).Growing()
                    .Holding(taxText = new Label(TextStyle.Outlined with { Size = 12 })),
                (_taxAmount = new IconLabel(Art.art.coinIcon)),
            },
            (upgradeButton = new HeaderButton(Palette.Green, HandleUpgrade)),
        };
        AddTools(bubble);
        return bubble;
    }

    protected override void Initialize()
    {
        var house = (HouseBuildingInfo)Building;
        int coinPerGem = state.levelState.GetLevelInfo().CoinPerGem();
        int tax = house.TaxForLevel(coinPerGem, Site.buildingModel!.level);
        // The same formula one level up; the comparison below hides the upgrade button when that
        // would not bring in more.
        int nextTax = house.TaxForLevel(coinPerGem, Site.buildingModel.level + 1);

        nameText.Text = house.name.ToUpperInvariant();
        _taxAmount.Label.Text = $"+{tax}";
        upgradeButton.Active = nextTax > tax;
        upgradeButton.text.Text = $"UPGRADE TO\n<size=12>{nextTax} COIN/DAY";
        AddSteppers();
        if (LocalSave.save.IsFirstTime(HELP_KEY))
        {
            HandleInfo();
        }
    }

    protected override void UpdateView()
    {
        int left = Site.buildingModel!.timerHandler.TimeLeft();
        taxText.Text = left <= 0 ? "TAXES READY" : TimerUtility.TimerText(left);
        // The cast keeps the fraction, which whole-number division would drop. With a quarter of
        // the duration left the bar stands at 0.75, and at 0 it is full.
        taxSlider.Value = 1 - (float)left / WorkOrders.TAX_COLLECTION_DURATION;
    }

    /// <summary>
    /// Replaces the shared building info with the settlement help, whichever house is open.
    /// Initialize also calls it, so that the help opens by itself the first time.
    /// </summary>
    protected override void HandleInfo() =>
        uiManager.popup.ShowHelper(Art.art.settlementHelp, "SETTLEMENTS", Buildings.GetBuilding(Buildings.SETTLEMENT).description ?? "");

    /// <summary>
    /// The list runs upwards, so the last house before this one is its nearest neighbour. The first
    /// house has none and gets null, which Select ignores; there is no wrapping round.
    /// </summary>
    private PlayerHexModel? GetPreviousHouse() => GetHousesOrdered().LastOrDefault(house => IsHouseBefore(house, Site));

    private PlayerHexModel? GetNextHouse() => GetHousesOrdered().FirstOrDefault(house => IsHouseBefore(Site, house));

    private static IEnumerable<PlayerHexModel> GetHousesOrdered() =>
        state.worldState.GetEmpire().Where(hex => Buildings.GetBuilding(hex.building) is HouseBuildingInfo).OrderBy(HouseMetric);

    /// <summary>
    /// Strict, so a house is never its own neighbour. Hex (5, 2) measures 20,000,005 and (3, 3)
    /// measures 30,000,003, so the first comes before the second.
    /// </summary>
    private static bool IsHouseBefore(PlayerHexModel a, PlayerHexModel b) => HouseMetric(a) < HouseMetric(b);

    /// <summary>Orders from south to north, then from west to east.</summary>
    private static long HouseMetric(PlayerHexModel house) => house.x + house.y * 10_000_000L;

    private static void Select(PlayerHexModel? house)
    {
        if (house != null)
        {
            state.uiState.SelectHex(house.x, house.y);
        }
    }

    private void HandleUpgrade() => ItemUpgradePopupController.Show(new UpgradeHousePopupViewDelegate(hex.x, hex.y), foreground: false);
}
