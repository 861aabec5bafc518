/*
 * Points the inherited level lookups at the empire track and passes on that track's own claim
 * signal.
 */
namespace Vostrel.Game.Maps.Header;

/// <summary>The milestones of the empire's size.</summary>
public sealed class HexMapResourceBarDelegate : TrackMapResourceBarDelegate
{
    protected override TrackState Track => state.trackState.empireTrack;

    public override Observable<bool> CanClaimObservable() => state.trackState.canClaimEmpireReward;
}
