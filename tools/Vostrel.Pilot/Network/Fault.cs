using Vostrel.Engine.Network;

namespace Vostrel.Pilot.Network;

/// <summary>What goes wrong with a request.</summary>
/// <param name="ReachesServer">Whether the server acts on the request.</param>
/// <param name="Outcome">What the game gets, given what the server answered.</param>
/// <param name="Seconds">How long that takes on the virtual clock. Past the request's time-out, it times out.</param>
public sealed record Fault(bool ReachesServer, Func<WebResponse, WebResponse> Outcome, double Seconds = 0)
{
    /// <summary>No connection can be made.</summary>
    public static readonly Fault Refuse = new(ReachesServer: false, _ => WebResponse.Failed("Connection refused"));

    /// <summary>The request vanishes, and times out.</summary>
    public static readonly Fault Drop = Refuse with { Seconds = double.PositiveInfinity };

    /// <summary>The server acts on the request, but the connection breaks before its answer is back.</summary>
    public static readonly Fault LoseAnswer = new(ReachesServer: true, _ => WebResponse.Failed("Connection reset"));

    /// <summary>The server's answer arrives with only half of its body.</summary>
    public static readonly Fault CutShort =
        new(ReachesServer: true, answer => answer with { Data = answer.Data[..(answer.Data.Length / 2)] });

    /// <summary>Something on the way sends the request again, and the game gets the answer to the second.</summary>
    public static readonly Fault Repeat = Delay(0) with { Repeats = true };

    internal bool Repeats { get; init; }

    /// <summary>The server acts at once and its answer arrives late.</summary>
    public static Fault Delay(double seconds) => new(ReachesServer: true, answer => answer, seconds);

    /// <summary>Something else answers in the server's place.</summary>
    public static Fault Answer(int status, string body = "") => new(ReachesServer: false, _ => WebResponse.Of(status, body));
}
