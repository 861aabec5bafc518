/*
 * Derives the walked path, the nodes and the opening node from the single track that a subclass
 * names, with one node for each milestone.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The board of a track whose milestones are claimed.</summary>
public abstract class AchievementRewardTrackViewDelegate : ProgressionTrackViewDelegate
{
    public override float VisitedUpTo()
    {
        var track = GetTrack();
        int level = track.GetCurrentLevel();
        track.GetProgress(level + 1, out int current, out int start, out int finish);
        // At level 3, with 150 on the way from 100 to 200, the path is walked up to 3.5. A
        // finished track or an empty span gives the whole level, which also avoids dividing by
        // zero.
        return track.IsLevelMax(level) || start == finish ? level : level + (float)(current - start) / (finish - start);
    }

    protected abstract AchievementNodeRewardTrackViewDelegate CreateNode(int rank);

    protected abstract TrackState GetTrack();

    protected override IEnumerable<ProgressionNodeViewDelegate> CreateNodes() => Enumerable.Range(0, GetTrack().Length).Select(CreateNode);

    protected override int GetOpeningNode() => GetTrack().GetFirstUnclaimed(out int rank) ? rank : GetTrack().GetCurrentLevel() + 1;
}
