namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>A scrolling board with a node for each step, of which one at a time is selected and shows its bubble.</summary>
public abstract class ProgressionTrackViewDelegate : VostrelObject, RewardTrackViewDelegate
{
    /// <summary>Lets the first and last nodes reach the middle of the screen.</summary>
    private const float END_MARGIN = 280;

    private const float WIDTH_MARGIN = 75;

    private RewardTrackView view = null!;
    private ProgressionNodeViewDelegate? selected;

    public bool EnableScrolling() => true;

    public float GetTopMargin() => END_MARGIN;

    public float GetBotMargin() => END_MARGIN;

    public float GetWidthMargin() => WIDTH_MARGIN;

    public IEnumerable<(float position, RewardTrackNodeViewDelegate dresser)> GetNodes()
    {
        foreach (var (position, dresser) in CreateNodes().Index())
        {
            dresser.onClose = () => Select(null);
            yield return (position, dresser);
        }
    }

    public void Setup(RewardTrackView board)
    {
        view = board;
        view.SetBackground(GetBottomColor(), GetTopColor());
        Select(view.GetNode(GetOpeningNode()));
    }

    public void HandleClick(RewardTrackNodeView node) => Select(node);

    public void HandleScroll() => Select(null);

    public abstract float VisitedUpTo();

    public abstract Sprite[] GetDecorations();

    protected abstract IEnumerable<ProgressionNodeViewDelegate> CreateNodes();

    /// <summary>The index of the node that is selected at first; past the end means the last.</summary>
    protected abstract int GetOpeningNode();

    protected abstract Color GetBottomColor();

    protected abstract Color GetTopColor();

    private void Select(RewardTrackNodeView? node)
    {
        if (node == selected?.node)
        {
            return;
        }

        selected?.ShowAsDeselected();
        selected = (ProgressionNodeViewDelegate?)node?.viewDelegate;
        if (selected is not null)
        {
            view.CenterOn(selected.node, selected.ShowAsSelected());
        }
    }
}
