using System.Text;

namespace Vostrel.Engine.Network;

/// <summary>How a request ended: with a server's answer of any status, or with the reason why none came.</summary>
public sealed record WebResponse(int StatusCode, byte[] Data)
{
    /// <summary>Why no answer came; null when one did.</summary>
    public string? Error { get; init; }

    public string Reason { get; init; } = "";

    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public static WebResponse Failed(string error) => new(0, []) { Error = error };

    public static WebResponse Of(int statusCode, string body = "") => new(statusCode, Encoding.UTF8.GetBytes(body));
}
