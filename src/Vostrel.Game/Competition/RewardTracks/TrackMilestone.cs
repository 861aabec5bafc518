namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>One step of a reward track.</summary>
/// <param name="id">What is saved once it has been claimed, so it must never change.</param>
/// <param name="required">The track's metric at which it is reached.</param>
/// <param name="reward">What claiming it gives.</param>
public sealed record TrackMilestone(string id, int required, TrackReward reward)
{
    /// <summary>Its index in its track.</summary>
    public int level { get; init; }
}
