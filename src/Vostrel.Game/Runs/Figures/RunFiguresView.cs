/*
 * Build creates the figures and hands their labels out to the fields, and Setup writes a run into
 * those labels, so Setup may be called only after the row is built. A later Setup simply
 * overwrites the texts.
 */
namespace Vostrel.Game.Runs.Figures;

/// <summary>The distance, time and pace of a finished run in a row, and its calories if asked for.</summary>
public sealed class RunFiguresView(bool showsCalories) : VostrelBehaviour
{
    private Label distanceText = null!;
    private Label durationText = null!;
    private Label paceText = null!;
    private Label calorieText = null!;

    public void Setup(RunSummaryModel run)
    {
        bool imperial = state.accountState.UseImperial();
        distanceText.Text = run.DistanceText(imperial);
        durationText.Text = run.durationText;
        paceText.Text = run.PaceText(imperial);
        // Written even when the figure is inactive, as its label exists either way. One decimal is
        // kept: 312.46 reads 312.5.
        calorieText.Text = $"{CalorieUtility.CaloriesBurned(run):n1}";
    }

    protected override Node Build() => new Row(spacing: 4)
    {
        new Figure("DISTANCE", "distanceIcon", out distanceText).Growing(),
        new Figure("TIME", "stopwatchIcon", out durationText).Growing(1.15f),
        new Figure("PACE", "runIcon", out paceText).Growing(0.8f),
        new Figure("CALORIES", "heartIcon", out calorieText) { Active = showsCalories }.Growing(),
    };
}
