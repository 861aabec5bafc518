namespace Vostrel.Game.Competition.RewardTracks;

// TODO: everything; it only reports that it has loaded.
/// <summary>The reward tracks.</summary>
public sealed class TracksState : State
{
    public override void Load(Action success, Action failure) => success();

    public readonly TrackState populationTrack = new();

    public readonly TrackState empireTrack = new();

    public readonly ReactiveProperty<bool> canClaimPopulationReward = new();

    public readonly ReactiveProperty<bool> canClaimEmpireReward = new();

    public void RecalculateObservable() { }

    public void ClaimWonders() { }
}
