using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Http;

/// <summary>
/// Maps routes such as "GET /ping" to handlers, by who may call them. A handler returns <see cref="Content"/>, or a record
/// to be written as JSON, and refuses by throwing <see cref="ApiException"/>.
/// </summary>
internal sealed class Api(IEndpointRouteBuilder routes, string clientToken, SessionStore sessions)
{
    /// <summary>The answer that says nothing but "200".</summary>
    public static readonly object Done = new { };

    private const string ClientHeader = "X-Vostrel-Client-Authorization";
    private static readonly string[] BasePaths = ["api", "dev", "account.api", "account.dev"];

    private readonly byte[] expectedClientToken = Encoding.UTF8.GetBytes(clientToken);

    /// <summary>A route at the root, for anyone.</summary>
    public void Open(string route, Func<Call, object> handler) => Map(route, "", _ => handler);

    /// <summary>A route on every base path for a browser, which has no tokens.</summary>
    public void ForBrowser(string route, Func<Call, object> handler) => MapOnBasePaths(route, _ => handler);

    /// <summary>A route on every base path for any copy of the game.</summary>
    public void ForClient(string route, Func<Call, object> handler) => MapOnBasePaths(route, request =>
    {
        CheckClient(request);
        return handler;
    });

    /// <summary>A route on every base path for a logged-in player, whose id the handler is given.</summary>
    /// <param name="maxBodyBytes">What the route takes beyond the server's usual limit; a larger body is answered 413.</param>
    public void ForPlayer(string route, Func<Call, long, object> handler, long? maxBodyBytes = null) => MapOnBasePaths(
        route,
        request =>
        {
            CheckClient(request);
            var player = sessions.Authenticate(request.Headers.Authorization.ToString());
            return call => handler(call, player);
        },
        maxBodyBytes);

    private void MapOnBasePaths(string route, Func<HttpRequest, Func<Call, object>> admit, long? maxBodyBytes = null) => Map(
        route,
        "/{base}",
        request => BasePaths.Contains(request.RouteValues["base"]) ? admit(request) : throw ApiException.NotFound("No such base path."),
        maxBodyBytes);

    // A caller is admitted before its body is read, so that strangers cannot make the server buffer anything.
    private void Map(string route, string prefix, Func<HttpRequest, Func<Call, object>> admit, long? maxBodyBytes = null)
    {
        var methodAndPath = route.Split(' ');
        routes.MapMethods(prefix + methodAndPath[1], [methodAndPath[0]], async context =>
        {
            var handler = admit(context.Request);
            if (maxBodyBytes is { } most && context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            {
                limit.MaxRequestBodySize = most;
            }

            var answer = handler(await Call.Read(context.Request, large: maxBodyBytes is not null));
            await (answer as Content ?? Content.Json(answer)).WriteTo(context.Response);
        });
    }

    // Not an "Authentication" error: on one of those the game would drop a session that is perfectly good.
    private void CheckClient(HttpRequest request)
    {
        var sent = Encoding.UTF8.GetBytes(request.Headers[ClientHeader].ToString());
        if (!CryptographicOperations.FixedTimeEquals(sent, expectedClientToken))
        {
            throw new ApiException(StatusCodes.Status403Forbidden, "ClientNotAuthorized", "The client token is missing or wrong.");
        }
    }
}
