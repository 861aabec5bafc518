/*
 * Gives the claimable board its empire side: hex pictures, gradient colours and nodes. The nodes
 * get their track from GetTrack, which the base class also uses for the path and the opening node.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The board of the empire's size.</summary>
public sealed class EmpireRewardTrackViewDelegate : AchievementRewardTrackViewDelegate
{
    public override Sprite[] GetDecorations() => Art.art.hexTrackSprites;

    protected override AchievementNodeRewardTrackViewDelegate CreateNode(int rank) =>
        new EmpireNodeRewardTrackViewDelegate(GetTrack(), rank);

    protected override TrackState GetTrack() => state.trackState.empireTrack;

    protected override Color GetBottomColor() => Color.FromRgb(0x548B72);

    protected override Color GetTopColor() => Color.FromRgb(0x98B060);
}
