namespace Vostrel.Engine.Timing;

/// <summary>The device's date and time.</summary>
public static class WallClock
{
    public static DateTimeOffset UtcNow => GameHost.Current.Options.Clock.GetUtcNow();
    public static DateTimeOffset LocalNow => GameHost.Current.Options.Clock.GetLocalNow();
    public static TimeZoneInfo Zone => GameHost.Current.Options.Clock.LocalTimeZone;
    public static long UnixMilliseconds => UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The local date and time of a moment given in seconds since 1970.</summary>
    public static DateTimeOffset ToLocal(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), Zone);
}
