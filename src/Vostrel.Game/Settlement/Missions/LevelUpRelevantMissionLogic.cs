namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to reach the next level, for a player who has built all there is on this one.</summary>
public sealed class LevelUpRelevantMissionLogic : MissionLogic
{
    public override string id => "level_up_relevant";

    /// <summary>Names the technology of the level to reach; the last level has none to name.</summary>
    public override string Description(StateManager state, AchievementModel model)
    {
        int level = Math.Clamp(model.state, 0, Levels.MAX_LEVEL);
        return AdvisorText("Earn more XP", "to unlock: " + (level >= Levels.MAX_LEVEL ? "-" : Levels.levels[level].technology));
    }

    public override bool CanRun(StateManager state, IReadOnlyList<AchievementModel> past) =>
        !state.levelState.IsMaxLevel()
        && state.levelState.AvailableBuildings().All(building => state.worldState.BuildingCount(building.id) > 0);

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) =>
        NewMission(target: 1, state.levelState.GetLevel() + 1);

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is LevelAchievementEventModel)
        {
            model.SetAsFinished();
        }
    }
}
