namespace Vostrel.Game.Runs.Processing;

/// <summary>Estimates the energy that an activity took.</summary>
public static class CalorieUtility
{
    private const float MILE_PER_KILOMETER = 0.621371f;
    private const float SECONDS_PER_DAY = 86400;
    private const float HIGHEST_METS = 23;

    /// <summary>The effort, in multiples of rest, below each speed.</summary>
    private static readonly (float milesPerHour, float mets)[] Efforts =
    [
        (4, 6),
        (5, 8.3f),
        (5.2f, 9),
        (6, 9.8f),
        (6.7f, 10.5f),
        (7, 11),
        (7.5f, 11.5f),
        (8, 11.8f),
        (8.6f, 12.3f),
        (9, 12.8f),
        (10, 14.5f),
        (11, 16),
        (12, 19),
        (13, 19.8f),
    ];

    public static float METS(float seconds, float metres)
    {
        float speed = metres / seconds * 3.6f * MILE_PER_KILOMETER;

        // A loop rather than a query over the tuples: the query's code for them is compiled at its first call, in the frame
        // that first shows a run's figures, where nothing can compile it ahead.
        foreach (var (milesPerHour, mets) in Efforts)
        {
            if (speed < milesPerHour)
                return mets;
        }

        return HIGHEST_METS;
    }

    /// <summary>Calories a day at rest, by the Harris-Benedict equation. The height is in metres.</summary>
    public static float BMR(float kilograms, float height, int age, bool male) => male
        ? 66.473f + 13.7516f * kilograms + 500.33f * height - 6.755f * age
        : 655.0955f + 9.5634f * kilograms + 184.96f * height - 4.6756f * age;

    public static float CaloriesBurned(int age, float height, float kilograms, bool male, float seconds, float metres) =>
        BMR(kilograms, height, age, male) * METS(seconds, metres) * seconds / SECONDS_PER_DAY;

    /// <summary>The game knows nothing of the player's body, so it assumes one.</summary>
    public static float CaloriesBurned(RunSummaryModel run) =>
        CaloriesBurned(age: 30, height: 1.8f, kilograms: 80, male: true, run.duration, run.distanceRun);
}
