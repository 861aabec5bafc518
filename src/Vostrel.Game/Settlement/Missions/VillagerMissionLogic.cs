/*
 * Counts villager events towards a target of 3, one for each event handled outside the tutorial.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to answer villagers, other than those whom the tutorial brings.</summary>
public sealed class VillagerMissionLogic : MissionLogic
{
    public override string id => "subject_interaction";

    public override string Description(StateManager state, AchievementModel model) =>
        "<b>Meet 3 subjects at the Palace</b> and hear what they say";

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past)
    {
        // Creating the mission also changes villagerState, so call Create only to start it.
        state.villagerState.ClearHistory();
        return NewMission(target: 3);
    }

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is VillagerAchievementEventModel && !MainManager.uiManager.isInTutorial)
        {
            // Added up here with no total to recount from, so each event must arrive once.
            model.currentProgress += 1;
        }
    }
}
