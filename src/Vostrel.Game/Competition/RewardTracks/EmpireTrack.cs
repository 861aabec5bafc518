namespace Vostrel.Game.Competition.RewardTracks;

/// <summary>The track that follows the number of hexes in the empire.</summary>
public sealed class EmpireTrack() : TrackState("Progression_Hex")
{
    public override int GetMetric() => state.worldState.GetEmpire().Count;

    public override TrackMilestone[] GetMilestones() => Tracks.EmpireTrack();
}
