namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The player submitted an activity.</summary>
public sealed class RunAchievementEventModel(RunSummaryModel run) : AchievementEventModel
{
    public readonly RunSummaryModel run = run;
}
