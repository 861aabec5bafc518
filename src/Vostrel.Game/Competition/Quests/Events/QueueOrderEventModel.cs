namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>An order was queued at a generator.</summary>
public sealed class QueueOrderEventModel : AchievementEventModel
{
    public ResourceType resource;
}
