/*
 * Plays a timed show over a run's figures. Animate clears the last show through Reset and starts
 * Animation, which queues values on three animators and sends out the badges; OnFrame copies the
 * animator values to the trophy and the two texts. Badges and routines are kept in _stats and
 * _animations so that Reset can end a show at any moment. OnCreate must have made the animators
 * before Animate is called.
 */
namespace Vostrel.Game.Runs.Results;

/// <summary>Celebrates a run by itself: a trophy pops in, its figures count up, and badges fly to their slots.</summary>
public sealed class RunStatHighlightView : VostrelBehaviour
{
    private const float COUNT_SECONDS = 1;
    private const float SECONDS_BETWEEN_BADGES = 0.18f;
    private const int FLIGHT_FRAMES = 9;
    private const int SETTLE_FRAMES = 7;
    private const float LANDING_SCALE = 1.4f;
    private const float WARRIOR_HEIGHT_FACTOR = 1.4f;

    private static readonly Color hexBackTextColor = Palette.Green;
    private static readonly Color castleBackTextColor = Palette.Red;

    /// <summary>
    /// Places for a pair of badges, at a third and two thirds of the width; a lone badge takes the
    /// middle slot of stat3 instead.
    /// </summary>
    private readonly Element[] stat2 = [Slot(0.33f), Slot(0.67f)];
    private readonly Element[] stat3 = [Slot(0.2f), Slot(0.5f), Slot(0.8f)];
    private readonly List<Node> _stats = [];
    private readonly List<Routine> _animations = [];
    private Element imageAndBanner = null!;
    private Label distanceText = null!;
    private Label durationText = null!;
    private ValueAnimator _scaleAnimator = null!;
    private ValueAnimator _distanceAnimator = null!;
    private ValueAnimator _durationAnimator = null!;
    /// <summary>
    /// Holds back the distance text until the trophy has had its second, so that a reset animator
    /// does not write a zero early.
    /// </summary>
    private bool _showBottomStats;

    /// <summary>Starts the show, or starts it over.</summary>
    public void Animate(RunSummaryModel run)
    {
        Reset();
        StartAnimation(Animation(run));
    }

    protected override Node Build() => new Element
    {
        (imageAndBanner = new Column
        {
            new Picture(SpriteLibrary.Get("trophyIcon"), 120),
            new Label("WELL DONE!", TextStyle.Outlined with { Size = 28 }),
        }.At(Anchor.Center)),
        new Row(spacing: 24) { (distanceText = new Label(TextStyle.Outlined)), (durationText = new Label(TextStyle.Outlined)) }
            .At(Anchor.Center, y: -110),
    }.Holding([.. stat2, .. stat3]).Stretched();

    protected override void OnCreate()
    {
        _scaleAnimator = ValueAnimator.Create(Node, 0);
        _distanceAnimator = ValueAnimator.Create(Node, 0);
        _durationAnimator = ValueAnimator.Create(Node, 0);
    }

    protected override void OnFrame()
    {
        // The values are applied only while an animator runs, which is why Reset also sets the
        // scale and texts directly.
        if (_scaleAnimator.isAnimating)
            imageAndBanner.SetScale(_scaleAnimator.value);
        if (_distanceAnimator.isAnimating && _showBottomStats)
        {
            // The value is in kilometres, and dividing by the kilometres in a mile turns it into
            // miles.
            float kilometres = _distanceAnimator.value;
            distanceText.Text = state.accountState.UseImperial()
                ? $"{kilometres / RunSummaryModel.KILOMETER_PER_MILES:n1}mi"
                : $"{kilometres:n1}km";
        }

        // Whole seconds keep TimeSpan from printing a fraction: 754.6 becomes 00:12:34. The test
        // for more than zero leaves the text empty at the start.
        if (_durationAnimator is { isAnimating: true, value: > 0 })
            durationText.Text = TimeSpan.FromSeconds((int)_durationAnimator.value).ToString();
    }

