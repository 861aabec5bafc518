namespace Vostrel.Game.UI.Options;

/// <summary>A page of the settings popup, most often built on a <see cref="SettingsPageFrame"/>. It slides sideways.</summary>
public abstract class SettingsPageView : VostrelBehaviour
{
    public const float SLIDE_DURATION = 0.3f;

    /// <summary>In screen widths: -1 is left of the screen, 1 right of it.</summary>
    private ValueAnimator? _positionAnimator;
    private Action? _onDone;
    private bool _isHiding;
    private bool _endSignaled;

    public void Show(bool animated, bool fromLeft, Action onDone)
    {
        _onDone = onDone;
        _positionAnimator = ValueAnimator.Create(Node, animated ? (fromLeft ? -1 : 1) : 0);
        SetPosition(_positionAnimator.value);
        MoveToCenter(animated);
        OnPageStart();
    }

    public void HideToLeft() => Hide(-1);

    public void HideToRight() => Hide(1);

    public void MoveToLeft() => _positionAnimator?.AnimateTo(-1, SLIDE_DURATION);

    public void MoveToCenter(bool animated)
    {
        if (animated)
            _positionAnimator?.AnimateTo(0, SLIDE_DURATION);
        else
            _positionAnimator?.SetValue(0);
    }

    /// <summary>Tells the popup that the player wants to leave the page.</summary>
    public void SignalDone() => _onDone?.Invoke();

    /// <summary>Runs <see cref="OnPageEnd"/>, unless it has run.</summary>
    public void EndOnce()
    {
        if (_endSignaled)
            return;

        _endSignaled = true;
        OnPageEnd();
    }

    protected virtual void OnPageStart()
    {
    }

    /// <summary>Runs once: when the page has slid out, or when the popup closes over it.</summary>
    protected virtual void OnPageEnd()
    {
    }

    protected override void OnFrame()
    {
        if (_positionAnimator is { isAnimating: true })
            SetPosition(_positionAnimator.value);
        else if (_isHiding)
            Node.Destroy();
    }

    // Also for a page that was still sliding out when the popup went.
    protected override void OnDestroy() => EndOnce();

    private void Hide(float towards)
    {
        _positionAnimator?.AnimateTo(towards, SLIDE_DURATION);
        this.Element.Interactable = false;
        _isHiding = true;
    }

    private void SetPosition(float widths) => Node.X = widths * uiManager.viewportPixelWidth;
}
