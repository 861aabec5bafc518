using System.Diagnostics.Tracing;

namespace Vostrel.Benchmarks;

/// <summary>
/// Every pause of the runtime's collections while it listens, from the runtime's own events: the threads stopped and set
/// going again. A piloted game waits on its own thread for its jobs, so a collection that another thread sets off shows in
/// no frame of the game's own thread, but in a player's game it stops the frame all the same. Each collection of the young
/// generations is given too, with what it kept and moved on: what a young collection costs follows that.
/// </summary>
internal sealed class CollectionPauses : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collections = (EventKeywords)1;

    private readonly Lock _lock = new();
    private readonly List<double> _pauses = [];
    private readonly List<long> _promoted = [];
    private DateTime _stopped;
    private int _generation = -1;

    /// <summary>Each pause so far, in milliseconds.</summary>
    public IReadOnlyList<double> Pauses
    {
        get
        {
            lock (_lock)
            {
                return [.. _pauses];
            }
        }
    }

    /// <summary>The bytes that each collection of the young generations so far kept, in their order.</summary>
    public IReadOnlyList<long> YoungPromoted
    {
        get
        {
            lock (_lock)
            {
                return [.. _promoted];
            }
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
        {
            EnableEvents(source, EventLevel.Informational, Collections);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (_lock)
        {
            switch (e.EventName)
            {
                case "GCSuspendEEBegin_V1":
                    _stopped = e.TimeStamp;
                    break;
                case "GCRestartEEEnd_V1" when _stopped != default:
                    _pauses.Add((e.TimeStamp - _stopped).TotalMilliseconds);
                    _stopped = default;
                    break;
                case "GCStart_V2":
                    _generation = Convert.ToInt32(Payload(e, "Depth"));
                    break;
                case "GCHeapStats_V2" when _generation is 0 or 1:
                    // What a collection of the youngest kept moves into the next; one of the two younger moves into the oldest.
                    _promoted.Add(Convert.ToInt64(Payload(e, "TotalPromotedSize0")) +
                        (_generation == 1 ? Convert.ToInt64(Payload(e, "TotalPromotedSize1")) : 0));
                    _generation = -1;
                    break;
            }
        }
    }

    private static object? Payload(EventWrittenEventArgs e, string name) =>
        e.PayloadNames is { } names && names.IndexOf(name) is int at and >= 0 ? e.Payload![at] : null;
}
