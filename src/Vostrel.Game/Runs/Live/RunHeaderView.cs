/*
 * Pulls time, distance and connectivity from the delegate given to Initialize, while the hex and
 * castle counts are pushed in through SetHexCount. Each frame moves the bar if a slide is under
 * way, then rewrites time and distance if they or the unit have changed. Show and Hide only start
 * the animator. Initialize must come before the first frame, since OnFrame uses both the animator
 * and the delegate.
 */
namespace Vostrel.Game.Runs.Live;

/// <summary>The bar over a run or its replay: time, distance, hexes and castles.</summary>
public sealed class RunHeaderView : VostrelBehaviour
{
    private const float SLIDE_DISTANCE = 180;
    private const float SLIDE_SECONDS = 0.3f;
    private const string metricDistanceSuffix = "KM";
    private const string imperialDistanceSuffix = "MI";
    private const float metricDistanceModifier = 1;
    /// <summary>
    /// Miles to a kilometre: 5 km become about 3.11, shown as 3.1MI.
    /// </summary>
    private const float imperialDistanceModifier = 0.62150407f;

    private Element castleGO = null!;
    private Label timeText = null!;
    private Label distanceText = null!;
    private Label hexText = null!;
    private Label castleCountText = null!;
    private Element noSignalGO = null!;
    private RunHeaderDelegate runHeaderDelegate = null!;
    private ValueAnimator _positionAnimator = null!;
    /// <summary>
    /// What the labels last showed. It is null until the first pass, so that the first values are
    /// written whatever they are.
    /// </summary>
    private (TimeSpan time, float kilometres, bool imperial)? _shown;

    public void Initialize(RunHeaderDelegate source)
    {
        runHeaderDelegate = source;
        source.GetConnectivity().Subscribe(connected => noSignalGO.Active = !connected).AddTo(this);
        _positionAnimator = ValueAnimator.Create(Node, 0);
        // Puts the bar in its hidden place at once, as OnFrame moves it only while an animation
        // runs.
        UpdatePosition(0);
    }

    public void Show() => _positionAnimator.AnimateTo(1, SLIDE_SECONDS);

    public void Hide() => _positionAnimator.AnimateTo(0, SLIDE_SECONDS);

    public void SetHexCount(int hexes, int castles) => (hexText.Text, castleCountText.Text) = ($"{hexes}", $"{castles}");

    /// <summary>Days, hours, minutes and seconds, with the days only from one day on.</summary>
    public void SetTime(TimeSpan time) => timeText.Text = time.ToString();

    /// <param name="value">In the player's unit.</param>
    /// <param name="suffix">The unit.</param>
    public void SetDistance(float value, string suffix) => distanceText.Text = $"{value:n1}{suffix}";

    public void ShowCastle() => castleGO.Active = true;

    public void HideCastle() => castleGO.Active = false;

    protected override Node Build() => new Column(spacing: 6, Align.Center)
    {
        new Box(Palette.Parchment, Sheet.Radius) { CastsShadow = true, Width = 320 }.Padded((10, 6)).Holding(new Row(spacing: 4)
        {
            new Figure("TIME", "stopwatchIcon", out timeText).Growing(3),
            new Figure("DISTANCE", "distanceIcon", out distanceText).Growing(3),
            new Figure("HEXES", "hexIcon", out hexText).Growing(2),
            (castleGO = new Figure("CASTLES", "castleIcon", out castleCountText).Growing(2.2f)),
        }),
        (noSignalGO = new Box(Palette.Red, 12).Padded((10, 3)).Holding(
            new IconLabel(SpriteLibrary.Get("offlineIcon"), "No signal", TextStyle.Strong with { Color = Color.White }, 18))),
    }.DockedTop(8);

    protected override void OnFrame()
    {
        if (_positionAnimator.isAnimating)
            UpdatePosition(_positionAnimator.value);
        // With the run off, the delegate is not asked and the labels keep their last values.
        if (!state.Initialized || state.runState.state == RunModelState.OFF)
            return;

        // The unit takes part in the comparison, so that a change of unit rewrites the distance
        // even if nothing else has changed.
        bool imperial = state.accountState.UseImperial();
        var now = (time: runHeaderDelegate.GetDuration(), kilometres: runHeaderDelegate.GetDistance(), imperial);
        if (now == _shown)
            return;

        _shown = now;
        SetTime(now.time);
        if (imperial)
            SetDistance(now.kilometres * imperialDistanceModifier, imperialDistanceSuffix);
        else
            SetDistance(now.kilometres * metricDistanceModifier, metricDistanceSuffix);
    }

    /// <summary>
    /// Here 0 is hidden and 1 is shown: the offset is 180 at 0, 90 at 0.5, and none at 1, where the
    /// bar stands in its docked place.
    /// </summary>
    private void UpdatePosition(float shown) => Node.Y = (1 - shown) * SLIDE_DISTANCE;
}
