/*
 * Points the inherited level lookups at the population track and passes on that track's own claim
 * signal.
 */
namespace Vostrel.Game.Maps.Header;

/// <summary>The milestones of the population.</summary>
public sealed class PopMapResourceBarDelegate : TrackMapResourceBarDelegate
{
    protected override TrackState Track => state.trackState.populationTrack;

    public override Observable<bool> CanClaimObservable() => state.trackState.canClaimPopulationReward;
}
