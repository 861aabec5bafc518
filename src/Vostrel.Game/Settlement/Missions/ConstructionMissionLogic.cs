/*
 * Asks for one building fixed by the constructor, while the base class checks whether it stands
 * finished. The building's number is part of the id, which keeps these missions apart.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to build a given building.</summary>
public sealed class ConstructionMissionLogic(int building, string description) : BuildingMissionLogic
{
    public override string id { get; } = $"construction_2_{building}";

    public override string Name(StateManager state, AchievementModel model) =>
        BuildingName(model) is { } name ? $"Build {WithArticle(name)}" : NO_NAME;

    public override string Description(StateManager state, AchievementModel model) => description;

    /// <summary>
    /// The mission is held back while the player's limit for this building is zero, since it could
    /// not be built.
    /// </summary>
    public override bool CanRun(StateManager state, IReadOnlyList<AchievementModel> past) =>
        state.worldState.GetMaxBuildingCount(building) > 0;

    protected override int GetBuilding(AchievementModel model) => building;
}
