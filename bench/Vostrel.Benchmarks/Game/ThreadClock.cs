using System.Runtime.InteropServices;

namespace Vostrel.Benchmarks;

/// <summary>
/// The processor time of the calling thread alone. A piloted game waits on its own thread for the server's answer and for its
/// jobs, which a player's game does beside its frames; this leaves those waits out of what a frame is said to cost.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>Milliseconds.</summary>
    public static double Now()
    {
        clock_gettime(ThreadCpuTime, out var time);
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
