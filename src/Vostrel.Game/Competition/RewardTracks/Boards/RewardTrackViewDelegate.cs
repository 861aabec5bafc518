namespace Vostrel.Game.Competition.RewardTracks.Boards;

/// <summary>Supplies the nodes and the look of a reward board.</summary>
public interface RewardTrackViewDelegate
{
    bool EnableScrolling();

    float GetTopMargin();

    float GetBotMargin();

    /// <summary>Kept free on each side of the path.</summary>
    float GetWidthMargin();

    /// <summary>Where each node stands, in rows from the bottom, and who dresses it.</summary>
    IEnumerable<(float position, RewardTrackNodeViewDelegate dresser)> GetNodes();

    /// <summary>The board has been built.</summary>
    void Setup(RewardTrackView board);

    void HandleClick(RewardTrackNodeView node);

    void HandleScroll();

    /// <summary>The position up to which the path is drawn as walked.</summary>
    float VisitedUpTo();

    /// <summary>Pictures for the empty side of the path, used in turn.</summary>
    Sprite[] GetDecorations();
}
