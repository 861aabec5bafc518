/*
 * Raises the level of buildings and takes them from construction to their reveal. StartUpgrade
 * puts a building under construction; Unveil ends that, either when the building is ready or
 * early, once Rush has charged for it. The onUnveiled callback runs after the model and the hex
 * are updated, so it meets the finished state.
 */
namespace Vostrel.Game.World.Empires;

/// <summary>Starts upgrades, rushes constructions and reveals the finished buildings.</summary>
internal sealed class Constructions(WorldState world, Action<PlayerHexModel> onUnveiled) : VostrelObject
{
    private const int MOVE_SECONDS = 3600;
    private const int HOUSE_UPGRADE_SECONDS = 10;

    /// <summary>Gems to rush an upgrade, however long it has left.</summary>
    private const int UPGRADE_RUSH_COST = 1;

    /// <summary>
    /// Zero stands both for a free rush in the tutorial and for a place with nothing under
    /// construction; the price alone does not tell them apart.
    /// </summary>
    public int RushCost(int x, int y)
    {
        if (uiManager.isInTutorial || world.BuildingAt(x, y) is not (_, var info, { state: BuildingModel.State.BUILDING } model))
        {
            return 0;
        }

        int timeLeft = model.timerHandler.TimeLeft();
        // Moves and new buildings are priced from the time left and the full duration, anything
        // else at the flat rate.
        return model.construction switch
        {
            BuildingModel.ConstructionReason.MOVING => TimerUtility.AccelerateConstructionCost(timeLeft, MOVE_SECONDS),
            BuildingModel.ConstructionReason.CREATION => TimerUtility.AccelerateConstructionCost(timeLeft, info.buildDuration[0]),
            _ => UPGRADE_RUSH_COST,
        };
    }

    public void Rush(int x, int y)
    {
        int cost = RushCost(x, y);
        // The state is tested again because a cost of 0 does not prove that there is something to
        // rush.
        if (world.BuildingAt(x, y) is not { Model: { state: BuildingModel.State.BUILDING } model }
            || !state.gemState.AffordsOrOffersShop(cost, "rush_construction", "Get more gems to finish this building"))
        {
            return;
        }

        var purpose = IsMove(model) ? GemEventID.rush_relocation : GemEventID.rush_construction;
        state.gemState.ReduceGemCount(cost, GemEventType.rush, purpose);
        state.uiState.DeselectHex();
        // Forced, because the model is still under construction and not yet ready to unveil.
        Unveil(x, y, force: true);
    }

    public void Unveil(int x, int y, bool force)
    {
        if (world.BuildingAt(x, y) is not (var hex, var info, var model) building
            || (!force && model.state != BuildingModel.State.READY_TO_UNVEIL))
        {
            return;
        }

        // A move earns no experience, or moving a building back and forth would yield it each
        // time.
        if (!IsMove(model))
        {
            ResourceRewardPopupView.CreateExperienceReward(info.GetExpReward(model.level), XPGainType.map, XPGainID.building_unveiling);
        }

        model.Unveil();
        world.ResetHex(x, y);
        AchievementState.TriggerEvent(new ConstructionEventModel { building = hex.building });
        onUnveiled(hex);
        audioManager.PlaySound(Audios.audios.celebration1Clip);
        building.Track("Reveal");
    }

    /// <summary>The upgrade popup has taken the payment by now.</summary>
    public void UpgradeHouse(int x, int y)
    {
        if (world.BuildingAt(x, y) is { } building)
        {
            StartUpgrade(building, HOUSE_UPGRADE_SECONDS);
        }
    }

    /// <summary>
    /// A generator at level 2 needs the coins for level 3 and the player level that unlocks the
    /// first resource at index 3. The maximum level is tested first, so that a generator already at
    /// the top never reaches that lookup.
    /// </summary>
    public bool CanUpgradeGenerator(int x, int y) =>
        world.BuildingAt(x, y) is (_, GeneratorBuildingInfo info, { state: BuildingModel.State.READY } model)
        && model.level < info.GetMaxLevel()
        && state.ecoState.GetResource(ResourceType.COIN) >= info.GetUpgradeCost(model.level + 1)
        && info.GetResourcePerLevel()[model.level + 1].FirstOrDefault() is { } nextResource
        && state.levelState.GetLevel() >= nextResource.unlockLevel;

    /// <summary>Pays for the next level and starts building it. Every order is lost, even a finished one.</summary>
    public bool UpgradeGenerator(int x, int y)
    {
        if (!CanUpgradeGenerator(x, y) || world.BuildingAt(x, y) is not (_, var info, GeneratorBuildingModel model) building)
        {
            return false;
        }

        // Worked out before StartUpgrade raises the level; afterwards the same sum would point one
        // level too far.
        int nextLevel = model.level + 1;
        int cost = info.GetUpgradeCost(nextLevel);
        model.Clear();
        StartUpgrade(building, info.GetUpgradeDuration(nextLevel));
        state.ecoState.AddResource(ResourceType.COIN, -cost, CoinEventType.upgrade, CoinEventID.upgrade_generator);
        return true;
    }

    private static bool IsMove(BuildingModel model) => model.construction == BuildingModel.ConstructionReason.MOVING;

    /// <summary>
    /// The level rises at the start, so the model carries the new one during construction, and
    /// Unveil rewards experience for that level.
    /// </summary>
    private void StartUpgrade(PlacedBuilding building, int duration)
    {
        building.Model.level++;
        building.Model.SetAsConstructionInProgress(BuildingModel.ConstructionReason.UPGRADING, duration);
        world.ResetHex(building.Hex.x, building.Hex.y);
        building.Track("Building_Upgrade");
    }
}
