/*
 * Serves an empire by its holder's name, trying the rivals before the accounts in PlayerStore, and
 * saves a player's own profile through PlayerStore.Update, which does the checking.
 */
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Rivals;

namespace Vostrel.LocalServer.Accounts;

/// <summary>The player record: the public face of an account.</summary>
internal sealed class PlayerEndpoints(PlayerStore players, PlayerLists lists)
{
    public void Map(Api api)
    {
        api.ForClient("GET /player/{name}/empire", call => new { player = Find(call.RouteText("name")) });
        api.ForPlayer("PUT /player", Save);
    }

    private PublicEmpire Find(string name)
    {
        // PlayerStore.IsNameTaken counts rivals' names as taken, so an account cannot sign up
        // under a name that is answered here.
        if (Rival.Named(name) is { } rival)
        {
            return new PublicEmpire(rival.Profile, RivalEmpire.Of(rival));
        }

        var player = players.FindByName(name) ?? throw ApiException.NotFound("Nobody has that name.");
        return new PublicEmpire(players.GetProfile(player), lists.Hexes.Get(player));
    }

    // The player record lacks these three values of the profile.
    private object Save(Call call, long player)
    {
        // A body without a level reads as 0, so a stored level of 12 would be lost if it were not
        // copied back.
        var stored = players.GetProfile(player);
        var sent = call.Body<Profile>();
        players.Update(player, sent with { Level = stored.Level, Experience = stored.Experience, Gender = stored.Gender });
        return Api.Done;
    }
}
