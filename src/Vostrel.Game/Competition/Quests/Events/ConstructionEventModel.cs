namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>A finished building was revealed.</summary>
public sealed class ConstructionEventModel : AchievementEventModel
{
    public int building;
}
