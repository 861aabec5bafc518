/*
 * Ties one dresser to one node and its board. Setup stores both before it calls SetupView, so an
 * override can already rely on node and trackView.
 */
namespace Vostrel.Game.Competition.RewardTracks.Boards;

/// <summary>Dresses one node of a reward board.</summary>
public abstract class RewardTrackNodeViewDelegate : VostrelObject
{
    public RewardTrackNodeView node { get; private set; } = null!;

    public RewardTrackView trackView { get; private set; } = null!;

    public void Setup(RewardTrackNodeView nodeView, RewardTrackView board)
    {
        (node, trackView) = (nodeView, board);
        SetupView(nodeView);
    }

    public abstract void SetupView(RewardTrackNodeView view);
}