    private static Element Slot(float across) => new Element().CenteredOn(new Vector2(across, 0.78f));

    private void Reset()
    {
        // Badges are destroyed and their routines stopped in the same call, so no earlier flight
        // goes on moving a badge that is gone.
        _stats.ForEach(badge => badge.Destroy());
        _stats.Clear();
        _animations.ForEach(animation => animation.Stop());
        _animations.Clear();
        _scaleAnimator.SetValue(0);
        _distanceAnimator.SetValue(0);
        _durationAnimator.SetValue(0);
        imageAndBanner.SetScale(0);
        distanceText.Text = durationText.Text = "";
        _showBottomStats = false;
        ConfettiController.Show();
    }

    private IEnumerator Animation(RunSummaryModel run)
    {
        // The trophy overshoots to 1.3 and settles at 1 after 0.7 seconds in all, inside the
        // one-second wait that follows.
        _scaleAnimator.QueueAnimation(1.3f, 0.5f);
        _scaleAnimator.QueueAnimation(1, 0.2f);
        yield return Wait.Seconds(1);

        _showBottomStats = true;
        _distanceAnimator.QueueAnimation(run.distanceInKM, COUNT_SECONDS);
        _durationAnimator.QueueAnimation(run.duration, COUNT_SECONDS);
        int castles = run.GetEconomy().GetCastleCount();
        // The castle count is read before the first badge flies because it decides the slot: the
        // middle one when the hex badge is alone, the left of the pair when a castle badge will
        // follow.
        StartAnimation(StatAnimation(AddBadge($"+{run.hexCount}", store.hexIcon, hexBackTextColor).Node, castles > 0 ? stat2[0] : stat3[1]));
        if (castles == 0)
            yield break;

        yield return Wait.Seconds(SECONDS_BETWEEN_BADGES);
        var badge = AddBadge($"{castles}", state.warriorState.GetWarrior().sprite, castleBackTextColor);
        badge.soldiersDeployedIconObject.Active = true;
        badge.iconImage.Height *= WARRIOR_HEIGHT_FACTOR;
        StartAnimation(StatAnimation(badge.Node, stat2[1]));
    }

    /// <summary>
    /// Routines should be started through here, badge flights included, since Reset stops only
    /// those in the list.
    /// </summary>
    private void StartAnimation(IEnumerator animation) => _animations.Add(RunRoutine(animation));

    /// <summary>
    /// The badge is made as a child of this view and noted in _stats; one that is not noted would
    /// outlive a restart.
    /// </summary>
    private ResourceRewardPopupView AddBadge(string text, Sprite icon, Color color)
    {
        var badge = store.resourceRewardPopup.Instantiate(Node);
        (badge.quantityText.Text, badge.iconImage.Sprite, badge.bottomImage.Color) = (text, icon, color);
        badge.Node.SendToBack();
        _stats.Add(badge.Node);
        return badge;
    }

    /// <summary>
    /// Flies a badge from the view's own position to its slot while it grows, then shrinks it to
    /// normal size. The steps are counted in frames, so the time taken follows the frame rate.
    /// </summary>
    private IEnumerator StatAnimation(Node badge, Node target)
    {
        var (start, end) = (Node.WorldPosition, target.WorldPosition);
        // The bound is inclusive so that the last step lands exactly on the slot: ten steps run
        // from 0 to 1, and frame 3 is a third of the way at a scale of about 0.47.
        for (int frame = 0; frame <= FLIGHT_FRAMES; frame++)
        {
            float flown = (float)frame / FLIGHT_FRAMES;
            badge.WorldPosition = start + (end - start) * flown;
            badge.SetScale(LANDING_SCALE * flown);
            yield return null;
        }

        // Eight steps bring the scale from 1.4 down to exactly 1.
        for (int frame = 0; frame <= SETTLE_FRAMES; frame++)
        {
            badge.SetScale(float.Lerp(LANDING_SCALE, 1, (float)frame / SETTLE_FRAMES));
            yield return null;
        }
    }
}
