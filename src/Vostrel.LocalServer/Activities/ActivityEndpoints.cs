using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Runs;

namespace Vostrel.LocalServer.Activities;

/// <summary>
/// Stands in for the outside activity service. Files in the activities folder itself belong to the first account that was
/// linked; on a shared server every player has a folder in it, named after the player.
/// </summary>
internal sealed class ActivityEndpoints(string folder, ActivityLinks links, ActivityInbox inbox, PlayerStore players)
{
    private const string ReturnPath = "/player/strava/authorize";

    /// <summary>Names as they are, without the short forms that some systems give them.</summary>
    private static readonly EnumerationOptions OneForm = new() { MatchType = MatchType.Simple, MatchCasing = MatchCasing.CaseSensitive };

    public void Map(Api api)
    {
        api.ForPlayer("POST /player/strava/init", (_, player) => new { temporaryIdentifier = links.Begin(player) });
        api.Open("GET /oauth/authorize", AskConsent);
        api.ForBrowser($"GET {ReturnPath}", CompleteLink);
        api.ForPlayer("GET /strava/runs", (_, player) => new { runs = Offers(player) });
        api.ForPlayer("DELETE /player/run/{id}", (call, player) =>
            inbox.Take(player, call.RouteLong("id")) ? Api.Done : throw ApiException.NotFound("No such activity is waiting."));
    }

    private static ApiException StaleLink() =>
        ApiException.BadRequest("This link is used up or too old. Start again from the game.");

    // The return address in the query is not followed: it can only rightly be this server, and could send the code anywhere.
    private Content AskConsent(Call call)
    {
        var state = call.QueryText("state");
        var (player, code) = links.IssueCode(state) ?? throw StaleLink();
        return LinkPages.Consent(players.GetProfile(player).Username, $"/api{ReturnPath}?state={state}&code={code}");
    }

    private Content CompleteLink(Call call)
    {
        var player = links.Complete(call.QueryText("state"), call.QueryText("code")) ?? throw StaleLink();
        var ownFolder = Directory.CreateDirectory(FoldersOf(player)[0]).FullName;
        return LinkPages.Linked(Path.GetRelativePath(Path.Combine(folder, ".."), ownFolder));
    }

    /// <summary>The folder that the linking page names first, then those of names that the player had before.</summary>
    private List<string> FoldersOf(long player)
    {
        // With the id, because a name that is given up can pass to somebody else. A name has no "-" of its own.
        var named = Path.Combine(folder, $"{players.GetProfile(player).Username}-{player}");
        List<string> folders = links.WasFirstToLink(player) ? [folder, named] : [named];
        if (Directory.Exists(folder))
        {
            folders.AddRange(Directory.EnumerateDirectories(folder, $"*-{player}", OneForm).Where(other => other != named).Order());
        }

        return folders;
    }

    private List<Run> Offers(long player) => links.IsLinked(player) ? inbox.Offers(player, FoldersOf(player)) : [];
}
