namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>The missions and quests.</summary>
public static class Achievements
{
    public static Dictionary<string, AchievementQuestLine> quests => [];

    public static void Initialize()
    {
    }
}
