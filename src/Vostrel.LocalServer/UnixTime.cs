namespace Vostrel.LocalServer;

/// <summary>Time as the game counts it: whole seconds since 1970 UTC.</summary>
internal static class UnixTime
{
    public const int Minute = 60;
    public const int Hour = 60 * Minute;
    public const int Day = 24 * Hour;

    public static long Seconds(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeSeconds();
}
