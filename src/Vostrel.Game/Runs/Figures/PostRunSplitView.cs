/*
 * Shows a split as a row whose bar follows an animator. Setup writes the texts and starts the
 * animation, and OnFrame copies its value to the bar while it runs. Setup needs the controls from
 * Build and the animator from OnCreate, so both must come first.
 */
namespace Vostrel.Game.Runs.Figures;

/// <summary>One split: its number, a bar that grows to its share of the slowest, and its pace.</summary>
public sealed class PostRunSplitView : Component
{
    /// <summary>
    /// Fixed widths on both sides leave the bars of equally wide rows the same length, so their
    /// fills can be compared.
    /// </summary>
    public const float NUMBER_WIDTH = 24;
    public const float PACE_WIDTH = 44;

    private Label numberText = null!;
    private ProgressBar slider = null!;
    private Label paceText = null!;
    private ValueAnimator progressAnimator = null!;

    public void Setup(int number, float ratio, string pace, float fillSeconds, Color color)
    {
        (numberText.Text, paceText.Text, slider.Color, slider.Value) = ($"{number}", pace, color, 0);
        // Starting from 0 lets a row that is set up again fill from empty.
        progressAnimator.SetValue(0);
        progressAnimator.QueueAnimation(ratio, fillSeconds);
    }

    protected override Node Build() => new Row
    {
        (numberText = new Label(TextStyle.Strong) { Width = NUMBER_WIDTH }),
        (slider = new ProgressBar(Palette.Blue, 14).Growing()),
        (paceText = new Label(TextStyle.Strong) { Width = PACE_WIDTH }),
    };

    protected override void OnCreate() => progressAnimator = ValueAnimator.Create(Node, 0);

    protected override void OnFrame()
    {
        if (progressAnimator.isAnimating)
            slider.Value = progressAnimator.value;
    }
}
