using System.Net;

namespace Vostrel.Engine.Network;

/// <summary>Sends requests over the real network, off the main thread.</summary>
/// <remarks>
/// A redirect is never followed: it would carry the request's headers, tokens included, to an address that nobody chose, and
/// past the check that plain HTTP stays on this machine. It comes back as the answer it is, for the caller to refuse.
/// </remarks>
public sealed class HttpTransport : IHttpTransport, IDisposable
{
    private const int MaxAnswerBytes = 64 * 1024 * 1024;

    /// <summary>
    /// A body from this size on waits for the server's leave before it goes. A server that will not take it answers at once,
    /// and that answer arrives, where a server that hung up in the middle of a body would leave only a broken connection.
    /// </summary>
    private const int AskFirstBytes = 1024 * 1024;

    private readonly HttpClient _remote = CreateClient(useProxy: true);
    private readonly HttpClient _loopback = CreateClient(useProxy: false);
    private int _inFlight;

    public Task<WebResponse> SendAsync(WebRequest request)
    {
        Interlocked.Increment(ref _inFlight);
        return Task.Run(() => ExchangeAsync(request));
    }

    /// <summary>Blocks until the requests under way have ended, or the time is up. For the last uploads before an exit.</summary>
    public void Drain(TimeSpan limit) => SpinWait.SpinUntil(() => Volatile.Read(ref _inFlight) == 0, limit);

    public void Dispose()
    {
        _remote.Dispose();
        _loopback.Dispose();
    }

    private static HttpClient CreateClient(bool useProxy)
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = useProxy,
            UseCookies = false,
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.GZip,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };
    }

    private static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), new Uri(request.Url));
        if (request.Body != null)
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Headers.ExpectContinue = request.Body.Length >= AskFirstBytes ? true : null;
            message.Content.Headers.TryAddWithoutValidation(
                "Content-Type", request.Headers.GetValueOrDefault("Content-Type", "application/json"));
        }

        foreach (var (name, value) in request.Headers)
        {
            // Validation is skipped so that a token needs no scheme word; a line break would start a header of its own.
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new FormatException($"The header {name} holds a line break");
            }

            message.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static async Task<WebResponse> ToResponse(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
        {
            headers[name] = string.Join(", ", values);
        }

        return new WebResponse((int)answer.StatusCode, await answer.Content.ReadAsByteArrayAsync())
        {
            Reason = answer.ReasonPhrase ?? "",
            Headers = headers,
        };
    }

    private async Task<WebResponse> ExchangeAsync(WebRequest request)
    {
        using var timeout = new CancellationTokenSource(request.Timeout);
        try
        {
            using var message = ToMessage(request);
            var client = message.RequestUri!.IsLoopback ? _loopback : _remote;
            using var answer = await client.SendAsync(message, timeout.Token);
            return await ToResponse(answer);
        }
        catch (Exception failure)
        {
            return WebResponse.Failed(timeout.IsCancellationRequested ? "Request timed out" : failure.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }
}
