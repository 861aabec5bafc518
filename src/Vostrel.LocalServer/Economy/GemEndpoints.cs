using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Economy;

/// <summary>The gem balance. No well-formed event is refused: the game would send it for ever, and none after it.</summary>
internal sealed class GemEndpoints(Database database, PlayerLists lists)
{
    /// <summary>The game's reasons for a gem event. Gems spent on anything else bought the banner item of that id.</summary>
    private static readonly HashSet<string> Reasons =
    [
        "", "no_id", "debug", "initial", "visitor_gift", "running_gems", "chest", "rush_construction", "rush_relocation",
        "rush_resource", "rush_taxes", "rush_clearance", "rush_chest_unlock", "rush_work_order", "coins_for_gems", "resources",
        "clearance_specialist", "settlement_specialist", "production_slot", "visitor_summon", "visitor_trade", "goal",
        "epic_quest", "track", "ad_for_gems", "gem_purchase", "subscription", "missing_ingredient", "gems_for_coins",
        "market_refresh", "rush_work_order_refresh", "random_daily_reward", "starter_pack", "survey", "warrior", "churn_gift",
        "neighbour", "iap", "hex_purchase",
    ];

    public void Map(Api api)
    {
        api.ForPlayer("GET /player/gems", (_, player) => Balance(player));
        api.ForPlayer("POST /player/gems", Record);

        // The gems of the game's former economy, in which no account of this server has played.
        api.ForPlayer("GET /player/all_gems", (_, _) => new { gems = 0 });
    }

    private object Balance(long player) => new { gems = database.Number("SELECT gems FROM players WHERE id = ?1", player) };

    private object Record(Call call, long player)
    {
        var gemEvent = call.Body<GemEvent>();
        return database.Atomically(() =>
        {
            if (!database.IsRepeat(call, player))
            {
                Apply(player, gemEvent);
            }

            return Balance(player);
        });
    }

    private void Apply(long player, GemEvent gemEvent)
    {
        database.Execute(
            "UPDATE players SET gems = max(?3, min(?4, gems + ?2)) WHERE id = ?1",
            player, gemEvent.GemAmount, int.MinValue, int.MaxValue);
        if (gemEvent.GemAmount <= 0 && !Reasons.Contains(gemEvent.EventType))
        {
            var item = new Tag(gemEvent.EventType);
            lists.Premiums.Put(player, item, item.Equals);
        }
    }

    private sealed record GemEvent(int GemAmount, string EventType);
}
