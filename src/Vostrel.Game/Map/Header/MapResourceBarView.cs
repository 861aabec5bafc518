/*
 * Shows a level, and beside it a bar with the count towards the next. AnimateTo stores the newest
 * numbers and starts the animators, and OnFrame copies their values to the bar and the text. While
 * a reward waits, the bar is full and reads "CLAIM", and the stored numbers go on being updated so
 * that the count can return afterwards. Initialize has to run before AnimateTo, which uses the
 * animators and the delegate.
 */
namespace Vostrel.Game.Maps.Header;

/// <summary>One of the header's bars: a level, and the count towards the next.</summary>
public sealed class MapResourceBarView(string name, Sprite icon, Color color, bool isPop = false) : Component
{
    public const float BarWidth = 112;

    private const float FillDuration = 0.4f;
    private const float PopDuration = 0.15f;
    private const float PopScale = 1.2f;

    public HeaderButton button = null!;
    public Label levelText = null!;
    public Label experienceText = null!;
    public ProgressBar slider = null!;

    private Element shine = null!;
    private Element sparkles = null!;
    private ValueAnimator _experienceAnimator = null!;
    private ValueAnimator _levelAnimator = null!;
    /// <summary>
    /// Starts below level 0, so that the first AnimateTo counts as a rise.
    /// </summary>
    private int _cacheLevel = -1;
    private int _cacheExperience;
    /// <summary>
    /// The count that the next level needs, or 0 when there is none; then the bar is full and the
    /// text empty.
    /// </summary>
    private int _cacheTargetExperience;
    private bool _wasAnimating;
    private IMapResourceBarDelegate _progression = null!;
    private bool _canClaim;

    /// <summary>
    /// The count that matches the fill at this moment: half full with a target of 30 gives 15.
    /// </summary>
    private int CountAtFill => (int)(_experienceAnimator.value * _cacheTargetExperience);

    /// <summary>
    /// Subscribes last, because the handler may be called at once and works with the fields set
    /// above.
    /// </summary>
    public void Initialize(IMapResourceBarDelegate progression)
    {
        _experienceAnimator = ValueAnimator.Create(Node, 0);
        _levelAnimator = ValueAnimator.Create(Node, 0);
        _progression = progression;
        progression.CanClaimObservable().Subscribe(HandleCanClaim).AddTo(this);
    }

    public void AnimateTo(int level, int count)
    {
        // A new level empties the bar first, so that it fills from 0 and doesn't slide back from
        // the old share. The pop swells the text to 1.2 and returns it to 1.
        if (level > _cacheLevel)
        {
            _cacheLevel = level;
            _experienceAnimator.SetValue(0);
            _levelAnimator.AnimateTo(PopScale, PopDuration);
            _levelAnimator.QueueAnimation(1, PopDuration);
        }

        _cacheExperience = count;
        // Levels count from 0, and a level's requirement is that for reaching it, hence the one
        // above is asked for. A count of 15 towards 30 fills the bar to 0.5.
        _cacheTargetExperience = level < _progression.GetMaxLevel() ? _progression.GetLevelRequirement(level + 1) : 0;
        _experienceAnimator.AnimateTo(_cacheTargetExperience > 0 ? (float)count / _cacheTargetExperience : 1, FillDuration);
        levelText.Text = $"{_cacheLevel + 1}";
        // Leaves "CLAIM" standing; the numbers stored above are enough to bring the count back
        // later.
        if (!_canClaim)
        {
            SetText(CountAtFill);
        }
    }

    /// <summary>Fills anew from empty.</summary>
    public void Reset(int level, int count)
    {
        (_cacheLevel, _cacheExperience) = (-1, 0);
        AnimateTo(level, count);
    }

    protected override Node Build() => button = new HeaderPlate(name, BarWidth)
    {
        new Picture(icon, 27) { (levelText = new Label(TextStyle.Outlined with { Size = 12 }).CenteredOn(Anchor.BottomRight, -6, 7)) },
        (slider = new ProgressBar(color, height: 19) { TrackColor = Palette.Ink }.Growing().Holding(

            // The sparkles lie between the bar and its count, so that no letter of "CLAIM" is lost under one.
            sparkles = new Element().Untouchable().Hidden().With(new PremiumSparkleFactory()),
            experienceText = new Label(TextStyle.Outlined with { Size = 11 }) { Margin = (3, 0) })),
        (shine = new Box(Color.Clear, 10) { BorderColor = Palette.Coin, BorderWidth = 2.5f }.Stretched(new Insets(Bottom: 5)).Untouchable().Hidden()),
    };

    protected override void OnFrame()
    {
        if (_canClaim)
        {
            return;
        }

        if (_experienceAnimator.isAnimating)
        {
            slider.Value = _experienceAnimator.value;
            _wasAnimating = true;
            SetText(CountAtFill);
        }
        else if (_wasAnimating)
        {
            // Runs once after the fill ends and writes the exact count, since the last animated
            // one was cut down to a whole number and may be too low.
            _wasAnimating = false;
            SetText(_cacheExperience);
        }

        if (_levelAnimator.isAnimating)
        {
            experienceText.SetScale(_levelAnimator.value);
        }
    }

    private void HandleCanClaim(bool canClaim)
    {
        // Lets a repeated value pass without effect, so the bar doesn't refill each time the
        // signal is recalculated.
        if (canClaim == _canClaim)
        {
            return;
        }

        // The flag has to change before Reset below, or AnimateTo would still hold back the count.
        shine.Active = sparkles.Active = _canClaim = canClaim;
        slider.Color = canClaim ? Palette.Coin : color;
        if (canClaim)
        {
            experienceText.Text = "CLAIM";
            // OnFrame stops scaling the text during a claim, so a pop cut short would otherwise
            // leave it enlarged.
            experienceText.SetScale(1);
            slider.Value = 1;
        }
        else
        {
            Reset(_cacheLevel, _cacheExperience);
        }
    }

    private void SetText(int count) =>
        experienceText.Text = _cacheTargetExperience == 0 ? "" : $"{Format(count)}/{Format(_cacheTargetExperience)}";

    private string Format(int count) => isPop ? PopulationTextUtility.F(count) : NumberUtility.F(count);
}
