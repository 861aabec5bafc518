namespace Vostrel.Engine.Routines;

/// <summary>
/// How long the game's thread has waited for jobs to end, which only a host that waits for jobs does: a frame so timed holds
/// work that a player's game does beside its frames.
/// </summary>
public static class JobWaits
{
    private static long _ticks;

    /// <summary>Ticks of <see cref="System.Diagnostics.Stopwatch"/>.</summary>
    public static long Ticks => Interlocked.Read(ref _ticks);

    internal static void Add(long ticks) => Interlocked.Add(ref _ticks, ticks);
}
