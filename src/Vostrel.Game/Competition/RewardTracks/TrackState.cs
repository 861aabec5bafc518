namespace Vostrel.Game.Competition.RewardTracks;

// TODO: all but the members that others already use.
/// <summary>The player's progress along one reward track.</summary>
public class TrackState
{
    public int Length() => 1;

    public int GetCurrentLevel() => -1;

    public void GetProgress(int rank, out int current, out int start, out int finish) => (current, start, finish) = (0, 0, 10);

    public int GetMetric() => 0;

    public bool IsLevelMax() => false;

    public (int id, int required) GetMilestone(int rank) => (rank, 10);
}
