using Vostrel.Engine.Network;

namespace Vostrel.Pilot.Network;

/// <summary>The wire between a piloted game and its servers. It can be watched, and broken on purpose.</summary>
/// <remarks>
/// Each request is carried out while virtual time stands still, so requests reach the server in the order they were made
/// and a play goes the same way on a slow machine as on a fast one.
/// </remarks>
public sealed class PilotNetwork : IHttpTransport
{
    private const string MeshUpload = "POST /api/hexes";

    private static readonly HttpTransport Wire = new();

    private readonly List<Rule> _rules = [];
    private readonly List<Exchange> _exchanges = [];
    private readonly PriorityQueue<Action, double> _lateAnswers = new();
    private double _now;

    /// <summary>Everything sent so far, across restarts.</summary>
    public IReadOnlyList<Exchange> Exchanges => _exchanges;

    /// <summary>
    /// A new game uploads the meshes of a thousand hexes, one by one, which takes five times as long as the rest of its start.
    /// So the wire only acknowledges them, unless a play is about what the server keeps.
    /// </summary>
    public bool DeliversHexMeshes { get; set; }

    /// <summary>
    /// Whether answers come back at once, as they do while a game is being put together: it waits for what it asks then, and
    /// nothing moves the wire's clock meanwhile. A request whose fault outlasts its time-out still times out.
    /// </summary>
    internal bool AnswersAtOnce { get; set; }

    /// <summary>The exchanges whose line, such as "POST /api/player/runs", contains a text.</summary>
    public List<Exchange> Sent(string linePart) => _exchanges.FindAll(exchange => exchange.Line.Contains(linePart));

    /// <summary>Breaks requests whose line contains a text ("" for all), until the result is disposed. Later faults win.</summary>
    public IDisposable Break(string linePart, Fault fault, int times = int.MaxValue)
    {
        var rule = new Rule(linePart, fault) { TimesLeft = times };
        _rules.Add(rule);
        return rule;
    }

    /// <summary>Ends every fault.</summary>
    public void Mend() => _rules.Clear();

    Task<WebResponse> IHttpTransport.SendAsync(WebRequest request)
    {
        var line = Exchange.LineOf(request);
        var fault = TakeFault(line) ?? (line == MeshUpload && !DeliversHexMeshes ? Fault.Answer(200, "{}") : Fault.Delay(0));
        if (fault.Repeats)
        {
            Wire.SendAsync(request).GetAwaiter().GetResult();
        }

        var answer = fault.ReachesServer ? Wire.SendAsync(request).GetAwaiter().GetResult() : WebResponse.Failed("Not sent");
        var seconds = Math.Min(fault.Seconds, request.Timeout.TotalSeconds);
        var response = seconds < fault.Seconds ? WebResponse.Failed("Request timed out") : fault.Outcome(answer);
        _exchanges.Add(new Exchange(request, response));
        if (AnswersAtOnce)
        {
            return Task.FromResult(response);
        }

        var arrival = new TaskCompletionSource<WebResponse>();
        _lateAnswers.Enqueue(() => arrival.SetResult(response), _now + seconds);
        return arrival.Task;
    }

    /// <summary>Lets time pass on the wire, and delivers the answers that are due.</summary>
    internal void Advance(double seconds)
    {
        _now += seconds;
        while (_lateAnswers.TryPeek(out _, out var due) && due <= _now)
        {
            _lateAnswers.Dequeue()();
        }
    }

    private Fault? TakeFault(string line)
    {
        var rule = _rules.FindLast(rule => rule.TimesLeft > 0 && line.Contains(rule.LinePart));
        rule?.TimesLeft -= 1;
        return rule?.Fault;
    }

    private sealed record Rule(string LinePart, Fault Fault) : IDisposable
    {
        public int TimesLeft { get; set; }

        public void Dispose() => TimesLeft = 0;
    }
}
