/*
 * Counts a number up from zero, then fades in the badge. Build assigns the labels and OnCreate the
 * animators, so both must come before Setup, which only queues animations; OnFrame carries their
 * values to the screen.
 */
namespace Vostrel.Game.Runs.Results.Rows;

/// <summary>A number that counts up, followed by a badge when it is a personal best.</summary>
public sealed class PostRunEmpireHexStatView : Component
{
    private const float COUNT_SECONDS = 1;
    private const float APPEAR_SECONDS = 0.5f;
    private const float BADGE_DROP = 10;

    private Label nameText = null!;
    private Label quantityText = null!;
    private Element personalBestGO = null!;
    private ValueAnimator countAnimator = null!;
    private ValueAnimator appearAnimator = null!;

    /// <summary>
    /// The badge starts at opacity 0, and its animation is delayed by the length of the count, so
    /// it appears as the number comes to rest.
    /// </summary>
    public void Setup(string name, int quantity, bool personalBest)
    {
        (nameText.Text, personalBestGO.Active, personalBestGO.Opacity) = (name, personalBest, 0);
        countAnimator.SetValue(0);
        countAnimator.QueueAnimation(quantity, COUNT_SECONDS);
        appearAnimator.SetValue(0);
        appearAnimator.QueueAnimation(1, APPEAR_SECONDS, delay: COUNT_SECONDS);
    }

    protected override Node Build() => new Row
    {
        (nameText = new Label(TextStyle.Body, Align.Start).Growing()),
        (personalBestGO = new IconLabel(SpriteLibrary.Get("trophyIcon"), "Personal best", TextStyle.Caption)),
        (quantityText = new Label(TextStyle.Amount)),
    };

    protected override void OnCreate() =>
        (countAnimator, appearAnimator) = (ValueAnimator.Create(Node, 0), ValueAnimator.Create(Node, 0));

    protected override void OnFrame()
    {
        // The cast drops the fraction, so 12.9 still reads 12.
        if (countAnimator.isAnimating)
            quantityText.Text = $"{(int)countAnimator.value}";
        // Halfway through, the opacity is 0.5 and the offset -5.
        if (appearAnimator.isAnimating)
            (personalBestGO.Opacity, personalBestGO.Y) = (appearAnimator.value, -BADGE_DROP * appearAnimator.value);
    }
}
