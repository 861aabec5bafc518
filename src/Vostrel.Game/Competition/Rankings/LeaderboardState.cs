namespace Vostrel.Game.Competition.Rankings;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's scores.</summary>
public sealed class LeaderboardState : State
{
    public override void Load(Action success, Action failure) => success();

    public void IncreaseScore(string metric, int increase)
    {
    }

    public enum Zone
    {
        PROMOTION,
        DEMOTION,
        STAY,
    }
}
