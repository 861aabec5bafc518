/*
 * Takes the player from the build button through the card and the placement to an unveiled
 * building. Setup clears an unfinished building of this kind and makes up for missing land or
 * coins, so that the later prompts can be followed. The prompts then form a chain:
 * ClickBuildButton, WaitForBuilding, AccelerateConstruction and UnveilBuilding, each started by
 * the one before or by its callback. Closing the menu or losing the chance to buy leads to Retry.
 */
namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Leads the player through the build menu to a finished building.</summary>
/// <param name="tutorialId">The step's flag.</param>
/// <param name="building">What is built.</param>
/// <param name="opening">What the advisor says first.</param>
/// <param name="once">Skips the step when such a building stands finished already.</param>
public class PlaceBuilding(int tutorialId, int building, Func<string> opening, bool once) : TutorialStep
{
    private const float ADMIRING_SECONDS = 1;

    /// <summary>
    /// Keeps the menu on the right card until WaitForBuilding stops it.
    /// </summary>
    private Routine? menuRoutine;

    public override int ID => tutorialId;

    private BuildingInfo BuildingInfo => Buildings.GetBuilding(building);

    private string BuildingName => BuildingInfo.name;

    public override bool CanExecute() => world.GetMaxBuildingCount(building) > 0;

    public override bool IsRelevant() => !once || FindFinished(building) is null;

    public override IEnumerator Setup()
    {
        // One left unfinished by an earlier attempt is removed, because the step goes through the
        // purchase from the start.
        if (FindBuilding(building) is { buildingModel.state: not BuildingModel.State.READY } unfinished)
        {
            world.RemoveBuilding(unfinished.x, unfinished.y);
        }

        // Without a settlement the first hex of the empire serves, and with no empire at all the
        // land is looked for around the map's centre.
        var home = FindBuilding(Buildings.SETTLEMENT) ?? world.GetEmpire().FirstOrDefault();
        yield return BringIntoView(home);
        ProvideLand(home?.point ?? HexUnderMapCentre());
        ProvideCoins();
    }

    public override void OnStart()
    {
        ShowArrow(NormalFooterView.tutorial.buildMenuButton, Vector2.UnitY, ARROW_DISTANCE, ARROW_SIZE);
        // The opening is a function called here, so its text can depend on the state at this
        // moment.
        advisor.ShowAdvice(opening(), ClickBuildButton, 0, 0.8f, 0, 0.8f);
        Track("Build_Button");
    }

    private static void ProvideLand(Point home)
    {
        // Land is given only when no hex is free to build on and a buildable one is found nearby.
        if (state.uiState.GetAvailableHexToPlace() is null && NearestBuildableHex(home) is { } hex)
        {
            world.AddCP(hex.x, hex.y, 1);
            Log.Error("[Tutorial] Player doesn't have enough hexes to be asked to place a building. Adding a hex to the empire");
        }
    }

    private void ProvideCoins()
    {
        // A cost of 100 with 30 coins in hand gives 70; zero or less means that the player can pay
        // already.
        int missing = BuildingInfo.GetBuildCost() - state.ecoState.GetResource(ResourceType.COIN);
        if (missing > 0)
        {
            state.ecoState.AddResource(ResourceType.COIN, missing, CoinEventType.none, CoinEventID.none);
            Log.Error("[Tutorial] Player doesn't have enough coins for tutorial. Giving them some.");
        }
    }

    private void ClickBuildButton()
    {
        ClearArrows();
        state.uiState.ShowBuildMenu(showCoins: false);
        advisor.ShowAdvice(null, WaitForBuilding, 0, 0.5f, 0, 0.8f);
        Track("Pick_Card");
        // Started after the menu is shown, because the routine retries as soon as nothing is
        // selected or no menu exists.
        menuRoutine = Run(HoldMenuOnCard());
    }

    /// <summary>Turns back to the card from any other page, and starts over when the menu is closed.</summary>
    private IEnumerator HoldMenuOnCard()
    {
        while (state.uiState.HasSelected && BuildMenuController.tutorial is { } menu)
        {
            if (!menu.IsPointingAtCard)
            {
                menu.SwitchToCard(building);
            }

            yield return null;
        }

        Retry();
    }

    private void WaitForBuilding()
    {
        // Stopped before the menu gives way to placement, which the routine would take for a
        // closed menu.
        StopRoutine(menuRoutine);
        advisor.Hide();
        // The selection may be gone, or the purchase no longer allowed, by the time the player
        // answers.
        if (state.uiState.SelectedHex is not { } hex || !world.CanPurchaseBuilding(hex.x, hex.y, building))
        {
            Retry();
            return;
        }

        world.PurchaseBuilding(hex.x, hex.y, building);
        // Placement starts at the chosen hex and cannot be cancelled, so the step goes on through
        // onDone.
        uiManager.SwitchToPlaceBuilding(
            new NewPlaceBuildingDescriptor { startX = hex.x, startY = hex.y, allowCancel = false, onDone = AccelerateConstruction });
    }

    /// <summary>
    /// The coordinates come from the placement, and are used from here on instead of the hex
    /// selected in the menu.
    /// </summary>
    private void AccelerateConstruction(int x, int y)
    {
        Track("Construction_Complete");
        world.AccelerateConstruction(x, y);
        ClearArrows();
        UnveilBuilding(x, y);
    }

    private void UnveilBuilding(int x, int y)
    {
        Track("Reveal");
        ClearHighlightHex();
        world.UnveilBuilding(x, y, force: false);
        // Passes a one-second delay, so that the new building can be seen before the step ends.
        EndWhenPaid(ADMIRING_SECONDS);
    }

    private void Track(string moment) => TrackAnalytics($"Place_{BuildingName}_{moment}");
}
