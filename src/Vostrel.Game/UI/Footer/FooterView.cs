namespace Vostrel.Game.UI.Footer;

/// <summary>A bar of buttons at the bottom of the map, around one main button, which slides out of sight and back.</summary>
public abstract class FooterView : VostrelBehaviour
{
    private const float SLIDE_SECONDS = 0.3f;

    /// <summary>How far below its resting place the bar hides, and so the most that it may be high.</summary>
    private const float HIDE_DISTANCE = 200;

    private const float ARROW_DISTANCE = 10;
    private const float ARROW_SIZE = 2;

    public RunButton runButton = null!;
    public HeaderButton locationButton = null!;
    public Picture locationImage = null!;

    private ValueAnimator _positionAnimator = null!;
    private FooterPosition _position;

    public float height => this.Element.Size.Y;

    public virtual void Initialize()
    {
        runButton.Initialize();

        // The bar is anchored one height above the screen's edge, so that it rests on the edge at y = -height.
        this.Element.DockedBottom(new Insets(Bottom: height)).Y = -height;
        _positionAnimator = ValueAnimator.Create(Node, -height);
        _position = FooterPosition.HALF_HIDDEN;
    }

    /// <summary>Slides to the resting place.</summary>
    public void HalfHide() => SlideTo(FooterPosition.HALF_HIDDEN, -height);

    public void Hide() => SlideTo(FooterPosition.HIDDEN, -height - HIDE_DISTANCE);

    public void GreenMainButton()
    {
        runButton.SetColor(runButton.clickEnabledColor);
        runButton.Enable();
    }

    public void GreyMainButton(bool disable)
    {
        runButton.SetColor(runButton.clickDisabledColor);
        if (disable)
        {
            runButton.Disable();
        }
        else
        {
            runButton.Enable();
        }
    }

    public void ShowArrowOnMainButton()
    {
        if (!TutorialArrow.HasTutorialArrow(runButton))
        {
            TutorialArrow.CreateTutorialArrow(runButton, Vector2.UnitY, ARROW_DISTANCE, ARROW_SIZE);
        }
    }

    public void RemoveArrowOnMainButton() => TutorialArrow.ClearTutorialArrow(runButton);

    protected override void OnFrame()
    {
        if (_positionAnimator.isAnimating)
        {
            Node.Y = _positionAnimator.value;
        }
    }

    private void SlideTo(FooterPosition position, float y)
    {
        if (_position != position)
        {
            _position = position;
            this.Element.Interactable = position == FooterPosition.HALF_HIDDEN;
            _positionAnimator.AnimateTo(y, SLIDE_SECONDS);
        }
    }
}
