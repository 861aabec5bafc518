namespace Vostrel.Game.Runs.Live;

/// <summary>The main button of a footer. It can ask to be held, so that a pocket does not end a run.</summary>
public sealed class RunButton : HeaderButton
{
    /// <summary>Seconds of holding that count as a click.</summary>
    private const float DURATION = 1;

    public Color clickEnabledColor = Palette.Green;
    public Color clickDisabledColor = Palette.Stone;

    private readonly Box fillImage = new Box(Palette.Coin, RADIUS).Hidden();
    private bool _durationClick;
    private float _startTime;
    private bool _clicking;

    public RunButton(string caption) : base(caption, Palette.Green) => topGraphic.AddChild(fillImage.Stretched()).SendToBack();

    public event Action? onRunStartClick;

    /// <summary>The click, or the hold, is complete.</summary>
    public event Action? onRunClick;

    public void Initialize()
    {
        onClick += HandleClick;
        onStartClick += HandleStartClick;
        onEndClick += HandleEndClick;
        this.EachFrame(FollowHold);
    }

    public void EnableDurationClick() => _durationClick = true;

    public void DisableDurationClick()
    {
        _durationClick = false;
        CancelCurrent();
    }

    public void CancelCurrent() => HandleEndClick();

    private void HandleClick()
    {
        if (!_durationClick)
            onRunClick?.Invoke();
    }

    private void HandleStartClick()
    {
        (_startTime, _clicking) = (GameTime.Now, _durationClick);
        onRunStartClick?.Invoke();
    }

    private void HandleEndClick()
    {
        _clicking = fillImage.Active = false;
        ShowNormal();
    }

    private void FollowHold()
    {
        if (!_clicking)
            return;

        float held = GameTime.Now - _startTime;
        fillImage.Spanning(0, 0, Math.Min(1, held / DURATION), 1).Active = held > 0;
        if (held > DURATION)
        {
            _clicking = false;
            onRunClick?.Invoke();
        }
    }
}
