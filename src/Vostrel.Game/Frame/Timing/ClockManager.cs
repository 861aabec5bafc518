namespace Vostrel.Game.Frame.Timing;

/// <summary>Samples the device clock once a frame, so that everything in a frame sees the same time.</summary>
public sealed class ClockManager : BaseManager
{
    public static readonly DateTime UNIX_EPOCH_ORIGIN = DateTime.UnixEpoch;
    public static readonly DateTime LOCAL_UNIX_EPOCH_ORIGIN = DateTime.SpecifyKind(DateTime.UnixEpoch, DateTimeKind.Local);

    private long _time;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public long totalMilliseconds => _time;

    /// <summary>Whole seconds since 1970 UTC.</summary>
    public new int seconds => (int)(_time / 1000);

    public static DateTime SecondsToDateTime(long seconds) => UNIX_EPOCH_ORIGIN.AddSeconds(seconds);

    /// <summary>The same calendar date and time as <see cref="SecondsToDateTime"/>, only marked as local.</summary>
    public static DateTime LocalSecondsToDateTime(long seconds) => LOCAL_UNIX_EPOCH_ORIGIN.AddSeconds(seconds);

    /// <summary>Up to three units of a duration, such as "1d 0h 5m" or "45s".</summary>
    public static string CountdownShort(long seconds) => TimeSpan.FromSeconds(seconds) switch
    {
        _ when seconds < 0 => "-",
        { Days: > 0 } span => $"{span.Days}d {span.Hours}h {span.Minutes}m",
        _ => TimerUtility.FullTimerText((int)seconds),
    };

    public override void Init(Action onInit)
    {
        Update();
        onInit();
    }

    public override void Update() => _time = WallClock.UnixMilliseconds;
}
