namespace Vostrel.Game.UI.Popups;

/// <summary>A chain of popups in one container: as each ends, the story shows another or ends too.</summary>
public abstract class PopupStory : VostrelObject
{
    private PopupContainer? container;
    private PopupAnimator animator = null!;
    private int popupId = -1;

    public abstract Template GetStartPopup();

    /// <summary>A popup of the story starts to hide.</summary>
    public abstract void OnHidePopup(PopupView view, int result);

    public void _Inject(PopupContainer owner, PopupAnimator ownersAnimator) => (container, animator) = (owner, ownersAnimator);

    public void ShowPopup(Template template)
    {
        if (container is null)
            return;

        // A request that is dropped before it shows is told of the popup it waited behind, which has reported already.
        int? id = null;
        id = popupId = animator.ShowPopup(template, (view, result) =>
        {
            if (id == animator.currentPopupId)
                Relay(view, result);
        });
    }

    public void End() => container?.HidePopup(true);

    /// <summary>The container has moved on: the story hears and shows nothing more.</summary>
    internal void Abandon()
    {
        container = null;
        if (animator.nextPopupId == popupId)
            animator.DropWaiting(tell: false);
    }

    private void Relay(PopupView? view, int result)
    {
        if (container is not null && view is not null)
            OnHidePopup(view, result);
    }
}
