/*
 * Shows an icon over a progress bar, fed either by a running Timer or by a fixed start and end;
 * each Setup picks the source, and OnFrame reads the time left from it.
 */
namespace Vostrel.Game.Maps.Indicators;

/// <summary>An icon over a bar that fills as time passes.</summary>
public sealed class TimerIndicatorView : MapIndicatorView
{
    public ProgressBar progress = null!;
    public Picture iconImage = null!;
    public BoostBadge boost = null!;

    private Timer? _timer;
    private int _duration;
    private int _endDate;
    private int _lastSecondCache;

    public void Setup(Timer timer, int duration, Sprite icon)
    {
        (_timer, _duration) = (timer, duration);
        iconImage.Sprite = icon;
        boost.Show(timer.Multiplier());
    }

    public void Setup(int startDate, int endDate, Sprite icon)
    {
        // The marker that followed a building's construction goes on to its countdown, and must let go of the ended timer.
        _timer = null;
        _duration = endDate - startDate;
        // Equal dates leave _duration at 0, which OnFrame raises to 1 before it divides.
        _endDate = endDate == startDate ? startDate + 1 : endDate;
        iconImage.Sprite = icon;
        boost.Show(1);
    }

    /// <summary>
    /// Works the start back from now: 15 seconds left of 60 means a start 45 seconds ago.
    /// </summary>
    public void SetupWithTimeLeft(int timeLeft, int duration, Sprite icon) =>
        Setup(seconds + timeLeft - duration, seconds + timeLeft, icon);

    protected override Node Build() => button = new Bubble(radius: 10, padding: 4)
    {
        new Column(spacing: 1, Align.Center)
        {
            (iconImage = new Picture(side: 24)),
            (progress = new ProgressBar(Palette.Green, height: 7) { Width = 36 }),
        },
        (boost = new BoostBadge()),
    };

    protected override void OnFrame()
    {
        base.OnFrame();
        // A timer, while there is one, wins over the end date.
        int left = _timer?.TimeLeft() ?? _endDate - seconds;
        if (left == _lastSecondCache)
        {
            return;
        }

        _lastSecondCache = left;
        if (left > 0)
        {
            // With 15 left of 60 this is 0.75. At zero or below, the bar keeps its last value.
            progress.Value = 1 - (float)left / Math.Max(_duration, 1);
        }
    }
}
