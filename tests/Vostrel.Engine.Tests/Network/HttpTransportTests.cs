/*
 * Runs the transport against a loopback listener that speaks raw HTTP, so a test decides each byte
 * of the answer. Where an answer is needed, the request is started first, AnswerWith then accepts
 * the connection and replies, and only after that is the response awaited; awaiting it earlier
 * would wait for a reply not yet sent. Failures are expected as a response with its Error set, not
 * as an exception.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vostrel.Engine.Network;
using WebRequest = Vostrel.Engine.Network.WebRequest;

namespace Vostrel.Engine.Tests.Network;

public sealed class HttpTransportTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which LocalEndpoint reports once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly HttpTransport _transport = new();

    public HttpTransportTests() => _server.Start();

    private string Url => $"http://{_server.LocalEndpoint}/path";

    [Theory]
    [InlineData("raw+token/==")]
    [InlineData("")]
    public async Task SendsAuthorizationAsGivenAndTreatsAnErrorStatusAsAnAnswer(string token)
    {
        var request = new WebRequest("GET", Url);
        request.SetHeader("Authorization", token);

        var exchange = _transport.SendAsync(request);
        var headers = await AnswerWith("HTTP/1.1 404 Not Found\r\nContent-Length: 2\r\n\r\n{}");
        var response = await exchange;

        // Contains looks for an equal line in the list, so an empty token must still send the name
        // with its colon and space.
        Assert.Contains($"Authorization: {token}", headers);
        Assert.Equal((404, null, "{}"), (response.StatusCode, response.Error, Encoding.UTF8.GetString(response.Data)));
    }

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public async Task ARedirectIsAnAnswerAndNotFollowed(int status)
    {
        using var elsewhere = new TcpListener(IPAddress.Loopback, 0);
        elsewhere.Start();
        var request = new WebRequest("GET", Url) { Timeout = TimeSpan.FromSeconds(2) };
        request.SetHeader("X-Secret", "token");

        var exchange = _transport.SendAsync(request);
        await AnswerWith($"HTTP/1.1 {status} Moved\r\nLocation: http://{elsewhere.LocalEndpoint}/stolen\r\nContent-Length: 0\r\n\r\n");
        var response = await exchange;
        // Pending shows only connections that have already arrived, so a followed redirect gets a
        // moment to reach the other listener.
        await Task.Delay(100);

        Assert.Equal((status, null), (response.StatusCode, response.Error));
        Assert.False(elsewhere.Pending(), "the other address was asked");
    }

    [Fact]
    public async Task ABodyThatIsCutOffIsNoAnswer()
    {
        var exchange = _transport.SendAsync(new WebRequest("GET", Url));
        await AnswerWith("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n{}");

        // The answer promises 100 bytes and ends after two, so the status is 0 although a 200 had
        // arrived.
        Assert.Equal(0, (await exchange).StatusCode);
        Assert.NotNull((await exchange).Error);
    }

    [Fact]
    public async Task SilenceAndBadRequestsFailWithoutThrowing()
    {
        var smuggling = new WebRequest("GET", Url);
        smuggling.SetHeader("Authorization", "a\r\nX-Other: b");

        // Nothing accepts this connection, so only the timeout can end the request.
        var silence = await _transport.SendAsync(new WebRequest("GET", Url) { Timeout = TimeSpan.FromMilliseconds(30) });

        Assert.Equal("Request timed out", silence.Error);
        Assert.Contains("line break", (await _transport.SendAsync(smuggling)).Error);
        Assert.NotNull((await _transport.SendAsync(new WebRequest("GET", "not an address"))).Error);
    }

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
    }

    private async Task<List<string>> AnswerWith(string answer)
    {
        using var client = await _server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var headers = new List<string>();
        // The request line comes first in the list; the blank line after the headers, or the end
        // of the stream, stops the loop.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            headers.Add(line);
        }

        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        return headers;
    }
}
