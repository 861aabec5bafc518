namespace Vostrel.Game.UI.Widgets;

/// <summary>The time that is left, down to the second. It can be told every frame, and writes its text once a second.</summary>
public sealed class CountdownLabel(TextStyle style, string prefix = "") : Label(style)
{
    private int? _shown;

    public void Show(int secondsLeft)
    {
        if (_shown == secondsLeft)
            return;

        _shown = secondsLeft;
        Text = prefix + TimerUtility.FullTimerText(secondsLeft);
    }
}
