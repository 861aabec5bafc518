namespace Vostrel.Game.UI.Popups;

/// <summary>The logic of a popup. A hide during the slide-in skips <see cref="OnFinishShow"/>.</summary>
public class PopupController : VostrelObject
{
    protected PopupAnimator animator { get; private set; } = null!;

    public void _Inject(PopupAnimator owner) => animator = owner;

    public virtual void Initialize(PopupView popupView)
    {
    }

    public virtual void OnStartShow()
    {
    }

    public virtual void OnFinishShow()
    {
    }

    public virtual void OnStartHide()
    {
    }

    public virtual void OnFinishHide()
    {
    }

    public virtual void OnClickOutOfPopup()
    {
    }

    public virtual bool HideOnBack() => false;

    /// <summary>Starts hiding this popup; late calls leave whatever has come after it alone.</summary>
    public void End()
    {
        if (animator.currentController == this)
            animator.HidePopup();
    }

    public void MoveUp() => animator.MoveUp();

    public void MoveDown() => animator.MoveDown();
}

/// <summary>A controller that knows the type of its view.</summary>
public abstract class PopupController<TView> : PopupController where TView : PopupView
{
    protected TView view { get; private set; } = null!;

    public sealed override void Initialize(PopupView popupView)
    {
        view = (TView)popupView;
        Initialize();
    }

    protected virtual void Initialize()
    {
    }
}
