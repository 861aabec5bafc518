/*
 * Gives the claimable board its population side: pictures, gradient colours and nodes. Both the
 * nodes and the base class's path reach the track through GetTrack, so changing it there changes
 * the whole board.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The population's board.</summary>
public sealed class PopulationRewardTrackViewDelegate : AchievementRewardTrackViewDelegate
{
    public override Sprite[] GetDecorations() => Art.art.popTrackSprites;

    protected override AchievementNodeRewardTrackViewDelegate CreateNode(int rank) =>
        new PopulationNodeRewardTrackViewDelegate(GetTrack(), rank);

    protected override TrackState GetTrack() => state.trackState.populationTrack;

    protected override Color GetBottomColor() => Color.FromRgb(0xA48363);

    protected override Color GetTopColor() => Color.FromRgb(0xE5D27F);
}
