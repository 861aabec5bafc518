/*
 * Answers requests that need no stored data, with fixed texts, empty results or a plain
 * acknowledgement. Map ties each route to a handler, and those that take input still read it
 * before giving their constant answer.
 */
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer;

/// <summary>The endpoints that keep nothing: signs of life, and services that a local server has no use for.</summary>
internal static class ServiceEndpoints
{
    /// <summary>
    /// This is a property because a span cannot be a static field. The text states what the server
    /// stores and shows to others, so it has to change along with that.
    /// </summary>
    private static ReadOnlySpan<byte> LegalPage => """
        What this Vostrel server keeps

        For each account: the email address, the name, a hash of the password, the empire, the scores and the routes of the
        activities. All of it lies in the server's data folder, and none of it is passed on. Deleting that folder deletes it.

        Other players see names, banners, scores and castles and empires. An empire shows where its owner has walked;
        a private one hides only how often.
        """u8;

    public static void Map(Api api)
    {
        api.Open("GET /probe", _ => new Content("text/plain", "ok"u8.ToArray()));
        api.Open("GET /legal", _ => new Content("text/plain", LegalPage.ToArray()));
        api.Open("GET /blog", _ => new Content("text/plain", "This server has no news. Go for a walk!"u8.ToArray()));
        api.ForClient("GET /ping", _ => new { message = "" });
        api.ForClient("GET /version/{version}/verify", VerifyVersion);
        api.ForClient("GET /balancing", _ => throw ApiException.NotFound("This server has no balancing data sets."));
        api.ForClient("GET /forests", Forests);
        api.ForPlayer("POST /player/push-notification-subscriptions", (call, _) => Discard(call));
        api.ForPlayer("POST /advertising", (call, _) => Discard(call));
    }

    private static object VerifyVersion(Call call)
    {
        var text = call.RouteText("version");
        // Version.TryParse wants two to four numbers: v1.2 and v1.2.3 pass, v1 and 1.2.3 do not.
        // No version is turned down for its age.
        Require.That(text.StartsWith('v') && Version.TryParse(text.AsSpan(1), out _), "A version reads like v1.2.3.");
        return Api.Done;
    }

    private static object Forests(Call call)
    {
        // The result is dropped, but a box that QueryBox refuses still fails the request.
        call.QueryBox(long.MaxValue);
        return new { forests = Array.Empty<object>() };
    }

    private static object Discard(Call call)
    {
        // Reading the body as a map of texts is the only check, and nothing of it is kept.
        call.Body<Dictionary<string, string>>();
        return Api.Done;
    }
}
