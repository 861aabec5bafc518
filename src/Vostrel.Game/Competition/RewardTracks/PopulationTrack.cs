/*
 * Supplies TrackState with the current POP resource as its metric and the population milestones
 * from Tracks.
 */
namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>The track that follows the population.</summary>
public sealed class PopulationTrack() : TrackState("Progression_Population")
{
    public override int GetMetric() => state.ecoState.GetResource(ResourceType.POP);

    public override TrackMilestone[] GetMilestones() => Tracks.PopulationTrack();
}
