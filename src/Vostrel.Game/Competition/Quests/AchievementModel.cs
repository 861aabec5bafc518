namespace Vostrel.Game.Competition.Quests;

/// <summary>The progress of one mission or one rank of a quest line.</summary>
// TODO: progress, reward and logic; the two hooks must then fill the text twins of the big integers, and read them back.
public sealed class AchievementModel
{
    public string category = "";
    public string type = "";

    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize()
    {
    }
}
