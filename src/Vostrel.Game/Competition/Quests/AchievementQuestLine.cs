namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>A series of quests of rising rank.</summary>
public sealed class AchievementQuestLine
{
    public string name = "";
}
