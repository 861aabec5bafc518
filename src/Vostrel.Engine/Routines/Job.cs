using System.Diagnostics;

namespace Vostrel.Engine.Routines;

/// <summary>
/// Work too long for a frame, done on the worker thread while a routine waits for it. The work must touch nothing that the
/// game changes meanwhile; it may log.
/// </summary>
public sealed class Job<T> : IWaitable
{
    private readonly TaskCompletionSource<T> outcome = new();
    private readonly List<LogEntry> logged = [];

    public Job(Func<T> work) => Worker.Enqueue(() => Perform(work));

    public bool IsDone => outcome.Task.IsCompleted || GameHost.Current.Options.WaitsForJobs;

    /// <summary>Writes what the work logged, and gives its result or throws what it threw. Blocks until it has ended.</summary>
    public T Finish()
    {
        try
        {
            if (!outcome.Task.IsCompleted)
            {
                long began = Stopwatch.GetTimestamp();
                try
                {
                    outcome.Task.Wait();
                }
                catch (AggregateException)
                {
                    // Thrown again below, as it was thrown by the work.
                }

                JobWaits.Add(Stopwatch.GetTimestamp() - began);
            }

            return outcome.Task.GetAwaiter().GetResult();
        }
        finally
        {
            logged.ForEach(Log.Write);
            logged.Clear();
        }
    }

    private void Perform(Func<T> work)
    {
        Log.HeldBack = logged;
        try
        {
            outcome.SetResult(work());
        }
        catch (Exception exception)
        {
            outcome.SetException(exception);
        }
    }
}
