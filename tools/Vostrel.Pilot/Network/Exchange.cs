using System.Text;
using Vostrel.Engine.Network;

namespace Vostrel.Pilot.Network;

/// <summary>A request that the game made, and what it gets for it.</summary>
public sealed record Exchange(WebRequest Request, WebResponse Response)
{
    /// <summary>Method, path and query, such as "GET /api/ping".</summary>
    public string Line => LineOf(Request);

    public string RequestText => Encoding.UTF8.GetString(Request.Body ?? []);

    public string ResponseText => Encoding.UTF8.GetString(Response.Data);

    public override string ToString() => $"{Line} -> {Response.Error ?? Response.StatusCode.ToString()}";

    internal static string LineOf(WebRequest request) =>
        $"{request.Method} {(Uri.TryCreate(request.Url, UriKind.Absolute, out var address) ? address.PathAndQuery : request.Url)}";
}
