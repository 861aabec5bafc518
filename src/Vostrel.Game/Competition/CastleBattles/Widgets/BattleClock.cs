namespace Vostrel.Game.Competition.CastleBattles.Widgets;

/// <summary>A line that counts down to the end of a battle or of its cooldown, and turns urgent as the time runs out.</summary>
public sealed class BattleClock(TextStyle style) : Label(style, Align.Start)
{
    public const string ENDS = "battle ends: ";
    public const string RESTARTS = "battle restarts: ";

    /// <summary>Seconds left, below which the time takes each colour.</summary>
    private const int CLOSE_TIME = 2300;
    private const int MEDIUM_TIME = 7200;

    public static readonly Color closeTimeColor = Palette.Red;
    public static readonly Color mediumTimeColor = Color.FromRgb(0xD2791A);

    private (string Text, long Countdown)? shown;

    public void ShowTime(string text, long countdown)
    {
        if (shown == (text, countdown))
        {
            return;
        }

        shown = (text, countdown);
        string time = ClockManager.CountdownShort(countdown);
        Text = text + countdown switch
        {
            < CLOSE_TIME => RichText.Colored(time, closeTimeColor),
            < MEDIUM_TIME => RichText.Colored(time, mediumTimeColor),
            _ => time,
        };
    }

    public void ShowNote(string text) => (shown, Text) = (null, text);
}
