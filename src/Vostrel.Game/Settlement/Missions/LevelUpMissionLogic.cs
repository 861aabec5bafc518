/*
 * Finishes once the player's level is at or above the one required, so a level reached earlier
 * counts too. Levels count from 0: a required level of 2 is the one the trader's locked cards
 * would call LEVEL 3.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to reach a given level.</summary>
public sealed class LevelUpMissionLogic(int levelRequired, string description) : MissionLogic
{
    public override string id { get; } = $"level_up_{levelRequired}";

    public override string Description(StateManager state, AchievementModel model) => description;

    public override void UpdateProgress(StateManager state, AchievementModel model)
    {
        if (state.levelState.GetLevel() >= levelRequired)
        {
            model.SetAsFinished();
        }
    }

    /// <summary>
    /// Only a level event can change the outcome, so other events need no new check.
    /// </summary>
    protected override bool UpdatesOn(AchievementEventModel? happening) => happening is LevelAchievementEventModel;
}
