namespace Vostrel.Game.UI.Inspectors;

/// <summary>Slides a panel that is docked at the bottom in and out, and keeps the map's centre above it while it is up.</summary>
public sealed class InspectorMovement : VostrelObject
{
    public const string MAP_OFFSET_KEY = "inspector";

    private const float MAP_OFFSET = 170;
    private const float DURATION = 0.4f;

    /// <summary>Room for whatever sticks out above the panel.</summary>
    private const float OVERSHOOT = 80;

    private readonly Element rect;
    private readonly Action? _onHide;

    /// <summary>From 0, in place, to 1, out of sight: a share, because the panel's height changes with its content.</summary>
    private readonly ValueAnimator _positionAnimator;

    private bool _disappearing;

    public InspectorMovement(Element panel, Action? onHide)
    {
        rect = panel;
        _onHide = onHide;
        _positionAnimator = ValueAnimator.Create(panel, 1);
        Place();
    }

    public void MoveUp()
    {
        _disappearing = false;
        rect.Active = true;
        rect.Interactable = true;
        _positionAnimator.AnimateTo(0, DURATION);
        Map.map.AddBottomScreenOffset(MAP_OFFSET_KEY, MAP_OFFSET);
    }

    public void MoveDown()
    {
        _disappearing = true;

        // Or the second half of a double click would buy again.
        rect.Interactable = false;
        _positionAnimator.AnimateTo(1, DURATION);
        Map.map.RemoveScreenOffset(MAP_OFFSET_KEY);
    }

    public void Update()
    {
        if (_positionAnimator.isAnimating)
        {
            Place();
        }
        else if (_disappearing)
        {
            rect.Active = false;
            _disappearing = false;
            _onHide?.Invoke();
        }
    }

    private void Place() => rect.Y = -_positionAnimator.value * (rect.Size.Y + OVERSHOOT);
}
