namespace Vostrel.Game.Competition.Quests;

/// <summary>A generator's output was collected.</summary>
public sealed class TapCollectEventModel : AchievementEventModel
{
    public ResourceType resource;
}
