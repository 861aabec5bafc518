namespace Vostrel.Game.Frame.Timing;

/// <summary>Countdown texts, and the gem price of skipping a wait. Durations are in seconds.</summary>
public static class TimerUtility
{
    public const int DAY = 86400;
    public const int HOUR = 3600;
    public const int MINUTE = 60;

    /// <summary>Minutes of waiting that one gem skips. The balancing data overrides it.</summary>
    public static int RUSH_MINUTE_PER_GEM = 30;

    /// <summary>The two largest units, such as "2d 5h". A whole unit still shows in the smaller one: "60m 0s".</summary>
    public static string TimerText(int duration) => TwoUnits(duration, keepZero: true);

    public static string TimerText(long current, long target) => TimerText(int.CreateSaturating(target - current));

    /// <summary>As <see cref="TimerText(int)"/>, without a second unit that is 0.</summary>
    public static string TimerTextNoZero(int duration) => TwoUnits(duration, keepZero: false);

    /// <summary>Every unit from the largest down, such as "1d 2h 3m 4s".</summary>
    public static string FullTimerText(int duration)
    {
        var span = TimeSpan.FromSeconds(duration);
        return duration switch
        {
            >= DAY => $"{span.Days}d {span.Hours}h {span.Minutes}m {span.Seconds}s",
            >= HOUR => $"{span.Hours}h {span.Minutes}m {span.Seconds}s",
            >= MINUTE => $"{span.Minutes}m {span.Seconds}s",
            >= 0 => $"{duration}s",
            _ => "-",
        };
    }

    public static string FullTimerText(long current, long target) => FullTimerText(int.CreateSaturating(target - current));

    public static int AccelerateGenerationCost(int secondsLeft, int totalDuration = 0) => RushCost(secondsLeft);

    public static int AccelerateConstructionCost(int secondsLeft, int totalDuration = 0) => RushCost(secondsLeft);

    public static int AccelerateExcavationCost(int secondsLeft, int totalDuration = 0) => RushCost(secondsLeft);

    public static int AccelerateWarriorCost(int secondsLeft, int totalDuration = 0) => RushCost(secondsLeft);

    private static int RushCost(int secondsLeft) =>
        RUSH_MINUTE_PER_GEM == 0 ? 1 : Math.Max(1, secondsLeft / (RUSH_MINUTE_PER_GEM * MINUTE));

    private static string TwoUnits(int duration, bool keepZero)
    {
        return duration switch
        {
            > DAY => Join(duration / DAY, 'd', duration % DAY / HOUR, 'h'),
            > HOUR => Join(duration / HOUR, 'h', duration % HOUR / MINUTE, 'm'),
            > MINUTE => Join(duration / MINUTE, 'm', duration % MINUTE, 's'),
            >= 0 => $"{duration}s",
            _ => "-",
        };

        string Join(int large, char largeUnit, int small, char smallUnit) =>
            small == 0 && !keepZero ? $"{large}{largeUnit}" : $"{large}{largeUnit} {small}{smallUnit}";
    }
}
