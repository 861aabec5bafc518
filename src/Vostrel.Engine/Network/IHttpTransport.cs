namespace Vostrel.Engine.Network;

/// <summary>Carries requests to a server and brings back what it answered.</summary>
public interface IHttpTransport
{
    /// <summary>Never throws: a request that got no whole answer within its time-out ends with a failed response.</summary>
    Task<WebResponse> SendAsync(WebRequest request);
}
