/*
 * Shows the seconds left until an end time as text beside a clock, recomputed from the game's
 * clock in each OnFrame.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>A countdown in words.</summary>
public sealed class NoBarTimerIndicator : MapIndicatorView
{
    private Label text = null!;
    private int _endAt;
    private int? _shownLeft;

    public void Setup(int endAt) => _endAt = endAt;

    protected override Node Build()
    {
        var line = new IconLabel(store.clockSprite, iconSize: 18);
        text = line.Label;
        return button = new Bubble(radius: 13, padding: (7, 4)) { line };
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        int left = _endAt - seconds;
        // Null at first, so the first frame writes the text; later frames write only when the
        // second changes.
        if (left != _shownLeft)
        {
            _shownLeft = left;
            text.Text = TimerUtility.TimerText(left);
        }
    }
}
