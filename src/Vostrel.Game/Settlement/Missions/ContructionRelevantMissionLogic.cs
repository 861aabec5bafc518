/*
 * Picks a building the player could have but has none of, and stores its id in the model's state
 * when the mission is created. The name, the text and the base class's checks then use that stored
 * id, so the goal stays put even if other buildings become available.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to build the first useful building that the empire still lacks.</summary>
public sealed class ContructionRelevantMissionLogic : BuildingMissionLogic
{
    public override string id => "construction_relevant_building";

    public override string Name(StateManager state, AchievementModel model) => BuildingName(model) ?? NO_NAME;

    public override string Description(StateManager state, AchievementModel model) =>
        BuildingName(model) is { } name ? AdvisorText($"Build {WithArticle(name)}") : NO_NAME;

    public override bool CanRun(StateManager state, IReadOnlyList<AchievementModel> past) => FindMissing(state) != null;

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) =>
        NewMission(target: 1, FindMissing(state)?.id ?? 0);

    /// <summary>
    /// Zero is what Create stores when nothing is missing, and it is read as the hunting camp.
    /// </summary>
    protected override int GetBuilding(AchievementModel model) => model.state == 0 ? Buildings.HUNTING_CAMP : model.state;

    /// <summary>
    /// Takes the first match in the order of the available buildings, passing over cosmetic ones
    /// and wonders.
    /// </summary>
    private static BuildingInfo? FindMissing(StateManager state) => state.levelState.AvailableBuildings().FirstOrDefault(
        building => building is not (CosmeticBuildingInfo or WonderBuildingInfo) && state.worldState.BuildingCount(building.id) == 0);
}
