namespace Vostrel.Game.Competition.RewardTracks;

// TODO: all but the members that others already use.
/// <summary>The milestones of the reward tracks.</summary>
public static class Tracks
{
    public static void Initialize()
    {
    }
}
