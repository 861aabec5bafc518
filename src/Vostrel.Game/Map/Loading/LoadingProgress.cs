namespace Vostrel.Game.Maps.Loading;

/// <summary>
/// The share of the map-loading popup's work that is done, which never falls back. The fetcher's counts start again from
/// zero with each batch, and new requests join a batch as it runs: each finished mesh here fills its part of what is still
/// empty, so that work which comes late slows the bar down instead of setting it back.
/// </summary>
public sealed class LoadingProgress
{
    private int requested;
    private int completed;
    private bool started;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>The share done of one batch: all of it when nothing is asked for.</summary>
    public static float ShareOf(int requestCount, int completedCount) =>
        requestCount < 1 ? 1 : Math.Min((float)completedCount / requestCount, 1);

    /// <summary>Takes up the fetcher's counts of the current batch, and answers the share done.</summary>
    public float Update(int requestCount, int completedCount)
    {
        if (!started)
        {
            started = true;
            Value = ShareOf(requestCount, completedCount);
        }
        else
        {
            // Counts below the last ones mean that the batch was finished, and a new one may have begun since.
            bool newBatch = requestCount < requested || completedCount < completed;
            int finished = newBatch ? requested - completed + completedCount : completedCount - completed;
            int remaining = Math.Max(requestCount - completedCount, 0);
            if (finished > 0)
                Value += (1 - Value) * finished / (finished + remaining);
        }

        (requested, completed) = (requestCount, completedCount);
        return Value;
    }
}
