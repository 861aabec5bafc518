using System.Diagnostics.Tracing;

namespace Vostrel.Benchmarks;

/// <summary>
/// Every pause of the runtime's collections while it listens, from the runtime's own events: the threads stopped and set
/// going again. A piloted game waits on its own thread for its jobs, so a collection that another thread sets off shows in
/// no frame of the game's own thread, but in a player's game it stops the frame all the same.
/// </summary>
internal sealed class CollectionPauses : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Collections = (EventKeywords)1;

    private readonly Lock _lock = new();
    private readonly List<double> _pauses = [];
    private DateTime _stopped;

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
            if (e.EventName == "GCSuspendEEBegin_V1")
            {
                _stopped = e.TimeStamp;
            }
            else if (e.EventName == "GCRestartEEEnd_V1" && _stopped != default)
            {
                _pauses.Add((e.TimeStamp - _stopped).TotalMilliseconds);
                _stopped = default;
            }
        }
    }
}
