/*
 * Sends requests to a local server and hands back the status with the parsed JSON. SendOnce makes
 * a single request, Send adds a renewal and one retry when the access token has expired, and Ok
 * also asserts status 200. SignUp fills in the tokens that later requests carry, so it comes
 * before calls that need a player. Every answer must be JSON, and SendOnce checks the shape of
 * each one that is not 200.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vostrel.LocalServer.Tests;

/// <summary>Talks to the server as the game does: no content type, raw tokens, and one renewal of an expired one.</summary>
internal sealed class TestClient(Func<string> origin, string clientToken)
{
    /// <summary>
    /// The quotes and the space show that a password survives JSON escaping.
    /// </summary>
    public const string Password = "correct \"horse\"";

    /// <summary>
    /// Shared by all clients. Bypassing the proxy keeps loopback requests off whatever proxy the
    /// machine has set.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    public string ClientToken { get; set; } = clientToken;
    public string AccessToken { get; set; } = "";
    public string RefreshToken { get; set; } = "";
    public string BasePath { get; set; } = "/api";

    public async Task<TestClient> SignUp(string name)
    {
        await Ok("POST /players", new { email = $"{name}@example.org", username = name, password = Password });
        var session = await Ok("POST /sessions", new { email = $"{name}@example.org", password = Password });
        (AccessToken, RefreshToken) = ((string)session["accessToken"]!, (string)session["refreshToken"]!);
        return this;
    }

    public async Task<JsonNode> Account() => (await Ok("GET /account"))["account"]!;

    /// <summary>
    /// Fetches the whole account, lets the caller edit it and sends all of it back. The status is
    /// left for the caller to check, so a refusal can be tested.
    /// </summary>
    public async Task<Answer> Upload(Action<JsonNode> change)
    {
        var account = await Account();
        change(account);
        return await Send("PUT /account", account);
    }

    public async Task<JsonNode> Ok(string route, object? body = null, (string Name, string Value)? header = null)
    {
        var answer = await Send(route, body, header);
        Assert.True(answer.Status == 200, $"{route} answered {answer.Status} {answer.Body}");
        return answer.Body;
    }

    public async Task<Answer> Send(string route, object? body = null, (string Name, string Value)? header = null)
    {
        var answer = await SendOnce(route, body, header);
        if (answer.Error != "Authentication.AccessTokenExpired")
        {
            return answer;
        }

        // The retry goes through SendOnce, so a second expiry is returned to the caller instead of
        // renewed again.
        AccessToken = await Renew();
        return await SendOnce(route, body, header);
    }

    /// <summary>
    /// Returns the new token without storing it; Send is what puts it into AccessToken.
    /// </summary>
    public async Task<string> Renew() => (string)(await Ok("POST /sessions", new { refreshToken = RefreshToken }))["accessToken"]!;

    /// <param name="body">Bytes or a text are sent as they are, anything else as JSON.</param>
    public async Task<Answer> SendOnce(string route, object? body = null, (string Name, string Value)? header = null)
    {
        // The route is a method and a path with one space between, as in "GET /account". Anything
        // after a second space would be dropped.
        var methodAndPath = route.Split(' ');
        // Asks for the origin on each request, so the client follows a server that restarts on
        // another port.
        using var request = new HttpRequestMessage(new HttpMethod(methodAndPath[0]), origin() + BasePath + methodAndPath[1]);
        // The tokens are sent raw, with no scheme before them, so header validation is skipped.
        request.Headers.TryAddWithoutValidation("X-Vostrel-Client-Authorization", ClientToken);
        request.Headers.TryAddWithoutValidation("Authorization", AccessToken);
        if (header is var (name, value))
        {
            request.Headers.Add(name, value);
        }

        if (body is not null)
        {
            // ByteArrayContent sets no content type, unlike StringContent.
            request.Content = new ByteArrayContent(body as byte[] ?? Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body)));
        }

        using var response = await Http.SendAsync(request);
        var answer = new Answer((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
        // Every refusal must repeat its status in the body and give an error code and a message.
        if (answer.Status != 200)
        {
            Assert.Equal(answer.Status, (int)answer.Body["status"]!);
            Assert.NotEmpty(answer.Error!);
            Assert.NotEmpty((string)answer.Body["message"]!);
        }

        return answer;
    }

    public sealed record Answer(int Status, JsonNode Body)
    {
        public string? Error => (string?)Body["error"];
    }
}
