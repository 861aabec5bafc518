namespace Vostrel.Game.Competition.Rankings;

// TODO: all but the members that others already use.
/// <summary>The leagues.</summary>
public static class Leaderboards
{
    public static void Initialize()
    {
    }
}
