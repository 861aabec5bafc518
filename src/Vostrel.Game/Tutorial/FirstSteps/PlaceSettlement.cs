/*
 * Founds the first settlement on a hex that the code picks itself; the player only taps the
 * advice. Setup brings the map near the player and waits for the local hex, OnStart centres on the
 * player's own position and shows the advice, and the tap starts AutoPlaceSettlement as a routine.
 * That looks among the hexes already loaded, then loads wider areas until a site turns up. The hex
 * found goes through the callback to HandleEndPlace, which grants the land around it and ends the
 * step.
 */
namespace Vostrel.Game.Tutorial.FirstSteps;

/// <summary>Founds the first settlement as near to the player as the land allows, and gives the hexes around it.</summary>
public sealed class PlaceSettlement : TutorialStep
{
    private const int CONSTRUCTION_SECONDS = 3600;
    private const float SEARCH_PAUSE = 0.2f;
    private const float ADMIRING_SECONDS = 2.4f;

    // In hexes: the reach of the first search, by how much each later one loads more, and where the search gives up.
    private const int NEARBY = 4;
    private const int WIDENING = 16;
    private const int FARTHEST = 32;

    public override int ID => TutorialStepID.PLACE_SETTLEMENT;

    public override bool CanExecute() => true;

    /// <summary>
    /// Once a settlement stands, the step has nothing left to do, so a second one is not founded
    /// here.
    /// </summary>
    public override bool IsRelevant() => FindBuilding(Buildings.SETTLEMENT) is null;

    public override IEnumerator Setup()
    {
        FTUEOpening.CenterShortOfPlayer();
        yield return WaitForLocalHexToLoad();
    }

    public override void OnStart() => RequestCenter();

    private void RequestCenter()
    {
        Map.map.Center(locationManager.lat, locationManager.lon, animated: true);
        ClearArrows();
        advisor.ShowAdvice(
            "Let's place your first settlement.\n(Hint: Close to home or work is recommended)", WaitForSettlementPlacement, 0, 0, 0, 0);
    }

    private void WaitForSettlementPlacement()
    {
        advisor.Hide();
        Run(AutoPlaceSettlement(PlaceSettlementPrompt));
    }

    private IEnumerator AutoPlaceSettlement(Action<int, int> onPlaced)
    {
        var site = NearestBuildableHex(HexUnderMapCentre(), NEARBY);
        if (site is null)
        {
            loadingHexes = true;
            int spinner = popup.ShowPopup(store.spinnerPopup);
            // Reach runs through 0, 16 and 32, and Math.Max lifts the 0 to 4, so at most three
            // loads are made. The centre is read anew each round and follows a map that has moved.
            for (int reach = 0; site is null && reach <= FARTHEST; reach += WIDENING)
            {
                yield return LoadAround(HexUnderMapCentre(), Math.Max(reach, NEARBY));
                site = NearestBuildableHex(HexUnderMapCentre());
            }

            popup.HidePopup(spinner);
            loadingHexes = false;
        }

        if (site is null)
        {
            advisor.ShowAdvice("There is no land to settle here. Make for the shore, then tap to look again.", Retry, 0, 0, 0, 0);
            // Must come after ShowAdvice, which puts the smiling face back.
            advisor.SetAdvisor(Art.art.perplexAdvisor);
            yield break;
        }

        // The building has to be added before its model is fetched, because the next statement
        // takes both the hex and the model as non-null.
        world.AddCP(site.x, site.y, 1);
        world.AddBuilding(site.x, site.y, Buildings.SETTLEMENT, 0);
        world.GetPlayerHex(site.x, site.y)!.buildingModel!
            .SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, CONSTRUCTION_SECONDS);
        onPlaced(site.x, site.y);
    }

    private static IEnumerator LoadAround(Point centre, int reach)
    {
        world.LoadHexInBounds(
            centre.x - reach, centre.x + reach, centre.y - reach, centre.y + reach, onlyInEmpire: false, noMeshGeneration: false);
        // Pauses before the first check, so each load takes at least 0.2 seconds even if nothing
        // had to be fetched.
        do
        {
            yield return Wait.Seconds(SEARCH_PAUSE);
        }
        while (world.LoadingHexes());
    }

    /// <summary>Where the placement reports the hex that it settled.</summary>
    private void PlaceSettlementPrompt(int x, int y) => HandleEndPlace(x, y);

    private void HandleEndPlace(int x, int y)
    {
        TrackAnalytics("Place_Settlement_Done");
        TutorialHelper.GiveInitialEmpire(x, y);
        KeepCentred(x, y);
        state.uiState.SelectHex(x, y);
        world.AccelerateConstruction(x, y);
        world.UnveilBuilding(x, y, force: false);
        EndWhenPaid(ADMIRING_SECONDS);
    }
}
