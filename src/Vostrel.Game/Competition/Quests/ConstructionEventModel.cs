namespace Vostrel.Game.Competition.Quests;

/// <summary>A finished building was revealed.</summary>
public sealed class ConstructionEventModel : AchievementEventModel
{
    public int building;
}
