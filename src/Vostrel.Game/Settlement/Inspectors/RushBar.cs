/*
 * Stacks a progress bar, with the time written on it, above a button that carries a gem price. It
 * keeps no clock and looks up no price: the owner passes them in through ShowTime and ShowCost.
 */
namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>A wait: a bar with the time left, and a button that skips it for gems.</summary>
public sealed class RushBar : Column
{
    private readonly ProgressBar progressBar = new(Palette.Blue, height: 22);
    private readonly Label timerText = new(TextStyle.Outlined with { Size = 12 });
    private readonly Label costText = new(TextStyle.Button);

    public RushBar(string caption, Action onRush)
        : base(spacing: 6)
    {
        Add(progressBar.Holding(timerText));
        Add(Button = new HeaderButton(caption, Palette.Green, onRush) { new Picture(TemplateStore.store.gemIcon, 18), costText });
    }

    public HeaderButton Button { get; }

    public void ShowTime(int secondsLeft, int duration)
    {
        // The bar fills as the wait runs down: 45 of 60 seconds left gives 0.25.
        progressBar.Value = 1 - (float)secondsLeft / duration;
        timerText.Text = TimerUtility.TimerText(secondsLeft);
    }

    public void ShowCost(int gems) => costText.Text = $"{gems}";
}
