/*
 * Makes a track node grow, show a selector and open a bubble while it is selected.
 * ProgressionTrackViewDelegate sets onClose and calls ShowAsSelected and ShowAsDeselected in turn;
 * a subclass fills the bubble through SetupInspector and GetElementsModel, and can paint the node
 * with Dress.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>A node that opens a bubble while it is selected.</summary>
public abstract class ProgressionNodeViewDelegate : RewardTrackNodeViewDelegate
{
    private static readonly Color completedColor = Color.FromRgb(0x62BFED);
    private static readonly Color futureColor = Color.FromRgb(0x1F3F45);

    /// <summary>Asks the board to deselect.</summary>
    public Action? onClose;

    private TrackInspectorView? inspector;

    /// <summary>Answers how many rows of rewards the bubble has.</summary>
    public int ShowAsSelected()
    {
        node.ShowAsLarge();
        node.ShowSelector();
        inspector = TrackInspectorView.Show(node.Node);
        inspector.closeButton.onClick += HandleClose;
        SetupInspector(inspector);
        return inspector.AddElements(GetElementsModel());
    }

    public void ShowAsDeselected()
    {
        inspector?.Hide();
        // Hide only starts a fade, after which the bubble destroys itself, so the reference is
        // dropped at once. A further call finds null and merely resets the node.
        inspector = null;
        node.ShowAsSmall();
        node.HideSelector();
    }

    protected abstract void SetupInspector(TrackInspectorView bubble);

    protected abstract IReadOnlyList<UnlockViewModel> GetElementsModel();

    protected void Dress(Sprite icon, string number, bool completed)
    {
        node.HideInfo();
        node.ShowIconTitle(icon);
        node.counterText.Text = number;
        node.SetBackgroundColor(completed ? completedColor : futureColor);
    }

    protected void HandleClose() => onClose?.Invoke();
}
