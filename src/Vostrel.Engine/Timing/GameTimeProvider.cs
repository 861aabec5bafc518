/*
 * Timers fire only inside RunFrame, once host time has reached their due time. Timestamps read
 * that same time, while UTC comes from the clock in the host's options. A disposed timer no longer
 * fires, but stays listed until the sweep that ends RunFrame.
 */
namespace Vostrel.Engine.Timing;

/// <summary>Drives the timed reactive operators from game time, on the game's thread.</summary>
internal sealed class GameTimeProvider(GameHost host) : TimeProvider
{
    private readonly List<GameTimer> timers = [];

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(host.Time * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => host.Options.Clock.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(host, () => callback(state));
        timer.Change(dueTime, period);
        timers.Add(timer);
        return timer;
    }

    public void RunFrame()
    {
        // The count is taken first, so a timer that a callback creates waits for the next call,
        // even with a due time of zero.
        for (int i = 0, due = timers.Count; i < due; i++)
            timers[i].FireIfDue();
        timers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class GameTimer(GameHost host, Action callback) : ITimer
    {
        private double dueAt;
        private TimeSpan period;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan newPeriod)
        {
            dueAt = dueTime < TimeSpan.Zero ? double.PositiveInfinity : host.Time + dueTime.TotalSeconds;
            period = newPeriod;
            return !IsDisposed;
        }

        public void FireIfDue()
        {
            if (IsDisposed || host.Time < dueAt)
                return;

            // Set before the callback, so that a Change made inside it stands. The period counts
            // from now: due at 1.0 with period 0.5 but reached at 1.7, it fires once and is next
            // due at 2.2.
            dueAt = period > TimeSpan.Zero ? host.Time + period.TotalSeconds : double.PositiveInfinity;
            Guard.Run(callback);
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
