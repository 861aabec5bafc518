using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Geography;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Castles;

/// <summary>Castles and the rules of their battles. The game grants coins and chests on any 200, so the checks are all here.</summary>
internal sealed class CastleEndpoints(Database database, BattleStore battles, PlayerStore players, TimeProvider clock)
{
    /// <summary>Enough for the box around a long day's ride.</summary>
    private const int MaxHexesPerQuery = 512 * 512;

    /// <summary>Coins come in steps of ten minutes; one is left over for a game whose clock runs ahead.</summary>
    private const int MinCollectionInterval = 9 * UnixTime.Minute;

    public void Map(Api api)
    {
        api.ForClient("GET /castles", call =>
            new { castles = CastleSites.Within(call.QueryBox(MaxHexesPerQuery)).Select(Describe).ToList() });
        api.ForClient("GET /season/{x}/{y}", call => new { season = LatestSeason(CastleOf(call)) });
        api.ForPlayer("GET /player/seasons", (_, player) => new { seasons = SeasonsOf(player) });
        MapMove(api, "POST /2.22/castle/{x}/{y}/captures", Capture);
        MapMove(api, "POST /season/{x}/{y}/claim", ClaimPrize);
        MapMove(api, "POST /season/{x}/{y}/claim/coins", CollectCoins);
    }

    private static Hex CastleOf(Call call)
    {
        var hex = new Hex(call.RouteInt("x"), call.RouteInt("y"));
        return CastleSites.HasCastle(hex, new Waters()) ? hex : throw ApiException.NotFound("No castle stands there.");
    }

    private void MapMove(Api api, string route, Action<Move> make) => api.ForPlayer(route, (call, player) =>
    {
        var castle = CastleOf(call);
        var body = call.Body<MoveRequest>();
        return database.Atomically(() =>
        {
            if (!database.IsRepeat(call, player))
            {
                make(new Move(player, castle, clock.Seconds(), body.StartTimestamp));
            }

            return Api.Done;
        });
    });

    private (Battle? Battle, List<Army> Armies) Latest(Hex castle, long now) =>
        battles.Latest(castle, now) is { } battle ? (battle, battles.Armies(battle, now)) : (null, []);

    private CastleRecord Describe(Hex castle)
    {
        var (battle, armies) = Latest(castle, clock.Seconds());
        return new CastleRecord(castle, battle, armies);
    }

    private SeasonRecord LatestSeason(Hex castle)
    {
        var (battle, armies) = Latest(castle, clock.Seconds());
        return new SeasonRecord(castle, battle, armies);
    }

    // A battle that has cooled down stays with its winner until the prize is claimed.
    private List<SeasonRecord> SeasonsOf(long player)
    {
        var now = clock.Seconds();
        return
        [
            .. from battle in battles.Unsettled(player, now)
               let armies = battles.Armies(battle, now)
               where now < battle.CoolsDownAt || armies[0].Player == player
               select new SeasonRecord(battle.Castle, battle, armies),
        ];
    }

    // A visit during the cool-down is accepted, or the game would keep sending it until it counted in the next battle.
    private void Capture(Move move)
    {
        var battle = battles.Latest(move.Castle, move.Now);
        if (battle is null || move.Now >= battle.CoolsDownAt)
        {
            battle = new Battle(move.Castle, move.Now, BegunByRival: false);
        }

        if (move.Now < battle.EndsAt)
        {
            battles.Save(battle);
            battles.AddSoldier(battle, move.Player, players.GetProfile(move.Player).Era, move.Now);
        }
    }

    private void ClaimPrize(Move move)
    {
        Require.That(move.StartTimestamp is not null, "The body has no startTimestamp.");
        var battle = battles.Find(move.Castle, move.StartTimestamp.Value) ?? throw ApiException.NotFound("There was no such battle.");
        if (battles.Armies(battle, move.Now)[0].Player != move.Player)
        {
            throw ApiException.Forbidden("The prize is the winner's.");
        }

        if (move.Now < battle.EndsAt || battle.PrizeClaimed)
        {
            throw ApiException.Conflict(battle.PrizeClaimed ? "The prize has been claimed." : "The battle is not over.");
        }

        battles.Save(battle with { PrizeClaimed = true });
    }

    private void CollectCoins(Move move)
    {
        var (battle, armies) = Latest(move.Castle, move.Now);
        if (battle is null || armies[0].Player != move.Player)
        {
            throw ApiException.Forbidden("The coins are the owner's.");
        }

        // What was left when the battle ended can be had once more.
        var justCollected = battle.CoinsCollectedAt > battle.StartedAt && move.Now < battle.CoinsCollectedAt + MinCollectionInterval;
        if (justCollected || battle.CoinsCollectedAt >= battle.EndsAt)
        {
            throw ApiException.Conflict("The coins have been collected.");
        }

        battles.Save(battle with { CoinsCollectedAt = move.Now });
    }

    private sealed record MoveRequest(long? StartTimestamp = null);

    private sealed record Move(long Player, Hex Castle, long Now, long? StartTimestamp);
}
