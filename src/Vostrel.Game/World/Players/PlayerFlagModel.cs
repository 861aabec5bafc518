namespace Vostrel.Game.World.Players;

/// <summary>The progress flags of a player's profile.</summary>
public sealed class PlayerFlagModel
{
    public List<int> tutorialFlags = [];
    public bool canRun;
    public List<string> claimedAchievements = [];
    public bool goalsUnlocked;
    public bool towerOnboarded;
}
