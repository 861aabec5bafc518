namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>A generator's output was collected.</summary>
public sealed class TapCollectEventModel : AchievementEventModel
{
    public ResourceType resource;
}
